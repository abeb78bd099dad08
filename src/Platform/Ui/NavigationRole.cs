using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui;

/// <summary>What the keys and the gamepad do with a button; several may be combined (a lone Ok is both).</summary>
[Flags]
public enum NavigationRoles
{
    None = 0,
    /// <summary>Escape (or the pad's B) presses it: the panel's own Back or Close, a dialog's No or Ok.</summary>
    Back = 1,
    /// <summary>Enter (or the pad's A) presses it while no focus is shown: a dialog's Yes or Ok.</summary>
    Confirm = 2,
    /// <summary>Where the focus lands first when it is shown on the button's panel: its one primary action.</summary>
    FirstFocus = 4,
}

/// <summary>
/// A button's part in keyboard and gamepad navigation: this is how a panel declares its back handler, its
/// confirm button and its first focus. A role counts only while its button is shown and pressable (not covered,
/// on screen, enabled); of several, the top-most wins, so a dialog's No beats the Back of the panel under it.
/// </summary>
public sealed class NavigationRole : Component
{
    public NavigationRoles Roles { get; set; }

    public bool Has(NavigationRoles role) => (Roles & role) != 0;
}
