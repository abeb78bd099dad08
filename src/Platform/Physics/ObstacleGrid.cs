using System.Numerics;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// A uniform grid of columns over the ground plane (x, z) that files every collider piece under the columns its
/// bounds touch, so that a query only looks at the pieces near it. Pieces wider than
/// <see cref="LargeSpan"/> columns go on one list that every query checks.
/// </summary>
internal sealed class ObstacleGrid
{
    public const int LargeSpan = 24;
    readonly Dictionary<long, List<ShapeProxy>> cells = new();
    readonly List<ShapeProxy> large = new();
    int stamp;

    public ObstacleGrid(float cellSize) { CellSize = cellSize; InverseCell = 1f / cellSize; }

    public float CellSize { get; }
    public float InverseCell { get; }
    public List<ShapeProxy> Large => large;

    public int NextStamp() => ++stamp;

    public int Cell(float v) => (int)MathF.Floor(v * InverseCell);

    public List<ShapeProxy>? At(int cx, int cz) => cells.TryGetValue(Key(cx, cz), out var list) ? list : null;

    static long Key(int cx, int cz) => ((long)cx << 32) ^ (uint)cz;

    public void Place(ShapeProxy p)
    {
        int x0 = Cell(p.Min.X), z0 = Cell(p.Min.Z), x1 = Cell(p.Max.X), z1 = Cell(p.Max.Z);
        bool large = x1 - x0 >= LargeSpan || z1 - z0 >= LargeSpan;
        if (p.Filed && large == p.Large && (large || (x0 == p.X0 && z0 == p.Z0 && x1 == p.X1 && z1 == p.Z1))) return;
        Remove(p);
        p.X0 = x0; p.Z0 = z0; p.X1 = x1; p.Z1 = z1; p.Large = large; p.Filed = true;
        if (large) { this.large.Add(p); return; }
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                long k = Key(x, z);
                if (!cells.TryGetValue(k, out var list)) cells[k] = list = new List<ShapeProxy>(4);
                list.Add(p);
            }
    }

    public void Remove(ShapeProxy p)
    {
        if (!p.Filed) return;
        p.Filed = false;
        if (p.Large) { large.Remove(p); return; }
        for (int z = p.Z0; z <= p.Z1; z++)
            for (int x = p.X0; x <= p.X1; x++)
                if (cells.TryGetValue(Key(x, z), out var list)) list.Remove(p);
    }

    /// <summary>Adds to <paramref name="into"/> every piece whose bounds overlap the box, each once.</summary>
    public void Collect(Vector3 min, Vector3 max, List<ShapeProxy> into)
    {
        int s = NextStamp();
        for (int i = 0; i < large.Count; i++) Take(large[i], s, min, max, into);
        int x0 = Cell(min.X), z0 = Cell(min.Z), x1 = Cell(max.X), z1 = Cell(max.Z);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++) Take(list[i], s, min, max, into);
            }
    }

    static void Take(ShapeProxy p, int s, Vector3 min, Vector3 max, List<ShapeProxy> into)
    {
        if (p.Stamp == s) return;
        p.Stamp = s;
        if (p.BoundsOverlap(min, max)) into.Add(p);
    }
}
