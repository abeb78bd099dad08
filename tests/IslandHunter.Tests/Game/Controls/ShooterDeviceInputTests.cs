/*
 * Feeds keys, mouse, wheel and pad into the input and checks the holder, the guns and the player.
 * An input set between frames takes effect at the next Step: the device control writes it to the
 * holder, and the kit's guns and player act on that. Init comes first because it hands over the
 * player, and many tests then run a second so that the starting gun is ready. Tests that need to
 * see a raw press switch off the guns and the player, which would use it up.
 */
using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Tests.Platform.Kits;

namespace IslandHunter.Tests.Game.Controls;

public class ShooterDeviceInputTests
{
    [Theory]
    [InlineData("W", 0f, 1f)]
    [InlineData("Down", 0f, -1f)]
    [InlineData("A", -1f, 0f)]
    [InlineData("Right", 1f, 0f)]
    public void Keys_WalkThroughTheHoldersDeviceAxes(string key, float x, float y)
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Input.SetKey(key, true);
        w.Rig.World.Step();
        Assert.Equal(new Vector2(x, y), w.Holder.DeviceMove);
        w.Input.SetKey(key, false);
        w.Rig.World.Step();
        Assert.Equal(Vector2.Zero, w.Holder.DeviceMove);
    }

    [Theory]
    [InlineData(1, 1, 1f, -0.5f)]
    [InlineData(-1, 1, -1f, -0.5f)]
    [InlineData(1, -1, 1f, 0.5f)]
    public void MouseMovement_LooksAsADragDoes_InvertedAsTheSettingsSay(int horizontal, int vertical, float x, float y)
    {
        using var w = new ControlsWorld();
        UserData.Instance.PlayerData.Horizontal = horizontal;
        UserData.Instance.PlayerData.Vertical = vertical;
        w.Init();
        // A motion of (20, 10) reads as (1, -0.5): one unit for 20 pixels, with y turned over
        // because the pointer's y grows downwards. A setting of -1 flips its axis, so Vertical -1
        // gives +0.5.
        w.Input.AddPointerMotion(new Vector2(20, 10));
        w.Rig.World.Step();
        Assert.Equal(x, w.Holder.DeviceLook.X, 3);
        Assert.Equal(y, w.Holder.DeviceLook.Y, 3);
        // With no new motion the look falls back to zero, so each movement counts for one frame
        // only.
        w.Rig.World.Step();
        Assert.Equal(Vector2.Zero, w.Holder.DeviceLook);
    }

    [Fact]
    public void MouseButtons_FireAndZoom_AQuickClickStillFires()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Rig.Run(1f);
        Assert.True(w.Input.PointerCaptured);
        var gun = w.Rig.Guns.Current!;
        Assert.Equal(4, gun.Number);

        // Down and up both arrive before a frame runs, so the button is already up when it is
        // read. The press must still hold fire for one frame, let go in the next and cost exactly
        // one shot.
        w.Input.SetKey("MouseLeft", true);
        w.Input.SetKey("MouseLeft", false);
        w.Rig.World.Step();
        Assert.True(w.Holder.FireHeld);
        w.Rig.World.Step();
        Assert.False(w.Holder.FireHeld);
        Assert.Equal(1, w.Rig.Guns.ShotsFired);

        w.Input.SetKey("MouseRight", true);
        w.Rig.Run(0.5f);
        Assert.True(w.Rig.Guns.IsZoomed);
        w.Input.SetKey("MouseRight", false);
        w.Rig.World.Step();
        Assert.False(w.Holder.ZoomHeld);
    }

    [Theory]
    [InlineData("reload")]
    [InlineData("switch")]
    public void ZoomButtonHeld_ThroughAReloadOrASwitch_ZoomsAgainOnceTheGunIsReady(string how)
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Rig.Run(1f);
        w.Input.SetKey("MouseRight", true);
        w.Rig.Run(0.5f);
        Assert.True(w.Rig.Guns.IsZoomed);
        // Leaves room in the magazine so that the reload has something to do.
        w.Rig.Guns.Current!.Ammo = 1;

        if (how == "reload") w.Rig.Guns.Reload();
        else w.Holder.PressWeapon(2);
        w.Rig.World.Step(2);
        Assert.False(w.Rig.Guns.IsZoomed);
        // The right button has been down all along, so zoom returns without a new press once the
        // gun is ready.
        w.Rig.Run(1.2f);

        Assert.Equal(GunState.Ready, w.Rig.Guns.State);
        Assert.True(w.Rig.Guns.IsZoomed);
        w.Input.SetKey("MouseRight", false);
        w.Rig.World.Step(2);
        Assert.False(w.Rig.Guns.IsZoomed);
    }

    [Fact]
    public void ThroughTheScope_TheWheelAndTheZoomKeysStepTheZoom_ElsewhereTheWheelTakesTheNextGun()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Rig.Run(1f);
        // Gun 6 is the one that zooms through a scope, which IsScoped confirms below.
        w.Holder.PressWeapon(6);
        w.Rig.Run(1f);
        w.Input.SetKey("MouseRight", true);
        w.Rig.Run(0.6f);
        Assert.True(w.Rig.Guns.IsScoped);

        var steps = new List<int>();
        // Does one input, runs one frame and notes the zoom level. Wheel up gives 1 and a second
        // stays at 1, the top; wheel down gives 0; E gives 1 and its release changes nothing; Pad
        // Down gives 0.
        void Then(Action act) { act(); w.Rig.World.Step(); steps.Add(w.Rig.Guns.ZoomLevel); }
        Then(() => w.Input.Scroll = 1);
        Then(() => w.Input.Scroll = 1);
        Then(() => w.Input.Scroll = -1);
        Then(() => w.Input.SetKey("E", true));
        Then(() => w.Input.SetKey("E", false));
        Then(() => w.Input.SetKey("Pad Down", true));
        Assert.Equal(new[] { 1, 1, 0, 1, 1, 0 }, steps);
        // The wheel was turned three times without changing the gun, since the scope takes it.
        Assert.Equal(6, w.Rig.Guns.Current!.Number);

        w.Input.SetKey("MouseRight", false);
        w.Rig.Run(0.5f);
        w.Input.Scroll = 1;
        w.Rig.World.Step();
        Assert.NotEqual(0, w.Holder.WeaponNumberPressed);
    }

    [Fact]
    public void Shift_SprintsOnFoot_AndHoldsTheBreathThroughTheScope()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Rig.Run(1f);
        w.Input.SetKey("W", true);
        w.Input.SetKey("LeftShift", true);
        w.Rig.Run(0.5f);
        Assert.True(w.Rig.Player.IsSprinting);
        Assert.False(w.Rig.Motor.Holding);

        // LeftShift stays down from here on: the same held key changes from sprinting to holding
        // the breath once the scope is up.
        w.Input.SetKey("W", false);
        w.Holder.PressWeapon(6);
        w.Rig.Run(1f);
        w.Input.SetKey("MouseRight", true);
        w.Rig.Run(0.6f);
        Assert.False(w.Rig.Player.IsSprinting);
        Assert.True(w.Rig.Motor.Holding);
    }

    [Fact]
    public void HoldingAlt_FreesThePointer_AndTheMouseButtonsGoBackToTheTouchControls()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Rig.Run(1f);
        w.Input.SetKey("MouseLeft", true);
        w.Rig.World.Step();
        Assert.True(w.Holder.FireHeld);

        // The left button is still down, yet freeing the pointer must end the fire it was holding.
        w.Input.SetKey("LeftAlt", true);
        w.Rig.World.Step();
        Assert.False(w.Input.PointerCaptured);
        Assert.False(w.Holder.FireHeld);
        // A fresh click and a movement while Alt is held must neither fire nor turn the view.
        w.Input.SetKey("MouseLeft", false);
        w.Input.SetKey("MouseLeft", true);
        w.Input.AddPointerMotion(new Vector2(50, 0));
        w.Rig.World.Step();
        Assert.False(w.Holder.FireHeld);
        Assert.Equal(Vector2.Zero, w.Holder.DeviceLook);

        w.Input.SetKey("LeftAlt", false);
        w.Rig.World.Step();
        Assert.True(w.Input.PointerCaptured);
    }

    [Fact]
    public void ATouchButtonsHold_IsNotUndoneByAMouseButtonThatIsMerelyUp()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Rig.Run(1f);
        w.Mobile.OnFirePress();
        w.Mobile.Zoom();
        // The mouse buttons are up in all five frames. The device control may therefore release
        // only what it pressed itself, and must not copy the up state over the touch buttons'
        // holds.
        w.Rig.World.Step(5);
        Assert.True(w.Holder.FireHeld);
        Assert.True(w.Holder.ZoomHeld);
    }

    [Theory]
    [InlineData("R", "reload")]
    [InlineData("Space", "jump")]
    [InlineData("Pad X", "reload")]
    [InlineData("Pad A", "jump")]
    public void Keys_PressTheHoldersFlags(string key, string flag)
    {
        using var w = new ControlsWorld();
        w.Init();
        // With the guns and the player running, the press would be used up within the same step
        // and already be gone at the assert.
        w.Rig.Guns.Enabled = false;
        w.Rig.Player.Enabled = false;
        w.Input.SetKey(key, true);
        w.Rig.World.Step();
        Assert.True(flag == "reload" ? w.Holder.ReloadPressed : w.Holder.JumpPressed);
    }

    [Fact]
    public void CrouchNextWeaponAndCamera_GoThroughTheTouchControls_SoTheirButtonsKeepInStep()
    {
        using var w = new ControlsWorld(vehicle: 2);
        w.Init();
        // Init has pressed starting gun 6 for this vehicle; zeroing it means that the 2 below can
        // only come from Q.
        w.Holder.WeaponNumberPressed = 0;
        w.Rig.Guns.Enabled = false;
        w.Rig.Player.Enabled = false;
        foreach (var key in new[] { "C", "Q", "V" }) w.Input.SetKey(key, true);
        w.Rig.World.Step();
        Assert.True(w.Holder.CrouchHeld);
        // The Stand button showing proves that C went through the touch handler and did not just
        // set the crouch flag.
        Assert.True(w.Stand.Active);
        Assert.Equal(2, w.Holder.WeaponNumberPressed);
        Assert.True(w.Holder.CameraToggleDown);

        w.Input.Scroll = 1;
        w.Rig.World.Step();
        // The wheel moves the same toggle as Q: after Q's 2, vehicle 2's other gun is 5.
        Assert.Equal(5, w.Holder.WeaponNumberPressed);
    }

    [Fact]
    public void Pause_SwitchedOffHud_FreesThePointer_AndLetsGoOfWhatTheDevicesHeld()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Input.SetKey("W", true);
        w.Input.SetKey("MouseLeft", true);
        w.Rig.World.Step();
        Assert.True(w.Holder.FireHeld);

        // W and the mouse button are still down and no frame is stepped, so the release has to
        // happen in the deactivation itself.
        w.Hud.Active = false;
        Assert.False(w.Input.PointerCaptured);
        Assert.Equal(Vector2.Zero, w.Holder.DeviceMove);
        Assert.False(w.Holder.FireHeld);
        w.Hud.Active = true;
        Assert.True(w.Input.PointerCaptured);
    }

    [Fact]
    public void Script_AimsAtANodeAndFiresWithTheMouseButton_AsAPlayerWould()
    {
        using var w = new ControlsWorld();
        var quarry = TestQuarry.Build(new Vector3(-8, 0, 25));
        quarry.Node.Name = "Stag";
        var runner = new ScriptRunner("frames 60\naim-at Stag\nkey MouseLeft press\nframes 3\nquit".Split('\n'), null, "test.txt");
        w.Rig.World.Engine.System<AutomationSystem>().Play(runner);
        w.Init();
        // The script asks for little more than 63 frames; the limit of 120 keeps a stuck one from
        // looping for ever.
        for (int i = 0; i < 120 && !runner.Finished; i++) w.Rig.World.Step();

        Assert.Equal(0, runner.ExitCode);
        Assert.Single(quarry.Hits);
        Assert.Equal(4, w.Rig.Guns.Current!.Ammo);
    }
}
