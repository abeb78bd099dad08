using IslandHunter.Game.Menus;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The settings panel: quality, control type, sensitivity, volumes and the two axis switches.</summary>
public static class SettingsBuilder
{
    const int QualityGroup = 11;
    const int ControlGroup = 12;

    public static Node Build(Node holder)
    {
        var panel = UiKit.Panel(holder, "settingmenu", MenuTheme.Backdrop);
        var s = panel.AddComponent<SettingsMenu>();
        var box = UiKit.Box(panel, "Box", 0, -20, 1100, 460, MenuTheme.Sand).Node;
        UiKit.Text(panel, "Title", "SETTINGS", MenuTheme.Title, 0, MenuTheme.TitleY, 600, MenuTheme.Gold, Anchor.Top);

        UiKit.Text(box, "QualityCaption", "Graphics", MenuTheme.Body, -380, 185, 300, MenuTheme.Ink);
        s.HighQualityToggle = UiKit.Check(box, "HighQualityToggle", "High", -460, 130, QualityGroup, s, nameof(SettingsMenu.OnHighQualityClick));
        s.LowQualityToggle = UiKit.Check(box, "LowQualityToggle", "Low", -460, 75, QualityGroup, s, nameof(SettingsMenu.OnLowQualityClick));

        UiKit.Text(box, "ControlCaption", "Controls", MenuTheme.Body, 0, 185, 300, MenuTheme.Ink);
        s.TouchControlSlider = UiKit.Check(box, "TouchControlSlider", "Touch", -80, 130, ControlGroup, s, nameof(SettingsMenu.OnTouchControlClick));
        s.TiltControlSlider = UiKit.Check(box, "TiltControlSlider", "Tilt", -80, 75, ControlGroup, s, nameof(SettingsMenu.OnTiltControlClick));
        s.SteerControlSlider = UiKit.Check(box, "SteerControlSlider", "Steering", -80, 20, ControlGroup, s, nameof(SettingsMenu.OnSteerControlClick));

        UiKit.Text(box, "AxisCaption", "Invert look", MenuTheme.Body, 380, 185, 300, MenuTheme.Ink);
        s.HorizontalToggle = UiKit.Check(box, "HorizontalToggle", "Horizontal", 300, 130, 0, s, nameof(SettingsMenu.OnAxisClick));
        s.VerticalToggle = UiKit.Check(box, "VerticalToggle", "Vertical", 300, 75, 0, s, nameof(SettingsMenu.OnAxisClick));

        s.SensitivitySlider = Row(box, "SensitivitySlider", "Sensitivity", -60, s, nameof(SettingsMenu.OnSensitivityChange));
        s.SoundSlider = Row(box, "SoundSlider", "Sound", -120, s, nameof(SettingsMenu.OnSoundVolumeChange));
        s.MusicSlider = Row(box, "MusicSlider", "Music", -180, s, nameof(SettingsMenu.OnMusicVolumeChange));

        UiKit.Button(panel, "Back", "BACK", s, nameof(SettingsMenu.Back), 36, 30, 180, 64, MenuTheme.Ember, Anchor.BottomLeft);
        SettingsDesktopBuilder.Build(panel, box, s);
        return panel;
    }

    static Slider Row(Node box, string name, string caption, float y, SettingsMenu s, string handler)
    {
        UiKit.Text(box, name + "Caption", caption, MenuTheme.Body, -330, y, 260, MenuTheme.Ink, align: TextAlign.Right);
        var slider = UiKit.SliderWithThumb(box, name, 100, y, 520);
        slider.OnChange.Add(new UiEvent(s, handler));
        return slider;
    }
}
