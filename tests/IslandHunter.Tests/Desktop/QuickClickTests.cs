using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Game.Menus;

namespace IslandHunter.Tests.Desktop;

/// <summary>Clicks with a real pointer on the game's window under X, as a mouse or a touchpad does.</summary>
public sealed class QuickClickTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-click-" + Guid.NewGuid().ToString("N"));

    public QuickClickTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [DisplayTheory]
    [InlineData(0)]   // press and release in one burst, both between two frames: a touchpad tap, an instant click
    [InlineData(30)]  // a short click that spans about two frames
    public void SettingsButton_RealClick_OpensSettings(int holdMs)
    {
        var (bx, by) = SettingsButtonCentre();
        string ready = Path.Combine(dir, "ready.json");
        string script = Path.Combine(dir, "click.txt");
        File.WriteAllLines(script, new[] { "frames 30", "dump " + ready, "wait 4", "expect settingmenu active", "quit" });
        var game = GameProcess.Start(new[] { "--script", script, "--data-dir", Path.Combine(dir, "data") });

        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(ready) && !game.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
        using (var pointer = XPointer.Open())
        {
            Assert.NotNull(pointer);
            var window = pointer.FindWindow("IslandHunter");
            Assert.True(window is not null && File.Exists(ready), "the game window did not come up");
            pointer.Click(window.Value.X + bx, window.Value.Y + by, holdMs);
        }
        var r = game.Finish();

        Assert.True(r.ExitCode == 0, $"a {holdMs} ms click on Settings did not open the settings\n{r.Output}\n{r.Errors}");
    }

    /// <summary>Where the main menu lays out its Settings button in a 1280x720 window, in window pixels.</summary>
    static (int X, int Y) SettingsButtonCentre()
    {
        using var w = new MenuWorld();
        var ui = UiSystem.For(w.World.Engine);
        ui.Layout();
        Assert.True(ui.TryGetHitRect(w.Find("mainmenu/Settings"), out var rect));
        return ((int)rect.Center.X, (int)rect.Center.Y);
    }
}
