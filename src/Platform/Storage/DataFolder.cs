using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// The persistent data folder: <c>--data-dir</c> when given, else <c>$XDG_DATA_HOME/APP</c>, else
/// <c>~/.local/share/APP</c>, where APP is the application's folder name. A folder that cannot be created or
/// written is reported once and the game runs on without saving (<see cref="IsWritable"/> false); what is
/// already in it is still read. Opened with its lock, a folder another running copy holds is read and never
/// written (<see cref="InUse"/>).
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = ".lock";

    readonly FileStream? held;

    internal DataFolder(string path, bool writable, bool inUse = false, FileStream? held = null, bool unfinishedSave = false)
    {
        Path = path;
        IsWritable = writable;
        InUse = inUse;
        this.held = held;
        UnfinishedSave = unfinishedSave;
    }

    public string Path { get; }

    public bool IsWritable { get; }

    /// <summary>Another running copy of the game holds this folder's lock: this one reads it and writes nothing in it.</summary>
    public bool InUse { get; }

    /// <summary>
    /// A save a killed run cut short could not be finished as the folder opened (its journal cannot be read or
    /// its files written): the saves may hold half of a step, so nothing is written over them this session.
    /// </summary>
    public bool UnfinishedSave { get; }

    /// <summary>True when this is a real folder that saves cannot go to (not the in-memory stand-in).</summary>
    public bool CannotBeWritten => !IsWritable && Path.Length > 0;

    public static string DefaultPath(string appFolderName)
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(baseDir, appFolderName);
    }

    /// <summary>
    /// Creates (if needed) and probes the folder, removes the temporary files that killed runs left in it and
    /// finishes a save a killed run cut short; logs one error line when it cannot be written. With
    /// <paramref name="exclusive"/> it first takes the folder's lock, held until <see cref="Dispose"/> or the
    /// end of the process: when another copy holds it, the folder is left untouched and opened as
    /// <see cref="InUse"/>.
    /// </summary>
    public static DataFolder Open(string? requested, string appFolderName, bool exclusive = false)
    {
        string path = System.IO.Path.GetFullPath(string.IsNullOrWhiteSpace(requested) ? DefaultPath(appFolderName) : requested);
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(path);
            if (exclusive && !TryLock(path, out held))
            {
                Log.Error($"data folder {path} is in use by another copy of the game; this one reads it and saves nothing");
                return new DataFolder(path, false, inUse: true);
            }
            string probe = System.IO.Path.Combine(path, ".write-test");
            AtomicFile.Write(probe, "ok"u8);
            System.IO.File.Delete(probe);
            int stale = AtomicFile.RemoveStaleTemporaries(path);
            if (stale > 0) Log.Info($"data folder {path}: {stale} temporary files of unfinished writes removed");
            bool unfinished = SaveJournal.Replay(path) == FileLoad.CannotRead;
            return new DataFolder(path, true, held: held, unfinishedSave: unfinished);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            held?.Dispose();
            if (e is FileWriteException w) e = w.InnerException!;
            Log.Error($"data folder {path} cannot be created or written ({e.Message}); playing on without saving");
            return new DataFolder(path, false);
        }
    }

    /// <summary>Takes the folder's lock file; false when another process holds it (any other failure throws).</summary>
    static bool TryLock(string path, out FileStream? held)
    {
        try
        {
            held = new FileStream(System.IO.Path.Combine(path, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            held = null;
            return false;
        }
    }

    /// <summary>The lock is taken: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.</summary>
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>An in-memory stand-in: nothing is read or written.</summary>
    public static DataFolder None() => new("", false);

    public string File(string name) => System.IO.Path.Combine(Path, name.TrimStart('/'));

    /// <summary>Lets the folder's lock go (a test's second run in one process); the end of the process does it too.</summary>
    public void Dispose() => held?.Dispose();
}
