using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Controls;

/// <summary>
/// Turns a widget's press and release (its hit area's "OnPress") into two handlers bound by name, for the
/// buttons that act while held: fire, the camera toggle, hold breath.
/// </summary>
public class PressRelay : Component
{
    public UiEvent? OnDown;
    public UiEvent? OnUp;

    /// <summary>True between the press and the release.</summary>
    public bool IsHeld { get; private set; }

    public PressRelay Bind(Component target, string down, string up)
    {
        OnDown = new UiEvent(target, down);
        OnUp = new UiEvent(target, up);
        return this;
    }

    void OnPress(bool down)
    {
        if (down == IsHeld) return;
        IsHeld = down;
        (down ? OnDown : OnUp)?.Invoke();
    }

    /// <summary>A button switched off while held (the HUD hidden) lets go.</summary>
    protected override void OnDeactivate()
    {
        if (IsHeld) OnPress(false);
    }
}
