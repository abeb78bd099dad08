/*
 * Writes a script of key presses and expected labels to a temporary directory, runs the game as a
 * separate process on the driving controls scene and takes its exit code as the verdict. Each
 * instance has its own directory, which also holds the game's data and is deleted afterwards.
 */
using IslandHunter.Labs.DrivingControls;
using IslandHunter.Tests.Desktop;

namespace IslandHunter.Tests.Game.Controls;

/// <summary>The driving controls in a real window, where the keyboard is polled every frame.</summary>
public sealed class DrivingControlsWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-driving-window-" + Guid.NewGuid().ToString("N"));

    public DrivingControlsWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A file still in use must not fail a test that has passed.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void ScriptHeldKeys_StayHeld_AndTiltKeysLeanTheDevice()
    {
        var script = Path.Combine(dir, "drive.txt");
        // W is checked again while Q is held, so the frame-by-frame keyboard polling must not let
        // go of a key that only the script holds down.
        File.WriteAllText(script, """
            frames 3
            click ShowTilt
            key W down
            frames 5
            expect-label Readout/Accel accelerate on
            key Q down
            wait 0.6
            expect-label Readout/Lean lean -1.00
            expect-label Readout/Steer steer -1.00
            expect-label Readout/Accel accelerate on
            key Q up
            key W up
            wait 0.6
            expect-label Readout/Steer steer 0.00
            expect-label Readout/Accel accelerate off
            quit
            """);

        var (code, output, errors) = GameProcess.Run(new[]
        {
            "--scene", DrivingControlsScene.Name, "--frames", "20000", "--script", script, "--data-dir", Path.Combine(dir, "data"),
        });

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
    }
}
