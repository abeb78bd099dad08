/*
 * Surveys every level of the shipped scenes and holds each against its record in modes.json. The
 * fixture does the costly work once, building each scene and storing its surveys and logged
 * errors, and the tests only look results up. A KILL level needs enough reachable animals and a
 * hunt within the margin, while other levels need the finish in under half the time. Surveys is
 * keyed by zero-based mode and level, but the test data counts from one.
 */
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Core;
using IslandHunter.Labs.Levels;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>
/// Both gameplay scenes, built once, each level surveyed on foot from its start: what every level's record in
/// modes.json asks must be doable walking (4.5 m/s), with the dangers, rocks and trees in the way, and a hunt
/// within three quarters of its time at a first-time player's pace, the animals wary.
/// </summary>
public sealed class LevelWinnabilityFixture
{
    public LevelWinnabilityFixture()
    {
        foreach (var scene in GameConstants.scenes)
        {
            using var w = new GameplaySceneWorld(scene);
            // The grid covers only the scene's ground and islands, which its levels share, so it
            // is made once per scene and passed to each survey.
            var scenery = w.Scenery();
            for (int m = 0; m < GameplayScene.Modes; m++)
                for (int l = 0; l < GameplayScene.LevelsPerMode; l++) Surveys[(scene, m, l)] = w.Survey(scenery, m, l);
            // Copied into a list of its own, since the world holding the log is disposed at the
            // end of this pass.
            Errors[scene] = w.World.Errors.ToList();
        }
    }

    public Dictionary<(string Scene, int Mode, int Level), LevelSurvey> Surveys { get; } = new();
    public Dictionary<string, List<string>> Errors { get; } = new();
    public ModesFile Modes { get; } = ModesFile.Load();
}

public sealed class LevelWinnabilityTests(LevelWinnabilityFixture fixture) : IClassFixture<LevelWinnabilityFixture>
{
    /// <summary>
    /// Counting from one makes the test names match the Mode1 Level1 form used in the data; the
    /// test takes one off again before each lookup.
    /// </summary>
    public static TheoryData<string, int, int> EveryLevel()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in GameConstants.scenes)
            for (int m = 1; m <= GameplayScene.Modes; m++)
                for (int l = 1; l <= GameplayScene.LevelsPerMode; l++) data.Add(scene, m, l);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Level_CanBeWonOnFootWithAMargin(string scene, int mode, int level)
    {
        var survey = fixture.Surveys[(scene, mode - 1, level - 1)];
        var record = fixture.Modes.Modes[mode - 1].Levels[level - 1];

        Assert.True(survey.StartOnOpenGround, "the start pose is not on walkable ground");
        if (record.Type == Enums.LevelType.KILL)
        {
            // Checked before the time, because a hunt for more animals than can be reached comes
            // out infinite, and this message names the ones left out.
            Assert.True(survey.ReachableAnimals >= record.TotalAnimals,
                $"{survey.ReachableAnimals} of the {record.TotalAnimals} animals to kill can be reached; unreached: {string.Join(", ", survey.Unreached)}");
            var pace = FirstTimePace.Default;
            float hunt = survey.HuntSeconds(record.TotalAnimals, pace);
            // With the margin of three quarters, a level of 200 s allows a hunt of at most 150 s.
            Assert.True(hunt <= pace.Margin * record.TimeForLevel,
                $"the hunt takes a first-time player {hunt:0} s, more than {pace.Margin:P0} of {record.TimeForLevel} s");
        }
        else
            Assert.True(survey.FinishSeconds < record.TimeForLevel / 2f,
                $"the finish takes {survey.FinishSeconds:0.0} s on foot, not under half of {record.TimeForLevel} s");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Scene_BuildsFromItsDataWithoutAnError(string scene) => Assert.Empty(fixture.Errors[scene]);

    public static TheoryData<string> Scenes() => new(GameConstants.scenes);
}
