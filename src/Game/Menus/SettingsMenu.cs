using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The settings panel over the player profile. Quality clicks apply at once; the other choices are copied into
/// the profile when the panel is left with Back, which also writes the profile file.
/// </summary>
public class SettingsMenu : Component
{
    public Toggle HighQualityToggle = null!;
    public Toggle LowQualityToggle = null!;
    public Toggle HorizontalToggle = null!;
    public Toggle VerticalToggle = null!;
    public Slider SoundSlider = null!;
    public Slider MusicSlider = null!;
    public Toggle TouchControlSlider = null!;
    public Toggle TiltControlSlider = null!;
    public Toggle SteerControlSlider = null!;
    public Slider SensitivitySlider = null!;

    /// <summary>The full-screen switch: it applies at once and is kept for the next start, not in the profile.</summary>
    public Toggle? FullScreenToggle;

    /// <summary>The captions switch: it applies at once and is kept in the preferences, not in the profile.</summary>
    public Toggle? CaptionsToggle;

    /// <summary>The KEYS page, opened over the settings, where every action's key is changed.</summary>
    public Node? KeysPanel;

    /// <summary>The on-screen buttons' switch: on, the touch controls show in every mission; it applies at once and is kept in the preferences store.</summary>
    public Toggle? OnScreenButtonsToggle;

    public const string KeysAlwaysWork = "The keys always work";

    /// <summary>
    /// Looked up on each use, so edits go to the profile that UserData holds at that moment.
    /// </summary>
    static UserData.Player_Data Profile => UserData.Instance.PlayerData;

    // Filling the sliders from the profile is not the player moving them.
    bool filling;

    protected override void OnActivate()
    {
        // The keys list may still be open from the last visit; closing it makes the panel start at
        // the settings themselves.
        KeysPanel?.Active = false;
        SetData();
    }

    public void SetData()
    {
        filling = true;
        // The finally block clears the flag even if filling throws; otherwise OnSoundVolumeChange
        // would go on ignoring the player.
        try { Fill(Profile); }
        finally { filling = false; }
    }

    void Fill(UserData.Player_Data p)
    {
        switch (p.Control)
        {
            case Enums.ControlType.TOUCH: SetControls(true, false, false); break;
            case Enums.ControlType.TILT: SetControls(false, true, false); break;
            case Enums.ControlType.STEERING: SetControls(false, false, true); break;
        }
        if (p.Quality == Enums.Quality.HIGH) { HighQualityToggle.Set(true, false); LowQualityToggle.Set(false, false); }
        else if (p.Quality == Enums.Quality.LOW) { HighQualityToggle.Set(false, false); LowQualityToggle.Set(true, false); }
        SoundSlider.Value = p.SoundVolume;
        MusicSlider.Value = p.MusicVolume;
        SensitivitySlider.Value = p.Sensitivity;
        HorizontalToggle.Set(p.Horizontal != 1, false);
        VerticalToggle.Set(p.Vertical != 1, false);
        FullScreenToggle?.Set(WindowMode.Current.FullScreen, false);
        OnScreenButtonsToggle?.Set(TouchControls.OnScreenButtons, false);
        CaptionsToggle?.Set(Captions.On, false);
    }

    void SetControls(bool touch, bool tilt, bool steer)
    {
        TouchControlSlider.Set(touch, false);
        TiltControlSlider.Set(tilt, false);
        SteerControlSlider.Set(steer, false);
    }

    public void OnLowQualityClick()
    {
        SoundManager.Instance.PlayButtonPressSound();
        // A press on the quality already in use gives the sound but does not set the level again.
        if (Profile.Quality == Enums.Quality.LOW) return;
        Profile.Quality = Enums.Quality.LOW;
        QualitySettings.SetQualityLevel(0, false);
        Log.Info("Set Quality to Low");
    }

    public void OnHighQualityClick()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (Profile.Quality == Enums.Quality.HIGH) return;
        Profile.Quality = Enums.Quality.HIGH;
        QualitySettings.SetQualityLevel(2, false);
        Log.Info("Set Quality to High");
    }

    /// <summary>
    /// These handlers leave the profile alone; the toggles hold the choice until SaveSettings reads
    /// them.
    /// </summary>
    public void OnTouchControlClick() => SoundManager.Instance.PlayButtonPressSound();
    public void OnTiltControlClick() => SoundManager.Instance.PlayButtonPressSound();
    public void OnSteerControlClick() => SoundManager.Instance.PlayButtonPressSound();
    public void OnAxisClick() => SoundManager.Instance.PlayButtonPressSound();

    public void OnFullScreenClick()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (FullScreenToggle is not null) WindowMode.Current.FullScreen = FullScreenToggle.Value;
    }

    public void OnOnScreenButtonsClick()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (OnScreenButtonsToggle is not null) TouchControls.OnScreenButtons = OnScreenButtonsToggle.Value;
    }

    public void OnCaptionsClick()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (CaptionsToggle is not null) Captions.On = CaptionsToggle.Value;
    }

    public void ShowKeys()
    {
        SoundManager.Instance.PlayButtonPressSound();
        KeysPanel?.Active = true;
    }

    public void HideKeys()
    {
        SoundManager.Instance.PlayButtonPressSound();
        KeysPanel?.Active = false;
    }

    /// <summary>The sliders set their buses while they move; the switch stays the global volume's.</summary>
    public void OnSoundVolumeChange()
    {
        if (!filling) SoundManager.SetSoundLevel(SoundSlider.Value);
    }

    public void OnMusicVolumeChange()
    {
        if (!filling) SoundManager.SetMusicLevel(MusicSlider.Value);
    }

    /// <summary>The look speed stops short of zero: the slider does not go below <see cref="LookSensitivity.Least"/>.</summary>
    public void OnSensitivityChange()
    {
        if (SensitivitySlider.Value < LookSensitivity.Least) SensitivitySlider.Value = LookSensitivity.Least;
    }

    public void SaveSettings()
    {
        var p = Profile;
        if (TouchControlSlider.Value) p.Control = Enums.ControlType.TOUCH;
        else if (TiltControlSlider.Value) p.Control = Enums.ControlType.TILT;
        else if (SteerControlSlider.Value) p.Control = Enums.ControlType.STEERING;
        if (HighQualityToggle.Value) p.Quality = Enums.Quality.HIGH;
        else if (LowQualityToggle.Value) p.Quality = Enums.Quality.LOW;
        p.Horizontal = HorizontalToggle.Value ? -1 : 1;
        p.Vertical = VerticalToggle.Value ? -1 : 1;
        p.SoundVolume = SoundSlider.Value;
        p.MusicVolume = MusicSlider.Value;
        p.Sensitivity = LookSensitivity.Of(SensitivitySlider.Value);
        // The pause panel lights the progress record's choice: it follows the one made here.
        UserData.userControl = p.Control switch { Enums.ControlType.STEERING => 2, Enums.ControlType.TILT => 3, _ => 1 };
        SoundManager.ApplyVolume();
    }

    public void Back()
    {
        SoundManager.Instance.PlayButtonPressSound();
        // Must precede SavePlayerData, or the file would be written without the choices still held
        // in the widgets.
        SaveSettings();
        UserData.Instance.SavePlayerData();
        AllMenus.Instance.Back(AllMenus.Instance.settingmenu);
    }
}
