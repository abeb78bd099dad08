using System.Numerics;

namespace IslandHunter.Platform.Ui.Layout;

/// <summary>
/// Children one after another along an axis, <see cref="LayoutGroup.Spacing"/> apart: a row left to right, a
/// column top to bottom. Fixed and fit children take their size; the space left over goes to the
/// <see cref="SizeRule.Fill"/> children by weight, and when there are none the whole run is placed by the
/// container's alignment along the axis (start, centre or end). Across the axis each child is aligned in the
/// content box by its own or the container's alignment; a fill rule across the axis stretches it.
/// A run longer than the box overflows it at the end the alignment points away from (both ends when centred).
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool Vertical { get; }

    protected override Vector2 MeasureContent()
    {
        bool v = Vertical;
        float along = 0, across = 0;
        int n = 0;
        var kids = Node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var w, out var item)) continue;
            along += Preferred(w, item, v);
            across = MathF.Max(across, Preferred(w, item, !v));
            n++;
        }
        if (n > 1) along += Spacing * (n - 1);
        return v ? new Vector2(across, along) : new Vector2(along, across);
    }

    protected override void ArrangeContent(Vector2 topLeft, Vector2 size, Vector2 whole)
    {
        bool v = Vertical;
        float span = Axis(size, v);
        float used = 0, weights = 0;
        int n = 0;
        var kids = Node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var w, out var item)) continue;
            used += Preferred(w, item, v);
            if (Rule(item, v) == SizeRule.Fill) weights += MathF.Max(0, item!.Weight);
            n++;
        }
        if (n == 0) return;
        used += Spacing * (n - 1);
        float spare = MathF.Max(0, span - used);
        float at = weights > 0 ? 0 : Offset(v ? AlignY : AlignX, span, used);
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var w, out var item)) continue;
            float length = Preferred(w, item, v);
            if (Rule(item, v) == SizeRule.Fill && weights > 0) length += spare * MathF.Max(0, item!.Weight) / weights;
            var (thickness, centreAcross) = Slot(w, item, !v, Axis(size, !v), v ? AlignX : AlignY);
            float centreAlong = at + length / 2;
            if (v) Place(w, topLeft.X + centreAcross, topLeft.Y - centreAlong, thickness, length, whole);
            else Place(w, topLeft.X + centreAlong, topLeft.Y - centreAcross, length, thickness, whole);
            at += length + Spacing;
        }
    }
}
