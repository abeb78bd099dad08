using System.Numerics;

namespace IslandHunter.Platform.Core;

/// <summary>The window's drawable size in pixels, as the host reports it to the current engine (1280x720 when headless or before any engine).</summary>
public static class Screen
{
    public static Vector2 Size => Engine.HasCurrent ? Engine.Current.ScreenSize : Engine.DefaultScreenSize;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;
}
