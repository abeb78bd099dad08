/*
 * Works the settings menu by clicks and by moving its sliders, and tells apart the settings that
 * wait for Back from those that apply at once. The control type waits; quality, captions and the
 * volumes take effect immediately. Open gives a test the world with the menu showing, and Reloaded
 * reads the profile file back to prove what was stored. The last test goes the other way and
 * checks how the controls are filled from the profile.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Game.Menus;

public class SettingsMenuTests
{
    /// <summary>
    /// The caller must dispose the world, and does so with a using on the tuple's first part.
    /// </summary>
    static (MenuWorld W, SettingsMenu S) Open()
    {
        var w = new MenuWorld();
        w.Click("mainmenu/Settings");
        return (w, w.Menus.settingmenu.GetComponent<SettingsMenu>()!);
    }

    /// <summary>
    /// A blank profile replaces the one in memory before loading, so the values returned can only
    /// come from the file. Changes not yet saved are lost by this call.
    /// </summary>
    static UserData.Player_Data Reloaded()
    {
        UserData.Instance.PlayerData = new UserData.Player_Data();
        UserData.Instance.LoadPlayerData();
        return UserData.Instance.PlayerData;
    }

    [Fact]
    public void Back_AfterChangingControlType_ProfileFileHoldsNewControl()
    {
        var (w, s) = Open();
        using var _ = w;
        Assert.True(s.TouchControlSlider.Value);
        Assert.False(s.TiltControlSlider.Value);
        w.Click("settingmenu/TiltControlSlider");
        Assert.True(s.TiltControlSlider.Value);
        Assert.False(s.TouchControlSlider.Value);
        // The sliders have changed over, but the profile keeps the old control until Back is
        // pressed.
        Assert.Equal(Enums.ControlType.TOUCH, UserData.Instance.PlayerData.Control);
        w.Click("settingmenu/Back");
        Assert.Equal(Enums.ControlType.TILT, Reloaded().Control);
    }

    [Fact]
    public void Back_WithAllControlTogglesOff_KeepsStoredControl()
    {
        var (w, s) = Open();
        using var _ = w;
        // Set after the menu has opened on touch, so it differs from what the sliders showed. With
        // all three off there is nothing to read, and Back must leave this value as it is.
        UserData.Instance.PlayerData.Control = Enums.ControlType.STEERING;
        s.TouchControlSlider.Value = false;
        s.TiltControlSlider.Value = false;
        s.SteerControlSlider.Value = false;
        w.Click("settingmenu/Back");
        Assert.Equal(Enums.ControlType.STEERING, Reloaded().Control);
    }

    [Fact]
    public void QualityClick_AppliesAtOnce_AndTheSelectedOneChangesNothing()
    {
        var (w, s) = Open();
        using var _ = w;
        w.Click("settingmenu/LowQualityToggle");
        // A new profile is already at low quality, so this click selects nothing new and logs
        // nothing. The same button does log further down, once high has been chosen.
        Assert.DoesNotContain(w.World.LogLines, l => l.Text.StartsWith("Set Quality"));
        w.Click("settingmenu/HighQualityToggle");
        Assert.Equal(Enums.Quality.HIGH, UserData.Instance.PlayerData.Quality);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Contains(w.World.LogLines, l => l.Text == "Set Quality to High");
        w.Click("settingmenu/LowQualityToggle");
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.Contains(w.World.LogLines, l => l.Text == "Set Quality to Low");
    }

    [Fact]
    public void SoundSlider_ChangesGlobalVolumeWhileMoving_MusicSliderDoesNot()
    {
        var (w, s) = Open();
        using var _ = w;
        // Setting the value from a test counts as the player moving the slider, so the volume
        // follows at once.
        s.SoundSlider.Value = 0.3f;
        Assert.Equal(0.3f, SoundManager.SoundLevel, 3);
        s.MusicSlider.Value = 0.1f;
        Assert.Equal(0.3f, SoundManager.SoundLevel, 3);
    }

    /// <summary>Each slider sets its own buses while it moves: the sound the effects, ambience and interface, the music the music.</summary>
    [Fact]
    public void Sliders_EachSetItsOwnBuses_WhileMoving_AndBackKeepsThem()
    {
        var (w, s) = Open();
        using var _ = w;
        var mixer = AudioSystem.Current.Mixer;

        s.MusicSlider.Value = 0.25f;
        s.SoundSlider.Value = 0.6f;

        // The two values differ so that a bus tied to the wrong slider would show: music must read
        // 0.25 and the other three 0.6.
        Assert.Equal((0.25f, 0.6f, 0.6f, 0.6f), (mixer.Heard(AudioBus.Music), mixer.Heard(AudioBus.Effects), mixer.Heard(AudioBus.Ambience), mixer.Heard(AudioBus.Interface)));
        w.Click("settingmenu/Back");
        Assert.Equal((0.25f, 0.6f), (SoundManager.MusicLevel, SoundManager.SoundLevel));
        Assert.Equal((0.25f, 0.6f), (UserData.Instance.PlayerData.MusicVolume, UserData.Instance.PlayerData.SoundVolume));
    }

    [Fact]
    public void CaptionsSwitch_AppliesAtOnce_AndIsKeptInThePreferences()
    {
        var (w, s) = Open();
        using var _ = w;
        Assert.False(s.CaptionsToggle!.Value);

        w.Click("settingmenu/CaptionsToggle");

        Assert.True(Captions.On);
        // Read before Back is pressed, so the click itself must have put the switch into the
        // preferences.
        Assert.Equal(1, w.World.Engine.System<IslandHunter.Platform.Storage.DataStore>().Preferences.GetInt(Captions.Key, 0));
        w.Click("settingmenu/Back");
        w.Click("mainmenu/Settings");
        Assert.True(s.CaptionsToggle.Value);
    }

    /// <summary>Sound is off (volume 0) and the saved sound volume is 0.2: filling the slider with it is not the player moving it.</summary>
    [Fact]
    public void SetData_FillsControlsFromProfile_WithoutTouchingTheVolume()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Sound");
        var p = UserData.Instance.PlayerData;
        // These values go into the profile while the menu is closed, so they can only reach the
        // controls when it is opened. A horizontal value of -1 has to switch the horizontal toggle
        // on and the vertical one off.
        p.Horizontal = -1;
        p.Quality = Enums.Quality.HIGH;
        p.Sensitivity = 0.8f;
        p.SoundVolume = 0.2f;
        p.MusicVolume = 0.9f;
        // Confirms that the sound button has muted the game; without that, the same check at the
        // end would prove nothing.
        Assert.Equal(0f, SoundManager.SoundLevel);
        w.Click("mainmenu/Settings");
        var s = w.Menus.settingmenu.GetComponent<SettingsMenu>()!;
        Assert.True(s.HorizontalToggle.Value);
        Assert.False(s.VerticalToggle.Value);
        Assert.True(s.HighQualityToggle.Value);
        Assert.False(s.LowQualityToggle.Value);
        Assert.Equal(0.8f, s.SensitivitySlider.Value, 3);
        Assert.Equal((0.2f, 0.9f), (s.SoundSlider.Value, s.MusicSlider.Value));
        Assert.Equal(0f, SoundManager.SoundLevel);
    }
}
