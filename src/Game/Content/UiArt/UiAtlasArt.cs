using static IslandHunter.Game.Content.UiArt.SpritePainter;
using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.UiArt;

/// <summary>
/// Paints the UI sprite atlas at start-up: icons ("coin", "gem", "lock", the four arrows, "crosshair",
/// "check"), plain shapes ("white", "circle", "knob") and the nine-sliced panel shapes ("panel", "button",
/// "bar") and round play-screen buttons ("pause", "fire", "zoom", "reload", "jump", "stick"), then the menu
/// glyphs and stars of <see cref="UiIconArt"/>. Shapes are anti-aliased by sampling each pixel 4x4 times;
/// everything is white-based where a widget is meant to tint it.
/// </summary>
public static class UiAtlasArt
{
    const int Samples = 4;
    static readonly Color Gold = new(1f, 0.78f, 0.2f), GoldDark = new(0.8f, 0.52f, 0.08f);

    /// <summary>Fills the atlas once, through the paint cache of the current engine's data folder; later calls do nothing.</summary>
    public static void EnsureFilled() => EnsureFilled(GameStorage.Folder);

    /// <summary>Fills the atlas once, through the paint cache in <paramref name="folder"/>; later calls do nothing.</summary>
    public static void EnsureFilled(DataFolder folder)
    {
        if (SpriteAtlas.Contains("panel")) return;
        using var cache = PaintCache.Open(folder, "ui-atlas");
        Fill();
    }

    /// <summary>Paints every sprite into the atlas, replacing any of the same name.</summary>
    internal static void Fill()
    {
        SpriteAtlas.Add("white", Painted("white", 8, (_, _) => Color.White));
        SpriteAtlas.Add("circle", Painted("circle", 64, (x, y) => Inside(Circle(x, y, 32, 32, 31)) ? Color.White : Color.Clear));
        SpriteAtlas.Add("knob", Painted("knob", 64, Knob));
        SpriteAtlas.Add("panel", Painted("panel", 64, (x, y) => RoundedFill(x, y, 64, 18, new Color(1, 1, 1, 1))), 20);
        SpriteAtlas.Add("button", Painted("button", 64, ButtonShape), 20);
        SpriteAtlas.Add("bar", Painted("bar", 32, (x, y) => RoundedFill(x, y, 32, 8, Color.White)), 10);
        SpriteAtlas.Add("coin", Painted("coin", 64, Coin));
        SpriteAtlas.Add("gem", Painted("gem", 64, Gem));
        SpriteAtlas.Add("lock", Painted("lock", 64, Lock));
        SpriteAtlas.Add("crosshair", Painted("crosshair", 64, Crosshair));
        SpriteAtlas.Add("check", Painted("check", 64, (x, y) =>
            Segment(x, y, 12, 34, 26, 48) < 5 || Segment(x, y, 26, 48, 52, 16) < 5 ? Color.White : Color.Clear));
        SpriteAtlas.Add("arrow_right", Painted("arrow_right", 64, (x, y) => InTriangle(x, y, new(18, 8), new(54, 32), new(18, 56)) ? Color.White : Color.Clear));
        SpriteAtlas.Add("arrow_left", Painted("arrow_left", 64, (x, y) => InTriangle(x, y, new(46, 8), new(10, 32), new(46, 56)) ? Color.White : Color.Clear));
        SpriteAtlas.Add("arrow_up", Painted("arrow_up", 64, (x, y) => InTriangle(x, y, new(8, 46), new(32, 10), new(56, 46)) ? Color.White : Color.Clear));
        SpriteAtlas.Add("arrow_down", Painted("arrow_down", 64, (x, y) => InTriangle(x, y, new(8, 18), new(32, 54), new(56, 18)) ? Color.White : Color.Clear));
        AddHudButtons();
        UiIconArt.AddTo();
    }

    /// <summary>Draws a square texture: the colour of each pixel is the mean of its 4x4 samples.</summary>

    /// <summary>Round touch buttons for a play screen: a dark see-through disc, a white rim and a white glyph.</summary>
    static void AddHudButtons()
    {
        SpriteAtlas.Add("pause", Painted("pause", 64, (x, y) => HudButton(x, y, MathF.Abs(MathF.Abs(x - 32) - 7) < 4 && MathF.Abs(y - 32) < 12)));
        SpriteAtlas.Add("fire", Painted("fire", 64, (x, y) => HudButton(x, y, Inside(Circle(x, y, 32, 32, 9)) || MathF.Abs(Circle(x, y, 32, 32, 18)) < 2.5f)));
        SpriteAtlas.Add("zoom", Painted("zoom", 64, (x, y) => HudButton(x, y, MathF.Abs(Circle(x, y, 28, 28, 11)) < 3 || Segment(x, y, 36, 36, 45, 45) < 4)));
        SpriteAtlas.Add("reload", Painted("reload", 64, (x, y) => HudButton(x, y, ReloadGlyph(x, y))));
        SpriteAtlas.Add("jump", Painted("jump", 64, (x, y) => HudButton(x, y, Segment(x, y, 19, 38, 32, 25) < 4 || Segment(x, y, 32, 25, 45, 38) < 4)));
        SpriteAtlas.Add("stick", Painted("stick", 64, (x, y) => HudButton(x, y, false)));
    }

    static Color HudButton(float x, float y, bool glyph)
    {
        float d = Circle(x, y, 32, 32, 30);
        if (!Inside(d)) return Color.Clear;
        return d > -3 || glyph ? Color.White : new Color(0, 0, 0, 0.45f);
    }

    /// <summary>A ring open at the top right, with an arrow head at the open end.</summary>
    static bool ReloadGlyph(float x, float y)
    {
        float angle = MathF.Atan2(32 - y, x - 32) * (180 / MathF.PI);
        bool ring = MathF.Abs(Circle(x, y, 32, 32, 14)) < 3 && (angle < 15 || angle > 75);
        return ring || InTriangle(x, y, new(33, 9), new(45, 18.5f), new(33, 28));
    }

    static bool Inside(float distance) => distance <= 0;

    static Texture Painted(string name, int size, Func<float, float, Color> shade) => SpritePainter.Paint(name, size, size, shade, Samples);






    static Color RoundedFill(float x, float y, int size, float radius, Color c) =>
        Inside(RoundedBox(x, y, size / 2f, size / 2f, size / 2f - 1, size / 2f - 1, radius)) ? c : Color.Clear;

    static Color ButtonShape(float x, float y)
    {
        float d = RoundedBox(x, y, 32, 32, 31, 31, 18);
        if (!Inside(d)) return Color.Clear;
        float shade = y < 30 ? 1f : 0.86f;
        return d > -3 ? new Color(0.7f, 0.7f, 0.7f) : new Color(shade, shade, shade);
    }

    static Color Knob(float x, float y)
    {
        float d = Circle(x, y, 32, 32, 30);
        return !Inside(d) ? Color.Clear : d > -4 ? new Color(0.75f, 0.75f, 0.75f) : Color.White;
    }

    static Color Coin(float x, float y)
    {
        float d = Circle(x, y, 32, 32, 30);
        if (!Inside(d)) return Color.Clear;
        if (d > -4) return GoldDark;
        float inner = Circle(x, y, 32, 32, 19);
        return inner > -2.5f && inner < 0 ? GoldDark : Gold;
    }

    static Color Gem(float x, float y)
    {
        bool crown = InTriangle(x, y, new(6, 24), new(58, 24), new(32, 60)) ;
        bool top = y >= 8 && y <= 24 && InTriangle(x, y, new(18, 8), new(46, 8), new(58, 24)) || InTriangle(x, y, new(18, 8), new(58, 24), new(6, 24));
        if (!crown && !top) return Color.Clear;
        return top ? new Color(0.55f, 0.95f, 1f) : (x < 32 ? new Color(0.1f, 0.7f, 0.9f) : new Color(0.05f, 0.5f, 0.75f));
    }

    static Color Lock(float x, float y)
    {
        if (Inside(RoundedBox(x, y, 32, 42, 22, 17, 5))) return y > 38 && y < 48 && MathF.Abs(x - 32) < 3 ? new Color(0.3f, 0.3f, 0.3f) : new Color(0.85f, 0.85f, 0.85f);
        float ring = MathF.Abs(Circle(x, y, 32, 24, 13));
        return ring < 4 && y < 28 ? new Color(0.7f, 0.7f, 0.7f) : Color.Clear;
    }

    static Color Crosshair(float x, float y)
    {
        float ring = MathF.Abs(Circle(x, y, 32, 32, 18));
        bool line = (MathF.Abs(x - 32) < 1.5f && (y < 22 || y > 42)) || (MathF.Abs(y - 32) < 1.5f && (x < 22 || x > 42));
        bool dot = Circle(x, y, 32, 32, 2) <= 0;
        return ring < 1.5f || line || dot ? Color.White : Color.Clear;
    }


    static bool InTriangle(float x, float y, Vector2 a, Vector2 b, Vector2 c)
    {
        var p = new Vector2(x, y);
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
