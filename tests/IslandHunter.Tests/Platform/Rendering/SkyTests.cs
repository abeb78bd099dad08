using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class SkyTests : IDisposable
{
    static readonly Vector3 LowSun = Sky.Direction(0f, 5f);

    public SkyTests() => RenderSettings.Reset();

    public void Dispose() => RenderSettings.Reset();

    static void Near(Color expected, Color actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected.R - actual.R) < tolerance && MathF.Abs(expected.G - actual.G) < tolerance && MathF.Abs(expected.B - actual.B) < tolerance,
            $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, "top")]
    [InlineData(180f, 0f, "horizon")]
    [InlineData(180f, -30f, "horizon")]
    [InlineData(90f, -90f, "horizon")]
    public void ColorToward_AwayFromTheSun_RunsFromHorizonToZenith(float azimuth, float elevation, string expected)
    {
        var c = Sky.ColorToward(Sky.Direction(azimuth, elevation), LowSun);

        Near(expected == "top" ? RenderSettings.SkyTop : RenderSettings.SkyHorizon, c);
    }

    [Fact]
    public void ColorToward_HalfwayUp_IsBetweenAndMostlyTheZenithsBlue()
    {
        var c = Sky.ColorToward(Sky.Direction(180f, 30f), LowSun);

        Assert.InRange(c.B, RenderSettings.SkyTop.B, RenderSettings.SkyHorizon.B);
        Assert.True(MathF.Abs(c.R - RenderSettings.SkyTop.R) < MathF.Abs(c.R - RenderSettings.SkyHorizon.R), $"{c}");
    }

    [Fact]
    public void ColorToward_NextToTheSun_GlowsAndAwayItDoesNot()
    {
        RenderSettings.SunGlow = new Color(1f, 0.6f, 0.2f, 0.8f);
        var sun = Sky.Direction(40f, 20f);

        var beside = Sky.ColorToward(Sky.Direction(45f, 20f), sun);
        var opposite = Sky.ColorToward(Sky.Direction(220f, 20f), sun);

        Assert.True(beside.R - beside.B > 0.3f, $"beside the sun {beside}");
        Assert.True(opposite.B > opposite.R, $"opposite {opposite}");
    }

    [Fact]
    public void Haze_TowardsALowSun_TintsHorizonAndFogAlike()
    {
        var haze = new Color(1f, 0.6f, 0.3f, 0.8f);
        RenderSettings.SunHaze = haze;
        RenderSettings.FogColor = RenderSettings.SkyHorizon;
        var sun = Sky.Direction(250f, 10f);

        var toward = Sky.HorizonToward(Sky.Direction(250f, 0f), sun);
        var away = Sky.HorizonToward(Sky.Direction(70f, 0f), sun);

        Near(Color.Lerp(RenderSettings.SkyHorizon, haze.WithAlpha(1f), 0.8f), toward);
        Near(RenderSettings.SkyHorizon, away);
        Near(toward, Sky.FogToward(Sky.Direction(250f, -5f), sun));
        Near(away, Sky.FogToward(Sky.Direction(70f, -5f), sun));
    }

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
        RenderSettings.CloudCover = 0.25f;
        int before = Sky.Clouds.Length;

        RenderSettings.CloudCover = 0.75f;

        Assert.Equal(Sky.LayoutClouds(RenderSettings.CloudSeed, 0.75f), Sky.Clouds.ToArray());
        Assert.True(Sky.Clouds.Length > before);
    }

    [Theory]
    [InlineData(350f, 0.5f, 20f, 0f)]
    [InlineData(10f, -0.5f, 40f, 350f)]
    [InlineData(100f, 0.2f, 100f, 120f)]
    public void AzimuthAt_Drifts_AndStaysInACircle(float start, float drift, float time, float expected)
    {
        RenderSettings.CloudDrift = drift;

        Assert.Equal(expected, Sky.AzimuthAt(new SkyCloud(start, 10f, 20f, 8f, 0, 1f), time), 3);
    }
}
