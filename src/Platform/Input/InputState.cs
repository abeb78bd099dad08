using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Input;

/// <summary>
/// What the input devices report this frame: the pointer as a single touch (mouse or finger) in screen
/// pixels with y down, keys by name, gamepad buttons and axes, and the device acceleration (-1..1 on each
/// axis). The desktop (or a test, or an automation script) feeds it before each frame; the game reads it.
/// </summary>
public sealed class InputState : IEngineSystem
{
    readonly HashSet<string> keysDown = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> keysPressed = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> keysReleased = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, float> axes = new(StringComparer.OrdinalIgnoreCase);
    bool pointerDownNext;
    bool pressSinceFrame, releaseSinceFrame;
    Vector2 pointerNext;
    Vector2 motionSinceFrame;

    /// <summary>Pointer position in screen pixels (origin top left, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement of the pointer since the previous frame, in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Where the pointer last touched: its position in the last frame it was held (kept after release).</summary>
    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>The pointer went down this frame (it may be up again already: see <see cref="PointerReleased"/>).</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>
    /// The pointer went up this frame. With <see cref="PointerPressed"/> also set, both happened since the last
    /// frame: a whole click when <see cref="PointerHeld"/> is false, a release and a new press when it is true.
    /// </summary>
    public bool PointerReleased { get; private set; }

    /// <summary>
    /// How far the mouse moved since the previous frame, in screen pixels (y down), whether or not the pointer is
    /// captured: the devices and a script's <c>look</c> add to it with <see cref="AddPointerMotion"/>.
    /// </summary>
    public Vector2 PointerMotion { get; private set; }

    /// <summary>
    /// The game's request that the pointer be captured: hidden, kept in the window and read only as motion
    /// (a first-person view while playing). The desktop follows it; while it holds, mouse presses reach the game
    /// as the keys "MouseLeft" and "MouseRight" only, never as touches on the UI.
    /// </summary>
    public bool PointerCaptured { get; set; }

    /// <summary>Mouse wheel movement this frame (positive away from the player).</summary>
    public float Scroll { get; set; }

    /// <summary>Device acceleration; on the desktop a tilt driven by keys or a stick, each axis in -1..1.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>
    /// True while the player plays by touch: the host sets it when a touch screen is touched and clears it when a key
    /// or a gamepad button is pressed (a mouse moved proves nothing: a touch screen moves the pointer too).
    /// </summary>
    public bool TouchScreenUsed { get; set; }

    /// <summary>The game's actions and the keys the player gave them (read by the game and by the host's own axes).</summary>
    public KeyBindings Bindings { get; } = new();

    // Feeding (desktop, tests, scripts). Values take effect at the start of the next frame.

    /// <summary>
    /// Where the pointer is and whether it is down. Every change of the button is kept as an edge until the next
    /// frame, so a press and a release fed between two frames (a touchpad tap) still reach the game as both.
    /// </summary>
    public void SetPointer(Vector2 position, bool down)
    {
        pointerNext = position;
        if (down == pointerDownNext) return;
        pointerDownNext = down;
        if (down) pressSinceFrame = true;
        else releaseSinceFrame = true;
    }

    public void SetKey(string name, bool down)
    {
        if (down) { if (keysDown.Add(name)) keysPressed.Add(name); }
        else if (keysDown.Remove(name)) keysReleased.Add(name);
    }

    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Adds mouse movement in screen pixels (y down); what is added between two frames is that frame's <see cref="PointerMotion"/>.</summary>
    public void AddPointerMotion(Vector2 pixels) => motionSinceFrame += pixels;

    // Reading (game).

    public bool GetKey(string name) => keysDown.Contains(name);
    public bool GetKeyDown(string name) => keysPressed.Contains(name);
    public bool GetKeyUp(string name) => keysReleased.Contains(name);
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>A key or button that went down this frame, for a screen that waits for one; false when none did.</summary>
    public bool AnyKeyDown(out string name)
    {
        foreach (var key in keysPressed)
        {
            name = key;
            return true;
        }
        name = "";
        return false;
    }

    void IEngineSystem.BeginFrame(Engine engine)
    {
        PointerPressed = pressSinceFrame;
        PointerReleased = releaseSinceFrame;
        pressSinceFrame = releaseSinceFrame = false;
        PointerDelta = pointerNext - PointerPosition;
        PointerPosition = pointerNext;
        PointerHeld = pointerDownNext;
        if (PointerHeld) LastTouchPosition = PointerPosition;
        PointerMotion = motionSinceFrame;
        motionSinceFrame = Vector2.Zero;
    }

    void IEngineSystem.EndFrame(Engine engine)
    {
        keysPressed.Clear();
        keysReleased.Clear();
        Scroll = 0;
    }
}
