using BenchmarkDotNet.Attributes;
using IslandHunter.Desktop.Rendering;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Labs;
using IslandHunter.Labs.RenderBench;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Bench;

/// <summary>
/// The price of telling a still view from a moving one: the fingerprint of every renderer, sprite and blob of a
/// scene, taken once a frame while the view is smoothed. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ViewSignatureBenchmarks
{
    Engine engine = null!;
    RenderWorld world = null!;

    [Params("Menus", "RenderBench")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        GameBootstrap.RegisterScenes(engine);
        LabScenes.Register(engine.SceneManager.Registry);
        engine.SceneManager.Load(Scene == "Menus" ? GameConstants.menusScene : RenderBenchScene.Name);
        for (int i = 0; i < 60; i++) engine.Step(1f / 60f);
        world = RenderWorld.Of(engine);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public ulong Fingerprint() => ViewSignature.Of(world, world.SortedCameras(), 1280, 720);
}
