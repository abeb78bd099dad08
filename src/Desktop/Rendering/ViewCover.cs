using System.Runtime.CompilerServices;
using IslandHunter.Platform.Ui;
using PColor = IslandHunter.Platform.Geometry.Color;
using PTexture = IslandHunter.Platform.Rendering.Texture;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// Tells when the UI hides the 3D view: widgets and GUI rectangles over the whole screen, of opaque pictures, whose
/// alphas together let less than half a colour level of the view through. Then the screen cameras need not draw.
/// Only what is drawn unturned and whole counts (no filled bars, no turned or clipped-off widgets, no text).
/// </summary>
internal static class ViewCover
{
    /// <summary>Below this share of the view showing through, no pixel changes by half a level of 255.</summary>
    const float Unseen = 0.5f / 255f;

    sealed class Opacity
    {
        public int Version = -1;
        public bool Opaque;
    }

    static readonly ConditionalWeakTable<PTexture, Opacity> opacity = new();

    public static bool HidesView(UiSystem ui, float width, float height)
    {
        float through = 1f;
        var entries = ui.Entries;
        foreach (int i in ui.DrawOrder)
        {
            ref readonly var e = ref entries[i];
            if (e.Widget is not { } w || e.Clipped && !Covers(e.Clip, width, height) || !Covers(w.ScreenRect, width, height)) continue;
            if (w.DrawRotation != 0 || !IsOpaque(w)) continue;
            through *= Through(w.DrawColor);
        }
        var gui = ui.GuiCommands;
        for (int i = 0; i < gui.Count; i++)
        {
            var c = gui[i];
            if (Covers(c.Rect, width, height) && (c.Texture is null || IsOpaque(c.Texture))) through *= Through(c.Color);
        }
        return through < Unseen;
    }

    static bool Covers(UiRect r, float width, float height) =>
        r.X <= 0 && r.Y <= 0 && r.Right >= width && r.Bottom >= height;

    /// <summary>What the blending lets through of what lies below: the painter's byte alpha, as Raylib blends it.</summary>
    static float Through(PColor c) => 1f - c.ToBytes().A / 255f;

    static bool IsOpaque(Widget w) => w switch
    {
        Sprite s when s.Kind == SpriteKind.Filled && s.FillAmount < 1 => false,
        Sprite s when s.SpriteName.Length == 0 => true,
        Sprite s => SpriteAtlas.Get(s.SpriteName) is { } entry && IsOpaque(entry.Texture),
        RawImage r => r.Texture is { } t && IsOpaque(t),
        _ => false,
    };

    /// <summary>Every pixel fully opaque; worked out once per texture and change.</summary>
    static bool IsOpaque(PTexture t)
    {
        if (t.IsRenderTarget) return false;
        var o = opacity.GetOrCreateValue(t);
        if (o.Version == t.Version) return o.Opaque;
        o.Version = t.Version;
        o.Opaque = true;
        var px = t.Pixels;
        for (int i = 3; i < px.Length; i += 4)
            if (px[i] != 255) { o.Opaque = false; break; }
        return o.Opaque;
    }
}
