using System.Diagnostics;
using System.Globalization;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// Whole-file writes that a crash cannot tear: the bytes go to a temporary file in the same folder, are flushed
/// to disk, the temporary file is then renamed over the target and the folder is flushed, so that the new name
/// is on disk too. Either the old file or the new one remains.
/// Every write has a temporary name of its own (<c>.NAME.PID.N.tmp</c>), so writes that overlap never share one;
/// those a killed run left behind are removed by <see cref="RemoveStaleTemporaries"/>.
/// </summary>
public static class AtomicFile
{
    const string TempSuffix = ".tmp";

    /// <summary>A temporary file younger than this may belong to a write in flight; older ones are always stale.</summary>
    static readonly TimeSpan InFlightAge = TimeSpan.FromMinutes(10);

    static readonly HashSet<string> failing = new(StringComparer.Ordinal);
    static long sequence;

    /// <summary>Runs after the bytes are on disk and before the rename; tests use it to fail a write at that moment.</summary>
    internal static Action<string>? BeforeReplace;

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>. A failure leaves the previous file whole and is
    /// thrown as a <see cref="FileWriteException"/>.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string temp = TemporaryFor(full);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(full);
            File.Move(temp, full, overwrite: true);
            FolderSync.Flush(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            TryDelete(temp);
            bool repeat;
            lock (failing) repeat = !failing.Add(full);
            throw new FileWriteException(full, e, repeat);
        }
        Written(full);
    }

    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>As <see cref="Write"/>, but a failure is logged (once per file until it is written again) and answered with false.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, string what)
    {
        try
        {
            Write(path, bytes);
            return true;
        }
        catch (FileWriteException e)
        {
            Log.Failure(e, what);
            return false;
        }
    }

    /// <summary>
    /// Deletes the temporary files of this kind in <paramref name="folder"/> that no live write can own: those of a
    /// process that no longer runs, and any older than a write could take. Returns how many went.
    /// </summary>
    public static int RemoveStaleTemporaries(string folder)
    {
        int removed = 0;
        string[] candidates;
        try { candidates = Directory.GetFiles(folder, ".*" + TempSuffix); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        foreach (var file in candidates)
        {
            if (OwnerOf(Path.GetFileName(file)) is not { } pid) continue;
            if (ProcessRuns(pid) && DateTime.UtcNow - File.GetLastWriteTimeUtc(file) < InFlightAge) continue;
            if (TryDelete(file)) removed++;
        }
        return removed;
    }

    static string TemporaryFor(string full)
    {
        long n = Interlocked.Increment(ref sequence);
        string name = $".{Path.GetFileName(full)}.{Environment.ProcessId}.{n}{TempSuffix}";
        return Path.Combine(Path.GetDirectoryName(full)!, name);
    }

    /// <summary>The process id in a name of the form <c>.NAME.PID.N.tmp</c>, or null for any other name.</summary>
    internal static int? OwnerOf(string fileName)
    {
        if (!fileName.StartsWith('.') || !fileName.EndsWith(TempSuffix, StringComparison.Ordinal)) return null;
        var parts = fileName[..^TempSuffix.Length].Split('.');
        if (parts.Length < 4) return null;
        if (!long.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out _)) return null;
        return int.TryParse(parts[^2], NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
    }

    static bool ProcessRuns(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return false;
        }
    }

    static void Written(string full)
    {
        bool wasFailing;
        lock (failing) wasFailing = failing.Remove(full);
        if (wasFailing) Log.Info($"{full} is written again");
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
