using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Controls;

/// <summary>
/// A button that is held rather than clicked (a pedal, a steering arrow): the handlers of <see cref="Down"/>
/// run when a finger presses its hit area and those of <see cref="Up"/> when that finger lets go, wherever it
/// has moved to by then. Switching the node off while held counts as letting go, so no pedal stays pressed.
/// </summary>
public class HoldButton : Component
{
    public readonly List<UiEvent> Down = new();
    public readonly List<UiEvent> Up = new();

    /// <summary>True between the press and the release.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Binds the press and release handlers by name, as designers wire them.</summary>
    public HoldButton Bind(Component target, string down, string up)
    {
        Down.Add(new UiEvent(target, down));
        Up.Add(new UiEvent(target, up));
        return this;
    }

    void OnPress(bool pressed)
    {
        if (pressed == IsHeld) return;
        IsHeld = pressed;
        var handlers = pressed ? Down : Up;
        for (int i = 0; i < handlers.Count; i++) handlers[i].Invoke();
    }

    protected override void OnDeactivate() => OnPress(false);
}
