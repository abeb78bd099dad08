using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The driving controls as built: <see cref="Root"/> holds the three layouts and the keyboard and gamepad
/// bindings (show it while driving, hide it on foot); one layout at a time is meant to be shown. Each layout's
/// on-screen widgets are in its touch group (<see cref="Touch"/>).
/// </summary>
public sealed record DrivingLayouts(Node Root, Node buttonsControl, Node steeringControl, Node tiltControl, SteeringWheel Wheel)
{
    /// <summary>The three layouts' groups of touch widgets.</summary>
    public Node[] Touch => new[] { TouchOf(buttonsControl), TouchOf(steeringControl), TouchOf(tiltControl) };

    static Node TouchOf(Node layout) => layout.Find("touch") ?? layout;

    /// <summary>The profile's control choice: TOUCH shows only the buttons, STEERING only the wheel, TILT only the tilt layout; any other value changes nothing.</summary>
    public void Show(Enums.ControlType control)
    {
        switch (control)
        {
            case Enums.ControlType.TOUCH: Switch(true, false, false); break;
            case Enums.ControlType.STEERING: Switch(false, true, false); break;
            case Enums.ControlType.TILT: Switch(false, false, true); break;
        }
    }

    // Hide before show, so that the layout going away lets go of its pedals before the new one clears the input.
    void Switch(bool buttons, bool steering, bool tilt)
    {
        if (!buttons) buttonsControl.Active = false;
        if (!steering) steeringControl.Active = false;
        if (!tilt) tiltControl.Active = false;
        if (buttons) buttonsControl.Active = true;
        if (steering) steeringControl.Active = true;
        if (tilt) tiltControl.Active = true;
    }
}
