using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Tests.Game.Menus;

namespace IslandHunter.Tests.Game.Services;

/// <summary>
/// The sounds are heard at the saved sound volume while sound is on and not at all while it is off, whatever the
/// player does: the switch is the global volume, the sound volume the level of the effects, ambience and interface.
/// </summary>
public class SoundVolumeTests
{
    const float Saved = 0.6f;

    /// <summary>A game started on a data folder that holds the sound switch and a sound volume of 0.6.</summary>
    static MenuWorld Started(bool soundOn)
    {
        // The switch and the volume are saved by separate calls, SaveData and SavePlayerData, and
        // both are needed because a killed run saves nothing on exit. The first world is disposed
        // by Restart; the caller disposes the returned one.
        var first = new MenuWorld();
        UserData.isSound = soundOn;
        UserData.Instance.SaveData();
        UserData.Instance.PlayerData.SoundVolume = Saved;
        UserData.Instance.SavePlayerData();
        return first.Restart(killed: true);
    }

    static float Expected(bool soundOn, float volume) => soundOn ? volume : 0;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_AppliesTheSavedSwitchAndVolume(bool soundOn)
    {
        using var w = Started(soundOn);
        Assert.Equal(soundOn, UserData.isSound);
        Assert.Equal(Expected(soundOn, Saved), SoundManager.SoundLevel, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SettingsVisit_OpeningAndBack_KeepTheVolume(bool soundOn)
    {
        using var w = Started(soundOn);
        w.Click("mainmenu/Settings");
        Assert.Equal(Saved, w.Get<IslandHunter.Platform.Ui.Slider>("settingmenu/SoundSlider").Value, 3);
        Assert.Equal(Expected(soundOn, Saved), SoundManager.SoundLevel, 3);
        w.Click("settingmenu/Back");
        Assert.Equal(Expected(soundOn, Saved), SoundManager.SoundLevel, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SoundSlider_Moved_SetsTheVolumeOnlyWhileSoundIsOn(bool soundOn)
    {
        using var w = Started(soundOn);
        w.Click("mainmenu/Settings");
        w.Get<IslandHunter.Platform.Ui.Slider>("settingmenu/SoundSlider").Value = 0.3f;
        Assert.Equal(Expected(soundOn, 0.3f), SoundManager.SoundLevel, 3);
        w.Click("settingmenu/Back");
        Assert.Equal(Expected(soundOn, 0.3f), SoundManager.SoundLevel, 3);
        Assert.Equal(0.3f, MenuScript.ProfileFile(w).SoundVolume, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SoundButton_PressedTwice_ComesBackToTheSavedVolume(bool soundOn)
    {
        using var w = Started(soundOn);
        w.Click("mainmenu/Sound");
        Assert.Equal(Expected(!soundOn, Saved), SoundManager.SoundLevel, 3);
        w.Click("mainmenu/Sound");
        Assert.Equal(Expected(soundOn, Saved), SoundManager.SoundLevel, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoadingPanel_MutesWhileShown_ThenGivesTheSavedVolumeBack(bool soundOn)
    {
        using var w = Started(soundOn);
        w.Menus.loading.Active = true;
        Assert.Equal(0f, SoundManager.SoundLevel);
        w.Menus.loading.Active = false;
        Assert.Equal(Expected(soundOn, Saved), SoundManager.SoundLevel, 3);
    }

    [Fact]
    public void SoundButton_ProgressWriteFails_SwitchMusicLabelAndVolumeAllOff()
    {
        using var w = Started(true);
        File.Delete(w.FilePath(GameConstants.fileName));
        Directory.CreateDirectory(w.FilePath(GameConstants.fileName));
        w.Click("mainmenu/Sound");
        Assert.False(UserData.isSound);
        Assert.Equal(0f, SoundManager.SoundLevel);
        Assert.False(SoundManager.Instance.BackgroundSource!.IsPlaying);
        Assert.Equal("Sound: Off", w.Text("mainmenu/Sound/Label"));
        // A save never throws: the failed write is logged once and the player told, rather than the button's step ending.
        Assert.Single(w.World.Errors, e => e.Contains("progress could not be saved") && e.Contains(GameConstants.fileName.TrimStart('/')));
        w.World.Step();
        Assert.Equal(IslandHunter.Game.Menus.SaveNotices.SaveFailedText, w.Menus.toast!.Message);
    }
}
