using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Controls;

/// <summary>
/// A HUD panel's hold on the player's controls: while it holds (the level's instruction is being read before the
/// clock starts) the controls on the panel neither walk, turn nor shoot, and leave the pointer free for the panel's
/// buttons. The pause keys still pause.
/// </summary>
public interface IControlsHold
{
    bool HoldsControls { get; }

    /// <summary>True when a live component of <paramref name="hud"/> holds the controls.</summary>
    static bool Holds(Node hud)
    {
        var components = hud.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { IsAlive: true } c && c is IControlsHold { HoldsControls: true }) return true;
        return false;
    }
}
