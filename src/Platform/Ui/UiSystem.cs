using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The UI's part of each frame: lays out every <see cref="UiRoot"/> (before routing pointer events, and again
/// after the frame's steps for drawing), routes the pointer to widgets, and keeps the GUI pass's draw commands.
/// It measures text with the host's <see cref="ITextMeasurer"/> (an approximation when headless).
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    readonly List<UiRoot> roots = new();
    Engine engine = null!;

    /// <param name="measurer">The host's text measurer; null measures by an approximation of the fonts.</param>
    public UiSystem(ITextMeasurer? measurer = null)
    {
        TextMeasurer = measurer ?? new ApproximateTextMeasurer();
        Navigator = new UiNavigator(this);
    }

    /// <summary>How wide text is drawn; labels break their lines and containers size themselves by it.</summary>
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>The engine's UI system.</summary>
    public static UiSystem For(Engine engine) => engine.System<UiSystem>();

    void IEngineSystem.Attach(Engine e) => engine = e;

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
        var input = e.System<InputState>();
        if (input.PointerPressed || input.PointerReleased || input.PointerHeld || input.PointerDelta != Vector2.Zero)
        {
            Layout();
            Route(input);
        }
    }

    void IEngineSystem.LateFrame(Engine e)
    {
        Layout();
        RefreshPointer(e.System<InputState>());
    }

    void IEngineSystem.EndFrame(Engine e) => CommitGui();
}
