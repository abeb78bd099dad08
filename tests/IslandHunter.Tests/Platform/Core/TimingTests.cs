/*
 * Pins the engine's timing: delayed and repeating calls, resumable tasks, the clock, fixed physics
 * steps and the random ranges. Tasker and Looper are components whose tasks and methods write to a
 * journal, mostly started by name, and the tests advance a TestWorld by frames or by seconds. Game
 * time follows TimeScale and real time does not, so many tests set the scale to zero to tell the
 * two apart. Running times are chosen a little before or after a due moment, because work only
 * happens on whole frames.
 */
using System.Collections;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Core;

public class TimingTests
{
    sealed class Tasker : Component
    {
        public List<string> Journal = new();
        public AsyncOperation? Op;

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
            // Yielding an iterator runs it as a nested task: this one goes on only when Inner has
            // ended.
            yield return Inner();
            Journal.Add("after inner");
        }

        IEnumerator Inner()
        {
            yield return null;
            Journal.Add("inner");
        }

        void Due() => Journal.Add("due@" + Time.TimeSinceStart.ToString("0.00"));
    }

    /// <summary>
    /// Opens Complete to the tests, so that they decide when the operation ends.
    /// </summary>
    sealed class TestOp : AsyncOperation
    {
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
        // Half a second before the pause and 0.45 s after it make 0.95 s of game time, just short
        // of the delay; the next 0.1 s takes it past 1 s.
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
        // Switching the node off stops tasks but not delayed calls, so this call still arrives.
        node.Active = false;
        w.Run(0.2f);
        Assert.Single(t.Journal);

        t.CallLater("Due", 0.1f);
        Component.Destroy(t);
        w.Run(0.2f);
        Assert.Single(t.Journal);
        // The call must be gone from the scheduler, not merely skipped when its time comes.
        Assert.Equal(0, w.Engine.Scheduler.PendingCount);
    }

    [Fact]
    public void RepeatingCall_FirstAfterItsDelay_ThenEveryPeriod_UntilCancelled()
    {
        using var w = new TestWorld();
        var t = new Node("n").AddComponent<Tasker>();
        // Due at 0.5 s and 1.5 s. The runs below stop at 0.45, 0.55 and 1.55 s, which gives none,
        // one and two calls.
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
        // Without the cancel, calls at 2.5, 3.5 and 4.5 s would fall into this stretch.
        w.Run(3f);
        Assert.Equal(2, t.Journal.Count);
    }

    [Fact]
    public void DelayedCall_OfMissingMethod_LogsMethodAndType()
    {
        using var w = new TestWorld();
        var t = new Node("n").AddComponent<Tasker>();
        t.CallLater("Nope", 0.1f);
        // No frame has run yet: the missing method is reported when the call is made, not when it
        // is due.
        Assert.Contains(w.Errors, e => e.Contains("Nope") && e.Contains(nameof(Tasker)));
    }

    [Fact]
    public void ResumableTask_StoppedByDeactivatingItsNode()
    {
        using var w = new TestWorld();
        var node = new Node("n");
        var t = node.AddComponent<Tasker>();
        t.StartTask("Blink");
        // The two waits end at about 0.5 and 1 s; the extra 0.02 s leaves room for waits that end
        // on the next whole frame.
        w.Run(1.02f);
        Assert.Equal(new[] { "start", "tick", "tick" }, t.Journal);
        node.Active = false;
        // Switching the node on again does not bring the task back; it would have to be started
        // anew.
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
        // With game time standing still, only waits for frames, real time and operations can end
        // from here on.
        w.Engine.Clock.TimeScale = 0;
        w.Step(1);
        Assert.Contains("frame1", t.Journal);
        // Inner was started in the previous frame and waited one frame there. When it ends, the
        // outer task goes on in the same frame, so both entries appear together.
        w.Step(1);
        Assert.Contains("inner", t.Journal);
        Assert.Contains("after inner", t.Journal);
        w.Run(0.6f);
        Assert.Contains("real", t.Journal);
        Assert.DoesNotContain("tick", t.Journal);
        Assert.DoesNotContain("op done", t.Journal);
        op.Done();
        w.Step();
        Assert.Contains("op done", t.Journal);
    }

    [Fact]
    public void Clock_CapsDelta_ScalesTime_AndCountsFrames()
    {
        using var w = new TestWorld();
        var c = w.Engine.Clock;
        w.Step(1, 5f);
        // A frame of 5 s is cut to 0.1 s, so a long stall does not throw the game far ahead.
        Assert.Equal(0.1f, c.UnscaledDeltaTime, 5);
        Assert.Equal(0.1f, c.Time, 5);
        c.TimeScale = 0.5f;
        w.Step(1, 0.05f);
        Assert.Equal(0.025f, c.DeltaTime, 5);
        Assert.Equal(2, c.FrameCount);
        // Real time is not capped: 5 s and 0.05 s add up to 5.05 s, while game time has only
        // reached 0.125 s.
        Assert.Equal(5.05f, c.RealTime, 3);
    }

    [Fact]
    public void FixedSteps_RunEvery20msOfScaledTime()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        new Node("n").AddComponent(new Recorder { Journal = journal });
        w.Run(1f);
        // One second holds fifty steps of 20 ms; one more or less is allowed for rounding.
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
        // Staying inside the range is not enough: the values must also come within 1% of both
        // ends. For 1 to 3 that means below 1.02 and above 2.98.
        Assert.True(seenLo < lo + (hi - lo) * 0.01f && seenHi > hi - (hi - lo) * 0.01f);
        Assert.Equal(5f, r.Range(5f, 5f));
    }

    [Fact]
    public void IntRange_ExcludesItsMaximum()
    {
        var r = new RandomRange(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(200, 300));
        // The range 200 to 300 has exactly 100 values, 200 to 299. With 2000 draws, about 20 for
        // each value, all of them should turn up.
        Assert.Equal(100, seen.Count);
        Assert.DoesNotContain(300, seen);
        // An empty range gives back its lower end instead of failing.
        Assert.Equal(4, r.Range(4, 4));
    }

    /// <summary>Tasks and delayed calls whose timing the frame order decides.</summary>
    sealed class Looper : Component
    {
        public int Steps;
        /// <summary>
        /// Called anew in each round of Spin, so that each wait is a fresh object and not one
        /// already used up.
        /// </summary>
        public Func<object?> Next = () => null;
        public readonly List<string> Journal = new();
        public TaskHandle? Other;
        public Looper? Partner;
        public bool NoteInFirstFrame;

        public IEnumerator Spin()
        {
            // Bounded so that a runner that does not wait a frame finishes the test instead of hanging it.
            for (int i = 0; i < 1000; i++)
            {
                Steps++;
                yield return Next();
            }
        }

        public IEnumerator Note()
        {
            Journal.Add($"first@{Time.FrameCount}");
            yield return null;
            Journal.Add($"second@{Time.FrameCount}");
        }

        public IEnumerator Short()
        {
            yield return new WaitGameSeconds(0.5f);
            Journal.Add($"short ends@{Time.FrameCount}");
        }

        public IEnumerator AwaitOther()
        {
            yield return Other;
            Journal.Add($"after other@{Time.FrameCount}");
        }

        protected internal override void Tick()
        {
            if (NoteInFirstFrame && Time.FrameCount == 1) StartTask(nameof(Note));
        }

        /// <summary>
        /// Runs while the other two calls are due in the same frame, and cancels one on the partner
        /// and one on itself before their turn.
        /// </summary>
        void First()
        {
            Journal.Add("first");
            Partner!.CancelCalls(nameof(Second));
            CancelCalls(nameof(Second));
        }

        void Second() => Journal.Add("second");

        void Often() => Steps++;
    }

    static IEnumerator Empty() { yield break; }

    public static TheoryData<string, Func<object?>> WaitsAlreadyOver() => new()
    {
        { "0 game seconds", () => new WaitGameSeconds(0) },
        { "0 real seconds", () => new WaitRealSeconds(0) },
        { "a condition already true", () => new WaitUntil(() => true) },
        { "a finished operation", () => { var op = new TestOp(); op.Done(); return op; } },
        { "a nested iterator that ends at once", () => Empty() },
    };

    /// <summary>
    /// The data holds delegates, which xUnit cannot serialise, so listing the cases is left until
    /// the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitsAlreadyOver), DisableDiscoveryEnumeration = true)]
    public void ResumableTask_WaitAlreadyOver_StillWaitsAFrame(string what, Func<object?> wait)
    {
        using var w = new TestWorld();
        var looper = new Node("n").AddComponent<Looper>();
        looper.Next = wait;

        looper.StartTask(nameof(Looper.Spin));
        // StartTask runs the task up to its first yield before it returns, hence one step without
        // any frame.
        Assert.True(looper.Steps == 1, $"{what}: {looper.Steps} steps at start");
        w.Step(3);
        // One step at the start and one in each of three frames. A runner that carried straight on
        // after a finished wait would count far more.
        Assert.True(looper.Steps == 4, $"{what}: {looper.Steps} steps after three frames");
    }

    [Fact]
    public void ResumableTask_StartedDuringAFrame_TakesItsNextStepInTheNextFrame()
    {
        using var w = new TestWorld();
        var looper = new Node("n").AddComponent<Looper>();
        looper.NoteInFirstFrame = true;

        w.Step(2);

        // The task starts in the Tick of frame 1, and tasks have their turn later in that same
        // frame. It must be passed over there, or the second entry would read "second@1".
        Assert.Equal(new[] { "first@1", "second@2" }, looper.Journal);
    }

    [Fact]
    public void ResumableTask_YieldingAnotherTasksHandle_WaitsUntilThatTaskEnds()
    {
        using var w = new TestWorld();
        var looper = new Node("n").AddComponent<Looper>();
        looper.Other = looper.StartTask(nameof(Looper.Short));
        looper.StartTask(nameof(Looper.AwaitOther));

        w.Run(1f);

        Assert.Equal(2, looper.Journal.Count);
        Assert.StartsWith("short ends@", looper.Journal[0]);
        int ended = int.Parse(looper.Journal[0].Split('@')[1]), resumed = int.Parse(looper.Journal[1].Split('@')[1]);
        // Whether the waiting task goes on in the same frame or the next is left open, but it may
        // not be later.
        Assert.InRange(resumed - ended, 0, 1);
        Assert.InRange(ended, 30, 31);
    }

    [Fact]
    public void ResumableTask_ByAMissingName_LogsAndReturnsAStoppedHandle()
    {
        using var w = new TestWorld();
        var looper = new Node("n").AddComponent<Looper>();

        var handle = looper.StartTask("NoSuchTask");

        // The caller gets a usable handle, not null, and can ask it whether the task runs.
        Assert.False(handle.IsRunning);
        Assert.Contains(w.Errors, e => e.Contains("NoSuchTask") && e.Contains(nameof(Looper)));
        w.Step();
        Assert.Equal(0, w.Engine.Tasks.Count);
    }

    [Fact]
    public void DelayedCall_CancelledByAnotherCallDueInTheSameFrame_DoesNotRun()
    {
        using var w = new TestWorld();
        var a = new Node("a").AddComponent<Looper>();
        var b = new Node("b").AddComponent<Looper>();
        a.Partner = b;
        a.CallLater("First", 0.1f);
        b.CallLater("Second", 0.1f);
        // All three calls are due at 0.1 s and First was queued first, so it runs before both
        // calls to Second and can still stop them.
        a.CallLater("Second", 0.1f);

        w.Run(0.5f);

        Assert.Equal(new[] { "first" }, a.Journal);
        Assert.Empty(b.Journal);
    }

    [Theory]
    [InlineData(0.004f, 1f, 249, 251)]
    [InlineData(0.01f, 1f, 99, 101)]
    [InlineData(1e-7f, 2 * TestWorld.Frame, 2 * Scheduler.MaxRepeatsPerFrame, 2 * Scheduler.MaxRepeatsPerFrame)]
    public void RepeatingCall_PeriodShorterThanAFrame_RunsTheDueNumberOfTimes_UpToACap(float period, float seconds, int min, int max)
    {
        using var w = new TestWorld();
        var looper = new Node("n").AddComponent<Looper>();
        looper.CallEvery("Often", 0, period);

        w.Run(seconds);

        Assert.InRange(looper.Steps, min, max);
    }

    [Fact]
    public void FixedSteps_CappedInAFrame_CatchUpInTheNextFrames_ButNotWhileTimeStands()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        new Node("n").AddComponent(new Recorder { Journal = journal });
        int Steps() => journal.Count(j => j == "r.PhysicsTick");

        w.Engine.Clock.TimeScale = 2;
        // The 0.1 s frame counts double and makes 0.2 s of game time, so ten steps of 20 ms are
        // due, more than a single frame may run.
        w.Step(1, 0.1f);
        Assert.Equal(Engine.MaxFixedSteps, Steps());

        w.Engine.Clock.TimeScale = 0;
        w.Step(3, 0.1f);
        // The steps left over are not run while time stands still, although they are already owed.
        Assert.Equal(Engine.MaxFixedSteps, Steps());

        w.Engine.Clock.TimeScale = 1;
        w.Step(1, 0.02f);
        // This frame brings one step of its own with its 0.02 s; the other two are leftovers from
        // the capped frame.
        Assert.Equal(Engine.MaxFixedSteps + 3, Steps());
    }
}
