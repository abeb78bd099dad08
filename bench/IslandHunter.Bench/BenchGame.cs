using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Bench;

/// <summary>The headless game a benchmark measures: an engine over a data folder of its own, removed with it.</summary>
internal static class BenchGame
{
    /// <summary>A headless engine over a fresh data folder (<paramref name="folder"/>), the log kept off the console.</summary>
    public static Engine Open(out string folder)
    {
        Log.ToConsole = false;
        folder = Path.Combine(Path.GetTempPath(), "ih-bench-" + Guid.NewGuid().ToString("N"));
        return EngineSetup.Create(new HostBackends { Folder = DataFolder.Open(folder, "IslandHunter") });
    }

    /// <summary>Steps <paramref name="engine"/> <paramref name="frames"/> headless frames of 1/60 s.</summary>
    public static void Run(Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Step(1f / 60f);
    }

    /// <summary>Shuts <paramref name="engine"/> down and removes its data folder.</summary>
    public static void Close(Engine engine, string folder)
    {
        engine.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
