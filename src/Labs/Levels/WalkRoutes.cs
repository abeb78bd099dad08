using System.Numerics;

namespace IslandHunter.Labs.Levels;

/// <summary>
/// The walks from one start over a <see cref="WalkGrid"/>: for every cell the length in metres of the shortest
/// walk there (climbs included), or infinity where no walk leads.
/// </summary>
public sealed class WalkRoutes
{
    readonly WalkGrid grid;
    readonly float[] distance;

    internal WalkRoutes(WalkGrid grid, float[] distance)
    {
        this.grid = grid;
        this.distance = distance;
    }

    /// <summary>
    /// The shortest walk to (x, z), or to the nearest open cell within <paramref name="within"/> metres of it (a
    /// home in a thicket, a finish at the end of a deck); infinity when none is reached.
    /// </summary>
    public float DistanceTo(float x, float z, float within = 1.5f) => DistanceTo(x, z, within, out _);

    /// <summary>As <see cref="DistanceTo(float, float, float)"/>, with the middle of the cell the walk ends on (the point asked for when none is reached).</summary>
    public float DistanceTo(float x, float z, float within, out Vector2 end)
    {
        float best = float.PositiveInfinity, cs = grid.CellSize;
        end = new Vector2(x, z);
        int cx0 = (int)MathF.Floor((x - within - grid.Origin.X) / cs), cx1 = (int)MathF.Floor((x + within - grid.Origin.X) / cs);
        int cz0 = (int)MathF.Floor((z - within - grid.Origin.Y) / cs), cz1 = (int)MathF.Floor((z + within - grid.Origin.Y) / cs);
        var target = new Vector2(x, z);
        for (int cz = Math.Max(0, cz0); cz <= Math.Min(grid.Size - 1, cz1); cz++)
            for (int cx = Math.Max(0, cx0); cx <= Math.Min(grid.Size - 1, cx1); cx++)
            {
                var c = grid.Origin + new Vector2((cx + 0.5f) * cs, (cz + 0.5f) * cs);
                float gap = Vector2.Distance(c, target);
                if (gap > within + cs * 0.71f) continue;
                float d = distance[cz * grid.Size + cx] + gap;
                if (d < best) { best = d; end = c; }
            }
        return best;
    }

    public bool Reaches(float x, float z, float within = 1.5f) => !float.IsPositiveInfinity(DistanceTo(x, z, within));

    /// <summary>Seconds the walk to (x, z) takes at <see cref="WalkGrid.WalkSpeed"/>.</summary>
    public float WalkSeconds(float x, float z, float within = 1.5f) => DistanceTo(x, z, within) / WalkGrid.WalkSpeed;
}
