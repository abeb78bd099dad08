namespace IslandHunter.Platform.Storage;

/// <summary>
/// Reads a stored file whole, telling a file the system would not give (<see cref="FileLoad.CannotRead"/>) from
/// one that is too large to be ours (<see cref="FileLoad.Damaged"/>). The file is closed again in every case.
/// </summary>
public static class StoredFile
{
    /// <summary>Runs before each read; tests use it to fail a read as a failing disk or a foreign owner would.</summary>
    internal static Action<string>? BeforeRead;

    /// <summary>Reads up to <paramref name="maxBytes"/> bytes of <paramref name="path"/>; a larger file is not read.</summary>
    public static FileLoad TryRead(string path, int maxBytes, out byte[] bytes, out string error)
    {
        bytes = Array.Empty<byte>();
        error = "";
        if (!File.Exists(path))
        {
            error = "no such file";
            return FileLoad.Missing;
        }
        try
        {
            BeforeRead?.Invoke(path);
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long size = file.Length;
            if (size > maxBytes)
            {
                error = $"{size} bytes, more than the {maxBytes} it may have";
                return FileLoad.Damaged;
            }
            bytes = new byte[size];
            file.ReadExactly(bytes);
            return FileLoad.Loaded;
        }
        catch (FileNotFoundException)
        {
            error = "no such file";
            return FileLoad.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            bytes = Array.Empty<byte>();
            error = e.Message;
            return FileLoad.CannotRead;
        }
    }
}
