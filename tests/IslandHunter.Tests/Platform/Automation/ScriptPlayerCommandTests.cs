/*
 * Checks the script commands that act on the player: aim-at, teleport, look and wait-for. Most
 * tests build a ShooterRig, place a named node, and pass a short script to Run, which steps the
 * world until the runner finishes. They then compare the exit code and the recorded errors with
 * the player's position, the camera's direction or the mouse movement seen. Two small components
 * take part in the frames: one records the pointer's motion, the other activates a node after a
 * second.
 */
using System.Numerics;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Platform.Kits;

namespace IslandHunter.Tests.Platform.Automation;

public class ScriptPlayerCommandTests
{
    /// <summary>
    /// Splits the script into lines, hands it to the automation system and steps until it finishes
    /// or the frames run out. The name test.txt is what error messages carry as their prefix.
    /// Reaching the frame limit is not reported here, so callers check the exit code or the
    /// effects.
    /// </summary>
    static ScriptRunner Run(ShooterRig rig, string script, int frames = 300)
    {
        var runner = new ScriptRunner(script.Split('\n'), null, "test.txt");
        rig.World.Engine.System<AutomationSystem>().Play(runner);
        for (int i = 0; i < frames && !runner.Finished; i++) rig.World.Step();
        return runner;
    }

    [Fact]
    public void AimAt_PutsTheCrosshairOnTheCentreOfWhatTheNodeShows()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        var quarry = TestQuarry.Build(new Vector3(12, 0, 30));
        quarry.Node.Name = "Stag";

        var runner = Run(rig, "aim-at Stag\nquit");

        Assert.Equal(0, runner.ExitCode);
        var eye = rig.Camera.Node.Position;
        // The expected point is 1.325 m above the quarry's position, the middle of its shown shape
        // and not its feet. A dot product over 0.999999 allows the view to be off by less than 0.1
        // degree.
        var centre = quarry.Node.Position + new Vector3(0, 1.325f, 0);
        Assert.True(Vector3.Dot(Vector3.Normalize(centre - eye), rig.Camera.Node.Forward) > 0.999999f);
    }

    [Fact]
    public void Teleport_PutsThePlayerBesideTheNodeOnTheGround_FacingIt()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        var crate = new Node("Crate") { LocalPosition = new Vector3(40, 0.5f, 60) };
        crate.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 2) });

        // The ten frames before quit give the player time to come to rest on the ground before
        // IsGrounded is read.
        var runner = Run(rig, "teleport Crate\nframes 10\nquit");

        Assert.Equal(0, runner.ExitCode);
        var feet = rig.Player.Node.Position;
        var flat = new Vector2(feet.X - 40, feet.Z - 60);
        // The crate is 2 m wide, so its side is 1 m from its centre; TeleportClearance is added to
        // that, with 0.2 m of tolerance.
        Assert.InRange(flat.Length(), 1f + ScriptRunner.TeleportClearance - 0.2f, 1f + ScriptRunner.TeleportClearance + 0.2f);
        Assert.InRange(feet.Y, -0.05f, 0.1f);
        Assert.True(rig.Player.IsGrounded);
        var toCrate = Vector3.Normalize(new Vector3(40 - feet.X, 0, 60 - feet.Z));
        Assert.True(Vector3.Dot(toCrate, rig.Player.Node.Forward) > 0.99f);
    }

    [Fact]
    public void Look_IsMouseMovementInTheNextFrame_Once()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        var seen = new Node("Recorder").AddComponent<MotionRecorder>();
        var runner = Run(rig, "look 30 -12\nlook 5 5\nquit", 10);
        Assert.Equal(0, runner.ExitCode);
        // Comparing the whole list shows that each look gives one frame of movement and that
        // neither is repeated or merged with the other.
        Assert.Equal(new[] { new Vector2(30, -12), new Vector2(5, 5) }, seen.Motions);
    }

    [Theory]
    [InlineData("wait-for Gate active 2", 0)]
    [InlineData("wait-for Gate active 0.5", 3)]
    [InlineData("wait-for Nowhere inactive 0.1", 0)]
    public void WaitFor_WaitsUntilItHolds_OrFailsAfterItsSeconds(string line, int code)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        var gate = new Node("Gate") { Active = false };
        var opener = new Node("Opener").AddComponent<Opener>();
        // The gate opens at one second, so a limit of 2 succeeds and a limit of 0.5 fails. A node
        // that does not exist counts as inactive, which is why the Nowhere case passes.
        opener.Gate = gate;

        var runner = Run(rig, line + "\nquit");

        Assert.Equal(code, runner.ExitCode);
        // The time range shows that the wait ended when the gate opened, near one second, and did
        // not run to its limit of two.
        if (code != 0) Assert.Contains(rig.World.Errors, e => e.StartsWith("test.txt:1:") && e.Contains("did not become active in time"));
        else if (line.Contains("Gate")) Assert.InRange(rig.World.Engine.Clock.Time, 0.9f, 1.3f);
    }

    [Theory]
    [InlineData("aim-at Missing", "no node matches")]
    [InlineData("teleport", "needs a node path")]
    [InlineData("look 5", "DX DY")]
    [InlineData("look NaN 1", "DX DY")]
    [InlineData("wait-for Gate open 2", "PATH active|inactive SECONDS")]
    public void BadPlayerCommands_SayWhy(string line, string why)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        // With the node present, the wait-for case can fail only for its word open.
        new Node("Gate");
        var runner = Run(rig, line);
        Assert.Equal(3, runner.ExitCode);
        Assert.Contains(rig.World.Errors, e => e.Contains(why));
    }

    [Fact]
    public void AimAt_WithoutAPlayer_Fails()
    {
        using var w = new IslandHunter.Tests.Support.TestWorld();
        // The target exists, so the missing player is what makes the command fail.
        new Node("Stag");
        var runner = new ScriptRunner(new[] { "aim-at Stag" }, null, "test.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        w.Step(3);
        Assert.Equal(3, runner.ExitCode);
        Assert.Contains(w.Errors, e => e.Contains("no player"));
    }

    /// <summary>Every frame's mouse movement that was not zero.</summary>
    sealed class MotionRecorder : Component
    {
        public readonly List<Vector2> Motions = new();
        protected internal override void Tick()
        {
            var m = IslandHunter.Platform.Input.Input.State.PointerMotion;
            if (m != Vector2.Zero) Motions.Add(m);
        }
    }

    /// <summary>Opens its gate one second into the game.</summary>
    sealed class Opener : Component
    {
        public Node? Gate;
        protected internal override void Tick()
        {
            // Gate has to be assigned before the first second is over, since it is used here
            // without a null check.
            if (IslandHunter.Platform.Core.Time.TimeSinceStart >= 1f) Gate!.Active = true;
        }
    }
}
