namespace IslandHunter.Tests.Desktop;

/// <summary>The menus as a window shows them on a first start, where the profile's quality is LOW.</summary>
public sealed class MenuWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-menu-window-" + Guid.NewGuid().ToString("N"));

    public MenuWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void FirstStart_AtLowQuality_TheMainMenuIsDrawnOverTheIsland()
    {
        var shot = Path.Combine(dir, "menu.png");
        var (code, output, errors) = GameProcess.Run("--frames", "40", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("quality level 0 (Low)", output + File.ReadAllText(Path.Combine(dir, "data", "log.txt")));
        var png = PngImage.Load(shot);
        // The brown exit plate in the top left corner, over the blue sky.
        var exit = png[42, 62];
        Assert.True(exit.R > exit.B + 20 && exit.R + exit.G + exit.B < 400, $"no exit button at (42, 62): {exit}");
        // The dark title banner across the top centre, over the light sky.
        var banner = png[640, 100];
        Assert.True(banner.R + banner.G + banner.B < 200, $"no title banner at (640, 100): {banner}");
    }
}
