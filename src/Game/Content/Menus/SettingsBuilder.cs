using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The settings panel: a box of rows, top to bottom: the three groups of switches side by side (graphics,
/// controls, look inversion), then one row per slider. The box is a column that fits its rows: a row added
/// to it takes its place below the others and the box grows to hold it.
/// </summary>
public static class SettingsBuilder
{
    const int QualityGroup = 11;
    const int ControlGroup = 12;
    const float BoxWidth = 1100;

    public static Node Build(Node holder)
    {
        var panel = UiKit.Panel(holder, "settingmenu", MenuTheme.Backdrop);
        var s = panel.AddComponent<SettingsMenu>();
        MenuChrome.Header(panel, "SETTINGS", s, nameof(SettingsMenu.Back));

        var stage = UiKit.Stage(panel, "Stage", MenuTheme.HeaderHeight, MenuTheme.Margin).Node;
        var box = UiKit.Box(stage, "Box", 0, 0, BoxWidth, 10, MenuTheme.Sand).Node;
        UiKit.Lay<ColumnLayout>(box, 18, new UiPadding(48, 28), LayoutAlign.Stretch, LayoutAlign.Start);
        UiKit.Item(box, SizeRule.Fixed, SizeRule.Fit);
        var graphics = Rows(box, s);
        SettingsDesktopBuilder.Build(panel, box, graphics, s);
        return panel;
    }

    /// <summary>The rows of the settings box, in order; returns the graphics column for the desktop switches.</summary>
    static Node Rows(Node box, SettingsMenu s)
    {
        var groups = UiKit.Group(box, "Switches", 10, 10).Node;
        UiKit.Lay<RowLayout>(groups, 24, alignY: LayoutAlign.Start);
        UiKit.Item(groups, SizeRule.Fixed, SizeRule.Fit);

        var quality = Group(groups, "Quality", "Graphics");
        s.HighQualityToggle = UiKit.Check(quality, "HighQualityToggle", "High", 0, 0, QualityGroup, s, nameof(SettingsMenu.OnHighQualityClick));
        s.LowQualityToggle = UiKit.Check(quality, "LowQualityToggle", "Low", 0, 0, QualityGroup, s, nameof(SettingsMenu.OnLowQualityClick));

        // The three driving layouts by what they are on screen; the keys drive whichever is chosen.
        var control = Group(groups, "Control", "Driving layout");
        s.TouchControlSlider = UiKit.Check(control, "TouchControlSlider", "Keys and buttons", 0, 0, ControlGroup, s, nameof(SettingsMenu.OnTouchControlClick));
        s.SteerControlSlider = UiKit.Check(control, "SteerControlSlider", "Wheel", 0, 0, ControlGroup, s, nameof(SettingsMenu.OnSteerControlClick));
        s.TiltControlSlider = UiKit.Check(control, "TiltControlSlider", "Tilt", 0, 0, ControlGroup, s, nameof(SettingsMenu.OnTiltControlClick));
        UiKit.Words(control, "KeysAlwaysWork", SettingsMenu.KeysAlwaysWork, MenuTheme.Small - 2, MenuTheme.Ember, TextAlign.Left).Shadow = false;
        s.OnScreenButtonsToggle = UiKit.Check(control, "OnScreenButtonsToggle", "On-screen buttons", 0, 0, 0, s, nameof(SettingsMenu.OnOnScreenButtonsClick));

        var axis = Group(groups, "Axis", "Invert look");
        s.HorizontalToggle = UiKit.Check(axis, "HorizontalToggle", "Horizontal", 0, 0, 0, s, nameof(SettingsMenu.OnAxisClick));
        s.VerticalToggle = UiKit.Check(axis, "VerticalToggle", "Vertical", 0, 0, 0, s, nameof(SettingsMenu.OnAxisClick));

        s.SensitivitySlider = SliderRow(box, "SensitivitySlider", "Look speed", s, nameof(SettingsMenu.OnSensitivityChange));
        s.SoundSlider = SliderRow(box, "SoundSlider", "Sound", s, nameof(SettingsMenu.OnSoundVolumeChange));
        s.MusicSlider = SliderRow(box, "MusicSlider", "Music", s, nameof(SettingsMenu.OnMusicVolumeChange));
        s.CaptionsToggle = CaptionsRow(box, s);
        return quality;
    }

    /// <summary>A column of switches under its caption, a third of the box wide.</summary>
    static Node Group(Node groups, string name, string caption)
    {
        var column = UiKit.Group(groups, name, 10, 10).Node;
        UiKit.Lay<ColumnLayout>(column, 8, alignX: LayoutAlign.Start, alignY: LayoutAlign.Start);
        UiKit.Item(column, SizeRule.Fill, SizeRule.Fit);
        UiKit.Words(column, name + "Caption", caption, MenuTheme.Body, MenuTheme.Ink, TextAlign.Left).Bold = true;
        return column;
    }

    /// <summary>The captions switch, under the sliders and lined up with them.</summary>
    static Toggle CaptionsRow(Node box, SettingsMenu s)
    {
        var row = UiKit.Group(box, "CaptionsRow", 10, 48).Node;
        UiKit.Lay<RowLayout>(row, 32);
        UiKit.Group(row, "CaptionsIndent", 220, 10);
        var toggle = UiKit.Check(row, "CaptionsToggle", "Captions for important sounds", 0, 0, 0, s, nameof(SettingsMenu.OnCaptionsClick));
        UiKit.Fill(UiKit.Group(row, "CaptionsEnd", 24, 10));
        return toggle;
    }

    /// <summary>A slider row: the caption at the right of a fixed column, then the slider over the rest.</summary>
    static Slider SliderRow(Node box, string name, string caption, SettingsMenu s, string handler)
    {
        var row = UiKit.Group(box, name + "Row", 10, 48).Node;
        UiKit.Lay<RowLayout>(row, 32);
        UiKit.Text(row, name + "Caption", caption, MenuTheme.Body, 0, 0, 220, MenuTheme.Ink, align: TextAlign.Right);
        var slider = UiKit.Fill(UiKit.SliderWithThumb(row, name, 0, 0));
        UiKit.Group(row, name + "End", 24, 10);
        slider.OnChange.Add(new UiEvent(s, handler));
        return slider;
    }
}
