using IslandHunter.Labs.ShootingRange;

namespace IslandHunter.Tests.Desktop;

/// <summary>Each gun zoomed at the sights range's deer, 40 m off, as the window draws it: the deer shows above the front sight.</summary>
public sealed class SightsWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-sights-" + Guid.NewGuid().ToString("N"));

    public SightsWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static bool Deer((byte R, byte G, byte B) c) => c.R > c.G && c.G > c.B && c.R - c.B > 40;

    [DisplayTheory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ZoomedAtTheDeer_ItShowsAboveTheFrontSight_WithNothingOfTheGunOverIt(int gun)
    {
        var shot = Path.Combine(dir, $"gun{gun}.png");
        var script = Path.Combine(dir, "sights.txt");
        File.WriteAllText(script, $"frames 30\nkey {gun} press\nwait 1\naim-at {ShootingRangeScene.StillDeerName}\nkey MouseRight down\nwait 1.2\nscreenshot {shot}\nquit\n");
        var (code, output, errors) = GameProcess.Run(new[]
        {
            "--scene", ShootingRangeScene.SightsName, "--script", script, "--data-dir", Path.Combine(dir, "data"),
        });

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var png = PngImage.Load(shot);
        int cx = png.Width / 2, cy = png.Height / 2;
        // A box just above the aim point, beside the front sight's own narrow post: the deer's back, neck and head,
        // a quarter of it at least even through the shotgun's mild zoom (a deer behind the gun leaves none).
        int deer = 0, samples = 0;
        for (int y = cy - 10; y <= cy - 1; y++)
            for (int x = cx - 12; x <= cx + 12; x++)
            {
                if (Math.Abs(x - cx) <= 3) continue;
                samples++;
                if (Deer(png[x, y])) deer++;
            }
        Assert.True(deer > samples / 4, $"only {deer} of {samples} pixels over the front sight are the deer's");
    }
}
