/*
 * Refreshes the coins, gems and stars labels and leaves the modes panel through AllMenus, with a
 * button sound.
 */
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The modes panel: the player's assets and the Back button.</summary>
public class ModeSelectionListener : Component
{
    public Label coinsLabel = null!;
    public Label gemsLabel = null!;
    public Label starsLabel = null!;
    public Mode[] modes = Array.Empty<Mode>();

    /// <summary>
    /// Runs on each activation, so amounts that changed while the panel was hidden show on return.
    /// </summary>
    protected override void OnActivate() => Utility.SetPlayerAssets(coinsLabel, gemsLabel, starsLabel);

    public void Back()
    {
        SoundManager.Instance.PlayButtonPressSound();
        AllMenus.Instance.Back(AllMenus.Instance.modesmenu);
    }
}
