using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Timing;

namespace IslandHunter.Platform.Scene;

/// <summary>
/// A script component on a node. The engine calls its steps in this order:
/// <list type="number">
/// <item><see cref="Awake"/> (creation step): once, when its node is first active in the hierarchy (at once for a node created active);</item>
/// <item><see cref="OnEnable"/> each time it becomes active and enabled; <see cref="OnDisable"/> each time it stops being so;</item>
/// <item><see cref="Start"/>: once, before its first frame step, never in the same pass that created it;</item>
/// <item><see cref="FixedUpdate"/> every physics step (0.02 s of game time), <see cref="Update"/> every frame, <see cref="LateUpdate"/> after every frame;</item>
/// <item><see cref="OnGUI"/>: the immediate-mode GUI pass after rendering, possibly several calls a frame;</item>
/// <item>contact steps: trigger enter and exit, collision enter, character-controller hit, 2D trigger enter;</item>
/// <item><see cref="OnDestroy"/>: once, when it or its node is destroyed.</item>
/// </list>
/// An exception in any step is logged with its stack and ends that step only.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool awoken;
    bool started;
    bool running;
    internal EngineHooks hooks;
    internal bool listed;

    public Node Node { get; private set; } = null!;

    public Engine Engine => Node.Engine;

    /// <summary>False once the component or its node is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public string Name => Node.Name;

    public string Tag => Node.Tag;

    /// <summary>The enable switch; turning it off runs the deactivation step, on the activation step.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Active in the hierarchy and enabled: the component gets its frame steps.</summary>
    public bool IsActiveAndEnabled => running;

    public static implicit operator bool(Component? c) => c is not null && c.IsAlive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDestroy() { }

    internal void Attach(Node node)
    {
        if (Node is not null) throw new InvalidOperationException($"{GetType().Name} is already on node {Node.Name}");
        Node = node;
        hooks = EngineHooksExtensions.For(GetType());
    }

    internal void HierarchyActivated()
    {
        if (!IsAlive) return;
        if (!awoken)
        {
            awoken = true;
            Engine.Run(this, "Awake", static c => c.Awake());
            if (!IsAlive || !Node.ActiveInHierarchy) return;
        }
        Refresh();
    }

    internal void HierarchyDeactivated() => Refresh();

    void Refresh()
    {
        bool should = IsAlive && awoken && enabled && Node.ActiveInHierarchy;
        if (should == running) return;
        running = should;
        if (should)
        {
            Engine.Register(this);
            Engine.Run(this, "OnEnable", static c => c.OnEnable());
            if (!started) Engine.QueueStart(this);
        }
        else
        {
            Engine.Unregister(this);
            if (!Node.ActiveInHierarchy) Engine.Tasks.StopAll(this);
            Engine.Run(this, "OnDisable", static c => c.OnDisable());
        }
    }

    internal void RunStart()
    {
        if (started || !running) return;
        started = true;
        Engine.Run(this, "Start", static c => c.Start());
    }

    internal bool NeedsStart => !started;

    internal void NodeDestroyed()
    {
        if (!IsAlive) return;
        if (running) { running = false; Engine.Unregister(this); }
        IsAlive = false;
        Engine.Tasks.StopAll(this);
        Engine.Scheduler.CancelAll(this);
        if (awoken) Engine.Run(this, "OnDestroy", static c => c.OnDestroy());
    }

    /// <summary>Destroys a component (not its node) now.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || !component.IsAlive) return;
        if (component.running)
        {
            component.running = false;
            component.Engine.Unregister(component);
            component.Engine.Run(component, "OnDisable", static c => c.OnDisable());
        }
        component.NodeDestroyed();
        component.Node.RemoveComponent(component);
    }

    // Delayed calls, resumable tasks and messages, reached by name as the game's scripts expect.

    /// <summary>Calls the method <paramref name="method"/> of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => Engine.Scheduler.Schedule(this, method, delay, 0);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string method, float delay, float rate) => Engine.Scheduler.Schedule(this, method, delay, rate);

    public void CancelInvoke(string method) => Engine.Scheduler.Cancel(this, method);

    public void CancelInvoke() => Engine.Scheduler.CancelAll(this);

    public bool IsInvoking(string method) => Engine.Scheduler.IsPending(this, method);

    /// <summary>Starts a resumable task; it stops when stopped or when the node stops being active.</summary>
    public TaskHandle StartCoroutine(System.Collections.IEnumerator routine) => Engine.Tasks.Start(this, routine, null);

    /// <summary>Starts the iterator method named <paramref name="method"/> (no parameters, or one taking <paramref name="argument"/>) as a resumable task.</summary>
    public TaskHandle StartCoroutine(string method, object? argument = null)
    {
        var routine = MethodCache.InvokeIterator(this, method, argument);
        return Engine.Tasks.Start(this, routine, method);
    }

    public void StopCoroutine(string method) => Engine.Tasks.Stop(this, method);

    public void StopCoroutine(TaskHandle handle) => Engine.Tasks.Stop(handle);

    public void StopAllCoroutines() => Engine.Tasks.StopAll(this);

    /// <summary>Sends a named message to every component of this component's node.</summary>
    public void SendMessage(string method, object? argument = null) => Node.SendMessage(method, argument);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {Node?.Name}";
}
