using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The guns the player carries and the one in hand. Each frame it takes the input holder's weapon-number and
/// reload presses (and clears them), fires while fire is held, and zooms while zoom is held. Rules: a shot needs
/// the gun <see cref="GunState.Ready"/>, the fire interval passed and a round in the magazine; an empty magazine
/// clicks once per pull of the trigger (and once when a held trigger runs it dry); reloading takes the gun's reload time, cannot fire meanwhile, drops the
/// zoom, and fills the magazine from the reserve as far as it goes; switching lowers the gun in hand
/// (<see cref="LowerTime"/>) and raises the other (<see cref="RaiseTime"/>), ending a reload and the zoom. The
/// binoculars (<see cref="ToggleBinoculars"/>) take the gun's place: the view narrows to
/// <see cref="BinocularFieldOfView"/> and nothing fires; a pull of the trigger, the zoom, a switch, a sprint or the
/// shoulder view puts them away and the gun comes up again. The operations below are also what a sniper control
/// calls directly.
/// </summary>
public sealed partial class GunHandler : Component
{
    public ShooterInput? Input;
    public FirstPersonPlayer? Player;

    /// <summary>Shots leave from its node along its forward; zooming narrows its field of view.</summary>
    public Camera? Camera;

    public ShotEffects? Effects;
    public AudioSource? Audio;

    /// <summary>Parent of every view model; it carries their bob and sway.</summary>
    public Node? Hands;

    public readonly List<Gun> Guns = new();

    public float LowerTime = 0.2f;
    public float RaiseTime = 0.3f;

    /// <summary>The layers shots can hit.</summary>
    public int ShotMask = ShooterLayers.ShotMask;

    Gun? current, next;
    GunState state;
    float timer, cooldown;
    bool fireWasHeld, zoomToggle, triggerSpent;

    public Gun? Current => current;

    public GunState State => state;

    /// <summary>The binoculars are up: the gun is out of sight and nothing fires.</summary>
    public bool InBinoculars { get; private set; }

    /// <summary>The view's field of view through the binoculars.</summary>
    public float BinocularFieldOfView = 9f;

    /// <summary>Shots fired since the start (every pellet load counts once).</summary>
    public int ShotsFired { get; private set; }

    /// <summary>The frame of the last empty click, -1 before any.</summary>
    public int LastEmptyClickFrame { get; private set; } = -1;

    /// <summary>Empty clicks since the start.</summary>
    public int EmptyClicks { get; private set; }

    /// <summary>The last shot that struck a target or an animal.</summary>
    public ShotHit LastHit { get; private set; } = ShotHit.None;

    /// <summary>Seconds left of the reload, the lowering or the raising under way.</summary>
    public float StateTimeLeft => MathF.Max(0, timer);

    public Gun? Find(int number)
    {
        for (int i = 0; i < Guns.Count; i++) if (Guns[i].Number == number) return Guns[i];
        return null;
    }

    protected internal override void OnCreate()
    {
        Input ??= GetComponent<ShooterInput>();
        Player ??= GetComponent<FirstPersonPlayer>();
        foreach (var g in Guns) if (g.ViewModel is not null && g != current) g.ViewModel.Active = false;
    }

    protected internal override void Tick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        bool dead = Player?.IsDead ?? false;
        var input = Input;
        if (input is not null && !dead)
        {
            if (input.BinocularsPressed)
            {
                input.BinocularsPressed = false;
                ToggleBinoculars();
            }
            if (input.WeaponNumberPressed != 0)
            {
                SwitchGun(input.WeaponNumberPressed);
                input.WeaponNumberPressed = 0;
            }
            if (input.ReloadPressed)
            {
                input.ReloadPressed = false;
                Reload();
            }
        }
        StepState(dt);
        cooldown -= dt;
        bool fire = input is { FireHeld: true } && !dead;
        if (InBinoculars && (dead || (fire && !fireWasHeld) || input is { ZoomHeld: true } || (Player?.IsSprinting ?? false) || (Player?.ThirdPerson ?? false)))
        {
            // The pull that put the binoculars away does not fire as well, however long it is held.
            triggerSpent = fire && !fireWasHeld;
            LowerBinoculars();
        }
        if (!fire) triggerSpent = false;
        if (fire && !InBinoculars && !triggerSpent) TryFire(!fireWasHeld);
        fireWasHeld = fire;
        ViewStep(dt, dead);
    }

    /// <summary>Up to the eye when they are not (and a gun in hand is ready or reloading), away again when they are.</summary>
    public void ToggleBinoculars()
    {
        if (InBinoculars) { LowerBinoculars(); return; }
        if (current is null || state is GunState.Lowering or GunState.Raising) return;
        if (state == GunState.Reloading) state = GunState.Ready;
        DropZoom();
        InBinoculars = true;
    }

    void LowerBinoculars()
    {
        InBinoculars = false;
        if (current is not null) BeginRaise(current);
    }

    /// <summary>Switches to the carried gun numbered <paramref name="number"/>; false when there is none or it is in hand already.</summary>
    public bool SwitchGun(int number)
    {
        var gun = Find(number);
        if (gun is null || !gun.Carried) return false;
        if (InBinoculars)
        {
            InBinoculars = false;
            if (gun == current) { BeginRaise(gun); return true; }
        }
        if (state == GunState.Lowering) { next = gun; return true; }
        if (gun == current) return false;
        DropZoom();
        if (current is null) { BeginRaise(gun); return true; }
        next = gun;
        state = GunState.Lowering;
        timer = LowerTime;
        current.Play(Gun.LowerClip, restart: true);
        return true;
    }

    /// <summary>A picked-up gun: carried from now on, its reserve topped up, and taken in hand.</summary>
    public bool Give(int number)
    {
        var gun = Find(number);
        if (gun is null) return false;
        gun.PickUp();
        SwitchGun(number);
        return true;
    }

    /// <summary>Starts a reload when the gun is ready, its magazine not full and its reserve not empty.</summary>
    public bool Reload()
    {
        if (current is null || InBinoculars || state != GunState.Ready || current.IsFull || current.Reserve <= 0) return false;
        state = GunState.Reloading;
        timer = current.Stats.ReloadTime;
        DropZoom();
        current.Play(Gun.ReloadClip, restart: true);
        Audio?.PlayOneShot(current.ReloadSound, 0.8f);
        return true;
    }

    /// <summary>One pull of the trigger: a shot when the rules allow, a click when the magazine is empty.</summary>
    public bool Shoot() => TryFire(pulled: true);

    /// <summary>Zooms in, or out again (the input holder's zoom flag when there is a holder).</summary>
    public void Zoom()
    {
        if (Input is not null) Input.ZoomHeld = !Input.ZoomHeld;
        else zoomToggle = !zoomToggle;
    }

    void StepState(float dt)
    {
        if (state is GunState.None or GunState.Ready) return;
        timer -= dt;
        if (timer > 0) return;
        switch (state)
        {
            case GunState.Lowering:
                if (current?.ViewModel is not null) current.ViewModel.Active = false;
                var gun = next!;
                next = null;
                BeginRaise(gun);
                break;
            case GunState.Raising:
                state = GunState.Ready;
                break;
            case GunState.Reloading:
                int take = Math.Min(current!.Stats.Magazine - current.Ammo, current.Reserve);
                current.Ammo += take;
                current.Reserve -= take;
                state = GunState.Ready;
                break;
        }
    }

    void BeginRaise(Gun gun)
    {
        current = gun;
        for (int i = 0; i < Guns.Count; i++)
            if (Guns[i].ViewModel is { } vm) vm.Active = Guns[i] == gun;
        if (gun.Flash is not null) gun.Flash.Active = false;
        zoomLevel = 0;
        state = GunState.Raising;
        timer = RaiseTime;
        gun.Play(Gun.RaiseClip, restart: true);
        Audio?.PlayOneShot(gun.RaiseSound, 0.6f);
    }

    void DropZoom()
    {
        if (Input is not null) Input.ZoomHeld = false;
        zoomToggle = false;
    }

    bool ZoomWanted => Input?.ZoomHeld ?? zoomToggle;
}
