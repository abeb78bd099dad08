/*
 * Checks that PlayerInput's weapon chooser stops the clock while it is open, and that its joystick
 * follows the saved control type. The component sits on bare nodes with only the field a test
 * needs. UserData is shared, so one test begins by resetting it and the other ends by putting
 * fresh player data back.
 */
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Controls;

public class PlayerInputTests
{
    [Theory]
    [InlineData(nameof(PlayerInput.CloseWeaponChooser))]
    [InlineData(nameof(PlayerInput.ChooseSingleGun))]
    [InlineData(nameof(PlayerInput.ChooseRocket))]
    public void WeaponChooser_StopsTheWorldWhileOpen_AndAnyCloseResumesAtNormalSpeed(string close)
    {
        using var w = new TestWorld();
        UserData.ResetToDefaults();
        var panel = new Node("weapons") { Active = false };
        var input = new Node("controls").AddComponent(new PlayerInput { weaponsPanel = panel });
        var clock = w.Engine.Clock;
        // Half speed beforehand shows that closing sets the scale to 1 rather than restoring the
        // earlier value.
        clock.TimeScale = 0.5f;

        input.ShowWeaponChooser();
        float before = clock.Time;
        w.Step(30);
        Assert.True(panel.Active);
        Assert.Equal(before, clock.Time);

        input.Send(close);
        Assert.False(panel.Active);
        Assert.Equal(1f, clock.TimeScale);
    }

    [Theory]
    [InlineData(Enums.ControlType.TOUCH, true)]
    [InlineData(Enums.ControlType.TILT, false)]
    [InlineData(Enums.ControlType.STEERING, false)]
    public void Joystick_ShowsOnlyForTouch(Enums.ControlType control, bool shown)
    {
        using var w = new TestWorld();
        UserData.Instance.PlayerData.Control = control;
        var stick = new Node("joystick");
        // The node stays inactive until the component and its joystick are in place, so that
        // activation finds the field already set.
        var holder = new Node("controls") { Active = false };
        holder.AddComponent(new PlayerInput { joystick = stick });
        holder.Active = true;
        Assert.Equal(shown, stick.Active);
        UserData.Instance.PlayerData = new UserData.Player_Data();
    }
}
