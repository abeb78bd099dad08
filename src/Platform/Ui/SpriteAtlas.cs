using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The named sprites the UI draws. The game fills it procedurally at start-up ("coin", "gem", "star", "lock",
/// arrows, a crosshair, panel shapes); each entry is an image with optional nine-slice borders in pixels.
/// </summary>
public static class SpriteAtlas
{
    public sealed record Entry(string Name, Texture Texture, int Border);

    static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public static void Add(string name, Texture texture, int border = 0) => entries[name] = new Entry(name, texture, border);

    public static Entry? Get(string name) => entries.GetValueOrDefault(name);

    public static bool Contains(string name) => entries.ContainsKey(name);

    public static IEnumerable<string> Names => entries.Keys;
}
