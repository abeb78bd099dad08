using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The level-fail panel's buttons: Continue (back to the garage) and Restart (the same level again).</summary>
public class LevelFailListener : Component
{
    public void Continue()
    {
        GameManager.Instance.ShowInterstitial(0);
        SoundManager.Instance.PlayButtonPressSound();
        GameManager.Instance.ReturnFromGame();
        Node.Active = false;
    }

    /// <summary>Also the reward of the time-up video.</summary>
    public void Restart()
    {
        GameManager.Instance.ShowInterstitial(0);
        SoundManager.Instance.PlayButtonPressSound();
        var menus = AllMenus.Instance;
        menus.loading.Active = true;
        Node.Destroy(GameManager.Instance.map);
        menus.loading.GetComponent<LoadingScene>()!.LoadGamePlayScene();
        Node.Active = false;
    }
}
