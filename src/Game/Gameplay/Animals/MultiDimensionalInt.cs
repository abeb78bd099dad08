using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>A designer record of groups of animals: how many, how many loaded, after what delay, of which templates.</summary>
public class MultiDimensionalInt
{
    public int[] NpcCounts = Array.Empty<int>();
    public int[] NpcLoads = Array.Empty<int>();
    public float[] NpcDelay = Array.Empty<float>();
    public Template?[] NpcTypes = Array.Empty<Template?>();
}
