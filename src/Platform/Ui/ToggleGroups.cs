namespace IslandHunter.Platform.Ui;

internal static class ToggleGroups
{
    /// <summary>Turns off every other toggle of the same group, on active and inactive nodes alike.</summary>
    public static void TurnOthersOff(Toggle on)
    {
        var engine = on.Node.Engine;
        var others = new List<Toggle>();
        foreach (var root in engine.SceneManager.SearchRoots()) others.AddRange(root.GetComponentsInChildren<Toggle>(true));
        if (!on.Node.Root.IsPersistent && on.Node.Root.Scene is null) others.AddRange(on.Node.Root.GetComponentsInChildren<Toggle>(true));
        foreach (var t in others)
            if (t != on && t.Group == on.Group && t.Value) t.Set(false, true);
    }
}
