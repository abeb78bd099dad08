using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The UI's part of each frame: lays out every <see cref="UiRoot"/> (before routing pointer events, and again
/// after the frame's steps for drawing), routes the pointer to widgets, and keeps the GUI pass's draw commands.
/// Created with the first UI root or GUI call of an engine.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    readonly List<UiRoot> roots = new();
    Engine engine = null!;

    /// <summary>After the input state (which reads the devices at -1000), before everything else.</summary>
    public int Order => -900;

    /// <summary>The engine's UI system, added on first use.</summary>
    public static UiSystem For(Engine engine)
    {
        var s = engine.GetSystem<UiSystem>();
        if (s is null)
        {
            s = new UiSystem { engine = engine };
            s.Navigator = new UiNavigator(s);
            engine.AddSystem(s);
            engine.AddSystem(s.Navigator);
        }
        return s;
    }

    public IReadOnlyList<UiRoot> Roots => roots;

    /// <summary>The first live UI root, or null.</summary>
    public UiRoot? MainRoot
    {
        get
        {
            foreach (var r in roots) if (r.IsAlive) return r;
            return null;
        }
    }

    internal void AddRoot(UiRoot root)
    {
        if (roots.Contains(root)) return;
        int i = 0;
        while (i < roots.Count && roots[i].Order <= root.Order) i++;
        roots.Insert(i, root);
    }

    internal void RemoveRoot(UiRoot root) => roots.Remove(root);

    void IEngineSystem.BeginFrame(Engine e)
    {
        var input = e.GetSystem<InputState>();
        if (input is null) return;
        if (input.PointerPressed || input.PointerReleased || input.PointerHeld || input.PointerDelta != Vector2.Zero)
        {
            Layout();
            Route(input);
        }
    }

    void IEngineSystem.LateFrame(Engine e)
    {
        Layout();
        RefreshPointer(e.GetSystem<InputState>());
    }

    void IEngineSystem.EndFrame(Engine e) => CommitGui();
}
