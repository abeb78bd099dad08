namespace IslandHunter.Desktop.Input;

/// <summary>
/// Which key (by its text name, see <see cref="KeyNames"/>) drives each desktop action, so a settings screen can
/// show and change them. Unknown names are refused.
/// </summary>
public sealed class KeyBindings
{
    readonly Dictionary<string, string> map = new(StringComparer.OrdinalIgnoreCase)
    {
        ["MoveLeft"] = "A", ["MoveRight"] = "D", ["MoveForward"] = "W", ["MoveBack"] = "S",
        ["TiltLeft"] = "Q", ["TiltRight"] = "E", ["FullScreen"] = "F11", ["Screenshot"] = "F12",
    };

    public IReadOnlyDictionary<string, string> All => map;

    public string this[string action] => map.TryGetValue(action, out var k) ? k : "";

    /// <summary>Binds <paramref name="action"/> to <paramref name="keyName"/>; false for a name that is no key.</summary>
    public bool Set(string action, string keyName)
    {
        if (!KeyNames.IsKnown(keyName)) return false;
        map[action] = keyName;
        return true;
    }
}
