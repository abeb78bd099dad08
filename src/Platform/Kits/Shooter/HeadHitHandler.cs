namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>The hit handler of a head: part number 2 and double damage.</summary>
public class HeadHitHandler : HitHandler
{
    public const int HeadPart = 2;

    public HeadHitHandler()
    {
        Part = HeadPart;
        DamageMultiplier = 2f;
    }
}
