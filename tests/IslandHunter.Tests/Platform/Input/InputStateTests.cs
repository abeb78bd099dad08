/*
 * Checks that pointer and key changes arriving between two frames are not lost, even when they
 * cancel each other out. The tests write to the shared PointerInput.State, step a TestWorld and
 * then read what a component saw, either the events in a PressLog or the key flags that KeyReader
 * notes in Tick. Changes have to be made before the Step that is meant to see them.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;
using PointerInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Tests.Platform.Input;

public class InputStateTests
{
    [Fact]
    public void PressAndReleaseBetweenTwoFrames_ReachTheButtonAsAClick()
    {
        using var w = new TestWorld();
        var root = UiKit.Root();
        var log = Box(root.Node, "button", 200, 100).AddComponent<PressLog>();
        w.Step();

        // Both changes come before the next Step, so looking only at the final state, which is up,
        // would miss the click.
        PointerInput.State.SetPointer(Screen(0, 0), true);
        PointerInput.State.SetPointer(Screen(0, 0), false);
        w.Step();

        Assert.Equal(new[] { "press", "release", "click" }, log.Events);
        Assert.False(PointerInput.State.PointerHeld);
    }

    [Fact]
    public void ReleaseAndPressAgainBetweenTwoFrames_ClicksOnceAndHoldsTheNewPress()
    {
        using var w = new TestWorld();
        var root = UiKit.Root();
        var log = Box(root.Node, "button", 200, 100).AddComponent<PressLog>();
        w.Step();
        Press(w, Screen(0, 0));

        // The pointer is down before and after this pair, so only the order of the changes tells
        // the old press from the new one.
        PointerInput.State.SetPointer(Screen(0, 0), false);
        PointerInput.State.SetPointer(Screen(0, 0), true);
        w.Step();

        Assert.Equal(new[] { "press", "release", "click", "press" }, log.Events);
        Assert.True(PointerInput.State.PointerHeld);
    }

    [Fact]
    public void KeyTappedBetweenTwoFrames_IsPressedForOneFrameAndNotHeld()
    {
        using var w = new TestWorld();
        var reader = new Node("reader").AddComponent<KeyReader>();
        w.Step();
        // Drops the frame recorded before the tap, so that the first entry left is the frame that
        // sees it.
        reader.Frames.Clear();

        PointerInput.State.SetKey("Escape", true);
        PointerInput.State.SetKey("Escape", false);
        // The first frame reports pressed and released together but not held. The second must
        // report nothing, which shows that the flags last a single frame.
        w.Step(2);

        Assert.Equal(new[] { (true, false, true), (false, false, false) }, reader.Frames);
    }

    /// <summary>What a component sees of the Escape key each frame: pressed, held, released.</summary>
    sealed class KeyReader : Component
    {
        public readonly List<(bool, bool, bool)> Frames = new();
        protected internal override void Tick()
        {
            var s = PointerInput.State;
            Frames.Add((s.GetKeyDown("Escape"), s.GetKey("Escape"), s.GetKeyUp("Escape")));
        }
    }
}
