using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

public sealed partial class GunHandler
{
    /// <summary>How quickly the view zooms in and out (share per second, eased).</summary>
    public float ZoomSpeed = 9f;

    /// <summary>How long a muzzle flash shows.</summary>
    public float FlashTime = 0.05f;

    /// <summary>The field of view when not zoomed, if there is no player to say it.</summary>
    public float BaseFieldOfView = 65f;

    int zoomLevel;
    float zoomBlend, flashLeft;
    float lastYaw, lastPitch;
    Vector2 lag;

    /// <summary>Zoomed in now: zoom is held, the gun zooms, is ready and the player is alive and in the first-person view.</summary>
    public bool IsZoomed { get; private set; }

    /// <summary>Zoomed with a scope gun: the view is the scope's.</summary>
    public bool IsScoped => IsZoomed && current is { Stats.Scope: true };

    /// <summary>How far the zoom has come in, 0..1.</summary>
    public float ZoomBlend => zoomBlend;

    /// <summary>The zoom step of the gun in hand, 0 for the widest.</summary>
    public int ZoomLevel => zoomLevel;

    public int ZoomLevels => current?.Stats.ZoomLevels ?? 0;

    /// <summary>Moves the zoom step by <paramref name="step"/>, kept within the gun's steps; remembered while not zoomed.</summary>
    public void ZoomAdjust(int step)
    {
        int levels = ZoomLevels;
        if (levels == 0) return;
        zoomLevel = Math.Clamp(zoomLevel + step, 0, levels - 1);
    }

    float BaseFov => Player?.BaseFieldOfView ?? BaseFieldOfView;

    void ViewStep(float dt, bool dead)
    {
        var gun = current;
        bool third = Player?.ThirdPerson ?? false;
        IsZoomed = ZoomWanted && gun is { Stats.CanZoom: true } && state == GunState.Ready && !dead && !third && !InBinoculars;
        if (gun is not null && gun.Stats.ZoomLevels > 0) zoomLevel = Math.Clamp(zoomLevel, 0, gun.Stats.ZoomLevels - 1);
        float k = 1f - MathF.Exp(-ZoomSpeed * dt);
        zoomBlend += ((IsZoomed ? 1f : 0f) - zoomBlend) * k;
        if (MathF.Abs(zoomBlend - (IsZoomed ? 1f : 0f)) < 0.002f) zoomBlend = IsZoomed ? 1f : 0f;
        if (Camera is not null)
        {
            float zoomed = gun is { Stats.CanZoom: true } ? gun.Stats.ZoomFieldOfView[zoomLevel] : BaseFov;
            float target = InBinoculars ? BinocularFieldOfView : IsZoomed ? zoomed : BaseFov;
            Camera.FieldOfView += (target - Camera.FieldOfView) * k;
            if (MathF.Abs(Camera.FieldOfView - target) < 0.01f) Camera.FieldOfView = target;
        }
        PlaceViewModel(gun, dt);
        if (flashLeft > 0 && (flashLeft -= dt) <= 0 && gun?.Flash is not null) gun.Flash.Active = false;
    }

    /// <summary>From the hip to the sights as the zoom comes in; out of sight through a scope; bobbing and lagging behind the turn a little.</summary>
    void PlaceViewModel(Gun? gun, float dt)
    {
        if (gun?.ViewModel is not { } vm) return;
        vm.LocalPosition = Vector3.Lerp(gun.HipPosition, gun.AimPosition, zoomBlend);
        vm.LocalRotation = Quaternion.Slerp(Quaternion.Identity, gun.AimRotation, zoomBlend);
        vm.Active = !InBinoculars && !(gun.Stats.Scope && zoomBlend > 0.6f);
        if (Hands is null || Player is null) return;
        float yaw = Player.Yaw, pitch = Player.Pitch;
        float dYaw = Delta(yaw, lastYaw), dPitch = pitch - lastPitch;
        lastYaw = yaw;
        lastPitch = pitch;
        float settle = 1f - MathF.Exp(-10f * dt);
        lag += (new Vector2(Math.Clamp(-dYaw * 0.004f, -0.03f, 0.03f), Math.Clamp(dPitch * 0.004f, -0.03f, 0.03f)) - lag) * settle;
        float still = 1f - zoomBlend;
        float move = Player.IsGrounded ? Math.Clamp(Player.MoveFraction, 0, 1) * still : 0;
        float phase = Player.BobPhase;
        Hands.LocalPosition = new Vector3(MathF.Sin(phase) * 0.008f * move + lag.X * still, -MathF.Abs(MathF.Cos(phase)) * 0.01f * move + lag.Y * still, 0);
    }

    void Flash(Gun gun)
    {
        if (gun.Flash is null) return;
        gun.Flash.LocalRotation = Rotations.Euler(0, 0, Engine.Random.Range(0f, 360f));
        gun.Flash.Active = true;
        flashLeft = FlashTime;
    }

    static float Delta(float a, float b)
    {
        float d = (a - b) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
