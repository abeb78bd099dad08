using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Ground colours by height and slope: a pale line of foam where the sea laps, a band of damp sand above it, dry
/// sand higher up, two grasses in broad patches inland with smaller patches of a third tone among them (leaf
/// litter, dry grass), rock on steep or high ground. Bands blend over a metre or two and the patches are tens of
/// metres across, so neighbouring cells of a meadow are nearly the same green.
/// </summary>
public sealed record TerrainPalette(Color WetSand, Color Sand, Color Grass, Color DarkGrass, Color Rock, Color HighRock,
    float WaterLevel, float SandHeight, float RockSlope, float HighHeight) : ITerrainColoring
{
    /// <summary>Size in metres of the patches in which the two grasses alternate.</summary>
    public float PatchSize { get; init; } = 28f;

    /// <summary>The third tone in smaller patches among the grasses; by default the darker grass.</summary>
    public Color? Variation { get; init; }

    /// <summary>How much of <see cref="Variation"/> its patches take, 0..1.</summary>
    public float VariationStrength { get; init; } = 0.5f;

    /// <summary>The foam along the water's edge; alpha is how much of it shows there.</summary>
    public Color Foam { get; init; } = new(0.93f, 0.92f, 0.87f, 0.45f);

    /// <summary>How far above the water the sand stays damp, in metres.</summary>
    public float DampHeight { get; init; } = 0.55f;

    public Color ColorAt(float x, float z, float height, float slope)
    {
        // A ragged shore line and ragged tree line rather than contour lines.
        float h = height + ValueNoise.At(x * 0.13f, z * 0.13f) * 0.3f;
        float wet = WaterLevel + DampHeight;
        var shore = Color.Lerp(WetSand, Sand, Smooth(wet, MathF.Max(wet + 0.01f, SandHeight), h));
        // The foam follows the true water line, so that it runs on unbroken along the shore.
        float foam = 1f - Smooth(0.02f, 0.12f, MathF.Abs(height - WaterLevel - 0.04f));
        shore = Color.Lerp(shore, Foam.WithAlpha(1f), foam * Foam.A * (1f - Smooth(0.2f, 0.35f, slope)));
        float patch = ValueNoise.Layered(x / PatchSize, z / PatchSize) * 0.5f + 0.5f;
        var green = Color.Lerp(Grass, DarkGrass, Smooth(0.25f, 0.75f, patch));
        float spots = ValueNoise.Layered(x / (PatchSize * 0.4f) + 17.3f, z / (PatchSize * 0.4f) - 5.9f) * 0.5f + 0.5f;
        green = Color.Lerp(green, Variation ?? DarkGrass, Smooth(0.55f, 0.8f, spots) * VariationStrength);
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
