using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// Which species an animal node is ("deer"), for the map's colours, the calls and the automation dump, and how far
/// off the player can make one out (<see cref="SeenDistance"/> metres: the HUD marks an animal once it has been seen).
/// </summary>
public class AnimalKind : Component
{
    public const float DefaultSeenDistance = 80f;

    public string Kind = "";

    public float SeenDistance = DefaultSeenDistance;
}
