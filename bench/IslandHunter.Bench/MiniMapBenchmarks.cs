using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Bench;

/// <summary>
/// The mini-map in a mission of the coast (the first level, started from the menus): painting the island's
/// picture as a load does, painting the level's own scenery over it as the level starts, and a headless frame of that mission with the map following the player, which must
/// allocate nothing (the window's share, one quad of the picture and a sprite an icon, is in the --report frame).
/// </summary>
[MemoryDiagnoser]
public class MiniMapBenchmarks
{
    Engine engine = null!;
    string folder = null!;
    MapView view = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchGame.Open(out folder);
        MissionFrameBenchmarks.StartFirstLevel(engine);
        for (int i = 0; i < 600; i++) engine.Step(1f / 60f);
        view = Node.FindByName("MapFrame")!.GetComponent<MapView>()!;
        if (view.Followed is null) throw new InvalidOperationException("the map follows no one");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Close(engine, folder);
    }

    [Benchmark]
    public Texture BakeIsland() =>
        MapPicture.Bake(engine.SceneManager.ActiveScene!, view.pictureMin, view.pictureMax, Archipelago.WaterLevel,
            1 << AnimalTemplates.ModelLayer | 1 << RenderLayers.MapOnly).Texture;

    /// <summary>What a level start adds: its own scenery painted over the picture as baked.</summary>
    [Benchmark]
    public void ShowTheLevel() => view.island!.ShowSwitchedOn();

    [Benchmark]
    public int MissionFrameWithTheMap()
    {
        engine.Step(1f / 60f);
        return view.Shown;
    }
}
