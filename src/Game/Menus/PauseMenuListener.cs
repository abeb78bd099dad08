using IslandHunter.Game.Controls;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using InputDevices = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The pause panel's buttons. While it is shown the game's time stands still (and with it the mission clock,
/// delayed calls and physics); Resume goes back to the HUD, Restart plays the level again, Home leaves for the
/// garage, Options opens the settings with the game still stopped. Esc resumes through the menus' Back; the pause
/// key (P unless bound to another) and the pad's Start, which paused, resume too.
/// </summary>
public class PauseMenuListener : Component
{
    public PauseMenuData? pauseMenuData;
    int shownFrame = -1;

    protected override void OnStart() => pauseMenuData ??= GetComponent<PauseMenuData>();

    protected override void OnActivate()
    {
        Time.TimeScale = 0;
        shownFrame = Time.FrameCount;
    }

    protected override void Tick()
    {
        if (Time.FrameCount == shownFrame) return;
        // The pause action's own keys resume; its Esc resumes through the menus' Back.
        var keys = InputDevices.State;
        if (keys.GetKeyDown(GameKeys.Bindings[GameKeys.Pause]) || keys.GetKeyDown("Pad Start")) Resume();
    }

    public void Resume()
    {
        if (!Node.ActiveInTree) return;
        SoundManager.Instance.PlayButtonPressSound();
        // Time runs again before the HUD comes back: a HUD still waiting for its instruction to be read stops it again.
        Time.TimeScale = 1;
        AllMenus.Instance.Back(AllMenus.Instance.pausemenu);
    }

    /// <summary>Plays the level again; the HUD the pause put on the back stack is forgotten, as the new mission shows its own.</summary>
    public void Restart()
    {
        Time.TimeScale = 1;
        SoundManager.Instance.PlayButtonPressSound();
        AllMenus.Instance.Forget(AllMenus.Instance.gameplayui);
        AllMenus.Instance.loading.GetComponent<LoadingScene>()!.LoadGamePlayScene();
        GameManager.Instance.ShowInterstitial(0);
        AllMenus.Instance.pausemenu.Active = false;
    }

    public void Home()
    {
        Time.TimeScale = 1;
        SoundManager.Instance.PlayButtonPressSound();
        AllMenus.Instance.pausemenu.Active = false;
        GameManager.Instance.ReturnFromGame();
        GameManager.Instance.ShowInterstitial(0);
    }

    public void Options() => AllMenus.Instance.ShowMenu(AllMenus.Instance.pausemenu, AllMenus.Instance.settingmenu);
}
