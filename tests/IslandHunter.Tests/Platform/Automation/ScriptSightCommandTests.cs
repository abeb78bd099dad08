/*
 * Checks the script commands that steer by what is on the screen: turn-to, look-to, wait-below,
 * nudge, try and quit-if. World builds a screen with a mark, a distance label and a hidden panel,
 * and Scenery changes them in each tick from the mouse movement and the time passed. Play runs a
 * script against that screen, so the commands work in a closed loop: they move the mouse, the mark
 * shifts, and the next frame shows the result.
 */
using System.Numerics;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Automation;

/// <summary>The commands that play by what the screen shows: a mark that the mouse's movement slides across the screen, as a view turning would.</summary>
public class ScriptSightCommandTests
{
    /// <summary>Moves its widget against the mouse's movement, as a mark on a turning view moves, and counts a distance down on its label.</summary>
    sealed class Scenery : Component
    {
        public Node? Mark, Panel;
        public Label? Distance;
        public float Metres = 40f;

        protected internal override void Tick()
        {
            var m = IslandHunter.Platform.Input.Input.State.PointerMotion;
            // Pointer y grows downwards and widget y upwards, hence the changed sign: moving the
            // mouse right by 3 shifts the mark 3 to the left, and moving it down by 3 raises the
            // mark by 3.
            if (Mark is not null) Mark.LocalPosition -= new Vector3(m.X, -m.Y, 0);
            Metres -= 10f * Time.DeltaTime;
            if (Distance is not null) Distance.Text = $"{MathF.Max(0, MathF.Round(Metres))} m";
        }
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose of it, which the tests do with a using
    /// on the first item.
    /// </summary>
    static (TestWorld W, Scenery View) World()
    {
        var w = new TestWorld();
        var root = Root();
        var view = root.Node.AddComponent<Scenery>();
        view.Mark = Widget<Sprite>(root.Node, "Mark", 20, 20, new(300, -120)).Node;
        view.Distance = Widget<Label>(root.Node, "Distance", 100, 30, new(0, 300));
        view.Panel = Widget<Sprite>(root.Node, "Panel", 100, 100).Node;
        view.Panel.Active = false;
        // One step runs Scenery's tick, so the label has a distance on it before a script reads
        // it.
        w.Step();
        return (w, view);
    }

    static ScriptRunner Play(TestWorld w, string script, int frames = 600)
    {
        var runner = new ScriptRunner(script.Split('\n'), null, "sight.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        for (int i = 0; i < frames && !runner.Finished; i++) w.Step();
        return runner;
    }

    [Theory]
    [InlineData("turn-to Mark 3", 0f, -120f)]
    [InlineData("look-to Mark 0 0 3", 0f, 0f)]
    [InlineData("look-to Mark 0 -30 3", 0f, 30f)]
    public void Look_BringsTheMarkToTheMiddle_AcrossOrBothWays(string command, float x, float y)
    {
        var (w, view) = World();
        using var _ = w;
        var runner = Play(w, command + "\nquit");

        Assert.Equal(0, runner.ExitCode);
        // LookSlack is a share of the screen's height, here 720. The turn-to case leaves y at its
        // starting -120, while the look-to offset of -30 puts the mark 30 above the middle, since
        // script offsets count downwards.
        float slack = ScriptRunner.LookSlack * 720;
        Assert.InRange(view.Mark!.LocalPosition.X, x - slack, x + slack);
        Assert.InRange(view.Mark.LocalPosition.Y, y - slack, y + slack);
    }

    [Theory]
    [InlineData("turn-to Panel 0.5", false)]
    [InlineData("try turn-to Panel 0.5", true)]
    [InlineData("wait-below Distance 5 0.5", false)]
    [InlineData("try wait-below Distance 5 0.5", true)]
    [InlineData("nudge 0 2 Panel 0.5", false)]
    [InlineData("try nudge 0 2 Panel 0.5", true)]
    public void AWaitThatRunsOut_FailsTheScript_UnlessTried(string command, bool goesOn)
    {
        var (w, _) = World();
        using var __ = w;
        // None of these conditions can come true in half a second: the panel stays hidden, and the
        // distance only falls from 40 to about 35. With try, the script goes on to quit and exits
        // with 0.
        var runner = Play(w, command + "\nquit");

        Assert.True(runner.Finished);
        Assert.Equal(goesOn ? 0 : 3, runner.ExitCode);
        if (!goesOn) Assert.Equal(1, runner.FailedLine);
    }

    [Fact]
    public void WaitBelow_GoesOnOnceTheLabelsNumberIsUnder()
    {
        var (w, view) = World();
        using var _ = w;
        var runner = Play(w, "wait-below Distance 18 5\nquit");

        Assert.Equal(0, runner.ExitCode);
        // The label shows whole metres, so it first reads 17 once Metres drops under 17.5, about
        // 2.25 seconds in. The range allows for the frames around that moment.
        Assert.InRange(view.Metres, 16f, 17.6f);
    }

    [Fact]
    public void Nudge_MovesTheMouseAFrameAtATime_UntilWhatItWaitsForShows()
    {
        var (w, view) = World();
        using var _ = w;
        var runner = new ScriptRunner("nudge 0 3 Panel 5\nquit".Split('\n'), null, "sight.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        for (int i = 0; i < 20; i++) w.Step();
        Assert.False(runner.Finished);
        // The mouse goes down, the view with it, and the mark rises on the screen.
        Assert.InRange(view.Mark!.LocalPosition.Y, -120f + 15 * 3, -120f + 20 * 3);

        view.Panel!.Active = true;
        for (int i = 0; i < 5 && !runner.Finished; i++) w.Step();
        Assert.Equal(0, runner.ExitCode);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void QuitIf_QuitsOnlyWhenItHolds(bool shown, bool quits)
    {
        var (w, view) = World();
        using var _ = w;
        view.Panel!.Active = shown;
        // If the panel is shown and quit-if did not stop the script, the last line would fail with
        // exit code 3.
        var runner = Play(w, "quit-if Panel active\nwait 0.2\nexpect Panel inactive", frames: 30);

        Assert.Equal(quits, runner.Finished);
        Assert.Equal(0, runner.ExitCode);
        // Quitting early leaves Done false, because the remaining lines were not run.
        Assert.Equal(quits, runner.Finished && !runner.Done);
    }
}
