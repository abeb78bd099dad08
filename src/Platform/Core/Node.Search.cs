namespace IslandHunter.Platform.Core;

/// <summary>
/// Searches by tag, by name and by component type. They look at active nodes of the loaded scene and of the
/// persistent nodes; hidden and destroyed nodes are never listed.
/// </summary>
public sealed partial class Node
{
    /// <summary>The first active node tagged <paramref name="tag"/>, in scene order.</summary>
    public static Node? FindByTag(string tag)
    {
        foreach (var root in Engine.Current.SceneManager.SearchRoots())
        {
            var found = root.FirstActive(n => n.Tag == tag);
            if (found is not null) return found;
        }
        return null;
    }

    public static List<Node> FindAllByTag(string tag)
    {
        var list = new List<Node>();
        foreach (var root in Engine.Current.SceneManager.SearchRoots()) root.CollectActive(n => n.Tag == tag, list);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active node tagged <paramref name="tag"/>, in scene order, allocating nothing; returns the count.</summary>
    public static int FindAllByTag(string tag, List<Node> results)
    {
        results.Clear();
        var scenes = Engine.Current.SceneManager;
        if (scenes.ActiveScene is { } active) CollectTagged(active.Roots, tag, results);
        CollectTagged(scenes.PersistentScene.Roots, tag, results);
        return results.Count;
    }

    static void CollectTagged(List<Node> nodes, string tag, List<Node> results)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (!n.ActiveInTree) continue;
            if (n.Tag == tag) results.Add(n);
            CollectTagged(n.children, tag, results);
        }
    }

    /// <summary>The first active node named <paramref name="name"/>, or a path "root/child/name".</summary>
    public static Node? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            int slash = name.IndexOf('/');
            var root = FindByName(name[..slash]);
            var node = root?.Find(name[(slash + 1)..]);
            return node is { ActiveInTree: true } ? node : null;
        }
        foreach (var root in Engine.Current.SceneManager.SearchRoots())
        {
            var found = root.FirstActive(n => n.Name == name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first component of type T on an active node, in scene order.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var root in Engine.Current.SceneManager.SearchRoots())
        {
            var c = root.GetComponentInChildren<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of type T on active nodes, in scene order.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in Engine.Current.SceneManager.SearchRoots()) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    Node? FirstActive(Func<Node, bool> match)
    {
        if (!ActiveInTree) return null;
        if (match(this)) return this;
        foreach (var child in children)
        {
            var found = child.FirstActive(match);
            if (found is not null) return found;
        }
        return null;
    }

    void CollectActive(Func<Node, bool> match, List<Node> list)
    {
        if (!ActiveInTree) return;
        if (match(this)) list.Add(this);
        foreach (var child in children) child.CollectActive(match, list);
    }
}
