using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Controls;

/// <summary>
/// A control of a HUD panel that works on the player once it is handed it: the touch controls
/// (<see cref="InputControlMobile"/>) and the keyboard, mouse and gamepad (<see cref="ShooterDeviceInput"/>).
/// </summary>
public interface IPlayerControls
{
    /// <summary>Takes up <paramref name="player"/>; a later call (a level played again) takes it up afresh.</summary>
    void Init(Node player);

    /// <summary>
    /// Hands <paramref name="player"/> to every live control on <paramref name="hud"/>, in the order they were added,
    /// each once. A control that fails is logged and the others still get the player.
    /// </summary>
    static void HandTo(Node hud, Node player)
    {
        var components = hud.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not { IsAlive: true } c || c is not IPlayerControls controls) continue;
            try { controls.Init(player); }
            catch (Exception e) { Log.Exception(e, $"Init of {c.GetType().Name} on {hud.Name}"); }
        }
    }
}
