using System.Text;

namespace IslandHunter.Platform.Core;

/// <summary>Severity of a log line; the numbers match the engine's log levels (error 0, warning 2, info 3).</summary>
public enum LogLevel { Error = 0, Assert = 1, Warning = 2, Info = 3, Exception = 4 }

/// <summary>
/// The engine log: info, warning and error lines go to standard output and, once a data folder is known,
/// to <c>log.txt</c> in it. The last lines are kept in memory for automation dumps and tests. Writing a line
/// never throws, whatever the text (half of a character pair, a closed output) or a listener does; the file
/// stays under <see cref="MaxFileBytes"/>: when it is full it becomes <c>log.old.txt</c> (the one older copy
/// kept) and a new one starts.
/// </summary>
public static class Log
{
    public const string FileName = "log.txt";
    public const string OlderFileName = "log.old.txt";

    /// <summary>A long session's log is a few hundred kilobytes; past this the file is started afresh.</summary>
    public const long MaxFileBytes = 2 * 1024 * 1024;

    const int KeptLines = 200;
    static readonly object Gate = new();
    static readonly Queue<string> recent = new();
    static readonly Encoding FileEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
    static StreamWriter? file;
    static string? folder;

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
        text = Whole(text ?? "");
        string line = $"[{Prefix(level)}] {text}";
        lock (Gate)
        {
            recent.Enqueue(line);
            while (recent.Count > KeptLines) recent.Dequeue();
            if (ToConsole)
            {
                try { Console.WriteLine(line); }
                catch (Exception) { ToConsole = false; }
            }
            WriteToFile(line);
        }
        try { LineWritten?.Invoke(level, text); }
        catch (Exception) { /* a listener's fault is not the log's: the line is written */ }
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

    /// <summary>
    /// Starts appending to <c>log.txt</c> in <paramref name="dataFolder"/> (a full one is first moved to
    /// <c>log.old.txt</c>); a folder that cannot be written keeps console-only logging.
    /// </summary>
    public static void OpenFile(string dataFolder)
    {
        lock (Gate)
        {
            CloseFile();
            folder = dataFolder;
            Open();
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            try { file?.Dispose(); }
            catch (Exception) { /* the last lines could not be flushed: nothing more to do */ }
            file = null;
            folder = null;
        }
    }

    public static void ClearRecent()
    {
        lock (Gate) recent.Clear();
    }

    static void Open()
    {
        string path = Path.Combine(folder!, FileName);
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length >= MaxFileBytes) KeepOlder(path);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), FileEncoding) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            file = null;
            if (ToConsole) Console.WriteLine($"[warning] {FileName} cannot be opened in {folder}: {e.Message}");
        }
    }

    static void KeepOlder(string path) => File.Move(path, Path.Combine(folder!, OlderFileName), overwrite: true);

    static void WriteToFile(string line)
    {
        if (file is null) return;
        try
        {
            if (file.BaseStream.Position + FileEncoding.GetMaxByteCount(line.Length + 1) > MaxFileBytes)
            {
                file.Dispose();
                file = null;
                KeepOlder(Path.Combine(folder!, FileName));
                Open();
                if (file is null) return;
            }
            file.WriteLine(line);
        }
        catch (Exception)
        {
            // A disk that fails the log does not stop the game: the log goes on to the console and memory only.
            try { file?.Dispose(); } catch (Exception) { }
            file = null;
        }
    }

    /// <summary>The text with every half of a character pair that lost its other half replaced by U+FFFD.</summary>
    static string Whole(string text)
    {
        int bad = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            if (char.IsSurrogate(c)) { bad = i; break; }
        }
        if (bad < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            sb.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
        }
        return sb.ToString();
    }

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Error or LogLevel.Exception => "error",
        LogLevel.Warning or LogLevel.Assert => "warning",
        _ => "info",
    };
}
