
namespace IslandHunter.Platform.Core;

/// <summary>
/// A script component on a node. The engine calls its steps in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> (creation step): once, when its node is first active in the tree (at once for a node created active);</item>
/// <item><see cref="OnActivate"/> each time it becomes active and enabled; <see cref="OnDeactivate"/> each time it stops being so;</item>
/// <item><see cref="OnStart"/>: once, before its first tick, never in the same pass that created it;</item>
/// <item><see cref="PhysicsTick"/> every physics step (0.02 s of game time), <see cref="Tick"/> every frame, <see cref="AfterTick"/> after every frame;</item>
/// <item><see cref="DrawGui"/>: the immediate-mode GUI pass after rendering, possibly several calls a frame;</item>
/// <item>contact steps, after the physics step, only while running: the physics layer's contact interfaces
/// (trigger begin and end, collide, character-controller hit, 2D trigger begin) that a component implements;</item>
/// <item><see cref="OnRemove"/>: once, when it or its node is destroyed.</item>
/// </list>
/// An exception in any step is logged with its stack and ends that step only.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool created;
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

    /// <summary>Active in the tree and enabled: the component runs its steps.</summary>
    public bool IsRunning => running;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnActivate() { }
    protected internal virtual void OnDeactivate() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void PhysicsTick() { }
    protected internal virtual void Tick() { }
    protected internal virtual void AfterTick() { }
    protected internal virtual void DrawGui() { }
    protected internal virtual void OnRemove() { }


    internal void Attach(Node node)
    {
        if (Node is not null) throw new InvalidOperationException($"{GetType().Name} is already on node {Node.Name}");
        Node = node;
        hooks = EngineHooksExtensions.For(GetType());
    }

    internal void TreeActivated()
    {
        if (!IsAlive) return;
        if (!created)
        {
            created = true;
            Engine.Run(this, "OnCreate", static c => c.OnCreate());
            if (!IsAlive || !Node.ActiveInTree) return;
        }
        Refresh();
    }

    internal void TreeDeactivated() => Refresh();

    void Refresh()
    {
        bool should = IsAlive && created && enabled && Node.ActiveInTree;
        if (should == running) return;
        running = should;
        if (should)
        {
            Engine.Register(this);
            Engine.Run(this, "OnActivate", static c => c.OnActivate());
            if (!started) Engine.QueueStart(this);
        }
        else
        {
            Engine.Unregister(this);
            if (!Node.ActiveInTree) Engine.Tasks.StopAll(this);
            Engine.Run(this, "OnDeactivate", static c => c.OnDeactivate());
        }
    }

    internal void RunStart()
    {
        if (started || !running) return;
        started = true;
        Engine.Run(this, "OnStart", static c => c.OnStart());
    }

    internal bool NeedsStart => !started;

    internal void NodeDestroyed()
    {
        if (!IsAlive) return;
        if (running) { running = false; Engine.Unregister(this); }
        IsAlive = false;
        Engine.Tasks.StopAll(this);
        Engine.Scheduler.CancelAll(this);
        if (created) Engine.Run(this, "OnRemove", static c => c.OnRemove());
    }

    /// <summary>Destroys a component (not its node) now: it counts as missing at once and leaves its node's list at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || !component.IsAlive) return;
        if (component.running)
        {
            component.running = false;
            component.Engine.Unregister(component);
            component.Engine.Run(component, "OnDeactivate", static c => c.OnDeactivate());
        }
        component.NodeDestroyed();
        // It leaves its node's list at the end of the frame, so a loop over the node's components is not upset.
        component.Engine.DestroyedComponents.Add(component);
    }

    // Delayed calls, resumable tasks and messages, reached by name as the game's scripts expect.

    /// <summary>Calls the method <paramref name="method"/> of this component after <paramref name="seconds"/> of game time.</summary>
    public void CallLater(string method, float seconds) => Engine.Scheduler.Schedule(this, method, seconds, 0);

    /// <summary>Calls <paramref name="method"/> after <paramref name="first"/> seconds and then every <paramref name="period"/> seconds.</summary>
    public void CallEvery(string method, float first, float period) => Engine.Scheduler.Schedule(this, method, first, period);

    /// <summary>Cancels the pending delayed calls of <paramref name="method"/>.</summary>
    public void CancelCalls(string method) => Engine.Scheduler.Cancel(this, method);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelCalls() => Engine.Scheduler.CancelAll(this);

    /// <summary>True while a delayed call of <paramref name="method"/> is waiting to run.</summary>
    public bool HasPendingCall(string method) => Engine.Scheduler.IsPending(this, method);

    /// <summary>Starts a resumable task; it stops when stopped or when the node stops being active.</summary>
    public TaskHandle StartTask(System.Collections.IEnumerator routine) => Engine.Tasks.Start(this, routine, null);

    /// <summary>
    /// Starts the iterator method named <paramref name="method"/> (no parameters, or one taking <paramref name="argument"/>)
    /// as a resumable task. A name with no such method is logged and answered with a handle that is not running.
    /// </summary>
    public TaskHandle StartTask(string method, object? argument = null)
    {
        var routine = MethodCache.InvokeIterator(this, method, argument);
        return Engine.Tasks.Start(this, routine, method);
    }

    /// <summary>Stops the tasks started by the name <paramref name="method"/>.</summary>
    public void StopTask(string method) => Engine.Tasks.Stop(this, method);

    public void StopTask(TaskHandle handle) => Engine.Tasks.Stop(handle);

    public void StopAllTasks() => Engine.Tasks.StopAll(this);

    /// <summary>Sends a named message to every component of this component's node.</summary>
    public void Send(string method, object? argument = null) => Node.Send(method, argument);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {Node?.Name}";
}
