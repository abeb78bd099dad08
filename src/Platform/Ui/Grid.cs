namespace IslandHunter.Platform.Ui;

public enum GridArrangement { Horizontal, Vertical }

/// <summary>Lays its active children out in cells: <see cref="Reposition"/> runs on demand (and once before the first frame step).</summary>
public sealed class Grid : Widget
{
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;
    public float CellWidth { get; set; } = 200;
    public float CellHeight { get; set; } = 200;
    /// <summary>Cells per line; 0 puts every child in one line.</summary>
    public int MaxPerLine { get; set; }
    /// <summary>Centre the laid-out block on the grid node instead of starting at it.</summary>
    public bool Centered { get; set; } = true;

    /// <summary>Places the active children, in order, in their cells now.</summary>
    public void Reposition()
    {
        var kids = new List<Scene.Node>();
        foreach (var c in Node.Children) if (c.ActiveSelf && c.IsAlive) kids.Add(c);
        int perLine = MaxPerLine > 0 ? MaxPerLine : Math.Max(1, kids.Count);
        int lines = (kids.Count + perLine - 1) / perLine;
        int across = Math.Min(perLine, kids.Count);
        for (int i = 0; i < kids.Count; i++)
        {
            int a = i % perLine, l = i / perLine;
            float x, y;
            if (Arrangement == GridArrangement.Horizontal) { x = a * CellWidth; y = -l * CellHeight; }
            else { x = l * CellWidth; y = -a * CellHeight; }
            if (Centered)
            {
                float w = (Arrangement == GridArrangement.Horizontal ? across - 1 : lines - 1) * CellWidth;
                float h = (Arrangement == GridArrangement.Horizontal ? lines - 1 : across - 1) * CellHeight;
                x -= w / 2; y += h / 2;
            }
            kids[i].LocalPosition = new(x, y, 0);
        }
    }

    protected internal override void Start() => Reposition();
}
