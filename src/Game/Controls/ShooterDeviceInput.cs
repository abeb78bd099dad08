using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Shooter;
using InputDevices = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Controls;

/// <summary>
/// Keyboard, mouse and gamepad on foot (the bound keys of <see cref="GameKeys"/>), into the same input holder as the touch
/// controls: walking and look go to the holder's device axes, the buttons set and clear its flags on their own
/// presses and releases only, so a touch button's hold is never undone by a key that is merely up. It sits on the
/// HUD panel beside <see cref="InputControlMobile"/> and is handed the player with it
/// (<see cref="IPlayerControls.HandTo"/>). While it is active with a player the pointer is captured (mouse movement
/// turns the view, the left and right buttons fire and zoom); switching it off (pause) or holding
/// the free-pointer key (Alt) frees the pointer for the touch controls. Look speed follows the profile's
/// <c>Sensitivity</c> and its axis inversion. The pause keys press the panel's pause (<see cref="IHudPause"/>). While
/// the panel holds the controls (<see cref="IControlsHold"/>) only the pause keys work and the pointer is free.
/// </summary>
public class ShooterDeviceInput : Component, IPlayerControls
{
    /// <summary>Look units per second of a stick pushed all the way, at <c>Sensitivity</c> 1.</summary>
    public float StickLookRate = 80f;

    ShooterInput? input;
    GunHandler? guns;
    InputControlMobile? mobile;
    bool fireHeld, zoomHeld;

    /// <summary>The holder this feeds, after <see cref="Init"/>.</summary>
    public ShooterInput? InputHolder => input;

    public void Init(Node player)
    {
        input = player.GetComponent<ShooterInput>() ?? Node.FindFirst<ShooterInput>();
        guns = player.GetComponent<GunHandler>() ?? Node.FindFirst<GunHandler>();
        mobile = GetComponent<InputControlMobile>();
        InputDevices.State.PointerCaptured = IsRunning;
    }

    protected override void OnActivate()
    {
        if (input is not null) InputDevices.State.PointerCaptured = true;
    }

    protected override void OnDeactivate()
    {
        InputDevices.State.PointerCaptured = false;
        LetGo();
    }

    protected override void Tick()
    {
        if (input is null) return;
        var s = InputDevices.State;
        bool held = IControlsHold.Holds(Node);
        bool captured = !held && !GameKeys.Held(s, GameKeys.FreePointer);
        if (s.PointerCaptured != captured)
        {
            s.PointerCaptured = captured;
            if (!captured) LetGo();
        }
        if (!held)
        {
            input.DeviceMove = Move(s);
            input.DeviceLook = Look(s, captured);
            Buttons(s, captured);
        }
        if (GameKeys.Pressed(s, GameKeys.Pause) && !IHudPause.Press(Node)) Log.Error($"the pause key has no pause on {Node.Name}");
    }

    static Vector2 Move(InputState s)
    {
        var m = new Vector2(Held(s, GameKeys.MoveRight) - Held(s, GameKeys.MoveLeft), Held(s, GameKeys.MoveForward) - Held(s, GameKeys.MoveBack));
        m += new Vector2(s.GetAxis("Pad LX"), s.GetAxis("Pad LY"));
        float len = m.Length();
        return len > 1 ? m / len : m;
    }

    /// <summary>The mouse as the touch drag counts it (pixels × 0.05 × sensitivity), the right stick at a steady rate; both inverted as the settings say.</summary>
    Vector2 Look(InputState s, bool captured)
    {
        var profile = UserData.Instance.PlayerData;
        float sensitivity = LookSensitivity.Of(profile.Sensitivity);
        var look = Vector2.Zero;
        if (captured) look += new Vector2(s.PointerMotion.X, -s.PointerMotion.Y) * AimController.PixelsToLook * sensitivity;
        look += new Vector2(s.GetAxis("Pad RX"), s.GetAxis("Pad RY")) * StickLookRate * Time.UnscaledDeltaTime * sensitivity * (Time.TimeScale > 0 ? 1 : 0);
        return new Vector2(look.X * Sign(profile.Horizontal), look.Y * Sign(profile.Vertical));
    }

    void Buttons(InputState s, bool captured)
    {
        var h = input!;
        // The mouse's buttons count only while the pointer is captured: a free pointer presses the touch controls.
        bool firePressed = GameKeys.Pressed(s, GameKeys.Fire, captured);
        bool fireNow = GameKeys.Held(s, GameKeys.Fire, captured);
        // A click that went down and up between two frames still fires: the release waits for the next frame.
        if ((firePressed || fireNow) && !fireHeld) { h.FireHeld = true; fireHeld = true; }
        else if (fireHeld && !fireNow && !firePressed) { h.FireHeld = false; fireHeld = false; }

        bool zoomNow = GameKeys.Held(s, GameKeys.Zoom, captured);
        if (zoomNow != zoomHeld)
        {
            h.ZoomHeld = zoomNow;
            zoomHeld = zoomNow;
        }
        // A reload or a gun switch lets go of the zoom; the button still held takes it up again, and the gun
        // zooms as soon as it is ready.
        else if (zoomNow && !h.ZoomHeld) h.ZoomHeld = true;

        if (GameKeys.Pressed(s, GameKeys.Reload)) h.ReloadPressed = true;
        if (GameKeys.Pressed(s, GameKeys.Jump)) h.JumpPressed = true;
        if (GameKeys.Pressed(s, GameKeys.Crouch))
        {
            if (mobile is not null) mobile.SitStand();
            else h.CrouchHeld = !h.CrouchHeld;
        }
        if (GameKeys.Pressed(s, GameKeys.Camera))
        {
            if (mobile is not null) mobile.CameraTogglePress();
            else h.CameraToggleDown = true;
        }
        // One key: on foot it sprints, through the scope it holds the breath (the kit keeps each to its place).
        bool sprint = GameKeys.Held(s, GameKeys.Sprint);
        h.HoldBreath = h.SprintHeld = sprint;
        if (GameKeys.Pressed(s, GameKeys.Binoculars)) h.BinocularsPressed = true;
        foreach (var (action, weapon) in Weapons) if (GameKeys.Pressed(s, action)) h.PressWeapon(weapon);
        Wheel(s);
    }

    /// <summary>
    /// Q, the pad's Y and the wheel take the next weapon; through a scope the wheel and the scope zoom keys (the pad's
    /// d-pad up and down) step the zoom in and out instead.
    /// </summary>
    void Wheel(InputState s)
    {
        if (guns is { IsScoped: true })
        {
            int step = Math.Sign(s.Scroll) + (GameKeys.Pressed(s, GameKeys.ScopeZoomIn) ? 1 : 0) - (GameKeys.Pressed(s, GameKeys.ScopeZoomOut) ? 1 : 0);
            if (step != 0) guns.ZoomAdjust(step);
            if (s.Scroll != 0) return;
        }
        if (!GameKeys.Pressed(s, GameKeys.NextWeapon) && s.Scroll == 0) return;
        if (mobile is not null) mobile.NextWeapon();
        else NextCarried();
    }

    void NextCarried()
    {
        if (guns is null || guns.Guns.Count == 0) return;
        int at = guns.Current is null ? -1 : guns.Guns.IndexOf(guns.Current);
        for (int i = 1; i <= guns.Guns.Count; i++)
        {
            var g = guns.Guns[(at + i) % guns.Guns.Count];
            if (g.Carried) { input!.PressWeapon(g.Number); return; }
        }
    }

    /// <summary>Whatever this holds is let go: walking, turning, and fire and zoom when they were held from here.</summary>
    void LetGo()
    {
        if (input is null) return;
        input.DeviceMove = input.DeviceLook = Vector2.Zero;
        input.HoldBreath = input.SprintHeld = false;
        if (fireHeld) input.FireHeld = false;
        if (zoomHeld) input.ZoomHeld = false;
        fireHeld = zoomHeld = false;
    }

    static float Held(InputState s, string action) => GameKeys.Held(s, action) ? 1f : 0f;

    /// <summary>The actions that take a gun in hand directly, and the gun's number.</summary>
    static readonly (string Action, int Weapon)[] Weapons =
    {
        (GameKeys.Pistol, 2), (GameKeys.HuntingRifle, 4), (GameKeys.Shotgun, 5), (GameKeys.ScopedRifle, 6),
    };

    static float Sign(int setting) => setting < 0 ? -1f : 1f;
}
