using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Art;

public sealed class GroundShadowsTests
{
    /// <summary>Ground 3 m over a sea at 2 m, except a strip of sea along x below 0.</summary>
    static HeightField Ground()
    {
        var field = new HeightField(40, 2f, new Vector3(-40, 0, -40));
        for (int z = 0; z <= 40; z++)
            for (int x = 0; x <= 40; x++) field[x, z] = x < 20 ? 1f : 3f;
        return field;
    }

    static (Vector3 Darkest, MeshRenderer Renderer) Darkest(Node parent)
    {
        var r = parent.GetComponentsInChildren<MeshRenderer>().Single();
        var m = r.Mesh!;
        int best = 0;
        for (int i = 1; i < m.VertexCount; i++) if (m.Colors[i].A > m.Colors[best].A) best = i;
        return (m.Positions[best], r);
    }

    /// <summary>
    /// A crown 6 m up throws its shadow away from the sun, as far as the sun's height makes it: a little way at
    /// midday, further in the evening but no further than the lowest sun allows; it lies on the ground, drawn only
    /// where the quality level has shadows.
    /// </summary>
    [Theory]
    [InlineData(62f)]
    [InlineData(12f)]
    public void Crown_ThrowsItsShadowAwayFromTheSunAsFarAsTheSunIsLow(float elevation)
    {
        using var w = new TestWorld();
        var field = Ground();
        var towardsSun = Sky.Direction(90f, elevation);
        var shadows = new GroundShadows(field, towardsSun, 2f);
        shadows.Round(new Vector3(20, 3, 0), new Vector2(20, 0), 6f, 2.5f, 0.5f);
        var parent = new Node("Shadows");
        shadows.Build(parent, "Shadows");

        var (dark, r) = Darkest(parent);
        float expected = 6f / MathF.Tan(MathF.Max(elevation, GroundShadows.LowestSun) * MathF.PI / 180f);
        Assert.True(dark.X < 20f, $"the shadow at {dark} falls towards the sun (east)");
        Assert.InRange(20f - dark.X, expected * 0.6f, expected * 1.3f);
        Assert.Equal(3f + GroundShadows.Lift, dark.Y, 2);
        Assert.True(r.GroundShadow && r.Detail && r.SharedMaterial!.Transparent);
    }

    /// <summary>A jetty's deck over the sea throws its outline onto the water, not onto the sea floor beneath it.</summary>
    [Fact]
    public void Deck_OverTheSea_LaysItsShadowOnTheWater()
    {
        using var w = new TestWorld();
        var shadows = new GroundShadows(Ground(), Sky.Direction(0f, 60f), 2f);
        var deck = new Node("Deck") { LocalPosition = new Vector3(-20, 2.7f, 0), LocalScale = new Vector3(2.4f, 0.3f, 14f) };
        shadows.Deck(deck, 0.45f);
        var parent = new Node("Shadows");
        shadows.Build(parent, "Shadows");

        var mesh = parent.GetComponentsInChildren<MeshRenderer>().Single().Mesh!;
        Assert.All(mesh.Positions, p => Assert.Equal(2f + GroundShadows.Lift, p.Y, 3));
        Assert.Contains(mesh.Colors, c => c.A >= 0.45f - 1e-4f);
    }
}
