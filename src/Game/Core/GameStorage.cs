using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Core;

/// <summary>Where the game keeps its files: the persistent data folder chosen at start-up, and its saves.</summary>
public static class GameStorage
{
    /// <summary>The current engine's data folder (a test may point it elsewhere); an unusable stand-in outside any engine.</summary>
    public static DataFolder Folder
    {
        get => Engine.HasCurrent ? DataStore.Current.Folder : DataFolder.None();
        set => DataStore.Current.Folder = value;
    }

    /// <summary>The persistent data path, to which the game appends its file names ("/data.dat").</summary>
    public static string persistentDataPath => Folder.Path;

    /// <summary>
    /// Starts one step of play (a purchase, a level's result) whose saves, preferences included, are written
    /// together when the step is disposed: a kill leaves the files as they were before it or after it.
    /// </summary>
    public static SaveStep Step() => Engine.HasCurrent ? DataStore.Current.BeginStep() : default;

    /// <summary>Saves one of the game's files ("/data.dat"): at once, or with the step in progress.</summary>
    internal static void Save(string fileName, ReadOnlySpan<byte> bytes, Action? written = null)
    {
        if (Engine.HasCurrent) DataStore.Current.Save(fileName, bytes, written);
    }
}
