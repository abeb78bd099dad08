using System.Collections;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Timing;

/// <summary>A running resumable task: an iterator that yields null (next frame), a <see cref="TaskWait"/> or another iterator.</summary>
public sealed class TaskHandle
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal TaskWait? Wait;

    internal TaskHandle(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;
}
