using System.Text.Json;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Core;

/// <summary>
/// The records in "records.json" in the data folder, written whole and atomically after each change. A file that
/// is no records file (not JSON, another version, a number no record can have) is set aside as
/// records.json.damaged-..., logged, and the records start empty; the next change writes a good one. A missing
/// file is a first start: no records yet.
/// </summary>
public static class RecordsFile
{
    public const string FileName = "records.json";
    public const int Version = 1;

    /// <summary>A file of a few hundred levels is some tens of kilobytes; a larger one is not ours.</summary>
    const long MaxBytes = 1024 * 1024;

    static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    sealed class Stored
    {
        public int Version { get; set; }
        public Records? Records { get; set; }
    }

    public static Records Load(DataFolder folder)
    {
        if (folder.Path.Length == 0) return new Records();
        string path = folder.File(FileName);
        if (!File.Exists(path)) return new Records();
        try
        {
            if (new FileInfo(path).Length > MaxBytes) throw new JsonException($"larger than {MaxBytes} bytes");
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path), Options) ?? throw new JsonException("empty");
            if (stored.Version != Version) throw new JsonException($"version {stored.Version}, not {Version}");
            var records = stored.Records ?? throw new JsonException("no records");
            Check(records);
            return records;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            SetAside(path, e.Message);
            return new Records();
        }
    }

    /// <summary>Writes the records whole; false (logged) when they could not be written.</summary>
    public static bool Save(Records records, DataFolder folder)
    {
        if (!folder.IsWritable) return false;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(new Stored { Version = Version, Records = records }, Options);
        return AtomicFile.TryWrite(folder.File(FileName), bytes, "records");
    }

    static void Check(Records r)
    {
        r.Levels ??= new();
        r.Animals = new SortedDictionary<string, int>(r.Animals ?? new(), StringComparer.OrdinalIgnoreCase);
        if (!Fine(r.LongestShot)) throw new InvalidDataException($"a longest shot of {r.LongestShot}");
        foreach (var (species, count) in r.Animals)
            if (count < 0) throw new InvalidDataException($"{count} {species} killed");
        foreach (var l in r.Levels)
        {
            if (l is null || l.Episode is < 0 or > 9 || l.Mode is < 0 or > 9 || l.Level is < 0 or > 99)
                throw new InvalidDataException("a level that is not one");
            if (!Fine(l.BestTimeLeft) || !Fine(l.LongestShot) || l.Stars is < 0 or > 3 || l.FewestShots < 0 || l.Finishes < 0)
                throw new InvalidDataException($"level {l.Episode + 1}/{l.Mode + 1}/{l.Level + 1} holds numbers no record has");
        }
    }

    static bool Fine(float v) => float.IsFinite(v) && v >= 0;

    static void SetAside(string path, string why)
    {
        string? aside = FilesAside.Move(path, "damaged", out string error);
        Log.Error(aside is null
            ? $"records: {FileName} is unreadable ({why}) and could not be set aside ({error}); the records start again"
            : $"records: {FileName} is unreadable ({why}); kept as {Path.GetFileName(aside)}, the records start again");
    }
}
