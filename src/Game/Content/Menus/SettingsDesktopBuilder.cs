using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The settings that desktop players look for, beside the panel's own: full screen, a line naming the menu keys,
/// and the read-only list of keys and buttons, opened over the settings by its own button.
/// </summary>
public static class SettingsDesktopBuilder
{
    /// <summary>A section of the key list: its heading, then rows of action, keyboard and mouse, gamepad.</summary>
    public sealed record Section(string Heading, (string Action, string Keys, string Pad)[] Rows);

    public static readonly Section[] KeyList =
    {
        new("ON FOOT", new[]
        {
            ("Move", "W A S D, arrows", "Left stick"),
            ("Look", "Mouse", "Right stick"),
            ("Fire / zoom", "Left / right button", "Right / left trigger"),
            ("Reload", "R", "X"),
            ("Jump", "Space", "A"),
            ("Crouch", "C", "B"),
            ("Next weapon", "Q, mouse wheel", "Y"),
            ("Camera", "V", "Right shoulder"),
            ("Hold breath", "Shift", "Left shoulder"),
            ("Pause", "Esc, P", "Start"),
            ("Enter / leave vehicle", "F", "Left stick press"),
        }),
        new("DRIVING", new[]
        {
            ("Throttle / brake", "W / S", ""),
            ("Steer", "A / D", ""),
            ("Hand brake", "Space", ""),
            ("Nitro", "Shift", ""),
            ("Camera", "C", ""),
            ("Reset vehicle", "R", ""),
            ("Leave vehicle", "F", ""),
        }),
        new("MENUS", new[]
        {
            ("Move between buttons", "Arrows, Tab", "D-pad"),
            ("Press", "Enter, click", "A"),
            ("Back", "Esc", "B"),
            ("Full screen", "F11", ""),
            ("Screenshot", "F12", ""),
        }),
    };

    /// <summary>
    /// Adds the full-screen switch under the graphics switches, a last row to the settings <paramref name="box"/>
    /// with the key hint and the KEYS button, and the key list over the <paramref name="panel"/>.
    /// </summary>
    public static void Build(Node panel, Node box, Node graphics, SettingsMenu s)
    {
        s.FullScreenToggle = UiKit.Check(graphics, "FullScreenToggle", "Full screen", 0, 0, 0, s, nameof(SettingsMenu.OnFullScreenClick));
        var row = UiKit.Group(box, "KeysRow", 10, 64).Node;
        UiKit.Lay<RowLayout>(row, 24);
        UiKit.Fill(UiKit.Text(row, "KeysHint", "Arrows or Tab move   Enter selects   Esc goes back", MenuTheme.Small, 0, 0, 10,
            MenuTheme.Ink, align: TextAlign.Left));
        UiKit.TextButton(row, "ShowKeys", "KEYS", s, nameof(SettingsMenu.ShowKeys), 180, 56, ButtonStyle.Secondary);
        s.KeysPanel = BuildKeysPanel(panel, s);
    }

    static Node BuildKeysPanel(Node settings, SettingsMenu s)
    {
        var (dialog, box) = UiKit.Dialog(settings, "KeysPanel", 1180, 640);
        dialog.AddComponent<ModalPanel>();
        UiKit.Text(box, "Title", "KEYS AND BUTTONS", MenuTheme.Heading, 0, 280, 700, MenuTheme.Ink, depth: 53);
        const float top = 220;
        Table(box, KeyList[0], -575, top);
        float below = Table(box, KeyList[1], 15, top);
        Table(box, KeyList[2], 15, below - 14);
        UiKit.Button(box, "HideKeys", "CLOSE", s, nameof(SettingsMenu.HideKeys), 0, -280, 200, 56, MenuTheme.Ember, depth: 53);
        dialog.Active = false;
        return dialog;
    }

    const float RowHeight = 32;

    /// <summary>One section as a heading over rows of three columns from <paramref name="left"/>; returns the y below it.</summary>
    static float Table(Node box, Section section, float left, float y)
    {
        string name = section.Heading.Replace(' ', '_');
        UiKit.Text(box, name, section.Heading, MenuTheme.Small, left + 240, y, 480, MenuTheme.Ember, align: TextAlign.Left, depth: 53).Bold = true;
        for (int i = 0; i < section.Rows.Length; i++)
        {
            var (action, keys, pad) = section.Rows[i];
            float rowY = y - (i + 1) * RowHeight;
            UiKit.Text(box, name + "Action" + i, action, 19, left + 100, rowY, 200, MenuTheme.Ink, align: TextAlign.Left, depth: 53);
            UiKit.Text(box, name + "Keys" + i, keys, 19, left + 295, rowY, 190, MenuTheme.Ink, align: TextAlign.Left, depth: 53).Bold = true;
            UiKit.Text(box, name + "Pad" + i, pad, 19, left + 475, rowY, 170, MenuTheme.Ink, align: TextAlign.Left, depth: 53);
        }
        return y - (section.Rows.Length + 1) * RowHeight;
    }
}
