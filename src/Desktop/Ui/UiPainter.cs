using IslandHunter.Platform.Scene;

namespace IslandHunter.Desktop.Ui;

/// <summary>Draws the UI and the GUI pass's commands with Raylib, after the 3D cameras, in screen space.</summary>
public static class UiPainter
{
    /// <summary>Draws every UI root of <paramref name="engine"/>; called inside the frame's drawing, after the 3D view.</summary>
    public static void Paint(Engine engine) { }
}
