using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The main menu's buttons.</summary>
public class MainMenuListner : Component
{
    /// <summary>Shows whether sound is on; refreshed when the panel opens and after each press.</summary>
    public Platform.Ui.Label? soundLabel;

    /// <summary>The coin shop panel, opened by the coin button.</summary>
    public Node? shopmenu;

    /// <summary>The records board, opened by the ranks button.</summary>
    public Node? recordsmenu;

    /// <summary>The player's coin count on the coin button (a <see cref="CoinCounter"/> keeps it up to date).</summary>
    public Platform.Ui.Label? coinsLabel;

    protected override void OnActivate() => ShowSoundState();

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
        // A failed write of the progress record still leaves music and label matching the switch.
        try { sound.SetSound(); }
        finally
        {
            sound.PlayMenuBackgroundSound();
            sound.PlayButtonPressSound();
            ShowSoundState();
        }
    }

    // Rate, MoreGames and RemoveAd reach phone services the desktop has not: each says so.

    public void Rate()
    {
        SoundManager.Instance.PlayButtonPressSound();
        Application.OpenURL(MetaData.ANDROID_RATEUS_LINK);
        MenuFeedback.Toast(MenuFeedback.RatingText);
    }

    public void MoreGames()
    {
        SoundManager.Instance.PlayButtonPressSound();
        Application.OpenURL(MetaData.MORE_GAMES);
        MenuFeedback.Toast(MenuFeedback.MoreGamesText);
    }

    public void RemoveAd()
    {
        SoundManager.Instance.PlayButtonPressSound();
        MenuFeedback.Toast(MenuFeedback.NoAdsText);
    }

    /// <summary>The ranks button: the desktop has no online ranks, so it opens the player's own records, a step forward like Play.</summary>
    public void ShowLeaderBoard()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (recordsmenu is null) return;
        var menus = AllMenus.Instance;
        menus.ShowMenu(menus.mainmenu, recordsmenu);
    }

    public const string QuitQuestion = "Quit Island Hunter?";

    /// <summary>The power button asks first: a desktop game does not end on one stray click.</summary>
    public void Exit()
    {
        SoundManager.Instance.PlayButtonPressSound();
        var confirm = AllMenus.Instance.ConfirmationMessage.GetComponent<ConfirmMessage>()!;
        confirm.caller = Node;
        confirm.message = QuitQuestion;
        AllMenus.Instance.ConfirmationMessage.Active = true;
    }

    /// <summary>The quit question's Yes.</summary>
    public void confirmed() => Application.Quit();

    /// <summary>The episode road: a step forward like Play, so its Back returns here and nothing of this panel stays under it.</summary>
    public void Episodes()
    {
        SoundManager.Instance.PlayButtonPressSound();
        var menus = AllMenus.Instance;
        menus.ShowMenu(menus.mainmenu, menus.episodemenu);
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
