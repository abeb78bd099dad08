using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// The engine's storage: the data folder the host opened, its preferences store and the save files written in
/// it. Every write is a commit of whole files: a save (<see cref="Save"/>) goes out at once together with the
/// preferences' changes and whatever an earlier commit failed to write, or, inside a step
/// (<see cref="BeginStep"/>), with everything else the step saved when the step ends, so that a kill leaves
/// either all of it or none. The preferences alone are written at the end of a frame in which they changed, and
/// once more when the engine shuts down.
/// A failed commit is logged once and shown by <see cref="SaveFailing"/> until a commit succeeds; its files wait
/// for the next commit. When saving is off (<see cref="SavesOff"/>) nothing is written.
/// </summary>
public sealed class DataStore : IEngineSystem
{
    readonly List<KeyValuePair<string, byte[]>> unsaved = new();
    readonly List<Action> onWritten = new();
    int openSteps;
    bool stopped;

    /// <param name="folder">The data folder; <see cref="DataFolder.None"/> saves nothing.</param>
    /// <param name="preferences">The store; by default the folder's own (in memory when the folder has no path).</param>
    public DataStore(DataFolder? folder = null, Preferences? preferences = null)
    {
        Folder = folder ?? DataFolder.None();
        Preferences = preferences ?? Preferences.InFolder(Folder);
        // A file that could not be read stays as it is: writing the others would leave them out of step with it.
        if (Preferences.ReadError is not null || Folder.UnfinishedSave) stopped = true;
    }

    /// <summary>Where the game's files live. A test may point the engine at another folder.</summary>
    public DataFolder Folder { get; set; }

    public Preferences Preferences { get; }

    /// <summary>The storage of the current engine.</summary>
    public static DataStore Current => Engine.Current.System<DataStore>();

    /// <summary>Why nothing is saved in this session, or <see cref="Storage.SavesOff.No"/>.</summary>
    public SavesOff SavesOff =>
        stopped ? SavesOff.FileCannotBeRead
        : Folder.InUse ? SavesOff.FolderInUse
        : Folder.CannotBeWritten ? SavesOff.FolderNotWritable
        : SavesOff.No;

    /// <summary>True from a commit that failed (a full disk, a folder gone read-only) until one succeeds.</summary>
    public bool SaveFailing { get; private set; }

    /// <summary>
    /// Turns saving off for the rest of the session: a file that exists could not be read, and writing the
    /// files would replace what it holds. Logged once.
    /// </summary>
    public void StopSaving(string why)
    {
        if (!stopped) Log.Error($"nothing is saved this session: {why}");
        stopped = true;
        unsaved.Clear();
        onWritten.Clear();
    }

    /// <summary>Starts a step whose saves are written together when it (the outermost open step) is disposed.</summary>
    public SaveStep BeginStep()
    {
        openSteps++;
        return new SaveStep(this);
    }

    /// <summary>
    /// Saves <paramref name="fileName"/> (a name in the data folder) with <paramref name="bytes"/>: at once, or at
    /// the end of the open step. <paramref name="written"/> runs once the file is on disk (once, however often the
    /// same action was handed over before the commit).
    /// </summary>
    public void Save(string fileName, ReadOnlySpan<byte> bytes, Action? written = null)
    {
        Queue(fileName.TrimStart('/'), bytes.ToArray());
        if (written is not null && !onWritten.Contains(written)) onWritten.Add(written);
        if (openSteps == 0) Commit();
    }

    internal void EndStep()
    {
        if (openSteps > 0 && --openSteps == 0) Commit();
    }

    void IEngineSystem.EndFrame(Engine engine)
    {
        if (openSteps == 0 && Preferences.IsDirty) Commit();
    }

    void IEngineSystem.Shutdown(Engine engine)
    {
        openSteps = 0;
        Commit();
    }

    void Queue(string name, byte[] bytes)
    {
        for (int i = 0; i < unsaved.Count; i++)
            if (unsaved[i].Key == name)
            {
                unsaved[i] = new(name, bytes);
                return;
            }
        unsaved.Add(new(name, bytes));
    }

    void Commit()
    {
        byte[]? preferences = Preferences.TakeChanges();
        if (stopped || !Folder.IsWritable)
        {
            unsaved.Clear();
            onWritten.Clear();
            return;
        }
        if (preferences is not null) QueuePreferences(preferences);
        if (unsaved.Count == 0) return;
        try { SaveJournal.Commit(Folder.Path, unsaved); }
        catch (FileWriteException e)
        {
            if (!SaveFailing) Log.Error($"progress could not be saved: {e.Message}; it is saved with the next change");
            SaveFailing = true;
            return;
        }
        unsaved.Clear();
        if (SaveFailing) Log.Info("progress is saved again");
        SaveFailing = false;
        foreach (var written in onWritten) written();
        onWritten.Clear();
    }

    /// <summary>The preferences' changes join the commit when their file is in the folder; a file elsewhere is written on its own.</summary>
    void QueuePreferences(byte[] bytes)
    {
        string file = System.IO.Path.GetFullPath(Preferences.FilePath!);
        if (string.Equals(System.IO.Path.GetDirectoryName(file), System.IO.Path.GetFullPath(Folder.Path), StringComparison.Ordinal))
            Queue(System.IO.Path.GetFileName(file), bytes);
        else AtomicFile.TryWrite(file, bytes, "preferences");
    }
}
