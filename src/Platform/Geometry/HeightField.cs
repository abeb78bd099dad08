using System.Numerics;

namespace IslandHunter.Platform.Geometry;

/// <summary>
/// Ground heights on a square grid: <see cref="Cells"/> cells a side of <see cref="CellSize"/> metres, corner
/// heights row by row (z rows of x), starting at <see cref="Origin"/> (the grid's minimum x and z corner).
/// </summary>
public sealed class HeightField : IGroundHeight
{
    public HeightField(int cells, float cellSize, Vector3 origin)
    {
        Cells = cells;
        CellSize = cellSize;
        Origin = origin;
        Heights = new float[(cells + 1) * (cells + 1)];
    }

    public int Cells { get; }
    public float CellSize { get; }
    public Vector3 Origin { get; }
    public float[] Heights { get; }
    public float Size => Cells * CellSize;

    public float this[int x, int z]
    {
        get => Heights[Math.Clamp(z, 0, Cells) * (Cells + 1) + Math.Clamp(x, 0, Cells)];
        set => Heights[z * (Cells + 1) + x] = value;
    }

    /// <summary>Corner position in world space.</summary>
    public Vector3 Corner(int x, int z) => Origin + new Vector3(x * CellSize, this[x, z], z * CellSize);

    /// <summary>Height under a world point, interpolated over the cell's two triangles; clamped at the edges.</summary>
    public float HeightAt(float x, float z)
    {
        float gx = Math.Clamp((x - Origin.X) / CellSize, 0, Cells);
        float gz = Math.Clamp((z - Origin.Z) / CellSize, 0, Cells);
        int ix = Math.Min((int)gx, Cells - 1), iz = Math.Min((int)gz, Cells - 1);
        float fx = gx - ix, fz = gz - iz;
        float h00 = this[ix, iz], h10 = this[ix + 1, iz], h01 = this[ix, iz + 1], h11 = this[ix + 1, iz + 1];
        // Cells are split along the diagonal from (0,0) to (1,1), as the terrain mesh draws them.
        float h = fx > fz ? h00 + (h10 - h00) * fx + (h11 - h10) * fz : h00 + (h11 - h01) * fx + (h01 - h00) * fz;
        return Origin.Y + h;
    }
}
