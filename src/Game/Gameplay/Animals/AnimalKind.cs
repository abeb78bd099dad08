using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// Which species an animal node is ("deer"), for the map's colours, the calls and the automation dump, how far off the
/// player can make one out (<see cref="SeenDistance"/> metres: the HUD marks an animal once it has been seen), and how
/// high over its feet its body's middle and the top of its head stand, in metres as it is built.
/// </summary>
public class AnimalKind : Component
{
    public const float DefaultSeenDistance = 80f;

    public string Kind = "";

    public float SeenDistance = DefaultSeenDistance;

    public float MiddleHeight = 0.5f;
    public float TopHeight = 1f;
}
