using System.Numerics;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Input;
using Raylib_cs;

namespace IslandHunter.Desktop.Input;

/// <summary>
/// Feeds the engine's input state from the window before each frame: the mouse as a single touch, every named
/// key and gamepad button, the axes "Horizontal" and "Vertical" (bound keys or the left stick), "Mouse X" and
/// "Mouse Y" (pointer movement), "Pad LX/LY/RX/RY", and the device tilt: the tilt keys or the left stick lean
/// the acceleration's x towards -1 or 1 (at <see cref="TiltSpeed"/> per second), back to 0 when let go.
/// Presses that come and go between two frames are not lost: the left button's edges come from the X server's
/// raw events where there are any (<see cref="PointerButton"/>), and a key tapped between two frames is taken
/// from the window's queue of pressed keys, so the game sees it pressed and released in one frame.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    readonly XRawButtons? rawButtons;
    readonly PointerButton button;
    float tilt;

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
            if (KeyNames.NameOf((KeyboardKey)k) is { } tapped) state.SetKey(tapped, true);
        foreach (var (key, name) in KeyNames.Keys) state.SetKey(name, Raylib.IsKeyDown(key));

        float lx = 0, ly = 0;
        if (Raylib.IsGamepadAvailable(0))
        {
            foreach (var (button, name) in KeyNames.PadButtons) state.SetKey(name, Raylib.IsGamepadButtonDown(0, button));
            lx = DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            ly = DeadZone(-Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            state.SetAxis("Pad RX", DeadZone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX)));
            state.SetAxis("Pad RY", DeadZone(-Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)));
        }
        state.SetAxis("Pad LX", lx);
        state.SetAxis("Pad LY", ly);
        state.SetAxis("Horizontal", Math.Clamp(Axis(state, "MoveLeft", "MoveRight") + lx, -1, 1));
        state.SetAxis("Vertical", Math.Clamp(Axis(state, "MoveBack", "MoveForward") + ly, -1, 1));

        float target = Math.Clamp(Axis(state, "TiltLeft", "TiltRight") + lx, -1f, 1f);
        tilt = StepTowards(tilt, target, TiltSpeed * dt);
        state.Acceleration = TiltToAcceleration(tilt);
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
