using System.Globalization;
using System.Text;
using System.Text.Json;
using IslandHunter.Platform.Diagnostics;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// The preferences store: int and float values by key, with defaults for missing keys. It lives in one file
/// (<c>prefs.json</c>) in the data folder and is written atomically at the end of a frame in which it changed.
/// An unreadable file is kept aside under another name, logged, and the store starts empty.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly string? path;
    bool dirty;

    /// <summary>A store backed by <paramref name="filePath"/>; null keeps it in memory only.</summary>
    public Preferences(string? filePath)
    {
        path = filePath;
        if (path is not null) Load();
    }

    public static Preferences InFolder(DataFolder folder) =>
        new(folder.IsWritable ? folder.File(FileName) : null);

    public bool IsDirty => dirty;

    public int GetInt(string key, int defaultValue = 0) =>
        ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        floats[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (ints.Count + floats.Count == 0) return;
        ints.Clear();
        floats.Clear();
        dirty = true;
    }

    /// <summary>Every key with its value (ints as int, floats as float), sorted by key.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in ints) all[k] = v;
        foreach (var (k, v) in floats) all[k] = v;
        return all;
    }

    internal void FlushIfChanged()
    {
        if (dirty) Flush();
    }

    /// <summary>Writes the store now if it changed; a failed write is logged and retried at the next change.</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        if (path is null) return;
        try { AtomicFile.Write(path, Serialize()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences could not be written to {path}: {e.Message}");
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("int");
            foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("float");
            foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var bytes = File.ReadAllBytes(path!);
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.TryGetProperty("int", out var i))
                foreach (var p in i.EnumerateObject()) ints[p.Name] = p.Value.GetInt32();
            if (root.TryGetProperty("float", out var f))
                foreach (var p in f.EnumerateObject()) floats[p.Name] = p.Value.GetSingle();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            string aside = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path!, aside, overwrite: true); }
            catch (Exception) { aside = "(could not be moved)"; }
            Log.Error($"preferences file {path} is unreadable ({e.Message}); kept as {aside}, starting with an empty store");
        }
    }
}
