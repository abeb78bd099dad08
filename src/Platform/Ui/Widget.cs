using System.Numerics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Scene;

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
/// y up; a widget's node local position is its offset from its anchor point in the parent rectangle. Colour
/// (with alpha) is multiplied down the hierarchy; higher <see cref="Depth"/> draws on top among siblings.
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

    public int Depth { get; set; }

    public float Width { get; set; } = 100;

    public float Height { get; set; } = 100;

    public Anchor Anchor { get; set; } = Anchor.Center;

    public Vector2 Size
    {
        get => new(Width, Height);
        set { Width = value.X; Height = value.Y; }
    }
}
