using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>Builds terrain meshes from a <see cref="HeightField"/>, in square chunks for culling.</summary>
public static class TerrainMesh
{
    /// <summary>
    /// How much of each near triangle's own face normal is mixed into the smooth normals of its corners: enough for
    /// the low-poly facets to show, little enough that the two halves of a cell are not lit light and dark.
    /// </summary>
    public const float Faceting = 0.35f;

    /// <summary>
    /// One mesh per chunk of <paramref name="chunkCells"/> cells, drawing every <paramref name="step"/>-th corner (1 = full
    /// detail). Vertices are world positions; each triangle has its own three vertices, with normals between the
    /// face's and the ground's smooth ones, and colours taken at the corners so that they run on across cells.
    /// </summary>
    public static List<Mesh> Build(HeightField field, ITerrainColoring colors, int step = 1, int chunkCells = 32)
    {
        step = Math.Max(1, step);
        chunkCells = Math.Max(step, chunkCells / step * step);
        var chunks = new List<Mesh>();
        for (int cz = 0; cz < field.Cells; cz += chunkCells)
            for (int cx = 0; cx < field.Cells; cx += chunkCells)
            {
                var m = new Mesh($"terrain {cx / chunkCells},{cz / chunkCells} x{step}");
                int ex = Math.Min(field.Cells, cx + chunkCells), ez = Math.Min(field.Cells, cz + chunkCells);
                var corners = new CornerCache(field, colors, step, cx, cz, ex, ez);
                for (int z = cz; z < ez; z += step)
                    for (int x = cx; x < ex; x += step)
                    {
                        int x1 = Math.Min(x + step, field.Cells), z1 = Math.Min(z + step, field.Cells);
                        Face(m, corners, (x, z), (x1, z1), (x1, z));
                        Face(m, corners, (x, z), (x, z1), (x1, z1));
                    }
                m.MarkChanged();
                chunks.Add(m);
            }
        return chunks;
    }

    /// <summary>
    /// Like <see cref="Build"/> but with vertices shared between cells and smooth normals: a third of the vertices
    /// of the faceted form, for chunks seen from afar. Chunks are in the same order. With a
    /// <paramref name="borderStep"/> of half the step, the chunk's edges also carry the corners in between, as
    /// the near chunks beside it draw them, so no crack opens where a far chunk meets a near one.
    /// </summary>
    public static List<Mesh> BuildSmooth(HeightField field, ITerrainColoring colors, int step = 2, int chunkCells = 32, int borderStep = 0)
    {
        step = Math.Max(1, step);
        chunkCells = Math.Max(step, chunkCells / step * step);
        bool split = borderStep > 0 && borderStep * 2 == step;
        var chunks = new List<Mesh>();
        for (int cz = 0; cz < field.Cells; cz += chunkCells)
            for (int cx = 0; cx < field.Cells; cx += chunkCells)
            {
                var m = new Mesh($"terrain {cx / chunkCells},{cz / chunkCells} x{step} smooth");
                int ex = Math.Min(field.Cells, cx + chunkCells), ez = Math.Min(field.Cells, cz + chunkCells);
                var chunk = new SmoothChunk(m, new CornerCache(field, colors, split ? borderStep : step, cx, cz, ex, ez), step, split, cx, cz, ex, ez);
                for (int z = cz; z < ez; z += step)
                    for (int x = cx; x < ex; x += step)
                    {
                        int x1 = Math.Min(x + step, field.Cells), z1 = Math.Min(z + step, field.Cells);
                        chunk.Triangle((x, z), (x1, z1), (x1, z));
                        chunk.Triangle((x, z), (x, z1), (x1, z1));
                    }
                m.MarkChanged();
                chunks.Add(m);
            }
        return chunks;
    }

    /// <summary>The ground's normal at a corner from the height differences <paramref name="step"/> corners either side.</summary>
    public static Vector3 SmoothNormal(HeightField field, int x, int z, int step)
    {
        float dx = field[x + step, z] - field[x - step, z], dz = field[x, z + step] - field[x, z - step];
        return Vector3.Normalize(new Vector3(-dx, 2f * step * field.CellSize, -dz));
    }

    static void Face(Mesh m, CornerCache corners, (int X, int Z) a, (int X, int Z) b, (int X, int Z) c)
    {
        var pa = corners.Position(a); var pb = corners.Position(b); var pc = corners.Position(c);
        var face = Vector3.Normalize(Vector3.Cross(pb - pa, pc - pa));
        if (face.Y < 0) { face = -face; (b, c) = (c, b); (pb, pc) = (pc, pb); }
        int i = m.AddVertex(pa, Blend(corners.Normal(a), face), corners.Color(a));
        int j = m.AddVertex(pb, Blend(corners.Normal(b), face), corners.Color(b));
        int k = m.AddVertex(pc, Blend(corners.Normal(c), face), corners.Color(c));
        m.Indices.Add(i); m.Indices.Add(j); m.Indices.Add(k);
    }

    static Vector3 Blend(Vector3 smooth, Vector3 face) => Vector3.Normalize(Vector3.Lerp(smooth, face, Faceting));

    /// <summary>Positions, smooth normals and colours of one chunk's corners, each worked out once.</summary>
    sealed class CornerCache
    {
        readonly HeightField field;
        readonly ITerrainColoring colors;
        readonly int step, x0, z0, row;
        readonly Vector3[] normals;
        readonly Color[] colorsAt;
        readonly bool[] done;

        public CornerCache(HeightField field, ITerrainColoring colors, int step, int x0, int z0, int x1, int z1)
        {
            this.field = field;
            this.colors = colors;
            this.step = step;
            this.x0 = x0;
            this.z0 = z0;
            row = x1 - x0 + 1;
            int n = row * (z1 - z0 + 1);
            normals = new Vector3[n];
            colorsAt = new Color[n];
            done = new bool[n];
        }

        public Vector3 Position((int X, int Z) c) => field.Corner(c.X, c.Z);

        public Vector3 Normal((int X, int Z) c) => normals[Fill(c)];

        public Color Color((int X, int Z) c) => colorsAt[Fill(c)];

        int Fill((int X, int Z) c)
        {
            int i = (c.Z - z0) * row + (c.X - x0);
            if (done[i]) return i;
            var n = SmoothNormal(field, c.X, c.Z, step);
            var p = field.Corner(c.X, c.Z);
            normals[i] = n;
            colorsAt[i] = colors.ColorAt(p.X, p.Z, p.Y - field.Origin.Y, 1f - n.Y);
            done[i] = true;
            return i;
        }
    }

    /// <summary>Shared vertices of one far chunk, with the in-between corners on its edges when they are split.</summary>
    sealed class SmoothChunk(Mesh mesh, CornerCache corners, int step, bool split, int cx, int cz, int ex, int ez)
    {
        readonly Dictionary<(int, int), int> vertices = new();
        readonly List<int> polygon = new(5);

        public void Triangle((int X, int Z) a, (int X, int Z) b, (int X, int Z) c)
        {
            polygon.Clear();
            int apex = -1;
            Edge(a, b, ref apex);
            Edge(b, c, ref apex);
            Edge(c, a, ref apex);
            // Fanned from an edge's middle corner, no triangle of the fan lies along a single edge.
            int start = Math.Max(0, apex), n = polygon.Count;
            for (int i = 1; i + 1 < n; i++)
                mesh.AddTriangle(polygon[start], polygon[(start + i) % n], polygon[(start + i + 1) % n]);
        }

        void Edge((int X, int Z) from, (int X, int Z) to, ref int apex)
        {
            polygon.Add(Vertex(from));
            if (!split || !OnBorder(from, to)) return;
            if (apex < 0) apex = polygon.Count;
            polygon.Add(Vertex(((from.X + to.X) / 2, (from.Z + to.Z) / 2)));
        }

        bool OnBorder((int X, int Z) p, (int X, int Z) q)
        {
            if (p.Z == q.Z && Math.Abs(p.X - q.X) == step) return p.Z == cz || p.Z == ez;
            if (p.X == q.X && Math.Abs(p.Z - q.Z) == step) return p.X == cx || p.X == ex;
            return false;
        }

        int Vertex((int X, int Z) c)
        {
            if (vertices.TryGetValue(c, out int i)) return i;
            i = mesh.AddVertex(corners.Position(c), corners.Normal(c), corners.Color(c));
            vertices[c] = i;
            return i;
        }
    }
}
