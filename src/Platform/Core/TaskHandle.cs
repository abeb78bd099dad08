using System.Collections;

namespace IslandHunter.Platform.Core;

/// <summary>
/// A running resumable task: an iterator that yields null (next frame), a <see cref="TaskWait"/>, another
/// iterator (run in place until it ends) or another task's handle (wait until that task ends).
/// </summary>
public sealed class TaskHandle : TaskWait
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal TaskWait? Wait;

    /// <summary>The frame of the task's last step: a task takes at most one step a frame.</summary>
    internal int SteppedFrame = -1;

    internal TaskHandle(Component owner, IEnumerator? routine, string? name)
    {
        Owner = owner;
        Name = name;
        if (routine is null) IsRunning = false;
        else Stack.Push(routine);
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;

    internal override void Begin(Clock clock) { }
    internal override bool KeepWaiting(Clock clock) => IsRunning;
}
