using System.Runtime.InteropServices;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// Makes a folder's entries durable: after a rename the new name is on disk only once the folder itself is
/// flushed. Done on Linux and macOS, where a file's flush does not cover its folder; a failure is ignored, as
/// the file's own bytes are already on disk.
/// </summary>
static partial class FolderSync
{
    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            int fd = Open(folder, 0);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
