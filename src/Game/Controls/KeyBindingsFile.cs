using System.Text.Json;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The player's keys, kept in "keys.json" in the data folder: an object of action name to key name. Every action
/// is written, so the file reads as the KEYS page does. Reading takes each entry through the bindings' own rules: an
/// unknown action, a name that is no key, a reserved key or a clash is logged and leaves that action on its default.
/// A file that is no such object is set aside (keys.json.damaged-...), logged, and the defaults are used; the next
/// change writes a good one. Writes are atomic and never throw.
/// </summary>
public static class KeyBindingsFile
{
    public const string FileName = "keys.json";

    /// <summary>A file of a few dozen keys is a few hundred bytes; a larger one is not ours.</summary>
    const long MaxBytes = 64 * 1024;

    /// <summary>Reads the player's keys from <paramref name="folder"/> into <paramref name="bindings"/>; a missing file keeps the defaults.</summary>
    public static void Load(KeyBindings bindings, DataFolder folder)
    {
        if (folder.Path.Length == 0) return;
        string path = folder.File(FileName);
        if (!File.Exists(path)) return;
        Dictionary<string, string>? keys;
        try
        {
            if (new FileInfo(path).Length > MaxBytes) throw new JsonException($"larger than {MaxBytes} bytes");
            // Read as text: a file saved by an editor may begin with a byte-order mark.
            keys = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            if (keys is null) throw new JsonException("empty");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SetAside(path, e.Message);
            return;
        }
        foreach (var (action, key) in keys) Apply(bindings, action, key);
    }

    static void Apply(KeyBindings bindings, string action, string? key)
    {
        if (key is null) return;
        foreach (var (old, now) in GameKeys.FormerNames)
            if (string.Equals(action, old, StringComparison.OrdinalIgnoreCase)) action = now;
        var outcome = bindings.Bind(action, key, out var clash);
        if (outcome is KeyBindings.Outcome.Bound or KeyBindings.Outcome.Unchanged) return;
        string why = outcome switch
        {
            KeyBindings.Outcome.UnknownAction => "no such action",
            KeyBindings.Outcome.NotAKey => "no such key",
            KeyBindings.Outcome.Reserved => bindings.ReservedFor(key),
            _ => "already the key of " + clash!.Caption,
        } ?? "";
        Log.Warning($"keys: {action} = {key} in {FileName} not used ({why}); the default key stays");
    }

    static void SetAside(string path, string why)
    {
        string? aside = FilesAside.Move(path, "damaged", out string error);
        Log.Error(aside is null
            ? $"keys: {FileName} is unreadable ({why}) and could not be set aside ({error}); the default keys are used"
            : $"keys: {FileName} is unreadable ({why}); kept as {Path.GetFileName(aside)}, the default keys are used");
    }

    /// <summary>Writes every action's key to <paramref name="folder"/>; false (logged) when it could not.</summary>
    public static bool Save(KeyBindings bindings, DataFolder folder)
    {
        if (!folder.IsWritable) return false;
        var keys = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var a in bindings.Actions) keys[a.Name] = a.Key;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(keys, new JsonSerializerOptions { WriteIndented = true });
        return AtomicFile.TryWrite(folder.File(FileName), bytes, "keys");
    }
}
