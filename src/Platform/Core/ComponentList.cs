namespace IslandHunter.Platform.Core;

/// <summary>
/// The components that receive one kind of frame step. Adds during a pass land past the pass's end and are
/// stepped from the next pass; removals are skipped at once and compacted at the end of the frame.
/// </summary>
internal sealed class ComponentList
{
    static readonly Predicate<Component> Stopped = static c =>
    {
        if (c.IsRunning) return false;
        c.listed = false;
        return true;
    };

    readonly List<Component> items = new();

    public int Count => items.Count;

    public Component this[int index] => items[index];

    public void Add(Component c) => items.Add(c);

    public void Compact() => items.RemoveAll(Stopped);
}
