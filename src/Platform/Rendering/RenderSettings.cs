namespace IslandHunter.Platform.Rendering;

/// <summary>Scene-wide look: ambient light, distance fog and the sky gradient behind "Skybox" cameras.</summary>
public static class RenderSettings
{
    public static Color AmbientLight { get; set; } = new(0.45f, 0.47f, 0.55f);

    public static bool Fog { get; set; } = true;

    public static Color FogColor { get; set; } = new(0.78f, 0.86f, 0.92f);

    /// <summary>Distance where fog begins; it is complete at <see cref="FogEnd"/> (and never beyond the draw distance).</summary>
    public static float FogStart { get; set; } = 80f;

    public static float FogEnd { get; set; } = 400f;

    public static Color SkyTop { get; set; } = new(0.33f, 0.58f, 0.89f);

    public static Color SkyHorizon { get; set; } = new(0.8f, 0.88f, 0.94f);

    /// <summary>Puts every value back to the defaults above (a new scene may set its own).</summary>
    public static void Reset()
    {
        AmbientLight = new(0.45f, 0.47f, 0.55f);
        Fog = true;
        FogColor = new(0.78f, 0.86f, 0.92f);
        FogStart = 80f;
        FogEnd = 400f;
        SkyTop = new(0.33f, 0.58f, 0.89f);
        SkyHorizon = new(0.8f, 0.88f, 0.94f);
    }
}
