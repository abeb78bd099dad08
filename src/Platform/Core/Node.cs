namespace IslandHunter.Platform.Core;

/// <summary>
/// A node of the scene graph: a name, a tag, a parent with ordered children, a transform and components.
/// <see cref="Active"/> is the node's own switch; <see cref="ActiveInTree"/> is true when it and every
/// parent are active. A destroyed node counts as missing (<see cref="IsAlive"/> false) from the moment
/// <see cref="Destroy(Node)"/> returns.
/// </summary>
public sealed partial class Node
{
    internal readonly List<Component> components = new(2);
    internal readonly List<Node> children = new(0);
    bool active = true;

    /// <summary>Creates a node, active, at the root of the scene that is being built or is loaded.</summary>
    public Node(string name = "Node") : this(name, Engine.Current.SceneManager.SceneForNewNodes) => RefreshActiveInTree();

    internal Node(string name, LoadedScene? scene)
    {
        Name = name;
        Scene = scene;
        Engine = Engine.Current;
        scene?.AddRoot(this);
        RefreshActiveInTree();
    }

    public string Name { get; set; }

    /// <summary>The tag that contact rules and tag searches test; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Free layer number; renderers and cameras use it to choose what a camera draws.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The scene the node belongs to; null for hidden nodes.</summary>
    public LoadedScene? Scene { get; internal set; }

    public Engine Engine { get; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Hidden nodes belong to no scene, are listed by no search and survive every scene load.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>
    /// The node's own switch. Setting it runs the activation or deactivation steps of the subtree at once;
    /// a destroyed node ignores it.
    /// </summary>
    public bool Active
    {
        get => active;
        set
        {
            if (!IsAlive || active == value) return;
            active = value;
            RefreshActiveInTree();
        }
    }

    /// <summary>True when the node and every parent are active (and it lives in a loaded scene or is hidden).</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>The children in order; one destroyed during this frame is still listed (not alive) until the frame ends.</summary>
    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Creates a hidden node: no scene, no search by name, kept across scene loads.</summary>
    public static Node CreateHidden(string name)
    {
        var node = new Node(name, null) { IsHidden = true };
        node.Engine.SceneManager.AddHidden(node);
        node.RefreshActiveInTree();
        return node;
    }

    public override string ToString() => Name;

    static readonly Stack<List<Node>> ChangeListPool = new();

    /// <summary>
    /// Brings the subtree's active-in-tree flags up to date first, then runs the components' creation,
    /// activation or deactivation steps node by node, parents first, so that a search made from a creation step
    /// already sees every node of the subtree as active.
    /// </summary>
    internal void RefreshActiveInTree()
    {
        var changed = ChangeListPool.Count > 0 ? ChangeListPool.Pop() : new List<Node>();
        CollectActivationChanges(changed);
        RunActivationSteps(changed);
        changed.Clear();
        ChangeListPool.Push(changed);
    }

    internal void CollectActivationChanges(List<Node> changed)
    {
        bool parentActive = Parent is null ? IsHidden || (Scene?.IsLive ?? false) : Parent.ActiveInTree;
        bool now = IsAlive && active && parentActive;
        if (now == ActiveInTree) return;
        ActiveInTree = now;
        changed.Add(this);
        for (int i = 0; i < children.Count; i++) children[i].CollectActivationChanges(changed);
    }

    internal static void RunActivationSteps(List<Node> changed)
    {
        for (int n = 0; n < changed.Count; n++)
        {
            var node = changed[n];
            var list = node.components;
            for (int i = 0; i < list.Count; i++)
            {
                if (node.ActiveInTree) list[i].TreeActivated();
                else list[i].TreeDeactivated();
            }
        }
    }

    /// <summary>
    /// Destroys the node and its subtree now: deactivation and destroy steps run, and it counts as missing at once
    /// (<see cref="IsAlive"/> false, found by no search). It leaves its parent's children (or its scene's roots) at
    /// the end of the frame, so a loop over a list of children may destroy them as it goes.
    /// </summary>
    public static void Destroy(Node? node)
    {
        if (node is null || !node.IsAlive) return;
        node.DestroyNow();
    }

    /// <summary>Destroys the node after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(Node? node, float delay)
    {
        if (node is null || !node.IsAlive) return;
        if (delay <= 0) { node.DestroyNow(); return; }
        node.Engine.Scheduler.ScheduleDestroy(node, delay);
    }

    void DestroyNow()
    {
        if (ActiveInTree)
        {
            active = false;
            RefreshActiveInTree();
        }
        MarkDead();
        Engine.SceneManager.Forget(this);
        Engine.DestroyedThisFrame.Add(this);
    }

    /// <summary>The end-of-frame half of a destroy: the node leaves its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else Scene?.RemoveRoot(this);
    }

    void MarkDead()
    {
        IsAlive = false;
        for (int i = 0; i < children.Count; i++) children[i].MarkDead();
        for (int i = 0; i < components.Count; i++) components[i].NodeDestroyed();
    }
}
