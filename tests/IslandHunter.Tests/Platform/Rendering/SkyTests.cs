/*
 * Checks the sky's colours and its clouds, which are computed from a SceneLook, a view direction
 * and a sun direction. The colour tests build directions from azimuth and elevation in degrees and
 * compare the result with the look's own colours. The cloud tests cover count, ranges,
 * repeatability by seed and drift round the circle. The look is a fresh object for each test, so
 * changing it in one does not affect another.
 */
using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class SkyTests
{
    /// <summary>
    /// Azimuth 0, 5 degrees up: the views at azimuth 180 face away from it, and the zenith is 85
    /// degrees from it.
    /// </summary>
    static readonly Vector3 LowSun = Sky.Direction(0f, 5f);

    /// <summary>A scene's look at its defaults: a clear blue midday sky with a few clouds.</summary>
    readonly SceneLook look = new();

    /// <summary>
    /// Compares red, green and blue, each strictly within the tolerance; alpha is ignored.
    /// </summary>
    static void Near(Color expected, Color actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected.R - actual.R) < tolerance && MathF.Abs(expected.G - actual.G) < tolerance && MathF.Abs(expected.B - actual.B) < tolerance,
            $"expected {expected}, got {actual}");

    /// <summary>
    /// Below the horizon the colour stays that of the horizon, even straight down.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, "top")]
    [InlineData(180f, 0f, "horizon")]
    [InlineData(180f, -30f, "horizon")]
    [InlineData(90f, -90f, "horizon")]
    public void ColorToward_AwayFromTheSun_RunsFromHorizonToZenith(float azimuth, float elevation, string expected)
    {
        var c = Sky.ColorToward(look, Sky.Direction(azimuth, elevation), LowSun);

        Near(expected == "top" ? look.SkyTop : look.SkyHorizon, c);
    }

    [Fact]
    public void ColorToward_HalfwayUp_IsBetweenAndMostlyTheZenithsBlue()
    {
        var c = Sky.ColorToward(look, Sky.Direction(180f, 30f), LowSun);

        Assert.InRange(c.B, look.SkyTop.B, look.SkyHorizon.B);
        // 30 degrees is a third of the way up, yet red must already be nearer the zenith's value,
        // so the blend can't be linear in the angle.
        Assert.True(MathF.Abs(c.R - look.SkyTop.R) < MathF.Abs(c.R - look.SkyHorizon.R), $"{c}");
    }

    [Fact]
    public void ColorToward_NextToTheSun_GlowsAndAwayItDoesNot()
    {
        look.SunGlow = new Color(1f, 0.6f, 0.2f, 0.8f);
        var sun = Sky.Direction(40f, 20f);

        var beside = Sky.ColorToward(look, Sky.Direction(45f, 20f), sun);
        var opposite = Sky.ColorToward(look, Sky.Direction(220f, 20f), sun);

        Assert.True(beside.R - beside.B > 0.3f, $"beside the sun {beside}");
        Assert.True(opposite.B > opposite.R, $"opposite {opposite}");
    }

    [Fact]
    public void Haze_TowardsALowSun_TintsHorizonAndFogAlike()
    {
        var haze = new Color(1f, 0.6f, 0.3f, 0.8f);
        look.SunHaze = haze;
        // With fog and horizon starting from the same colour, the same haze must give the same
        // result for both.
        look.FogColor = look.SkyHorizon;
        var sun = Sky.Direction(250f, 10f);

        var toward = Sky.HorizonToward(look, Sky.Direction(250f, 0f), sun);
        var away = Sky.HorizonToward(look, Sky.Direction(70f, 0f), sun);

        // The haze's alpha is its strength: facing the sun, the horizon goes 0.8 of the way to the
        // opaque haze colour.
        Near(Color.Lerp(look.SkyHorizon, haze.WithAlpha(1f), 0.8f), toward);
        Near(look.SkyHorizon, away);
        Near(toward, Sky.FogToward(look, Sky.Direction(250f, -5f), sun));
        Near(away, Sky.FogToward(look, Sky.Direction(70f, -5f), sun));
    }

    /// <summary>
    /// The count is the cover times MaxClouds, and a cover above 1, such as 3, still gives
    /// MaxClouds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, Sky.MaxClouds / 2)]
    [InlineData(1f, Sky.MaxClouds)]
    [InlineData(3f, Sky.MaxClouds)]
    public void LayoutClouds_CountFollowsTheCover(float cover, int count)
    {
        var clouds = Sky.LayoutClouds(4, cover);

        Assert.Equal(count, clouds.Length);
        Assert.All(clouds, c =>
        {
            Assert.InRange(c.Elevation, 4f, 38f);
            Assert.InRange(c.Azimuth, 0f, 360f);
            Assert.True(c.Height < c.Width && c.Height > 0f, $"{c}");
            Assert.InRange(c.Variant, 0, Sky.CloudVariants - 1);
        });
    }

    [Fact]
    public void LayoutClouds_SameSeedSameSky_OtherSeedAnother()
    {
        Assert.Equal(Sky.LayoutClouds(9, 0.4f), Sky.LayoutClouds(9, 0.4f));
        Assert.NotEqual(Sky.LayoutClouds(9, 0.4f), Sky.LayoutClouds(10, 0.4f));
    }

    [Fact]
    public void Clouds_CoverChanged_AreLaidOutAgain()
    {
        look.CloudCover = 0.25f;
        // Reading Clouds before the change means a layout kept from the old cover would fail the
        // comparison below.
        int before = look.Clouds.Length;

        look.CloudCover = 0.75f;

        Assert.Equal(Sky.LayoutClouds(look.CloudSeed, 0.75f), look.Clouds.ToArray());
        Assert.True(look.Clouds.Length > before);
    }

    /// <summary>
    /// Start plus drift times time, wrapped into 0 to 360: 350 + 0.5 * 20 = 360 becomes 0, and 10 -
    /// 0.5 * 40 = -10 becomes 350.
    /// </summary>
    [Theory]
    [InlineData(350f, 0.5f, 20f, 0f)]
    [InlineData(10f, -0.5f, 40f, 350f)]
    [InlineData(100f, 0.2f, 100f, 120f)]
    public void AzimuthAt_Drifts_AndStaysInACircle(float start, float drift, float time, float expected)
    {
        look.CloudDrift = drift;

        Assert.Equal(expected, Sky.AzimuthAt(look, new SkyCloud(start, 10f, 20f, 8f, 0, 1f), time), 3);
    }
}
