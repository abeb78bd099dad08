/*
 * Paints a 64 by 64 image in memory, back to front, and hands it to raylib, so the window must
 * already be open when Apply runs.
 */
using Raylib_cs;

namespace IslandHunter.Desktop.Window;

/// <summary>The window icon, drawn at start: a sandy island with a palm on a blue sea under a low sun.</summary>
internal static unsafe class WindowIcon
{
    public static void Apply()
    {
        var img = Raylib.GenImageColor(64, 64, new Color(40, 120, 190, 255));
        Raylib.ImageDrawCircle(&img, 46, 18, 9, new Color(255, 200, 90, 255));
        Raylib.ImageDrawCircle(&img, 32, 62, 26, new Color(236, 206, 140, 255));
        // The water from y = 52 down covers the foot of the first sand circle; the smaller circle
        // after it brings sand back in front.
        Raylib.ImageDrawRectangle(&img, 0, 52, 64, 12, new Color(30, 100, 170, 255));
        Raylib.ImageDrawCircle(&img, 32, 60, 18, new Color(236, 206, 140, 255));
        Raylib.ImageDrawLineEx(&img, new(30, 48), new(25, 22), 3, new Color(120, 80, 45, 255));
        Raylib.ImageDrawCircle(&img, 25, 20, 8, new Color(60, 150, 70, 255));
        Raylib.ImageDrawCircle(&img, 16, 23, 6, new Color(50, 135, 60, 255));
        Raylib.ImageDrawCircle(&img, 33, 23, 6, new Color(50, 135, 60, 255));
        // raylib expects window icons in this pixel format.
        Raylib.ImageFormat(&img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(img);
        Raylib.UnloadImage(img);
    }
}
