namespace IslandHunter.Platform.Timing;

/// <summary>
/// An operation that completes over several frames (a scene load). <see cref="Progress"/> rises from 0 to 1 and
/// reaches 1 only together with <see cref="IsDone"/>. A resumable task can yield it to wait for completion.
/// </summary>
public class AsyncOperation : TaskWait
{
    public float Progress { get; protected set; }
    public bool IsDone { get; private set; }

    /// <summary>Raised once, on the frame the operation completes.</summary>
    public event Action<AsyncOperation>? Completed;

    protected internal void ReportProgress(float value) => Progress = Math.Clamp(value, 0f, IsDone ? 1f : 0.999f);

    protected internal void Complete()
    {
        if (IsDone) return;
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }

    internal override void Begin(Clock clock) { }
    internal override bool KeepWaiting(Clock clock) => !IsDone;
}
