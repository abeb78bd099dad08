/*
 * Checks the water's grid, which is fine in the middle and coarser towards the rim, and the waves
 * that move on it.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class WaterSurfaceTests
{
    /// <summary>
    /// A detail of 0, or one wider than the water, gives even cells: 400 / 16 = 25 and 100 / 8 =
    /// 12.5.
    /// </summary>
    [Theory]
    [InlineData(400f, 16, 0f)]
    [InlineData(900f, 64, 380f)]
    [InlineData(100f, 8, 200f)]
    public void GridLines_RunRimToRim_FineInTheMiddle(float size, int cells, float detail)
    {
        var lines = WaterSurface.GridLines(size, cells, detail);

        Assert.Equal(cells + 1, lines.Length);
        Assert.Equal(-size / 2f, lines[0], 3);
        Assert.Equal(size / 2f, lines[^1], 3);
        var steps = lines.Zip(lines.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(steps, d => Assert.True(d > 0f));
        int middle = cells / 2;
        if (detail > 0f && detail < size)
        {
            // Three quarters of the cells, rounded down to an even number, share the detail width:
            // 48 of 64 cells over 380 make steps of about 7.92.
            Assert.Equal(detail / (cells * 3 / 4 / 2 * 2), steps[middle], 3);
            Assert.True(steps[0] > 2f * steps[middle], "the cells grow towards the rim");
        }
        else Assert.All(steps, d => Assert.Equal(size / cells, d, 3));
    }

    [Fact]
    public void Animate_WavesInTheFineMiddle_CalmWhereCellsAreCoarse()
    {
        using var w = new TestWorld();
        var water = new Node("sea").AddComponent(new WaterSurface { Size = 600f, Cells = 32, DetailSize = 120f, WaveLength = 24f, WaveHeight = 0.5f });

        water.Animate(1.3f);

        var pos = water.Mesh!.Positions;
        Assert.Contains(pos, p => MathF.Abs(p.X) < 40f && MathF.Abs(p.Z) < 40f && MathF.Abs(p.Y) > 0.1f);
        // The rim lies at 300, so this takes the outer 50 units on all sides, where the height
        // must be exactly 0.
        Assert.All(pos.Where(p => MathF.Abs(p.X) > 250f || MathF.Abs(p.Z) > 250f), p => Assert.Equal(0f, p.Y));
    }
}
