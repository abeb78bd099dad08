using System.Numerics;

namespace IslandHunter.Platform.Ui.Layout;

/// <summary>
/// Children on top of each other in the content box (drawing order is still tree order and depth), each
/// aligned on both axes by its own or the container's alignment; a fill rule or
/// <see cref="LayoutAlign.Stretch"/> stretches it over the box. Its content size is the largest child's.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    protected override Vector2 MeasureContent()
    {
        var size = Vector2.Zero;
        var kids = Node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var w, out var item)) continue;
            size = Vector2.Max(size, new Vector2(Preferred(w, item, false), Preferred(w, item, true)));
        }
        return size;
    }

    protected override void ArrangeContent(Vector2 topLeft, Vector2 size, Vector2 whole)
    {
        var kids = Node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var w, out var item)) continue;
            var (width, x) = Slot(w, item, false, size.X, AlignX);
            var (height, y) = Slot(w, item, true, size.Y, AlignY);
            Place(w, topLeft.X + x, topLeft.Y - y, width, height, whole);
        }
    }
}
