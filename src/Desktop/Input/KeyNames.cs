using Raylib_cs;

namespace IslandHunter.Desktop.Input;

/// <summary>
/// The text names of keys and gamepad buttons that the game reads through its input state and that bindings
/// show and store: letters "A".."Z", digits "0".."9", "F1".."F12", "Space", "Enter", "Escape", arrows "Up",
/// "Down", "Left", "Right", modifiers, and "Pad A", "Pad B", "Pad X", "Pad Y", "Pad LB", "Pad RB", "Pad Start",
/// "Pad Back", "Pad Up", "Pad Down", "Pad Left", "Pad Right", the triggers "Pad LT", "Pad RT" and the stick
/// presses "Pad LS", "Pad RS". The mouse buttons are "MouseLeft", "MouseRight" and "MouseMiddle".
/// </summary>
public static class KeyNames
{
    public static readonly (KeyboardKey Key, string Name)[] Keys = Build();

    public static readonly (GamepadButton Button, string Name)[] PadButtons =
    {
        (GamepadButton.RightFaceDown, "Pad A"), (GamepadButton.RightFaceRight, "Pad B"),
        (GamepadButton.RightFaceLeft, "Pad X"), (GamepadButton.RightFaceUp, "Pad Y"),
        (GamepadButton.LeftTrigger1, "Pad LB"), (GamepadButton.RightTrigger1, "Pad RB"),
        (GamepadButton.MiddleRight, "Pad Start"), (GamepadButton.MiddleLeft, "Pad Back"),
        (GamepadButton.LeftFaceUp, "Pad Up"), (GamepadButton.LeftFaceDown, "Pad Down"),
        (GamepadButton.LeftFaceLeft, "Pad Left"), (GamepadButton.LeftFaceRight, "Pad Right"),
        (GamepadButton.LeftTrigger2, "Pad LT"), (GamepadButton.RightTrigger2, "Pad RT"),
        (GamepadButton.LeftThumb, "Pad LS"), (GamepadButton.RightThumb, "Pad RS"),
    };

    static readonly Dictionary<KeyboardKey, string> names = BuildNames();

    /// <summary>The name of a key, or null for a key the game has no name for.</summary>
    public static string? NameOf(KeyboardKey key) => names.GetValueOrDefault(key);

    /// <summary>The key of a name, or null for a name that is no key (case does not matter).</summary>
    public static KeyboardKey? Find(string name)
    {
        foreach (var (key, n) in Keys)
            if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) return key;
        return null;
    }

    public static bool IsKnown(string name)
    {
        if (Find(name) is not null) return true;
        foreach (var (_, n) in PadButtons)
            if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>A key the player may give an action: a keyboard key or a mouse button (the gamepad's buttons are fixed).</summary>
    public static bool IsBindable(string name) =>
        Find(name) is not null || name is "MouseLeft" or "MouseRight" or "MouseMiddle";

    static Dictionary<KeyboardKey, string> BuildNames()
    {
        var map = new Dictionary<KeyboardKey, string>();
        foreach (var (key, name) in Keys) map[key] = name;
        return map;
    }

    static (KeyboardKey, string)[] Build()
    {
        var list = new List<(KeyboardKey, string)>();
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, ((char)('A' + i)).ToString()));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, i.ToString()));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, "F" + (i + 1)));
        list.AddRange(new (KeyboardKey, string)[]
        {
            (KeyboardKey.Space, "Space"), (KeyboardKey.Enter, "Enter"), (KeyboardKey.Escape, "Escape"),
            (KeyboardKey.Tab, "Tab"), (KeyboardKey.Backspace, "Backspace"), (KeyboardKey.Up, "Up"),
            (KeyboardKey.Down, "Down"), (KeyboardKey.Left, "Left"), (KeyboardKey.Right, "Right"),
            (KeyboardKey.LeftShift, "LeftShift"), (KeyboardKey.RightShift, "RightShift"),
            (KeyboardKey.LeftControl, "LeftControl"), (KeyboardKey.RightControl, "RightControl"),
            (KeyboardKey.LeftAlt, "LeftAlt"), (KeyboardKey.RightAlt, "RightAlt"),
            (KeyboardKey.Minus, "Minus"), (KeyboardKey.Equal, "Equals"), (KeyboardKey.Comma, "Comma"), (KeyboardKey.Period, "Period"),
        });
        return list.ToArray();
    }
}
