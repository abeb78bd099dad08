namespace IslandHunter.Platform.Core;

/// <summary>
/// Delayed calls by method name and delayed destroys. They count game time (so they stand still while the
/// time scale is 0), keep running while their node is inactive, and die with their component. A repeating call
/// whose period is shorter than a frame runs as many times as its period fits in the frame, up to
/// <see cref="MaxRepeatsPerFrame"/>; beyond that the backlog is dropped. A call cancelled by another call of the
/// same frame does not run.
/// </summary>
public sealed class Scheduler
{
    /// <summary>A repeating call runs at most this many times in one frame.</summary>
    public const int MaxRepeatsPerFrame = 100;

    struct Call
    {
        public Component? Target;
        public Node? Destroy;
        public string Method;
        public Action<Component>? Action;
        public float Due;
        public float Rate;
        public long Order;
    }

    readonly Engine engine;
    readonly List<Call> calls = new();
    readonly List<Call> due = new();
    long nextOrder;
    int running = -1;

    internal Scheduler(Engine engine) => this.engine = engine;

    public int PendingCount => calls.Count;

    internal void Schedule(Component target, string method, float delay, float rate)
    {
        var action = MethodCache.GetNoArg(target.GetType(), method);
        if (action is null || !target.IsAlive) return;
        calls.Add(new Call { Target = target, Method = method, Action = action, Due = engine.Clock.Time + MathF.Max(0, delay), Rate = rate, Order = nextOrder++ });
    }

    internal void ScheduleDestroy(Node node, float delay) =>
        calls.Add(new Call { Destroy = node, Method = "Destroy", Due = engine.Clock.Time + delay, Order = nextOrder++ });

    internal void Cancel(Component target, string method)
    {
        for (int i = calls.Count - 1; i >= 0; i--)
            if (calls[i].Target == target && calls[i].Method == method) calls.RemoveAt(i);
        for (int i = running + 1; i < due.Count; i++)
            if (due[i].Target == target && due[i].Method == method) Drop(i);
    }

    internal void CancelAll(Component target)
    {
        for (int i = calls.Count - 1; i >= 0; i--)
            if (calls[i].Target == target) calls.RemoveAt(i);
        for (int i = running + 1; i < due.Count; i++)
            if (due[i].Target == target) Drop(i);
    }

    void Drop(int dueIndex)
    {
        var c = due[dueIndex];
        c.Target = null;
        due[dueIndex] = c;
    }

    internal bool IsPending(Component target, string method)
    {
        foreach (var c in calls) if (c.Target == target && c.Method == method) return true;
        return false;
    }

    /// <summary>Runs every call that is due, in the order they fall due (then were scheduled); calls scheduled meanwhile wait for the next frame.</summary>
    internal void Step()
    {
        float now = engine.Clock.Time;
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            var c = calls[i];
            if (c.Due > now) continue;
            if (c.Rate > 0)
            {
                for (int n = 0; n < MaxRepeatsPerFrame && c.Due <= now; n++)
                {
                    due.Add(c);
                    c.Due += c.Rate;
                }
                if (c.Due <= now) c.Due = now + c.Rate;
                calls[i] = c;
            }
            else
            {
                due.Add(c);
                calls[i] = calls[^1];
                calls.RemoveAt(calls.Count - 1);
            }
        }
        if (due.Count == 0) return;
        if (due.Count > 1) due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        try
        {
            for (running = 0; running < due.Count; running++)
            {
                var c = due[running];
                if (c.Destroy is not null) { Node.Destroy(c.Destroy); continue; }
                if (c.Target is null || !c.Target.IsAlive) continue;
                engine.Run(c.Target, c.Method, c.Action!);
            }
        }
        finally
        {
            running = -1;
            due.Clear();
        }
    }
}
