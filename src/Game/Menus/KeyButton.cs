using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>One key on the KEYS page: it shows the key of its action, and a click asks the page for a new one.</summary>
public class KeyButton : Component
{
    public KeysPage page = null!;
    public string action = "";
    public Label label = null!;

    /// <summary>The key's type size; a long name ("Right click") on a narrow key is drawn smaller to fit.</summary>
    public float fontSize = 18;

    public void Click() => page.Listen(action);

    public void Show(string key)
    {
        if (label.Text == key) return;
        label.Text = key;
        label.FontSize = fontSize;
        float printed = label.PrintedWidth;
        if (printed > label.Width && printed > 0) label.FontSize = fontSize * label.Width / printed;
    }
}
