using System.Collections;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Mission;

/// <summary>
/// The ends of a mission and the way back to the front end: the first end report of a mission wins, plays
/// its sound and shows its result panel after the delay the reporter chose.
/// </summary>
public partial class GameManager
{
    /// <summary>The level being played; set by the loading panel.</summary>
    public Level? currentLevel;

    AsyncOperation? async;

    public void LevelComplete(float t)
    {
        if (!isGamePlay) return;
        GoogleEvents.Instance.LevelCompleteEvent();
        SoundManager.Instance.PlayLevelCompleteSound();
        // Cleared at once rather than in the delayed call, so a fail or time-up reported during
        // the t seconds is ignored.
        isGamePlay = false;
        CallLater(nameof(levelCompleted), t);
    }

    /// <summary>
    /// The result of a completed level, stored in one step: the stars, the next level's unlock, the reward and
    /// the level counter reach the files together or not at all.
    /// </summary>
    void levelCompleted()
    {
        using var step = GameStorage.Step();
        var menus = AllMenus.Instance;
        menus.HideMenus();
        menus.levelcomplete.Active = true;
        int e = UserData.currentEpisode;
        if (UserData.currentLevel == UserData.unlockedLevel[e]) UserData.unlockedLevel[e]++;
        if (UserData.unlockedLevel[e] >= GameConstants.totalLevelPerEpisode && e + 1 < GameConstants.totalEpisodes)
            UserData.unlockedEpisodes[e + 1] = true;
        UserData.Instance.SaveData();
        ShowInterstitial(0);
    }

    public void LevelFail(float t)
    {
        if (!isGamePlay) return;
        isGamePlay = false;
        GoogleEvents.Instance.LevelFailEvent();
        SoundManager.Instance.PlayLevelFailSound();
        // Both overloads share this name; the delayed call passes no argument, and the overload
        // without parameters is the one that shows the panel.
        CallLater(nameof(LevelFail), t);
    }

    public void TimeUp(float t)
    {
        if (!isGamePlay) return;
        isGamePlay = false;
        GoogleEvents.Instance.LevelTimeupEvent();
        SoundManager.Instance.PlayLevelFailSound();
        CallLater(nameof(LevelFail), t);
    }

    public void LevelFail()
    {
        isGamePlay = false;
        var menus = AllMenus.Instance;
        menus.HideMenus();
        menus.levelfail.Active = true;
        ShowInterstitial(0);
    }

    public void PlayNextLevel()
    {
        UserData.currentLevel++;
        // Past the last level the next mode starts at level 0, and mode 2 is followed by mode 0.
        // This must come before the loading panel opens, which reads both indexes for its texts.
        if (UserData.currentLevel >= GameConstants.totalLevelPerEpisode)
        {
            UserData.currentMode++;
            UserData.currentLevel = 0;
            if (UserData.currentMode >= 3) UserData.currentMode = 0;
        }
        SoundManager.Instance.PlayButtonPressSound();
        var menus = AllMenus.Instance;
        menus.loading.GetComponent<LoadingScene>()!.LoadGamePlayScene();
        menus.loading.Active = true;
        menus.levelsmenu.Active = false;
        menus.levelcomplete.Active = false;
    }

    public void ReturnFromGame()
    {
        isGamePlay = false;
        // A result still due (the pause's Home during a result's delay) would open over the garage.
        CancelCalls(nameof(levelCompleted));
        CancelCalls(nameof(LevelFail));
        var menus = AllMenus.Instance;
        menus.isReturnFromGamePlay = true;
        menus.BackFromGamePlay();
        StartTask(nameof(LoadMenus));
        Node.Destroy(map);
    }

    IEnumerator LoadMenus()
    {
        async = Engine.SceneManager.LoadAsync(GameConstants.EmptyScene);
        yield return async;
        var menus = AllMenus.Instance;
        menus.loadingmenu.Active = false;
        menus.ShowMenu(menus.mainmenu, menus.vehiclemenu);
    }

    /// <summary>Offers the rate dialog after every third completed level of a run, until the player has rated.</summary>
    public void RateUs()
    {
        if (UserData.isRated) return;
        if (UserData.countForRate % GameConstants.showRateAfter == 0) AllMenus.Instance.RatePopup.Active = true;
    }

    public void AddPurchasedCoins(int coins)
    {
        Utility.AddCoins(coins);
        UserData.Instance.SavePlayerData();
    }

    /// <summary>
    /// A gameplay scene's fresh mini-map node: the one before it, destroyed on leaving or restarting a mission
    /// and never replaced there, is dropped (and destroyed, when the next level was loaded straight after the
    /// last), so each mission has a map for its spawners to register on.
    /// </summary>
    public void SetMap(Node fresh)
    {
        if (map is { IsAlive: true } old && old != fresh) Node.Destroy(old);
        map = fresh;
    }

    public void ShowInterstitial(int i = 0) => AdsManager.Instance.ShowInterstitial();
}
