using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Ground colours by height and slope: wet and dry sand at the shore, two grasses in broad patches inland, rock on
/// steep or high ground. Bands blend over a metre or two and the patches are tens of metres across, so
/// neighbouring cells of a meadow are nearly the same green.
/// </summary>
public sealed record TerrainPalette(Color WetSand, Color Sand, Color Grass, Color DarkGrass, Color Rock, Color HighRock,
    float WaterLevel, float SandHeight, float RockSlope, float HighHeight) : ITerrainColoring
{
    /// <summary>Size in metres of the patches in which the two grasses alternate.</summary>
    public float PatchSize { get; init; } = 28f;

    public Color ColorAt(float x, float z, float height, float slope)
    {
        // A ragged shore line and ragged tree line rather than contour lines.
        float h = height + ValueNoise.At(x * 0.13f, z * 0.13f) * 0.3f;
        float wet = WaterLevel + 0.3f;
        var shore = Color.Lerp(WetSand, Sand, Smooth(wet, MathF.Max(wet + 0.01f, SandHeight), h));
        float patch = ValueNoise.Layered(x / PatchSize, z / PatchSize) * 0.5f + 0.5f;
        var green = Color.Lerp(Grass, DarkGrass, Smooth(0.25f, 0.75f, patch));
        var c = Color.Lerp(shore, green, Smooth(SandHeight - 0.2f, SandHeight + 0.6f, h));
        c = Color.Lerp(c, HighRock, Smooth(HighHeight - 2f, HighHeight + 2f, h));
        if (h >= wet) c = Color.Lerp(c, Rock, Smooth(RockSlope, RockSlope + 0.15f, slope));
        float shade = ValueNoise.At(x * 0.35f + 7.1f, z * 0.35f - 3.3f) * 0.02f;
        return new Color(c.R + shade, c.G + shade, c.B + shade * 0.5f, 1f);
    }

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
