namespace IslandHunter.Platform.Storage;

/// <summary>Why nothing the player does is saved in this session, if so.</summary>
public enum SavesOff
{
    /// <summary>Saving is on.</summary>
    No,

    /// <summary>The data folder could not be created or written when the game started.</summary>
    FolderNotWritable,

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    FolderInUse,

    /// <summary>A save file exists but could not be read: writing it would lose what it holds.</summary>
    FileCannotBeRead,
}
