using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Ui;

/// <summary>Where a widget sits in its parent's rectangle (the parent widget, or the screen for top-level panels).</summary>
public enum Anchor
{
    Center, TopLeft, Top, TopRight, Left, Right, BottomLeft, Bottom, BottomRight,
    /// <summary>Fills the parent rectangle (less the margins in <see cref="Widget.Width"/> and <see cref="Widget.Height"/> when negative).</summary>
    Stretch,
}

/// <summary>
/// Base of every drawn UI element. UI space is in design pixels (1280x720, scaled to the window), x right and
/// y up; a widget's node local position is its offset from its anchor point in the parent rectangle, and the
/// matching point of the widget sits there (a top-left anchored widget is placed by its top-left corner, a
/// centred one by its centre). The node's local scale scales the widget and everything below it, and its z
/// rotation turns the widget and everything below it about the widget's centre.
/// Colour applies to the widget itself and <see cref="GroupAlpha"/> is multiplied down the hierarchy. A widget's effective depth is its own
/// <see cref="Depth"/> plus its parent's: drawing goes by effective depth, then tree order (parents before
/// children, siblings in order); hit testing goes the other way, so what is drawn on top gets the pointer.
/// </summary>
public abstract class Widget : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Alpha shortcut of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// Opacity of the widget and everything below it, multiplied down the hierarchy (fade a whole panel with it).
    /// The widget's own <see cref="Color"/> tints only the widget itself.
    /// </summary>
    public float GroupAlpha { get; set; } = 1f;

    public int Depth { get; set; }

    /// <summary>
    /// Clips everything below this widget to its rectangle: descendants are drawn only inside it and the
    /// pointer reaches them only there (scroll views and pagers set it on their viewport).
    /// </summary>
    public bool ClipChildren { get; set; }

    public float Width { get; set; } = 100;

    public float Height { get; set; } = 100;

    public Anchor Anchor { get; set; } = Anchor.Center;

    public Vector2 Size
    {
        get => new(Width, Height);
        set { Width = value.X; Height = value.Y; }
    }

    // Results of the last layout pass (see UiSystem).

    /// <summary>Where the widget was last laid out on screen, in pixels with y down.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Centre of the last layout in design pixels, from the screen centre, y up.</summary>
    public Vector2 DesignCenter { get; internal set; }

    /// <summary>Design pixels to screen pixels for this widget (window scale times node scales).</summary>
    public float DrawScale { get; internal set; } = 1;

    /// <summary>The colour it is drawn with: inherited colour, own colour and button tint.</summary>
    public Color DrawColor { get; internal set; } = Color.White;

    /// <summary>Effective depth (own plus inherited).</summary>
    public int DrawDepth { get; internal set; }

    /// <summary>Screen rotation in degrees, counter-clockwise positive (the node's z angles summed).</summary>
    public float DrawRotation { get; internal set; }

    /// <summary>True when an ancestor clips this widget; <see cref="ClipRect"/> is then the visible area.</summary>
    public bool IsClipped { get; internal set; }

    /// <summary>Screen rectangle (pixels, y down) this widget is drawn within when <see cref="IsClipped"/>.</summary>
    public UiRect ClipRect { get; internal set; }

    /// <summary>The frame of the last layout that reached this widget; older means it is not on screen.</summary>
    public int LaidOutFrame { get; internal set; } = -1;

    /// <summary>The UI root it was last laid out under.</summary>
    public UiRoot? Root { get; internal set; }

    /// <summary>Called at the end of its own layout, before its children are laid out (sliders place their thumb here).</summary>
    internal virtual void AfterLayout() { }
}
