using IslandHunter.Game.Controls;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Gameplay;

/// <summary>
/// The HUD's pause button (and Esc, P and the pad's Start, which the controls on foot and at the wheel press here
/// as the panel's <see cref="IHudPause"/>): the HUD gives way to the pause panel and waits under it on the back stack.
/// </summary>
public class GameplayUIListener : Component, IHudPause
{
    int shownFrame = -1;

    protected override void OnActivate() => shownFrame = Time.FrameCount;

    /// <summary>
    /// Only while the mission is in play: a pause during a result's delay would let the player leave with the
    /// result still due. The key that resumed the mission this frame does not pause it again.
    /// </summary>
    public void pause()
    {
        if (!Node.ActiveInTree || Time.FrameCount == shownFrame || !GameManager.Instance.isGamePlay) return;
        SoundManager.Instance.PlayButtonPressSound();
        var menus = AllMenus.Instance;
        menus.ShowMenu(menus.gameplayui, menus.pausemenu);
    }
}
