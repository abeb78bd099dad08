using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The root of a UI tree: everything below its node is laid out in design pixels and scaled to the window.
/// The scale keeps the whole design rectangle visible (the smaller of width and height ratios), so the
/// virtual screen is at least <see cref="DesignWidth"/> by <see cref="DesignHeight"/> and anchored panels
/// follow the window's edges at any aspect ratio. It brings a <see cref="UiCamera"/> on the same node.
/// </summary>
public sealed class UiRoot : Component
{
    public float DesignWidth { get; set; } = 1280;
    public float DesignHeight { get; set; } = 720;

    /// <summary>Screen pixels per design pixel at the last layout.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Window size in pixels at the last layout.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>The visible area in design pixels (the window divided by <see cref="Scale"/>).</summary>
    public Vector2 VirtualSize => ScreenSize / Scale;

    /// <summary>Roots are laid out, drawn and hit-tested in the order of this number (higher on top), then in creation order.</summary>
    public int Order { get; set; }

    public UiCamera Camera { get; private set; } = null!;

    protected internal override void OnCreate()
    {
        Camera = Node.GetComponent<UiCamera>() ?? Node.AddComponent<UiCamera>();
        UiSystem.For(Engine).AddRoot(this);
    }

    protected internal override void OnRemove() => UiSystem.For(Engine).RemoveRoot(this);

    internal void Measure(Engine engine)
    {
        var size = engine.ScreenSize;
        if (size.X < 1 || size.Y < 1) size = new Vector2(1280, 720);
        ScreenSize = size;
        Scale = MathF.Min(size.X / DesignWidth, size.Y / DesignHeight);
    }

    /// <summary>Design point (from the screen centre, y up) to screen pixels (y down).</summary>
    public Vector2 DesignToScreen(Vector2 design) => new(ScreenSize.X / 2 + design.X * Scale, ScreenSize.Y / 2 - design.Y * Scale);

    /// <summary>Screen pixels (y down) to a design point (from the screen centre, y up).</summary>
    public Vector2 ScreenToDesign(Vector2 screen) => new((screen.X - ScreenSize.X / 2) / Scale, (ScreenSize.Y / 2 - screen.Y) / Scale);

    /// <summary>
    /// A point of the 1280x720 design rectangle given from its top-left corner with y down (as automation
    /// scripts and screenshots count) to screen pixels.
    /// </summary>
    public Vector2 DesignTopLeftToScreen(Vector2 p) => DesignToScreen(new(p.X - DesignWidth / 2, DesignHeight / 2 - p.Y));
}
