namespace IslandHunter.Platform.Geometry;

/// <summary>
/// Smooth value noise on the plane: random values at whole coordinates, blended with a smooth step between them,
/// so neighbouring points get nearly the same value. Deterministic: the same point always gives the same value.
/// </summary>
public static class ValueNoise
{
    /// <summary>Noise in -1..1 with features about one unit across.</summary>
    public static float At(float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = x - ix, fz = z - iz;
        fx = fx * fx * (3 - 2 * fx);
        fz = fz * fz * (3 - 2 * fz);
        float a = Hash(ix, iz), b = Hash(ix + 1, iz), c = Hash(ix, iz + 1), d = Hash(ix + 1, iz + 1);
        return (a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz) * 2f - 1f;
    }

    /// <summary>Two octaves of <see cref="At"/>: broad shapes with a little finer detail, still in -1..1.</summary>
    public static float Layered(float x, float z) => At(x, z) * 0.7f + At(x * 2.7f + 31.7f, z * 2.7f - 12.3f) * 0.3f;

    /// <summary>A repeatable pseudo-random value in 0..1 for a grid point.</summary>
    public static float Hash(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
