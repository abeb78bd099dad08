using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Mission;

/// <summary>On a level node: the pose the player starts the level at.</summary>
public class LevelData : Component
{
    public Node startingPosition = null!;
}
