/*
 * Loads the landscapes scene into a fresh TestWorld for each test case, then checks that its named
 * pieces exist, that the boat and map corners are placed correctly, and that the viewer's keys
 * work. Key presses go through the static Input state and take effect when the world steps. The
 * quality level is static too, so the constructor and Dispose both set it to 2.
 */
using IslandHunter.Game.Content;
using IslandHunter.Game.Content.Art;
using IslandHunter.Labs;
using IslandHunter.Labs.Landscapes;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Labs.Landscapes;

public sealed class LandscapesSceneTests : IDisposable
{
    readonly TestWorld world = new();

    public LandscapesSceneTests()
    {
        // Set before the scene loads, so the build and the Q key test both start from a known
        // level.
        QualitySettings.SetQualityLevel(2);
        GameBootstrap.RegisterScenes(world.Engine);
        LabScenes.Register(world.Engine.SceneManager.Registry);
        world.Engine.SceneManager.Load(LandscapesScene.Name);
        world.Step(2);
    }

    public void Dispose()
    {
        // The key test leaves the level at 0, which would otherwise carry over into later tests.
        QualitySettings.SetQualityLevel(2);
        world.Dispose();
    }

    /// <summary>
    /// Holds the key for one step and then steps once more with it up, so the next press of the
    /// same key is seen as a new one.
    /// </summary>
    static void Press(string key, TestWorld w)
    {
        Input.State.SetKey(key, true);
        w.Step();
        Input.State.SetKey(key, false);
        w.Step();
    }

    [Theory]
    [InlineData("Terrain")]
    [InlineData("Sea")]
    [InlineData("waterfloor")]
    [InlineData("min")]
    [InlineData("max")]
    [InlineData("Sun")]
    [InlineData("Lighthouse")]
    [InlineData("Jetty")]
    [InlineData("Boat")]
    [InlineData("TempleRuins")]
    [InlineData("LavaPool")]
    [InlineData("LavaFlow")]
    [InlineData("Deer Volcano 0")]
    public void Build_HasEveryLandscapesPieces(string name) => Assert.NotNull(Node.FindByName(name));

    [Fact]
    public void Build_BoatMoorsAtTheJetty_AndTheCornersFrameTheMap()
    {
        // The berth is a child of the jetty, but both positions compared are world positions, so
        // the check holds wherever the jetty stands.
        var berth = Node.FindByName("Jetty")!.Find("Berth")!.Position;
        var boat = Node.FindByName("Boat")!.Position;
        var min = Node.FindByName("min")!.Position;
        var max = Node.FindByName("max")!.Position;

        Assert.True(System.Numerics.Vector3.Distance(berth, boat) < 0.01f);
        // Compares island centres on X and Z only; height plays no part, and a centre exactly on
        // the border fails.
        Assert.All(LandscapesScene.Plan.Islands, i => Assert.True(i.X > min.X && i.X < max.X && i.Z > min.Z && i.Z < max.Z, i.Name));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Keys_SwitchViewTimeOfDayAndQuality()
    {
        var viewer = Node.FindFirst<LandscapesViewer>()!;
        var eye = viewer.Node.Position;

        Press("3", world);
        // Keys count from one and views from zero, so "3" selects view 2.
        Assert.Equal(2, viewer.Current);
        Assert.NotEqual(eye, viewer.Node.Position);

        Press("E", world);
        Assert.True(viewer.Evening);
        Assert.Equal(Atmosphere.GoldenEvening.SkyHorizon, RenderWorld.Of(world.Engine).Look.SkyHorizon);
        // Evening must replace the daytime light, not add a second one beside it.
        Assert.Single(RenderWorld.Of(world.Engine).Lights);

        Press("Q", world);
        // One press from level 2 gives 0, so the key wraps round from there.
        Assert.Equal(0, QualitySettings.GetQualityLevel());
    }
}
