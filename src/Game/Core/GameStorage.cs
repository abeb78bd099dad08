using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Core;

/// <summary>Where the game keeps its files: the persistent data folder chosen at start-up.</summary>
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
}
