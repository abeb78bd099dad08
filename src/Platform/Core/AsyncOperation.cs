namespace IslandHunter.Platform.Core;

/// <summary>
/// An operation that completes over several frames (a scene load). <see cref="Progress"/> rises from 0 to 1 and
/// reaches 1 only on success, together with <see cref="IsDone"/>. Every operation ends: one that fails is done
/// with <see cref="IsFailed"/> set, <see cref="Error"/> saying why, and its progress where it stopped. A resumable
/// task can yield it to wait for its end.
/// </summary>
public class AsyncOperation : TaskWait
{
    Action<AsyncOperation>? completed;

    public float Progress { get; protected set; }
    public bool IsDone { get; private set; }
    public bool IsFailed { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Raised once, on the frame the operation ends (at once for a handler added after the end).</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    protected internal void ReportProgress(float value) => Progress = Math.Clamp(value, 0f, IsDone ? 1f : 0.999f);

    protected internal void Complete()
    {
        if (IsDone) return;
        Progress = 1f;
        End();
    }

    protected internal void Fail(string error)
    {
        if (IsDone) return;
        IsFailed = true;
        Error = error;
        End();
    }

    void End()
    {
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }

    internal override void Begin(Clock clock) { }
    internal override bool KeepWaiting(Clock clock) => !IsDone;
}
