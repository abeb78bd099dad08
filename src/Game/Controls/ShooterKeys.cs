namespace IslandHunter.Game.Controls;

/// <summary>
/// The desktop's keys and buttons on foot, by their input names: keyboard and mouse first, then the gamepad.
/// "MouseLeft" and "MouseRight" are the mouse buttons; "Pad RT" and "Pad LT" the triggers.
/// </summary>
public static class ShooterKeys
{
    public static readonly string[] Forward = { "W", "Up" };
    public static readonly string[] Back = { "S", "Down" };
    public static readonly string[] Left = { "A", "Left" };
    public static readonly string[] Right = { "D", "Right" };
    public const string Fire = "MouseLeft", FirePad = "Pad RT";
    public const string Zoom = "MouseRight", ZoomPad = "Pad LT";
    public static readonly string[] Reload = { "R", "Pad X" };
    public static readonly string[] Jump = { "Space", "Pad A" };
    public static readonly string[] Crouch = { "C", "Pad B" };
    public static readonly string[] NextWeapon = { "Q", "Pad Y" };
    public static readonly string[] Camera = { "V", "Pad RB" };
    public static readonly string[] HoldBreath = { "LeftShift", "RightShift", "Pad LB" };
    public static readonly string[] Pause = { "Escape", "P", "Pad Start" };

    /// <summary>Held to free the pointer for the touch controls while playing.</summary>
    public const string FreePointer = "LeftAlt";

    /// <summary>The number keys that take a gun in hand directly.</summary>
    public static readonly (string Key, int Weapon)[] Weapons = { ("2", 2), ("4", 4), ("5", 5), ("6", 6) };
}
