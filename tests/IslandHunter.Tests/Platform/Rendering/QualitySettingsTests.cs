/*
 * Checks that the quality level switches its settings together, reports real changes and reaches a
 * running water surface. The level is static and outlives a test, so the constructor and Dispose
 * both set it to 2. Tests move it from there and read the result through Current, GetQualityLevel
 * or the meshes.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class QualitySettingsTests : IDisposable
{
    public QualitySettingsTests() => QualitySettings.SetQualityLevel(2);

    public void Dispose() => QualitySettings.SetQualityLevel(2);

    [Fact]
    public void SetQualityLevel_LowThenHigh_SwitchesEverySettingAndTellsOnce()
    {
        // Subscribing after the constructor has set level 2 keeps that call out of the list.
        var seen = new List<(string, bool)>();
        void OnChanged(QualityLevel l, bool e) => seen.Add((l.Name, e));
        QualitySettings.Changed += OnChanged;
        try
        {
            QualitySettings.SetQualityLevel(0, false);
            var low = QualitySettings.Current;
            // Level 0 is already current, so this call must raise no event: three calls, two
            // entries in seen.
            QualitySettings.SetQualityLevel(0, false);
            QualitySettings.SetQualityLevel(2, true);
            var high = QualitySettings.Current;

            Assert.Equal(new[] { ("Low", false), ("High", true) }, seen);
            Assert.Equal(2, QualitySettings.GetQualityLevel());
            Assert.True(low.AntiAliasing == 0 && high.AntiAliasing > 0);
            Assert.True(low.DrawDistance < high.DrawDistance);
            Assert.True(!low.ShadowBlobs && high.ShadowBlobs);
            Assert.True(low.TerrainStep > high.TerrainStep);
            Assert.True(!low.WaterAnimation && high.WaterAnimation);
            Assert.True(low.FarOutlines && !high.FarOutlines);
        }
        finally { QualitySettings.Changed -= OnChanged; }
    }

    /// <summary>
    /// Indices outside 0 to 2 go to the nearest end: -3 gives 0 and 9 gives 2.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void SetQualityLevel_AnyIndex_ClampsToKnownLevels(int asked, int got)
    {
        QualitySettings.SetQualityLevel(asked, false);
        Assert.Equal(got, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void WaterSurface_AtLowAndHigh_StillThenMoving()
    {
        using var w = new TestWorld();
        var water = new Node("sea").AddComponent(new WaterSurface { Size = 40, Cells = 8, WaveHeight = 0.5f });
        var renderer = water.Node.GetComponent<MeshRenderer>()!;
        w.Step(10);
        // ToArray takes a snapshot of the heights, so the next ten steps can't change what they
        // are compared with.
        var moving = water.Mesh!.Positions.Select(p => p.Y).ToArray();
        w.Step(10);
        Assert.NotEqual(moving, water.Mesh.Positions.Select(p => p.Y).ToArray());
        Assert.Same(water.Mesh, renderer.Mesh);

        QualitySettings.SetQualityLevel(0, false);
        w.Step();

        // At low the renderer shows another mesh, flat and with fewer triangles, while water.Mesh
        // still holds the fine grid.
        Assert.NotSame(water.Mesh, renderer.Mesh);
        Assert.All(renderer.Mesh!.Positions, p => Assert.Equal(0f, p.Y));
        Assert.True(renderer.Mesh.TriangleCount < water.Mesh.TriangleCount);
    }
}
