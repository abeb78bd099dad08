/*
 * Drives the sniper HUD through a ControlsWorld and checks what reaches the gun, the motor and the
 * scope node. Wired builds the HUD with a scope node and a zoom slider but hands it no player; a
 * test calls w.Init() for that, then runs the rig so that timed gun work can finish before the
 * asserts.
 */
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Controls;

public class SniperHudInputTests
{
    static (ControlsWorld World, SniperHudInput Sniper, Node Scope, Slider Slider) Wired(int vehicle = 2)
    {
        var w = new ControlsWorld(vehicle);
        var scope = new Node("scope");
        var slider = new Node("zoom").AddComponent<Slider>();
        var sniper = w.Hud.AddComponent(new SniperHudInput { scope = scope, zoomSlider = slider });
        // Binds the handler by method name, so setting slider.Value in a test runs
        // OnZoomSliderChange.
        slider.OnChange.Add(new UiEvent(sniper, nameof(SniperHudInput.OnZoomSliderChange)));
        w.Mobile.sniperHud = sniper;
        return (w, sniper, scope, slider);
    }

    [Fact]
    public void Idle_UntilItIsHandedAPlayer()
    {
        var (w, sniper, scope, _) = Wired();
        using var _w = w;
        // Without a player both calls must do nothing and not throw.
        sniper.Shoot();
        sniper.Zoom();
        w.Rig.Run(0.5f);
        Assert.True(scope.Active);
        Assert.Null(w.Rig.Guns.Current);
        Assert.Equal(0, w.Rig.Guns.ShotsFired);
    }

    [Fact]
    public void SetPlayer_HidesTheScope_SwitchesToTheVehiclesGun_AndGivesTheSliderOneStepPerZoomLevel()
    {
        var (w, sniper, scope, slider) = Wired(vehicle: 2);
        using var _w = w;
        w.Init();
        Assert.False(scope.Active);
        w.Rig.Run(1f);
        Assert.Equal(6, w.Rig.Guns.Current!.Number);
        Assert.Equal(2, sniper.ZoomSteps);

        // Two zoom steps leave the stops 0 and 1: 0.7 snaps to 1 and gives level 1, 0.8 stays on
        // that stop, 0.3 snaps back to 0.
        slider.Value = 0.7f;
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1, w.Rig.Guns.ZoomLevel);
        slider.Value = 0.8f;
        Assert.Equal(1, w.Rig.Guns.ZoomLevel);
        slider.Value = 0.3f;
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0, w.Rig.Guns.ZoomLevel);
    }

    [Fact]
    public void ZoomFlipsTheScope_ReloadHidesIt_BreathButtonsSetTheBreathTarget()
    {
        var (w, sniper, scope, _) = Wired(vehicle: 2);
        using var _w = w;
        w.Init();
        w.Rig.Run(1f);

        sniper.Zoom();
        Assert.True(scope.Active);
        w.Rig.Run(0.6f);
        Assert.True(w.Rig.Guns.IsScoped);
        sniper.HoldBreath();
        Assert.Equal(0f, w.Rig.Motor.BreathTarget);
        sniper.ReleaseBreath();
        Assert.Equal(1f, w.Rig.Motor.BreathTarget);

        sniper.Shoot();
        Assert.Equal(1, w.Rig.Guns.ShotsFired);
        w.Rig.Run(1.5f);
        sniper.Reload();
        Assert.False(scope.Active);
        Assert.Equal(GunState.Reloading, w.Rig.Guns.State);
        // Reload hides the scope node at once; this step shows that the next frame does not bring
        // it back.
        w.Rig.World.Step();
        Assert.False(w.Rig.Guns.IsScoped);
        Assert.False(scope.Active);
    }
}
