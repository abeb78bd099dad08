using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The ground of one island as a function of place: its height above the sea (negative off the shore) and how
/// far in the point lies (0 at the centre, 1 on the shore). Each landscape has its own profile: a coast of wide
/// beaches, low dunes and a cliff headland; a jungle of steep ridges behind narrow beaches; a volcano's cone
/// with a crater, ribbed flanks and a black beach.
/// </summary>
public static class IslandShape
{
    /// <summary>How far in a point lies: 0 at the centre, 1 on the (wobbly) shore, more out at sea.</summary>
    public static float Reach(IslandPlan s, float x, float z) => Reach(s, x, z, out _);

    /// <summary>Height in metres above the sea at a world point; the sea floor at <paramref name="seaDepth"/> below it far out.</summary>
    public static float HeightAt(IslandPlan s, float x, float z, float seaDepth)
    {
        float r = Reach(s, x, z, out float angle);
        float sea = seaDepth * Smooth(1f, 1.3f, r);
        float h = s.Landscape switch
        {
            Landscape.Jungle => Jungle(s, r, x, z),
            Landscape.Volcano => Volcano(s, r, angle, x, z),
            _ => Coast(s, r, angle, x, z),
        };
        return h - sea;
    }

    /// <summary>On a volcano, the height above the sea of the crater's lava lake.</summary>
    public static float LavaLevel(IslandPlan s) => s.Height * (1f - CraterDepth) + 0.5f;

    /// <summary>On a volcano, the reach of the crater's rim.</summary>
    public const float CraterReach = 0.2f;

    const float CraterDepth = 0.2f;

    static float Reach(IslandPlan s, float x, float z, out float angle)
    {
        float yaw = s.Yaw * MathF.PI / 180f;
        float dx = x - s.X, dz = z - s.Z;
        float lx = dx * MathF.Cos(yaw) - dz * MathF.Sin(yaw), lz = dx * MathF.Sin(yaw) + dz * MathF.Cos(yaw);
        lx /= MathF.Max(0.2f, s.Stretch);
        angle = MathF.Atan2(dx, dz);
        float r = MathF.Sqrt(lx * lx + lz * lz) / MathF.Max(1f, s.Radius);
        // Bays and capes round the shore, and smaller wiggles along it.
        float bays = ValueNoise.Layered(MathF.Cos(angle) * 1.7f + s.Seed * 7.31f, MathF.Sin(angle) * 1.7f + s.Seed * 3.17f) * 0.13f;
        float wiggle = ValueNoise.At(x * 0.06f + s.Seed, z * 0.06f - s.Seed) * 0.04f;
        return r * (1f + bays + wiggle);
    }

    static float Coast(IslandPlan s, float r, float angle, float x, float z)
    {
        float beach = 1.7f * (1f - Smooth(0.8f, 1.04f, r));
        float inland = 1f - Smooth(0.62f, 0.9f, r);
        float dunes = ValueNoise.Layered(x / 22f + s.Seed, z / 22f - s.Seed) * 0.5f + 0.5f;
        float hills = MathF.Pow(MathF.Max(0f, 1f - r * r), 1.3f) * 0.75f + dunes * 0.25f;
        float h = beach + inland * (s.Height - 1.7f) * hills;
        // One side rises to a grassy headland that ends in a cliff over the sea.
        float facing = MathF.Cos(angle - s.CliffYaw * MathF.PI / 180f);
        float cliffSide = Smooth(0.55f, 0.9f, facing);
        if (cliffSide <= 0f) return h;
        float plateau = (s.Height * 0.6f + dunes * 1.5f) * (1f - Smooth(0.9f, 0.98f, r)) - 2.5f * Smooth(0.97f, 1.05f, r);
        return h + (MathF.Max(h, plateau) - h) * cliffSide;
    }

    static float Jungle(IslandPlan s, float r, float x, float z)
    {
        float beach = 1f * (1f - Smooth(0.9f, 1.03f, r));
        float inland = 1f - Smooth(0.7f, 0.95f, r);
        float ridges = 1f - MathF.Abs(ValueNoise.Layered(x / 30f + s.Seed * 2f, z / 30f - s.Seed));
        float dome = MathF.Max(0f, 1f - r * r);
        return beach + inland * (s.Height - 1f) * (0.45f * dome + 0.55f * ridges * ridges * (1f - r * 0.5f));
    }

    static float Volcano(IslandPlan s, float r, float angle, float x, float z)
    {
        float beach = 1.3f * (1f - Smooth(0.88f, 1.03f, r));
        float flank = MathF.Max(0f, r - CraterReach) / (0.95f - CraterReach);
        float cone = s.Height * MathF.Pow(MathF.Max(0f, 1f - flank), 1.35f);
        float crater = s.Height * CraterDepth * (1f - Smooth(CraterReach * 0.55f, CraterReach, r));
        return MathF.Max(beach, cone + Gullies(s, r, angle, x, z) - crater);
    }

    /// <summary>
    /// Sharp ridges and rounded gullies running down a volcano's flanks from its rim, meandering as they go,
    /// deeper in some places than others, deepest half way down and smoothed out at the rim and the foot.
    /// </summary>
    static float Gullies(IslandPlan s, float r, float angle, float x, float z) => s.Height * 0.05f * Furrows(s, r, angle, x, z);

    /// <summary>On a volcano, its ridges (up to 1) and gullies (down to -1) at a world point; 0 elsewhere and at the rim and the foot.</summary>
    public static float Furrows(IslandPlan s, float x, float z)
    {
        if (s.Landscape != Landscape.Volcano) return 0f;
        float r = Reach(s, x, z, out float angle);
        return Furrows(s, r, angle, x, z);
    }

    static float Furrows(IslandPlan s, float r, float angle, float x, float z)
    {
        float reach = Smooth(CraterReach + 0.04f, 0.42f, r) * (1f - Smooth(0.68f, 0.9f, r));
        if (reach <= 0f) return 0f;
        int ridges = 9 + Math.Abs(s.Seed) % 4;
        float wander = ValueNoise.Layered(x / 38f + s.Seed * 1.3f, z / 38f - s.Seed * 0.7f) * 1.1f + r * 1.6f;
        float phase = angle * ridges * 0.5f + wander;
        float profile = 1f - 2f * MathF.Abs(MathF.Sin(phase));
        float depth = 0.65f + 0.35f * ValueNoise.At(x / 21f - s.Seed, z / 21f + s.Seed);
        return reach * depth * profile;
    }

    internal static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Distance from a point to the segment a-b, in the ground plane.</summary>
    internal static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
