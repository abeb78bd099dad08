using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The layout side of the kit: invisible groups, rows, columns, grids and stacks, and size rules for their children.</summary>
public static partial class UiKit
{
    /// <summary>An invisible rectangle for children to lay out in; a stretched group's size is its margin (negative) from the parent's.</summary>
    public static WidgetGroup Group(Node parent, string name, float w = 0, float h = 0, Anchor anchor = Anchor.Center, int depth = 0)
    {
        var group = Child(parent, name).AddComponent<WidgetGroup>();
        group.Width = w;
        group.Height = h;
        group.Anchor = anchor;
        group.Depth = depth;
        return group;
    }

    /// <summary>Puts a layout container on <paramref name="node"/> (which holds a widget: a group or a box).</summary>
    public static T Lay<T>(Node node, float spacing = 0, UiPadding padding = default,
        LayoutAlign alignX = LayoutAlign.Center, LayoutAlign alignY = LayoutAlign.Center) where T : LayoutGroup, new()
    {
        var layout = node.AddComponent<T>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.AlignX = alignX;
        layout.AlignY = alignY;
        return layout;
    }

    /// <summary>A row in a new invisible group that fits its content on both axes.</summary>
    public static Node Row(Node parent, string name, float spacing, LayoutAlign alignY = LayoutAlign.Center, UiPadding padding = default)
    {
        var node = Group(parent, name).Node;
        Lay<RowLayout>(node, spacing, padding, LayoutAlign.Start, alignY);
        Item(node, SizeRule.Fit, SizeRule.Fit);
        return node;
    }

    /// <summary>A column in a new invisible group that fits its content on both axes.</summary>
    public static Node Column(Node parent, string name, float spacing, LayoutAlign alignX = LayoutAlign.Center, UiPadding padding = default)
    {
        var node = Group(parent, name).Node;
        Lay<ColumnLayout>(node, spacing, padding, alignX, LayoutAlign.Start);
        Item(node, SizeRule.Fit, SizeRule.Fit);
        return node;
    }

    /// <summary>
    /// A band across the panel: stretched to its full width, <paramref name="height"/> high, at the top or the
    /// bottom edge (a header, a bottom bar), with a row inside it.
    /// </summary>
    public static RowLayout Band(Node panel, string name, float height, bool top, float spacing, UiPadding padding)
    {
        var group = Group(panel, name, 0, height, top ? Anchor.Top : Anchor.Bottom);
        var row = Lay<RowLayout>(group.Node, spacing, padding, LayoutAlign.Start, LayoutAlign.Center);
        Item(group.Node, SizeRule.Fill);
        return row;
    }

    /// <summary>
    /// The panel's middle: stretched over it less <paramref name="top"/> and <paramref name="bottom"/> (the
    /// header and the bottom bar), so what it holds stays between them at every window size.
    /// </summary>
    public static WidgetGroup Stage(Node panel, string name, float top, float bottom)
    {
        var stage = Group(panel, name, 0, -(top + bottom), Anchor.Stretch);
        stage.Node.LocalPosition = new System.Numerics.Vector3(0, (bottom - top) / 2, 0);
        return stage;
    }

    /// <summary>Size rules for a child of a container (or a container's own fit).</summary>
    public static LayoutItem Item(Node node, SizeRule width = SizeRule.Fixed, SizeRule height = SizeRule.Fixed, float weight = 1)
    {
        var item = node.GetComponent<LayoutItem>() ?? node.AddComponent<LayoutItem>();
        item.Width = width;
        item.Height = height;
        item.Weight = weight;
        return item;
    }

    /// <summary>Sizes a label (or any widget) to its content.</summary>
    public static T Fit<T>(T widget) where T : Widget
    {
        Item(widget.Node, SizeRule.Fit, SizeRule.Fit);
        return widget;
    }

    /// <summary>Lets a widget take the container's leftover space along its axis.</summary>
    public static T Fill<T>(T widget, float weight = 1) where T : Widget
    {
        var item = Item(widget.Node, SizeRule.Fill, SizeRule.Fixed, weight);
        if (widget is Label) item.Height = SizeRule.Fit;
        return widget;
    }

    /// <summary>A flexible gap that pushes its neighbours apart, along a row or down a column.</summary>
    public static Node Spacer(Node parent, string name = "Spacer", float weight = 1)
    {
        var node = Group(parent, name, 0, 0).Node;
        Item(node, SizeRule.Fill, SizeRule.Fill, weight);
        return node;
    }

    /// <summary>Takes a child out of its container's layout: it keeps its own anchor and offset (badges, overlays).</summary>
    public static T Loose<T>(T widget) where T : Widget
    {
        (widget.Node.GetComponent<LayoutItem>() ?? widget.Node.AddComponent<LayoutItem>()).Ignore = true;
        return widget;
    }

    /// <summary>A line of text sized to its content, for rows and columns.</summary>
    public static Label Words(Node parent, string name, string text, float size, Color color, TextAlign align = TextAlign.Center, int depth = 3)
    {
        var label = Text(parent, name, text, size, 0, 0, 10, color, align: align, depth: depth);
        return Fit(label);
    }
}
