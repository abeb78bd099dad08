/*
 * Drives the vehicle HUD layouts with simulated fingers and checks what reaches the static
 * DrivingInput fields and which layout is shown. Tests that use a layout start in Layouts, which
 * clears the static input, builds the layouts, shows one and runs a frame; most then ask CentreOf
 * for a button's hit centre and press, move or release there. Flags are read back by field name
 * through DrivingState. The remaining tests inspect the painted sprites' pixels and play a script
 * against the whole driving lab scene.
 */
using System.Numerics;
using IslandHunter.Game.Content;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Labs;
using IslandHunter.Labs.DrivingControls;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Game.Controls;

public class DrivingLayoutsTests
{
    /// <summary>
    /// Clears the static input first because values left by an earlier test would otherwise carry
    /// over, and steps one frame after Show so that the chosen layout has been through a frame
    /// before it is touched.
    /// </summary>
    static DrivingLayouts Layouts(TestWorld w, Enums.ControlType control)
    {
        DrivingState.Clear();
        var layouts = DrivingLayoutsBuilder.Build(Root().Node);
        layouts.Show(control);
        w.Step();
        return layouts;
    }

    /// <summary>The centre of the one shown button called <paramref name="name"/>, in input pixels.</summary>
    static Vector2 CentreOf(TestWorld w, DrivingLayouts layouts, string name)
    {
        // Single fails on a missing name and also on two shown nodes sharing it, so a second
        // layout left visible with the same button name is caught here.
        var node = Shown(layouts.Root).Where(n => n.Name == name).Single();
        var ui = UiSystem.For(w.Engine);
        // Lays out again so that the hit rect belongs to the present state of the tree rather than
        // to an earlier frame.
        ui.Layout();
        Assert.True(ui.TryGetHitRect(node, out var rect), name);
        // The button must itself be the hit at its centre; if another node covered it, the later
        // press would go elsewhere and the test would fail for a misleading reason.
        Assert.Same(node, ui.HitTest(rect.Center));
        return rect.Center;
    }

    /// <summary>
    /// Walks depth first and stops at an inactive node, so the whole subtree of a hidden layout is
    /// left out.
    /// </summary>
    static IEnumerable<Node> Shown(Node node)
    {
        if (!node.ActiveInTree) yield break;
        yield return node;
        foreach (var child in node.Children)
            foreach (var n in Shown(child)) yield return n;
    }

    /// <summary>
    /// Three control types times four pedals give twelve cases. The flags come from nameof because
    /// DrivingState.Flag looks the field up by reflection, and a renamed field then breaks the
    /// build instead of the lookup.
    /// </summary>
    public static TheoryData<Enums.ControlType, string, string> Pedals()
    {
        var data = new TheoryData<Enums.ControlType, string, string>();
        foreach (var control in new[] { Enums.ControlType.TOUCH, Enums.ControlType.STEERING, Enums.ControlType.TILT })
        {
            data.Add(control, "Accel", nameof(DrivingInput.isAccel));
            data.Add(control, "Reverse", nameof(DrivingInput.isReverse));
            data.Add(control, "HandBrake", nameof(DrivingInput.handBrake));
            data.Add(control, "Nitro", nameof(DrivingInput.isNitro));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pedals))]
    public void Pedal_HeldByFinger_HoldsFlag_EvenWhenTheFingerSlidesOff(Enums.ControlType control, string button, string flag)
    {
        using var w = new TestWorld();
        var layouts = Layouts(w, control);
        var at = CentreOf(w, layouts, button);

        Press(w, at);
        w.Step(5);
        Assert.True(DrivingState.Flag(flag));

        // The finger leaves the pedal without lifting. The hold belongs to the press and not to
        // the pointer's position, so the flag stays set here and the release far from the button
        // still has to end it.
        Move(w, new Vector2(640, 300));
        Assert.True(DrivingState.Flag(flag));
        Release(w, new Vector2(640, 300));
        Assert.False(DrivingState.Flag(flag));
    }

    [Theory]
    [InlineData("Camera", nameof(DrivingInput.isChangeCamera))]
    [InlineData("Reset", nameof(DrivingInput.isReset))]
    public void RequestButton_Click_SetsRequest(string button, string flag)
    {
        using var w = new TestWorld();
        var layouts = Layouts(w, Enums.ControlType.TOUCH);

        Tap(w, CentreOf(w, layouts, button));

        // Read after the tap is over: unlike a pedal's flag, a request stays set once the finger
        // has gone.
        Assert.True(DrivingState.Flag(flag));
    }

    [Theory]
    [InlineData("Left", -1)]
    [InlineData("Right", 1)]
    public void SteeringButton_Held_Ramps_ReleaseStraightens(string button, int side)
    {
        using var w = new TestWorld();
        var layouts = Layouts(w, Enums.ControlType.TOUCH);
        var at = CentreOf(w, layouts, button);

        Press(w, at);
        w.Run(0.3f);
        // Multiplying by side folds the left button's negative steer onto the positive range. A
        // linear ramp from zero would have to run at about 1.7 to 2.1 per second to land between
        // 0.5 and 0.64 after 0.3 s.
        Assert.InRange(DrivingInput.steer * side, 0.5f, 0.64f);
        w.Run(0.5f);
        // After 0.8 s in all, even the slowest such ramp would have passed 1, so exact equality
        // shows that the steer stops at full lock.
        Assert.Equal(side, DrivingInput.steer);

        Release(w, at);
        // Straightening is not ramped: no extra time is run between the release and this check.
        Assert.Equal(0f, DrivingInput.steer);
    }

    [Fact]
    public void Wheel_DraggedByFinger_Steers()
    {
        using var w = new TestWorld();
        var layouts = Layouts(w, Enums.ControlType.STEERING);
        var centre = CentreOf(w, layouts, "Wheel");

        // pressed on the frame after the build: the centre must come from this frame's layout
        Press(w, centre + new Vector2(0, -120));
        // Screen y grows downwards, so d degrees clockwise from the top is (sin d, -cos d): 0
        // gives (0, -120), where the press landed, and 90 gives (120, 0). The turn is made in nine
        // moves of ten degrees.
        for (int d = 10; d <= 90; d += 10)
            Move(w, centre + 120 * new Vector2(MathF.Sin(d * MathF.PI / 180), -MathF.Cos(d * MathF.PI / 180)));

        Assert.Equal(90, layouts.Wheel.wheelAngle, 0.05f);
        Assert.Equal(0.18f, DrivingInput.steer);
    }

    [Theory]
    [InlineData(Enums.ControlType.TOUCH, true, false, false)]
    [InlineData(Enums.ControlType.STEERING, false, true, false)]
    [InlineData(Enums.ControlType.TILT, false, false, true)]
    [InlineData((Enums.ControlType)7, false, true, false)]   // an unknown choice leaves the shown layout as it was
    public void Show_PicksTheProfilesLayout(Enums.ControlType control, bool buttons, bool steering, bool tilt)
    {
        using var w = new TestWorld();
        // Starting from STEERING gives the row with 7 its meaning: the layout already shown must
        // stay, whereas falling back to the buttons or hiding everything would fail.
        var layouts = Layouts(w, Enums.ControlType.STEERING);

        layouts.Show(control);

        Assert.Equal(new[] { buttons, steering, tilt },
            new[] { layouts.buttonsControl.Active, layouts.steeringControl.Active, layouts.tiltControl.Active });
    }

    [Fact]
    public void HidingTheControls_WhilePedalHeld_LetsGoAtOnce()
    {
        using var w = new TestWorld();
        var layouts = Layouts(w, Enums.ControlType.TOUCH);
        var at = CentreOf(w, layouts, "Accel");
        // The component is fetched before the hiding so that IsHeld can still be asked once its
        // node is inactive.
        var pedal = layouts.buttonsControl.FindDeep("Accel")!.GetComponent<HoldButton>()!;
        Press(w, at);
        Assert.True(DrivingInput.isAccel && pedal.IsHeld);

        // leaving the vehicle with a finger still on the pedal
        layouts.Root.Active = false;
        // No frame is stepped in between, so letting go has to happen in the deactivation itself
        // and not in a later update.
        Assert.False(DrivingInput.isAccel || pedal.IsHeld);

        // The finger is still down when the controls come back; the old press must not leave the
        // pedal on after the late release.
        layouts.Root.Active = true;
        w.Step();
        Release(w, at);
        Assert.False(DrivingInput.isAccel);
    }

    [Fact]
    public void DrivingSprites_ArePainted_WithShapeAndClearCorners()
    {
        // The art has to be painted before the textures are read back below.
        DrivingAtlasArt.EnsureFilled();
        foreach (var name in DrivingAtlasArt.Names)
        {
            var t = SpriteAtlas.Get(name)!.Texture;
            Assert.Equal(0, t.GetPixel(0, 0).A);
            Assert.Equal(0, t.GetPixel(t.Width - 1, t.Height - 1).A);
            int opaque = 0;
            for (int y = 0; y < t.Height; y++)
                for (int x = 0; x < t.Width; x++) if (t.GetPixel(x, y).A > 0.9f) opaque++;
            // For a 100 by 100 sprite the count of nearly opaque pixels must lie between 250 and
            // 9000, which rules out both an empty picture and a filled rectangle.
            Assert.InRange(opaque, t.Width * t.Height / 40, t.Width * t.Height * 9 / 10);
        }
    }

    [Fact]
    public void DrivingControlsScene_DrivenByScript_KeysTabsAndButtons()
    {
        using var w = new TestWorld();
        DrivingState.Clear();
        // Load finds the scene by name, so the registrations have to come before it.
        GameBootstrap.RegisterScenes(w.Engine);
        LabScenes.Register(w.Engine.SceneManager.Registry);
        w.Engine.SceneManager.Load(DrivingControlsScene.Name);
        var dump = Path.Combine(Path.GetTempPath(), "ih-driving-" + Guid.NewGuid().ToString("N") + ".json");
        // Split makes each line one command, and only the dump path is filled in. Holding A for
        // 0.6 s is enough to reach full left, -1.00. The drag starts and ends at the same point,
        // so it is a press held still for 0.3 s.
        var runner = new ScriptRunner($"""
            frames 2
            expect buttonsControl active
            expect steeringControl inactive
            key W down
            frames 2
            expect-label Readout/Accel accelerate on
            key A down
            wait 0.6
            expect-label Readout/Steer steer -1.00
            key A up
            expect-label Readout/Steer steer 0.00
            key W up
            expect-label Readout/Accel accelerate off
            click Camera
            frames 2
            expect-label Readout/Camera camera changes 1
            click ShowSteering
            expect steeringControl active
            expect buttonsControl inactive
            key R press
            frames 2
            expect-label Readout/Reset resets 1
            drag 1200 640 1200 640 0.3
            dump {dump}
            quit
            """.Split('\n'), null, "driving.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        // A fixed budget of frames, so a stuck script ends the test instead of hanging it. Failure
        // is checked before Finished so that the script's own message is the one reported.
        w.Step(400);

        Assert.True(runner.Failure is null, runner.Failure);
        Assert.True(runner.Finished, "script did not finish");
        var json = File.ReadAllText(dump);
        File.Delete(dump);
        Assert.Contains("\"driving\"", json);
        Assert.Contains("\"isAccel\": false", json);
    }
}
