namespace IslandHunter.Platform.Core;

/// <summary>
/// Scenes and their loading. Loading is single-scene and asynchronous: the builder runs over the following
/// frames with the new scene not yet alive; when it is fully built every non-persistent node of the old scene
/// is destroyed, the new scene's nodes run their creation and activation steps, and the operation completes.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly List<Node> hidden = new();
    SceneLoadOperation? loading;
    int staging;
    bool inBuilderStep;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        PersistentScene = new LoadedScene("Persistent", true);
    }

    public SceneRegistry Registry { get; } = new();

    /// <summary>The loaded scene (one at a time), or null before the first load.</summary>
    public LoadedScene? ActiveScene { get; private set; }

    /// <summary>Where persistent nodes live; it is never unloaded.</summary>
    public LoadedScene PersistentScene { get; }

    public IReadOnlyList<Node> HiddenNodes => hidden;

    /// <summary>The load in progress, if any.</summary>
    public SceneLoadOperation? Loading => loading;

    internal LoadedScene? SceneForNewNodes
    {
        get
        {
            if (staging > 0) return null;
            if (inBuilderStep && loading?.Building is { } b) return b;
            return ActiveScene ??= new LoadedScene("Untitled", true);
        }
    }

    /// <summary>
    /// Builds nodes outside every scene: they stay inert (no steps run) until <see cref="Place"/> puts them in one.
    /// Templates use it so that a copy is complete before its creation step runs.
    /// </summary>
    public T Staged<T>(Func<T> build)
    {
        staging++;
        try { return build(); }
        finally { staging--; }
    }

    /// <summary>Puts a staged root node into the active scene (or under a parent); its steps run now.</summary>
    public void Place(Node node, Node? parent = null)
    {
        if (parent is not null) { node.SetParent(parent, true); return; }
        var scene = SceneForNewNodes;
        node.Scene = scene;
        scene?.AddRoot(node);
        node.RefreshActiveInTree();
    }

    /// <summary>
    /// Starts loading a registered scene; the previous scene stays until the new one is fully built. Every
    /// operation ends: an unregistered name fails at once, and a load still in progress is abandoned (its
    /// half-built nodes removed, its operation failed) in favour of this one.
    /// </summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var builder = Registry.Get(name);
        var op = new SceneLoadOperation(name);
        if (builder is null)
        {
            Log.Error($"scene {name} is not registered");
            op.Abandon($"scene {name} is not registered");
            return op;
        }
        if (loading is { } previous)
        {
            Log.Warning($"scene {previous.SceneName} load replaced by {name}");
            loading = null;
            previous.Abandon($"replaced by the load of {name}");
        }
        loading = op;
        op.Building = new LoadedScene(name, false);
        op.Steps = builder(op.Building).GetEnumerator();
        return op;
    }

    /// <summary>Loads a scene completely now (start-up and tests); null when the load fails.</summary>
    public LoadedScene? Load(string name)
    {
        var op = LoadAsync(name);
        while (loading == op) Step();
        return op.IsDone && !op.IsFailed ? ActiveScene : null;
    }

    /// <summary>
    /// Runs one step of the load in progress; called once a frame by the engine. A builder that throws ends the
    /// load as failed: its nodes are removed and the old scene stays as it was.
    /// </summary>
    internal void Step()
    {
        var op = loading;
        if (op is null) return;
        bool more;
        try
        {
            inBuilderStep = true;
            more = op.Steps!.MoveNext();
            if (more) op.SetProgress(0.9f * Math.Clamp(op.Steps.Current, 0f, 1f));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene {op.SceneName}");
            inBuilderStep = false;
            if (loading == op) loading = null;
            op.Abandon($"its builder failed: {e.Message}");
            return;
        }
        finally { inBuilderStep = false; }
        if (more || loading != op) return;
        loading = null;
        var old = ActiveScene;
        ActiveScene = op.Building;
        old?.Unload();
        op.Building!.GoLive();
        op.Finish();
    }

    internal void AddHidden(Node node) => hidden.Add(node);

    internal void Forget(Node node) => hidden.Remove(node);

    internal void UnloadEverything()
    {
        ActiveScene?.Unload();
        PersistentScene.Unload();
        foreach (var h in hidden.ToArray()) Node.Destroy(h);
    }

    /// <summary>Root nodes that searches look at: the loaded scene's and the persistent ones.</summary>
    internal IEnumerable<Node> SearchRoots()
    {
        if (ActiveScene is not null) foreach (var r in ActiveScene.Roots) yield return r;
        foreach (var r in PersistentScene.Roots) yield return r;
    }
}
