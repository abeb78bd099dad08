using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// One cloud of the sky: its place (azimuth in degrees clockwise from +z seen from above, elevation in degrees
/// above the horizon), its size in degrees, which of the <see cref="Sky.CloudVariants"/> shapes it is, and how opaque.
/// </summary>
public readonly record struct SkyCloud(float Azimuth, float Elevation, float Width, float Height, int Variant, float Opacity);

/// <summary>
/// The sky of a <see cref="SceneLook"/> as numbers: its colour in any direction, the horizon's and the fog's
/// colour towards a direction (the same haze, so far land melts into the sky), and where the clouds are. The
/// renderer draws from these; the lit shader repeats the haze with <see cref="HazeSharpness"/>.
/// </summary>
public static class Sky
{
    /// <summary>The haze towards the sun falls off as the cosine of the angle from it (on the horizon) to this power.</summary>
    public const float HazeSharpness = 3f;

    /// <summary>The glow round the sun falls off as the cosine of the angle from it to this power.</summary>
    public const float GlowSharpness = 12f;

    /// <summary>Most clouds, at a cover of 1.</summary>
    public const int MaxClouds = 36;

    /// <summary>Cloud shapes in the cloud texture.</summary>
    public const int CloudVariants = 4;

    /// <summary>Towards the sun when a scene has no light: high in the south-east.</summary>
    public static readonly Vector3 DefaultToSun = Vector3.Normalize(new Vector3(0.3f, 1f, -0.5f));

    /// <summary>How much of the sun's haze shows along <paramref name="direction"/>: 0 away from the sun, up to the haze's alpha towards it.</summary>
    public static float HazeAt(SceneLook look, Vector3 direction, Vector3 toSun)
    {
        var a = new Vector2(direction.X, direction.Z);
        var b = new Vector2(toSun.X, toSun.Z);
        if (a.LengthSquared() < 1e-10f || b.LengthSquared() < 1e-10f) return 0f;
        float d = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b));
        return d <= 0f ? 0f : MathF.Pow(d, HazeSharpness) * look.SunHaze.A;
    }

    /// <summary>The colour of the horizon along <paramref name="direction"/>; below the horizon the sky stays this colour.</summary>
    public static Color HorizonToward(SceneLook look, Vector3 direction, Vector3 toSun) =>
        Color.Lerp(look.SkyHorizon, look.SunHaze.WithAlpha(1f), HazeAt(look, direction, toSun)).WithAlpha(1f);

    /// <summary>The fog's colour along <paramref name="direction"/>: the fog colour with the same haze as the horizon.</summary>
    public static Color FogToward(SceneLook look, Vector3 direction, Vector3 toSun) =>
        Color.Lerp(look.FogColor, look.SunHaze.WithAlpha(1f), HazeAt(look, direction, toSun)).WithAlpha(1f);

    /// <summary>
    /// The sky's colour along <paramref name="direction"/> (any length): the horizon's colour at and below the
    /// horizon, deepening quickly to <see cref="SceneLook.SkyTop"/> at the zenith, with the sun's glow round
    /// <paramref name="toSun"/>. The disc itself and the clouds are drawn over it.
    /// </summary>
    public static Color ColorToward(SceneLook look, Vector3 direction, Vector3 toSun)
    {
        if (direction.LengthSquared() < 1e-12f) return look.SkyHorizon;
        var dir = Vector3.Normalize(direction);
        var c = Color.Lerp(HorizonToward(look, dir, toSun), look.SkyTop, MathF.Sqrt(Math.Clamp(dir.Y, 0f, 1f)));
        float glow = MathF.Pow(MathF.Max(Vector3.Dot(dir, toSun), 0f), GlowSharpness) * look.SunGlow.A;
        return Color.Lerp(c, look.SunGlow, glow).WithAlpha(1f);
    }

    /// <summary>The unit direction of a point of the sky at <paramref name="azimuth"/> and <paramref name="elevation"/> degrees.</summary>
    public static Vector3 Direction(float azimuth, float elevation)
    {
        float a = azimuth * MathF.PI / 180f, e = elevation * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(a) * MathF.Cos(e));
    }

    /// <summary>
    /// Clouds spread round the whole sky, more of them low than high; low ones look smaller and flatter, as
    /// far clouds do. The same seed and cover always give the same clouds.
    /// </summary>
    public static SkyCloud[] LayoutClouds(int seed, float cover)
    {
        int n = (int)MathF.Round(Math.Clamp(cover, 0f, 1f) * MaxClouds);
        var rng = new System.Random(seed);
        var list = new SkyCloud[n];
        for (int i = 0; i < n; i++)
        {
            float azimuth = (i + (float)rng.NextDouble() * 0.9f) * 360f / n;
            float high = MathF.Pow((float)rng.NextDouble(), 1.7f);
            float elevation = 4f + 34f * high;
            float width = (16f + 18f * (float)rng.NextDouble()) * (0.5f + 0.5f * high);
            float height = width * (0.4f + 0.12f * high);
            list[i] = new SkyCloud(azimuth, elevation, width, height, rng.Next(CloudVariants), 0.75f + 0.25f * (float)rng.NextDouble());
        }
        return list;
    }

    /// <summary>A cloud's azimuth after drifting for <paramref name="time"/> seconds, in 0..360.</summary>
    public static float AzimuthAt(SceneLook look, in SkyCloud cloud, float time)
    {
        float a = (cloud.Azimuth + time * look.CloudDrift) % 360f;
        return a < 0 ? a + 360f : a;
    }
}
