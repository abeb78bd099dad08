/*
 * Checks colours and light through the values that drive drawing, without rendering a picture.
 * Contrast.DeltaE is itself tested on known pairs before the deer's coat is measured with it
 * against each landscape's palette. The atmosphere tests apply a look to a SceneLook and compare
 * the result with the look's own settings. The lava tests compare ground colour before and after a
 * flow is laid, and follow the glow through its period.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Art;

/// <summary>The look as a player sees it: animals against their ground, the two times of day, lava's glow.</summary>
public sealed class LookTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("#000000", "#000000", 0f, 0.01f)]
    [InlineData("#000000", "#FFFFFF", 99f, 101f)]
    [InlineData("#7DB144", "#5E9A3A", 5f, 15f)]
    public void DeltaE_MeasuresHowFarApartColoursLook(string a, string b, float least, float most) =>
        Assert.InRange(Contrast.DeltaE(Color.FromHex(a), Color.FromHex(b)), least, most);

    [Theory]
    [InlineData(Landscape.Coast)]
    [InlineData(Landscape.Jungle)]
    [InlineData(Landscape.Volcano)]
    public void DeerCoat_StandsOutFromEveryLandscapesGroundAndBark(Landscape kind) =>
        Assert.True(Contrast.Weakest(Palette.Fur, LandscapePalette.For(kind)) >= Contrast.StandOut,
            $"{kind}: {Contrast.Weakest(Palette.Fur, LandscapePalette.For(kind))}");

    [Fact]
    public void Deer_IsDrawnRimLit_WithAShadowAlongItsBody()
    {
        var deer = Deer.Build("Deer", Vector3.Zero);

        // The one shared material instance is required, not merely an equal one.
        Assert.All(deer.GetComponentsInChildren<MeshRenderer>(), r => Assert.Same(Palette.AnimalLit, r.SharedMaterial));
        Assert.True(Palette.AnimalLit.RimLight > 0f);
        var shadow = deer.GetComponent<BlobShadow>()!;
        Assert.True(shadow.Length > shadow.Radius, "a deer's shadow is longer than it is wide");
    }

    public static TheoryData<string> Times => new() { "Midday", "GoldenEvening" };

    /// <summary>
    /// Any name other than "Midday" gives the evening, so a third time of day needs its own case
    /// here as well as in Times.
    /// </summary>
    static Atmosphere Time(string name) => name == "Midday" ? Atmosphere.Midday : Atmosphere.GoldenEvening;

    [Theory]
    [MemberData(nameof(Times))]
    public void Apply_SetsTheSkyAndASunShiningFromIt(string name)
    {
        var look = Time(name);

        var sky = new Node("Look").AddComponent<SceneLook>();
        var sun = look.Apply(sky);

        Assert.Equal("Sun", sun.Name);
        // Light travels away from the sun, hence the minus sign. For unit vectors a dot product of
        // 0.999 allows about 2.6 degrees of error.
        Assert.True(Vector3.Dot(sun.Forward, -look.TowardsSun) > 0.999f, $"{sun.Forward} vs {look.TowardsSun}");
        Assert.Equal(look.SunLight, sun.GetComponent<Light>()!.Color);
        // Fog in the horizon's colour lets distant ground fade into the sky without a visible
        // edge.
        Assert.Equal(sky.SkyHorizon, sky.FogColor);
        Assert.Equal(look.SkyTop, sky.SkyTop);
        Assert.Equal(look.CloudCover, sky.CloudCover);
        Assert.True(sky.Fog);
    }

    [Fact]
    public void GoldenEvening_IsALowWarmSunWithAGoldenHorizon()
    {
        var day = Atmosphere.Midday;
        var evening = Atmosphere.GoldenEvening;

        Assert.True(day.SunElevation > 45f);
        Assert.InRange(evening.SunElevation, 5f, 20f);
        // Red over blue measures warmth independently of how bright each light is.
        Assert.True(evening.SunLight.R / evening.SunLight.B > 1.5f * day.SunLight.R / day.SunLight.B);
        Assert.True(evening.SunHaze.A > day.SunHaze.A + 0.3f);
        Assert.True(evening.SkyHorizon.R > evening.SkyHorizon.B);
    }

    [Fact]
    public void LavaFlow_RunsOverTheGround_AndWarmsIt()
    {
        var map = Archipelago.Generate(ArchipelagoTests.TwoIslands);
        ReadOnlySpan<Vector2> line = stackalloc Vector2[] { new(48, -6), new(48, -14), new(50, -22) };
        // Must be read before the flow is laid, because Lava.Flow changes the map's painter. The
        // later reading uses the same place, height and slope, so just the paint can differ.
        var before = map.Painter.ColorAt(49, -14, map.Field.HeightAt(49, -14), 0.2f);

        var flow = Lava.Flow(map, line, 3f, 1);

        var mesh = flow.GetComponent<MeshRenderer>()!.Mesh!;
        // Each vertex is held 0.08 above the ground at its own place, so the flow follows the
        // slope without sinking into it.
        Assert.All(mesh.Positions, p => Assert.Equal(map.Field.HeightAt(p.X, p.Z) + 0.08f, p.Y, 3));
        Assert.True(flow.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit);
        var after = map.Painter.ColorAt(49, -14, map.Field.HeightAt(49, -14), 0.2f);
        Assert.True(after.R - after.B > before.R - before.B + 0.1f);
    }

    /// <summary>
    /// The rows follow a wave around 0.91 with a swing of 0.09: the middle at 0, the top at a
    /// quarter period, the bottom at three quarters. At 5.25 periods it is back at the top, which
    /// shows that it repeats.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.91f)]
    [InlineData(LavaGlow.Period / 4f, 1f)]
    [InlineData(LavaGlow.Period * 0.75f, 0.82f)]
    [InlineData(LavaGlow.Period * 5.25f, 1f)]
    public void LavaGlow_Breathes(float time, float brightness) =>
        Assert.Equal(brightness, LavaGlow.Brightness(time), 3);
}
