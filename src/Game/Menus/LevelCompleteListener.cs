/*
 * Moves the player on from a finished level, leaving the real work to the GameManager. Next swaps
 * two optional nodes within the panel, while the other two buttons request an interstitial and
 * then leave it.
 */
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The level-complete panel's buttons: Next (results to rewards), Continue (the next level) and Menu (the garage).</summary>
public class LevelCompleteListener : Component
{
    public Node? Results;
    public Node? Rewards;

    /// <summary>
    /// Results is not touched here, so it stays hidden once Next has hidden it.
    /// </summary>
    protected override void OnActivate() => Rewards?.Active = true;

    public void Next()
    {
        SoundManager.Instance.PlayButtonPressSound();
        Results?.Active = false;
        Rewards?.Active = true;
    }

    public void Continue()
    {
        GameManager.Instance.ShowInterstitial(0);
        GameManager.Instance.PlayNextLevel();
    }

    public void Menu()
    {
        GameManager.Instance.ShowInterstitial(0);
        SoundManager.Instance.PlayButtonPressSound();
        GameManager.Instance.ReturnFromGame();
        Node.Active = false;
    }
}
