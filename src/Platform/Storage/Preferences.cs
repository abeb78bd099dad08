using System.Text.Json;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// The preferences store: int and float values by key, with defaults for missing keys. It lives in one file
/// (<c>prefs.json</c>) in the data folder and is written atomically at the end of a frame in which it changed.
/// An unreadable file (broken JSON, a value of the wrong kind, a float that is not finite, more than
/// <see cref="MaxFileBytes"/>) is kept aside under another name, logged, and the store starts empty. A float
/// that is not finite is refused when set, and a write never throws: its failure is logged.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    /// <summary>A store of a few hundred keys is a few kilobytes; a larger file is set aside unread.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly string? path;
    readonly bool writable;
    bool dirty;

    /// <summary>A store backed by <paramref name="filePath"/> (null keeps it in memory only); a read-only store is read but never written.</summary>
    public Preferences(string? filePath, bool writable = true)
    {
        path = filePath;
        this.writable = writable;
        if (path is not null) Load();
    }

    /// <summary>The store of a data folder: read whenever the folder has one, written only when the folder is writable.</summary>
    public static Preferences InFolder(DataFolder folder) =>
        new(folder.Path.Length == 0 ? null : folder.File(FileName), folder.IsWritable);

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

    /// <summary>Stores a float; a value that is not finite (NaN, an infinity) is refused with a logged error and the key keeps its value.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"preferences: {key} = {value} refused, not a finite number");
            return;
        }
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

    /// <summary>
    /// Writes the store now if it changed. It never throws: a failed write is logged (once while the file keeps
    /// failing) and retried at the next change.
    /// </summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        if (path is null || !writable) return;
        byte[] bytes;
        try { bytes = Serialize(); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error($"preferences could not be written to {path}: {e.Message}");
            return;
        }
        AtomicFile.TryWrite(path, bytes, "preferences");
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("int");
            foreach (var k in SortedKeys(ints.Keys)) w.WriteNumber(k, ints[k]);
            w.WriteEndObject();
            w.WriteStartObject("float");
            foreach (var k in SortedKeys(floats.Keys)) w.WriteNumber(k, floats[k]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    static string[] SortedKeys(ICollection<string> keys)
    {
        var sorted = new string[keys.Count];
        keys.CopyTo(sorted, 0);
        Array.Sort(sorted, StringComparer.Ordinal);
        return sorted;
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        string? damage;
        try { damage = Read(File.ReadAllBytes(path!)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable by the system rather than damaged: leave it where it is.
            Log.Error($"preferences file {path} cannot be read ({e.Message}); starting with an empty store");
            ints.Clear();
            floats.Clear();
            return;
        }
        if (damage is null) return;
        ints.Clear();
        floats.Clear();
        string? aside = FilesAside.Move(path!, "unreadable", out string why);
        string kept = aside is null ? $"it could not be moved aside ({why})" : $"kept as {aside}";
        Log.Error($"preferences file {path} is unreadable ({damage}); {kept}, starting with an empty store");
    }

    /// <summary>Fills the store from the file's bytes; what is wrong with them, or null when they were read whole.</summary>
    string? Read(byte[] bytes)
    {
        if (bytes.Length > MaxFileBytes) return $"{bytes.Length} bytes, more than the {MaxFileBytes} a store may have";
        var json = bytes.AsMemory();
        if (json.Span.StartsWith("\uFEFF"u8)) json = json[3..];
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return $"the top level is {root.ValueKind}, not an object";
            if (root.TryGetProperty("int", out var i))
                foreach (var p in i.EnumerateObject())
                {
                    if (!p.Value.TryGetInt32(out int v)) return $"int {p.Name} is not a 32-bit integer";
                    ints[p.Name] = v;
                }
            if (root.TryGetProperty("float", out var f))
                foreach (var p in f.EnumerateObject())
                {
                    if (!p.Value.TryGetSingle(out float v) || !float.IsFinite(v)) return $"float {p.Name} is not a finite number";
                    floats[p.Name] = v;
                }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return e.Message;
        }
    }
}
