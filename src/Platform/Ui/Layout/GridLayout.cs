using System.Numerics;

namespace IslandHunter.Platform.Ui.Layout;

/// <summary>
/// Children in cells, <see cref="Columns"/> to a line, filled left to right and then line by line downwards;
/// cells are <see cref="LayoutGroup.Spacing"/> apart across and <see cref="LineSpacing"/> apart down. A cell
/// is <see cref="CellWidth"/> by <see cref="CellHeight"/>; a size of 0 shares the content box equally among
/// the columns (or lines). Each child is aligned in its cell by its own or the container's alignment (a fill
/// rule or <see cref="LayoutAlign.Stretch"/> fills the cell), and a block of fixed cells smaller than the box is
/// placed in it by the container's alignment.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Cells per line; at least 1.</summary>
    public int Columns { get; set; } = 2;

    public float CellWidth { get; set; }

    public float CellHeight { get; set; }

    /// <summary>Space between lines, in design pixels.</summary>
    public float LineSpacing { get; set; }

    protected override Vector2 MeasureContent()
    {
        int n = 0;
        float widest = 0, tallest = 0;
        var kids = Node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var w, out var item)) continue;
            widest = MathF.Max(widest, Preferred(w, item, false));
            tallest = MathF.Max(tallest, Preferred(w, item, true));
            n++;
        }
        if (n == 0) return Vector2.Zero;
        int columns = Math.Clamp(Columns, 1, n), lines = (n + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);
        float cw = CellWidth > 0 ? CellWidth : widest, ch = CellHeight > 0 ? CellHeight : tallest;
        return new(columns * cw + (columns - 1) * Spacing, lines * ch + (lines - 1) * LineSpacing);
    }

    protected override void ArrangeContent(Vector2 topLeft, Vector2 size, Vector2 whole)
    {
        int n = 0;
        var kids = Node.Children;
        for (int i = 0; i < kids.Count; i++)
            if (Takes(kids[i], out _, out _)) n++;
        if (n == 0) return;
        int columns = Math.Max(1, Columns);
        int lines = (n + columns - 1) / columns;
        float cw = CellWidth > 0 ? CellWidth : MathF.Max(0, (size.X - (columns - 1) * Spacing) / columns);
        float ch = CellHeight > 0 ? CellHeight : MathF.Max(0, (size.Y - (lines - 1) * LineSpacing) / lines);
        int across = Math.Min(columns, n);
        float left = Offset(AlignX, size.X, across * cw + (across - 1) * Spacing);
        float top = Offset(AlignY, size.Y, lines * ch + (lines - 1) * LineSpacing);
        int k = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var w, out var item)) continue;
            float cellX = left + (k % columns) * (cw + Spacing), cellY = top + (k / columns) * (ch + LineSpacing);
            var (width, x) = Slot(w, item, false, cw, AlignX);
            var (height, y) = Slot(w, item, true, ch, AlignY);
            Place(w, topLeft.X + cellX + x, topLeft.Y - cellY - y, width, height, whole);
            k++;
        }
    }
}
