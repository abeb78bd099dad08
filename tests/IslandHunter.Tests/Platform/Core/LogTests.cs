/*
 * Checks what the static Log writes to its file: broken characters, the size limit with one older
 * copy, and listeners that throw. Each test opens the log in a temporary folder of its own, writes
 * lines, closes the log and then reads the files back. Closing comes before reading so that the
 * whole text is on disk.
 */
using System.Text;
using IslandHunter.Platform.Core;

namespace IslandHunter.Tests.Platform.Core;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets a fresh folder and
    /// starts without files from another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "ih-log-" + Guid.NewGuid().ToString("N"));

    public LogTests()
    {
        Directory.CreateDirectory(folder);
        Log.ToConsole = false;
    }

    public void Dispose()
    {
        // The file has to be closed first, as Windows refuses to delete a folder that holds an
        // open file.
        Log.CloseFile();
        Directory.Delete(folder, true);
    }

    string LogFile => Path.Combine(folder, "log.txt");

    /// <summary>A deer's emoji is one character pair; a text cut short (a name trimmed to a width) keeps only half of it.</summary>
    [Theory]
    [InlineData("cut after the first half")]
    [InlineData("only the second half")]
    [InlineData("the halves the wrong way round")]
    public void Line_CutInsideACharacterPair_IsWrittenWithAReplacementAndNothingThrows(string how)
    {
        const string deer = "\U0001F98C";
        string text = how switch
        {
            "cut after the first half" => "deer " + deer[..1],
            "only the second half" => deer[1..] + " at the start",
            _ => "two " + deer[1] + deer[0] + " the wrong way round",
        };
        Assert.Contains(text, c => char.IsSurrogate(c));
        Log.OpenFile(folder);
        Log.Info(text);
        Log.Info("after " + deer);
        Log.CloseFile();

        // The strict decoder matters: the default one would turn invalid bytes into the
        // replacement character itself, and the test would pass on a damaged file.
        var lines = File.ReadAllLines(LogFile, new UTF8Encoding(false, throwOnInvalidBytes: true));
        Assert.Equal(2, lines.Length);
        Assert.Contains('\uFFFD', lines[0]);
        Assert.Equal("[info] after " + deer, lines[1]);
    }

    [Fact]
    public void ALongSession_KeepsTheFileBounded_WithOneOlderCopy()
    {
        Log.OpenFile(folder);
        string text = new('x', 1000);
        long written = 0;
        // Each line counts as 1016 bytes, so about 5160 lines make up the 5 MB. Two files of at
        // most 2 MB cannot hold that, so the oldest lines have to be dropped.
        for (int i = 0; written < 5L * 1024 * 1024; i++)
        {
            Log.Info($"{i:D6} {text}");
            written += text.Length + 16;
        }
        Log.Info("the last line");
        Log.CloseFile();

        Assert.Equal(new[] { "log.old.txt", "log.txt" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.True(new FileInfo(LogFile).Length <= 2 * 1024 * 1024, $"log.txt is {new FileInfo(LogFile).Length} bytes");
        Assert.True(new FileInfo(Path.Combine(folder, "log.old.txt")).Length <= 2 * 1024 * 1024);
        Assert.Equal("[info] the last line", File.ReadLines(LogFile).Last());
        // The older copy ends where the new file begins.
        int lastOld = int.Parse(File.ReadLines(Path.Combine(folder, "log.old.txt")).Last()[7..13]);
        // The prefix "[info] " takes 7 characters, so positions 7 to 12 hold the six-digit index.
        // Consecutive numbers prove that no line is lost or doubled when the files change over.
        int firstNew = int.Parse(File.ReadLines(LogFile).First()[7..13]);
        Assert.Equal(lastOld + 1, firstNew);
    }

    [Fact]
    public void AFullFileFromAnEarlierRun_IsKeptAsTheOlderCopy_WhenTheLogOpens()
    {
        // Ten bytes over the limit, so opening the log has to move the file aside before the first
        // line. The same length in the older copy shows that it was kept whole.
        File.WriteAllText(LogFile, new string('o', 2 * 1024 * 1024 + 10));
        Log.OpenFile(folder);
        Log.Info("new run");
        Log.CloseFile();

        Assert.Equal("[info] new run", File.ReadAllText(LogFile).TrimEnd());
        Assert.Equal(2 * 1024 * 1024 + 10, new FileInfo(Path.Combine(folder, "log.old.txt")).Length);
    }

    [Fact]
    public void AListenerThatThrows_DoesNotStopTheLine()
    {
        Action<LogLevel, string> thrower = (_, _) => throw new InvalidOperationException("listener");
        Log.LineWritten += thrower;
        try
        {
            Log.OpenFile(folder);
            Log.Info("still written");
        }
        finally { Log.LineWritten -= thrower; }
        Log.CloseFile();
        Assert.Contains("still written", File.ReadAllText(LogFile));
    }
}
