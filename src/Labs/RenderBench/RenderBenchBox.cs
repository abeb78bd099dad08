using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.RenderBench;

/// <summary>
/// The renderer's check scene: one box straight ahead of a sky camera, lit head-on by the sun shining from
/// behind the camera, no fog and no clouds. Its centre pixel shows the box's lit colour, the corners the sky.
/// </summary>
public static class RenderBenchBox
{
    public const string Name = "RenderBenchBox";

    public static readonly Color BoxColor = new(0.8f, 0.4f, 0.2f);
    public static readonly Color Ambient = new(0.3f, 0.3f, 0.3f);
    public static readonly Color Sun = new(0.6f, 0.6f, 0.6f);

    public static void Build(LoadedScene scene)
    {
        var look = new Node("Look").AddComponent<SceneLook>();
        look.Fog = false;
        look.CloudCover = 0f;
        look.AmbientLight = Ambient;
        var sun = new Node("Sun");
        sun.AddComponent(new Light { Color = Sun, Intensity = 1f });
        var box = new Node("Box");
        box.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(2, 2, 2), Color.White), SharedMaterials = new[] { new Material("box", BoxColor) } });
        var cam = new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -5) };
        cam.AddComponent(new Camera { FieldOfView = 60f });
        // A map-like camera drawing into a texture first, as the mini-map does; it must leave the screen alone.
        var map = new Node("Map Camera") { LocalPosition = new Vector3(0, 20, 0), LocalEulerAngles = new Vector3(90, 0, 0) };
        map.AddComponent(new Camera { FieldOfView = 40f, Depth = -1, ClearFlags = CameraClearFlags.SolidColor, BackgroundColor = Color.Black,
            TargetTexture = new Texture("map", 64, 64) { IsRenderTarget = true } });
    }

    /// <summary>The colour the lit front face should show: its colour times the ambient (as the shader weighs a side face) plus the full sun.</summary>
    public static Color ExpectedFront() =>
        new(BoxColor.R * (Ambient.R * 0.8f + Sun.R), BoxColor.G * (Ambient.G * 0.8f + Sun.G), BoxColor.B * (Ambient.B * 0.8f + Sun.B));
}
