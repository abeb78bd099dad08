/*
 * Runs the game as a child process in a real window and compares pixels of its screenshot with
 * colours worked out from the same scene look. Ray turns a pixel into a view direction,
 * Sky.ColorToward gives the colour expected there, and AssertNear allows a small difference per
 * channel. The other tests need no display: they check the message given when there is none, the
 * rule by which window tests are skipped, and that the CI script sets the variable this rule
 * reads.
 */
using System.Numerics;
using IslandHunter.Labs.RenderBench;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Desktop;

public sealed class GameWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test has a folder of its own, removed in
    /// Dispose.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>The look the bench scenes keep of the defaults: the expected colours are worked out from it.</summary>
    readonly SceneLook look = new();

    public GameWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind and does not fail
        // the test.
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
        // Pixel (160, 120) lies at the middle of the 320x240 picture, where the box stands.
        AssertNear(RenderBenchBox.ExpectedFront(), png[160, 120]);
        // The camera looks level with the sun behind it: the top corners show the sky's blue of their direction,
        // the bottom ones, below the horizon, the horizon's colour.
        var toSun = -Vector3.UnitZ;
        AssertNear(Sky.ColorToward(look, Ray(0, 0, Quaternion.Identity), toSun), png[0, 0]);
        AssertNear(Sky.ColorToward(look, Ray(319, 0, Quaternion.Identity), toSun), png[319, 0]);
        AssertNear(look.SkyHorizon, png[0, 239]);
        AssertNear(look.SkyHorizon, png[319, 239]);

        var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        // 70 frames less the 59 of the warm-up leave 11.
        Assert.Equal(11, json.GetProperty("frames").GetInt32());
        // GetProperty throws on a missing key, so this also proves that each figure is in the
        // report.
        foreach (var key in new[] { "frameMsMedian", "frameMsP95", "frameMsMax", "updateMsMedian", "renderMsMedian", "drawCalls", "triangles" })
            Assert.True(json.GetProperty(key).GetDouble() >= 0, key);
        // A box alone takes 12 triangles: six faces of two each.
        Assert.True(json.GetProperty("triangles").GetDouble() >= 12);
        double startup = json.GetProperty("startupMs").GetDouble();
        Assert.InRange(startup, 1, 60000);
        var line = System.Text.RegularExpressions.Regex.Match(output, @"start-up: first frame shown (\d+) ms after launch \(runtime \d+ ms, .*window \d+ ms, first frame \d+ ms\)");
        Assert.True(line.Success, output);
        // The printed time is in whole milliseconds while the report's may have a fraction, hence
        // the margin of 1.
        Assert.InRange(double.Parse(line.Groups[1].Value), startup - 1, startup + 1);
    }

    [DisplayFact]
    public void Screenshot_LookingAtTheSun_DiscInTheMiddleGlowAndGradientRound()
    {
        var shot = Path.Combine(dir, "sky.png");
        var (code, output, errors) = GameProcess.Run(new[]
        {
            "--scene", RenderBenchSky.Name, "--frames", "10", "--width", "320", "--height", "240",
            "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"),
        });

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var png = PngImage.Load(shot);
        // The view is pitched by the sun's elevation and toSun is the same forward axis turned the
        // same way, so the disc falls on the middle pixel.
        var gaze = Rotations.Euler(-RenderBenchSky.SunElevation, 0, 0);
        var toSun = Vector3.Transform(Vector3.UnitZ, gaze);
        AssertNear(look.SunDisc, png[160, 120]);
        foreach (var (x, y) in new[] { (300, 120), (20, 120), (160, 4), (20, 230) })
            AssertNear(Sky.ColorToward(look, Ray(x, y, gaze), toSun), png[x, y]);
    }

    /// <summary>The direction through pixel (x, y) of a 320x240 view with a 60-degree field, turned by <paramref name="gaze"/>.</summary>
    static Vector3 Ray(int x, int y, Quaternion gaze)
    {
        // Half of the 60-degree vertical field; its tangent is the half height of the view at
        // distance 1.
        float t = MathF.Tan(30f * MathF.PI / 180f);
        // The half pixel aims at the pixel's centre. Rows run downwards while Y points up, so ny
        // is flipped: pixel (0, 0) gives nx = -0.997 and ny = 0.996. The width is then stretched
        // by 320 / 240.
        float nx = (x + 0.5f) / 320f * 2f - 1f, ny = 1f - (y + 0.5f) / 240f * 2f;
        return Vector3.Normalize(Vector3.Transform(new Vector3(nx * t * 320f / 240f, ny * t, 1f), gaze));
    }

    /// <summary>
    /// A plain Fact, because the display variables are taken from the child's environment and the
    /// result is the same on a machine with a display.
    /// </summary>
    [Fact]
    public void Start_WithoutDisplay_OneClearLineAndExitCodeOne()
    {
        var (code, output, errors) = GameProcess.Run(new[] { "--frames", "1", "--data-dir", Path.Combine(dir, "data") }, withDisplay: false);

        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("no display: ", line);
        // Stack trace lines in .NET begin with these spaces and "at", so finding them would mean
        // an exception was printed.
        Assert.DoesNotContain("   at ", output + errors);
    }

    [Theory]
    [InlineData(":99", null, false)]
    [InlineData(null, null, true)]
    [InlineData(null, "1", false)]
    [InlineData(":99", "1", false)]
    public void WindowTests_WithoutADisplay_SkipOnlyWhereCiDoesNotRequireOne(string? display, string? require, bool skipped)
    {
        // Environment variables belong to the whole test process, so the old values are put back
        // in the finally block for the tests that read them later.
        string? oldDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        string? oldRequire = Environment.GetEnvironmentVariable(DisplayFactAttribute.RequireVariable);
        try
        {
            // A null value removes the variable, which is how the rows express "unset".
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable(DisplayFactAttribute.RequireVariable, require);
            // The constructor reads the environment, so the attribute must be made after both
            // variables are set.
            Assert.Equal(skipped, new DisplayFactAttribute().Skip is not null);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", oldDisplay);
            Environment.SetEnvironmentVariable(DisplayFactAttribute.RequireVariable, oldRequire);
        }
    }

    [Fact]
    public void CiScript_RequiresTheDisplay()
    {
        string ci = File.ReadAllText(Path.Combine(RepositoryRoot(), ".ci", "run"));
        int require = ci.IndexOf($"export {DisplayFactAttribute.RequireVariable}=1", StringComparison.Ordinal);
        // The order matters, since an export after the test command would not reach it. If "dotnet
        // test" is not found its index is -1 and the check fails as well.
        Assert.True(require >= 0 && require < ci.IndexOf("dotnet test", StringComparison.Ordinal), "the CI script must require the display before it runs the tests");
    }

    static string RepositoryRoot()
    {
        // Climbs from the test binaries to the nearest folder that holds .ci; Parent is null at
        // the root, which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, ".ci"))) return d.FullName;
        throw new DirectoryNotFoundException("no .ci folder above the test binaries");
    }

    static void AssertNear(Color expected, (byte R, byte G, byte B) actual)
    {
        var (r, g, b, _) = expected.ToBytes();
        // Counted per channel on the 0 to 255 scale: 100 against 108 passes, 100 against 109
        // fails. Alpha is not compared.
        const int tolerance = 8;
        Assert.True(Math.Abs(r - actual.R) <= tolerance && Math.Abs(g - actual.G) <= tolerance && Math.Abs(b - actual.B) <= tolerance,
            $"expected about ({r}, {g}, {b}), got ({actual.R}, {actual.G}, {actual.B})");
    }
}
