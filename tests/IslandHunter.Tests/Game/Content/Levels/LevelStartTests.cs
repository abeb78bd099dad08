/*
 * Plays the way into a mission for each combination of scene, mode and level, and checks the state
 * once the player has touched to start. The menus are clicked as far as the level panel, the
 * wanted choice is then written to UserData, and the loading screen does the rest. Afterwards the
 * test compares the active level, the player's place and the HUD with the scene and with
 * modes.json, and reads the log for level data errors and crowded placements.
 */
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Game.Menus;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>From the level panel through the loading screen to the touch that starts the mission, in the real gameplay scenes.</summary>
public sealed class LevelStartTests
{
    /// <summary>
    /// The three numbers are zero-based, as UserData takes them; the first is an index into
    /// GameConstants.scenes.
    /// </summary>
    public static TheoryData<int, int, int> EveryLevel()
    {
        var data = new TheoryData<int, int, int>();
        for (int e = 0; e < GameConstants.scenes.Length; e++)
            for (int m = 0; m < GameplayScene.Modes; m++)
                for (int l = 0; l < GameplayScene.LevelsPerMode; l++) data.Add(e, m, l);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void TouchToStart_SwitchesOnTheChosenLevelOnly_PutsThePlayerOnItsStart_AndTheHudShowsItsTimeAndCount(int episode, int mode, int level)
    {
        using var w = new MenuWorld();
        UserData.currentEpisode = episode;
        w.Click("mainmenu/Play");
        w.Click("vehiclemenu/Play");
        w.Click("modesmenu/Mode1");
        w.Click("levelsmenu/Mode1/Level1");
        // Past the first level the buttons are locked: the level panel's choice is made as its buttons make it.
        UserData.currentMode = mode;
        UserData.currentLevel = level;
        var loading = w.Menus.loading.GetComponent<LoadingScene>()!;
        // This has to follow the writes to UserData, because the clicks above chose Mode1 Level1
        // and the load would otherwise be for that level.
        loading.SetData();
        loading.LoadGamePlayScene();

        Assert.True(w.RunUntil(() => loading.TouchToStartLabel.Active, 10), "the scene did not load");
        Assert.Equal(GameConstants.scenes[episode], w.World.Engine.SceneManager.ActiveScene!.Name);
        w.Click("loading/DisableLoading");

        var manager = Node.FindFirst<GameStartManager>()!;
        var chosen = manager.levelsContainer[mode].levels[level];
        // Comparing the whole list of active levels with a single-element one fails both when the
        // chosen level is off and when another is on beside it.
        Assert.Equal(new[] { chosen }, manager.levelsContainer.SelectMany(c => c.levels).Where(l => l.Node.ActiveInTree));
        Assert.True(manager.waterfloor!.ActiveInTree);
        Assert.True(GameManager.Instance.isGamePlay);
        Assert.Same(Node.FindByTag("Player"), GameStartManager.Player);
        // The player's own controller settles it on the ground: its round foot rests a little higher on a slope.
        var start = chosen.startingPosition.Position; var at = GameStartManager.Player!.Position;
        Assert.True(System.Numerics.Vector2.Distance(new(start.X, start.Z), new(at.X, at.Z)) < 0.1f && MathF.Abs(at.Y - start.Y) < 0.25f, $"the player is at {at}, its start at {start}");
        var record = ModesFile.Load().Modes[mode].Levels[level];
        Assert.Equal(record.TimeForLevel.ToString(), w.Menus.gameplayui.FindDeep("timeLbl")!.GetComponent<IslandHunter.Platform.Ui.Label>()!.Text);
        // A level of type DESTINATION shows a bare count, any other the count out of its total:
        // with 5 animals the label starts at "0/5".
        Assert.Equal(record.Type == Enums.LevelType.DESTINATION ? "0" : "0/" + record.TotalAnimals,
            w.Menus.gameplayui.FindDeep("killedLbl")!.GetComponent<IslandHunter.Platform.Ui.Label>()!.Text);
        Assert.DoesNotContain(w.World.Errors, e => e.Contains("levels.json"));
        // With no matching line FirstOrDefault gives a default entry whose Text is null, so null
        // means nothing was crowded; otherwise the logged line itself becomes the failure message.
        var crowded = w.World.LogLines.FirstOrDefault(l => l.Text.Contains("no clear place")).Text;
        Assert.True(crowded is null, crowded);
    }
}
