/*
 * Drives the platform's clock, delayed calls, resumable tasks and fixed steps through a simulated
 * world, and checks the bounds of the random ranges. Each timing test builds its own TestWorld,
 * attaches a component to a new node, starts calls or tasks by method name, then advances time
 * with Run (seconds) or Step (frames). The component writes to a journal as it is called back, and
 * the assertions read that journal between advances. The range tests need no world and only draw
 * numbers.
 */
using System.Collections;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Timing;
using IslandHunter.Tests.Platform.Scene;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Timing;

public class TimingTests
{
    sealed class Tasker : Component
    {
        public List<string> Journal = new();
        public AsyncOperation? Op;

        /// <summary>
        /// Has no end of its own: it logs "start" once and a "tick" per half second of game time
        /// until something stops it, which is what the stop tests rely on.
        /// </summary>
        IEnumerator Blink()
        {
            Journal.Add("start");
            while (true)
            {
                yield return new WaitGameSeconds(0.5f);
                Journal.Add("tick");
            }
        }

        IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.5f);
            Journal.Add("real");
        }

        IEnumerator AwaitOp()
        {
            yield return Op;
            Journal.Add("op done");
        }

        IEnumerator Frames()
        {
            yield return null;
            Journal.Add("frame1");
            // Yielding another enumerator suspends this one until the inner has run to its end.
            yield return Inner();
            Journal.Add("after inner");
        }

        IEnumerator Inner()
        {
            yield return null;
            Journal.Add("inner");
        }

        /// <summary>
        /// Looked up by the string "Due", so renaming it breaks the tests without a compile error.
        /// </summary>
        void Due() => Journal.Add("due@" + Time.TimeSinceStart.ToString("0.00"));
    }

    sealed class TestOp : AsyncOperation
    {
        /// <summary>
        /// Lets a test finish the operation at a moment of its own choosing.
        /// </summary>
        public void Done() => Complete();
    }

    [Fact]
    public void DelayedCall_FrozenWhileTimeScaleIsZero_RunsWhenItReturns()
    {
        using var w = new TestWorld();
        var t = new Node("n").AddComponent<Tasker>();
        t.CallLater("Due", 1f);
        w.Run(0.5f);
        w.Engine.Clock.TimeScale = 0;
        w.Run(5f);
        Assert.Empty(t.Journal);
        w.Engine.Clock.TimeScale = 1;
        // The half second before the freeze still counts and the five frozen seconds do not: 0.5 +
        // 0.45 = 0.95 is short of the 1 s delay, and another 0.1 makes 1.05.
        w.Run(0.45f);
        Assert.Empty(t.Journal);
        w.Run(0.1f);
        Assert.Single(t.Journal);
    }

    [Fact]
    public void DelayedCall_KeepsRunningOnInactiveNode_AndDiesWithTheComponent()
    {
        using var w = new TestWorld();
        var node = new Node("n");
        var t = node.AddComponent<Tasker>();
        t.CallLater("Due", 0.1f);
        // Deactivating the node leaves a delayed call running, unlike a resumable task, which it
        // stops.
        node.Active = false;
        w.Run(0.2f);
        Assert.Single(t.Journal);

        t.CallLater("Due", 0.1f);
        Component.Destroy(t);
        w.Run(0.2f);
        Assert.Single(t.Journal);
        // The count shows that the call was taken out of the scheduler, not just left unfired.
        Assert.Equal(0, w.Engine.Scheduler.PendingCount);
    }

    [Fact]
    public void RepeatingCall_FirstAfterItsDelay_ThenEveryPeriod_UntilCancelled()
    {
        using var w = new TestWorld();
        var t = new Node("n").AddComponent<Tasker>();
        // Due at 0.5 s and then each second after: none by 0.45, one by 0.55, two by 1.55.
        t.CallEvery("Due", 0.5f, 1f);
        Assert.True(t.HasPendingCall("Due"));
        w.Run(0.45f);
        Assert.Empty(t.Journal);
        w.Run(0.1f);
        Assert.Single(t.Journal);
        w.Run(1f);
        Assert.Equal(2, t.Journal.Count);
        Assert.True(t.HasPendingCall("Due"));

        t.CancelCalls("Due");
        Assert.False(t.HasPendingCall("Due"));
        // Long enough for the calls at 2.5, 3.5 and 4.5 s, had the cancel not removed them.
        w.Run(3f);
        Assert.Equal(2, t.Journal.Count);
    }

    [Fact]
    public void DelayedCall_OfMissingMethod_LogsMethodAndType()
    {
        using var w = new TestWorld();
        var t = new Node("n").AddComponent<Tasker>();
        t.CallLater("Nope", 0.1f);
        // Checked without advancing the world, so the error has to be logged by CallLater itself,
        // not when the call falls due.
        Assert.Contains(w.Errors, e => e.Contains("Nope") && e.Contains(nameof(Tasker)));
    }

    [Fact]
    public void ResumableTask_StoppedByDeactivatingItsNode()
    {
        using var w = new TestWorld();
        var node = new Node("n");
        var t = node.AddComponent<Tasker>();
        t.StartTask("Blink");
        // Slightly over two waits of 0.5 s, so the second tick does not hang on frame rounding.
        w.Run(1.02f);
        Assert.Equal(new[] { "start", "tick", "tick" }, t.Journal);
        // No frame runs between off and on, so the task must be stopped by the deactivation
        // itself; turning the node on again does not restart it.
        node.Active = false;
        node.Active = true;
        w.Run(2f);
        Assert.Equal(3, t.Journal.Count);
        Assert.Equal(0, w.Engine.Tasks.Count);
    }

    [Fact]
    public void ResumableTask_StoppedByName_AndWaitsGameTimeRealTimeFramesAndOperations()
    {
        using var w = new TestWorld();
        var t = new Node("n").AddComponent<Tasker>();
        var op = new TestOp();
        t.Op = op;
        t.StartTask("Blink");
        t.StartTask("Real");
        t.StartTask("AwaitOp");
        t.StartTask("Frames");
        t.StopTask("Blink");
        // With game time frozen, only frame waits, real-time waits and operations can still move a
        // task on.
        w.Engine.Clock.TimeScale = 0;
        w.Step(1);
        Assert.Contains("frame1", t.Journal);
        // One step covers both entries: Inner ends its one-frame wait and logs, and Frames resumes
        // in that same step.
        w.Step(1);
        Assert.Contains("inner", t.Journal);
        Assert.Contains("after inner", t.Journal);
        w.Run(0.6f);
        Assert.Contains("real", t.Journal);
        Assert.DoesNotContain("tick", t.Journal);
        Assert.DoesNotContain("op done", t.Journal);
        op.Done();
        // The waiting task picks up the completion when the world next steps.
        w.Step();
        Assert.Contains("op done", t.Journal);
    }

    [Fact]
    public void Clock_CapsDelta_ScalesTime_AndCountsFrames()
    {
        using var w = new TestWorld();
        var c = w.Engine.Clock;
        // A single frame of 5 s: the delta and game time are capped at 0.1, while RealTime takes
        // the full 5.
        w.Step(1, 5f);
        Assert.Equal(0.1f, c.UnscaledDeltaTime, 5);
        Assert.Equal(0.1f, c.Time, 5);
        c.TimeScale = 0.5f;
        // 0.05 s at half speed gives a delta of 0.025, and RealTime grows unscaled to 5.05.
        w.Step(1, 0.05f);
        Assert.Equal(0.025f, c.DeltaTime, 5);
        Assert.Equal(2, c.FrameCount);
        Assert.Equal(5.05f, c.RealTime, 3);
    }

    [Fact]
    public void FixedSteps_RunEvery20msOfScaledTime()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        new Node("n").AddComponent(new Recorder { Journal = journal });
        w.Run(1f);
        // One second holds 1 / 0.02 = 50 fixed steps; one either way is allowed for where the
        // frames fall.
        Assert.InRange(journal.Count(j => j == "r.PhysicsTick"), 49, 51);
        w.Engine.Clock.TimeScale = 0;
        journal.Clear();
        w.Run(1f);
        Assert.DoesNotContain("r.PhysicsTick", journal);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(3f, 1f)]
    [InlineData(-2f, 2f)]
    public void FloatRange_StaysWithinBothEnds_InEitherOrder(float a, float b)
    {
        var r = new RandomRange(42);
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        float seenLo = float.MaxValue, seenHi = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = r.Range(a, b);
            Assert.InRange(v, lo, hi);
            seenLo = MathF.Min(seenLo, v);
            seenHi = MathF.Max(seenHi, v);
        }
        // Staying inside the range is not enough: the draws must also come within 1% of both ends.
        // For 1 to 3 that means below 1.02 and above 2.98.
        Assert.True(seenLo < lo + (hi - lo) * 0.01f && seenHi > hi - (hi - lo) * 0.01f);
        Assert.Equal(5f, r.Range(5f, 5f));
    }

    [Fact]
    public void IntRange_ExcludesItsMaximum()
    {
        var r = new RandomRange(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(200, 300));
        // 200 to 299 is 100 values, and 2000 draws give each about 20 chances, so all of them
        // should turn up.
        Assert.Equal(100, seen.Count);
        Assert.DoesNotContain(300, seen);
        // Equal ends give that value back, although an excluded maximum would leave nothing to
        // draw.
        Assert.Equal(4, r.Range(4, 4));
    }
}
