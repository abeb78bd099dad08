using System.Text.Json;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// The preferences store: int and float values by key, with defaults for missing keys. It lives in one file
/// (<c>prefs.json</c>) in the data folder and is written atomically at the end of a frame in which it changed.
/// A bad entry (a value of the wrong kind, a float that is not finite, a section that is not an object) is
/// dropped with one logged line and the rest is kept; a copy of the file as it was is kept beside it. A file
/// that cannot be parsed at all (broken JSON, not an object, more than <see cref="MaxFileBytes"/>) is set aside
/// under another name, logged, and the store starts empty. A file the system will not give (an I/O error, no
/// permission) is left alone: the store starts empty and is never written (<see cref="ReadError"/>). A float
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
    bool writable;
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

    /// <summary>The file this store lives in, or null for a store in memory only.</summary>
    public string? FilePath => path;

    /// <summary>
    /// Why the file could not be read, when it exists and the system would not give it: the store is then never
    /// written, so whatever the file holds stays. Null otherwise.
    /// </summary>
    public string? ReadError { get; private set; }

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
        if (TakeChanges() is { } bytes) AtomicFile.TryWrite(path!, bytes, "preferences");
    }

    /// <summary>
    /// The file's new bytes when the store changed since the last call and has a file it may write, else null;
    /// the store counts as written from here on (the caller writes the bytes).
    /// </summary>
    internal byte[]? TakeChanges()
    {
        if (!dirty) return null;
        dirty = false;
        if (path is null || !writable) return null;
        try { return Serialize(); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error($"preferences could not be written to {path}: {e.Message}");
            return null;
        }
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
        switch (StoredFile.TryRead(path!, MaxFileBytes, out byte[] bytes, out string error))
        {
            case FileLoad.Missing: return;
            case FileLoad.CannotRead:
                ReadError = error;
                writable = false;
                Log.Error($"preferences file {path} cannot be read ({error}); it is left as it is and nothing is saved this session");
                return;
            case FileLoad.Damaged:
                SetAside(error);
                return;
        }
        var dropped = new List<string>();
        if (Read(bytes, dropped) is { } damage)
        {
            SetAside(damage);
            return;
        }
        if (dropped.Count == 0) return;
        string? copy = FilesAside.Copy(path!, "damaged", out string why);
        string kept = copy is null ? $"no copy of the file could be kept ({why})" : $"the file as it was is kept as {copy}";
        foreach (var entry in dropped) Log.Error($"preferences file {path}: {entry}, dropped; the other entries are kept and {kept}");
        // The next write leaves the bad entries out.
        dirty = true;
    }

    void SetAside(string damage)
    {
        ints.Clear();
        floats.Clear();
        string? aside = FilesAside.Move(path!, "unreadable", out string why);
        string kept = aside is null ? $"it could not be moved aside ({why})" : $"kept as {aside}";
        Log.Error($"preferences file {path} is unreadable ({damage}); {kept}, starting with an empty store");
    }

    /// <summary>
    /// Fills the store from the file's bytes: what makes the whole file unreadable, or null. Each bad entry is
    /// left out and described in <paramref name="dropped"/>.
    /// </summary>
    string? Read(byte[] bytes, List<string> dropped)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith("\uFEFF"u8)) json = json[3..];
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return $"the top level is {root.ValueKind}, not an object";
            if (Section(root, "int", dropped) is { } i)
                foreach (var p in i.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v)) ints[p.Name] = v;
                    else dropped.Add($"int {p.Name} = {Shown(p.Value)} is not a 32-bit integer");
                }
            if (Section(root, "float", dropped) is { } f)
                foreach (var p in f.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float v) && float.IsFinite(v)) floats[p.Name] = v;
                    else dropped.Add($"float {p.Name} = {Shown(p.Value)} is not a finite number");
                }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            ints.Clear();
            floats.Clear();
            return e.Message;
        }
    }

    static JsonElement? Section(JsonElement root, string name, List<string> dropped)
    {
        if (!root.TryGetProperty(name, out var section)) return null;
        if (section.ValueKind == JsonValueKind.Object) return section;
        dropped.Add($"section {name} is {section.ValueKind}, not an object");
        return null;
    }

    /// <summary>A value as the file has it, cut short so that a huge one does not fill the log.</summary>
    static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "...";
    }
}
