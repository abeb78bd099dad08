using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Rendering;

/// <summary>The window's drawable size in pixels, as the desktop reports it (1280x720 when headless).</summary>
public static class Screen
{
    public static Vector2 Size => Engine.HasCurrent ? Input.Input.State.ScreenSize : new Vector2(1280, 720);

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;
}
