namespace IslandHunter.Platform.Storage;

/// <summary>What came of reading a stored file.</summary>
public enum FileLoad
{
    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>Read whole and understood.</summary>
    Loaded,

    /// <summary>Read, but its content is damaged (broken, of another kind, too large): it may be set aside and replaced.</summary>
    Damaged,

    /// <summary>
    /// It exists but the system would not give its bytes (an I/O error, no permission): its content may be whole,
    /// so nothing may be written over it.
    /// </summary>
    CannotRead,
}
