/*
 * Drives a joystick whose base appears where the finger lands inside a touch zone, and checks its
 * axes, its handle and its reset on release. Both tests build the same stick through Stick, which
 * needs a TestWorld made first, and run a frame before any input.
 */
using System.Numerics;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Ui;

public class VariableJoystickTests
{
    static VariableJoystick Stick()
    {
        var root = Root();
        // The zone spans x -500 to 100 and y -200 to 200. Base and knob have no hit area, so
        // presses go to the zone.
        var stick = Widget<VariableJoystick>(root.Node, "zone", 600, 400, new(-200, 0), hit: true);
        stick.HandleRange = 100;
        stick.Background = Box(stick.Node, "base", 200, 200, hit: false);
        stick.Handle = Box(stick.Background.Node, "knob", 80, 80, hit: false);
        return stick;
    }

    [Fact]
    public void Press_ShowsBaseUnderFinger_AxesFollowWithinRange_ReleaseResets()
    {
        using var w = new TestWorld();
        var stick = Stick();
        w.Step();
        Assert.False(stick.Background!.Node.Active);

        Press(w, Screen(-300, 50));
        Assert.True(stick.Background.Node.Active);
        // Local to the zone's centre at x -200: -300 + 200 = -100.
        Assert.Equal(new Vector3(-100, 50, 0), stick.Background.Node.LocalPosition);
        Assert.Equal(Vector2.Zero, stick.Direction);

        Move(w, Screen(-250, 50));
        // 50 px right of the press point over a range of 100 gives 0.5.
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(0, stick.Vertical, 3);

        Move(w, Screen(-300, -250));   // 300 below: clamped to the range
        Assert.Equal(-1, stick.Vertical, 3);
        Assert.Equal(new Vector3(0, -100, 0), stick.Handle!.Node.LocalPosition);

        Release(w, Screen(-300, -250));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector3.Zero, stick.Handle.Node.LocalPosition);
        Assert.False(stick.Background.Node.Active);
    }

    [Fact]
    public void PressOutsideZone_DoesNothing()
    {
        using var w = new TestWorld();
        var stick = Stick();
        w.Step();
        // x 300 is past the zone's right edge at 100.
        Press(w, Screen(300, 0));
        Move(w, Screen(350, 0));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsHeld);
    }
}
