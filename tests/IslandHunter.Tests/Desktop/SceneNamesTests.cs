/*
 * Checks scene registration at two levels, each on a fresh test world. The game's own bootstrap
 * must give an exact set of names, while the desktop host must at least contain each listed name,
 * the game's scenes among them.
 */
using IslandHunter.Desktop;
using IslandHunter.Game.Content;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Desktop;

/// <summary>Which scenes the game registers on its own, and which the desktop adds so that <c>--scene</c> finds them.</summary>
public sealed class SceneNamesTests
{
    [Fact]
    public void TheGame_RegistersOnlyItsMenusEmptySceneAndGameplayScenes()
    {
        using var w = new TestWorld();

        GameBootstrap.RegisterScenes(w.Engine);

        // Ordinal order compares character codes, so "MEP_Scene_03" precedes "Menus" ('E' is 69,
        // 'e' is 101). The whole list is compared, so one extra registered scene fails here.
        Assert.Equal(["EmptyScene", "MEP_Scene_03", "Menus", "Race"], w.Engine.SceneManager.Registry.Names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("Menus")]
    [InlineData("EmptyScene")]
    [InlineData("MEP_Scene_03")]
    [InlineData("Race")]
    [InlineData("ShootingRange")]
    [InlineData("SightsRange")]
    [InlineData("AnimalPark")]
    [InlineData("AnimalParkEmpty")]
    [InlineData("AnimalLineup")]
    [InlineData("DrivingLab")]
    [InlineData("PhysicsLab")]
    [InlineData("PhysicsLabTour")]
    [InlineData("Landscapes")]
    [InlineData("LevelPreview")]
    [InlineData("MissionLab")]
    [InlineData("RenderBench")]
    [InlineData("RenderBenchLow")]
    [InlineData("RenderBenchBox")]
    [InlineData("RenderBenchSky")]
    [InlineData("RenderBenchShooter")]
    [InlineData("UiGallery")]
    [InlineData("DrivingControls")]
    public void TheDesktop_KnowsEveryScene_TheGamesAndTheLabs(string name)
    {
        using var w = new TestWorld();

        DesktopHost.RegisterScenes(w.Engine);

        // Membership alone is tested, so a newly registered desktop scene stays uncovered until it
        // gets its own row.
        Assert.True(w.Engine.SceneManager.Registry.Contains(name), $"--scene {name} is unknown");
    }
}
