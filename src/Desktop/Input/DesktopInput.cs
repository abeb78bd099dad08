using System.Numerics;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Input;
using Raylib_cs;

namespace IslandHunter.Desktop.Input;

/// <summary>
/// Feeds the engine's input state from the window before each frame: the mouse as a single touch, every named
/// key and gamepad button, the axes "Horizontal" and "Vertical" (bound keys or the left stick), "Mouse X" and
/// "Mouse Y" (pointer movement), "Pad LX/LY/RX/RY", the triggers "Pad LT/RT" (0 released, up to 1 pulled), and
/// the device tilt: the tilt keys or the left stick lean the acceleration's x towards -1 or 1 (at
/// <see cref="TiltSpeed"/> per second), back to 0 when let go. Only changes of the real keys and buttons are
/// passed on, so a key that a script holds stays held. Presses that come and go between two frames are not lost:
/// the left button's edges come from the X server's raw events where there are any (<see cref="PointerButton"/>),
/// and a key tapped between two frames is taken from the window's queue of pressed keys, so the game sees it
/// pressed and released in one frame.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    readonly XRawButtons? rawButtons;
    readonly PointerButton button;
    float tilt;
    readonly bool[] keysHeld = new bool[KeyNames.Keys.Length];
    readonly bool[] keysTapped = new bool[KeyNames.Keys.Length];
    readonly bool[] padHeld = new bool[KeyNames.PadButtons.Length];

    /// <summary>With <paramref name="rawButtons"/> the left button's edges are read from the X server where it offers them.</summary>
    public DesktopInput(bool rawButtons = true)
    {
        string why = "not asked for";
        if (rawButtons) this.rawButtons = XRawButtons.TryOpen(out why);
        if (rawButtons && this.rawButtons is null) Log.Info($"input: the mouse button is sampled once a frame ({why}); a click shorter than a frame may be missed");
        button = new PointerButton(this.rawButtons);
    }

    public KeyBindings Bindings { get; } = new();

    public float TiltSpeed { get; set; } = 3f;

    public void Poll(InputState state, float dt)
    {
        state.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        button.Poll(state, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen());
        state.Scroll = Raylib.GetMouseWheelMove();
        var delta = Raylib.GetMouseDelta();
        state.SetAxis("Mouse X", delta.X / 20f);
        state.SetAxis("Mouse Y", -delta.Y / 20f);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            int i = KeyIndex((KeyboardKey)k);
            if (i >= 0 && !keysHeld[i]) { state.SetKey(KeyNames.Keys[i].Name, true); keysTapped[i] = true; }
        }
        for (int i = 0; i < KeyNames.Keys.Length; i++)
        {
            bool down = Raylib.IsKeyDown(KeyNames.Keys[i].Key);
            // A tap already released by now is pressed and released within this one frame.
            if (keysTapped[i] && !down) state.SetKey(KeyNames.Keys[i].Name, false);
            else Feed(state, KeyNames.Keys[i].Name, down, ref keysHeld[i]);
            keysTapped[i] = false;
        }

        float lx = 0, ly = 0, lt = 0, rt = 0;
        bool pad = Raylib.IsGamepadAvailable(0);
        for (int i = 0; i < KeyNames.PadButtons.Length; i++)
            Feed(state, KeyNames.PadButtons[i].Name, pad && Raylib.IsGamepadButtonDown(0, KeyNames.PadButtons[i].Button), ref padHeld[i]);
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
        state.SetAxis("Pad LT", lt);
        state.SetAxis("Pad RT", rt);
        state.SetAxis("Pad LX", lx);
        state.SetAxis("Pad LY", ly);
        state.SetAxis("Horizontal", Math.Clamp(Axis(state, "MoveLeft", "MoveRight") + lx, -1, 1));
        state.SetAxis("Vertical", Math.Clamp(Axis(state, "MoveBack", "MoveForward") + ly, -1, 1));

        float target = Math.Clamp(Axis(state, "TiltLeft", "TiltRight") + lx, -1f, 1f);
        tilt = StepTowards(tilt, target, TiltSpeed * dt);
        state.Acceleration = TiltToAcceleration(tilt);
    }

    // Only a change of the device is passed on, so that a key an automation script holds stays held.
    static int KeyIndex(KeyboardKey key)
    {
        for (int i = 0; i < KeyNames.Keys.Length; i++)
            if (KeyNames.Keys[i].Key == key) return i;
        return -1;
    }

    static void Feed(InputState state, string name, bool down, ref bool held)
    {
        if (down == held) return;
        held = down;
        state.SetKey(name, down);
    }

    /// <summary>A device held upright in landscape, leaning sideways by <paramref name="x"/> (-1..1).</summary>
    public static Vector3 TiltToAcceleration(float x)
    {
        x = Math.Clamp(x, -1f, 1f);
        return new Vector3(x, -MathF.Sqrt(1f - x * x), 0f);
    }

    public static float StepTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.Sign(target - value) * maxStep;

    float Axis(InputState state, string negative, string positive) =>
        (state.GetKey(Bindings[positive]) ? 1f : 0f) - (state.GetKey(Bindings[negative]) ? 1f : 0f);

    static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    public void Dispose() => rawButtons?.Dispose();
}
