using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.RenderBench;

/// <summary>
/// The renderer's check of the sky: a camera looking straight at the sun, low in the +z direction, under a clear
/// sky without fog. Its centre pixel shows the sun's disc, the rest the sky's gradient and the sun's glow.
/// </summary>
public static class RenderBenchSky
{
    public const string Name = "RenderBenchSky";

    /// <summary>Degrees above the horizon of the sun, and of the camera's gaze.</summary>
    public const float SunElevation = 20f;

    public static void Build(LoadedScene scene)
    {
        var look = new Node("Look").AddComponent<SceneLook>();
        look.Fog = false;
        look.CloudCover = 0f;
        var sun = new Node("Sun") { LocalEulerAngles = new Vector3(SunElevation, 180f, 0) };
        sun.AddComponent(new Light());
        var cam = new Node("Main Camera") { Tag = "MainCamera", LocalEulerAngles = new Vector3(-SunElevation, 0, 0) };
        cam.AddComponent(new Camera { FieldOfView = 60f });
    }
}
