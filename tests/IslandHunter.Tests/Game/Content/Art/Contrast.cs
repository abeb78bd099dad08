using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Tests.Game.Content.Art;

/// <summary>
/// How far apart two colours look (the CIE 1976 difference in L*a*b*: about 2 is barely seen, 30 and more is
/// plainly another colour). An animal's coat should keep <see cref="StandOut"/> from everything it is seen
/// against on its landscape.
/// </summary>
public static class Contrast
{
    /// <summary>The least difference a coat keeps from its landscape's ground, paths and bark.</summary>
    public const float StandOut = 30f;

    public static float DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>The smallest difference between <paramref name="coat"/> and what it stands on or before on <paramref name="p"/>.</summary>
    public static float Weakest(Color coat, LandscapePalette p)
    {
        var g = p.Ground;
        ReadOnlySpan<Color> behind = stackalloc Color[] { g.WetSand, g.Sand, g.Grass, g.DarkGrass, g.Rock, g.HighRock, p.Path, p.Bark, p.Stone };
        float least = float.MaxValue;
        foreach (var c in behind) least = MathF.Min(least, DeltaE(coat, c));
        return least;
    }

    static (float L, float A, float B) Lab(Color c)
    {
        float r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return (116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
}
