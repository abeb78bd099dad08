/*
 * Covers how the level preview reads its choice of scene, mode and level, and what it builds from
 * that choice. Parsing is tested directly, with errors collected by a TestWorld. The building
 * tests register the preview as a stepped scene with the choice captured in the builder, load it
 * by name, step the world and inspect the result.
 */
using IslandHunter.Labs.Levels;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Labs.Levels;

public sealed class LevelPreviewTests
{
    /// <summary>
    /// The text counts from one and the result from zero, so "Race/3/8" becomes mode 2, level 7.
    /// The rows that fall back cover a mode out of range, a level out of range, an unknown scene
    /// and a missing part. A null choice falls back as well but is not an error, so nothing may be
    /// logged for it.
    /// </summary>
    [Theory]
    [InlineData("Race/3/8", "Race", 2, 7, false)]
    [InlineData("MEP_Scene_03/2/1", "MEP_Scene_03", 1, 0, false)]
    [InlineData(null, "MEP_Scene_03", 0, 0, false)]
    [InlineData("Race/4/1", "MEP_Scene_03", 0, 0, true)]
    [InlineData("Race/1/9", "MEP_Scene_03", 0, 0, true)]
    [InlineData("Menus/1/1", "MEP_Scene_03", 0, 0, true)]
    [InlineData("Race/2", "MEP_Scene_03", 0, 0, true)]
    public void Choice_NamesSceneModeAndLevel_AnythingElseIsLoggedAndTheFirstLevelShown(string? choice, string scene, int mode, int level, bool logged)
    {
        using var w = new TestWorld();

        Assert.Equal((scene, mode, level), LevelPreview.Parse(choice));
        // The logged error has to contain the variable's name, so that the reader knows which
        // setting to correct.
        Assert.Equal(logged, w.Errors.Any(e => e.Contains(LevelPreview.Variable)));
    }

    [Fact]
    public void Preview_SwitchesOnTheLevelItsBridgeAndTheSeaFloor_AndStandsOnTheStart()
    {
        using var w = new TestWorld();
        w.Engine.SceneManager.Registry.RegisterStepped(LevelPreview.Name, s => LevelPreview.Build(s, "Race/2/2"));
        var scene = w.Engine.SceneManager.Load(LevelPreview.Name)!;
        w.Step(2);
        var manager = scene.Roots.Single(r => r.Name == "GameStartManager").GetComponent<IslandHunter.Game.Mission.GameStartManager>()!;
        // Gathers the levels of all modes, so a level left on in another mode is caught too.
        var all = manager.levelsContainer.SelectMany(c => c.levels).ToList();

        // "Race/2/2" counts from one, hence index 1 for both mode and level.
        var level = manager.levelsContainer[1].levels[1];
        Assert.Equal(new[] { level }, all.Where(l => l.Node.ActiveInTree));
        Assert.True(scene.Roots.Single(r => r.Name == "Bridges").Find("Rope Bridge")!.ActiveInTree);
        Assert.True(manager.waterfloor!.ActiveInTree);
        var player = scene.Roots.Single(r => r.Name == "Player");
        // The player's own controller settles it on the ground: its round foot rests a little higher on a slope.
        var start = level.startingPosition.Position; var at = player.Position;
        // Position is checked loosely, within 0.1 across the ground and 0.25 in height, because
        // the player has already been stepped.
        Assert.True(System.Numerics.Vector2.Distance(new(start.X, start.Z), new(at.X, at.Z)) < 0.1f && MathF.Abs(at.Y - start.Y) < 0.25f, $"the player is at {at}, its start at {start}");
        Assert.Equal(level.startingPosition.EulerAngles.Y, player.EulerAngles.Y, 2);
    }

    /// <summary>The preview has no menus and no HUD: the level's mission script, which shows its instruction there, must not run.</summary>
    [Theory]
    [InlineData("MEP_Scene_03/1/1")]
    [InlineData("MEP_Scene_03/2/5")]
    [InlineData("Race/3/8")]
    public void Preview_OfALevel_LogsNoError(string choice)
    {
        using var w = new TestWorld();
        w.Engine.SceneManager.Registry.RegisterStepped(LevelPreview.Name, s => LevelPreview.Build(s, choice));
        Assert.NotNull(w.Engine.SceneManager.Load(LevelPreview.Name));
        // The steps matter: a mission script that was wrongly left on would log its errors when it
        // runs, not while the scene is built.
        w.Step(3);
        Assert.Empty(w.Errors);
    }
}
