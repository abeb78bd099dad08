using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Menus;

/// <summary>The main menu's buttons.</summary>
public class MainMenuListner : Component
{
    /// <summary>Shows whether sound is on; refreshed when the panel opens and after each press.</summary>
    public Platform.Ui.Label? soundLabel;

    /// <summary>The coin shop panel, opened by the coin button.</summary>
    public Node? shopmenu;

    /// <summary>The coin count on the coin button; follows the coins while the menu is open.</summary>
    public Platform.Ui.Label? coinsLabel;

    int shownCoins = -1;

    protected override void OnActivate()
    {
        ShowSoundState();
        shownCoins = -1;
        ShowCoins();
    }

    protected override void Tick() => ShowCoins();

    void ShowCoins()
    {
        if (coinsLabel is null || shownCoins == UserData.totalCoins) return;
        shownCoins = UserData.totalCoins;
        coinsLabel.Text = shownCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Play()
    {
        SoundManager.Instance.PlayButtonPressSound();
        var menus = AllMenus.Instance;
        menus.ShowMenu(menus.mainmenu, menus.vehiclemenu);
    }

    public void Settings()
    {
        SoundManager.Instance.PlayButtonPressSound();
        var menus = AllMenus.Instance;
        menus.ShowMenu(menus.mainmenu, menus.settingmenu);
    }

    public void Sound()
    {
        var sound = SoundManager.Instance;
        sound.SetSound();
        sound.PlayMenuBackgroundSound();
        sound.PlayButtonPressSound();
        ShowSoundState();
    }

    public void Rate()
    {
        SoundManager.Instance.PlayButtonPressSound();
        Application.OpenURL(MetaData.ANDROID_RATEUS_LINK);
    }

    public void MoreGames()
    {
        SoundManager.Instance.PlayButtonPressSound();
        Application.OpenURL(MetaData.MORE_GAMES);
    }

    public void RemoveAd() => SoundManager.Instance.PlayButtonPressSound();

    public void ShowLeaderBoard() { }

    public void Exit() => Application.Quit();

    /// <summary>The episode road sits beside the main road; it does not use the back stack.</summary>
    public void Episodes()
    {
        SoundManager.Instance.PlayButtonPressSound();
        AllMenus.Instance.episodemenu.Active = true;
    }

    public void Shop()
    {
        SoundManager.Instance.PlayButtonPressSound();
        shopmenu?.Active = true;
    }

    void ShowSoundState()
    {
        if (soundLabel is not null) soundLabel.Text = UserData.isSound ? "Sound: On" : "Sound: Off";
    }
}
