/*
 * Extends the settings panel with a full-screen switch and a row of key help, and builds the
 * hidden dialog where keys are reassigned. Build comes after the panel's own rows, because the box
 * places children in the order they are added, and it leaves the switch and the dialog in
 * SettingsMenu. The dialog is generated from the Columns table: Section turns its rows into
 * captions and key buttons, and Key ties a button to its action and to the KeysPage. One list,
 * passed down through Section, collects the buttons for the page, and Cover then gives the page
 * its waiting overlay.
 */
using IslandHunter.Game.Controls;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The settings that desktop players look for, beside the panel's own: full screen, a line naming the menu keys,
/// and the KEYS page, opened over the settings by its own button, where every action's key is shown and changed.
/// </summary>
public static class SettingsDesktopBuilder
{
    /// <summary>A row of the KEYS page: what it does and the actions of its keys, left to right.</summary>
    public sealed record Row(string Caption, params string[] Actions);

    /// <summary>A column of the KEYS page: headed sections of rows.</summary>
    public static readonly (string Heading, Row[] Rows)[][] Columns =
    {
        new[]
        {
            ("ON FOOT", new Row[]
            {
                new("Walk", GameKeys.MoveForward, GameKeys.MoveLeft, GameKeys.MoveBack, GameKeys.MoveRight),
                new("Fire", GameKeys.Fire),
                new("Zoom", GameKeys.Zoom),
                new("Reload", GameKeys.Reload),
                new("Jump", GameKeys.Jump),
                new("Crouch", GameKeys.Crouch),
                new("Next weapon", GameKeys.NextWeapon),
                new("Take a gun", GameKeys.Pistol, GameKeys.HuntingRifle, GameKeys.Shotgun, GameKeys.ScopedRifle),
                new("Camera", GameKeys.Camera),
                new("Sprint / hold breath", GameKeys.Sprint),
                new("Binoculars", GameKeys.Binoculars),
                new("Scope zoom in / out", GameKeys.ScopeZoomIn, GameKeys.ScopeZoomOut),
                new("Free the pointer", GameKeys.FreePointer),
            }),
        },
        new[]
        {
            ("DRIVING", new Row[]
            {
                new("Throttle / brake", GameKeys.Accelerate, GameKeys.Brake),
                new("Steer", GameKeys.SteerLeft, GameKeys.SteerRight),
                new("Hand brake", GameKeys.HandBrake),
                new("Nitro", GameKeys.Nitro),
                new("Camera", GameKeys.DriveCamera),
                new("Reset vehicle", GameKeys.ResetVehicle),
                new("Lean (tilt)", GameKeys.TiltLeft, GameKeys.TiltRight),
            }),
            ("EVERYWHERE", new Row[]
            {
                new("Pause (and Esc)", GameKeys.Pause),
                new("Get in / out", GameKeys.Vehicle),
            }),
        },
    };

    /// <summary>
    /// Fixed wording, like PadText: neither is built from GameKeys or the Columns table, so a
    /// change to these inputs has to be repeated here by hand.
    /// </summary>
    public const string AlwaysText = "Always: the arrows walk and steer  ·  Esc pauses and goes back  ·  F11 full screen  ·  F12 screenshot";

    public const string PadText = "Gamepad: sticks walk, steer and look  ·  RT fire, accelerate  ·  LT zoom, brake  ·  A jump  ·  "
        + "B crouch  ·  X reload  ·  Y next weapon  ·  RB camera  ·  LB sprint, hold breath  ·  d-pad up/down scope zoom, right binoculars  ·  Start pause";

    /// <summary>
    /// Shared by the page's texts and buttons, and kept below the 60 to 62 that Cover uses, so the
    /// overlay ranks above them.
    /// </summary>
    const int Depth = 53;
    const float CaptionWidth = 176, KeyHeight = 34, NarrowKey = 78, WideKey = 156;

    /// <summary>
    /// Adds the full-screen switch under the graphics switches, a last row to the settings <paramref name="box"/>
    /// with the key hint and the KEYS button, and the KEYS page over the <paramref name="panel"/>.
    /// </summary>
    public static void Build(Node panel, Node box, Node graphics, SettingsMenu s)
    {
        // Group 0, as for the other switches that stand alone; High and Low, above it in this
        // column, share a group of their own.
        s.FullScreenToggle = UiKit.Check(graphics, "FullScreenToggle", "Full screen", 0, 0, 0, s, nameof(SettingsMenu.OnFullScreenClick));
        // The width of 10 is nominal, since the box stretches its rows across; the height of 64
        // leaves room for the 56-high button.
        var row = UiKit.Group(box, "KeysRow", 10, 64).Node;
        UiKit.Lay<RowLayout>(row, 24);
        // Fill gives the hint the width that the button leaves over, which pushes the button to
        // the end of the row.
        UiKit.Fill(UiKit.Text(row, "KeysHint", "Arrows or Tab move   Enter selects   Esc goes back", MenuTheme.Small, 0, 0, 10,
            MenuTheme.Ink, align: TextAlign.Left));
        UiKit.TextButton(row, "ShowKeys", "KEYS", s, nameof(SettingsMenu.ShowKeys), 180, 56, ButtonStyle.Secondary);
        // The dialog hangs on the panel and not on the box, whose column would otherwise lay it
        // out as one more row and grow to hold it.
        s.KeysPanel = BuildKeysPanel(panel, s);
    }

    static Node BuildKeysPanel(Node settings, SettingsMenu s)
    {
        var (dialog, box) = UiKit.Dialog(settings, "KeysPanel", 1220, 10);
        dialog.AddComponent<ModalPanel>();
        // Created before the columns, because the key buttons are bound to this page and keep a
        // reference to it.
        var page = dialog.AddComponent<KeysPage>();
        UiKit.Lay<ColumnLayout>(box, 8, new UiPadding(36, 18, 36, 22));
        UiKit.Item(box, SizeRule.Fixed, SizeRule.Fit);
        UiKit.Words(box, "Title", "KEYS AND BUTTONS", MenuTheme.Heading - 6, MenuTheme.Ink, depth: Depth).Shadow = false;
        var keys = new List<KeyButton>();
        var columns = UiKit.Row(box, "Columns", 40, LayoutAlign.Start);
        foreach (var column in Columns)
        {
            // The count is read before the new column is added, so the names run Column0, Column1.
            var c = UiKit.Column(columns, "Column" + columns.Children.Count, 4, LayoutAlign.Start);
            foreach (var (heading, rows) in column) Section(c, heading, rows, page, keys);
        }
        Line(box, "Always", AlwaysText);
        Line(box, "Pad", PadText);
        // 1148 is the dialog's 1220 less the padding of 36 on both sides; Line uses the same
        // width, so change them together.
        var buttons = UiKit.Group(box, "Buttons", 1148, 60).Node;
        UiKit.Lay<RowLayout>(buttons, 20);
        UiKit.TextButton(buttons, "ResetKeys", "RESET TO DEFAULTS", page, nameof(KeysPage.ResetToDefaults), 300, 56, ButtonStyle.Quiet, depth: Depth);
        // Takes the leftover 1148 - 300 - 200 - 2 × 20 = 608, which holds the two buttons at
        // opposite ends.
        UiKit.Spacer(buttons);
        UiKit.TextButton(buttons, "HideKeys", "CLOSE", s, nameof(SettingsMenu.HideKeys), 200, 56, ButtonStyle.Danger, depth: Depth);
        // Copied once the loops have filled the list, in table order; a button added to the list
        // after this would not reach the page.
        page.keys = keys.ToArray();
        Cover(dialog, page);
        // Hidden last, so the settings open without the dialog over them.
        dialog.Active = false;
        return dialog;
    }

    static void Section(Node column, string heading, Row[] rows, KeysPage page, List<KeyButton> keys)
    {
        var title = UiKit.Words(column, heading.Replace(' ', '_'), heading, MenuTheme.Small - 2, MenuTheme.Ember, TextAlign.Left, depth: Depth);
        title.Bold = true;
        title.Shadow = false;
        foreach (var row in rows)
        {
            // Named by its first action because captions can repeat ("Camera" is in both columns).
            // A Row therefore needs at least one action: an empty list would throw here.
            var line = UiKit.Row(column, "Row_" + row.Actions[0], 8);
            var caption = UiKit.Text(line, "Caption", row.Caption, 20, 0, 0, CaptionWidth, MenuTheme.Ink, align: TextAlign.Left, depth: Depth);
            caption.Shadow = false;
            // A lone key is wide and several are narrow. Walk, the longest row, takes 176 + 4 × 78
            // + 4 gaps of 8 = 520; two narrow keys with their gap take 164, close to the 156 of a
            // wide one.
            float width = row.Actions.Length == 1 ? WideKey : NarrowKey;
            foreach (var action in row.Actions) keys.Add(Key(line, action, width, page));
        }
    }

    static KeyButton Key(Node line, string action, float width, KeysPage page)
    {
        var node = UiKit.Button(line, "Key_" + action, "", page, nameof(KeysPage.Listen), 0, 0, width, KeyHeight, MenuTheme.Cream, depth: Depth);
        var key = node.AddComponent<KeyButton>();
        // The key's own click names its action to the page.
        var button = node.GetComponent<Button>()!;
        // Drops the Listen handler passed to UiKit.Button above, so that a press runs only
        // KeyButton.Click, which knows the action.
        button.OnClick.Clear();
        button.Bind(key, nameof(KeyButton.Click));
        key.page = page;
        key.action = action;
        // The text starts empty, and its size comes from the KeyButton, which must therefore be
        // added first. The label is 10 narrower than the key: 68 on a narrow one, 146 on a wide
        // one.
        key.label = UiKit.Text(node, "Label", "", key.fontSize, 0, 0, width - 10, MenuTheme.Ink, depth: 1);
        key.label.Bold = true;
        return key;
    }

    static void Line(Node box, string name, string text)
    {
        var label = UiKit.Text(box, name, text, 17, 0, 0, 1148, MenuTheme.Ink, align: TextAlign.Left, depth: Depth);
        label.Shadow = false;
    }

    /// <summary>Over the page while a key is awaited: it takes every press, and says which action the key is for.</summary>
    static void Cover(Node dialog, KeysPage page)
    {
        // A child of the dialog, so it is hidden along with it.
        var cover = UiKit.Panel(dialog, "Listening", MenuTheme.Dim, false, 60);
        cover.AddComponent<HitArea>();
        // The top-most modal: Esc and Enter find no button of the page under it.
        cover.AddComponent<ModalPanel>();
        var box = UiKit.Box(cover, "Box", 0, 0, 760, 10, MenuTheme.Cream, depth: 61).Node;
        UiKit.Lay<ColumnLayout>(box, 14, new UiPadding(30, 26));
        UiKit.Item(box, SizeRule.Fixed, SizeRule.Fit);
        page.question = UiKit.Words(box, "Question", "", MenuTheme.Heading - 8, MenuTheme.Ink, depth: 62);
        page.question.Shadow = false;
        // 700 is the box's 760 less 30 of padding on both sides. Wrapping, with the height set to
        // fit below, lets a long answer run onto more lines and the box grow with it.
        page.answer = UiKit.Text(box, "Answer", KeysPage.Waiting, MenuTheme.Body - 2, 0, 0, 700, MenuTheme.Ember, depth: 62);
        page.answer.Wrap = true;
        page.answer.Shadow = false;
        UiKit.Item(page.answer.Node, SizeRule.Fixed, SizeRule.Fit);
        page.cover = cover;
    }
}
