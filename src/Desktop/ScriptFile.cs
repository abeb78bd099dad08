using System.Runtime.InteropServices;
using System.Text;

namespace IslandHunter.Desktop;

/// <summary>
/// Reads the automation script of <c>--script</c>: only a regular file of at most <see cref="MaxBytes"/> is read,
/// so a device (<c>/dev/zero</c>), a pipe or an endless file is refused with a clear message instead of hanging.
/// </summary>
static partial class ScriptFile
{
    /// <summary>The longest scripts are a few thousand lines; more than this is not a script.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The script's lines, or null with the reason it was refused.</summary>
    public static string[]? Read(string path, out string error)
    {
        error = "";
        if (!File.Exists(path))
        {
            error = $"no script file {path}";
            return null;
        }
        if (OperatingSystem.IsLinux() && KindOf(path) is { } kind and not "a regular file")
        {
            error = $"script {path} is {kind}, not a regular file";
            return null;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > MaxBytes)
            {
                error = $"script {path} is {file.Length} bytes, more than the {MaxBytes} a script may have";
                return null;
            }
            // Read no more than the limit, whatever the file said its length was.
            var bytes = new byte[MaxBytes + 1];
            int count = 0, n;
            while (count < bytes.Length && (n = file.Read(bytes, count, bytes.Length - count)) > 0) count += n;
            if (count > MaxBytes)
            {
                error = $"script {path} does not end within {MaxBytes} bytes";
                return null;
            }
            using var reader = new StreamReader(new MemoryStream(bytes, 0, count), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            var lines = new List<string>();
            while (reader.ReadLine() is { } line) lines.Add(line);
            return lines.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"script {path} cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>What kind of file the path is (the link followed), or null when the system cannot say.</summary>
    static unsafe string? KindOf(string path)
    {
        // statx's record has the same layout on every Linux; its 16-bit mode lies at byte 28.
        byte* record = stackalloc byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, StatxType, record) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        return (*(ushort*)(record + 28) & 0xF000) switch
        {
            0x8000 => "a regular file",
            0x4000 => "a folder",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0x1000 => "a pipe",
            0xC000 => "a socket",
            _ => "not a plain file",
        };
    }

    const int AtCurrentFolder = -100;
    const uint StatxType = 1;

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* record);
}
