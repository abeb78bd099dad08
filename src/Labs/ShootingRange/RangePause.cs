using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>
/// The range's pause, on its HUD panel as the mission HUD's is: <see cref="pause"/> (the pause keys) swaps the HUD
/// for the pause panel and stops the world (which frees the pointer: the HUD's device controls switch off with it);
/// "Resume" swaps back.
/// </summary>
public sealed class RangePause : Component, IHudPause
{
    public Node? PausePanel;

    public void pause()
    {
        if (PausePanel is null) return;
        Node.Active = false;
        PausePanel.Active = true;
        Time.TimeScale = 0;
    }

    public void Resume()
    {
        Time.TimeScale = 1;
        PausePanel?.Active = false;
        Node.Active = true;
    }
}
