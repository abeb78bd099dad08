using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformColor = IslandHunter.Platform.Geometry.Color;
using PlatformTexture = IslandHunter.Platform.Rendering.Texture;

namespace IslandHunter.Desktop.Ui;

/// <summary>Draws the UI and the GUI pass's commands with Raylib, after the 3D cameras, in screen space.</summary>
public sealed unsafe class UiPainter : IDisposable
{
    const int RlQuads = 0x0007;

    readonly UiFonts fonts;
    readonly UiTextures textures;
    readonly HashSet<string> missingSprites = new();
    PlatformTexture? white;

    internal UiPainter(UiFonts fonts, Rendering.GpuTextures gpu)
    {
        this.fonts = fonts;
        textures = new UiTextures(gpu);
    }

    /// <summary>Draws every UI root of <paramref name="engine"/>; called inside the frame's drawing, after the 3D view.</summary>
    public void Paint(Engine engine)
    {
        if (!IsWindowReady()) return;
        var ui = engine.System<UiSystem>();
        var entries = ui.Entries;
        bool scissor = false;
        UiRect current = default;
        foreach (int i in ui.DrawOrder)
        {
            ref readonly var e = ref entries[i];
            if (e.Widget is null || e.Widget.DrawColor.A <= 0.002f) continue;
            if (e.Clipped != scissor || (e.Clipped && e.Clip != current))
            {
                if (scissor) EndScissorMode();
                scissor = e.Clipped;
                current = e.Clip;
                if (scissor) BeginClip(current);
            }
            if (scissor && (current.Width <= 0 || current.Height <= 0)) continue;
            Draw(e.Widget);
        }
        if (scissor) EndScissorMode();
        DrawFocusRing(ui.Navigator);
        foreach (var c in ui.GuiCommands) DrawRect(c.Rect, c.Texture, c.Color);
    }

    /// <summary>The keyboard focus: a bright ring on a dark rim just outside the button, readable on any colour behind.</summary>
    void DrawFocusRing(UiNavigator navigator)
    {
        if (!navigator.TryGetFocusRect(out var r)) return;
        float k = MathF.Max(0.75f, GetScreenHeight() / 720f);
        float gap = 4 * k, line = 3 * k;
        var ring = new Rectangle(r.X - gap - line, r.Y - gap - line, r.Width + 2 * (gap + line), r.Height + 2 * (gap + line));
        var rim = new Rectangle(ring.X - line, ring.Y - line, ring.Width + 2 * line, ring.Height + 2 * line);
        float roundness = MathF.Min(1, 24 * k / MathF.Max(1, MathF.Min(rim.Width, rim.Height)));
        DrawRectangleRoundedLinesEx(rim, roundness, 8, line * 2, new Color(24, 18, 12, 170));
        DrawRectangleRoundedLinesEx(ring, roundness, 8, line * 1.4f, new Color(255, 236, 130, 255));
    }

    /// <summary>The UI's own texture copies (the renderer stamps and sweeps them with its own).</summary>
    internal UiTextures Textures => textures;

    /// <summary>Frees the GPU copies of UI textures (at window close).</summary>
    public void Dispose() => textures.UnloadAll();

    /// <summary>Clips drawing to the whole pixels <paramref name="r"/> touches.</summary>
    void BeginClip(UiRect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    void Draw(Widget w)
    {
        switch (w)
        {
            case Sprite s: DrawSprite(s); break;
            case Label l: DrawLabel(l); break;
            case TextElement t: DrawText(t); break;
            case RawImage r when r.Texture is not null: DrawImage(r); break;
        }
    }

    void DrawSprite(Sprite s)
    {
        var entry = s.SpriteName.Length == 0 ? null : SpriteAtlas.Get(s.SpriteName);
        if (entry is null && s.SpriteName.Length > 0)
        {
            if (missingSprites.Add(s.SpriteName)) Log.Warning($"sprite {s.SpriteName} is not in the atlas ({s.Node.Path})");
            return;
        }
        var texture = entry?.Texture ?? White();
        if (!textures.TryGet(texture, out var gpu, out _)) return;
        var rect = s.ScreenRect;
        var color = ToRaylib(s.DrawColor);
        float fill = s.Kind == SpriteKind.Filled ? Math.Clamp(s.FillAmount, 0, 1) : 1;
        if (fill <= 0) return;
        var dest = new Rectangle(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, rect.Width * fill, rect.Height);
        var origin = new Vector2(rect.Width / 2, rect.Height / 2);
        int border = entry?.Border ?? 0;
        if (border > 0 && s.Kind != SpriteKind.Simple)
        {
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, texture.Width, texture.Height),
                Left = border, Top = border, Right = border, Bottom = border, Layout = NPatchLayout.NinePatch,
            };
            // borders are in design pixels, so rounded corners keep their look at every window size
            float k = MathF.Max(s.DrawScale, 1e-3f);
            Rlgl.PushMatrix();
            Rlgl.Translatef(dest.X, dest.Y, 0);
            Rlgl.Scalef(k, k, 1);
            DrawTextureNPatch(gpu, patch, new Rectangle(0, 0, dest.Width / k, dest.Height / k), origin / k, -s.DrawRotation, color);
            Rlgl.PopMatrix();
            return;
        }
        var source = new Rectangle(0, 0, texture.Width * fill, texture.Height);
        DrawTexturePro(gpu, source, dest, origin, -s.DrawRotation, color);
    }

    void DrawLabel(Label l)
    {
        var lines = l.Lines;
        if (lines.Count == 0) return;
        var font = fonts!.For(l.Bold);
        float size = l.DrawFontSize;
        float lineHeight = size * l.LineSpacing;
        var rect = l.ScreenRect;
        var pivot = rect.Center;
        float rotation = -l.DrawRotation;
        float y = rect.Y + (rect.Height - lineHeight * lines.Count) / 2 + (lineHeight - size) / 2;
        float offset = l.OutlineWidth > 0 ? MathF.Max(1, l.OutlineWidth * l.DrawScale) : MathF.Max(1, size / 18);
        var effect = ToRaylib(l.EffectColor with { A = l.EffectColor.A * l.DrawColor.A });
        var color = ToRaylib(l.DrawColor);
        if (l.Plate && rotation == 0) DrawPlate(l, lines, size, lineHeight, y);
        for (int i = 0; i < lines.Count; i++, y += lineHeight)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            float width = fonts.Measure(line, size, l.Bold);
            var at = new Vector2(LineX(l.Alignment, rect, width), y);
            if (l.Outline)
            {
                // a second, inner ring fills the gaps a thick outline leaves between its eight copies
                int rings = offset > 1.6f ? 2 : 1;
                for (int ring = 1; ring <= rings; ring++)
                    for (int k = 0; k < 8; k++)
                    {
                        float a = k * MathF.PI / 4 + (ring - 1) * MathF.PI / 8;
                        Text(font, line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * offset * ring / rings, pivot, rotation, size, effect);
                    }
            }
            else if (l.Shadow) Text(font, line, at + new Vector2(offset, offset), pivot, rotation, size, effect);
            Text(font, line, at, pivot, rotation, size, color);
        }
    }

    float LineX(TextAlign align, UiRect rect, float width) => align switch
    {
        TextAlign.Left => rect.X,
        TextAlign.Right => rect.Right - width,
        _ => rect.X + (rect.Width - width) / 2,
    };

    /// <summary>A rounded plate around the printed lines, a third of the text size wider on each side.</summary>
    void DrawPlate(Label l, IReadOnlyList<string> lines, float size, float lineHeight, float top)
    {
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < lines.Count; i++)
        {
            float width = fonts!.Measure(lines[i], size, l.Bold);
            float x = LineX(l.Alignment, l.ScreenRect, width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
        }
        float pad = size * 0.35f;
        var plate = new Rectangle(left - pad, top - (lineHeight - size) / 2 - pad * 0.5f, right - left + 2 * pad, lineHeight * lines.Count + pad);
        var tint = l.PlateColor with { A = l.PlateColor.A * l.DrawColor.A };
        DrawRectangleRounded(plate, 0.5f, 8, ToRaylib(tint));
    }

    /// <summary>Text whose unturned top-left corner is <paramref name="at"/>, turned <paramref name="rotation"/> degrees clockwise about <paramref name="pivot"/>.</summary>
    void Text(Font font, string text, Vector2 at, Vector2 pivot, float rotation, float size, Color color)
    {
        if (rotation == 0) { Text(font, text, at, size, color); return; }
        fixed (byte* p = fonts!.Encode(text)) DrawTextPro(font, (sbyte*)p, pivot, pivot - at, rotation, size, 0, color);
    }

    void DrawText(TextElement t)
    {
        if (t.Text.Length == 0) return;
        var color = t.Material.Color * t.DrawColor;
        Text(fonts!.Regular, t.Text, new(t.ScreenRect.X, t.ScreenRect.Y), t.FontSize * t.DrawScale, ToRaylib(color));
    }

    void Text(Font font, string text, Vector2 at, float size, Color color)
    {
        fixed (byte* p = fonts!.Encode(text)) DrawTextEx(font, (sbyte*)p, at, size, 0, color);
    }

    void DrawRect(UiRect rect, PlatformTexture? texture, PlatformColor tint, float rotation = 0)
    {
        if (!textures.TryGet(texture ?? White(), out var gpu, out bool flipped)) return;
        var source = new Rectangle(0, 0, gpu.Width, flipped ? -gpu.Height : gpu.Height);
        var dest = new Rectangle(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, rect.Width, rect.Height);
        DrawTexturePro(gpu, source, dest, new Vector2(rect.Width / 2, rect.Height / 2), -rotation, ToRaylib(tint));
    }

    /// <summary>The image's window of its texture as one quad, turned about the rectangle's middle like any widget.</summary>
    void DrawImage(RawImage r)
    {
        if (!textures.TryGet(r.Texture!, out var gpu, out bool flipped)) return;
        var rect = r.ScreenRect;
        var c = ToRaylib(r.DrawColor);
        float a = -r.DrawRotation * MathF.PI / 180f;
        var right = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (rect.Width / 2);
        var down = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (rect.Height / 2);
        var mid = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        ImageCorner(r, flipped, 0, 0, mid - right - down);
        ImageCorner(r, flipped, 0, 1, mid - right + down);
        ImageCorner(r, flipped, 1, 1, mid + right + down);
        ImageCorner(r, flipped, 1, 0, mid + right - down);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void ImageCorner(RawImage r, bool flipped, float fx, float fy, Vector2 at)
    {
        var uv = r.UvAt(fx, fy);
        Rlgl.TexCoord2f(uv.X, flipped ? 1f - uv.Y : uv.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    PlatformTexture White()
    {
        if (white is not null) return white;
        white = new PlatformTexture("ui/white-pixel", 2, 2);
        for (int y = 0; y < 2; y++) for (int x = 0; x < 2; x++) white.SetPixel(x, y, PlatformColor.White);
        return white;
    }

    Color ToRaylib(PlatformColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
