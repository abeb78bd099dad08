/*
 * Measures processor work on headless engines, in two benchmark classes that each create an engine
 * in setup and dispose of it in cleanup. The first loads the render benchmark scene and steps it
 * 120 times before taking the main camera and render world, so the culling pass reads state that
 * real frames have filled. The second works on a height field and a water surface built once, and
 * builds its trees afresh on each call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content;
using IslandHunter.Game.Content.Art;
using IslandHunter.Labs;
using IslandHunter.Labs.Art;
using IslandHunter.Labs.RenderBench;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Bench;

/// <summary>
/// The CPU side of the render benchmark scene: one headless frame (30 walking deer, terrain level of detail,
/// waves) and the culling pass over every renderer. The memory column shows what a frame allocates.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchFrameBenchmarks
{
    Engine engine = null!;
    Camera camera = null!;
    RenderWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = EngineSetup.Create(HostBackends.Headless);
        GameBootstrap.RegisterScenes(engine);
        LabScenes.Register(engine.SceneManager.Registry);
        engine.SceneManager.Load(RenderBenchScene.Name);
        for (int i = 0; i < 120; i++) engine.Step(1f / 60f);
        camera = Camera.Main!;
        world = RenderWorld.Of(engine);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void HeadlessFrame() => engine.Step(1f / 60f);

    /// <summary>
    /// Rebuilds the frustum on each call and skips renderers marked as batched. Returning the count
    /// keeps the tests from being optimised away.
    /// </summary>
    [Benchmark]
    public int CullEveryRenderer()
    {
        var frustum = camera.GetFrustum(QualitySettings.Current.DrawDistance);
        int seen = 0;
        var list = world.MeshRenderers;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].Batched && frustum.Intersects(list[i].WorldBounds)) seen++;
        return seen;
    }
}

/// <summary>Start-up work of the art kit: terrain meshes, static batching of the props, one wave update.</summary>
[MemoryDiagnoser]
public class ArtKitBenchmarks
{
    Engine engine = null!;
    HeightField field = null!;
    WaterSurface water = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = EngineSetup.Create(HostBackends.Headless);
        field = IslandTerrain.Heights(128);
        water = new Node("sea").AddComponent(new WaterSurface { Size = 700, Cells = 32 });
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public int TerrainChunks() => TerrainMesh.Build(field, IslandTerrain.Colors, 1, 16).Count;

    [Benchmark]
    public int BatchThreeHundredTrees()
    {
        var root = new Node("props");
        // Lays the trees in rows of 20, 6 units apart: tree 45 stands at x = 30, z = 12, since the
        // second division is between integers.
        for (int i = 0; i < 300; i++)
            Flora.Place("tree", i % 2 == 0 ? Flora.Palm : Flora.Pine, new Vector3(i % 20 * 6f, 0, i / 20 * 6f), i * 37f, 1f).SetParent(root, false);
        int n = StaticBatcher.Combine(root, 64f).Count;
        // Without this, each call would leave another 300 trees in the engine and later calls
        // would run in a fuller one.
        Node.Destroy(root);
        return n;
    }

    [Benchmark]
    public void WaveUpdate() => water.Animate(1.5f);
}
