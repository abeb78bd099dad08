/*
 * Reads ground colours from the painter of a generated map and checks how landscape, path, shadow,
 * lava glow, ash and sea floor each alter them. The tests that add something sample the colour
 * first, since the Add calls change the painter in place and later readings include them. Each
 * test generates its own map, so such changes don't reach the others.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Tests.Game.Content.Art;

public sealed class TerrainPainterTests
{
    /// <summary>
    /// ColorAt takes the height measured from the field's origin, so the origin's Y is taken off
    /// the ground point, and the slope is read at the same place.
    /// </summary>
    static Color At(Archipelago a, float x, float z)
    {
        var p = a.Ground(x, z);
        return a.Painter.ColorAt(x, z, p.Y - a.Field.Origin.Y, a.Slope(x, z));
    }

    /// <summary>
    /// Brightness as the eye weighs it, green most and blue least, so colours of different hue can
    /// be compared.
    /// </summary>
    static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    [Fact]
    public void ColorAt_EachIslandInItsOwnLandscapesColours()
    {
        var a = Archipelago.Generate(ArchipelagoTests.TwoIslands);

        var meadow = At(a, -52, 6);
        var ash = At(a, 40, -8);

        Assert.True(meadow.G > meadow.R && meadow.G > meadow.B, $"coast meadow {meadow}");
        Assert.True(Luma(ash) < Luma(meadow) * 0.8f, $"ash {ash} vs meadow {meadow}");
        Assert.True(Contrast.DeltaE(ash, LandscapePalette.Volcano.Ground.Grass) < Contrast.DeltaE(ash, LandscapePalette.Coast.Ground.Grass));
    }

    [Fact]
    public void ColorAt_OnAPath_TakesThePathsColourAndOffItTheGrounds()
    {
        var a = Archipelago.Generate(ArchipelagoTests.TwoIslands);

        Assert.True(a.Painter.PathAt(-48, -4) > 0.99f);
        // This place is about 8.5 m from the nearest stretch of path, far beyond its half width of
        // 1.5.
        Assert.Equal(0f, a.Painter.PathAt(-48, -16));
        Assert.True(Contrast.DeltaE(At(a, -48, -4), LandscapePalette.Coast.Path) < 8f);
        Assert.True(Contrast.DeltaE(At(a, -48, -16), LandscapePalette.Coast.Path) > 15f);
    }

    [Fact]
    public void AddShadow_DarkensUnderThePropOnly_AndOverlapsKeepTheDarker()
    {
        var a = Archipelago.Generate(ArchipelagoTests.TwoIslands);
        var before = At(a, -52, 8);
        var beside = At(a, -40, 8);

        a.Painter.AddShadow(new Vector2(-52, 8), 3f, 0.5f);
        // The weaker shadow comes second on purpose: 0.5 must remain, where adding would give 0.7
        // and overwriting 0.2.
        a.Painter.AddShadow(new Vector2(-52, 8), 3f, 0.2f);

        Assert.Equal(0.5f, a.Painter.ShadowAt(-52, 8), 3);
        // Four metres from the centre, so just outside the radius of 3.
        Assert.Equal(0f, a.Painter.ShadowAt(-52, 12));
        // A shadow of 0.5 takes a quarter off the brightness: 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(Luma(before) * 0.75f, Luma(At(a, -52, 8)), 3);
        Assert.Equal(beside, At(a, -40, 8));
    }

    [Fact]
    public void ColorAt_UnderDeepWater_IsTheSeaFloor()
    {
        var a = Archipelago.Generate(ArchipelagoTests.TwoIslands);

        Assert.True(Contrast.DeltaE(At(a, 0, -90), Palette.SeaFloor) < 1f);
    }

    [Fact]
    public void AddGlowAndAsh_TintTheGroundRoundThem()
    {
        var a = Archipelago.Generate(ArchipelagoTests.TwoIslands);
        var plain = At(a, 40, -8);

        a.Painter.AddGlow(new Vector2(40, -8), 6f);
        // Sampled before the ash is added, so the glow alone accounts for the change from plain.
        var glowing = At(a, 40, -8);
        a.Painter.AddAshField(new Vector2(56, 10), 8f);

        Assert.True(glowing.R - glowing.B > plain.R - plain.B + 0.1f, $"{glowing} vs {plain}");
        Assert.True(Luma(At(a, 56, 10)) > Luma(plain), "ash is paler than the volcano's ground");
    }
}
