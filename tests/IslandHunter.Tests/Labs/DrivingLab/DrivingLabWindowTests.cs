/*
 * Runs the game executable in a real window with a generated script that gets into the vehicle,
 * drives for three seconds, takes a screenshot and dumps the state. The dump proves that the
 * vehicle moved, and the screenshot's middle is searched for red paint to prove that the camera
 * followed it. Everything is written to a temporary folder made for the test and deleted
 * afterwards.
 */
using IslandHunter.Labs.DrivingLab;
using IslandHunter.Tests.Desktop;
using static IslandHunter.Tests.Game.Menus.MenuScript;

namespace IslandHunter.Tests.Labs.DrivingLab;

/// <summary>The driving lab in a real window: keys polled from the keyboard, the chase camera drawn.</summary>
public sealed class DrivingLabWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-lab-window-" + Guid.NewGuid().ToString("N"));

    public DrivingLabWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed, so an IOException is
        // ignored; other exceptions still surface.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void GettingInAndDriving_TheChaseCameraKeepsThePaintedVehicleInTheMiddle()
    {
        string shot = Path.Combine(dir, "chase.png"), dump = Path.Combine(dir, "end.json");
        var script = Path.Combine(dir, "drive.txt");
        // The order matters: the label must read GET OUT before W goes down, so a failed entry is
        // reported as such and not as a vehicle that would not move. W is still held when the
        // screenshot is taken.
        File.WriteAllText(script, $"""
            frames 10
            key F press
            frames 5
            expect-label VehicleButton/Label GET OUT
            key W down
            wait 3
            screenshot {shot}
            dump {dump}
            quit
            """);

        var (code, output, errors) = GameProcess.Run(new[]
        {
            "--scene", DrivingLabScene.Name, "--frames", "900", "--script", script, "--data-dir", Path.Combine(dir, "data"),
        });

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var x = ReadDump(dump).GetProperty("vehicle").GetProperty("position")[0].GetSingle();
        Assert.True(x - LabIsland.Start.X > 10f, $"the vehicle got to x = {x} only");
        var png = PngImage.Load(shot);
        int paint = 0, all = 0;
        // Scans 30% of the height by 24% of the width. In a 1280 by 720 picture that is rows 324
        // to 539 and columns 486 to 792, or 66,312 pixels, of which more than 3,315 must be red.
        for (int py = png.Height * 45 / 100; py < png.Height * 75 / 100; py++)
            for (int px = png.Width * 38 / 100; px < png.Width * 62 / 100; px++, all++)
            {
                var (r, g, b) = png[px, py];
                // Red must be more than twice green and twice blue: (120, 50, 40) counts, (120,
                // 60, 40) does not. The floor of 50 keeps near-black pixels out.
                if (r > 50 && r > 2 * g && r > 2 * b) paint++;
            }
        Assert.True(paint > all / 20, $"{paint} of {all} pixels in the middle show the red vehicle");
    }
}
