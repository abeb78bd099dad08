namespace IslandHunter.Platform.Core;

public sealed partial class Node
{
    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null: a root of its scene). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local pose is.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (!IsAlive || parent == Parent) return;
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"{Name} cannot be its own ancestor");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        if (Parent is not null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            MoveToScene(parent.Scene, parent.IsHidden);
        }
        else
        {
            Scene?.AddRoot(this);
        }
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = Parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        else
        {
            MarkTransformDirty();
        }
        RefreshActiveInTree();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    void MoveToScene(LoadedScene? scene, bool hidden)
    {
        Scene = scene;
        IsHidden = hidden;
        foreach (var child in children) child.MoveToScene(scene, hidden);
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var n = Parent; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>The topmost ancestor (the node itself when it has no parent).</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent is not null) n = n.Parent;
            return n;
        }
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.Roots.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children;
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>
    /// Keeps the node's root and everything under it alive when another scene is loaded in place of the current one.
    /// </summary>
    public void KeepAcrossLoads()
    {
        var root = Root;
        if (root.IsHidden || root.Scene == Engine.SceneManager.PersistentScene) return;
        if (root.Scene is { IsLive: false })
        {
            // Marked while its scene is still being built: it moves when the scene comes alive.
            root.PendingPersistent = true;
            return;
        }
        root.MoveToPersistentScene();
    }

    internal bool PendingPersistent { get; private set; }

    internal void MoveToPersistentScene(bool refresh = true)
    {
        PendingPersistent = false;
        Scene?.RemoveRoot(this);
        MoveToScene(Engine.SceneManager.PersistentScene, false);
        Engine.SceneManager.PersistentScene.AddRoot(this);
        if (refresh) RefreshActiveInTree();
    }

    public bool IsPersistent => Root.Scene == Engine.SceneManager.PersistentScene || Root.PendingPersistent;

    /// <summary>A live direct child by name, or a path "a/b/c" of direct children.</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in current!.children)
                if (child.Name == part && child.IsAlive) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first live node named <paramref name="name"/> at any depth below this one, active or not.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (!child.IsAlive) continue;
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>"Parent/Child/Name" from the root; for log lines and automation.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;
}
