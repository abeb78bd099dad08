using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// A whole-file write that failed (disk full, folder gone, no permission). <see cref="IsRepeat"/> is true when the
/// same file already failed and has not been written since: the log reports a file's failures once, until a
/// write of it succeeds again.
/// </summary>
public sealed class FileWriteException : IOException, IExpectedFailure
{
    public FileWriteException(string filePath, Exception cause, bool isRepeat)
        : base($"{filePath} could not be written ({cause.Message})", cause)
    {
        FilePath = filePath;
        IsRepeat = isRepeat;
    }

    public string FilePath { get; }

    public bool IsRepeat { get; }
}
