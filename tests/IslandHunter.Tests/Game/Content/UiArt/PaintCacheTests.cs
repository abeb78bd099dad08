/*
 * Checks that sprites painted through a PaintCache match those painted without one, and that the
 * cache file is reused, replaced or trimmed as it should be. A cache is in force from Open until
 * its using block ends, and SpritePainter.Paint calls inside that span are counted as read or
 * painted. Tests look at the file only after the block has closed. Each works in its own temporary
 * folder, while log lines and Shade calls are gathered in fields to show what was really done.
 */
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Content.UiArt;

public sealed class PaintCacheTests : IDisposable
{
    static readonly byte[] Key = PaintCache.KeyFor("test");
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps one case's cache
    /// files from another's.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-paint-" + Guid.NewGuid().ToString("N"));
    readonly List<(LogLevel Level, string Text)> lines = new();
    readonly DataFolder folder;
    int shadeCalls;

    public PaintCacheTests()
    {
        Log.ToConsole = false;
        // Log is shared by the whole process, so Dispose has to unhook this handler or it would
        // outlive the test.
        Log.LineWritten += OnLine;
        folder = DataFolder.Open(dir, "unused");
    }

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    void OnLine(LogLevel level, string text) => lines.Add((level, text));

    string CacheFile(string name = "test") => Path.Combine(dir, name + ".paintcache");

    [Theory]
    [InlineData("ui-atlas")]
    [InlineData("menu-atlas")]
    public void Fill_ThroughTheCache_GivesThePixelsPaintedWithoutIt(string atlas)
    {
        Action fill = atlas == "ui-atlas" ? UiAtlasArt.Fill : MenuAtlasArt.Fill;
        fill();
        // Taken before any cache is opened, as the reference for both later runs.
        var painted = Snapshot();

        PaintCache cold, warm;
        // The first run finds no file and paints everything; the second must find every sprite in
        // the file the first left.
        using (cold = PaintCache.Open(folder, atlas, PaintCache.KeyFor(atlas))) fill();
        var afterCold = Snapshot();
        var written = File.ReadAllBytes(CacheFile(atlas));
        using (warm = PaintCache.Open(folder, atlas, PaintCache.KeyFor(atlas))) fill();
        var afterWarm = Snapshot();

        Assert.True(cold.PaintedCount >= 6, $"{cold.PaintedCount} painted");
        // The warm run paints nothing and reads exactly as many sprites as the cold run painted.
        Assert.Equal((0, cold.PaintedCount), (warm.PaintedCount, warm.ReadCount));
        Assert.Equal(written, File.ReadAllBytes(CacheFile(atlas)));
        foreach (var (name, expected) in painted)
        {
            Assert.Equal(expected, afterCold[name]);
            Assert.Equal(expected, afterWarm[name]);
        }
    }

    /// <summary>
    /// Each row is a way to spoil the file, the level expected in the log and part of the message.
    /// A missing file or another build's is ordinary, so Info; damage is a Warning.
    /// </summary>
    public static TheoryData<string, LogLevel, string> Spoilt => new()
    {
        { "missing", LogLevel.Info, "no cache file yet" },
        { "empty", LogLevel.Warning, "is damaged: 0 bytes is too short" },
        { "cut short", LogLevel.Warning, "is damaged: its checksum does not match" },
        { "one pixel changed", LogLevel.Warning, "is damaged: its checksum does not match" },
        { "another build", LogLevel.Info, "painted by another build of the game" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void Open_MissingDamagedOrForeignFile_PaintsAgainLogsAndRewrites(string spoil, LogLevel level, string said)
    {
        using (PaintCache.Open(folder, "test", Key)) PaintFixture();
        var good = File.ReadAllBytes(CacheFile());
        Spoil(spoil, good);
        // Drops the messages from making the good file, so the checks below see only the second
        // opening.
        lines.Clear();

        PaintCache again;
        Texture[] textures;
        using (again = PaintCache.Open(folder, "test", Key)) textures = PaintFixture();

        Assert.Equal(3, again.PaintedCount);
        Assert.Contains(lines, l => l.Level == level && l.Text.Contains(said));
        Assert.Contains(lines, l => l.Text.StartsWith("paint cache test: 3 sprites painted"));
        Assert.Equal(good, File.ReadAllBytes(CacheFile()));
        // textures[1] is sprite "b", 64 by 32 with 2 samples, compared with a copy painted after
        // the cache has closed.
        Assert.Equal(Plain(64, 32, 2).Pixels, textures[1].Pixels);
    }

    [Fact]
    public void Open_NewOrResizedSprite_PaintsOnlyThoseAndKeepsTheRest()
    {
        using (PaintCache.Open(folder, "test", Key)) PaintFixture();
        shadeCalls = 0;

        PaintCache next;
        Texture resized, added;
        using (next = PaintCache.Open(folder, "test", Key))
        {
            // "a" is as before and can be read, "b" has shrunk from 64 to 48 wide, "d" is new, and
            // "c" is not asked for.
            SpritePainter.Paint("a", 16, 16, Shade, 2);
            resized = SpritePainter.Paint("b", 48, 32, Shade, 2);
            added = SpritePainter.Paint("d", 8, 8, Shade, 1);
        }

        Assert.Equal((1, 2), (next.ReadCount, next.PaintedCount));
        // 2 samples means 2 x 2 calls a pixel: 48 x 32 x 4 = 6144 for "b" and 64 for "d", 6208 in
        // all. Reading "a" must add none.
        Assert.Equal(48 * 32 * 4 + 8 * 8, shadeCalls);
        Assert.Equal(Plain(48, 32, 2).Pixels, resized.Pixels);
        var kept = PaintCacheFile.Read(File.ReadAllBytes(CacheFile()), Key);
        Assert.Equal(PaintCacheFile.Outcome.Read, kept.Outcome);
        // "c" is gone: the file holds just the sprites asked for in the last run.
        Assert.Equal(new[] { "a", "b", "d" }, kept.Sprites.Select(s => s.Name));
        Assert.Equal(added.Pixels, kept.Sprites[2].Pixels);
    }

    void Spoil(string how, byte[] good)
    {
        var file = CacheFile();
        switch (how)
        {
            case "missing": File.Delete(file); break;
            case "empty": File.WriteAllBytes(file, Array.Empty<byte>()); break;
            case "cut short": File.WriteAllBytes(file, good[..(good.Length / 2)]); break;
            case "one pixel changed":
                var bytes = (byte[])good.Clone();
                // Flips one bit in the middle and keeps the length, so only the checksum can tell.
                bytes[bytes.Length / 2] ^= 0x40;
                File.WriteAllBytes(file, bytes);
                break;
            case "another build":
                // The same sprites are written again under a different key, so the file is whole
                // and only its key is wrong.
                var sprites = PaintCacheFile.Read(good, Key).Sprites;
                File.WriteAllBytes(file, PaintCacheFile.Write(PaintCache.KeyFor("some other build"), sprites));
                break;
        }
    }

    Texture[] PaintFixture() => new[]
    {
        SpritePainter.Paint("a", 16, 16, Shade, 2),
        SpritePainter.Paint("b", 64, 32, Shade, 2),
        SpritePainter.Paint("c", 20, 10, Shade, 3),
    };

    Texture Plain(int w, int h, int samples)
    {
        // With a cache open, the sprite could be read or stored instead of simply painted, and
        // would be no independent reference.
        Assert.Null(PaintCache.Current);
        return SpritePainter.Paint("plain", w, h, Shade, samples);
    }

    /// <summary>A soft-edged disc whose colour changes across the picture.</summary>
    Color Shade(float x, float y)
    {
        // The atomic count stays right even if pixels are shaded on several threads.
        Interlocked.Increment(ref shadeCalls);
        float d = SpritePainter.Circle(x, y, 12, 9, 8);
        return d > 0 ? Color.Clear : new Color(x / 64f, y / 32f, 0.5f, 1f);
    }

    /// <summary>Every atlas sprite as comparable values: texture name, size, flags and the pixels in hex.</summary>
    static Dictionary<string, (string, int, int, bool, bool, string)> Snapshot()
    {
        // Pixels are kept as hex text because arrays inside a tuple would be compared by
        // reference, not by content.
        var all = new Dictionary<string, (string, int, int, bool, bool, string)>();
        foreach (var name in SpriteAtlas.Names)
        {
            var t = SpriteAtlas.Get(name)!.Texture;
            all[name] = (t.Name, t.Width, t.Height, t.Repeat, t.Smooth, Convert.ToHexString(t.Pixels));
        }
        return all;
    }
}
