/*
 * Tests single pieces of the desktop host in the test process, without a window. They cover how a
 * link reaches the opener program, how FrameReport counts and sums up frames, which key names a
 * binding takes, and how tilt keys become an acceleration. The frame report tests feed made-up
 * timings through Add, then read the figures back from ToJson or from the report's properties. No
 * state is shared between tests, but the opener test writes a small shell script to the temp
 * folder and has it started as a real process.
 */
using IslandHunter.Desktop.Hosting;
using IslandHunter.Desktop.Input;
using IslandHunter.Desktop.Window;

namespace IslandHunter.Tests.Desktop;

public sealed class DesktopPiecesTests
{
    /// <summary>
    /// Describe builds the start information and starts nothing, so odd links can be tried here.
    /// The second link holds spaces and a semicolon, which a shell or a joined command line would
    /// split into several words.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=1&x=2")]
    [InlineData("https://example.com/a b; rm -rf ~")]
    public void OpenUrl_AnyLink_IsOneArgumentWithoutAShell(string url)
    {
        var info = new DesktopServices { Opener = "xdg-open" }.Describe(url);

        Assert.False(info.UseShellExecute);
        Assert.Equal("xdg-open", info.FileName);
        Assert.Equal(new[] { url }, info.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the joined form
        // has to stay empty.
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("https://example.com/store?id=1&x=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/APP", true)]
    [InlineData("--help", false)]
    [InlineData("-e https://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("example.com", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--quit", false)]
    [InlineData("", false)]
    public void OpenUrl_OnlyWebLinksReachTheOpener(string url, bool opened)
    {
        var marker = Path.Combine(Path.GetTempPath(), "ih-opener-" + Guid.NewGuid().ToString("N"));
        var opener = marker + ".sh";
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s' \"$@\" > '{marker}'\n");
        // The script cannot be started without its execute bit, and SetUnixFileMode throws on
        // Windows.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            Assert.Equal(opened, new DesktopServices { Opener = opener }.TryOpen(url));
            if (!opened) return;
            // The opener runs on its own, so the test polls for its marker for about 2 s (100
            // times 20 ms).
            for (int i = 0; i < 100 && !File.Exists(marker); i++) Thread.Sleep(20);
            // The shell creates the marker before printf fills it, so the file may exist while
            // still empty.
            Thread.Sleep(50);
            Assert.Equal(url, File.ReadAllText(marker));
        }
        finally
        {
            File.Delete(opener);
            // A refused link leaves no marker; File.Delete accepts a missing file.
            File.Delete(marker);
        }
    }

    [Fact]
    public void FrameReport_FramesBeforeTheSixtieth_AreNotCounted()
    {
        var report = new FrameReport();
        // These 59 slow frames must leave no trace: a single one counted would make the maximum
        // 1000.
        for (int i = 1; i <= 59; i++) report.Add(1000, 1000, 1000, 1000, 1000);
        // The arguments are frame, update and render milliseconds, then draw calls and triangles.
        // This is the 60th call onwards, so all 20 count.
        for (int i = 1; i <= 20; i++) report.Add(i, i / 2.0, i / 4.0, 10, 100 + i);

        var json = System.Text.Json.JsonDocument.Parse(report.ToJson()).RootElement;
        Assert.Equal(20, json.GetProperty("frames").GetInt32());
        // With an even count the median is the lower middle value: 10 for 1 to 20, not 10.5. The
        // same frame gives 10 / 2 = 5, 10 / 4 = 2.5 and 100 + 10 = 110 below.
        Assert.Equal(10, json.GetProperty("frameMsMedian").GetDouble());
        // 95% of 20 frames is rank 19, and the value at that rank is 19.
        Assert.Equal(19, json.GetProperty("frameMsP95").GetDouble());
        Assert.Equal(20, json.GetProperty("frameMsMax").GetDouble());
        Assert.Equal(5, json.GetProperty("updateMsMedian").GetDouble());
        Assert.Equal(2.5, json.GetProperty("renderMsMedian").GetDouble());
        Assert.Equal(10, json.GetProperty("drawCalls").GetDouble());
        Assert.Equal(110, json.GetProperty("triangles").GetDouble());
    }

    /// <summary>
    /// 30 restarts inside the warm-up; 700 restarts after it, when 641 frames have counted and a
    /// timeline point already exists.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(700)]
    public void FrameReport_Restart_CountsOnlyTheFramesAfterIt_WithoutAWarmUp(int before)
    {
        var report = new FrameReport();
        for (int i = 0; i < before; i++) report.Add(1000, 1000, 1000, 1000, 1000);
        report.Restart();
        for (int i = 1; i <= 5; i++) report.Add(i, i, i, i, i);

        var json = System.Text.Json.JsonDocument.Parse(report.ToJson()).RootElement;
        Assert.Equal(5, json.GetProperty("frames").GetInt32());
        Assert.Equal(5, json.GetProperty("frameMsMax").GetDouble());
        Assert.Equal(0, json.GetProperty("timeline").GetArrayLength());
    }

    /// <summary>Sections of a run (parts of the frame switched off in turn): each has its own frames and medians; a restart forgets them.</summary>
    [Fact]
    public void FrameReport_Sections_HoldTheirOwnFrames_AndARestartForgetsThem()
    {
        var report = new FrameReport();
        for (int i = 1; i <= FrameReport.WarmUpFrames; i++) report.Add(1000, 0, 0, 0, 0);
        // This frame comes before the first StartSection and belongs to no section, so "on" holds
        // 3 frames and not 4.
        report.Add(50, 0, 0, 0, 0);
        report.StartSection("on");
        // The times are out of order on purpose of the median: sorted they give 11, and their
        // halves 5.5.
        foreach (var ms in new[] { 12.0, 10, 11 }) report.Add(ms, 0, ms / 2, 0, 0);
        report.StartSection("sky-off");
        foreach (var ms in new[] { 9.0, 8 }) report.Add(ms, 0, 4, 0, 0);

        var json = System.Text.Json.JsonDocument.Parse(report.ToJson()).RootElement.GetProperty("sections");
        Assert.Equal(2, json.GetArrayLength());
        Assert.Equal(("on", 3, 11.0, 5.5), (json[0].GetProperty("name").GetString(), json[0].GetProperty("frames").GetInt32(),
            json[0].GetProperty("frameMsMedian").GetDouble(), json[0].GetProperty("renderMsMedian").GetDouble()));
        Assert.Equal(("sky-off", 2, 8.0), (json[1].GetProperty("name").GetString(), json[1].GetProperty("frames").GetInt32(), json[1].GetProperty("frameMsMedian").GetDouble()));
        Assert.Equal(2, report.Sections.Count);

        report.Restart();
        report.Add(1, 0, 0, 0, 0);
        Assert.Empty(report.Sections);
        // Without sections the key is left out of the JSON altogether, not written as an empty
        // array.
        Assert.False(System.Text.Json.JsonDocument.Parse(report.ToJson()).RootElement.TryGetProperty("sections", out _));
    }

    /// <summary>The host's own allocations count from the warm-up's end (or a restart), as the run's do.</summary>
    [Fact]
    public void FrameReport_HostAllocations_CountFromTheWarmUpOrTheRestart()
    {
        var report = new FrameReport();
        // hostAllocated is a running total, not a per-frame amount. The total at the last warm-up
        // frame becomes the base that later totals are measured from.
        for (int i = 1; i <= FrameReport.WarmUpFrames; i++) report.Add(1, 0, 0, 0, 0, hostAllocated: 100 * i);
        Assert.Equal(0, report.HostAllocatedSinceWarmUp);
        report.Add(1, 0, 0, 0, 0, hostAllocated: 100 * FrameReport.WarmUpFrames + 40);
        Assert.Equal(40, report.HostAllocatedSinceWarmUp);
        // The restart moves the base to the latest total, 40 above the warm-up's, so a total of 64
        // above it gives 64 - 40 = 24.
        report.Restart();
        report.Add(1, 0, 0, 0, 0, hostAllocated: 100 * FrameReport.WarmUpFrames + 64);
        Assert.Equal(24, report.HostAllocatedSinceWarmUp);
        Assert.Equal(24, System.Text.Json.JsonDocument.Parse(report.ToJson()).RootElement.GetProperty("hostAllocatedBytes").GetInt64());
    }

    [Fact]
    public void FrameReport_Timeline_GivesAPointEvery600CountedFrames()
    {
        var report = new FrameReport();
        for (int i = 1; i <= FrameReport.WarmUpFrames; i++) report.Add(1000, 0, 0, 0, 0);
        // The first 600 counted frames take 1 ms and the next 600 take 3 ms; the last 10 fill no
        // block and give no point. A second median of 3 shows that a point covers its own block,
        // since the lower middle of all 1200 would be 1.
        for (int i = 0; i < 2 * FrameReport.SampleEvery + 10; i++) report.Add(i < FrameReport.SampleEvery ? 1 : 3, 0, 0, 0, 0);

        Assert.Equal(new[] { 600, 1200 }, report.Timeline.Select(p => p.Frames));
        Assert.Equal(new[] { 1.0, 3.0 }, report.Timeline.Select(p => p.FrameMsMedian));
        Assert.All(report.Timeline, p => Assert.True(p.ManagedMB > 0 && p.ReportMB > 0));
        var json = System.Text.Json.JsonDocument.Parse(report.ToJson()).RootElement;
        Assert.Equal(2, json.GetProperty("timeline").GetArrayLength());
        Assert.Equal(3, json.GetProperty("timeline")[1].GetProperty("frameMsMedian").GetDouble());
    }

    [Fact]
    public void KeyBindings_Rebind_AcceptsKeyNamesOnly()
    {
        var b = new IslandHunter.Platform.Input.KeyBindings { IsKeyName = KeyNames.IsBindable };
        b.Define("TiltLeft", "Lean left", "DRIVING", "Q");
        b.Define("TiltRight", "Lean right", "DRIVING", "E");
        Assert.Equal(IslandHunter.Platform.Input.KeyBindings.Outcome.Bound, b.Bind("TiltLeft", "Left", out _));
        // A refused name leaves the earlier key in place, which is why TiltRight still reads "E"
        // below.
        Assert.Equal(IslandHunter.Platform.Input.KeyBindings.Outcome.NotAKey, b.Bind("TiltRight", "NoSuchKey", out _));
        Assert.Equal("Left", b["TiltLeft"]);
        Assert.Equal("E", b["TiltRight"]);
        Assert.True(KeyNames.IsKnown("pad a"));
    }

    /// <summary>
    /// A step never passes its target: 0.98 + 0.05 would be 1.03 but stops at 1. Towards a lower
    /// target the step is subtracted, 0.5 - 0.2 = 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.05f, 0.05f)]
    [InlineData(0.98f, 1f, 0.05f, 1f)]
    [InlineData(0.5f, 0f, 0.2f, 0.3f)]
    public void Tilt_Keys_LeanTowardsTheTargetAtTheirSpeed(float from, float target, float step, float expected) =>
        Assert.Equal(expected, DesktopInput.StepTowards(from, target, step), 4);

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void Tilt_Acceleration_IsAUnitVectorWithXInRange(float lean)
    {
        // The lean is clamped to -1..1 and becomes X; Y and Z share what is left of the unit
        // length. A lean of 0.6 leaves 0.8 for them, and a lean of 2 counts as 1 and leaves
        // nothing.
        var a = DesktopInput.TiltToAcceleration(lean);
        Assert.Equal(Math.Clamp(lean, -1f, 1f), a.X, 4);
        Assert.Equal(1f, a.Length(), 4);
        Assert.True(a.Y <= 0);
    }
}
