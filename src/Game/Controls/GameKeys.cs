using IslandHunter.Platform.Input;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The game's actions on the keyboard and mouse, each with one key the player may change on the settings' KEYS
/// page (kept by <see cref="KeyBindingsFile"/>), and the fixed keys and gamepad buttons that do the same whatever
/// the bindings: the arrows walk and steer, Esc and the pad's Start pause. The engine's input state holds the
/// bindings; the first use defines the actions, so a lab without the menus plays on the defaults.
/// </summary>
public static class GameKeys
{
    public const string OnFoot = "ON FOOT";
    public const string Driving = "DRIVING";

    public const string MoveForward = "MoveForward", MoveBack = "MoveBack", MoveLeft = "MoveLeft", MoveRight = "MoveRight";
    public const string Fire = "Fire", Zoom = "Zoom", Reload = "Reload", Jump = "Jump", Crouch = "Crouch";
    public const string NextWeapon = "NextWeapon", Camera = "Camera", Sprint = "Sprint", FreePointer = "FreePointer";
    public const string Binoculars = "Binoculars", ScopeZoomIn = "ScopeZoomIn", ScopeZoomOut = "ScopeZoomOut";
    public const string Pistol = "Pistol", HuntingRifle = "HuntingRifle", Shotgun = "Shotgun", ScopedRifle = "ScopedRifle";
    public const string Accelerate = "Accelerate", Brake = "Brake", SteerLeft = "SteerLeft", SteerRight = "SteerRight";
    public const string HandBrake = "HandBrake", Nitro = "Nitro", DriveCamera = "DriveCamera", ResetVehicle = "ResetVehicle";
    public const string TiltLeft = "TiltLeft", TiltRight = "TiltRight";
    public const string Pause = "Pause", Vehicle = "Vehicle";

    /// <summary>One action: its name, caption, group, default key, and the keys and buttons that always do it too.</summary>
    public sealed record Definition(string Name, string Caption, string Group, string Key, params string[] Fixed);

    public static readonly Definition[] Definitions =
    {
        new(MoveForward, "Walk forward", OnFoot, "W", "Up"),
        new(MoveBack, "Walk back", OnFoot, "S", "Down"),
        new(MoveLeft, "Walk left", OnFoot, "A", "Left"),
        new(MoveRight, "Walk right", OnFoot, "D", "Right"),
        new(Fire, "Fire", OnFoot, "MouseLeft", "Pad RT"),
        new(Zoom, "Zoom", OnFoot, "MouseRight", "Pad LT"),
        new(Reload, "Reload", OnFoot, "R", "Pad X"),
        new(Jump, "Jump", OnFoot, "Space", "Pad A"),
        new(Crouch, "Crouch", OnFoot, "C", "Pad B"),
        new(NextWeapon, "Next weapon", OnFoot, "Q", "Pad Y"),
        new(Camera, "Camera", OnFoot, "V", "Pad RB"),
        new(Sprint, "Sprint / hold breath", OnFoot, "LeftShift", "RightShift", "Pad LB"),
        new(Binoculars, "Binoculars", OnFoot, "B", "Pad Right"),
        new(ScopeZoomIn, "Scope zoom in", OnFoot, "E", "Pad Up"),
        new(ScopeZoomOut, "Scope zoom out", OnFoot, "X", "Pad Down"),
        new(Pistol, "Pistol", OnFoot, "2"),
        new(HuntingRifle, "Hunting rifle", OnFoot, "4"),
        new(Shotgun, "Shotgun", OnFoot, "5"),
        new(ScopedRifle, "Scoped rifle", OnFoot, "6"),
        new(FreePointer, "Free the pointer", OnFoot, "LeftAlt"),
        new(Accelerate, "Accelerate", Driving, "W", "Up"),
        new(Brake, "Brake / reverse", Driving, "S", "Down"),
        new(SteerLeft, "Steer left", Driving, "A", "Left", "Pad Left"),
        new(SteerRight, "Steer right", Driving, "D", "Right", "Pad Right"),
        new(HandBrake, "Hand brake", Driving, "Space", "Pad A"),
        new(Nitro, "Nitro", Driving, "LeftShift", "RightShift", "Pad B"),
        new(DriveCamera, "Camera", Driving, "C", "Pad RB"),
        new(ResetVehicle, "Reset vehicle", Driving, "R", "Pad Y"),
        new(TiltLeft, "Lean left (tilt)", Driving, "Q"),
        new(TiltRight, "Lean right (tilt)", Driving, "E"),
        new(Pause, "Pause", KeyBindings.Shared, "P", "Escape", "Pad Start"),
        new(Vehicle, "Get in / out", KeyBindings.Shared, "F", "Pad LS"),
    };

    /// <summary>Actions kept under another name in keys files written before: the old name and the action it is now.</summary>
    public static readonly (string Old, string Now)[] FormerNames = { ("HoldBreath", Sprint) };

    /// <summary>The keys no action may take, and why.</summary>
    public static readonly (string Key, string Why)[] Reserved =
    {
        ("Escape", "Esc pauses and goes back"),
        ("Enter", "Enter presses the menus' buttons"),
        ("Tab", "Tab moves through the menus"),
        ("Up", "The arrows walk, steer and move through the menus"),
        ("Down", "The arrows walk, steer and move through the menus"),
        ("Left", "The arrows walk, steer and move through the menus"),
        ("Right", "The arrows walk, steer and move through the menus"),
        ("F11", "F11 switches full screen"),
        ("F12", "F12 takes a screenshot"),
    };

    static readonly Dictionary<string, Definition> byName = BuildIndex();

    /// <summary>The current engine's bindings, with the game's actions defined.</summary>
    public static KeyBindings Bindings => Of(PlatformInput.State);

    /// <summary>The bindings of <paramref name="input"/>, defining the game's actions there on first use.</summary>
    public static KeyBindings Of(InputState input)
    {
        var b = input.Bindings;
        if (b.Count == 0) Define(b);
        return b;
    }

    static void Define(KeyBindings b)
    {
        foreach (var d in Definitions) b.Define(d.Name, d.Caption, d.Group, d.Key);
        foreach (var (key, why) in Reserved) b.Reserve(key, why);
    }

    /// <summary>The action's key or one of its fixed keys is down; a mouse button counts only while <paramref name="mouse"/>.</summary>
    public static bool Held(InputState input, string action, bool mouse = true) => Any(input, action, mouse, pressed: false);

    /// <summary>The action's key or one of its fixed keys went down this frame.</summary>
    public static bool Pressed(InputState input, string action, bool mouse = true) => Any(input, action, mouse, pressed: true);

    static bool Any(InputState input, string action, bool mouse, bool pressed)
    {
        string key = Of(input)[action];
        if ((mouse || !IsMouse(key)) && Down(input, key, pressed)) return true;
        var fixedKeys = byName[action].Fixed;
        for (int i = 0; i < fixedKeys.Length; i++)
            if (Down(input, fixedKeys[i], pressed)) return true;
        return false;
    }

    static bool Down(InputState input, string key, bool pressed) => pressed ? input.GetKeyDown(key) : input.GetKey(key);

    public static bool IsMouse(string key) => key.StartsWith("Mouse", StringComparison.Ordinal);

    public static Definition Of(string action) => byName[action];

    /// <summary>A key as the player reads it: "Left click", "Shift", "Esc", "W".</summary>
    public static string Shown(string key) => key switch
    {
        "MouseLeft" => "Left click",
        "MouseRight" => "Right click",
        "MouseMiddle" => "Middle click",
        "LeftShift" => "Shift",
        "RightShift" => "Right Shift",
        "LeftControl" => "Ctrl",
        "RightControl" => "Right Ctrl",
        "LeftAlt" => "Alt",
        "RightAlt" => "Right Alt",
        "Escape" => "Esc",
        "Equals" => "=",
        "Minus" => "-",
        "Comma" => ",",
        "Period" => ".",
        "" => "-",
        _ => key,
    };

    /// <summary>The key of <paramref name="action"/> as the player reads it.</summary>
    public static string ShownKey(string action) => Shown(Bindings[action]);

    static Dictionary<string, Definition> BuildIndex()
    {
        var map = new Dictionary<string, Definition>(StringComparer.OrdinalIgnoreCase);
        foreach (var d in Definitions) map[d.Name] = d;
        return map;
    }
}
