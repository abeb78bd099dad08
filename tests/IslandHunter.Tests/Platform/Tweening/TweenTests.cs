/*
 * Exercises tweens on nodes inside a simulated world: moves, scales, rotations and values reported
 * to a component method. Each test creates a TestWorld, requests one or more tweens through Tween,
 * advances frames and then reads the node's transform, the reported values or the number of live
 * tweens. Steps are 1/60 s unless told otherwise, so 30 steps are half a second. The later tests
 * cover when a request is refused as a repeat and when it replaces a tween still waiting to start.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Tweening;

public class TweenTests
{
    /// <summary>
    /// Keeps each reported value in order. SliderUpdate is reached by its name, passed to ValueTo
    /// as a string.
    /// </summary>
    public sealed class Bar : Component
    {
        public readonly List<float> Values = new();
        public void SliderUpdate(float v) => Values.Add(v);
    }

    static Node NewNode() => new("tweened");

    [Fact]
    public void MoveTo_Linear_ReachesTargetAfterDuration()
    {
        using var w = new TestWorld();
        var n = NewNode();
        Tween.MoveTo(n, new Vector3(10, 0, 0), 1f);

        w.Run(0.5f);
        Assert.Equal(5, n.LocalPosition.X, 1);
        w.Run(0.6f);
        // Compared exactly, because the last frame must land on the target and not merely near it;
        // a finished tween also leaves the count.
        Assert.Equal(new Vector3(10, 0, 0), n.LocalPosition);
        Assert.Equal(0, Tween.Count(n));
    }

    /// <summary>
    /// The node starts at (10, 0, 0) with scale 1. Add puts the vector on top of the start, so (1,
    /// 2, 3) ends at (11, 2, 3); To and Update end at the vector itself; From starts at the vector
    /// and ends where the node was. By multiplies a scale, while Add on scale 1 turns (1, 0, 0)
    /// into (2, 1, 1).
    /// </summary>
    [Theory]
    [InlineData(TweenKind.Move, TweenWay.Add, 1, 2, 3, 11, 2, 3)]
    [InlineData(TweenKind.Move, TweenWay.To, 1, 2, 3, 1, 2, 3)]
    [InlineData(TweenKind.Move, TweenWay.From, 1, 2, 3, 10, 0, 0)]
    [InlineData(TweenKind.Move, TweenWay.Update, 1, 2, 3, 1, 2, 3)]
    [InlineData(TweenKind.Scale, TweenWay.By, 2, 3, 1, 2, 3, 1)]
    [InlineData(TweenKind.Scale, TweenWay.Add, 1, 0, 0, 2, 1, 1)]
    [InlineData(TweenKind.Rotate, TweenWay.Add, 0, 90, 0, 0, 90, 0)]
    public void Ways_EndWhereTheirRuleSays(TweenKind kind, TweenWay way, float x, float y, float z, float ex, float ey, float ez)
    {
        using var w = new TestWorld();
        var n = NewNode();
        n.LocalPosition = new(10, 0, 0);
        Tween.Request(new TweenRequest(n, kind, way, new(x, y, z), 0.5f));
        w.Run(1f);

        var result = kind switch { TweenKind.Move => n.LocalPosition, TweenKind.Scale => n.LocalScale, _ => n.LocalEulerAngles };
        Assert.Equal(ex, result.X, 3);
        Assert.Equal(ey, result.Y, 3);
        Assert.Equal(ez, result.Z, 3);
    }

    [Fact]
    public void MoveBy_GoesAlongTheNodesOwnAxes()
    {
        using var w = new TestWorld();
        var n = NewNode();
        n.LocalEulerAngles = new(0, 90, 0);   // facing +x
        // The node's own z axis points along the parent's x after the quarter turn, so the 2 units
        // show up in X and Z stays 0.
        Tween.MoveBy(n, new Vector3(0, 0, 2), 0.2f);
        w.Run(0.5f);
        Assert.Equal(2, n.LocalPosition.X, 3);
        Assert.Equal(0, n.LocalPosition.Z, 3);
    }

    [Fact]
    public void ValueTo_ReportsEveryFrameAndEndsExactly()
    {
        using var w = new TestWorld();
        var bar = NewNode().AddComponent<Bar>();
        Tween.ValueTo(bar.Node, 0.2f, 0.8f, 0.5f, nameof(Bar.SliderUpdate), delay: 0.25f);

        // Still inside the 0.25 s delay, during which nothing is reported, not even the start
        // value.
        w.Run(0.2f);
        Assert.Empty(bar.Values);
        w.Run(1f);
        Assert.Equal(0.8f, bar.Values[^1]);
        // Half a second at 60 frames per second is 30 reports, with a little room for the first
        // and last frame.
        Assert.InRange(bar.Values.Count, 29, 32);
        // Pairs each value with the next one to show that the reports never step backwards.
        Assert.True(bar.Values.Zip(bar.Values.Skip(1)).All(p => p.Second >= p.First));
    }

    [Fact]
    public void ValueToAtSpeed_DurationIsDistanceOverSpeed()
    {
        using var w = new TestWorld();
        var bar = NewNode().AddComponent<Bar>();
        Tween.ValueToAtSpeed(bar.Node, 0, 0.5f, 0.5f, nameof(Bar.SliderUpdate));   // 1 s

        w.Run(0.5f);
        // Halfway through distance / speed = 0.5 / 0.5 = 1 s, so half of the distance is covered.
        Assert.Equal(0.25f, bar.Values[^1], 2);
        w.Run(0.55f);
        Assert.Equal(0.5f, bar.Values[^1]);
    }

    [Fact]
    public void ValueTo_MissingUpdateTarget_LogsMethodAndType()
    {
        using var w = new TestWorld();
        var n = NewNode();
        n.AddComponent<Bar>();
        Tween.ValueTo(n, 0, 1, 1, "NoSuchUpdate");
        w.Step();
        // The node does carry a component, so the message can name the type that lacks the method.
        // The failed tween is dropped instead of logging again each frame.
        Assert.Contains(w.Errors, e => e.Contains("NoSuchUpdate") && e.Contains(nameof(Bar)));
        Assert.Equal(0, Tween.Count(n));
    }

    /// <summary>
    /// At 1.25 s, Restart is a quarter into its second pass (2.5), while PingPong is a quarter of
    /// the way back (7.5). At 2.25 s PingPong is moving forward again and is back at 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.PingPong, 1.25f, 7.5f)]
    [InlineData(LoopType.PingPong, 2.25f, 2.5f)]
    public void Loops_KeepGoing(LoopType loop, float seconds, float expectedX)
    {
        using var w = new TestWorld();
        var n = NewNode();
        Tween.Request(new TweenRequest(n, TweenKind.Move, TweenWay.To, new(10, 0, 0), 1f) { Loop = loop });
        w.Step((int)MathF.Round(seconds * 60));
        Assert.Equal(expectedX, n.LocalPosition.X, 1);
        // A looping tween stays alive until something stops it.
        Assert.Equal(1, Tween.Count(n));
    }

    [Fact]
    public void PauseResume_ContinuesFromWhereItPaused()
    {
        using var w = new TestWorld();
        var n = NewNode();
        Tween.MoveTo(n, new Vector3(10, 0, 0), 1f);
        w.Step(30);
        Tween.Pause(n);
        float at = n.LocalPosition.X;
        w.Step(60);
        Assert.Equal(at, n.LocalPosition.X);
        Tween.Resume(n);
        // 30 frames before the pause and 15 after make 45 of 60, so X is 7.5; the 60 paused frames
        // add nothing.
        w.Step(15);
        Assert.Equal(7.5f, n.LocalPosition.X, 1);
    }

    [Fact]
    public void Stop_EndsEveryTweenOnTheNodeOnly()
    {
        using var w = new TestWorld();
        var a = NewNode();
        var b = NewNode();
        Tween.MoveTo(a, Vector3.One, 1f);
        Tween.ScaleTo(a, Vector3.Zero, 1f);
        Tween.MoveTo(b, Vector3.One, 1f);
        w.Step(10);
        Tween.Stop(a);
        // Taken after the stop: the node must stay where it was, neither finishing the move nor
        // returning to its start. Node b is the control that keeps going.
        var stoppedAt = a.LocalPosition;
        w.Run(1.2f);
        Assert.Equal(stoppedAt, a.LocalPosition);
        Assert.Equal(Vector3.One, b.LocalPosition);
    }

    [Fact]
    public void RealTime_IgnoresTimeScale()
    {
        using var w = new TestWorld();
        var scaled = NewNode();
        var real = NewNode();
        Tween.MoveTo(scaled, Vector3.One, 0.5f);
        Tween.Request(new TweenRequest(real, TweenKind.Move, TweenWay.To, Vector3.One, 0.5f) { RealTime = true });
        // Both tweens are requested before the freeze, so only the RealTime flag separates them.
        w.Engine.Clock.TimeScale = 0;
        w.Run(1f);
        Assert.Equal(Vector3.Zero, scaled.LocalPosition);
        Assert.Equal(Vector3.One, real.LocalPosition);
    }

    [Fact]
    public void DestroyedNode_TweenEndsQuietly()
    {
        using var w = new TestWorld();
        var bar = NewNode().AddComponent<Bar>();
        Tween.ValueTo(bar.Node, 0, 1, 1, nameof(Bar.SliderUpdate));
        w.Step(5);
        int reported = bar.Values.Count;
        Node.Destroy(bar.Node);
        w.Step(5);
        Assert.Equal(reported, bar.Values.Count);
        // Counted over the whole engine, since the node that owned the tween is gone.
        Assert.Equal(0, TweenSystem.For(w.Engine).Count);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void IdenticalRequestsInOneFrame_StartOneTween_LaterFrameStartsAnother()
    {
        using var w = new TestWorld();
        var n = NewNode();
        Assert.True(Tween.MoveAdd(n, new Vector3(1, 0, 0), 1f));
        // Refused because kind, target and time all match a request made in this same frame. A
        // different vector is accepted, and after one step the first request is accepted again as
        // a new tween.
        Assert.False(Tween.MoveAdd(n, new Vector3(1, 0, 0), 1f));
        Assert.True(Tween.MoveAdd(n, new Vector3(2, 0, 0), 1f));
        Assert.Equal(2, Tween.Count(n));
        w.Step();
        Assert.True(Tween.MoveAdd(n, new Vector3(1, 0, 0), 1f));
    }

    [Fact]
    public void ByName_UnknownEase_LogsAndFallsBackToLinear()
    {
        using var w = new TestWorld();
        var n = NewNode();
        Assert.True(Tween.Request(n, 4, 0, 0, "EaseWobbly", "pingPong", 1, 0, "move", "to", true, false));
        Assert.Contains(w.Errors, e => e.Contains("EaseWobbly"));
        // Half of the 1 s move to x = 4 gives 2 when the curve is linear; the ping-pong is still
        // on its first pass.
        w.Step(30);
        Assert.Equal(2, n.LocalPosition.X, 1);
    }

    /// <summary>
    /// Two separate callbacks, so that value tweens on one node can be told apart by the method
    /// they report to.
    /// </summary>
    public sealed class TwoBars : Component
    {
        public readonly List<float> Speed = new(), Handling = new();
        public void SpeedUpdate(float v) => Speed.Add(v);
        public void HandlingUpdate(float v) => Handling.Add(v);
    }

    [Fact]
    public void ValueTweens_OnAClosedPanel_EachNewOneReplacesTheWaitingOne()
    {
        using var w = new TestWorld();
        var bars = NewNode().AddComponent<TwoBars>();
        bars.Node.Active = false;
        // On an inactive node no tween gets started, so without replacement 50 of them would pile
        // up and all run once the panel opens.
        for (int shown = 1; shown <= 50; shown++)
        {
            Tween.ValueTo(bars.Node, 0, shown, 0.5f, nameof(TwoBars.SpeedUpdate));
            w.Step();
        }
        Tween.ValueTo(bars.Node, 0, 7, 0.5f, nameof(TwoBars.HandlingUpdate));
        Tween.MoveTo(bars.Node, Vector3.One, 0.5f);
        w.Step();

        // One each for SpeedUpdate, HandlingUpdate and the move: a waiting tween gives way only to
        // one of the same kind and, for values, the same method.
        Assert.Equal(3, Tween.Count(bars.Node));
        Assert.Equal(3, TweenSystem.For(w.Engine).Count);
        bars.Node.Active = true;
        w.Run(1f);
        Assert.Equal(50f, bars.Speed[^1]);
        // One tween of half a second reports about 30 times; a second one running beside it would
        // bring that to about 60.
        Assert.True(bars.Speed.Count < 40, $"{bars.Speed.Count} speed reports: more than one tween ran");
        Assert.Equal(7f, bars.Handling[^1]);
        Assert.Equal(Vector3.One, bars.Node.LocalPosition);
    }

    [Theory]
    [InlineData("inactive node", false, 0f, 1)]
    [InlineData("first still in its delay", true, 1f, 1)]
    [InlineData("first already moving", true, 0f, 2)]
    public void NewMove_ReplacesOnlyAWaitingOne(string what, bool active, float firstDelay, int expected)
    {
        using var w = new TestWorld();
        var n = NewNode();
        n.Active = active;
        Tween.Request(new TweenRequest(n, TweenKind.Move, TweenWay.To, new(10, 0, 0), 1f) { Delay = firstDelay });
        // Ten frames let the first move get under way if its node is active and it has no delay;
        // otherwise it is still waiting and the second move takes its place, leaving 1.
        w.Step(10);
        Tween.MoveTo(n, new Vector3(0, 5, 0), 1f);

        Assert.True(Tween.Count(n) == expected, what);
    }
}
