using IslandHunter.Game.Content.Weapons;
using IslandHunter.Labs.RenderBench;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.ShooterBench;

/// <summary>
/// The render benchmark with the player in it: the same island and deer seen from the same orbit, but through
/// the player's own cameras, with its four guns and their view models, firing all the while. Against
/// <see cref="RenderBenchScene"/> it measures what the player adds to a frame.
/// </summary>
public static class ShooterBenchScene
{
    public const string Name = "RenderBenchShooter";

    public static void Build(LoadedScene scene)
    {
        RenderBenchScene.Build(scene);
        Node orbit = null!;
        foreach (var root in scene.Roots) if (root.Name == "Main Camera") orbit = root;
        var orbitCamera = orbit.GetComponent<Camera>()!;
        orbitCamera.Enabled = false;
        var player = PlayerBuilder.Build(orbit.Position);
        var fp = player.GetComponent<FirstPersonPlayer>()!;
        fp.BaseFieldOfView = orbitCamera.FieldOfView;
        fp.Camera!.FieldOfView = orbitCamera.FieldOfView;
        fp.Camera.FarClipPlane = orbitCamera.FarClipPlane;
        orbit.AddComponent(new ShooterBenchPilot { Orbit = orbit, Player = fp, Guns = player.GetComponent<GunHandler>() });
    }
}
