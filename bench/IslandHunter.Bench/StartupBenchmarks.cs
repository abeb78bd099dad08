using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Bench;

/// <summary>
/// What the start pays for the two atlases: painting them one sprite after another, painting them in parallel
/// (the first start), and reading them back from their cache files (every later start); and reading the
/// designer data once its readers are warm.
/// </summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-bench-" + Guid.NewGuid().ToString("N"));
    DataFolder folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        folder = DataFolder.Open(dir, "bench");
        PaintThrough(folder);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dir, true);

    [Benchmark(Baseline = true)]
    public void PaintAtlasesOneByOne()
    {
        UiAtlasArt.Fill();
        MenuAtlasArt.Fill();
    }

    [Benchmark]
    public void PaintAtlasesInParallel() => PaintThrough(DataFolder.None());

    [Benchmark]
    public void ReadAtlasesFromCache() => PaintThrough(folder);

    [Benchmark]
    public int ReadDesignerData() =>
        DesignerData.Load<ModesFile>(ModesFile.FileName).Modes.Length + DesignerData.Load<VehiclesFile>(VehiclesFile.FileName).Vehicles.Length;

    static void PaintThrough(DataFolder where)
    {
        using (PaintCache.Open(where, "ui-atlas", PaintCache.KeyFor("ui-atlas"))) UiAtlasArt.Fill();
        using (PaintCache.Open(where, "menu-atlas", PaintCache.KeyFor("menu-atlas"))) MenuAtlasArt.Fill();
    }
}
