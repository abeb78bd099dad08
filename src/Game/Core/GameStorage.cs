using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Core;

/// <summary>Where the game keeps its files: the persistent data folder chosen at start-up.</summary>
public static class GameStorage
{
    /// <summary>The data folder; an unusable stand-in until the desktop (or a test) sets it.</summary>
    public static DataFolder Folder { get; set; } = DataFolder.None();

    /// <summary>The persistent data path, to which the game appends its file names ("/data.dat").</summary>
    public static string persistentDataPath => Folder.Path;
}
