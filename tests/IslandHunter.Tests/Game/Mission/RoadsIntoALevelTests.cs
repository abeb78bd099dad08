using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>
/// Every way a player gets into a level ends with the mission alone on screen: the HUD (and its crosshair) and
/// nothing of the front end under it, whatever panels the road went through.
/// </summary>
public class RoadsIntoALevelTests
{
    static readonly string[] MissionPanels = { "gameplayui", "crosshair" };

    /// <summary>The roads from the main menu to a level's loading screen, as clicks.</summary>
    public static TheoryData<string, string[]> FrontEndRoads => new()
    {
        { "play", new[] { "mainmenu/Play", "vehiclemenu/Play", "modesmenu/Mode1", "levelsmenu/Mode1/Level1" } },
        { "episode 1 card", new[] { "mainmenu/Episodes", "episodemenu/Episode1", "levelsmenu/Mode1/Level1" } },
        { "episode 2 card", new[] { "mainmenu/Episodes", "episodemenu/Episode2", "ConfirmationMessage/Yes", "episodemenu/Episode2", "levelsmenu/Mode1/Level1" } },
        { "episode panel's play", new[] { "mainmenu/Episodes", "episodemenu/Play", "levelsmenu/Mode1/Level1" } },
    };

    [Theory]
    [MemberData(nameof(FrontEndRoads))]
    public void FromTheMainMenu_EveryRoad_LeavesOnlyTheMissionsPanels_AndPauseStopsTheClock(string road, string[] clicks)
    {
        using var w = new MissionWorld();
        UserData.Instance.PlayerData.TotalCoins = GameConstants.episodesPrices[1];
        foreach (var click in clicks)
        {
            w.Menu.Click(click);
            w.Run(0.7f);
        }
        StartWhenLoaded(w);

        Assert.True(MissionPanels.SequenceEqual(w.Menu.ActivePanels()), $"{road}: {string.Join(", ", w.Menu.ActivePanels())}");
        Assert.True(w.Manager.isGamePlay, road);
        PauseAndResume(w, road);
    }

    [Fact]
    public void EpisodeRoad_BackFromTheLevelGrid_ReturnsToTheEpisodes_ThenToTheMainMenu()
    {
        using var w = new MissionWorld();
        w.Menu.Click("mainmenu/Episodes");
        w.Menu.Click("episodemenu/Episode1");
        w.Run(0.3f);
        Assert.Equal(new[] { "levelsmenu" }, w.Menu.ActivePanels());
        w.Menu.Click("levelsmenu/Header/Back");
        Assert.Equal(new[] { "episodemenu" }, w.Menu.ActivePanels());
        w.Menu.Click("episodemenu/Header/Back");
        Assert.Equal(new[] { "mainmenu" }, w.Menu.ActivePanels());
        Assert.Empty(w.Menu.StackNames());
    }

    /// <summary>The roads from a result panel back into a level: Continue after a win, Restart and the retry video after a loss.</summary>
    public static TheoryData<string, bool, string> ResultRoads => new()
    {
        { "continue", true, "levelcomplete/Continue" },
        { "restart", false, "levelfail/Restart" },
        { "retry video", false, "levelfail/RetryVideo/btn" },
    };

    [Theory]
    [MemberData(nameof(ResultRoads))]
    public void FromAResult_EveryRoad_LeavesOnlyTheMissionsPanels(string road, bool won, string button)
    {
        using var w = new MissionWorld();
        UserData.currentEpisode = 0;
        w.Menu.Click("mainmenu/Episodes");
        w.Menu.Click("episodemenu/Episode1");
        w.Run(0.3f);
        w.Menu.Click("levelsmenu/Mode1/Level1");
        StartWhenLoaded(w);
        if (road == "retry video") Assert.True(w.RunUntil(() => AdsManager.isRewardedVideoLoaded, 200), "no video loaded");
        if (won) w.Manager.LevelComplete(0);
        else w.Manager.LevelFail(0);
        w.Run(2.5f);
        CloseCards(w);

        w.Menu.Click(button);
        if (road == "retry video")
        {
            w.Run(5.2f);
            CloseCards(w);
        }
        StartWhenLoaded(w);

        Assert.True(MissionPanels.SequenceEqual(w.Menu.ActivePanels()), $"{road}: {string.Join(", ", w.Menu.ActivePanels())}");
        Assert.True(w.Manager.isGamePlay, road);
        PauseAndResume(w, road);
    }

    /// <summary>Closes the ad card on screen, if any, and the mission's instruction once the mission is in.</summary>
    static void CloseCards(MissionWorld w)
    {
        var ads = AdsManager.Instance.Service!;
        if (ads.IsShowingFullScreen)
        {
            w.Run(3.2f);
            ads.CloseShownAd();
            w.Step();
        }
    }

    static void StartWhenLoaded(MissionWorld w)
    {
        var loading = w.Menus.loading.GetComponent<LoadingScene>()!;
        Assert.True(w.RunUntil(() => loading.TouchToStartLabel.Active, 5), "the level did not load");
        CloseCards(w);
        w.Menu.Click("loading/DisableLoading");
        w.Run(0.5f);
        w.Menu.Press("Enter");
        Assert.False(w.Hud.instructionPanel!.Active, "Enter did not close the instruction");
    }

    /// <summary>Esc pauses with the clock standing, Esc again resumes on the HUD.</summary>
    static void PauseAndResume(MissionWorld w, string road)
    {
        w.Run(0.5f);
        w.Menu.Press("Escape");
        Assert.True(w.Menus.pausemenu.Active, road + ": Esc did not pause");
        float left = UserData.remainingTimeForLevel;
        w.Run(3f);
        Assert.Equal(left, UserData.remainingTimeForLevel);
        w.Menu.Press("Escape");
        Assert.True(MissionPanels.SequenceEqual(w.Menu.ActivePanels()), $"{road} after the pause: {string.Join(", ", w.Menu.ActivePanels())}");
        w.Run(1f);
        Assert.True(UserData.remainingTimeForLevel < left, road + ": the clock did not go on after the pause");
    }
}
