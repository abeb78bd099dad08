/*
 * Checks that terrain meshes follow their height field in shape, colour and shading, at full and
 * at coarser steps. Hills makes the field, TerrainMesh.Build or BuildSmooth cuts it into chunks,
 * and the tests compare vertices, normals and areas with the field itself. The last test runs a
 * Terrain component and lets the quality level choose its step. That level is static, so the
 * constructor and Dispose both set it to 2.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

using IslandHunter.Tests.Platform.Geometry;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class TerrainTests : IDisposable
{
    static readonly TerrainPalette Pal = new(new(0.7f, 0.6f, 0.4f), new(0.9f, 0.8f, 0.5f), new(0.4f, 0.7f, 0.3f), new(0.3f, 0.6f, 0.2f),
        new(0.5f, 0.5f, 0.5f), new(0.6f, 0.6f, 0.6f), 1f, 2f, 0.4f, 20f);

    public TerrainTests() => QualitySettings.SetQualityLevel(2);

    public void Dispose() => QualitySettings.SetQualityLevel(2);

    static HeightField Hills(int cells = 8)
    {
        // Cells are 2 units wide and the origin is at minus cells, so the field is centred on
        // zero: 8 cells run from -8 to 8.
        var f = new HeightField(cells, 2f, new Vector3(-cells, 0, -cells));
        // The loops include cells itself because heights sit on corners, one more per side than
        // there are cells.
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++) f[x, z] = MathF.Sin(x * 0.9f) * 3f + z * 0.5f + 2f;
        return f;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void Build_Chunks_FaceUpAndCoverTheField(int step, bool smooth)
    {
        var field = Hills();
        var chunks = smooth ? TerrainMesh.BuildSmooth(field, Pal, step, 4) : TerrainMesh.Build(field, Pal, step, 4);

        // 8 cells in chunks of 4 make 2 by 2 chunks.
        Assert.Equal(4, chunks.Count);
        // Two triangles per square of step by step cells: 128 at step 1 and 32 at step 2.
        Assert.Equal(2 * (8 / step) * (8 / step), chunks.Sum(c => c.TriangleCount));
        foreach (var m in chunks)
        {
            MeshChecks.AssertWoundWithNormals(m);
            Assert.All(m.Normals, n => Assert.True(n.Y > 0));
            Assert.All(m.Positions, p => Assert.True(MathF.Abs(field.HeightAt(p.X, p.Z) - p.Y) < 1e-3f, $"{p}"));
        }
    }

    [Fact]
    public void HeightAt_InsideACell_LiesOnTheDrawnTriangle()
    {
        var field = Hills();
        var mesh = TerrainMesh.Build(field, Pal, 1, 8)[0];
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]]; var b = mesh.Positions[mesh.Indices[t + 1]]; var c = mesh.Positions[mesh.Indices[t + 2]];
            // The middle of a triangle shows which diagonal splits the cell. If HeightAt split it
            // along the other one, corners would still agree but this point would not, wherever
            // the cell isn't flat.
            var p = (a + b + c) / 3f;
            Assert.True(MathF.Abs(p.Y - field.HeightAt(p.X, p.Z)) < 1e-3f, $"{p}");
        }
    }

    /// <summary>
    /// Height 8 is grass on the flat but rock at slope 0.9, so a steep slope wins over the height
    /// band.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, "sand")]
    [InlineData(8f, 0f, "grass")]
    [InlineData(8f, 0.9f, "rock")]
    [InlineData(25f, 0f, "high")]
    public void ColorFor_HeightAndSlope_PicksTheBand(float height, float slope, string band)
    {
        var c = Pal.ColorAt(0.3f, 0f, height, slope);
        var expected = band switch { "sand" => Pal.WetSand, "grass" => Pal.Grass, "rock" => Pal.Rock, _ => Pal.HighRock };
        float tolerance = band == "grass" ? 0.15f : 0.04f;
        Assert.True(MathF.Abs(c.R - expected.R) < tolerance && MathF.Abs(c.G - expected.G) < tolerance, $"{band}: {c} vs {expected}");
    }

    [Fact]
    public void Build_SharedCorner_HasOneColourAndSoftenedShading()
    {
        var field = Hills(16);
        // A chunk as large as the field gives a single mesh, so all the triangles round a corner
        // are found in it.
        var mesh = TerrainMesh.Build(field, Pal, 1, 16)[0];
        var lowSun = Vector3.Normalize(new Vector3(0.8f, 0.35f, 0.3f));
        var corners = new Dictionary<Vector3, List<int>>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // Vertices are grouped by exactly equal positions, so the copies of a corner must not
            // differ even by rounding.
            if (!corners.TryGetValue(mesh.Positions[i], out var list)) corners[mesh.Positions[i]] = list = new List<int>();
            list.Add(i);
        }
        float worstLit = 0f, worstFaces = 0f;
        foreach (var list in corners.Values)
        {
            // One colour per corner: no patchwork of cells in two greens.
            Assert.All(list, i => Assert.Equal(mesh.Colors[list[0]], mesh.Colors[i]));
            float lo = float.MaxValue, hi = float.MinValue, faceLo = float.MaxValue, faceHi = float.MinValue;
            foreach (int i in list)
            {
                float lit = Vector3.Dot(mesh.Normals[i], lowSun);
                lo = MathF.Min(lo, lit); hi = MathF.Max(hi, lit);
                // Integer division finds the start of the triangle that uses vertex i: index
                // position 7 gives 7 / 3 * 3 = 6.
                int t = mesh.Indices.IndexOf(i) / 3 * 3;
                var a = mesh.Positions[mesh.Indices[t]]; var b = mesh.Positions[mesh.Indices[t + 1]]; var c = mesh.Positions[mesh.Indices[t + 2]];
                // The light on the bare face, from the cross product of its edges, is what the
                // softened vertex normal is measured against.
                float face = Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), lowSun);
                faceLo = MathF.Min(faceLo, face); faceHi = MathF.Max(faceHi, face);
            }
            worstLit = MathF.Max(worstLit, hi - lo);
            worstFaces = MathF.Max(worstFaces, faceHi - faceLo);
        }
        // The triangles meeting at a corner are lit much more alike than their bare faces would be.
        Assert.True(worstFaces > 0.2f, $"the hills are too gentle to tell ({worstFaces})");
        Assert.True(worstLit < worstFaces * 0.5f, $"corner shading spread {worstLit} vs faces {worstFaces}");
    }

    /// <summary>
    /// With a border step of 1 the coarse chunks keep the fine corners along their edges; with 0
    /// they skip some, which shows that the test can see a gap.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void BuildSmooth_FarChunkEdges_MeetTheNearChunksWithoutGaps(int borderStep)
    {
        var field = Hills(16);
        var near = TerrainMesh.Build(field, Pal, 1, 8);
        var far = TerrainMesh.BuildSmooth(field, Pal, 2, 8, borderStep);
        var farCorners = far.SelectMany(m => m.Positions).ToHashSet();
        // The line where the chunks meet, -16 + 8 * 2 = 0, which serves for X and Z alike since
        // the field is square and centred.
        float seam = field.Origin.X + 8 * field.CellSize;
        var nearOnSeams = near.SelectMany(m => m.Positions).Where(p => MathF.Abs(p.X - seam) < 1e-4f || MathF.Abs(p.Z - seam) < 1e-4f).Distinct().ToList();

        // Looked up by exact position: even a slight difference in height would leave a crack and
        // counts as missing.
        int missing = nearOnSeams.Count(p => !farCorners.Contains(p));

        if (borderStep == 1) Assert.Equal(0, missing);
        else Assert.True(missing > 0, "without the border step the far edges skip the near corners");
        foreach (var m in far)
        {
            MeshChecks.AssertWoundWithNormals(m);
            Assert.All(m.Normals, n => Assert.True(n.Y > 0));
        }
        // Seen from above, the far chunks must cover the field's whole square: a hole would lower
        // the sum and an overlap raise it.
        Assert.Equal(field.Size * field.Size, far.Sum(ProjectedArea), 1);
    }

    static float ProjectedArea(Mesh m)
    {
        float area = 0f;
        for (int i = 0; i < m.Indices.Count; i += 3)
        {
            var a = m.Positions[m.Indices[i]]; var b = m.Positions[m.Indices[i + 1]]; var c = m.Positions[m.Indices[i + 2]];
            // Half the absolute cross product of two edges in X and Z; heights drop out, and the
            // winding doesn't matter.
            area += MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z)) * 0.5f;
        }
        return area;
    }

    [Fact]
    public void Terrain_QualityDropsToLow_DrawsHalfDetailNextFrame()
    {
        using var w = new TestWorld();
        var terrain = new Node("t").AddComponent(new Terrain { Field = Hills(16), Palette = Pal, Material = new Material("g", Color.White), ChunkCells = 8 });
        w.Step();
        Assert.Equal(1, terrain.ActiveStep);
        int fine = terrain.Chunks.Sum(c => c.Mesh!.TriangleCount);

        QualitySettings.SetQualityLevel(0, false);
        // The terrain takes up the new level during a step, so its chunks are read after this one.
        w.Step();

        Assert.Equal(2, terrain.ActiveStep);
        // Doubling the step halves the squares along both axes, which leaves a quarter of the
        // triangles.
        Assert.Equal(fine / 4, terrain.Chunks.Sum(c => c.Mesh!.TriangleCount));
    }
}
