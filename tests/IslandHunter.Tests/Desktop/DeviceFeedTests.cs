/*
 * Drives the keyboard and mouse feeders by hand against the shared input state, with a test world
 * stepping the frames. Each test first feeds a reading that serves as the baseline, then changes
 * the input state directly as a script would, and repeats the same device reading to show that it
 * alters nothing. Only a reading that differs from the device's previous one may take effect.
 */
using System.Numerics;
using IslandHunter.Desktop.Input;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Desktop;

/// <summary>The window's devices feed only their own changes, so what a script holds survives every poll.</summary>
public sealed class DeviceFeedTests
{
    [Fact]
    public void ScriptHeldKey_SurvivesPollsOfAKeyboardThatReportsItUp_UntilTheDeviceItselfChanges()
    {
        using var w = new TestWorld();
        var state = IslandHunter.Platform.Input.Input.State;
        var keys = new DeviceButtons();
        // Records both buttons as up, so the identical readings in the loop below count as no
        // change.
        keys.Feed(state, "W", false);
        keys.Feed(state, "MouseLeft", false);
        w.Step();

        state.SetKey("W", true);
        state.SetKey("MouseLeft", true);
        for (int i = 0; i < 5; i++)
        {
            keys.Feed(state, "W", false);
            keys.Feed(state, "MouseLeft", false);
            w.Step();
            Assert.True(state.GetKey("W") && state.GetKey("MouseLeft"), $"let go at poll {i}");
        }

        // A real press and release makes the device's own state change, and that release also ends
        // the hold the script began.
        keys.Feed(state, "W", true);
        w.Step();
        keys.Feed(state, "W", false);
        w.Step();
        Assert.False(state.GetKey("W"));
    }

    [Fact]
    public void KeyTappedBetweenPolls_IsPressedAndReleasedForTheNextFrame()
    {
        using var w = new TestWorld();
        var state = IslandHunter.Platform.Input.Input.State;
        var keys = new DeviceButtons();
        keys.Feed(state, "R", false);
        w.Step();
        // The press is reported between polls, and the next poll already finds the key up. Both
        // edges must show together although the key is not held, so no step comes before the
        // assertions.
        keys.Pressed(state, "R");
        keys.Feed(state, "R", false);
        Assert.True(state.GetKeyDown("R") && state.GetKeyUp("R"));
        Assert.False(state.GetKey("R"));
    }

    [Fact]
    public void ScriptHeldPointer_SurvivesPollsOfAStillMouse()
    {
        using var w = new TestWorld();
        var state = IslandHunter.Platform.Input.Input.State;
        var button = new PointerButton(null);
        button.Poll(state, new Vector2(5, 5), false, true);
        w.Step();

        state.SetPointer(new Vector2(300, 200), true);
        for (int i = 0; i < 4; i++)
        {
            button.Poll(state, new Vector2(5, 5), false, true);
            w.Step();
        }
        Assert.True(state.PointerHeld);
        Assert.Equal(new Vector2(300, 200), state.PointerPosition);

        // Moving from (5, 5) to (9, 5) is a change of the mouse itself, so its position replaces
        // the script's.
        button.Poll(state, new Vector2(9, 5), false, true);
        w.Step();
        Assert.Equal(new Vector2(9, 5), state.PointerPosition);
    }

    [Fact]
    public void CapturedPointer_IsReleasedAndLeftAlone_WhileTheButtonsChangesAreStillReported()
    {
        using var w = new TestWorld();
        var state = IslandHunter.Platform.Input.Input.State;
        var button = new PointerButton(null);
        button.Poll(state, new Vector2(5, 5), true, true);
        w.Step();
        Assert.True(state.PointerHeld);

        // The button is still down, yet turning the pointer feed off must release the pointer.
        button.Poll(state, new Vector2(5, 5), true, true, feedPointer: false);
        w.Step();
        Assert.False(state.PointerHeld);
        button.Poll(state, new Vector2(40, 5), false, true, feedPointer: false);
        Assert.Equal(new[] { false }, button.Changes);
        button.Poll(state, new Vector2(60, 5), true, true, feedPointer: false);
        w.Step();
        // Changes holds only the latest poll's transitions: the earlier release is gone and just
        // this press remains. The pointer state ignores both, and its position stays where it was
        // before the capture.
        Assert.Equal(new[] { true }, button.Changes);
        Assert.False(state.PointerPressed || state.PointerHeld);
        Assert.Equal(new Vector2(5, 5), state.PointerPosition);
    }
}
