using IslandHunter.Game.Controls;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The pause panel "pausemenu" over the stopped game: a sand card with "PAUSED", the four actions in a column
/// (Resume, the main one, then Restart, Options and Home), and a row of indicators under them: the sound
/// switch and the stored driving layout, the chosen one lit green, with the reminder that the keys always work;
/// under the card, the key hints of the mission.
/// </summary>
public static class PauseMenuBuilder
{
    const float ButtonWidth = 380;
    const int Depth = 22;

    public static Node Build(Node holder)
    {
        var panel = UiKit.Panel(holder, "pausemenu", MenuTheme.Dim, false, 20);
        var data = panel.AddComponent<PauseMenuData>();
        var listener = panel.AddComponent<PauseMenuListener>();
        listener.pauseMenuData = data;

        var card = UiKit.Box(panel, "Card", 0, 30, 560, 10, MenuTheme.Sand, depth: Depth - 1).Node;
        UiKit.Lay<ColumnLayout>(card, 16, new UiPadding(40, 30));
        UiKit.Item(card, SizeRule.Fixed, SizeRule.Fit);
        var title = UiKit.Words(card, "Title", "PAUSED", MenuTheme.Title, MenuTheme.Ink, depth: Depth);
        title.Shadow = false;

        var resume = UiKit.TextButton(card, "Resume", "RESUME", listener, nameof(PauseMenuListener.Resume), ButtonWidth, 80, ButtonStyle.Primary, "play", Depth);
        resume.AddComponent(new NavigationRole { Roles = NavigationRoles.FirstFocus });
        UiKit.TextButton(card, "Restart", "RESTART", listener, nameof(PauseMenuListener.Restart), ButtonWidth, 64, ButtonStyle.Secondary, "reload", Depth);
        UiKit.TextButton(card, "Options", "OPTIONS", listener, nameof(PauseMenuListener.Options), ButtonWidth, 64, ButtonStyle.Secondary, "gear", Depth);
        UiKit.TextButton(card, "Home", "HOME", listener, nameof(PauseMenuListener.Home), ButtonWidth, 64, ButtonStyle.Quiet, "back", Depth);
        Indicators(card, data);
        var hint = UiKit.Words(card, "Hint", "", MenuTheme.Small, MenuTheme.Ink, depth: Depth);
        hint.Shadow = false;
        hint.Node.AddComponent(new KeyHintLabel { label = hint, format = "Esc or {0} to resume", actions = new[] { GameKeys.Pause } });
        Hud.KeyHintsBuilder.Build(panel, "KeyHints", fades: false);
        return panel;
    }

    static void Indicators(Node card, PauseMenuData data)
    {
        var row = UiKit.Row(card, "Indicators", 10);
        var sound = UiKit.Group(row, "Sound", 44, 44).Node;
        UiKit.Lay<StackLayout>(sound);
        data.SoundON = UiKit.Image(sound, "SoundON", "sound_on", 0, 0, 40, 40, MenuTheme.Ink, depth: Depth).Node;
        data.SoundOFF = UiKit.Image(sound, "SoundOFF", "sound_off", 0, 0, 40, 40, MenuTheme.Ember, depth: Depth).Node;
        UiKit.Group(row, "Gap", 10, 1);
        data.ButtonsControl = Indicator(row, "ButtonsControl", "KEYS AND BUTTONS", 200);
        data.SteeringControl = Indicator(row, "SteeringControl", "WHEEL", 100);
        data.Tilt_Control = Indicator(row, "Tilt_Control", "TILT", 90);
        var note = UiKit.Words(card, "KeysAlwaysWork", "Driving layout on screen  ·  " + SettingsMenu.KeysAlwaysWork.ToLowerInvariant(), MenuTheme.Small - 4, MenuTheme.Ember, depth: Depth);
        note.Shadow = false;
    }

    /// <summary>A plate with its caption: white, or green for the chosen driving layout.</summary>
    static Sprite Indicator(Node row, string name, string caption, float width)
    {
        var plate = UiKit.Box(row, name, 0, 0, width, 44, Color.White, depth: Depth);
        plate.SpriteName = "button";
        var text = UiKit.Text(plate.Node, "Label", caption, MenuTheme.Small - 4, 0, 0, width - 8, MenuTheme.Ink, depth: 1);
        text.Bold = true;
        return plate;
    }
}
