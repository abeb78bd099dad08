namespace IslandHunter.Platform.Core;

/// <summary>Something a resumable task can wait for: it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public abstract class TaskWait
{
    internal abstract void Begin(Clock clock);
    internal abstract bool KeepWaiting(Clock clock);
}

/// <summary>Waits a number of seconds of game time (stands still while the time scale is 0).</summary>
public sealed class WaitGameSeconds(float seconds) : TaskWait
{
    float until;
    internal override void Begin(Clock clock) => until = clock.Time + seconds;
    internal override bool KeepWaiting(Clock clock) => clock.Time < until;
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : TaskWait
{
    double until;
    internal override void Begin(Clock clock) => until = clock.RealTimeExact + seconds;
    internal override bool KeepWaiting(Clock clock) => clock.RealTimeExact < until;
}

/// <summary>Waits until a condition holds; checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : TaskWait
{
    internal override void Begin(Clock clock) { }
    internal override bool KeepWaiting(Clock clock) => !condition();
}
