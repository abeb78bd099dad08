/*
 * Finishes missions in a MissionWorld and checks what the result panels show, pay, store and
 * unlock. Most completion tests go through Complete, which prepares a level, starts it, sets the
 * time left and ends it, then returns the panel's LevelCompleteData for inspection. The time left
 * decides both the stars and the time bonus, so the tests choose it to reach a given result. What
 * follows on the panel is timed, and the tests therefore run the world to just before and just
 * after a moment. The fail tests start a level directly, end it through GameManager and then use
 * the panel's actions.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>The level-complete and level-fail panels: stars, unlocks, the reward and its display, the buttons.</summary>
public class ResultPanelTests
{
    /// <summary>
    /// More than half the time left gives three stars, more than a third gives two, anything less
    /// or equal gives one. The limits are whole numbers: for 5 seconds half is 2, so 2.5 left still
    /// earns three stars, where an exact half of 2.5 would give two.
    /// </summary>
    [Theory]
    [InlineData(120, 60.5f, 3)]
    [InlineData(120, 60f, 2)]
    [InlineData(120, 40.01f, 2)]
    [InlineData(120, 40f, 1)]
    [InlineData(120, 0.2f, 1)]
    [InlineData(80, 40.001f, 3)]
    [InlineData(100, 33.5f, 2)]
    [InlineData(100, 33f, 1)]
    [InlineData(5, 2.5f, 3)]
    public void Stars_ByTheTimeLeft_HalvesAndThirdsTruncated_EqualityFallingLower(int time, float left, int stars) =>
        Assert.Equal(stars, LevelCompleteData.StarsFor(time, left));

    /// <summary>Completes level <paramref name="level"/> of mode <paramref name="mode"/> with <paramref name="left"/> seconds on the clock.</summary>
    static LevelCompleteData Complete(MissionWorld w, int mode, int level, float left, int animals = 5)
    {
        // Shape comes before Start so the level is played with these values. The time left is set
        // after it, because starting a level fills the clock from timeForLevel, and no frame runs
        // before LevelComplete reads the result.
        w.Shape(mode, level, Enums.LevelType.DESTINATION, 120, animals).Start(mode, level);
        UserData.remainingTimeForLevel = left;
        w.Manager.LevelComplete(0);
        w.Step(2);
        return w.Menus.levelcomplete.GetComponent<LevelCompleteData>()!;
    }

    static string Text(Label label) => label.Text;

    /// <summary>
    /// The total is 20 for taking part, one coin per whole second left and 10 per animal: 70.4
    /// seconds and 5 animals give 20 + 70 + 50 = 140, while 0.9 seconds adds nothing.
    /// </summary>
    [Theory]
    [InlineData(70.4f, 5, 70, 140)]
    [InlineData(0.9f, 5, 0, 70)]
    [InlineData(10.999f, 3, 10, 60)]
    public void Reward_ParticipationTimeBonusTruncatedAndKills_IsPaidIntoTheProfileAndWritten(float left, int animals, int bonus, int total)
    {
        using var w = new MissionWorld();
        int coins = UserData.Instance.PlayerData.TotalCoins;
        // There are two coin counts; the reward goes to the one in PlayerData, and this one must
        // stay as it was.
        int recordCoins = UserData.totalCoins;
        var data = Complete(w, 0, 2, left, animals);
        w.Run(3f);
        Assert.Equal("20", Text(data.ParticipationLabel));
        Assert.Equal(bonus.ToString(), Text(data.TimeBonusLabel));
        Assert.Equal((10 * animals).ToString(), Text(data.RaceRewardLabel));
        Assert.Equal(total.ToString(), Text(data.TotalLabel));
        Assert.Equal(total, data.total);
        Assert.Equal(coins + total, UserData.Instance.PlayerData.TotalCoins);
        Assert.Equal(recordCoins, UserData.totalCoins);

        // Checking the balance again after a restart would expose a reward that was held only in
        // memory.
        using var again = w.Menu.Restart();
        Assert.Equal(coins + total, UserData.Instance.PlayerData.TotalCoins);
    }

    [Fact]
    public void RewardLines_RollUpFromNothing_OneAfterAnother()
    {
        using var w = new MissionWorld();
        var data = Complete(w, 0, 2, 70.4f);
        Assert.Equal("0", Text(data.TotalLabel));
        // After one second the first line is complete while the total still waits its turn; 0.4
        // seconds later the total is somewhere between 0 and 140.
        w.Run(1.0f);
        Assert.Equal("20", Text(data.ParticipationLabel));
        Assert.Equal("0", Text(data.TotalLabel));
        w.Run(0.4f);
        Assert.NotEqual("0", Text(data.TotalLabel));
        Assert.NotEqual("140", Text(data.TotalLabel));
        w.Run(1f);
        Assert.Equal("140", Text(data.TotalLabel));
    }

    [Fact]
    public void Stars_PopInOneByOne_EachWithItsChime()
    {
        using var w = new MissionWorld().CountSounds();
        var data = Complete(w, 0, 2, 100f);
        var pops = new[] { data.star1, data.star2, data.star3 };
        Assert.All(pops, s => Assert.True(s.Active));
        // The stars are active from the start but shrunk to almost nothing, so Active alone does
        // not tell whether one has popped.
        Assert.All(pops, s => Assert.True(s.LocalScale.X < 0.01f));
        int popped = 0;
        // Stepping one frame at a time lets the count of popped stars be compared between
        // neighbouring frames; the limit of 120 frames ends the loop if a star never pops.
        for (int frame = 0; frame < 120 && popped < 3; frame++)
        {
            w.Step();
            int now = pops.Count(s => s.GetComponent<StarPop>()!.Popped);
            Assert.True(now - popped <= 1, "two stars popped in the same moment");
            popped = now;
        }
        Assert.Equal(3, popped);
        Assert.Equal(3, w.Sounds("star"));
        w.Run(0.5f);
        Assert.All(pops, s => Assert.Equal(1f, s.LocalScale.X, 2));
    }

    [Theory]
    [InlineData(100f, 3)]
    [InlineData(50f, 2)]
    [InlineData(10f, 1)]
    public void Completion_StoresTheLatestStars_EvenFewerThanBefore_AndShowsThem(float left, int stars)
    {
        using var w = new MissionWorld();
        var record = w.Record(0, 2);
        // Three stars are stored beforehand, so the rows ending in two and one show that a worse
        // result replaces a better one.
        record.CollectedStars = 3;
        record.Save();
        var data = Complete(w, 0, 2, left);
        Assert.Equal(stars, record.CollectedStars);
        Assert.Equal(stars, Prefs.GetInt(record.Key + "CollectedStars", -1));
        Assert.True(data.star1.Active);
        Assert.Equal(stars >= 2, data.star2.Active);
        Assert.Equal(stars == 3, data.star3.Active);
        Assert.Equal(stars, UserData.Instance.PlayerData.CollectedStars);
    }

    /// <summary>
    /// Levels count from 0, so level 7 is the eighth. The default of 9 in the Prefs reads keeps a
    /// missing entry from passing as the stored 0 that means unlocked.
    /// </summary>
    [Theory]
    // mode, level: what unlocks
    [InlineData(0, 3, "level")]
    [InlineData(0, 7, "mode")]
    [InlineData(1, 7, "mode")]
    [InlineData(2, 7, "nothing")]
    public void Completion_UnlocksTheNextLevel_OrAfterTheEighthTheNextModeAndItsFirstLevel(int mode, int level, string unlocks)
    {
        using var w = new MissionWorld();
        int coins = UserData.Instance.PlayerData.TotalCoins;
        Complete(w, mode, level, 30f);
        var modes = w.Menus.modesmenu.GetComponent<ModeSelectionListener>()!.modes;
        switch (unlocks)
        {
            case "level":
                Assert.False(w.Record(mode, level + 1).IsLocked);
                Assert.Equal(0, Prefs.GetInt(w.Record(mode, level + 1).Key + "Lock", 9));
                break;
            case "mode":
                Assert.False(modes[mode + 1].IsLocked);
                Assert.Equal(0, Prefs.GetInt(modes[mode + 1].Key + "Lock", 9));
                Assert.False(w.Record(mode + 1, 0).IsLocked);
                Assert.Equal(0, Prefs.GetInt(w.Record(mode + 1, 0).Key + "Lock", 9));
                break;
            default:
                Assert.True(w.Record(0, 1).IsLocked);
                break;
        }
        Assert.True(UserData.Instance.PlayerData.TotalCoins > coins);
    }

    /// <summary>Something newly unlocked is heard once the stars are in; a level or mode already open, or none left, is not.</summary>
    [Theory]
    [InlineData(0, 3, false, 1)]
    [InlineData(0, 7, false, 1)]
    [InlineData(0, 3, true, 0)]
    [InlineData(2, 7, false, 0)]
    public void Completion_NewlyUnlocked_IsHeardAfterTheStars(int mode, int level, bool openBefore, int unlockSounds)
    {
        using var w = new MissionWorld().CountSounds();
        if (openBefore)
        {
            w.Record(mode, level + 1).IsLocked = false;
            w.Record(mode, level + 1).Save();
        }
        Complete(w, mode, level, 30f);
        // The two runs bracket the delay: silence is checked about 0.1 seconds before it ends, the
        // sound about 0.2 seconds after.
        w.Run(LevelCompleteData.UnlockSoundDelay - 0.1f);
        Assert.Equal(0, w.Sounds("unlock"));

        w.Run(0.3f);

        Assert.Equal(unlockSounds, w.Sounds("unlock"));
    }

    [Fact]
    public void Continue_ComesTwoSecondsAfterThePanel_NotAtOnce()
    {
        using var w = new MissionWorld();
        var data = Complete(w, 0, 2, 30f);
        Assert.False(data.nextBtn.Active);
        w.Run(1.8f);
        Assert.False(data.nextBtn.Active);
        w.Run(0.3f);
        Assert.True(data.nextBtn.ActiveInTree);
    }

    [Fact]
    public void EveryThirdCompletion_TheRateDialogComesTwoSecondsAfterThePanel()
    {
        using var w = new MissionWorld();
        for (int i = 1; i <= 3; i++)
        {
            // The panel is hidden between rounds so that the next completion opens it afresh.
            if (i > 1) w.Menus.levelcomplete.Active = false;
            Complete(w, 0, 2, 30f);
            w.Run(1.8f);
            Assert.False(w.Menus.RatePopup.Active);
            w.Run(0.3f);
            Assert.Equal(i == 3, w.Menus.RatePopup.Active);
            Assert.Equal(i, UserData.countForRate);
        }
    }

    [Fact]
    public void DoubleReward_ShowsTheSumAndPaysTheTotalOnceMore()
    {
        using var w = new MissionWorld();
        var data = Complete(w, 0, 2, 70.4f);
        // Read after Complete, when the first 140 is already paid, so doubling must add just
        // another 140. It is called before the total has begun to roll up, and the sum must still
        // be the final text.
        int coins = UserData.Instance.PlayerData.TotalCoins;
        w.Run(0.5f);
        data.DoubleReward();
        w.Run(2f);
        Assert.Equal("140 x 2 = 280", Text(data.TotalLabel));
        Assert.Equal(coins + 140, UserData.Instance.PlayerData.TotalCoins);
    }

    [Fact]
    public void DoubleRewardVideo_WatchedToTheEnd_PaysTheTotalOnceMore_AndOnlyOnce()
    {
        using var w = new MissionWorld();
        Assert.True(w.RunUntil(() => AdsManager.isRewardedVideoLoaded, 200), "no rewarded video loaded");
        // Read before Complete, unlike in the test above, so the expected gain covers both
        // payments: 140 + 140 = 280.
        int coins = UserData.Instance.PlayerData.TotalCoins;
        var data = Complete(w, 0, 2, 70.4f);
        var btn = w.Menus.levelcomplete.FindDeep("DoubleRewardVideo")!.Find("btn")!;
        // Counts saves by their log line; the baseline is taken after the completion, so the one
        // extra save belongs to the doubled reward.
        int Saves() => w.Menu.World.LogLines.Count(l => l.Text == "Player Data Saved");
        int saves = Saves();
        // The panel comes with an interstitial over it first.
        w.Run(3.1f);
        w.Menu.Click("AdInterstitial/CloseAd");

        w.Menu.Click("levelcomplete/DoubleRewardVideo/btn");
        w.Run(5.2f);
        Assert.Equal(coins + 280, UserData.Instance.PlayerData.TotalCoins);
        Assert.Equal("140 x 2 = 280", Text(data.TotalLabel));
        Assert.Equal(saves + 1, Saves());
        Assert.False(btn.Active);

        // The reward was paid while the ad was still up, so closing it and waiting on must neither
        // pay nor save again.
        w.Menu.Click("AdRewarded/CloseAd");
        w.Run(6f);
        Assert.Equal(coins + 280, UserData.Instance.PlayerData.TotalCoins);
        Assert.Equal(saves + 1, Saves());
    }

    [Fact]
    public void FailPanel_Restart_ReloadsTheSameLevel_WithAFreshMapNode_AndPaysNothing()
    {
        using var w = new MissionWorld().Start(1, 2);
        int coins = UserData.Instance.PlayerData.TotalCoins;
        // Keeps the old player's node to show later that the restart destroyed it instead of
        // reusing it.
        var oldPlayer = w.Player.Node;
        w.Manager.LevelFail(0);
        w.Step(2);
        Assert.True(w.Menus.levelfail.Active);
        w.Menus.levelfail.GetComponent<LevelFailListener>()!.Restart();
        Assert.True(w.Menus.loading.Active);
        Assert.False(w.Menus.levelfail.Active);
        w.TouchToStart();
        Assert.Equal((1, 2), (UserData.currentMode, UserData.currentLevel));
        Assert.False(oldPlayer.IsAlive);
        Assert.True(w.Manager.isGamePlay);
        Assert.Equal(coins, UserData.Instance.PlayerData.TotalCoins);
        // Compared to whole seconds, which leaves room for the frame already run.
        Assert.Equal(w.Record(1, 2).timeForLevel, UserData.remainingTimeForLevel, 0);
    }

    [Fact]
    public void FailPanel_Continue_GoesToTheGarage()
    {
        using var w = new MissionWorld().Start();
        w.Manager.TimeUp(0);
        w.Step(2);
        w.Menus.levelfail.GetComponent<LevelFailListener>()!.Continue();
        Assert.False(w.Menus.levelfail.Active);
        Assert.True(w.RunUntil(() => w.Menus.vehiclemenu.Active, 3));
        // Only mainmenu remains to go back to; the levelsmenu entry from the start of the mission
        // is gone.
        Assert.Equal(new[] { "mainmenu" }, w.Menu.StackNames());
    }

    [Fact]
    public void RetryVideo_ItsRewardRestartsTheLevel()
    {
        using var w = new MissionWorld().Start(0, 4);
        w.Manager.LevelFail(0);
        w.Step(2);
        // Calls the reward callback directly, so no ad has to load or play.
        w.Menus.levelfail.FindDeep("RetryVideo")!.GetComponent<LevelFailTimeUpRewardVideo>()!.AdShownSuccessfully();
        Assert.True(w.Menus.loading.Active);
        w.TouchToStart();
        Assert.Equal(4, UserData.currentLevel);
        Assert.True(w.Manager.isGamePlay);
    }

    [Fact]
    public void VideoButtons_ShowOnlyWhileAVideoIsReady()
    {
        using var w = new MissionWorld();
        AdsManager.isRewardedVideoLoaded = true;
        Complete(w, 0, 2, 30f);
        Assert.True(w.Menus.levelcomplete.FindDeep("DoubleRewardVideo")!.Find("btn")!.Active);
        // Hiding and showing the panel makes the button take up the changed flag.
        w.Menus.levelcomplete.Active = false;
        AdsManager.isRewardedVideoLoaded = false;
        w.Menus.levelcomplete.Active = true;
        Assert.False(w.Menus.levelcomplete.FindDeep("DoubleRewardVideo")!.Find("btn")!.Active);
    }
}
