/*
 * Exercises what the game manager does when a mission ends and what follows from it: the result
 * panel, the progress counters, the next level and the return to the garage. Most tests start a
 * mission in a MissionWorld, report an end with a delay in seconds, run simulated time past that
 * delay and look at panels, sounds and UserData. Progress lives in static UserData fields, so the
 * tests that need a certain counter or episode set it after creating the world and before the
 * mission starts or the manager is called.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>The game manager's ends of a mission, its counters, the next level, the way back and the rate dialog.</summary>
public class MissionEndTests
{
    public enum End { Complete, Fail, TimeUp }

    /// <summary>
    /// Turns the enum of the test rows into the manager's call; t is the delay in seconds before
    /// the result panel opens.
    /// </summary>
    static void Report(GameManager m, End end, float t)
    {
        switch (end)
        {
            case End.Complete: m.LevelComplete(t); break;
            case End.Fail: m.LevelFail(t); break;
            default: m.TimeUp(t); break;
        }
    }

    /// <summary>
    /// The first end waits 1 s and the second 0.2 s. If the second counted, its panel would be open
    /// at the 0.5 s check; at 1.1 s the first end's panel must be there alone, with its sound
    /// played once.
    /// </summary>
    [Theory]
    [InlineData(End.Complete, End.Fail)]
    [InlineData(End.Complete, End.TimeUp)]
    [InlineData(End.TimeUp, End.Complete)]
    [InlineData(End.Fail, End.Complete)]
    [InlineData(End.Fail, End.Fail)]
    public void TwoEndsInOneMission_OnlyTheFirstsSoundDelayAndPanelHappen(End first, End second)
    {
        using var w = new MissionWorld().CountSounds().Start();
        Report(w.Manager, first, 1f);
        Report(w.Manager, second, 0.2f);
        w.Run(0.5f);
        Assert.False(w.Menus.levelcomplete.Active || w.Menus.levelfail.Active);
        w.Run(0.6f);
        bool won = first == End.Complete;
        Assert.Equal(won, w.Menus.levelcomplete.Active);
        Assert.Equal(!won, w.Menus.levelfail.Active);
        Assert.Equal(won ? 1 : 0, w.Sounds("level-complete"));
        Assert.Equal(won ? 0 : 1, w.Sounds("level-fail"));
        // Three more seconds give a second result time to open late or to replace the first.
        w.Run(3f);
        Assert.Equal(won, w.Menus.levelcomplete.Active);
        Assert.Equal(!won, w.Menus.levelfail.Active);
    }

    [Fact]
    public void EndReports_WhileNoMissionIsInPlay_AreIgnored()
    {
        // Start is left out on purpose here: the world exists, but no mission is in play when the
        // reports come.
        using var w = new MissionWorld().CountSounds();
        w.Manager.LevelComplete(0);
        w.Manager.LevelFail(0);
        w.Manager.TimeUp(0);
        w.Run(1f);
        Assert.False(w.Menus.levelcomplete.Active || w.Menus.levelfail.Active);
        Assert.Equal(0, w.Sounds("level-complete") + w.Sounds("level-fail"));
    }

    /// <summary>
    /// Levels count from 0, so level 7 is the eighth. Completing it with the counter at 7 moves the
    /// counter to 8 and opens episode 1, while replaying level 3 leaves it at 7. A counter already
    /// at 8 stays there.
    /// </summary>
    [Theory]
    // episode, counter before, level completed, counter after, next episode unlocked
    [InlineData(0, 7, 7, 8, true)]
    [InlineData(0, 7, 3, 7, false)]
    [InlineData(0, 2, 2, 3, false)]
    [InlineData(1, 8, 7, 8, false)]
    [InlineData(1, 7, 7, 8, false)]
    public void Completion_AdvancesTheEpisodesCounterOnlyAtItsEdge_AndUnlocksTheNextEpisodeAtEight(int episode, int before, int level, int after, bool unlocked)
    {
        using var w = new MissionWorld();
        UserData.currentEpisode = episode;
        UserData.unlockedLevel[episode] = before;
        if (episode == 1) UserData.unlockedEpisodes[1] = true;
        w.Start(0, level);
        w.Manager.LevelComplete(0);
        w.Step(2);
        Assert.Equal(after, UserData.unlockedLevel[episode]);
        // The rows of episode 1 set this flag themselves beforehand, so it tells something for
        // episode 0 alone.
        if (episode == 0) Assert.Equal(unlocked, UserData.unlockedEpisodes[1]);
        // Bringing episode 1 to 8 has no third episode to open, and the array must still have two
        // entries.
        Assert.Equal(2, UserData.unlockedEpisodes.Length);
        Assert.True(File.Exists(w.Menu.FilePath(GameConstants.fileName)));
    }

    /// <summary>
    /// With eight levels to a mode, level 7 of mode 0 leads to level 0 of mode 1, and level 7 of
    /// mode 2, the last mode, leads back to the very first level. Anywhere else just the level goes
    /// up, as from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 1, 0)]
    [InlineData(2, 7, 0, 0)]
    [InlineData(1, 3, 1, 4)]
    public void Continue_PlaysTheNextLevel_WrappingToTheNextModeAndAfterTheLastToTheFirst(int mode, int level, int nextMode, int nextLevel)
    {
        using var w = new MissionWorld().Start(mode, level);
        w.Manager.LevelComplete(0);
        w.Run(2.2f);
        w.Menus.levelcomplete.GetComponent<LevelCompleteListener>()!.Continue();
        Assert.Equal((nextMode, nextLevel), (UserData.currentMode, UserData.currentLevel));
        Assert.True(w.Menus.loading.Active);
        Assert.False(w.Menus.levelcomplete.Active);
        w.TouchToStart();
        // Matching indexes are not enough: the manager must hold the very record of the next
        // level, and that level's node must be switched on.
        Assert.Same(w.Record(nextMode, nextLevel), w.Manager.currentLevel);
        Assert.True(w.LevelNode.Active);
        Assert.True(w.Manager.isGamePlay);
    }

    [Fact]
    public void ReturnFromGame_KeepsThePlainLoadingScreenUntilTheEmptySceneIsIn_ThenShowsTheGarageOverTheMainMenu()
    {
        using var w = new MissionWorld().Start();
        w.Menus.gameplayui.Send("pause");
        w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Home();
        Assert.True(w.Menus.loadingmenu.Active);
        Assert.False(w.Menus.vehiclemenu.Active);
        Assert.False(w.Manager.isGamePlay);
        Assert.True(w.RunUntil(() => w.Menus.vehiclemenu.Active, 3));
        Assert.Equal("EmptyScene", w.Menu.World.Engine.SceneManager.ActiveScene!.Name);
        Assert.False(w.Menus.loadingmenu.Active);
        Assert.Equal(new[] { "mainmenu" }, w.Menu.StackNames());
        // Pausing had set the time scale to 0, so leaving through the pause menu has to put it
        // back.
        Assert.Equal(1f, IslandHunter.Platform.Core.Time.TimeScale);
        Assert.False(w.Menus.gameplayui.Active);
    }

    [Fact]
    public void Home_DuringAResultsDelay_LeavesNoResultToOpenOverTheGarage()
    {
        using var w = new MissionWorld().Start();
        w.Manager.LevelComplete(3f);
        // The panel is switched on directly because the "pause" message is refused once the
        // mission has ended.
        w.Menus.pausemenu.Active = true;
        w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Home();
        Assert.True(w.RunUntil(() => w.Menus.vehiclemenu.Active, 3));
        // Four seconds outlast the 3 s delay, so a completion that was still pending would show by
        // now. The counter below stays at 0, which means leaving early also drops the progress.
        w.Run(4f);
        Assert.False(w.Menus.levelcomplete.Active);
        Assert.Equal(0, UserData.unlockedLevel[0]);
    }

    [Fact]
    public void Pause_IsRefusedOnceTheMissionHasEnded()
    {
        using var w = new MissionWorld().Start();
        w.Manager.LevelComplete(3f);
        w.Menus.gameplayui.Send("pause");
        Assert.False(w.Menus.pausemenu.Active);
        Assert.True(w.Menus.gameplayui.Active);
    }

    /// <summary>
    /// Counts of 3 and 6 open the dialog, 1 and 2 do not, and a player who has already rated is not
    /// asked even at 3. The counter is set by hand, so each row tests one call.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(6, false, true)]
    [InlineData(3, true, false)]
    public void RateUs_OffersTheDialogEveryThirdCompletion_UntilRated(int count, bool rated, bool shown)
    {
        using var w = new MissionWorld();
        UserData.countForRate = count;
        UserData.isRated = rated;
        w.Manager.RateUs();
        Assert.Equal(shown, w.Menus.RatePopup.Active);
    }

    [Fact]
    public void AddPurchasedCoins_AddsToTheProfileAndWritesIt()
    {
        using var w = new MissionWorld();
        int before = UserData.Instance.PlayerData.TotalCoins;
        // With the file deleted first, its presence afterwards proves that this call wrote it.
        File.Delete(w.Menu.FilePath(GameConstants.PlayerDataFile));
        w.Manager.AddPurchasedCoins(1000);
        Assert.Equal(before + 1000, UserData.Instance.PlayerData.TotalCoins);
        Assert.True(File.Exists(w.Menu.FilePath(GameConstants.PlayerDataFile)));
    }
}
