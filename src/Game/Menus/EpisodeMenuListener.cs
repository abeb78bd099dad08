using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The episode panel's buttons: the only place that changes <see cref="UserData.currentEpisode"/>. The second
/// episode is bought with the player's coins after a confirmation. Each step of this road is a step forward on the
/// back stack, as the main road's are: the level grid's Back returns here, and this panel's Back to the main menu.
/// </summary>
public class EpisodeMenuListener : Component
{
    EpisodeMenuData episodeData = null!;
    public int episodeToBuy;

    protected override void OnStart() => episodeData = GetComponent<EpisodeMenuData>()!;

    public void Episode1()
    {
        UserData.currentEpisode = 0;
        OpenEpisode();
        SoundManager.Instance.PlayButtonPressSound();
    }

    public void Episode2()
    {
        if (!UserData.unlockedEpisodes[1])
        {
            episodeToBuy = 1;
            BuyEpisode();
            return;
        }
        UserData.currentEpisode = 1;
        SoundManager.Instance.PlayButtonPressSound();
        OpenEpisode();
    }

    void OpenEpisode()
    {
        var menus = AllMenus.Instance;
        if (GameConstants.LevelMenuAdded)
        {
            menus.ShowMenu(Node, menus.levelsmenu);
            return;
        }
        UserData.currentLevel = UserData.unlockedLevel[UserData.currentEpisode];
        menus.loading.GetComponent<LoadingScene>()!.LoadGamePlayScene();
        menus.ShowMenu(Node, menus.loading);
    }

    public void BuyEpisode()
    {
        int price = GameConstants.episodesPrices[episodeToBuy];
        var menus = AllMenus.Instance;
        if (UserData.Instance.PlayerData.TotalCoins < price)
        {
            menus.PopupMsg.GetComponent<PopupMessage>()!.message = GameConstants.OutOfCoinMessage;
            menus.PopupMsg.Active = true;
            return;
        }
        var confirm = menus.ConfirmationMessage.GetComponent<ConfirmMessage>()!;
        confirm.caller = Node;
        confirm.message = GameConstants.EpisodeUnlockMessage;
        menus.ConfirmationMessage.Active = true;
    }

    /// <summary>
    /// Pays from the player's coins (the one balance every screen shows) and stores both the coins and the unlock,
    /// in one step: a kill leaves the episode either bought and paid or neither.
    /// </summary>
    public void confirmed()
    {
        using var step = GameStorage.Step();
        var store = UserData.Instance;
        var data = episodeData ?? GetComponent<EpisodeMenuData>()!;
        store.PlayerData.TotalCoins -= GameConstants.episodesPrices[episodeToBuy];
        UserData.unlockedEpisodes[episodeToBuy] = true;
        data.SetData();
        store.SavePlayerData();
        store.SaveData();
        // The lock sat on the episode's button: that is what celebrates.
        MenuFeedback.Unlocked(data.episode2Lock.Parent ?? Node);
    }

    /// <summary>Plays on in the episode chosen last, as its card would.</summary>
    public void Play()
    {
        if (UserData.currentEpisode == 1) Episode2();
        else Episode1();
    }

    public void Back()
    {
        SoundManager.Instance.PlayButtonPressSound();
        AllMenus.Instance.Back(Node);
    }
}
