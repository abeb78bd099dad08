using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The scoped rifle's controls: the zoom slider (one step per zoom level of the gun), hold breath, zoom out, and
/// shoot, reload and zoom straight on the gun handler, with the scope overlay following. It does nothing until it
/// is handed a player (<see cref="SetPlayer"/>); then its <see cref="controls"/> show while looking through a scope.
/// A stick and a look pad of its own, when designers give it them, move and aim through the sniper motor.
/// </summary>
public class SniperHudInput : Component
{
    /// <summary>The scope overlay.</summary>
    public Node? scope;
    public Slider? zoomSlider;
    public VariableJoystick? moveStick;
    public VariableJoystick? lookPad;

    /// <summary>The group of the scoped rifle's own buttons and slider, shown while looking through the scope.</summary>
    public Node? controls;

    SniperMotor? motor;
    GunHandler? gunHandler;
    float lastSliderValue;
    int zoomSteps;
    Gun? shownFor;

    public GunHandler? Guns => gunHandler;

    /// <summary>
    /// Takes the player's sniper motor and gun handler, hides the scope, puts the zoom slider back to 0 and
    /// switches to the vehicle's gun (the weapon its starting-weapon table names).
    /// </summary>
    public void SetPlayer(Node player)
    {
        scope?.Active = false;
        motor = player.GetComponent<SniperMotor>();
        gunHandler = player.GetComponent<GunHandler>();
        ResetSlider(gunHandler?.Current);
        int gun = InputControlMobile.StartingWeapon(UserData.currentVehicle);
        if (gun != 0) gunHandler?.SwitchGun(gun);
    }

    protected override void Tick()
    {
        if (gunHandler is null) return;
        if (motor is not null)
        {
            if (moveStick is not null) motor.HorizontalMove = moveStick.Direction;
            if (lookPad is not null) motor.AimDirection = lookPad.Direction * LookSensitivity.Current;
        }
        var gun = gunHandler.Current;
        bool scoped = gun is { Stats.Scope: true };
        if (scoped && gun != shownFor) ResetSlider(gun);
        shownFor = scoped ? gun : null;
        controls?.Active = gunHandler.IsScoped;
        scope?.Active = gunHandler.IsScoped;
    }

    public void Shoot() => gunHandler?.Shoot();

    public void Reload()
    {
        gunHandler?.Reload();
        scope?.Active = false;
    }

    public void Zoom()
    {
        if (gunHandler is null) return;
        gunHandler.Zoom();
        scope?.Active = !scope.Active;
    }

    public void HoldBreath() => motor?.BreathTarget = 0;

    public void ReleaseBreath() => motor?.BreathTarget = 1;

    public void Zooming() => gunHandler?.ZoomAdjust(-1);

    /// <summary>The slider snaps to its steps; a step up zooms in one level, a step down out one.</summary>
    public void OnZoomSliderChange()
    {
        if (zoomSlider is null || gunHandler is null) return;
        float value = zoomSlider.Value;
        if (zoomSteps > 1)
        {
            value = MathF.Round(value * (zoomSteps - 1)) / (zoomSteps - 1);
            if (value != zoomSlider.Value) { zoomSlider.Value = value; return; }
        }
        if (value > lastSliderValue) gunHandler.ZoomAdjust(1);
        else if (value < lastSliderValue) gunHandler.ZoomAdjust(-1);
        lastSliderValue = value;
    }

    /// <summary>Steps of the slider for the gun in hand: one per zoom level (0 for a gun that does not zoom).</summary>
    public int ZoomSteps => zoomSteps;

    void ResetSlider(Gun? gun)
    {
        zoomSteps = gun?.Stats.ZoomLevels ?? 0;
        lastSliderValue = 0;
        if (zoomSlider is null) return;
        zoomSlider.Value = 0;
        zoomSlider.Node.Active = zoomSteps > 1;
        gunHandler?.ZoomAdjust(-zoomSteps);
    }
}
