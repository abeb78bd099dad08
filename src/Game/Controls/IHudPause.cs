using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The pause of a HUD panel (the mission HUD's listener, the range's pause): what the pause keys reach through the
/// panel's controls on foot and at the wheel, as the HUD's pause button does.
/// </summary>
public interface IHudPause
{
    void pause();

    /// <summary>Pauses through every live pause on <paramref name="hud"/>, in the order they were added; false when it has none.</summary>
    static bool Press(Node hud)
    {
        bool any = false;
        var components = hud.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not { IsAlive: true } c || c is not IHudPause pause) continue;
            any = true;
            pause.pause();
        }
        return any;
    }
}
