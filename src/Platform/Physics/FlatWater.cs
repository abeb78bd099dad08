namespace IslandHunter.Platform.Physics;

/// <summary>Still water at one height everywhere: a sea round islands.</summary>
public sealed class FlatWater(float level) : IWaterLevel
{
    public float Level { get; } = level;

    public bool SurfaceAt(float x, float z, out float level)
    {
        level = Level;
        return true;
    }
}
