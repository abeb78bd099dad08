namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>A hit handler for a body part; designers set its <see cref="HitHandler.Part"/> number.</summary>
public class BodyPartHitHandler : HitHandler
{
}
