namespace IslandHunter.Game.Mission;

/// <summary>The level nodes of one mode, indexed by level within the mode.</summary>
[Serializable]
public class LevelsContainer
{
    public LevelData[] levels = new LevelData[8];
}
