using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content;
using IslandHunter.Game.Content.Art;
using IslandHunter.Labs.Landscapes;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Bench;

/// <summary>
/// What building a landscape costs (the height field of an archipelago from its data, the painted terrain
/// meshes, the whole three-island showcase scene) and the sky's CPU work per frame (the dome's colours).
/// </summary>
[MemoryDiagnoser]
public class LandscapeBenchmarks
{
    Engine engine = null!;
    Archipelago showcase = null!;
    readonly Vector3[] dome = new Vector3[14 * 25];

    [GlobalSetup]
    public void Setup()
    {
        engine = EngineSetup.Create(HostBackends.Headless);
        GameBootstrap.RegisterScenes(engine);
        showcase = Archipelago.Generate(LandscapesScene.Plan);
        for (int r = 0; r < 14; r++)
            for (int s = 0; s < 25; s++) dome[r * 25 + s] = Sky.Direction(s * 15f, -90f + r * 180f / 13f);
        engine.SceneManager.Load(LandscapesScene.Name);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public float GenerateShowcaseHeights() => Archipelago.Generate(LandscapesScene.Plan).Field.Heights[0];

    [Benchmark]
    public int PaintShowcaseTerrain() => TerrainMesh.Build(showcase.Field, showcase.Painter, 1, 16).Count;

    [Benchmark]
    public void BuildShowcaseScene() => engine.SceneManager.Load(LandscapesScene.Name);

    [Benchmark]
    public float SkyDomeColours()
    {
        float sum = 0f;
        var toSun = Atmosphere.GoldenEvening.TowardsSun;
        var look = RenderWorld.Of(engine).Look;
        for (int i = 0; i < dome.Length; i++) sum += Sky.ColorToward(look, dome[i], toSun).R;
        return sum;
    }
}
