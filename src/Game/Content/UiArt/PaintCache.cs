using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Content.UiArt;

/// <summary>
/// Keeps painted sprites in a file of the data folder so that later starts read them back instead of painting
/// them again. Between <see cref="Open(string)"/> and <see cref="Dispose"/> every <see cref="SpritePainter.Paint"/>
/// goes through the open cache: a sprite whose name, size and sampling match a kept one gets the kept pixels at
/// once; the others come back empty and are painted, in parallel, when the cache is closed, and the file is then
/// written again (atomically). The file's key hashes the code that paints (the game's and the engine's
/// assemblies) and the runtime, so a changed or added painter repaints once. A missing, damaged or foreign file is
/// logged and painted over; a folder that cannot be written only costs the painting. One cache is open at a time,
/// on the main thread; shading functions run on worker threads, so they must not touch shared state.
/// </summary>
public sealed class PaintCache : IDisposable
{
    const int BandRows = 8;

    sealed record Pending(Texture Texture, Func<float, float, Color> Shade, int Samples);

    readonly string name;
    readonly DataFolder folder;
    readonly byte[] key;
    readonly string file;
    readonly Dictionary<string, PaintCacheFile.Sprite> kept = new(StringComparer.Ordinal);
    readonly List<PaintCacheFile.Sprite> requested = new();
    readonly HashSet<string> requestedNames = new(StringComparer.Ordinal);
    readonly List<Pending> pending = new();
    readonly Stopwatch watch = Stopwatch.StartNew();
    string why = "";
    bool stale;

    PaintCache(DataFolder folder, string name, byte[] key)
    {
        this.folder = folder;
        this.name = name;
        this.key = key;
        file = folder.Path.Length == 0 ? "" : folder.File(name + ".paintcache");
        Load();
    }

    /// <summary>The cache that <see cref="SpritePainter.Paint"/> goes through now, or null.</summary>
    public static PaintCache? Current { get; private set; }

    /// <summary>Sprites taken from the file so far.</summary>
    public int ReadCount { get; private set; }

    /// <summary>Sprites painted when the cache was closed.</summary>
    public int PaintedCount { get; private set; }

    /// <summary>Opens the cache <paramref name="name"/> in the game's data folder.</summary>
    public static PaintCache Open(string name) => Open(GameStorage.Folder, name);

    /// <summary>Opens the cache <paramref name="name"/> in <paramref name="folder"/>.</summary>
    public static PaintCache Open(DataFolder folder, string name) => Open(folder, name, KeyFor(name));

    internal static PaintCache Open(DataFolder folder, string name, byte[] key)
    {
        if (Current is not null) throw new InvalidOperationException($"paint cache {Current.name} is still open");
        return Current = new PaintCache(folder, name, key);
    }

    /// <summary>The key of the cache <paramref name="name"/> for this build of the game on this runtime.</summary>
    public static byte[] KeyFor(string name)
    {
        string inputs = string.Join('\n', "paint cache 1", name,
            typeof(PaintCache).Assembly.ManifestModule.ModuleVersionId,
            typeof(Texture).Assembly.ManifestModule.ModuleVersionId,
            RuntimeInformation.FrameworkDescription, RuntimeInformation.ProcessArchitecture);
        return SHA256.HashData(Encoding.UTF8.GetBytes(inputs));
    }

    internal Texture Request(string sprite, int w, int h, Func<float, float, Color> shade, int samples)
    {
        bool first = requestedNames.Add(sprite);
        if (first && kept.Remove(sprite, out var k) && k.Width == w && k.Height == h && k.Samples == samples)
        {
            ReadCount++;
            requested.Add(k);
            return SpritePainter.NewTexture(sprite, w, h, k.Pixels);
        }
        var tex = SpritePainter.NewTexture(sprite, w, h);
        pending.Add(new Pending(tex, shade, samples));
        if (!first) return tex;
        stale = true;
        requested.Add(new PaintCacheFile.Sprite(sprite, w, h, samples, tex.Pixels));
        return tex;
    }

    /// <summary>Paints what the file did not have, writes the file when it changed, and closes the cache.</summary>
    public void Dispose()
    {
        if (Current != this) return;
        Current = null;
        PaintAll();
        if (stale || kept.Count > 0) Save();
        double ms = watch.Elapsed.TotalMilliseconds;
        if (PaintedCount == 0) Log.Info($"paint cache {name}: {ReadCount} sprites read in {ms:0} ms");
        else Log.Info($"paint cache {name}: {PaintedCount} sprites painted in {ms:0} ms ({(why.Length > 0 ? why : "new or changed sprites")})");
    }

    void Load()
    {
        if (file.Length == 0) return;
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) { why = "no cache file yet"; return; }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"{file} cannot be read: {e.Message}";
            Log.Warning($"paint cache {name}: {why}; painting again");
            return;
        }
        var result = PaintCacheFile.Read(bytes, key);
        if (result.Outcome == PaintCacheFile.Outcome.Damaged)
        {
            why = $"{file} is damaged: {result.Problem}";
            Log.Warning($"paint cache {name}: {why}; painting again");
        }
        else if (result.Outcome == PaintCacheFile.Outcome.OtherPainters) why = result.Problem;
        foreach (var s in result.Sprites) kept[s.Name] = s;
    }

    void PaintAll()
    {
        if (pending.Count == 0) return;
        var bands = new List<(Pending Job, int From, int To)>();
        foreach (var p in pending)
            for (int y = 0; y < p.Texture.Height; y += BandRows)
                bands.Add((p, y, Math.Min(p.Texture.Height, y + BandRows)));
        Parallel.For(0, bands.Count, i =>
        {
            var (job, from, to) = bands[i];
            SpritePainter.FillRows(job.Texture, job.Shade, job.Samples, from, to);
        });
        PaintedCount = pending.Count;
        pending.Clear();
    }

    void Save()
    {
        if (!folder.IsWritable || file.Length == 0) return;
        try { AtomicFile.Write(file, PaintCacheFile.Write(key, requested)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"paint cache {name}: {file} cannot be written ({e.Message}); the sprites are painted again next time");
        }
    }
}
