namespace IslandHunter.Platform.Core;

/// <summary>A scene in memory: its name and root nodes. Its nodes take part in frames only while <see cref="IsLive"/>.</summary>
public sealed class LoadedScene
{
    readonly List<Node> roots = new();

    internal LoadedScene(string name, bool live)
    {
        Name = name;
        IsLive = live;
    }

    public string Name { get; }

    /// <summary>False while the scene is being built and after it is unloaded.</summary>
    public bool IsLive { get; private set; }

    public List<Node> Roots => roots;

    internal void AddRoot(Node node)
    {
        if (!roots.Contains(node)) roots.Add(node);
    }

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal void GoLive()
    {
        var all = roots.ToArray();
        foreach (var root in all)
            if (root.PendingPersistent) root.MoveToPersistentScene(refresh: false);
        IsLive = true;
        var changed = new List<Node>();
        foreach (var root in all) root.CollectActivationChanges(changed);
        Node.RunActivationSteps(changed);
    }

    internal void Unload()
    {
        IsLive = false;
        foreach (var root in roots.ToArray()) Node.Destroy(root);
        roots.Clear();
    }

    public override string ToString() => Name;
}
