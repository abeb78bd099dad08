using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Ui;

internal static class ToggleGroups
{
    public static void TurnOthersOff(Toggle on)
    {
        foreach (var t in Node.FindObjectsOfType<Toggle>())
            if (t != on && t.Group == on.Group && t.Value) t.Set(false, true);
    }
}
