using Xunit;
using IslandHunter.Game.Content;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Desktop;

public sealed class GameWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-window-" + Guid.NewGuid().ToString("N"));

    public GameWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void Screenshot_LitBoxAhead_CentreIsLitBoxAndCornersAreSky()
    {
        var shot = Path.Combine(dir, "box.png");
        var report = Path.Combine(dir, "report.json");
        var (code, output, errors) = GameProcess.Run(new[]
        {
            "--scene", RenderBenchBox.Name, "--frames", "70", "--width", "320", "--height", "240",
            "--screenshot", shot, "--report", report, "--data-dir", Path.Combine(dir, "data"),
        });

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var png = PngImage.Load(shot);
        Assert.Equal((320, 240), (png.Width, png.Height));
        AssertNear(RenderBenchBox.ExpectedFront(), png[160, 120]);
        // The camera looks level: the top corners show the zenith colour, the bottom ones the horizon's.
        AssertNear(RenderSettings.SkyTop, png[0, 0]);
        AssertNear(RenderSettings.SkyTop, png[319, 0]);
        AssertNear(RenderSettings.SkyHorizon, png[0, 239]);
        AssertNear(RenderSettings.SkyHorizon, png[319, 239]);

        var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal(11, json.GetProperty("frames").GetInt32());
        foreach (var key in new[] { "frameMsMedian", "frameMsP95", "frameMsMax", "updateMsMedian", "renderMsMedian", "drawCalls", "triangles" })
            Assert.True(json.GetProperty(key).GetDouble() >= 0, key);
        Assert.True(json.GetProperty("triangles").GetDouble() >= 12);
        double startup = json.GetProperty("startupMs").GetDouble();
        Assert.InRange(startup, 1, 60000);
        var line = System.Text.RegularExpressions.Regex.Match(output, @"start-up: first frame shown (\d+) ms after launch \(runtime \d+ ms, .*window \d+ ms, first frame \d+ ms\)");
        Assert.True(line.Success, output);
        Assert.InRange(double.Parse(line.Groups[1].Value), startup - 1, startup + 1);
    }

    [Fact]
    public void Start_WithoutDisplay_OneClearLineAndExitCodeOne()
    {
        var (code, output, errors) = GameProcess.Run(new[] { "--frames", "1", "--data-dir", Path.Combine(dir, "data") }, withDisplay: false);

        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("no display: ", line);
        Assert.DoesNotContain("   at ", output + errors);
    }

    static void AssertNear(Color expected, (byte R, byte G, byte B) actual)
    {
        var (r, g, b, _) = expected.ToBytes();
        const int tolerance = 8;
        Assert.True(Math.Abs(r - actual.R) <= tolerance && Math.Abs(g - actual.G) <= tolerance && Math.Abs(b - actual.B) <= tolerance,
            $"expected about ({r}, {g}, {b}), got ({actual.R}, {actual.G}, {actual.B})");
    }
}
