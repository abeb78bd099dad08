using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// The persistent data folder: <c>--data-dir</c> when given, else <c>$XDG_DATA_HOME/APP</c>, else
/// <c>~/.local/share/APP</c>, where APP is the application's folder name. A folder that cannot be created or written is reported once and the
/// game runs on without saving (<see cref="IsWritable"/> false); what is already in it is still read.
/// </summary>
public sealed class DataFolder
{
    internal DataFolder(string path, bool writable)
    {
        Path = path;
        IsWritable = writable;
    }

    public string Path { get; }

    public bool IsWritable { get; }

    public static string DefaultPath(string appFolderName)
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(baseDir, appFolderName);
    }

    /// <summary>
    /// Creates (if needed) and probes the folder, and removes the temporary files that killed runs left in it;
    /// logs one error line when it cannot be written.
    /// </summary>
    public static DataFolder Open(string? requested, string appFolderName)
    {
        string path = System.IO.Path.GetFullPath(string.IsNullOrWhiteSpace(requested) ? DefaultPath(appFolderName) : requested);
        try
        {
            Directory.CreateDirectory(path);
            string probe = System.IO.Path.Combine(path, ".write-test");
            AtomicFile.Write(probe, "ok"u8);
            System.IO.File.Delete(probe);
            int stale = AtomicFile.RemoveStaleTemporaries(path);
            if (stale > 0) Log.Info($"data folder {path}: {stale} temporary files of unfinished writes removed");
            return new DataFolder(path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (e is FileWriteException w) e = w.InnerException!;
            Log.Error($"data folder {path} cannot be created or written ({e.Message}); playing on without saving");
            return new DataFolder(path, false);
        }
    }

    /// <summary>An in-memory stand-in: nothing is read or written.</summary>
    public static DataFolder None() => new("", false);

    public string File(string name) => System.IO.Path.Combine(Path, name.TrimStart('/'));
}
