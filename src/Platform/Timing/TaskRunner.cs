/*
 * Runs iterators as tasks spread over frames. Start advances a new task at once, and Step later
 * resumes each running task whose wait is over; both go through Advance, which works on the task's
 * stack of nested iterators. Stopping only clears IsRunning, and Step drops the cleared tasks from
 * the list at its end, so Count can include tasks already stopped.
 */
using System.Collections;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Timing;

/// <summary>
/// Resumable tasks. A task runs to its first yield when started, then resumes once a frame after the frame
/// steps while what it waits for is over. It stops when stopped (by handle or by name), when it ends, when its
/// component is destroyed, or when its node stops being active.
/// </summary>
public sealed class TaskRunner
{
    readonly Engine engine;
    readonly List<TaskHandle> tasks = new();
    readonly List<TaskHandle> batch = new();

    internal TaskRunner(Engine engine) => this.engine = engine;

    public int Count => tasks.Count;

    internal TaskHandle Start(Component owner, IEnumerator routine, string? name)
    {
        var task = new TaskHandle(owner, routine, name);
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
        // Works on a copy because a resumed task may start others, which adds to the task list;
        // those have already run to their first yield and resume from the next Step.
        batch.AddRange(tasks);
        var clock = engine.Clock;
        for (int i = 0; i < batch.Count; i++)
        {
            var t = batch[i];
            if (!t.IsRunning) continue;
            if (t.Wait is not null && t.Wait.KeepWaiting(clock)) continue;
            t.Wait = null;
            Advance(t);
        }
        batch.Clear();
        tasks.RemoveAll(static t => !t.IsRunning);
    }

    void Advance(TaskHandle t)
    {
        while (t.IsRunning)
        {
            // Checked before each MoveNext, as the code just run may have destroyed or deactivated
            // its own owner.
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
                // A finished nested iterator hands control back to the one that yielded it within
                // the same frame; the task ends when the outermost finishes.
                t.Stack.Pop();
                if (t.Stack.Count == 0) { t.IsRunning = false; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case TaskWait wait:
                    wait.Begin(engine.Clock);
                    // A wait already over costs no frame: the loop goes straight on.
                    if (wait.KeepWaiting(engine.Clock)) { t.Wait = wait; return; }
                    continue;
                case IEnumerator nested:
                    t.Stack.Push(nested);
                    continue;
                default:
                    // Any other yielded value waits one frame, as null does.
                    return;
            }
        }
    }
}
