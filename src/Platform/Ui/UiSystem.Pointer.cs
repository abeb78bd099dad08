using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Input;

namespace IslandHunter.Platform.Ui;

public sealed partial class UiSystem
{
    /// <summary>How far a lit (hovered or focused) button's colour moves: darker on light colours, lighter on dark ones.</summary>
    public const float HoverShift = 0.18f;

    bool pointerSeen;

    /// <summary>The keyboard and gamepad navigation that comes with this UI system.</summary>
    public UiNavigator Navigator { get; }

    /// <summary>The node under the resting pointer (none while it is held), as last routed.</summary>
    public Node? HoveredNode => hovered;

    /// <summary>The pointer shape for the last frame: a hand over (or while pressing) what can be pressed.</summary>
    public PointerCursor Cursor { get; private set; }

    /// <summary>
    /// After the frame's steps have moved panels: the resting pointer hovers what is under it now, even when it
    /// did not move, and the cursor follows.
    /// </summary>
    void RefreshPointer(InputState? input)
    {
        if (input is null) return;
        if (input.PointerPressed || input.PointerHeld || input.PointerDelta != System.Numerics.Vector2.Zero) pointerSeen = true;
        if (pointerSeen && !input.PointerHeld) Hover(HitTest(input.PointerPosition));
        var under = pressed ?? hovered;
        Cursor = under is not null && under.IsAlive && under.ActiveInTree && CanBePressed(under) ? PointerCursor.Hand : PointerCursor.Arrow;
    }

    static bool CanBePressed(Node node) =>
        node.GetComponent<HitArea>() is { IsRunning: true }
        && (node.GetComponent<Button>() is not null || node.GetComponent<Toggle>() is not null || node.GetComponent<Slider>() is not null);

    /// <summary>
    /// The colour a widget is drawn with: its inherited colour, shaded by its button's state. A toggle draws
    /// nothing itself, so the sprites right below it (its frame) take its button's shading.
    /// </summary>
    Color Shade(Widget w, Color inherited)
    {
        var node = w.Node;
        var b = node.GetComponent<Button>();
        if (b is null && w is Sprite && node.Parent is { } p && p.GetComponent<Widget>() is Toggle)
        {
            node = p;
            b = p.GetComponent<Button>();
        }
        if (b is null) return inherited;
        if (!b.IsEnabled) return inherited * b.Disabled;
        if (pressed == node) return inherited * b.Pressed;
        bool lit = Navigator.FocusVisible ? Navigator.ShowsFocusOn(node) : pressed is null && hovered == node;
        if (!lit) return inherited * b.Normal;
        return b.Hover is { } hover ? inherited * hover : Lit(inherited * b.Normal);
    }

    /// <summary>
    /// A lit colour that shows on every colour: light colours (luminance above one half) darken, dark ones move
    /// towards white, so white stays visible and no channel clips. Alpha is kept.
    /// </summary>
    public static Color Lit(Color c)
    {
        float luminance = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        if (luminance > 0.5f)
        {
            float k = 1 - HoverShift;
            return new Color(c.R * k, c.G * k, c.B * k, c.A);
        }
        float t = HoverShift + 0.12f;
        return new Color(c.R + (1 - c.R) * t, c.G + (1 - c.G) * t, c.B + (1 - c.B) * t, c.A);
    }
}
