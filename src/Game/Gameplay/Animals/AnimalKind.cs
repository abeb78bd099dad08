using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>Which species an animal node is ("deer"), for the map's colours, the calls and the automation dump.</summary>
public class AnimalKind : Component
{
    public string Kind = "";
}
