/*
 * Starts the game without a window as a child process and judges it from outside, by its exit
 * code, its printed lines and the files it leaves. Each run that needs a data folder gets a path
 * of its own under the temp folder, which the finally block clears away. Where a test has to act
 * in the menus, it writes a script file of clicks and expectations that the game plays. The exit
 * codes expected are 0 for a run that went well, 2 for a command line or script file refused at
 * the start, and 3 for a script that did not run to its end.
 */
namespace IslandHunter.Tests.Desktop;

public class HeadlessStartTests
{
    [Fact]
    public void HeadlessRun_OnEmptyFolder_WritesTheDefaultProfileAndNoProgressRecord()
    {
        // The folder is named but not created: making it is part of what the game has to do.
        string dir = Path.Combine(Path.GetTempPath(), "ih-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            var r = GameProcess.Run("--headless", "--frames", "3", "--data-dir", dir);
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            // The profile is compared byte for byte with a stored one, so any change to the save
            // format or to the default values shows here.
            var expected = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "save-files", "PlayerData.default.dat"));
            Assert.Equal(expected, File.ReadAllBytes(Path.Combine(dir, "PlayerData.dat")));
            Assert.False(File.Exists(Path.Combine(dir, "data.dat")));
            Assert.Contains("Player Data Saved", File.ReadAllText(Path.Combine(dir, "log.txt")));
        }
        finally
        {
            // The folder is missing if the game failed before creating it, and Directory.Delete
            // would then throw and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void HeadlessRun_WithUnwritableFolder_SaysSoOnceAndRunsOn()
    {
        // A plain file stands where the parent folder should be, so nothing can be created below
        // it. This holds for every user, while permission bits would not stop root.
        string blocker = Path.Combine(Path.GetTempPath(), "ih-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "not a folder");
        try
        {
            var r = GameProcess.Run("--headless", "--frames", "3", "--data-dir", Path.Combine(blocker, "data"));
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            var lines = (r.Output + r.Errors).Split('\n');
            // Both streams are searched together, so the same complaint on output and on errors
            // would count as two and fail.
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
    [InlineData("--data-dir", "")]
    [InlineData("--report", " ")]
    public void CommandLine_HelpAndBadOptions_AnswerWithoutAStackTrace(params string[] args)
    {
        var r = GameProcess.Run(args);
        // The answer to a bad option must name the valid ones as the help does; "--data-dir"
        // serves as the sign of that.
        Assert.Contains("--data-dir", r.Output + r.Errors);
        Assert.DoesNotContain("   at ", r.Output + r.Errors);
        // Asking for help is a success; the zero frame count, the unknown option and the blank
        // values are refused with 2.
        Assert.Equal(args[0] == "--help" ? 0 : 2, r.ExitCode);
    }

    /// <summary>
    /// Makes a unique path and creates nothing, so callers whose files must exist before the game
    /// starts create the folder themselves.
    /// </summary>
    static string TempDir(string what) => Path.Combine(Path.GetTempPath(), $"ih-{what}-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("drag 10 10 300 300 NaN\nquit", "600", 3, "finite")]
    [InlineData("drag 10 10 300 300 Infinity\nquit", "600", 3, "finite")]
    [InlineData("wait 30\nquit", "60", 3, "unfinished, at line 1 of 2")]
    [InlineData("frames 5\nquit", "60", 0, "")]
    public void ScriptRun_ExitCodeSaysWhetherTheScriptRanToItsEnd(string script, string frames, int code, string said)
    {
        string dir = TempDir("script");
        Directory.CreateDirectory(dir);
        try
        {
            string file = Path.Combine(dir, "run.txt");
            File.WriteAllText(file, script);
            var r = GameProcess.Run("--headless", "--frames", frames, "--data-dir", Path.Combine(dir, "data"), "--script", file);
            Assert.True(r.ExitCode == code, $"exit {r.ExitCode}\n{r.Output}{r.Errors}");
            Assert.Contains(said, r.Output + r.Errors);
            Assert.DoesNotContain("   at ", r.Output + r.Errors);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void HeadlessRun_WithReport_WritesFrameFiguresAndATimeline()
    {
        string dir = TempDir("report");
        try
        {
            string report = Path.Combine(dir, "report.json");
            var r = GameProcess.Run("--headless", "--frames", "700", "--data-dir", Path.Combine(dir, "data"), "--report", report);
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report)).RootElement;
            // The 59 warm-up frames are not counted, which leaves 641: enough for the one timeline
            // point at 600 and too few for a second at 1200.
            Assert.Equal(700 - 59, json.GetProperty("frames").GetInt32());
            Assert.True(json.GetProperty("frameMsMedian").GetDouble() > 0);
            var point = Assert.Single(json.GetProperty("timeline").EnumerateArray());
            Assert.Equal(600, point.GetProperty("frames").GetInt32());
            Assert.True(point.GetProperty("managedMB").GetDouble() > 1);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void Start_WithAPreferencesFloatBeyondRange_RunsDropsThatEntryOnly_AndTheNextStartIsClean()
    {
        string dir = TempDir("prefs");
        Directory.CreateDirectory(dir);
        try
        {
            // A vehicle bought and paid for: its unlock must outlive the bad entry beside it.
            File.WriteAllText(Path.Combine(dir, "prefs.json"), """{"int":{"Hauler1Lock":0},"float":{"x":1e39}}""");
            // The first start meets the bad entry, names it once and stores the file without it;
            // the second must find nothing left to complain about. The number 1e39 is valid JSON
            // but beyond a float's largest value, about 3.4e38.
            for (int start = 1; start <= 2; start++)
            {
                var r = GameProcess.Run("--headless", "--frames", "3", "--data-dir", dir);
                Assert.True(r.ExitCode == 0, $"start {start}: exit {r.ExitCode}\n{r.Output}{r.Errors}");
                Assert.DoesNotContain("Unhandled exception", r.Output + r.Errors);
                Assert.Equal(start == 1 ? 1 : 0, (r.Output + r.Errors).Split('\n').Count(l => l.Contains("float x")));
            }
            // The file as a whole could be parsed, so it must not be set aside as unreadable. One
            // damaged copy over both starts shows that the second start made none.
            Assert.Empty(Directory.GetFiles(dir, "prefs.json.unreadable-*"));
            Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
            // Opened as not writable, so that looking at the result does not change it.
            var kept = new IslandHunter.Platform.Storage.Preferences(Path.Combine(dir, "prefs.json"), writable: false);
            // The fallback of 9 differs from the stored 0, so a lost unlock would show.
            Assert.Equal(0, kept.GetInt("Hauler1Lock", 9));
            Assert.False(kept.HasKey("x"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void SecondCopy_OnTheSameFolder_SaysTheGameIsRunning_AndLeavesTheFirstCopysFilesAlone()
    {
        string dir = TempDir("two");
        // The data folder is a subfolder, which keeps the scripts and coins.dat out of the
        // snapshots compared below.
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(dir);
        string idle = Path.Combine(dir, "idle.txt"), play = Path.Combine(dir, "play.txt");
        // The long wait keeps the first copy running until Kill ends it; it is given no frame
        // limit.
        File.WriteAllText(idle, "wait 100000\nquit");
        // The second copy must show the notice and still be playable: it buys a vehicle and sees
        // the lock go, a change that must not reach the folder it shares.
        File.WriteAllLines(play, new[]
        {
            "frames 2",
            "expect PopupMsg active",
            "expect-label PopupMsg/messageLbl " + IslandHunter.Game.Menus.SaveNotices.FolderInUseText,
            "click PopupMsg/Ok",
            "click mainmenu/Play",
            "click vehiclemenu/Right",
            "click vehiclemenu/BuyCar",
            "click ConfirmationMessage/Yes",
            "expect vehiclemenu/LockObject inactive",
            "frames 3",
            "quit",
        });
        // 2000 coins let the purchase go through. The profile has to be in place before the first
        // copy starts and loads it.
        File.WriteAllBytes(Path.Combine(dir, "coins.dat"), new IslandHunter.Game.Core.UserData.Player_Data { TotalCoins = 2000 }.Serialize().ToArray());
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(dir, "coins.dat"), Path.Combine(data, "PlayerData.dat"));
        var first = GameProcess.Start(new[] { "--headless", "--data-dir", data, "--script", idle }, withDisplay: false);
        try
        {
            string log = Path.Combine(data, "log.txt");
            var waited = System.Diagnostics.Stopwatch.StartNew();
            string prefs = Path.Combine(data, "prefs.json");
            // Settled: past its first frame and the launch count it stores 5 s of game time in.
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("first frame shown") && File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"launch\"")))
            {
                // Ends the wait after 60 s, or at once if the first copy has died, so a failed
                // start cannot loop for ever.
                Assert.True(waited.Elapsed.TotalSeconds < 60 && !first.HasExited, "the first copy did not start");
                Thread.Sleep(50);
            }
            // Taken once the first copy has settled, so that its own start-up writes are not
            // mistaken for the second copy's.
            var before = Snapshot(data);

            var second = GameProcess.Run(new[] { "--headless", "--frames", "600", "--data-dir", data, "--script", play }, withDisplay: false);

            Assert.True(second.ExitCode == 0, second.Output + second.Errors);
            Assert.Contains("in use by another copy", second.Output + second.Errors);
            Assert.False(first.HasExited);
            var after = Snapshot(data);
            // Equal names mean that the second copy neither added a file nor removed one.
            Assert.Equal(before.Keys, after.Keys);
            // The first copy may log on while it runs; the second adds nothing to its log.
            Assert.All(before.Where(f => f.Key != "log.txt"), f => Assert.True(f.Value.SequenceEqual(after[f.Key]), f.Key + " changed"));
            string firstLog = System.Text.Encoding.UTF8.GetString(after["log.txt"]);
            // The log may have grown, so the earlier text has to be its beginning and not the
            // whole of it.
            Assert.StartsWith(System.Text.Encoding.UTF8.GetString(before["log.txt"]), firstLog);
            Assert.DoesNotContain("in use by another copy", firstLog);
        }
        finally
        {
            // The first copy must be gone before its folder is deleted; Kill waits for the process
            // to exit.
            first.Kill();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>Every file of the folder but its lock (which the running copy holds and no one else may open).</summary>
    static SortedDictionary<string, byte[]> Snapshot(string folder)
    {
        // Ordinal order makes the key lists of two snapshots comparable one by one, whatever order
        // the file system returns.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var f in Directory.GetFiles(folder))
            if (Path.GetFileName(f) != IslandHunter.Platform.Storage.DataFolder.LockFileName) files[Path.GetFileName(f)] = File.ReadAllBytes(f);
        return files;
    }

    /// <summary>A save file the system will not give (here a link that leads round to itself, an I/O error), beside the player's other files.</summary>
    [Theory]
    [InlineData("PlayerData.dat")]
    [InlineData("data.dat")]
    [InlineData("prefs.json")]
    public void SaveFileThatCannotBeRead_IsNeverWrittenOver_NorAreTheOthers_AndThePlayerIsTold(string unreadable)
    {
        string dir = TempDir("unreadable");
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        try
        {
            // The file under test is left out when these are written; the other two serve as the
            // reference for the final comparison. 4321 coins make the purchase possible when the
            // profile can be read.
            var files = new Dictionary<string, byte[]>
            {
                ["PlayerData.dat"] = new IslandHunter.Game.Core.UserData.Player_Data { TotalCoins = 4321 }.Serialize().ToArray(),
                ["data.dat"] = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "save-files", "data.after-start.dat")),
                ["prefs.json"] = """{"int":{"Mode1KILLPalm Grove1Lock":0,"Hauler1Lock":0},"float":{}}"""u8.ToArray(),
            };
            foreach (var (name, bytes) in files)
                if (name != unreadable) File.WriteAllBytes(Path.Combine(data, name), bytes);
            // The link's target is its own name, looked up in the same folder, so following it
            // never ends and the system refuses to open it. It still takes up the name, so the
            // game meets a file it cannot read and not a missing one.
            File.CreateSymbolicLink(Path.Combine(data, unreadable), unreadable);
            string script = Path.Combine(dir, "play.txt");
            // The clicks change the sound, the quality setting and the owned vehicles, so the game
            // has something to store for which it must leave the files alone.
            File.WriteAllLines(script, new[]
            {
                "frames 2",
                "expect-label PopupMsg/messageLbl " + IslandHunter.Game.Menus.SaveNotices.FileCannotBeReadText,
                "click PopupMsg/Ok",
                "click mainmenu/Sound",
                "click mainmenu/Settings",
                "click settingmenu/HighQualityToggle",
                "click settingmenu/Back",
                "click mainmenu/Play",
                "click vehiclemenu/Right",
                "click vehiclemenu/Right",
                "click vehiclemenu/BuyCar",
                // With the profile unreadable there are only the start's coins: the purchase is refused, not asked.
                unreadable == "PlayerData.dat" ? "frames 1" : "click ConfirmationMessage/Yes",
                "frames 3",
                "quit",
            });

            var r = GameProcess.Run(new[] { "--headless", "--frames", "600", "--data-dir", data, "--script", script }, withDisplay: false);

            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            Assert.Contains("cannot be read", r.Output);
            // A save that replaced the link with a regular file would leave LinkTarget null.
            Assert.NotNull(new FileInfo(Path.Combine(data, unreadable)).LinkTarget);
            foreach (var (name, bytes) in files)
                if (name != unreadable) Assert.True(bytes.SequenceEqual(File.ReadAllBytes(Path.Combine(data, name))), name + " was written over");
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// These paths could hang a plain read: the two devices never end, and a pipe without a writer
    /// blocks. The folder and the oversized file must be turned down just as clearly.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "is a character device, not a regular file")]
    [InlineData("/dev/urandom", "is a character device, not a regular file")]
    [InlineData("fifo", "is a pipe, not a regular file")]
    [InlineData("folder", "no script file")]
    [InlineData("huge", "bytes, more than the")]
    public void ScriptThatIsNoRegularFileOfSaneSize_IsRefusedAtOnce_WithAClearError(string what, string said)
    {
        string dir = TempDir("script-kind");
        Directory.CreateDirectory(dir);
        try
        {
            // The device paths are used as they stand; the other names are made inside the test's
            // folder.
            string path = what.StartsWith('/') ? what : Path.Combine(dir, what);
            // Waits for mkfifo to end, so the pipe exists before the game looks at it.
            if (what == "fifo") System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
            if (what == "folder") Directory.CreateDirectory(path);
            // SetLength gives the file its 64 MiB without any content being written by the test.
            if (what == "huge")
                using (var f = File.Create(path)) f.SetLength(64L * 1024 * 1024);

            // If the game did hang on the script, Finish would kill it after 30 s and throw, in
            // place of the default 120 s.
            var r = GameProcess.Run(new[] { "--headless", "--frames", "60", "--data-dir", Path.Combine(dir, "data"), "--script", path }, withDisplay: false, timeoutMs: 30000);

            // The code is 2, as for a bad option, because the script is refused before it runs; 3
            // is for one that started and did not finish.
            Assert.Equal(2, r.ExitCode);
            Assert.Contains(said, r.Errors);
            Assert.DoesNotContain("   at ", r.Output + r.Errors);
        }
        finally { Directory.Delete(dir, true); }
    }
}
