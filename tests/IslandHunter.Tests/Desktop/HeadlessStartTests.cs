namespace IslandHunter.Tests.Desktop;

public class HeadlessStartTests
{
    [Fact]
    public void HeadlessRun_OnEmptyFolder_WritesTheDefaultProfileAndNoProgressRecord()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ih-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            var r = GameProcess.Run("--headless", "--frames", "3", "--data-dir", dir);
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            var expected = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "save-files", "PlayerData.default.dat"));
            Assert.Equal(expected, File.ReadAllBytes(Path.Combine(dir, "PlayerData.dat")));
            Assert.False(File.Exists(Path.Combine(dir, "data.dat")));
            Assert.Contains("Player Data Saved", File.ReadAllText(Path.Combine(dir, "log.txt")));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void HeadlessRun_WithUnwritableFolder_SaysSoOnceAndRunsOn()
    {
        string blocker = Path.Combine(Path.GetTempPath(), "ih-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "not a folder");
        try
        {
            var r = GameProcess.Run("--headless", "--frames", "3", "--data-dir", Path.Combine(blocker, "data"));
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            var lines = (r.Output + r.Errors).Split('\n');
            Assert.Single(lines, l => l.Contains("cannot be created or written"));
            Assert.DoesNotContain("Unhandled exception", r.Output + r.Errors);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--frames", "0")]
    [InlineData("--bogus")]
    public void CommandLine_HelpAndBadOptions_AnswerWithoutAStackTrace(params string[] args)
    {
        var r = GameProcess.Run(args);
        Assert.Contains("--data-dir", r.Output + r.Errors);
        Assert.DoesNotContain("   at ", r.Output + r.Errors);
        Assert.Equal(args[0] == "--help" ? 0 : 2, r.ExitCode);
    }
}
