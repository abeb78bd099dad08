using System.Numerics;

namespace IslandHunter.Platform.Core;

/// <summary>
/// The engine: the clock, the scenes, the component steps, delayed calls, resumable tasks, and the systems of
/// its <see cref="FramePlan"/>, given when it is made together with the host's renderer and services. One engine
/// is current at a time (<see cref="Current"/>); the static facades (<see cref="Time"/>, searches, preferences) reach it.
/// </summary>
public sealed partial class Engine : IDisposable
{
    static Engine? current;

    readonly ComponentList physicsTickList = new();
    readonly ComponentList tickList = new();
    readonly ComponentList afterTickList = new();
    readonly ComponentList guiList = new();
    readonly List<Component> startQueue = new();
    readonly List<Component> startBatch = new();
    readonly IEngineSystem[] systems;
    bool compactPending;
    float fixedAccumulator;

    /// <summary>
    /// Makes the engine current and attaches the systems of <paramref name="plan"/> in its order.
    /// <paramref name="renderer"/> draws each frame (none when headless); <paramref name="platform"/> opens links.
    /// </summary>
    public Engine(FramePlan plan, IRenderHook? renderer = null, IPlatformServices? platform = null)
    {
        current = this;
        Clock = new Clock();
        Scheduler = new Scheduler(this);
        Tasks = new TaskRunner(this);
        SceneManager = new SceneManager(this);
        Random = new RandomRange();
        Renderer = renderer;
        Platform = platform;
        Plan = plan;
        systems = new IEngineSystem[plan.Entries.Count];
        for (int i = 0; i < systems.Length; i++) systems[i] = plan.Entries[i].System;
        for (int i = 0; i < systems.Length; i++) systems[i].Attach(this);
    }

    /// <summary>The engine that static facades use: the one made last and not yet disposed.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running");

    public static bool HasCurrent => current is not null;

    public Clock Clock { get; }
    public Scheduler Scheduler { get; }
    public TaskRunner Tasks { get; }
    public SceneManager SceneManager { get; }
    public RandomRange Random { get; }

    /// <summary>The systems of the frame, in order, with the reason for each place.</summary>
    public FramePlan Plan { get; }

    /// <summary>Per-engine objects outside the frame: the host's services and the registries of the layers above.</summary>
    public EngineServices Services { get; } = new();

    /// <summary>The host's link opener; null without one (links are then only logged).</summary>
    public IPlatformServices? Platform { get; }

    /// <summary>The screen size of a run without a window.</summary>
    public static readonly Vector2 DefaultScreenSize = new(1280, 720);

    /// <summary>The window's drawable size in pixels, kept up to date by the host before each frame.</summary>
    public Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    /// <summary>The host's renderer; null when headless. Called in the render phase of each frame.</summary>
    public IRenderHook? Renderer { get; }

    /// <summary>True while the GUI pass runs; the GUI drawing calls check it.</summary>
    public bool InGuiPass { get; private set; }

    /// <summary>Asked to quit (by the game or the window); the desktop loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    internal List<Node> DestroyedThisFrame { get; } = new();

    internal List<Component> DestroyedComponents { get; } = new();

    /// <summary>The engine's system of type <typeparamref name="T"/>; every engine made by the same plan has the same ones.</summary>
    public T System<T>() where T : class, IEngineSystem =>
        FindSystem<T>() ?? throw new InvalidOperationException($"this engine's frame has no {typeof(T).Name}");

    /// <summary>The system of type <typeparamref name="T"/>, or null when the frame has none.</summary>
    public T? FindSystem<T>() where T : class, IEngineSystem
    {
        for (int i = 0; i < systems.Length; i++) if (systems[i] is T t) return t;
        return null;
    }

    /// <summary>Number of live components that receive frame steps (for reports and benchmarks).</summary>
    public int TickingComponentCount => tickList.Count;

    internal void Register(Component c)
    {
        if (c.listed) return;
        c.listed = true;
        var h = c.hooks;
        if ((h & EngineHooks.PhysicsTick) != 0) physicsTickList.Add(c);
        if ((h & EngineHooks.Tick) != 0) tickList.Add(c);
        if ((h & EngineHooks.AfterTick) != 0) afterTickList.Add(c);
        if ((h & EngineHooks.DrawGui) != 0) guiList.Add(c);
    }

    internal void Unregister(Component c)
    {
        startQueue.Remove(c);
        compactPending = true;
    }

    internal void QueueStart(Component c) => startQueue.Add(c);

    /// <summary>Runs one step of one component, logging an exception with its stack instead of letting it end the frame.</summary>
    internal void Run(Component c, string step, Action<Component> action)
    {
        try { action(c); }
        catch (Exception e) { Log.Exception(e, $"{step} of {c.GetType().Name} on {c.Node?.Name}"); }
    }

    public void Dispose()
    {
        SceneManager.UnloadEverything();
        for (int i = 0; i < systems.Length; i++)
        {
            try { systems[i].Shutdown(this); }
            catch (Exception e) { Log.Exception(e, $"shutting down {systems[i].GetType().Name}"); }
        }
        if (current == this) current = null;
    }
}
