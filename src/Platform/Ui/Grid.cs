using System.Numerics;

namespace IslandHunter.Platform.Ui;

public enum GridArrangement { Horizontal, Vertical }

/// <summary>
/// Lays its active children out in cells: <see cref="Reposition"/> runs on demand (and once before the first
/// frame step). Horizontal fills a line left to right, then the next line below; vertical fills a column top
/// to bottom, then the next column to the right. A cell is <see cref="CellWidth"/> by <see cref="CellHeight"/>
/// plus the <see cref="Gap"/> between cells.
/// </summary>
public sealed class Grid : Widget
{
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;
    public float CellWidth { get; set; } = 200;
    public float CellHeight { get; set; } = 200;
    /// <summary>Space between neighbouring cells, in design pixels (x across, y down).</summary>
    public Vector2 Gap { get; set; }
    /// <summary>Cells per line; 0 puts every child in one line.</summary>
    public int MaxPerLine { get; set; }
    /// <summary>Centre the laid-out block on the grid node instead of starting at it.</summary>
    public bool Centered { get; set; } = true;

    /// <summary>Places the active children, in order, in their cells now.</summary>
    public void Reposition()
    {
        int n = 0;
        foreach (var c in Node.Children) if (c.Active && c.IsAlive) n++;
        if (n == 0) return;
        int perLine = MaxPerLine > 0 ? MaxPerLine : n;
        int lines = (n + perLine - 1) / perLine;
        int across = Math.Min(perLine, n);
        float stepX = CellWidth + Gap.X, stepY = CellHeight + Gap.Y;
        bool horizontal = Arrangement == GridArrangement.Horizontal;
        float blockW = ((horizontal ? across : lines) - 1) * stepX;
        float blockH = ((horizontal ? lines : across) - 1) * stepY;
        int i = 0;
        foreach (var child in Node.Children)
        {
            if (!child.Active || !child.IsAlive) continue;
            int a = i % perLine, l = i / perLine;
            float x = horizontal ? a * stepX : l * stepX;
            float y = horizontal ? -l * stepY : -a * stepY;
            if (Centered) { x -= blockW / 2; y += blockH / 2; }
            child.LocalPosition = new(x, y, child.LocalPosition.Z);
            i++;
        }
    }

    protected internal override void OnStart() => Reposition();
}
