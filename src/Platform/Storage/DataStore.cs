using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// The engine's storage: the data folder the host opened and its preferences store, which is written at the end
/// of every frame in which it changed and once more when the engine shuts down.
/// </summary>
public sealed class DataStore : IEngineSystem
{
    /// <param name="folder">The data folder; <see cref="DataFolder.None"/> saves nothing.</param>
    /// <param name="preferences">The store; by default the folder's own (in memory when the folder has no path).</param>
    public DataStore(DataFolder? folder = null, Preferences? preferences = null)
    {
        Folder = folder ?? DataFolder.None();
        Preferences = preferences ?? Preferences.InFolder(Folder);
    }

    /// <summary>Where the game's files live. A test may point the engine at another folder.</summary>
    public DataFolder Folder { get; set; }

    public Preferences Preferences { get; }

    /// <summary>The storage of the current engine.</summary>
    public static DataStore Current => Engine.Current.System<DataStore>();

    void IEngineSystem.EndFrame(Engine engine) => Preferences.FlushIfChanged();

    void IEngineSystem.Shutdown(Engine engine) => Preferences.Flush();
}
