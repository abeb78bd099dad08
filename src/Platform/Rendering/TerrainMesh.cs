using System.Numerics;

namespace IslandHunter.Platform.Rendering;

/// <summary>Ground colours by height and slope: wet and dry sand at the shore, two grasses, rock on steep or high ground.</summary>
public sealed record TerrainPalette(Color WetSand, Color Sand, Color Grass, Color DarkGrass, Color Rock, Color HighRock,
    float WaterLevel, float SandHeight, float RockSlope, float HighHeight);

/// <summary>Builds flat-shaded terrain meshes from a <see cref="HeightField"/>, in square chunks for culling.</summary>
public static class TerrainMesh
{
    /// <summary>
    /// One mesh per chunk of <paramref name="chunkCells"/> cells, drawing every <paramref name="step"/>-th corner (1 = full
    /// detail). Vertices are world positions; each triangle has its own face normal and a colour from the palette.
    /// </summary>
    public static List<Mesh> Build(HeightField field, TerrainPalette palette, int step = 1, int chunkCells = 32)
    {
        step = Math.Max(1, step);
        chunkCells = Math.Max(step, chunkCells / step * step);
        var chunks = new List<Mesh>();
        for (int cz = 0; cz < field.Cells; cz += chunkCells)
            for (int cx = 0; cx < field.Cells; cx += chunkCells)
            {
                var m = new Mesh($"terrain {cx / chunkCells},{cz / chunkCells} x{step}");
                int ex = Math.Min(field.Cells, cx + chunkCells), ez = Math.Min(field.Cells, cz + chunkCells);
                for (int z = cz; z < ez; z += step)
                    for (int x = cx; x < ex; x += step)
                    {
                        int x1 = Math.Min(x + step, field.Cells), z1 = Math.Min(z + step, field.Cells);
                        var p00 = field.Corner(x, z); var p10 = field.Corner(x1, z);
                        var p01 = field.Corner(x, z1); var p11 = field.Corner(x1, z1);
                        Face(m, p00, p11, p10, palette, field.Origin.Y);
                        Face(m, p00, p01, p11, palette, field.Origin.Y);
                    }
                m.MarkChanged();
                chunks.Add(m);
            }
        return chunks;
    }

    /// <summary>
    /// Like <see cref="Build"/> but with vertices shared between cells and normals from the height slopes: a
    /// third of the vertices of the faceted form, for chunks seen from afar. Chunks are in the same order.
    /// </summary>
    public static List<Mesh> BuildSmooth(HeightField field, TerrainPalette palette, int step = 2, int chunkCells = 32)
    {
        step = Math.Max(1, step);
        chunkCells = Math.Max(step, chunkCells / step * step);
        var chunks = new List<Mesh>();
        for (int cz = 0; cz < field.Cells; cz += chunkCells)
            for (int cx = 0; cx < field.Cells; cx += chunkCells)
            {
                var m = new Mesh($"terrain {cx / chunkCells},{cz / chunkCells} x{step} smooth");
                int ex = Math.Min(field.Cells, cx + chunkCells), ez = Math.Min(field.Cells, cz + chunkCells);
                int row = 0;
                for (int z = cz; z <= ez; z += step)
                {
                    row = 0;
                    for (int x = cx; x <= ex; x += step, row++)
                    {
                        var p = field.Corner(x, z);
                        float dx = field[x + step, z] - field[x - step, z], dz = field[x, z + step] - field[x, z - step];
                        var n = Vector3.Normalize(new Vector3(-dx, 2f * step * field.CellSize, -dz));
                        m.AddVertex(p, n, ColorFor(palette, p.Y - field.Origin.Y, 1f - n.Y, p.X * 0.37f + p.Z * 0.61f));
                    }
                }
                int rows = m.VertexCount / row;
                for (int j = 0; j < rows - 1; j++)
                    for (int i = 0; i < row - 1; i++)
                    {
                        int a = j * row + i;
                        m.AddTriangle(a, a + row + 1, a + 1);
                        m.AddTriangle(a, a + row, a + row + 1);
                    }
                m.MarkChanged();
                chunks.Add(m);
            }
        return chunks;
    }

    static void Face(Mesh m, Vector3 a, Vector3 b, Vector3 c, TerrainPalette pal, float baseY)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (n.Y < 0) { n = -n; (b, c) = (c, b); }
        var color = ColorFor(pal, (a.Y + b.Y + c.Y) / 3f - baseY, 1f - n.Y, a.X * 0.37f + a.Z * 0.61f);
        int i = m.AddVertex(a, n, color);
        int j = m.AddVertex(b, n, color);
        int k = m.AddVertex(c, n, color);
        m.Indices.Add(i); m.Indices.Add(j); m.Indices.Add(k);
    }

    /// <summary>The ground colour at <paramref name="height"/> above the field's base, for a slope 0 (flat) to 1 (wall).</summary>
    public static Color ColorFor(TerrainPalette p, float height, float slope, float seed)
    {
        float jitter = Hash(seed) * 0.06f - 0.03f;
        Color c;
        if (height < p.WaterLevel + 0.3f) c = p.WetSand;
        else if (height < p.SandHeight) c = Color.Lerp(p.WetSand, p.Sand, (height - p.WaterLevel) / MathF.Max(0.01f, p.SandHeight - p.WaterLevel));
        else if (height > p.HighHeight) c = p.HighRock;
        else c = Color.Lerp(p.Grass, p.DarkGrass, Hash(seed * 1.7f));
        if (slope > p.RockSlope && height >= p.SandHeight) c = Color.Lerp(c, p.Rock, Math.Clamp((slope - p.RockSlope) * 6f, 0f, 1f));
        return new Color(c.R + jitter, c.G + jitter, c.B + jitter * 0.5f, 1f);
    }

    static float Hash(float x)
    {
        float s = MathF.Sin(x * 12.9898f) * 43758.5453f;
        return s - MathF.Floor(s);
    }
}
