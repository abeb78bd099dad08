using System.Numerics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Scene;
using IslandHunter.Tests.Support;
using Xunit;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class TerrainTests : IDisposable
{
    static readonly TerrainPalette Pal = new(new(0.7f, 0.6f, 0.4f), new(0.9f, 0.8f, 0.5f), new(0.4f, 0.7f, 0.3f), new(0.3f, 0.6f, 0.2f),
        new(0.5f, 0.5f, 0.5f), new(0.6f, 0.6f, 0.6f), 1f, 2f, 0.4f, 20f);

    public TerrainTests() => QualitySettings.SetQualityLevel(2);

    public void Dispose() => QualitySettings.SetQualityLevel(2);

    static HeightField Hills(int cells = 8)
    {
        var f = new HeightField(cells, 2f, new Vector3(-cells, 0, -cells));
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

        Assert.Equal(4, chunks.Count);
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
            var p = (a + b + c) / 3f;
            Assert.True(MathF.Abs(p.Y - field.HeightAt(p.X, p.Z)) < 1e-3f, $"{p}");
        }
    }

    [Theory]
    [InlineData(0.5f, 0f, "sand")]
    [InlineData(8f, 0f, "grass")]
    [InlineData(8f, 0.9f, "rock")]
    [InlineData(25f, 0f, "high")]
    public void ColorFor_HeightAndSlope_PicksTheBand(float height, float slope, string band)
    {
        var c = TerrainMesh.ColorFor(Pal, height, slope, 0.3f);
        var expected = band switch { "sand" => Pal.WetSand, "grass" => Pal.Grass, "rock" => Pal.Rock, _ => Pal.HighRock };
        float tolerance = band == "grass" ? 0.15f : 0.04f;
        Assert.True(MathF.Abs(c.R - expected.R) < tolerance && MathF.Abs(c.G - expected.G) < tolerance, $"{band}: {c} vs {expected}");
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
        w.Step();

        Assert.Equal(2, terrain.ActiveStep);
        Assert.Equal(fine / 4, terrain.Chunks.Sum(c => c.Mesh!.TriangleCount));
    }
}
