using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using Raylib_cs;

namespace IslandHunter.Desktop.Input;

/// <summary>
/// Feeds the engine's input state from the window before each frame: the mouse as a single touch, every named
/// key and gamepad button, the axes "Horizontal" and "Vertical" (bound keys or the left stick), "Mouse X" and
/// "Mouse Y" (pointer movement), "Pad LX/LY/RX/RY", the triggers "Pad LT/RT" as axes (0 released, up to 1
/// pulled) as well as buttons, and the device tilt: the tilt keys (the bindings' "TiltLeft" and "TiltRight") or the left stick lean
/// the acceleration's x towards -1 or 1 (at <see cref="TiltSpeed"/> per second), back to 0 when let go.
/// Presses that come and go between two frames are not lost: the left button's edges come from the X server's
/// raw events where there are any (<see cref="PointerButton"/>), and a key tapped between two frames is taken
/// from the window's queue of pressed keys, so the game sees it pressed and released in one frame.
/// Keys and buttons are fed only when the device's reading changes (<see cref="DeviceButtons"/>), so a key or a
/// mouse button that an automation script holds survives the poll. The mouse buttons are also keys:
/// "MouseLeft", "MouseRight", "MouseMiddle"; mouse movement is added to the state's pointer motion. While the
/// game asks for the pointer to be captured the cursor is hidden and held in the window, and presses reach the
/// game only as those keys, never as touches on the UI.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    readonly XRawButtons? rawButtons;
    readonly PointerButton button;
    readonly DeviceButtons keys = new();
    float tilt;
    bool captured, skipMotion, namesGiven;

    /// <summary>With <paramref name="rawButtons"/> the left button's edges are read from the X server where it offers them.</summary>
    public DesktopInput(bool rawButtons = true)
    {
        string why = "not asked for";
        if (rawButtons) this.rawButtons = XRawButtons.TryOpen(out why);
        if (rawButtons && this.rawButtons is null) Log.Info($"input: the mouse button is sampled once a frame ({why}); a click shorter than a frame may be missed");
        button = new PointerButton(this.rawButtons);
    }

    public float TiltSpeed { get; set; } = 3f;

    public void Poll(InputState state, float dt)
    {
        Capture(state.PointerCaptured);
        button.Poll(state, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen(), feedPointer: !captured);
        for (int i = 0; i < button.Changes.Count; i++) keys.Feed(state, "MouseLeft", button.Changes[i]);
        keys.Feed(state, "MouseRight", Raylib.IsMouseButtonDown(MouseButton.Right));
        keys.Feed(state, "MouseMiddle", Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.Scroll = Raylib.GetMouseWheelMove();
        var delta = Raylib.GetMouseDelta();
        if (skipMotion) { delta = Vector2.Zero; skipMotion = false; }
        state.AddPointerMotion(delta);
        state.SetAxis("Mouse X", delta.X / 20f);
        state.SetAxis("Mouse Y", -delta.Y / 20f);
        bool keyed = false;
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            keyed = true;
            if (KeyNames.NameOf((KeyboardKey)k) is { } tapped) keys.Pressed(state, tapped);
        }
        foreach (var (key, name) in KeyNames.Keys) keys.Feed(state, name, Raylib.IsKeyDown(key));

        float lx = 0, ly = 0, lt = 0, rt = 0;
        bool pad = Raylib.IsGamepadAvailable(0);
        // A pad unplugged mid-press lets go of its buttons.
        foreach (var (padButton, name) in KeyNames.PadButtons) keys.Feed(state, name, pad && Raylib.IsGamepadButtonDown(0, padButton));
        if (pad)
        {
            lx = DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            ly = DeadZone(-Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            state.SetAxis("Pad RX", DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX)));
            state.SetAxis("Pad RY", DeadZone(-Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)));
            // a released trigger reads -1 on some pads and 0 on others: both count as released
            lt = Math.Clamp(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger), 0f, 1f);
            rt = Math.Clamp(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger), 0f, 1f);
        }
        // Touch play lasts until a key or a pad button says otherwise (the pointer moves under a finger too).
        if (rawButtons?.TakeTouch() == true) state.TouchScreenUsed = true;
        else if (keyed || (pad && Raylib.GetGamepadButtonPressed() != (int)GamepadButton.Unknown)) state.TouchScreenUsed = false;
        state.SetAxis("Pad LT", lt);
        state.SetAxis("Pad RT", rt);
        state.SetAxis("Pad LX", lx);
        state.SetAxis("Pad LY", ly);
        if (!namesGiven) state.Bindings.IsKeyName = KeyNames.IsBindable;
        namesGiven = true;
        state.SetAxis("Horizontal", Math.Clamp(Axis(state, "MoveLeft", "MoveRight") + lx, -1, 1));
        state.SetAxis("Vertical", Math.Clamp(Axis(state, "MoveBack", "MoveForward") + ly, -1, 1));

        float target = Math.Clamp(Axis(state, "TiltLeft", "TiltRight") + lx, -1f, 1f);
        tilt = StepTowards(tilt, target, TiltSpeed * dt);
        state.Acceleration = TiltToAcceleration(tilt);
    }

    /// <summary>Hides and holds the cursor while the game asks for it, and gives it back; the jump of the warp is not counted as movement.</summary>
    void Capture(bool want)
    {
        if (want == captured) return;
        captured = want;
        skipMotion = true;
        if (want) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    /// <summary>A device held upright in landscape, leaning sideways by <paramref name="x"/> (-1..1).</summary>
    public static Vector3 TiltToAcceleration(float x)
    {
        x = Math.Clamp(x, -1f, 1f);
        return new Vector3(x, -MathF.Sqrt(1f - x * x), 0f);
    }

    public static float StepTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.Sign(target - value) * maxStep;

    static float Axis(InputState state, string negative, string positive) =>
        (state.Bindings.Held(state, positive) ? 1f : 0f) - (state.Bindings.Held(state, negative) ? 1f : 0f);

    static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    public void Dispose() => rawButtons?.Dispose();
}
