using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The HUD's touch controls (the stick, the thumb buttons, the scope's slider, the driving layouts' buttons) are
/// shown only where they are of use: while the player plays by touch, or when the settings' "On-screen buttons"
/// ask for them (kept in the preferences store). Keyboard, mouse and gamepad players get the view clear, with the
/// key hints in their place. While the panel holds the controls (the instruction being read) they are hidden too.
/// </summary>
public class TouchControls : Component
{
    public const string PreferenceKey = "OnScreenButtons";

    /// <summary>The groups of touch widgets this shows and hides as one.</summary>
    public Node[] groups = Array.Empty<Node>();

    int shown = -1;

    /// <summary>The settings' switch: the touch controls always show.</summary>
    public static bool OnScreenButtons
    {
        get => Prefs.GetInt(PreferenceKey, 0) == 1;
        set => Prefs.SetInt(PreferenceKey, value ? 1 : 0);
    }

    /// <summary>True when the touch controls are wanted now: the switch is on or the player plays by touch.</summary>
    public static bool Wanted => OnScreenButtons || PlatformInput.State.TouchScreenUsed;

    protected override void OnActivate()
    {
        shown = -1;
        Apply();
    }

    protected override void AfterTick() => Apply();

    void Apply()
    {
        int show = Wanted && !IControlsHold.Holds(Node) ? 1 : 0;
        if (show == shown) return;
        shown = show;
        foreach (var group in groups) group.Active = show == 1;
    }
}
