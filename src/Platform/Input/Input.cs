/*
 * Lets game code read pointer, keys, axes and acceleration through static members that forward to
 * one engine system.
 */
using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Input;

/// <summary>The game's view of the current engine's <see cref="InputState"/>.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every read, so callers follow a change of Engine.Current without caching.
    /// </summary>
    public static InputState State => Engine.Current.System<InputState>();

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
    public static Vector3 Acceleration => State.Acceleration;
    public static bool GetKey(string name) => State.GetKey(name);
    public static bool GetKeyDown(string name) => State.GetKeyDown(name);
    public static float GetAxis(string name) => State.GetAxis(name);
}
