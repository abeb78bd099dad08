using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// A time of day: where the sun stands and the colour of its light, the sky's gradient and haze, the clouds, the
/// ambient light and the fog (always the horizon's colour, so far islands melt into the sky). Each gameplay scene
/// has its own: <see cref="Midday"/> on the first archipelago, <see cref="GoldenEvening"/> on the second.
/// </summary>
/// <param name="SunElevation">Degrees above the horizon.</param>
/// <param name="SunAzimuth">Degrees clockwise from +z, seen from above, of where the sun stands.</param>
public sealed record Atmosphere(string Name, float SunElevation, float SunAzimuth, Color SunLight, float SunIntensity, Color Ambient,
    Color SkyTop, Color SkyHorizon, Color SunHaze, Color SunDisc, float SunDiscSize, Color SunGlow,
    float CloudCover, int CloudSeed, Color CloudColor, Color CloudShade, float FogStart, float FogEnd)
{
    public static readonly Atmosphere Midday = new("Midday", 62f, 150f, new Color(1f, 0.96f, 0.88f), 0.85f, new Color(0.53f, 0.57f, 0.65f),
        new Color(0.25f, 0.5f, 0.87f), new Color(0.73f, 0.84f, 0.94f), new Color(0.97f, 0.95f, 0.88f, 0.2f),
        new Color(1f, 1f, 0.94f), 2.2f, new Color(1f, 0.97f, 0.88f, 0.4f),
        0.35f, 3, new Color(1f, 1f, 1f, 0.95f), new Color(0.76f, 0.81f, 0.9f, 0.92f), 90f, 420f);

    public static readonly Atmosphere GoldenEvening = new("GoldenEvening", 12f, 250f, new Color(1f, 0.74f, 0.45f), 1.0f, new Color(0.5f, 0.45f, 0.56f),
        new Color(0.2f, 0.3f, 0.58f), new Color(0.87f, 0.72f, 0.63f), new Color(1f, 0.62f, 0.32f, 0.85f),
        new Color(1f, 0.88f, 0.6f), 2.8f, new Color(1f, 0.72f, 0.38f, 0.75f),
        0.45f, 8, new Color(1f, 0.8f, 0.64f, 0.95f), new Color(0.56f, 0.46f, 0.6f, 0.92f), 70f, 380f);

    /// <summary>The unit vector from the ground towards the sun.</summary>
    public Vector3 TowardsSun => Sky.Direction(SunAzimuth, SunElevation);

    /// <summary>The sun node's turn: it shines along its forward, away from where it stands.</summary>
    public Vector3 SunEuler => new(SunElevation, SunAzimuth + 180f, 0f);

    /// <summary>Sets the scene's <paramref name="look"/> to this time of day and adds its sun, a node "Sun" with the light.</summary>
    public Node Apply(SceneLook look)
    {
        look.ResetSky();
        look.AmbientLight = Ambient;
        look.Fog = true;
        look.FogColor = SkyHorizon;
        look.FogStart = FogStart;
        look.FogEnd = FogEnd;
        look.SkyTop = SkyTop;
        look.SkyHorizon = SkyHorizon;
        look.SunHaze = SunHaze;
        look.SunDisc = SunDisc;
        look.SunDiscSize = SunDiscSize;
        look.SunGlow = SunGlow;
        look.CloudCover = CloudCover;
        look.CloudSeed = CloudSeed;
        look.CloudColor = CloudColor;
        look.CloudShade = CloudShade;
        var sun = new Node("Sun") { LocalEulerAngles = SunEuler };
        sun.AddComponent(new Light { Color = SunLight, Intensity = SunIntensity });
        return sun;
    }
}
