using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Controls;

/// <summary>
/// A label that names keys: <see cref="format"/> with the bound key of each of <see cref="actions"/> in its place
/// ("{0}", "{1}"), written again whenever the player changes a key, and only then.
/// </summary>
public class KeyHintLabel : Component
{
    public Label label = null!;
    public string format = "{0}";
    public string[] actions = Array.Empty<string>();

    int shownVersion = -1;

    protected override void OnActivate() => Refresh();

    protected override void Tick() => Refresh();

    void Refresh()
    {
        var bindings = GameKeys.Bindings;
        if (bindings.Version == shownVersion) return;
        shownVersion = bindings.Version;
        label.Text = Text(format, actions);
    }

    /// <summary><paramref name="format"/> with the keys of <paramref name="actions"/> as the player reads them.</summary>
    public static string Text(string format, string[] actions)
    {
        var keys = new object[actions.Length];
        for (int i = 0; i < actions.Length; i++) keys[i] = GameKeys.ShownKey(actions[i]);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, keys);
    }
}
