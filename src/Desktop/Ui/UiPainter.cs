using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformColor = IslandHunter.Platform.Geometry.Color;
using PlatformTexture = IslandHunter.Platform.Rendering.Texture;

namespace IslandHunter.Desktop.Ui;

/// <summary>
/// Draws the UI and the GUI pass's commands with Raylib, after the 3D cameras, in screen space. Text, sprites and
/// flat shapes come from one atlas (<see cref="UiAtlas"/>), so they go to the GPU in one batch until a picture with
/// a texture of its own (the mini-map's island) or a clip breaks it. A clipped widget wholly inside its clip (or a
/// plain sprite or image, cut to it) is drawn without the scissor; only the rest need it.
/// </summary>
public sealed unsafe class UiPainter : IDisposable
{
    const int RlQuads = 0x0007;

    readonly UiFonts fonts;
    readonly UiTextures textures;
    readonly UiAtlas atlas;
    readonly TextWidths widths;
    readonly HashSet<string> missingSprites = new();
    readonly System.Diagnostics.Stopwatch watch = new();
    uint lastTexture;
    bool scissor;
    UiRect scissorRect;
    long paints, batchesSum;
    double paintMsSum;

    internal UiPainter(UiFonts fonts, Rendering.GpuTextures gpu)
    {
        this.fonts = fonts;
        textures = new UiTextures(gpu);
        atlas = new UiAtlas();
        fonts.MoveInto(atlas);
        atlas.StartSprites();
        SetShapesTexture(atlas.Texture, atlas.White);
        widths = new TextWidths(fonts);
    }

    /// <summary>The batches of the last paint: each change of texture (a draw call of its own) or of the clip (a flush) starts one.</summary>
    public int Batches { get; private set; }

    /// <summary>Milliseconds the last paint took on this thread (handing the batches to the GPU included).</summary>
    public double PaintMs { get; private set; }

    /// <summary>Draws every UI root of <paramref name="engine"/>; called inside the frame's drawing, after the 3D view.</summary>
    public void Paint(Engine engine)
    {
        if (!IsWindowReady()) return;
        watch.Restart();
        Batches = 0;
        lastTexture = 0;
        var ui = engine.System<UiSystem>();
        var entries = ui.Entries;
        foreach (int i in ui.DrawOrder)
        {
            ref readonly var e = ref entries[i];
            if (e.Widget is null || e.Widget.DrawColor.A <= 0.002f) continue;
            if (!e.Clipped) { Unclip(); Draw(e.Widget); continue; }
            var clip = e.Clip;
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            var bounds = Bounds(e.Widget);
            if (bounds.Right <= clip.X || bounds.X >= clip.Right || bounds.Bottom <= clip.Y || bounds.Y >= clip.Bottom) continue;
            if (Inside(bounds, clip)) { Unclip(); Draw(e.Widget); continue; }
            if (e.Widget.DrawRotation == 0 && e.Widget is Sprite { Kind: SpriteKind.Simple } or RawImage { UvRotation: 0 })
            {
                Unclip();
                DrawCut(e.Widget, clip);
                continue;
            }
            if (e.Widget is Label { DrawRotation: 0, Plate: false } label)
            {
                Unclip();
                DrawLabel(label, clip);
                continue;
            }
            Clip(clip);
            Draw(e.Widget);
        }
        Unclip();
        DrawFocusRing(ui.Navigator);
        var commands = ui.GuiCommands;
        for (int i = 0; i < commands.Count; i++) DrawRect(commands[i].Rect, commands[i].Texture, commands[i].Color);
        watch.Stop();
        PaintMs = watch.Elapsed.TotalMilliseconds;
        paints++;
        paintMsSum += PaintMs;
        batchesSum += Batches;
    }

    /// <summary>Where the widget's pixels may fall: a label's text and outline may reach a little past its rectangle.</summary>
    static UiRect Bounds(Widget w)
    {
        var r = w.ScreenRect;
        if (w.DrawRotation != 0)
        {
            float half = 0.5f * MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
            return UiRect.FromCenter(r.Center, new Vector2(2 * half));
        }
        if (w is not Label and not TextElement) return r;
        float grow = w is Label l ? l.DrawFontSize * 0.5f : r.Height * 0.5f;
        return new UiRect(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow);
    }

    static bool Inside(UiRect r, UiRect clip) => r.X >= clip.X && r.Y >= clip.Y && r.Right <= clip.Right && r.Bottom <= clip.Bottom;

    /// <summary>An unturned plain sprite or image cut to <paramref name="clip"/>: the part of its quad (and of its picture) inside.</summary>
    void DrawCut(Widget w, UiRect clip)
    {
        var r = w.ScreenRect;
        var cut = r.Intersect(clip);
        if (cut.Width <= 0 || cut.Height <= 0 || r.Width <= 0 || r.Height <= 0) return;
        float u0 = (cut.X - r.X) / r.Width, v0 = (cut.Y - r.Y) / r.Height, u1 = (cut.Right - r.X) / r.Width, v1 = (cut.Bottom - r.Y) / r.Height;
        if (w is RawImage image)
        {
            if (image.Texture is null || !textures.TryGet(image.Texture, out var gpu, out bool flipped)) return;
            Quad(gpu.Id, cut, ToRaylib(image.DrawColor), Uv(image, u0, v0, flipped), Uv(image, u0, v1, flipped), Uv(image, u1, v1, flipped), Uv(image, u1, v0, flipped));
            return;
        }
        var s = (Sprite)w;
        if (!SpriteSource(s, out var texture, out var source)) return;
        Quad(texture.Id, cut, ToRaylib(s.DrawColor), At(texture, source, u0, v0), At(texture, source, u0, v1), At(texture, source, u1, v1), At(texture, source, u1, v0));
    }

    /// <summary>The texture coordinate of the point (<paramref name="fu"/>, <paramref name="fv"/>) of a picture at <paramref name="source"/> on <paramref name="texture"/>.</summary>
    static Vector2 At(Texture2D texture, Rectangle source, float fu, float fv) =>
        new((source.X + fu * source.Width) / texture.Width, (source.Y + fv * source.Height) / texture.Height);

    static Vector2 Uv(RawImage r, float fx, float fy, bool flipped)
    {
        var uv = r.UvAt(fx, fy);
        return flipped ? uv with { Y = 1f - uv.Y } : uv;
    }

    /// <summary>An unturned quad over <paramref name="at"/> with the texture coordinates of its corners (top left, bottom left, bottom right, top right).</summary>
    void Quad(uint texture, UiRect at, Color c, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr)
    {
        Use(texture);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(tl, at.X, at.Y);
        Corner(bl, at.X, at.Bottom);
        Corner(br, at.Right, at.Bottom);
        Corner(tr, at.Right, at.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector2 uv, float x, float y)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>Counts a batch when the texture drawn with changes (Raylib starts a new one then).</summary>
    void Use(uint texture)
    {
        if (texture == lastTexture) return;
        lastTexture = texture;
        Batches++;
    }

    void Clip(UiRect r)
    {
        if (scissor && r == scissorRect) return;
        if (scissor) EndScissorMode();
        scissor = true;
        scissorRect = r;
        BeginClip(r);
        Batches++;
        lastTexture = 0;
    }

    void Unclip()
    {
        if (!scissor) return;
        EndScissorMode();
        scissor = false;
        Batches++;
        lastTexture = 0;
    }

    /// <summary>The keyboard focus: a bright ring on a dark rim just outside the button, readable on any colour behind.</summary>
    void DrawFocusRing(UiNavigator navigator)
    {
        if (!navigator.TryGetFocusRect(out var r)) return;
        Use(atlas.Texture.Id);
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
    public void Dispose()
    {
        if (paints > 0) Log.Info($"UI paint: {paints} paints, {paintMsSum / paints:0.000} ms and {(double)batchesSum / paints:0.0} batches each on average");
        textures.UnloadAll();
        atlas.Unload();
    }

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
            case Label l: DrawLabel(l, null); break;
            case TextElement t: DrawText(t); break;
            case RawImage r when r.Texture is not null: DrawImage(r); break;
        }
    }

    /// <summary>The texture a sprite is drawn from and its picture's rectangle on it (in the atlas, or the whole of its own texture).</summary>
    bool SpriteSource(Sprite s, out Texture2D gpu, out Rectangle source)
    {
        gpu = default;
        source = default;
        var entry = s.SpriteName.Length == 0 ? null : SpriteAtlas.Get(s.SpriteName);
        if (entry is null && s.SpriteName.Length > 0)
        {
            if (missingSprites.Add(s.SpriteName)) Log.Warning($"sprite {s.SpriteName} is not in the atlas ({s.Node.Path})");
            return false;
        }
        if (entry is null)
        {
            gpu = atlas.Texture;
            source = atlas.White;
            return true;
        }
        var texture = entry.Texture;
        if (atlas.TryGet(texture, textures.Frame, out source))
        {
            gpu = atlas.Texture;
            return true;
        }
        if (!textures.TryGet(texture, out gpu, out _)) return false;
        source = new Rectangle(0, 0, texture.Width, texture.Height);
        return true;
    }

    void DrawSprite(Sprite s)
    {
        if (!SpriteSource(s, out var gpu, out var picture)) return;
        var rect = s.ScreenRect;
        var color = ToRaylib(s.DrawColor);
        float fill = s.Kind == SpriteKind.Filled ? Math.Clamp(s.FillAmount, 0, 1) : 1;
        if (fill <= 0) return;
        Use(gpu.Id);
        var dest = new Rectangle(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, rect.Width * fill, rect.Height);
        var origin = new Vector2(rect.Width / 2, rect.Height / 2);
        int border = SpriteAtlas.Get(s.SpriteName)?.Border ?? 0;
        if (border > 0 && s.Kind != SpriteKind.Simple)
        {
            var patch = new NPatchInfo
            {
                Source = picture,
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
        var source = new Rectangle(picture.X, picture.Y, picture.Width * fill, picture.Height);
        DrawTexturePro(gpu, source, dest, origin, -s.DrawRotation, color);
    }

    /// <summary>The label's lines with their outline or shadow; with <paramref name="cut"/>, only what lies inside it, glyph by glyph.</summary>
    void DrawLabel(Label l, UiRect? cut)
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
        Use(font.Texture.Id);
        for (int i = 0; i < lines.Count; i++, y += lineHeight)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            float width = widths.Of(line, size, l.Bold);
            var at = new Vector2(LineX(l.Alignment, rect, width), y);
            // the line's bytes once for all its copies
            fixed (byte* p = fonts.Encode(line))
            {
                var text = (sbyte*)p;
                if (l.Outline)
                {
                    // a second, inner ring fills the gaps a thick outline leaves between its eight copies
                    int rings = offset > 1.6f ? 2 : 1;
                    for (int ring = 1; ring <= rings; ring++)
                        for (int k = 0; k < 8; k++)
                        {
                            float a = k * MathF.PI / 4 + (ring - 1) * MathF.PI / 8;
                            var to = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * offset * ring / rings;
                            if (cut is { } c) Glyphs(font, line, to, size, effect, c); else Text(font, text, to, pivot, rotation, size, effect);
                        }
                }
                else if (l.Shadow)
                {
                    if (cut is { } c) Glyphs(font, line, at + new Vector2(offset, offset), size, effect, c);
                    else Text(font, text, at + new Vector2(offset, offset), pivot, rotation, size, effect);
                }
                if (cut is { } inside) Glyphs(font, line, at, size, color, inside); else Text(font, text, at, pivot, rotation, size, color);
            }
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
            float width = widths.Of(lines[i], size, l.Bold);
            float x = LineX(l.Alignment, l.ScreenRect, width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
        }
        float pad = size * 0.35f;
        var plate = new Rectangle(left - pad, top - (lineHeight - size) / 2 - pad * 0.5f, right - left + 2 * pad, lineHeight * lines.Count + pad);
        var tint = l.PlateColor with { A = l.PlateColor.A * l.DrawColor.A };
        Use(atlas.Texture.Id);
        DrawRectangleRounded(plate, 0.5f, 8, ToRaylib(tint));
    }

    /// <summary>Text whose unturned top-left corner is <paramref name="at"/>, turned <paramref name="rotation"/> degrees clockwise about <paramref name="pivot"/>.</summary>
    static void Text(Font font, sbyte* text, Vector2 at, Vector2 pivot, float rotation, float size, Color color)
    {
        if (rotation == 0) DrawTextEx(font, text, at, size, 0, color);
        else DrawTextPro(font, text, pivot, pivot - at, rotation, size, 0, color);
    }

    /// <summary>
    /// Unturned text laid out as Raylib lays it (each glyph's offset and advance at the size asked), each glyph's quad
    /// cut to <paramref name="clip"/>: a line half out of a clipped strip needs no scissor.
    /// </summary>
    void Glyphs(Font font, string line, Vector2 at, float size, Color color, UiRect clip)
    {
        float scale = size / font.BaseSize, pad = font.GlyphPadding;
        float x = at.X, tw = font.Texture.Width, th = font.Texture.Height;
        for (int i = 0; i < line.Length; i++)
        {
            int cp = line[i];
            if (char.IsHighSurrogate(line[i]) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1])) cp = char.ConvertToUtf32(line[i], line[++i]);
            int index = GetGlyphIndex(font, cp);
            var rec = font.Recs[index];
            var glyph = font.Glyphs[index];
            if (cp != ' ' && cp != '\t')
            {
                var quad = new UiRect(x + (glyph.OffsetX - pad) * scale, at.Y + (glyph.OffsetY - pad) * scale, (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
                var part = quad.Intersect(clip);
                if (part.Width > 0 && part.Height > 0)
                {
                    float sx = rec.X - pad, sy = rec.Y - pad, sw = rec.Width + 2 * pad, sh = rec.Height + 2 * pad;
                    float u0 = (sx + (part.X - quad.X) / quad.Width * sw) / tw, u1 = (sx + (part.Right - quad.X) / quad.Width * sw) / tw;
                    float v0 = (sy + (part.Y - quad.Y) / quad.Height * sh) / th, v1 = (sy + (part.Bottom - quad.Y) / quad.Height * sh) / th;
                    Quad(font.Texture.Id, part, color, new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0));
                }
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
        }
    }

    void DrawText(TextElement t)
    {
        if (t.Text.Length == 0) return;
        var color = t.Material.Color * t.DrawColor;
        Use(fonts!.Regular.Texture.Id);
        fixed (byte* p = fonts.Encode(t.Text)) DrawTextEx(fonts.Regular, (sbyte*)p, new(t.ScreenRect.X, t.ScreenRect.Y), t.FontSize * t.DrawScale, 0, ToRaylib(color));
    }

    /// <summary>A GUI command's rectangle: flat colour from the atlas's white, or its own texture.</summary>
    void DrawRect(UiRect rect, PlatformTexture? texture, PlatformColor tint)
    {
        var dest = new Rectangle(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, rect.Width, rect.Height);
        var origin = new Vector2(rect.Width / 2, rect.Height / 2);
        if (texture is null)
        {
            Use(atlas.Texture.Id);
            DrawTexturePro(atlas.Texture, atlas.White, dest, origin, 0, ToRaylib(tint));
            return;
        }
        if (!textures.TryGet(texture, out var gpu, out bool flipped)) return;
        Use(gpu.Id);
        var source = new Rectangle(0, 0, gpu.Width, flipped ? -gpu.Height : gpu.Height);
        DrawTexturePro(gpu, source, dest, origin, 0, ToRaylib(tint));
    }

    /// <summary>The image's window of its texture as one quad, turned about the rectangle's middle like any widget.</summary>
    void DrawImage(RawImage r)
    {
        if (!textures.TryGet(r.Texture!, out var gpu, out bool flipped)) return;
        Use(gpu.Id);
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

    Color ToRaylib(PlatformColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
