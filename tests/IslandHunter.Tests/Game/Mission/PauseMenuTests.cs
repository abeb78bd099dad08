/*
 * Plays missions in a MissionWorld and checks what pausing does to time, the pointer, the sounds,
 * the stored progress and the menu back stack. A test starts a mission, opens the panel by key, by
 * the HUD button or by sending "pause" to gameplayui, and in most cases then resumes, restarts or
 * opens the settings. The results are read from the menus and from static state such as UserData,
 * Time and the input state, which the running game shares with the tests.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Ui;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>The pause panel: the stopped game, its indicators, the keys that reach it, and its four actions.</summary>
public class PauseMenuTests
{
    static InputState Keys => IslandHunter.Platform.Input.Input.State;

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so that a second Press of the same
    /// key arrives as a new press and not as one long hold.
    /// </summary>
    static void Press(MissionWorld w, string key)
    {
        Keys.SetKey(key, true);
        w.Step();
        Keys.SetKey(key, false);
        w.Step();
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("Pad Start")]
    public void Keys_PauseTheMission_FreeThePointer_AndTheSameKeyResumes(string key)
    {
        using var w = new MissionWorld().Start();
        w.Hud.HideInstrucion();
        w.Step(2);
        Assert.True(Keys.PointerCaptured);
        Press(w, key);
        Assert.True(w.Menus.pausemenu.Active);
        Assert.False(w.Menus.gameplayui.Active);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Keys.PointerCaptured);
        // Pausing puts gameplayui above the levelsmenu entry that Start left on the stack, and
        // resuming has to take it off again.
        Assert.Equal(new[] { "levelsmenu", "gameplayui" }, w.Menu.StackNames());

        Press(w, key);
        Assert.False(w.Menus.pausemenu.Active);
        Assert.True(w.Menus.gameplayui.Active);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Keys.PointerCaptured);
        Assert.Equal(new[] { "levelsmenu" }, w.Menu.StackNames());
        // Three more frames would reveal a resuming press that also paused the game again.
        w.Step(3);
        Assert.True(w.Menus.gameplayui.Active);
    }

    [Fact]
    public void PadB_CrouchesOnFoot_AndDoesNotPause()
    {
        using var w = new MissionWorld().Start();
        w.Hud.HideInstrucion();
        w.Step(2);
        Press(w, "Pad B");
        Assert.False(w.Menus.pausemenu.Active);
        // The button is already released here, so the crouch has to outlast the press.
        Assert.True(w.Player.Input!.CrouchHeld);
    }

    [Fact]
    public void HudPauseButton_OpensThePausePanel_WhichStopsTheGameSoundsAndWritesTheProgress()
    {
        using var w = new MissionWorld().Start();
        w.Hud.HideInstrucion();
        Keys.PointerCaptured = false;
        // With the progress file deleted first, finding it after the click shows that pausing
        // wrote it.
        File.Delete(w.Menu.FilePath(GameConstants.fileName));
        w.Menu.Click("gameplayui/PauseButton");
        Assert.True(w.Menus.pausemenu.Active);
        Assert.True(File.Exists(w.Menu.FilePath(GameConstants.fileName)));
        Assert.False(IslandHunter.Game.Services.SoundManager.Instance.BackgroundSource!.IsPlaying);
        Assert.True(w.Menus.pausemenu.FindDeep("SoundON")!.Active);
        Assert.False(w.Menus.pausemenu.FindDeep("SoundOFF")!.Active);
    }

    /// <summary>
    /// Choice 7 matches none of the three controls, so lit is null and all of them must show the
    /// unselected colour.
    /// </summary>
    [Theory]
    [InlineData(1, "ButtonsControl")]
    [InlineData(2, "SteeringControl")]
    [InlineData(3, "Tilt_Control")]
    [InlineData(7, null)]
    public void ControlIndicator_LightsTheStoredChoiceGreen(int userControl, string? lit)
    {
        using var w = new MissionWorld().Start();
        UserData.userControl = userControl;
        w.Menus.gameplayui.Send("pause");
        foreach (var name in new[] { "ButtonsControl", "SteeringControl", "Tilt_Control" })
        {
            var colour = w.Menus.pausemenu.FindDeep(name)!.GetComponent<Sprite>()!.Color;
            Assert.Equal(name == lit ? PauseMenuData.Selected : PauseMenuData.Unselected, colour);
        }
    }

    [Fact]
    public void Restart_ReloadsTheLevel_WithTheFullTimeAndTheClockRunning()
    {
        using var w = new MissionWorld().Start(0, 5);
        // A dead animal and three seconds of play set the state apart from a fresh level, so a
        // restart that kept either would fail below.
        w.Hud.AnimalDead();
        w.Run(3f);
        w.Menus.gameplayui.Send("pause");
        w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Restart();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(w.Menus.pausemenu.Active);
        Assert.True(w.Menus.loading.Active);
        w.TouchToStart();
        Assert.Equal(5, UserData.currentLevel);
        Assert.Equal(0, w.Hud.DeadCount);
        Assert.True(UserData.remainingTimeForLevel > w.Record(0, 5).timeForLevel - 0.1f);
    }

    [Fact]
    public void RestartAfterRestart_LeavesTheBackStackAsTheMissionStartedWithIt()
    {
        using var w = new MissionWorld().Start();
        // Each pause adds gameplayui on top of this stack and each restart must remove it;
        // otherwise three rounds would leave three stale entries.
        var atStart = w.Menus.BackStack;
        for (int i = 0; i < 3; i++)
        {
            w.Menus.gameplayui.Send("pause");
            Assert.Equal(atStart.Append(w.Menus.gameplayui), w.Menus.BackStack);
            w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Restart();
            w.TouchToStart();
            Assert.Equal(atStart, w.Menus.BackStack);
        }
        // Esc in the restarted mission pauses again rather than opening a HUD left below.
        w.Menus.gameplayui.Send("pause");
        w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Resume();
        Assert.True(w.Menus.gameplayui.Active);
        Assert.Equal(atStart, w.Menus.BackStack);
    }

    [Fact]
    public void Options_OpenTheSettingsWithTheGameStillStopped_AndBackReturnsToThePausePanel()
    {
        using var w = new MissionWorld().Start();
        // No frame runs between this reading and the pause, so the time left can be compared
        // exactly at the end, although two seconds pass in the settings.
        float left = UserData.remainingTimeForLevel;
        w.Menus.gameplayui.Send("pause");
        w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Options();
        Assert.True(w.Menus.settingmenu.Active);
        Assert.False(w.Menus.pausemenu.Active);
        w.Run(2f);
        Assert.Equal(0f, Time.TimeScale);
        w.Menus.settingmenu.GetComponent<SettingsMenu>()!.Back();
        Assert.True(w.Menus.pausemenu.Active);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(left, UserData.remainingTimeForLevel);
    }
}
