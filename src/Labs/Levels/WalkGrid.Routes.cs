
/*
 * Finds the shortest walks with Dijkstra's algorithm over the grid's open cells, using eight
 * neighbours. Walk reads the heights and flags as they stand, so pieces must be added beforehand.
 * Its distances go into a WalkRoutes, where infinity means unreached.
 */
namespace IslandHunter.Labs.Levels;

public sealed partial class WalkGrid
{
    static readonly (int Dx, int Dz)[] steps = { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };

    /// <summary>Every walk from (x, z); from a closed cell (deep water, inside a rock) nothing is reached.</summary>
    public WalkRoutes Walk(float x, float z)
    {
        var distance = new float[Size * Size];
        Array.Fill(distance, float.PositiveInfinity);
        int start = Cell(x, z);
        if (start < 0 || !Open(start)) return new WalkRoutes(this, distance);
        var queue = new PriorityQueue<int, float>();
        distance[start] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out int i, out float d))
        {
            // A cell is queued again whenever a shorter way is found, so outdated entries are
            // dropped here.
            if (d > distance[i]) continue;
            int cx = i % Size, cz = i / Size;
            foreach (var (dx, dz) in steps)
            {
                int nx = cx + dx, nz = cz + dz;
                if (nx < 0 || nz < 0 || nx >= Size || nz >= Size) continue;
                int j = nz * Size + nx;
                if (!Open(j)) continue;
                bool diagonal = dx != 0 && dz != 0;
                if (diagonal && (!Open(cz * Size + nx) || !Open(nz * Size + cx))) continue;
                float run = diagonal ? CellSize * 1.41421356f : CellSize, rise = MathF.Abs(height[j] - height[i]);
                // With 1 m cells the limit is about 0.84 m straight and 1.19 m diagonally, and it
                // holds downhill too.
                if (rise > MathF.Max(StepHeight, MaxRise * run)) continue;
                float next = d + MathF.Sqrt(run * run + rise * rise);
                if (next >= distance[j]) continue;
                distance[j] = next;
                queue.Enqueue(j, next);
            }
        }
        return new WalkRoutes(this, distance);
    }
}
