/*
 * Checks how a script is run line by line: its timing, failures, exit codes and effects on menus,
 * host and dump file. Most tests build the small menu from Menu, play a script through the
 * AutomationSystem and step the TestWorld until the runner finishes. Clicks are counted by a
 * ClickCounter, and calls to the host are kept with their frame number by FrameRecordingHost. A
 * failed line gives exit code 3, sets FailedLine and adds an error to the world's list. A script
 * that ends without quit is Done but not Finished, so the game goes on.
 */
using System.Text.Json;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Automation;

public class ScriptRunnerTests
{
    /// <summary>
    /// Plays the script without a host and stops at the frame limit even if it is still running.
    /// Tests that need screenshots, parts or report sections build their own runner with a host.
    /// </summary>
    static ScriptRunner Run(TestWorld w, string script, int frames = 200)
    {
        var runner = new ScriptRunner(script.Split('\n'), null, "test.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        for (int i = 0; i < frames && !runner.Finished; i++) w.Step();
        return runner;
    }

    /// <summary>
    /// Builds a 1280 by 720 menu measured from its centre with y upwards, while script coordinates
    /// start at the top left with y downwards. Play at (0, 100) is therefore at 640, 260 on the
    /// screen. The failing-command cases rely on details here: Title has no hit area, Volume starts
    /// at 0 and Settings is inactive.
    /// </summary>
    static (UiRoot Root, ClickCounter Counter, Slider Volume) Menu()
    {
        var root = Root();
        var menus = new Node("AllMenus");
        menus.SetParent(root.Node, false);
        var main = Widget<Sprite>(menus, "MainMenu", 1280, 720, hit: false);
        var counter = root.Node.AddComponent<ClickCounter>();
        var play = Box(main.Node, "Play", 200, 80, new(0, 100));
        play.AddComponent<Button>().Bind(counter, nameof(ClickCounter.Clicked));
        var title = Widget<Label>(main.Node, "Title", 400, 60, new(0, 250));
        title.Text = "Island Hunter";
        var volume = Widget<Slider>(main.Node, "Volume", 400, 40, new(0, -100), hit: true);
        var settings = Widget<Sprite>(menus, "Settings", 600, 400);
        settings.Node.Active = false;
        return (root, counter, volume);
    }

    sealed class FrameRecordingHost(TestWorld w) : IScriptHost
    {
        public readonly List<(string File, int Frame)> Shots = new();
        public readonly List<string> Calls = new();
        public readonly IslandHunter.Desktop.Rendering.FrameParts Parts = new();

        public string? SwitchParts(bool on, IReadOnlyList<string> names)
        {
            // The frame number goes last, so a test can take it back out by splitting on spaces.
            Calls.Add($"parts {(on ? "on" : "off")} {string.Join(' ', names)} at {w.Engine.Clock.FrameCount}");
            // A null result means the switch worked; text is the reason, and the runner puts it
            // into the error for that line.
            return Parts.Switch(on, names);
        }

        public bool StartReportSection(string name)
        {
            Calls.Add($"section {name} at {w.Engine.Clock.FrameCount}");
            return true;
        }

        public bool Screenshot(string file)
        {
            Shots.Add((file, w.Engine.Clock.FrameCount));
            return true;
        }

        public bool RestartReport() => false;
    }

    /// <summary>A script measures parts of the frame: sections of the report and parts switched, in its order, frame by frame.</summary>
    [Fact]
    public void PartsAndSections_GoToTheHost_AndAPartItDoesNotKnowFailsTheLine()
    {
        using var w = new TestWorld();
        Menu();
        var host = new FrameRecordingHost(w);
        var runner = new ScriptRunner("report-section on\nframes 2\nparts off sky hud\nreport-section off\nframes 1\nparts on sky\nparts off clouds\nquit".Split('\n'), host, "test.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        for (int i = 0; i < 20 && !runner.Finished; i++) w.Step();

        Assert.Equal(3, runner.ExitCode);
        Assert.Equal(7, runner.FailedLine);
        Assert.Contains(w.Errors, e => e.StartsWith("test.txt:7: parts off clouds:") && e.Contains("no part named clouds"));
        // Later frames are checked relative to the first call, so the test does not depend on the
        // frame in which the script starts. Commands between two waits share a frame: frames 2
        // puts the next pair at start + 2, and frames 1 the last pair at start + 3.
        int start = int.Parse(host.Calls[0].Split(' ')[^1]);
        Assert.Equal(new[] { $"section on at {start}", $"parts off sky hud at {start + 2}", $"section off at {start + 2}",
            $"parts on sky at {start + 3}", $"parts off clouds at {start + 3}" }, host.Calls);
        Assert.True(host.Parts.Sky);
        Assert.False(host.Parts.Hud);
    }

    [Fact]
    public void Screenshot_WhatFollowsWaitsForTheNextFrame_SoTheShotShowsTheStateBeforeIt()
    {
        using var w = new TestWorld();
        var (_, counter, _) = Menu();
        var host = new FrameRecordingHost(w);
        var runner = new ScriptRunner("screenshot a.png\nclick Play\nscreenshot b.png\nscreenshot c.png\nquit".Split('\n'), host, "test.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        int clickedAt = -1;
        for (int i = 0; i < 20 && !runner.Finished; i++)
        {
            w.Step();
            // Keeps only the first frame in which the click is seen, to be compared with the frame
            // of the shot before it.
            if (clickedAt < 0 && counter.Count > 0) clickedAt = w.Engine.Clock.FrameCount;
        }

        Assert.Equal(0, runner.ExitCode);
        Assert.Equal(new[] { "a.png", "b.png", "c.png" }, host.Shots.Select(s => s.File));
        Assert.True(host.Shots[0].Frame < clickedAt, "the click came in the frame of the shot before it");
        Assert.True(host.Shots[1].Frame < host.Shots[2].Frame, "two shots in a row were taken in one frame");
    }

    static float[] DrawsAfter(string script)
    {
        using var w = new TestWorld();
        // Starts from a different seed in each call, so equal draws can only come from the script
        // setting the seed itself, either by starting or through its seed command.
        w.Engine.Random.Seed(Guid.NewGuid().GetHashCode());
        Run(w, script + "\nquit", 5);
        return new[] { w.Engine.Random.Value, w.Engine.Random.Value, w.Engine.Random.Value };
    }

    [Fact]
    public void RandomRanges_StartFromTheSameSeedInEveryRun_AndSeedStartsThemFromAnother()
    {
        Assert.Equal(DrawsAfter("frames 1"), DrawsAfter("frames 1"));
        Assert.Equal(DrawsAfter("seed 42"), DrawsAfter("seed 42"));
        Assert.NotEqual(DrawsAfter("frames 1"), DrawsAfter("seed 42"));
    }

    [Fact]
    public void FailureOnThirdLine_ExitsWith3AndNamesTheLine()
    {
        using var w = new TestWorld();
        Menu();
        var runner = Run(w, "# a comment\nframes 2\nexpect Settings active\nquit");

        Assert.True(runner.Finished);
        Assert.Equal(3, runner.ExitCode);
        Assert.Equal(3, runner.FailedLine);
        Assert.Contains(w.Errors, e => e.StartsWith("test.txt:3: expect Settings active:") && e.Contains("inactive"));
        Assert.True(w.Engine.QuitRequested);
    }

    [Theory]
    [InlineData("click Missing", "no node matches")]
    [InlineData("click Title", "no active widget with an enabled hit area")]
    [InlineData("expect-label Title Hunter Island", "\"Island Hunter\"")]
    [InlineData("expect-value Volume 0.5", "value is 0")]
    [InlineData("wobble 3", "unknown command")]
    [InlineData("wait soon", "seconds")]
    [InlineData("wait NaN", "finite")]
    [InlineData("wait Infinity", "finite")]
    [InlineData("drag 10 10 300 300 NaN", "finite")]
    [InlineData("drag 10 10 300 300 Infinity", "finite")]
    [InlineData("drag 10 NaN 300 300 1", "finite")]
    [InlineData("tap -Infinity 5", "finite")]
    [InlineData("expect-value Volume NaN", "NUMBER")]
    [InlineData("seed 1.5", "whole number")]
    [InlineData("parts sky", "on|off")]
    [InlineData("parts off", "on|off")]
    [InlineData("report-section", "one name")]
    [InlineData("report-section hud off", "one name")]
    public void FailingCommands_SayWhy(string line, string why)
    {
        // Each script is a single line without quit, so it is the failure that ends the run. The
        // error has to repeat the line after its number and contain the reason. NaN and Infinity
        // are in the cases because they parse as floating-point numbers and need a refusal of
        // their own.
        using var w = new TestWorld();
        Menu();
        var runner = Run(w, line);
        Assert.Equal(3, runner.ExitCode);
        Assert.Contains(w.Errors, e => e.StartsWith($"test.txt:1: {line}:") && e.Contains(why));
    }

    [Fact]
    public void ClickTapDragAndExpects_DriveTheMenu()
    {
        using var w = new TestWorld();
        var (_, counter, volume) = Menu();
        // The slider is 400 wide around x = 640, so it runs from 440 to 840 at height 460.
        // Dragging to 740 gives (740 - 440) / 400 = 0.75. The click by path and the tap by
        // position both hit Play, which makes two clicks.
        var runner = Run(w, """
            click AllMenus/MainMenu/Play
            tap 640 260
            expect MainMenu active
            expect-label Title Island Hunter
            drag 440 460 740 460 0.25
            expect-value Volume 0.75
            quit
            """);

        Assert.Equal(0, runner.ExitCode);
        Assert.True(runner.Finished);
        Assert.Equal(2, counter.Count);
        Assert.Equal(0.75f, volume.Value, 2);
    }

    [Fact]
    public void Click_WidgetUnderModalDialog_Fails()
    {
        using var w = new TestWorld();
        var (root, counter, _) = Menu();
        // The box is made without a hit area, so it is the ModalPanel added to it that makes the
        // click be refused.
        var dialog = Box(root.Node, "Dialog", 300, 200, hit: false);
        dialog.AddComponent<ModalPanel>();
        var runner = Run(w, "click Play");
        Assert.Equal(3, runner.ExitCode);
        Assert.Equal(0, counter.Count);
        Assert.Contains(w.Errors, e => e.Contains("covered"));
    }

    [Fact]
    public void Wait_CountsRealTimeInFrames()
    {
        using var w = new TestWorld();
        var runner = new ScriptRunner(new[] { "wait 0.5", "quit" }, null);
        w.Engine.System<AutomationSystem>().Play(runner);
        // With the game's time stopped, only a wait measured in real time can end. Half a second
        // is 30 frames at 60 a second: the wait still holds after 30 steps, and the next one goes
        // on to quit.
        w.Engine.Clock.TimeScale = 0;
        w.Step(30);
        Assert.False(runner.Finished);
        w.Step(1);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void FailingLine_IsEchoedCutToASaneLength()
    {
        using var w = new TestWorld();
        Menu();
        var runner = Run(w, "click " + new string('x', 5000));

        var error = Assert.Single(w.Errors);
        Assert.Equal(3, runner.ExitCode);
        // The bound leaves room for the shortened text twice, plus 40 characters for the prefix
        // and the reason.
        Assert.True(error.Length < 2 * ScriptRunner.EchoLength + 40, $"{error.Length} characters");
        Assert.StartsWith("test.txt:1: click xxx", error);
        Assert.Contains("...", error);
    }

    [Theory]
    [InlineData("frames 500\nquit", 3, 1)]
    [InlineData("frames 5\nclick Missing", 3, 2)]
    [InlineData("frames 5\nquit", 0, 0)]
    [InlineData("frames 5", 0, 0)]
    public void RunEndingBeforeTheScript_IsAFailureThatNamesTheLine(string script, int code, int line)
    {
        using var w = new TestWorld();
        Menu();
        var runner = new ScriptRunner(script.Split('\n'), null, "test.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        for (int i = 0; i < 20 && !runner.Finished; i++) w.Step();

        Assert.Equal(code, runner.EndOfRun(20));
        Assert.Equal(line, runner.FailedLine);
        // A script cut short and a command that failed word their errors differently, so either
        // form of the line number is accepted.
        if (code != 0) Assert.Contains(w.Errors, e => e.Contains($"line {line} of") || e.StartsWith($"test.txt:{line}:"));
        else Assert.Empty(w.Errors);
    }

    [Fact]
    public void EndWithoutQuit_KeepsTheGameRunning()
    {
        using var w = new TestWorld();
        var runner = Run(w, "frames 3", 10);
        // Done says that the lines ran out; Finished needs a quit or a failure.
        Assert.True(runner.Done);
        Assert.False(runner.Finished);
        Assert.False(w.Engine.QuitRequested);
    }

    [Fact]
    public void Dump_WritesSceneMenusLogPreferencesAndSources()
    {
        using var w = new TestWorld();
        Menu();
        ScriptDumpSources.MenuHolderName = "AllMenus";
        w.Engine.System<DataStore>().Preferences.SetInt("ModeLock1", 0);
        // The registered name becomes a property at the top of the dump, and the function supplies
        // its value.
        ScriptDumpSources.Register("profile", () => new Dictionary<string, object?> { ["TotalCoins"] = 250, ["Paints"] = new[] { 1, 2 } });
        var file = Path.Combine(Path.GetTempPath(), "ih-dump-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var runner = Run(w, $"dump {file}\nquit");
            Assert.Equal(0, runner.ExitCode);
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var r = doc.RootElement;
            Assert.Equal("Untitled", r.GetProperty("scene").GetString());
            // Only the active child of the menu holder is listed; Settings is also under AllMenus
            // but inactive.
            Assert.Equal(new[] { "MainMenu" }, r.GetProperty("menus").EnumerateArray().Select(e => e.GetString()));
            Assert.Contains("UI Root", r.GetProperty("roots").EnumerateArray().Select(e => e.GetString()));
            Assert.Equal(0, r.GetProperty("preferences").GetProperty("ModeLock1").GetInt32());
            Assert.Equal(250, r.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
            Assert.True(r.GetProperty("log").GetArrayLength() <= 50);
        }
        finally
        {
            // Sources are registered statically, so this one is removed even when a check fails;
            // otherwise it would stay for dumps made by later tests.
            ScriptDumpSources.Unregister("profile");
            File.Delete(file);
        }
    }
}
