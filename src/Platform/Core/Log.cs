namespace IslandHunter.Platform.Core;

/// <summary>Severity of a log line; the numbers match the engine's log levels (error 0, warning 2, info 3).</summary>
public enum LogLevel { Error = 0, Assert = 1, Warning = 2, Info = 3, Exception = 4 }

/// <summary>
/// The engine log: info, warning and error lines go to standard output and, once a data folder is known,
/// to <c>log.txt</c> in it. The last lines are kept in memory for automation dumps and tests.
/// </summary>
public static class Log
{
    const int KeptLines = 200;
    static readonly object Gate = new();
    static readonly Queue<string> recent = new();
    static StreamWriter? file;

    /// <summary>Raised for every line written (level, text); tests use it to watch the log.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>When false, nothing is written to standard output (tests keep their output quiet).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An error with its stack; an <see cref="IExpectedFailure"/> is reported as <see cref="Failure"/> does instead.</summary>
    public static void Exception(Exception e, string context)
    {
        if (e is IExpectedFailure) { Failure(e, context); return; }
        Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    /// <summary>
    /// One error line with the failure's own description and no stack. An expected failure that repeats one
    /// already reported (a file that keeps failing to be written) is not reported again.
    /// </summary>
    public static void Failure(Exception e, string? context = null)
    {
        if (e is IExpectedFailure { IsRepeat: true }) return;
        Write(LogLevel.Error, context is null ? e.Message : $"{context}: {e.Message}");
    }

    public static void Write(LogLevel level, string text)
    {
        string line = $"[{Prefix(level)}] {text}";
        lock (Gate)
        {
            recent.Enqueue(line);
            while (recent.Count > KeptLines) recent.Dequeue();
            if (ToConsole) Console.WriteLine(line);
            try { file?.WriteLine(line); }
            catch (IOException) { file = null; }
        }
        LineWritten?.Invoke(level, text);
    }

    /// <summary>The last <paramref name="count"/> lines, oldest first.</summary>
    public static List<string> Recent(int count)
    {
        lock (Gate)
        {
            var all = recent.ToList();
            return all.Skip(Math.Max(0, all.Count - count)).ToList();
        }
    }

    /// <summary>Starts appending to <c>log.txt</c> in <paramref name="folder"/>; a folder that cannot be written keeps console-only logging.</summary>
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                file = new StreamWriter(new FileStream(Path.Combine(folder, "log.txt"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.WriteLine($"[warning] log.txt cannot be opened in {folder}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static void ClearRecent()
    {
        lock (Gate) recent.Clear();
    }

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Error or LogLevel.Exception => "error",
        LogLevel.Warning or LogLevel.Assert => "warning",
        _ => "info",
    };
}
