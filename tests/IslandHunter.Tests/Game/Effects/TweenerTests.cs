/*
 * Tests when Tweener requests its tween, how often, and how it is stopped. Place sets up a linear
 * move that adds 10 on X over 2 s, so the target covers 5 units per second and its position tells
 * how long the tween has run. A move that adds makes a doubled request visible as 20 instead of
 * 10, and Tween.Count shows how many tweens the target has. The tests vary who switches the node
 * on, the delays, the looping and the time scale.
 */
using System.Numerics;
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Effects;

public class TweenerTests
{
    /// <summary>A tweener placed as a designer would: fields set while its node is off, then the node switched on.</summary>
    static (Tweener Tweener, Node Target) Place(Action<Tweener> configure, bool activate = true)
    {
        var target = new Node("boat");
        var holder = new Node("tween");
        holder.Active = false;
        var t = holder.AddComponent<Tweener>();
        t.target = target;
        t.type = Tweener.MethodType.move;
        t.method = Tweener.Method.add;
        t.XValue = 10;
        t.duration = 2;
        t.easetype = Ease.Linear;
        // Runs after the defaults above, so a test overrides only what it needs, and before the
        // node is switched on, when the values are first used.
        configure(t);
        if (activate) holder.Active = true;
        return (t, target);
    }

    [Fact]
    public void FirstActivation_RequestsTwice_OneTweenRuns()
    {
        using var w = new TestWorld();
        var (_, target) = Place(_ => { });
        w.Step(2);
        Assert.Equal(1, Tween.Count(target));
        w.Run(2.1f);
        // Activation asks for the tween twice. If both ran, the added amounts would sum to 20.
        Assert.Equal(10, target.LocalPosition.X, 3);
    }

    /// <summary>Switches a node on from its frame step, or from a delayed call, as a level script does.</summary>
    public sealed class Switcher : Component
    {
        public Node? node;
        public bool fromDelayedCall;

        protected internal override void OnStart()
        {
            if (fromDelayedCall) CallLater(nameof(SwitchOn), 0.1f);
        }

        protected internal override void Tick()
        {
            // The pattern also fails on null, so a Tick before the node is assigned does nothing.
            // Once the node is active it is not switched on again.
            if (!fromDelayedCall && node is { Active: false }) SwitchOn();
        }

        void SwitchOn() => node!.Active = true;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SwitchedOnFromAFrameStepOrADelayedCall_AddsItsAmountOnce(bool fromDelayedCall)
    {
        using var w = new TestWorld();
        var (t, target) = Place(_ => { }, activate: false);
        var switcher = new Node("level script").AddComponent<Switcher>();
        switcher.fromDelayedCall = fromDelayedCall;
        switcher.node = t.Node;
        // Long enough for the delayed call at 0.1 s and shorter than the tween, which must still
        // be counted below.
        w.Run(0.3f);
        Assert.True(t.Node.Active);
        Assert.Equal(1, Tween.Count(target));
        w.Run(2.2f);
        Assert.Equal(10, target.LocalPosition.X, 3);
    }

    [Fact]
    public void PlayOnStartOff_NothingOnActivation_StartAnimRequestsAtOnceWithItsDelay()
    {
        using var w = new TestWorld();
        // The two delays differ widely to show which one applies: startAnim skips startDelay (5 s)
        // and keeps Delay (0.5 s).
        var (t, target) = Place(c => { c.PlayOnStart = false; c.startDelay = 5; c.Delay = 0.5f; });
        w.Run(1f);
        Assert.Equal(0, Tween.Count(target));

        t.startAnim();
        w.Run(0.45f);
        Assert.Equal(0, target.LocalPosition.X);
        w.Run(1.05f);
        // 1.5 s after the call, less the 0.5 s delay, leaves one second of movement, which is 5
        // units.
        Assert.Equal(5, target.LocalPosition.X, 1);
    }

    [Fact]
    public void StopAfterPlay_StopsEveryTweenOnTargetAtStartDelayPlusDuration()
    {
        using var w = new TestWorld();
        var (t, target) = Place(c => { c.startDelay = 1; c.stopAfterPlay = true; c.loopType = LoopType.Restart; });
        var other = new Node("other tween on the same target");
        // An unrelated tween of 100 s on the same target. It would far outlast the test, so a
        // count of zero later proves that the stop takes all tweens on the target.
        Tween.ScaleTo(target, new Vector3(3, 3, 3), 100);

        w.Run(0.95f);
        Assert.Equal(0, target.LocalPosition.X);
        w.Run(1f);
        // At 1.95 s the move has run for about 0.95 s, giving roughly 4.75, which rounds to 5.
        Assert.Equal(5, target.LocalPosition.X, 0);
        w.Run(1.1f);
        // The clock is at 3.05 s, just past 1 s of delay plus 2 s of duration. The loop would
        // otherwise carry on.
        float stoppedAt = target.LocalPosition.X;
        Assert.False(t.Enabled);
        Assert.Equal(0, Tween.Count(target));
        w.Run(1f);
        Assert.Equal(stoppedAt, target.LocalPosition.X);
        Assert.True(other.IsAlive);
    }

    [Fact]
    public void Looping_RunsUntilStopAnim_PauseResumeContinues()
    {
        using var w = new TestWorld();
        var (t, target) = Place(c => c.loopType = LoopType.PingPong);
        w.Run(5f);
        // 5 s is well beyond one pass of 2 s, and the loop is still a single tween.
        Assert.Equal(1, Tween.Count(target));

        t.pauseAnim();
        float at = target.LocalPosition.X;
        w.Run(1f);
        Assert.Equal(at, target.LocalPosition.X);
        t.resumeAnim();
        w.Run(0.5f);
        // The pause came about halfway through a pass, so half a second moves the target some 2.5
        // units without reaching a turning point.
        Assert.NotEqual(at, target.LocalPosition.X);

        t.stopAnim();
        Assert.Equal(0, Tween.Count(target));
    }

    [Fact]
    public void IgnoreTimeScale_KeepsRunningWhilePaused()
    {
        using var w = new TestWorld();
        var (_, target) = Place(c => c.ignoreTimeScale = true);
        // Lets the tween start at normal speed before the clock is stopped.
        w.Step(2);
        w.Engine.Clock.TimeScale = 0;
        w.Run(2.1f);
        Assert.Equal(10, target.LocalPosition.X, 3);
    }
}
