/*
 * Drives the steering wheel with simulated pointer input and checks its angle, the steer value it
 * publishes, its look and its layout. Wheel builds the wheel at a fixed design position in a
 * TestWorld, while At and Arc turn angles round Centre into pointer positions that the drag tests
 * feed to Press and Move one by one. Angles are in degrees, clockwise positive, and steer is the
 * angle as a share of 500.
 */
using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Game.Controls;

public class SteeringWheelTests
{
    // The wheel's centre in input pixels (y down) at 1280x720: design (-300, -100) from the screen centre.
    static readonly Vector2 Centre = new(340, 460);

    static SteeringWheel Wheel(TestWorld w)
    {
        // Steering is static state, so it is cleared before each wheel is built, or a value from
        // an earlier test could leak in.
        DrivingState.Clear();
        var root = Root();
        var sprite = Box(root.Node, "Wheel", 300, 300, new(-300, -100));
        var wheel = sprite.Node.AddComponent<SteeringWheel>();
        // One step lays the wheel out, as tests read wheelCenter and the sprite colour right after
        // this returns.
        w.Step();
        return wheel;
    }

    /// <summary>A point at <paramref name="radius"/> pixels from the centre, <paramref name="degrees"/> clockwise from straight up.</summary>
    static Vector2 At(float radius, float degrees)
    {
        // Zero degrees is straight up and y grows downwards, hence the minus before the cosine:
        // At(100, 90) is (440, 460), directly right of Centre.
        float a = degrees * MathF.PI / 180;
        return Centre + new Vector2(radius * MathF.Sin(a), -radius * MathF.Cos(a));
    }

    static IEnumerable<Vector2> Arc(float radius, float from, float to, float step = 10)
    {
        // The 1e-3 slack keeps the end point in spite of float rounding. Arc(100, 0, -90) steps by
        // -10 and yields ten points, from 0 to -90.
        float s = to > from ? step : -step;
        for (float d = from; s > 0 ? d <= to + 1e-3f : d >= to - 1e-3f; d += s) yield return At(radius, d);
    }

    /// <summary>
    /// The wheel adds up the turn between successive points, so -170 to 170 over the top counts as
    /// 340, not as the -20 between its ends; from 400 the same path stops at 500. Radius 4.5 turns
    /// nothing and radius 6 does. In the last row both moves touch the point at radius 3, so
    /// neither counts.
    /// </summary>
    public static TheoryData<string, float, Vector2[], float> Drags => new()
    {
        { "clockwise quarter from the top", 0, Arc(100, 0, 90).ToArray(), 90 },
        { "counter-clockwise quarter", 0, Arc(100, 0, -90).ToArray(), -90 },
        { "down the right side", 0, Arc(100, 90, 170).ToArray(), 80 },
        { "over the top, left to right", 0, Arc(100, -170, 170).ToArray(), 340 },
        { "clockwise past the limit", 400, Arc(100, -170, 170).ToArray(), 500 },
        { "counter-clockwise past the limit", -400, Arc(100, 170, -170).ToArray(), -500 },
        { "within the dead zone", 0, Arc(4.5f, 0, 150, 30).ToArray(), 0 },
        { "just outside the dead zone", 0, Arc(6, 0, 150, 30).ToArray(), 150 },
        { "a pass through the dead zone turns nothing", 0, new[] { At(100, 0), At(3, 90), At(100, 90) }, 0 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void DragAroundCentre_TurnsWheel_AndSteeringFollows(string path, float startAngle, Vector2[] points, float expected)
    {
        using var w = new TestWorld();
        var wheel = Wheel(w);
        Press(w, points[0]);
        // Set once the wheel is held: a released wheel turns back ten degrees a frame, so a 400
        // set earlier could already have shrunk.
        wheel.wheelAngle = startAngle;

        foreach (var p in points.Skip(1)) Move(w, p);

        Assert.True(wheel.isPressed(), path);
        Assert.Equal(expected, wheel.wheelAngle, 0.05f);
        Assert.Equal(wheel.GetInput(), DrivingInput.steer);
        // A clockwise turn is a negative z rotation. The check takes the angle between the two
        // rotations, so full turns make no difference.
        Assert.Equal(0, Rotations.Angle(wheel.Node.Rotation, Rotations.Euler(0, 0, -wheel.wheelAngle)), 0.1f);
    }

    /// <summary>
    /// Steer is angle / 500 rounded to hundredths: 3 gives 0.006, so 0.01. 7.5 is 1.5 hundredths
    /// and 12.5 is 2.5, and both go to the even 0.02.
    /// </summary>
    [Theory]
    [InlineData(250f, 0.5f)]
    [InlineData(500f, 1f)]
    [InlineData(-500f, -1f)]
    [InlineData(3f, 0.01f)]
    [InlineData(2.5f, 0f)]       // 0.5 hundredths: ties go to the even number
    [InlineData(7.5f, 0.02f)]
    [InlineData(12.5f, 0.02f)]
    [InlineData(-7.5f, -0.02f)]
    [InlineData(-12.5f, -0.02f)]
    public void GetInput_HundredthsOfFullTurn_TiesToEven(float angle, float expected)
    {
        using var w = new TestWorld();
        var wheel = Wheel(w);
        wheel.wheelAngle = angle;

        Assert.Equal(expected, wheel.GetInput());
    }

    /// <summary>
    /// Rounds towards minus infinity, not towards zero: -0.5 gives -1, where an int cast would give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(12.7f, 12)]
    [InlineData(-0.5f, -1)]
    [InlineData(499.99f, 499)]
    public void GetAngle_RoundsDown(float angle, int expected)
    {
        using var w = new TestWorld();
        var wheel = Wheel(w);
        wheel.wheelAngle = angle;

        Assert.Equal(expected, wheel.GetAngle());
    }

    /// <summary>
    /// From 35 the angle goes 25, 15, 5, 0. On the frame that cuts the last 5 degrees, steer still
    /// reads 5 / 500 = 0.01, and it reaches 0 one frame later.
    /// </summary>
    [Theory]
    [InlineData(35f, new[] { 25f, 15f, 5f, 0f, 0f }, new[] { 0.05f, 0.03f, 0.01f, 0.01f, 0f })]
    [InlineData(-35f, new[] { -25f, -15f, -5f, 0f, 0f }, new[] { -0.05f, -0.03f, -0.01f, -0.01f, 0f })]
    [InlineData(20f, new[] { 10f, 0f, 0f }, new[] { 0.02f, 0f, 0f })]   // an exact step lands on 0 and shows at once
    public void ReleasedWheel_TurnsBackTenDegreesAFrame_SteeringCatchesUpAfterTheLastStep(float start, float[] angles, float[] steers)
    {
        using var w = new TestWorld();
        var wheel = Wheel(w);
        wheel.wheelAngle = start;

        for (int frame = 0; frame < angles.Length; frame++)
        {
            w.Step();
            Assert.Equal(angles[frame], wheel.wheelAngle, 1e-4f);
            Assert.Equal(steers[frame], DrivingInput.steer);
        }
    }

    [Fact]
    public void HeldWheel_IsOpaque_ReleasedWheelHalfSeeThrough()
    {
        using var w = new TestWorld();
        var wheel = Wheel(w);
        Assert.Equal(0.5f, wheel.sprite.Color.A);

        Press(w, At(100, 0));
        Move(w, At(100, 30));
        Assert.Equal(1f, wheel.sprite.Color.A);

        Release(w, At(100, 30));
        Assert.False(wheel.isPressed());
        Assert.Equal(0.5f, wheel.sprite.Color.A);
    }

    [Fact]
    public void TapWithoutDrag_LetsGoOfTheWheel()
    {
        using var w = new TestWorld();
        var wheel = Wheel(w);
        wheel.wheelAngle = 100;

        Tap(w, At(100, 45));
        w.Step(3);

        // no drag, so no drag end: letting go must still release it, or the wheel stays turned
        Assert.False(wheel.isPressed());
        // Three steps of ten degrees take 100 to 70; the slack covers float rounding.
        Assert.True(wheel.wheelAngle < 100 - 30 + 1e-3f, $"angle {wheel.wheelAngle}");
    }

    /// <summary>
    /// The press still registers, but the drag neither turns the wheel nor makes it opaque.
    /// </summary>
    [Fact]
    public void HeldWheel_NotInteractable_KeepsItsAngleAndLook()
    {
        using var w = new TestWorld();
        var wheel = Wheel(w);
        wheel.Interactable = false;

        Press(w, At(100, 0));
        foreach (var p in Arc(100, 10, 90)) Move(w, p);

        Assert.True(wheel.isPressed());
        Assert.Equal(0f, wheel.wheelAngle);
        Assert.Equal(0.5f, wheel.sprite.Color.A);
    }

    [Fact]
    public void WheelCentre_FollowsTheLayout_WhenTheWindowChanges()
    {
        using var w = new TestWorld();
        var wheel = Wheel(w);
        // wheelCenter counts y from the bottom, unlike Centre: 720 - 460 = 260.
        Assert.Equal(new Vector2(340, 260), wheel.wheelCenter);

        Engine.Current.ScreenSize = new Vector2(1920, 1080);
        w.Step(2);

        // 1.5 times the design size: design (-300, -100) from the centre is (510, 390) from the bottom left
        Assert.Equal(new Vector2(510, 390), wheel.wheelCenter);
    }
}
