/*
 * Tests DrivingInput, whose button handlers write static fields that the vehicle reads. Those
 * fields outlive a test, so Layout clears them before it makes a new component. Steering is a ramp
 * of 0.04 per physics step, and most steering tests therefore step the world by exactly one
 * physics step at a time. Pedal and request handlers are called by name, and their flags read by
 * name, through DrivingState.
 */
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Controls;

public class DrivingInputTests
{
    const float PhysicsStep = 0.02f;

    static DrivingInput Layout(TestWorld w)
    {
        DrivingState.Clear();
        var input = new Node("buttonsControl").AddComponent<DrivingInput>();
        // Gives the new component its first frame before a test presses anything.
        w.Step();
        return input;
    }

    /// <summary>
    /// Each step adds 0.04, so full lock takes 25 steps from straight. From -0.5 to the right, the
    /// first step only reaches 0, which leaves 25 more: 26 in all.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1, -0.04f)]
    [InlineData(0f, true, 25, -1f)]
    [InlineData(0f, true, 40, -1f)]      // stays at full lock
    [InlineData(-0.5f, false, 1, 0f)]    // -0.46 is clamped: the other way starts from straight
    [InlineData(-0.5f, false, 2, 0.04f)]
    [InlineData(-0.5f, false, 26, 1f)]
    [InlineData(0.3f, true, 1, 0f)]
    [InlineData(0.3f, true, 2, -0.04f)]
    public void SteeringButtonHeld_RampsEachPhysicsStep(float start, bool left, int steps, float expected)
    {
        using var w = new TestWorld();
        var input = Layout(w);
        // Written after Layout, since activating the layout sets the steering back to 0.
        DrivingInput.steer = start;
        if (left) input.OnLeftPress(); else input.OnRightPress();

        w.Step(steps, PhysicsStep);

        Assert.Equal(expected, DrivingInput.steer, 1e-5f);
    }

    [Fact]
    public void SteeringButtonReleased_StraightAtOnce_AndNoFurtherRamp()
    {
        using var w = new TestWorld();
        var input = Layout(w);
        input.OnLeftPress();
        w.Step(10, PhysicsStep);
        Assert.Equal(-0.4f, DrivingInput.steer, 1e-5f);

        input.OnLeftRelease();
        // No step lies between the release and this check, so the release handler itself must
        // straighten the wheel.
        Assert.Equal(0f, DrivingInput.steer);
        w.Step(5, PhysicsStep);
        Assert.Equal(0f, DrivingInput.steer);

        // with nothing held the ramp leaves a value written by another layout alone
        DrivingInput.steer = 0.37f;
        w.Step(3, PhysicsStep);
        Assert.Equal(0.37f, DrivingInput.steer);
    }

    [Fact]
    public void SteeringRamp_CountsPhysicsSteps_NotFrames()
    {
        using var w = new TestWorld();
        var input = Layout(w);
        input.OnRightPress();

        w.Step(6, 1f / 60f);   // 0.1 s: five physics steps

        // Five physics steps of 0.04 make 0.2; a ramp counted by the six frames would give 0.24.
        Assert.Equal(0.2f, DrivingInput.steer, 1e-5f);
    }

    [Theory]
    [InlineData(nameof(DrivingInput.OnAccelPress), nameof(DrivingInput.OnAccelRelease), nameof(DrivingInput.isAccel))]
    [InlineData(nameof(DrivingInput.OnReversePress), nameof(DrivingInput.OnOnReverseRelease), nameof(DrivingInput.isReverse))]
    [InlineData(nameof(DrivingInput.OnHandBrakePress), nameof(DrivingInput.OnHandBrakeRelease), nameof(DrivingInput.handBrake))]
    [InlineData(nameof(DrivingInput.OnNitroPress), nameof(DrivingInput.OnNitroRelease), nameof(DrivingInput.isNitro))]
    public void PedalHandlers_PressSets_ReleaseClears(string press, string release, string flag)
    {
        using var w = new TestWorld();
        var input = Layout(w);

        // Attribute arguments must be constants, so the rows carry handler names instead of
        // delegates.
        DrivingState.Call(input, press);
        w.Step(3);
        Assert.True(DrivingState.Flag(flag));

        DrivingState.Call(input, release);
        Assert.False(DrivingState.Flag(flag));
    }

    [Theory]
    [InlineData(nameof(DrivingInput.OnCameraClick), nameof(DrivingInput.isChangeCamera))]
    [InlineData(nameof(DrivingInput.OnResetClick), nameof(DrivingInput.isReset))]
    public void RequestClicks_SetTheirFlag_WhichStaysUntilUsed(string click, string flag)
    {
        using var w = new TestWorld();
        var input = Layout(w);

        DrivingState.Call(input, click);
        w.Step(10);
        // The reset leaves requests alone: a camera or reset click must survive it until something
        // acts on it.
        DrivingInput.ResetControlles();

        Assert.True(DrivingState.Flag(flag));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResetControlles_OrLayoutActivation_ClearsSteeringAndPedals_KeepsNitroAndRequests(bool byActivation)
    {
        using var w = new TestWorld();
        var input = Layout(w);
        input.OnLeftPress();
        input.OnAccelPress();
        input.OnReversePress();
        input.OnHandBrakePress();
        input.OnNitroPress();
        input.OnCameraClick();
        input.OnResetClick();
        // Brings the steering to -0.2, so that there is a value to clear.
        w.Step(5, PhysicsStep);

        if (byActivation)
        {
            // Switching the node off and on is the other way to the same clearing, so both rows
            // share the checks below.
            input.Node.Active = false;
            input.Node.Active = true;
        }
        else DrivingInput.ResetControlles();
        // A left button still counted as held would bring the steering back to -0.2 here.
        w.Step(5, PhysicsStep);

        // the held left button was let go too: the ramp no longer runs
        Assert.Equal(0f, DrivingInput.steer);
        Assert.False(DrivingInput.isAccel || DrivingInput.isReverse || DrivingInput.handBrake);
        // These three are deliberately outside the reset, so clearing them there would lose a
        // request not yet acted on.
        Assert.True(DrivingInput.isNitro && DrivingInput.isChangeCamera && DrivingInput.isReset);
    }
}
