/*
 * Calls the touch HUD's handlers and checks what they leave on the input holder and on the
 * buttons' visibility; the stick alone is worked through the pointer. Init hands over the player,
 * and until then the handlers have no effect on the holder. Zoom, crouch, camera and next weapon
 * are toggles that remember their side between calls, while jump and reload are presses that the
 * kit uses up in a frame, so it matters when a test steps the world.
 */
using System.Numerics;

namespace IslandHunter.Tests.Game.Controls;

public class InputControlMobileTests
{
    /// <summary>Vehicle 0's toggle would do nothing; it was given the pistol and its own starting gun, as vehicle 1 has.</summary>
    [Theory]
    [InlineData(0, 4, new[] { 2, 4, 2, 4 })]
    [InlineData(1, 5, new[] { 2, 4, 2, 4 })]
    [InlineData(2, 6, new[] { 2, 5, 2, 5 })]
    [InlineData(3, 2, new[] { 2, 6, 2, 6 })]
    [InlineData(7, 0, new[] { 2, 0, 2, 0 })]
    public void StartingWeaponAndNextWeaponToggle_FollowTheVehicle(int vehicle, int start, int[] taps)
    {
        using var w = new ControlsWorld(vehicle);
        w.Init();
        Assert.Equal(start, w.Holder.WeaponNumberPressed);
        // Among these vehicles only 3 hides the gun change button, yet its handler still
        // alternates between 2 and 6.
        Assert.Equal(vehicle != 3, w.GunChange.Active);

        var seen = new int[taps.Length];
        for (int i = 0; i < taps.Length; i++)
        {
            // Zeroed before each tap so that a tap which presses nothing cannot pass on the
            // previous number. For vehicle 7, every second tap is expected to leave this 0 in
            // place.
            w.Holder.WeaponNumberPressed = 0;
            w.Mobile.NextWeapon();
            seen[i] = w.Holder.WeaponNumberPressed;
        }
        Assert.Equal(taps, seen);
    }

    [Fact]
    public void BeforeInit_NothingReachesTheHolder_AndASecondInitPressesAgainKeepingTheToggle()
    {
        using var w = new ControlsWorld(1);
        w.Mobile.OnFirePress();
        w.Mobile.Reload();
        w.Mobile.NextWeapon();
        Assert.False(w.Holder.FireHeld || w.Holder.ReloadPressed);
        Assert.Equal(0, w.Holder.WeaponNumberPressed);

        w.Init();
        // The tap made before Init has not moved the toggle on: the first one after it still gives
        // 2.
        w.Mobile.NextWeapon();
        Assert.Equal(2, w.Holder.WeaponNumberPressed);
        // A second Init presses starting gun 5 again but does not rewind the toggle, so the next
        // tap gives 4 and not 2.
        w.Init();
        Assert.Equal(5, w.Holder.WeaponNumberPressed);
        w.Mobile.NextWeapon();
        Assert.Equal(4, w.Holder.WeaponNumberPressed);
    }

    [Fact]
    public void ZoomAndCameraToggles_TwoTapsGiveBackTheStart_SitStandSwapsItsButtons()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Mobile.Zoom();
        Assert.True(w.Holder.ZoomHeld);
        w.Mobile.Zoom();
        Assert.False(w.Holder.ZoomHeld);

        w.Mobile.CameraTogglePress();
        // The release changes nothing; only the second press switches the camera back.
        w.Mobile.CameraToggleRelease();
        Assert.True(w.Holder.CameraToggleHeld && w.Holder.CameraToggleDown);
        w.Mobile.CameraTogglePress();
        Assert.False(w.Holder.CameraToggleHeld || w.Holder.CameraToggleDown);

        w.Mobile.SitStand();
        Assert.True(w.Holder.CrouchHeld);
        Assert.Equal((false, true), (w.Sit.Active, w.Stand.Active));
        w.Mobile.SitStand();
        Assert.False(w.Holder.CrouchHeld);
        Assert.Equal((true, false), (w.Sit.Active, w.Stand.Active));
    }

    [Fact]
    public void ButtonHandlers_SetTheHoldersFlags_AndTheKitClearsThePressedOnes()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Rig.Run(1f);
        w.Mobile.OnFirePress();
        Assert.True(w.Holder.FireHeld);
        w.Mobile.OnFireRelease();
        Assert.False(w.Holder.FireHeld);
        w.Mobile.Jump();
        w.Mobile.Reload();
        Assert.True(w.Holder.JumpPressed && w.Holder.ReloadPressed);
        // One frame uses up both presses, whereas fire above lasted until its own release handler
        // ran.
        w.Rig.World.Step();
        Assert.False(w.Holder.JumpPressed || w.Holder.ReloadPressed);
    }

    [Fact]
    public void Stick_GivesTheMoveAxesEveryFrame()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Input.SetPointer(new Vector2(640, 360), true);
        w.Rig.World.Step();
        // A finger 35 pixels right of where it went down reads 0.5, so a linear stick would be at
        // full throw at 70.
        w.Input.SetPointer(new Vector2(640 + 35, 360), true);
        w.Rig.World.Step(2);
        Assert.Equal(0.5f, w.Holder.Move.X, 2);
        Assert.Equal(0f, w.Holder.Move.Y, 2);
        w.Input.SetPointer(new Vector2(675, 360), false);
        w.Rig.World.Step(2);
        Assert.Equal(Vector2.Zero, w.Holder.Move);
    }

    [Fact]
    public void Activation_ShowsTheAimArea_DeactivationHidesIt()
    {
        using var w = new ControlsWorld();
        // Init is not called: the aim area follows the panel's activation alone.
        w.Hud.Active = false;
        Assert.False(w.AimArea.Active);
        w.Hud.Active = true;
        Assert.True(w.AimArea.Active);
    }
}
