using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Support;

/// <summary>
/// A headless engine for one test, with a test clock: <see cref="Step"/> runs frames of a fixed length, and
/// random ranges seeded alike in every run.
/// Captures log lines; disposing it tears the engine down and deletes its temporary data folder.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    readonly List<(LogLevel Level, string Text)> lines = new();
    readonly Action<LogLevel, string> onLine;

    /// <param name="files">Files (by name) the data folder holds before the engine starts: a previous run's folder.</param>
    /// <param name="host">Devices and services of the host the engine is made with (an audio device, a window); none by default.</param>
    public TestWorld(bool withDataFolder = false, IReadOnlyDictionary<string, byte[]>? files = null, HostBackends? host = null)
    {
        Log.ToConsole = false;
        if (withDataFolder)
        {
            DataPath = Path.Combine(Path.GetTempPath(), "ih-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(DataPath);
            foreach (var (name, bytes) in files ?? new Dictionary<string, byte[]>()) File.WriteAllBytes(Path.Combine(DataPath, name), bytes);
        }
        onLine = (l, t) => { lock (lines) lines.Add((l, t)); };
        Log.LineWritten += onLine;
        // The folder is opened as the game opens it, before anything reads it: a save a killed run cut short is finished first.
        var backends = host ?? HostBackends.Headless;
        backends = DataPath is null
            ? backends with { Preferences = new Preferences(null) }
            : backends with { Folder = DataFolder.Open(DataPath, "IslandHunter") };
        Engine = EngineSetup.Create(backends);
        // The same random draws in every run, so a test that fails once fails again when it is run again.
        Engine.Random.Seed(1);
    }

    public Engine Engine { get; }

    public string? DataPath { get; }

    public IReadOnlyList<(LogLevel Level, string Text)> LogLines { get { lock (lines) return lines.ToList(); } }

    public IEnumerable<string> Errors => LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Engine.Step(dt);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds, float dt = Frame)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Step(frames, dt);
    }

    /// <summary>Every file of the data folder by name, as the run left it (but the folder's lock, which holds nothing).</summary>
    public Dictionary<string, byte[]> DataFiles()
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var f in Directory.GetFiles(DataPath!))
            if (Path.GetFileName(f) != DataFolder.LockFileName) files[Path.GetFileName(f)] = File.ReadAllBytes(f);
        return files;
    }

    public void Dispose()
    {
        Engine.Dispose();
        Log.LineWritten -= onLine;
        if (DataPath is not null)
        {
            try { Directory.Delete(DataPath, true); } catch (IOException) { }
        }
    }
}
