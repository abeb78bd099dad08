using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// Small builders for the menu widgets: panels, labels, images, buttons, bars and toggles. Positions given
/// here are offsets from the widget's anchor; a widget inside a layout container (see UiKit.Layout.cs) is
/// placed by the container and its offset is ignored.
/// </summary>
public static partial class UiKit
{
    public static Node Child(Node parent, string name, float x = 0, float y = 0)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>
    /// A full-screen panel; <paramref name="background"/> clear leaves it see-through. The backdrop is a plain
    /// square so a screen-sized stretch keeps sharp edges.
    /// </summary>
    public static Node Panel(Node parent, string name, Color background, bool active = false, int depth = 0)
    {
        var node = Child(parent, name);
        var sprite = node.AddComponent<Sprite>();
        sprite.SpriteName = "white";
        sprite.Anchor = Anchor.Stretch;
        sprite.Width = 0;
        sprite.Height = 0;
        sprite.Color = background;
        sprite.Depth = depth;
        node.Active = active;
        return node;
    }

    /// <summary>A framed box inside a panel.</summary>
    public static Sprite Box(Node parent, string name, float x, float y, float w, float h, Color color, Anchor anchor = Anchor.Center, int depth = 1)
    {
        var node = Child(parent, name, x, y);
        var sprite = node.AddComponent<Sprite>();
        sprite.SpriteName = "panel";
        sprite.Kind = SpriteKind.Sliced;
        sprite.Anchor = anchor;
        sprite.Width = w;
        sprite.Height = h;
        sprite.Color = color;
        sprite.Depth = depth;
        return sprite;
    }

    public static Label Text(Node parent, string name, string text, float size, float x, float y,
        float width = 600, Color? color = null, Anchor anchor = Anchor.Center, TextAlign align = TextAlign.Center, int depth = 3)
    {
        var node = Child(parent, name, x, y);
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Width = width;
        label.Height = size * 1.5f;
        label.Color = color ?? MenuTheme.Cream;
        label.Anchor = anchor;
        label.Alignment = align;
        label.Shadow = size >= MenuTheme.Heading;
        label.Bold = size >= MenuTheme.Heading;
        label.Depth = depth;
        return label;
    }

    public static Sprite Image(Node parent, string name, string spriteName, float x, float y, float w, float h,
        Color? color = null, Anchor anchor = Anchor.Center, int depth = 2)
    {
        var node = Child(parent, name, x, y);
        var sprite = node.AddComponent<Sprite>();
        sprite.SpriteName = spriteName;
        sprite.Width = w;
        sprite.Height = h;
        sprite.Color = color ?? Color.White;
        sprite.Anchor = anchor;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>A button: a panel-shaped sprite, a hit area, the click bound by name, and a caption child "Label".</summary>
    public static Node Button(Node parent, string name, string caption, Component target, string method,
        float x, float y, float w = 240, float h = 64, Color? color = null, Anchor anchor = Anchor.Center, int depth = 4)
    {
        var node = Child(parent, name, x, y);
        var sprite = node.AddComponent<Sprite>();
        sprite.SpriteName = "button";
        sprite.Kind = SpriteKind.Sliced;
        sprite.Width = w;
        sprite.Height = h;
        sprite.Color = color ?? MenuTheme.Sunset;
        sprite.Anchor = anchor;
        sprite.Depth = depth;
        node.AddComponent<HitArea>();
        node.AddComponent<Button>().Bind(target, method);
        // Depths add up down the tree: 1 puts the caption just above its own button, whatever the button's depth.
        if (caption.Length > 0) Text(node, "Label", caption, MenuTheme.Body, 0, 0, w - 16, MenuTheme.Cream, depth: 1);
        return node;
    }

    /// <summary>
    /// A bar 0..1: the slider on the node, with its dark back and the fill as children stretched over it (a node
    /// lays out one widget only, so the back cannot share the slider's node), so a container may resize it.
    /// </summary>
    public static Slider Bar(Node parent, string name, float x, float y, float w = 300, float h = 22, Color? fill = null,
        int depth = 3, Anchor anchor = Anchor.Center)
    {
        var node = Child(parent, name, x, y);
        var slider = node.AddComponent<Slider>();
        slider.Width = w;
        slider.Height = h;
        slider.Anchor = anchor;
        slider.Depth = depth;
        var back = Image(node, "Track", "bar", 0, 0, 0, 0, MenuTheme.BarBack, Anchor.Stretch, depth: 0);
        back.Kind = SpriteKind.Sliced;
        var fg = Image(node, "Fill", "bar", 0, 0, 0, 0, fill ?? MenuTheme.Gold, Anchor.Stretch, depth: 1);
        fg.Kind = SpriteKind.Filled;
        fg.FillAmount = 0;
        slider.Foreground = fg;
        return slider;
    }

    /// <summary>A slider with a draggable knob.</summary>
    public static Slider SliderWithThumb(Node parent, string name, float x, float y, float w = 360)
    {
        var slider = Bar(parent, name, x, y, w, 20);
        slider.Thumb = Image(slider.Node, "Thumb", "knob", 0, 0, 36, 36, MenuTheme.Cream, depth: 3);
        slider.Node.AddComponent<HitArea>();
        return slider;
    }

    /// <summary>
    /// A check box with its caption: the toggle's rectangle is the whole line (so the caption is pressable too),
    /// a row of the box "Frame" with its "Checkmark" and the caption "Label". Toggles of one non-zero group
    /// exclude each other.
    /// </summary>
    public static Toggle Check(Node parent, string name, string caption, float x, float y, int group, Component target, string method)
    {
        var node = Child(parent, name, x, y);
        var toggle = node.AddComponent<Toggle>();
        toggle.Group = group;
        toggle.Width = 220;
        toggle.Height = 48;
        toggle.Depth = 4;
        var row = node.AddComponent<RowLayout>();
        row.Spacing = 14;
        row.AlignX = LayoutAlign.Start;
        Item(node, SizeRule.Fit);
        var frame = Image(node, "Frame", "button", 0, 0, 44, 44, MenuTheme.Cream, depth: 0);
        frame.Kind = SpriteKind.Sliced;
        var mark = Image(frame.Node, "Checkmark", "check", 0, 0, 36, 36, MenuTheme.Palm, depth: 1);
        toggle.Checkmark = mark;
        mark.Node.Active = false;
        node.AddComponent<HitArea>();
        node.AddComponent<Button>().Bind(target, method);
        Fit(Text(node, "Label", caption, MenuTheme.Body, 0, 0, 180, MenuTheme.Ink, align: TextAlign.Left));
        return toggle;
    }

    /// <summary>A modal dialog: a dimmed full-screen blocker with a framed box "Box" in the middle.</summary>
    public static (Node Dialog, Node Box) Dialog(Node parent, string name, float w, float h)
    {
        var dialog = Panel(parent, name, MenuTheme.Dim, false, 50);
        dialog.AddComponent<HitArea>();
        var box = Box(dialog, "Box", 0, 0, w, h, MenuTheme.Sand, depth: 51).Node;
        return (dialog, box);
    }
}
