using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Automation;

public sealed partial class ScriptRunner
{
    /// <summary>Every node, active or not, that a path names: the first segment at any depth of the loaded scenes, each next one at any depth below a match of the one before.</summary>
    internal List<Node> FindPath(string path)
    {
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var current = new List<Node>();
        if (segments.Length == 0) return current;
        foreach (var root in engine.SceneManager.SearchRoots())
        {
            if (root.Name == segments[0]) current.Add(root);
            CollectNamed(root, segments[0], current);
        }
        for (int s = 1; s < segments.Length; s++)
        {
            var nextLevel = new List<Node>();
            foreach (var n in current) CollectNamed(n, segments[s], nextLevel);
            current = Distinct(nextLevel);
        }
        return current;
    }

    static void CollectNamed(Node under, string name, List<Node> into)
    {
        foreach (var child in under.Children)
        {
            if (!child.IsAlive) continue;
            if (child.Name == name) into.Add(child);
            CollectNamed(child, name, into);
        }
    }

    static List<Node> Distinct(List<Node> nodes)
    {
        var seen = new HashSet<Node>();
        var list = new List<Node>();
        foreach (var n in nodes) if (seen.Add(n)) list.Add(n);
        return list;
    }
}
