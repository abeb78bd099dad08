using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui.Layout;

/// <summary>
/// A layout container: placed on a node beside its widget (often an invisible <see cref="WidgetGroup"/>, or the
/// panel's own box sprite), it sizes and places the node's children inside the widget's rectangle less
/// <see cref="Padding"/>. It runs in every UI layout pass, before the children are laid out, so a container
/// that follows the window (a stretched or anchored panel) is re-laid out whenever the window changes.
/// <para>
/// Children in order: an active child with an enabled widget takes part, unless its widget is stretched
/// (<see cref="Anchor.Stretch"/>: a background that covers the container) or its <see cref="LayoutItem"/>
/// says <see cref="LayoutItem.Ignore"/>; an inactive child takes no space, so showing and hiding children
/// reflows the rest. The container writes each child's <see cref="Widget.Width"/> and
/// <see cref="Widget.Height"/> by its <see cref="SizeRule"/>s and its local x and y so that its centre lands
/// in its slot whatever its anchor. A child's local scale is a visual effect (a pulse, a pop-in): it changes
/// neither the slot nor the space the child takes. Sizes are in the container's design pixels.
/// </para>
/// </summary>
public abstract class LayoutGroup : Component, IWidgetLayout
{
    public UiPadding Padding { get; set; }

    /// <summary>Space between neighbouring children, in design pixels.</summary>
    public float Spacing { get; set; }

    /// <summary>Horizontal alignment of the children (of the whole run of them along a row).</summary>
    public LayoutAlign AlignX { get; set; } = LayoutAlign.Center;

    /// <summary>Vertical alignment of the children (of the whole run of them down a column).</summary>
    public LayoutAlign AlignY { get; set; } = LayoutAlign.Center;

    /// <summary>The size the children ask for, padding included: what a <see cref="SizeRule.Fit"/> rule gives this container.</summary>
    public Vector2 PreferredSize()
    {
        var content = MeasureContent();
        return new(content.X + Padding.Horizontal, content.Y + Padding.Vertical);
    }

    /// <summary>Size of the children's block without padding.</summary>
    protected abstract Vector2 MeasureContent();

    /// <summary>
    /// Places the children in the content box, given by its top-left corner (from the container's centre,
    /// y up) and its size; <paramref name="whole"/> is the container's full size, for the anchor offsets.
    /// </summary>
    protected abstract void ArrangeContent(Vector2 topLeft, Vector2 size, Vector2 whole);

    /// <summary>Lays the children out in a rectangle of <paramref name="size"/> design pixels.</summary>
    public void Arrange(Vector2 size)
    {
        var inner = new Vector2(MathF.Max(0, size.X - Padding.Horizontal), MathF.Max(0, size.Y - Padding.Vertical));
        ArrangeContent(new Vector2(-size.X / 2 + Padding.Left, size.Y / 2 - Padding.Top), inner, size);
    }

    /// <summary>
    /// A container that no other container holds applies its own node's size rules: fit takes its content's
    /// size, fill the whole width or height of its parent (<paramref name="parentSize"/>, design pixels).
    /// </summary>
    public void SizeOwn(Widget own, Vector2 parentSize)
    {
        var item = Node.GetComponent<LayoutItem>();
        if (item is null || (item.Width == SizeRule.Fixed && item.Height == SizeRule.Fixed)) return;
        if (Node.Parent?.GetComponent<LayoutGroup>() is { Enabled: true }) return;
        if (item.Width == SizeRule.Fit || item.Height == SizeRule.Fit)
        {
            var preferred = PreferredSize();
            if (item.Width == SizeRule.Fit) own.Width = MathF.Max(preferred.X, item.MinWidth);
            if (item.Height == SizeRule.Fit) own.Height = MathF.Max(preferred.Y, item.MinHeight);
        }
        if (item.Width == SizeRule.Fill) own.Width = MathF.Max(parentSize.X, item.MinWidth);
        if (item.Height == SizeRule.Fill) own.Height = MathF.Max(parentSize.Y, item.MinHeight);
    }

    /// <summary>True when <paramref name="child"/> takes part in the layout; gives its widget and size rules.</summary>
    protected static bool Takes(Node child, out Widget widget, out LayoutItem? item)
    {
        widget = null!;
        item = null;
        if (!child.Active || !child.IsAlive) return false;
        var w = child.GetComponent<Widget>();
        if (w is null || !w.Enabled || w.Anchor == Anchor.Stretch) return false;
        item = child.GetComponent<LayoutItem>();
        if (item is { Ignore: true }) return false;
        widget = w;
        return true;
    }

    /// <summary>The size a child asks for along one axis: its own (fixed), its content's (fit), or its minimum (fill).</summary>
    protected static float Preferred(Widget w, LayoutItem? item, bool vertical)
    {
        var rule = item is null ? SizeRule.Fixed : vertical ? item.Height : item.Width;
        float min = item is null ? 0 : vertical ? item.MinHeight : item.MinWidth;
        return rule switch
        {
            SizeRule.Fit => MathF.Max(min, Axis(ContentSize(w), vertical)),
            SizeRule.Fill => min,
            _ => vertical ? w.Height : w.Width,
        };
    }

    protected static SizeRule Rule(LayoutItem? item, bool vertical) =>
        item is null ? SizeRule.Fixed : vertical ? item.Height : item.Width;

    protected static float Min(LayoutItem? item, bool vertical) =>
        item is null ? 0 : vertical ? item.MinHeight : item.MinWidth;

    protected static LayoutAlign Align(LayoutItem? item, bool vertical, LayoutAlign fallback) =>
        (vertical ? item?.AlignY : item?.AlignX) ?? fallback;

    /// <summary>What a widget's content needs: a container's children, a label's text, else the widget's own size.</summary>
    public static Vector2 ContentSize(Widget w)
    {
        if (w.Node.GetComponent<LayoutGroup>() is { Enabled: true } group) return group.PreferredSize();
        if (w is Label label) return TextSize(label);
        return w.Size;
    }

    /// <summary>The block a label's lines fill: the widest line by the installed measurer, and the lines' height with a margin.</summary>
    public static Vector2 TextSize(Label label)
    {
        var lines = label.Lines;
        float width = 0;
        for (int i = 0; i < lines.Count; i++) width = MathF.Max(width, UiText.Measurer.Measure(lines[i], label.FontSize, label.Bold));
        int count = Math.Max(1, lines.Count);
        return new(MathF.Ceiling(width), label.FontSize * (label.LineSpacing * (count - 1) + 1.5f));
    }

    /// <summary>
    /// Gives a child its size and moves it so that its centre is at (<paramref name="cx"/>, <paramref name="cy"/>)
    /// from the container's centre, y up, whatever its anchor.
    /// </summary>
    protected static void Place(Widget w, float cx, float cy, float width, float height, Vector2 whole)
    {
        if (w.Width != width) w.Width = width;
        if (w.Height != height) w.Height = height;
        var node = w.Node;
        var a = UiSystem.AnchorOf(w.Anchor);
        var ls = node.LocalScale;
        float x = cx - a.X * whole.X / 2 + a.X * width * ls.X / 2;
        float y = cy - a.Y * whole.Y / 2 + a.Y * height * ls.Y / 2;
        var p = node.LocalPosition;
        if (p.X != x || p.Y != y) node.LocalPosition = new Vector3(x, y, p.Z);
    }

    /// <summary>How far into a span of <paramref name="span"/> a block of <paramref name="size"/> starts, by its alignment.</summary>
    protected static float Offset(LayoutAlign align, float span, float size) => align switch
    {
        LayoutAlign.Start => 0,
        LayoutAlign.End => span - size,
        _ => (span - size) / 2,
    };

    /// <summary>
    /// A child's size along one axis of a span it is aligned in (a cell, or the box across a row) and the distance
    /// of its centre from the span's left or top edge; a fill rule or <see cref="LayoutAlign.Stretch"/> takes the whole span.
    /// </summary>
    protected static (float Size, float Centre) Slot(Widget w, LayoutItem? item, bool vertical, float span, LayoutAlign fallback)
    {
        var align = Align(item, vertical, fallback);
        float size = Rule(item, vertical) == SizeRule.Fill || align == LayoutAlign.Stretch
            ? MathF.Max(span, Min(item, vertical))
            : Preferred(w, item, vertical);
        return (size, Offset(align, span, size) + size / 2);
    }

    protected static float Axis(Vector2 v, bool vertical) => vertical ? v.Y : v.X;
}
