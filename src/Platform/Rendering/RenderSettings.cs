using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Scene-wide look: ambient light, distance fog, and the sky behind "Skybox" cameras (a gradient from the horizon
/// to the zenith, the sun's disc and glow where the first light comes from, a haze on the horizon towards it, and
/// drifting clouds). A scene sets what it needs after <see cref="Reset"/>; <see cref="Sky"/> computes the sky's colours.
/// </summary>
public static class RenderSettings
{
    static float cloudCover;
    static int cloudSeed;

    public static Color AmbientLight { get; set; }

    public static bool Fog { get; set; }

    /// <summary>The fog's colour; set it to <see cref="SkyHorizon"/> so that far land melts into the sky.</summary>
    public static Color FogColor { get; set; }

    /// <summary>Distance where fog begins; it is complete at <see cref="FogEnd"/> (and never beyond the draw distance).</summary>
    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    public static Color SkyTop { get; set; }

    public static Color SkyHorizon { get; set; }

    /// <summary>The horizon's colour towards the sun (an evening's gold); alpha is how much of it shows there, in the sky and in the fog alike.</summary>
    public static Color SunHaze { get; set; }

    /// <summary>The sun's disc; alpha 0 hides it.</summary>
    public static Color SunDisc { get; set; }

    /// <summary>Radius of the sun's disc in degrees of the sky.</summary>
    public static float SunDiscSize { get; set; }

    /// <summary>The glow round the sun; alpha is its strength next to the disc.</summary>
    public static Color SunGlow { get; set; }

    /// <summary>Share of the sky with clouds, 0 (clear) to 1; changing it lays the clouds out anew.</summary>
    public static float CloudCover
    {
        get => cloudCover;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value != cloudCover) { cloudCover = value; CloudVersion++; }
        }
    }

    /// <summary>Which clouds: each seed gives its own layout.</summary>
    public static int CloudSeed
    {
        get => cloudSeed;
        set
        {
            if (value != cloudSeed) { cloudSeed = value; CloudVersion++; }
        }
    }

    /// <summary>The sunlit tops of the clouds.</summary>
    public static Color CloudColor { get; set; }

    /// <summary>The clouds' undersides.</summary>
    public static Color CloudShade { get; set; }

    /// <summary>How fast the clouds drift round the sky, in degrees a second.</summary>
    public static float CloudDrift { get; set; }

    /// <summary>Bumped whenever the cloud layout changes (cover or seed).</summary>
    public static int CloudVersion { get; private set; }

    static RenderSettings() => Reset();

    /// <summary>Puts every value back to the defaults: a clear blue midday sky with a few clouds (a new scene may set its own).</summary>
    public static void Reset()
    {
        AmbientLight = new(0.45f, 0.47f, 0.55f);
        Fog = true;
        FogColor = new(0.78f, 0.86f, 0.92f);
        FogStart = 80f;
        FogEnd = 400f;
        SkyTop = new(0.33f, 0.58f, 0.89f);
        SkyHorizon = new(0.8f, 0.88f, 0.94f);
        SunHaze = Color.Clear;
        SunDisc = new(1f, 0.98f, 0.9f, 1f);
        SunDiscSize = 2.2f;
        SunGlow = new(1f, 0.96f, 0.85f, 0.45f);
        CloudCover = 0.3f;
        CloudSeed = 1;
        CloudColor = new(1f, 1f, 1f, 0.95f);
        CloudShade = new(0.78f, 0.82f, 0.9f, 0.9f);
        CloudDrift = 0.15f;
    }
}
