using System.Numerics;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Platform.Core;

/// <summary>
/// The engine: the clock, the scenes, the component steps, delayed calls, resumable tasks, the preferences
/// store and the hooks that the desktop or a headless backend plug in. One engine is current at a time
/// (<see cref="Current"/>); the static facades (<see cref="Time"/>, searches, preferences) reach it.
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
    readonly List<IEngineSystem> systems = new();
    bool compactPending;
    float fixedAccumulator;

    public Engine(Preferences? preferences = null)
    {
        current = this;
        Clock = new Clock();
        Scheduler = new Scheduler(this);
        Tasks = new TaskRunner(this);
        SceneManager = new SceneManager(this);
        Preferences = preferences ?? new Preferences(null);
        Random = new RandomRange();
    }

    /// <summary>The engine that static facades use: the one made last and not yet disposed.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running");

    public static bool HasCurrent => current is not null;

    public Clock Clock { get; }
    public Scheduler Scheduler { get; }
    public TaskRunner Tasks { get; }
    public SceneManager SceneManager { get; }
    public Preferences Preferences { get; }
    public RandomRange Random { get; }

    /// <summary>The screen size of a run without a window.</summary>
    public static readonly Vector2 DefaultScreenSize = new(1280, 720);

    /// <summary>The window's drawable size in pixels, kept up to date by the host before each frame.</summary>
    public Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    /// <summary>Set by the desktop; null when headless. Called in the render phase of each frame.</summary>
    public IRenderHook? Renderer { get; set; }

    /// <summary>True while the GUI pass runs; the GUI drawing calls check it.</summary>
    public bool InGuiPass { get; private set; }

    /// <summary>Asked to quit (by the game or the window); the desktop loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    internal List<Node> DestroyedThisFrame { get; } = new();

    internal List<Component> DestroyedComponents { get; } = new();

    /// <summary>Adds a system that takes part in every frame (input, physics, UI events, tweens, audio).</summary>
    public void AddSystem(IEngineSystem system)
    {
        systems.Add(system);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems) if (s is T t) return t;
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
        Preferences.Flush();
        if (current == this) current = null;
    }
}
