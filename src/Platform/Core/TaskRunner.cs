using System.Collections;

namespace IslandHunter.Platform.Core;

/// <summary>
/// Resumable tasks. A task runs to its first yield when started, then resumes once a frame after the frame
/// steps while what it waits for is over. Every yield waits at least one frame, even for a wait that is already
/// over (0 s, a condition already true, a finished operation), and a task started during a frame takes its
/// next step in the next frame. A nested iterator runs in place; one that ends without waiting still costs its
/// parent a frame. A task stops when stopped (by handle or by name), when it ends, when its component is
/// destroyed, or when its node stops being active.
/// </summary>
public sealed class TaskRunner
{
    readonly Engine engine;
    readonly List<TaskHandle> tasks = new();
    readonly List<TaskHandle> batch = new();

    internal TaskRunner(Engine engine) => this.engine = engine;

    public int Count => tasks.Count;

    internal TaskHandle Start(Component owner, IEnumerator? routine, string? name)
    {
        var task = new TaskHandle(owner, routine, name);
        if (routine is null) return task;
        if (!owner.IsAlive || !owner.Node.ActiveInTree)
        {
            Log.Warning($"task {name ?? routine.GetType().Name} not started: {owner.GetType().Name} on {owner.Node?.Name} is inactive");
            task.IsRunning = false;
            return task;
        }
        tasks.Add(task);
        Advance(task);
        return task;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var t in tasks) if (t.Owner == owner && t.Name == name) t.IsRunning = false;
    }

    internal void Stop(TaskHandle handle) => handle.IsRunning = false;

    internal void StopAll(Component owner)
    {
        foreach (var t in tasks) if (t.Owner == owner) t.IsRunning = false;
    }

    internal void Step()
    {
        batch.AddRange(tasks);
        int frame = engine.Clock.FrameCount;
        for (int i = 0; i < batch.Count; i++)
        {
            var t = batch[i];
            if (!t.IsRunning || t.SteppedFrame == frame || StillWaiting(t)) continue;
            t.Wait = null;
            Advance(t);
        }
        batch.Clear();
        tasks.RemoveAll(static t => !t.IsRunning);
    }

    bool StillWaiting(TaskHandle t)
    {
        if (t.Wait is null) return false;
        try { return t.Wait.KeepWaiting(engine.Clock); }
        catch (Exception e)
        {
            Log.Exception(e, $"wait of task {t.Name ?? "(unnamed)"} of {t.Owner.GetType().Name} on {t.Owner.Node?.Name}");
            t.IsRunning = false;
            return true;
        }
    }

    void Advance(TaskHandle t)
    {
        t.SteppedFrame = engine.Clock.FrameCount;
        int nestedHere = 0;
        while (t.IsRunning)
        {
            if (!t.Owner.IsAlive || !t.Owner.Node.ActiveInTree) { t.IsRunning = false; return; }
            var top = t.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"task {t.Name ?? top.GetType().Name} of {t.Owner.GetType().Name} on {t.Owner.Node?.Name}");
                t.IsRunning = false;
                return;
            }
            if (!more)
            {
                t.Stack.Pop();
                if (t.Stack.Count == 0) { t.IsRunning = false; return; }
                // A nested iterator that began in this step and ended without waiting: its parent's yield still waits a frame.
                if (nestedHere > 0) return;
                continue;
            }
            switch (top.Current)
            {
                case TaskWait wait:
                    wait.Begin(engine.Clock);
                    t.Wait = wait;
                    return;
                case IEnumerator nested:
                    t.Stack.Push(nested);
                    nestedHere++;
                    continue;
                default:
                    return;
            }
        }
    }
}
