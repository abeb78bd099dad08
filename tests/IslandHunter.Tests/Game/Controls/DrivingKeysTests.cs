/*
 * Tests DrivingKeys, which turns keys, pad buttons and pad axes into the static flags and steering
 * value of DrivingInput. A test writes to the platform's input state and steps the world, and the
 * component picks the change up in that frame. The pedal and request tests use the component
 * without a steering layout, while two steering tests build the real layouts, whose wheel or tilt
 * control writes the same steering value, to show which one wins. The statics are cleared first,
 * as they carry over between tests.
 */
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Tests.Game.Controls;

public class DrivingKeysTests
{
    const float PhysicsStep = 0.02f;

    static DrivingKeys Keys(TestWorld w)
    {
        DrivingState.Clear();
        var keys = new Node("drivingControls").AddComponent<DrivingKeys>();
        w.Step();
        return keys;
    }

    /// <summary>
    /// Steps once after the change, so that the flags can be checked as soon as this returns.
    /// </summary>
    static void Key(TestWorld w, string name, bool down)
    {
        PlatformInput.State.SetKey(name, down);
        w.Step();
    }

    [Theory]
    [InlineData("W", nameof(DrivingInput.isAccel))]
    [InlineData("Up", nameof(DrivingInput.isAccel))]
    [InlineData("S", nameof(DrivingInput.isReverse))]
    [InlineData("Down", nameof(DrivingInput.isReverse))]
    [InlineData("Space", nameof(DrivingInput.handBrake))]
    [InlineData("Pad A", nameof(DrivingInput.handBrake))]
    [InlineData("LeftShift", nameof(DrivingInput.isNitro))]
    [InlineData("Pad B", nameof(DrivingInput.isNitro))]
    public void HeldKey_HoldsItsFlag_UntilLetGo(string key, string flag)
    {
        using var w = new TestWorld();
        Keys(w);

        Key(w, key, true);
        // Nothing new is pressed in these frames; the flag has to last as long as the key is down.
        w.Step(5);
        Assert.True(DrivingState.Flag(flag));

        Key(w, key, false);
        Assert.False(DrivingState.Flag(flag));
    }

    [Theory]
    [InlineData("Pad RT", nameof(DrivingInput.isAccel))]
    [InlineData("Pad LT", nameof(DrivingInput.isReverse))]
    public void Trigger_PastThreshold_HoldsItsPedal(string axis, string flag)
    {
        using var w = new TestWorld();
        Keys(w);

        // The two values lie on either side of the threshold without fixing where exactly it is.
        PlatformInput.State.SetAxis(axis, 0.2f);
        w.Step();
        Assert.False(DrivingState.Flag(flag));
        PlatformInput.State.SetAxis(axis, 0.8f);
        w.Step();
        Assert.True(DrivingState.Flag(flag));
        PlatformInput.State.SetAxis(axis, 0f);
        w.Step();
        Assert.False(DrivingState.Flag(flag));
    }

    [Fact]
    public void TouchPedal_HeldWhileNoKeyIs_StaysPressed()
    {
        using var w = new TestWorld();
        Keys(w);
        // Added after the keys component and given a frame before the press, because a layout
        // clears the pedals when it is activated.
        var pedals = new Node("buttonsControl").AddComponent<DrivingInput>();
        w.Step();

        pedals.OnAccelPress();
        // The keys component runs through these frames with no key down and must not write false
        // over the pedal held by touch.
        w.Step(10);

        Assert.True(DrivingInput.isAccel);
    }

    [Theory]
    [InlineData("C", nameof(DrivingInput.isChangeCamera))]
    [InlineData("Pad RB", nameof(DrivingInput.isChangeCamera))]
    [InlineData("R", nameof(DrivingInput.isReset))]
    [InlineData("Pad Y", nameof(DrivingInput.isReset))]
    public void RequestKey_Press_SetsRequest_ThatOutlivesTheKey(string key, string flag)
    {
        using var w = new TestWorld();
        Keys(w);

        Key(w, key, true);
        Key(w, key, false);
        w.Step(3);

        Assert.True(DrivingState.Flag(flag));
    }

    [Theory]
    [InlineData("A", -1)]
    [InlineData("Left", -1)]
    [InlineData("D", 1)]
    [InlineData("Pad Right", 1)]
    public void SteeringKey_RampsOverTheWheelLayout_AndHandsBackStraight(string key, int side)
    {
        using var w = new TestWorld();
        DrivingState.Clear();
        // Builds the full set of layouts, so that the wheel competes with the key for the steering
        // value.
        var layouts = DrivingLayoutsBuilder.Build(Root().Node);
        layouts.Show(Enums.ControlType.STEERING);
        w.Step();

        PlatformInput.State.SetKey(key, true);
        // Keys ramp by 0.08 per physics step, twice the rate of the on-screen buttons: five steps
        // give 0.4, and the thirteenth reaches full lock.
        w.Step(5, PhysicsStep);
        // the wheel writes its own straight value every frame; the key's ramp (full lock in a quarter second) is what the vehicle sees
        Assert.Equal(side * 0.4f, DrivingInput.steer, 1e-5f);
        // Far more steps than full lock needs, so this also shows that the ramp stops at 1.
        w.Step(30, PhysicsStep);
        Assert.Equal(side * 1f, DrivingInput.steer);

        // short frames without a physics step between them: letting go must not leave the ramp at full lock
        PlatformInput.State.SetKey(key, false);
        w.Step(1, 0.001f);
        Assert.Equal(0f, DrivingInput.steer);
        PlatformInput.State.SetKey(key, true);
        w.Step(1, 0.001f);
        Assert.Equal(0f, DrivingInput.steer);
        // The first physics step after the new press gives 0.08, which proves that the ramp began
        // again from straight and not from the earlier lock.
        w.Step(1, PhysicsStep);
        Assert.Equal(side * 0.08f, DrivingInput.steer, 1e-5f);
    }

    [Fact]
    public void Stick_SteersDirectly_OverTheTiltLayout_ThenLetsTiltSteerAgain()
    {
        using var w = new TestWorld();
        DrivingState.Clear();
        var layouts = DrivingLayoutsBuilder.Build(Root().Node);
        layouts.Show(Enums.ControlType.TILT);
        w.Step();

        PlatformInput.State.SetAxis("Pad LX", -0.6f);
        w.Step();
        // The stick's value is passed on exactly and within one frame, with no ramp.
        Assert.Equal(-0.6f, DrivingInput.steer);

        PlatformInput.State.SetAxis("Pad LX", 0f);
        // The tilt is set in the same frame in which the stick returns to 0, so the two steps
        // below tell the hand-back (0) from the tilt's own value (0.4, taken from X).
        PlatformInput.State.Acceleration = new(0.4f, -0.9f, 0);
        w.Step();
        Assert.Equal(0f, DrivingInput.steer);   // handed back straight
        w.Step();
        Assert.Equal(0.4f, DrivingInput.steer);
    }

    [Fact]
    public void SwitchedOff_LetsGoOfWhatTheKeysHeld()
    {
        using var w = new TestWorld();
        var keys = Keys(w);
        PlatformInput.State.SetKey("W", true);
        PlatformInput.State.SetKey("LeftShift", true);
        PlatformInput.State.SetKey("D", true);
        // Ten physics steps bring the steering to 0.8, so there is something to let go of.
        w.Step(10, PhysicsStep);
        Assert.True(DrivingInput.isAccel && DrivingInput.isNitro && DrivingInput.steer > 0);

        keys.Enabled = false;

        // The keys are still down and no step has run, so switching the component off must itself
        // clear what they held.
        Assert.False(DrivingInput.isAccel || DrivingInput.isNitro);
        Assert.Equal(0f, DrivingInput.steer);
    }
}
