using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The immediate-mode GUI, for components' GUI steps: each call records a textured rectangle in screen pixels
/// (origin top left, y down) with the current <see cref="Color"/> and <see cref="Depth"/>. Lower depth draws in
/// front. What a frame's GUI pass records is drawn over the widgets until the next frame's pass replaces it.
/// </summary>
public static class Gui
{
    static bool warned;

    /// <summary>Tint (with alpha) of the following draw calls; white by default.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>Depth of the following draw calls; lower is in front.</summary>
    public static int Depth { get; set; }

    public static float ScreenWidth => Screen.Size.X;
    public static float ScreenHeight => Screen.Size.Y;

    /// <summary>Draws <paramref name="texture"/> stretched over <paramref name="rect"/>; only inside a GUI step (elsewhere the call is ignored and logged once).</summary>
    public static void DrawTexture(UiRect rect, Texture? texture)
    {
        var engine = Engine.Current;
        if (!engine.InGuiPass)
        {
            if (!warned) Log.Warning("Gui.DrawTexture called outside a GUI step; ignored");
            warned = true;
            return;
        }
        UiSystem.For(engine).AddGui(rect, texture, Color, Depth);
    }
}
