using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Game.Content.UiArt;
using static IslandHunter.Game.Content.UiArt.SpritePainter;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// The shooter layout's own sprites, painted once at start-up beside the UI atlas's round play-screen buttons:
/// "hud_sit", "hud_stand", "hud_swap", "hud_camera", "hud_breath", "hud_minus" (buttons in the same dark disc
/// with a white rim and glyph), "hitmarker", "killmarker" (a cross through a ring), "hurt_edge" (a red rim fading to a clear middle), "hurt_arrow"
/// (a wedge pointing up), "scope_lens" (black outside a round lens, with the reticle's fine lines and posts) and
/// "binocular_lenses" (black outside two round lenses side by side, 2:1).
/// </summary>
public static class ShooterHudArt
{
    public const string Sit = "hud_sit", Stand = "hud_stand", Swap = "hud_swap", CameraIcon = "hud_camera";
    public const string Breath = "hud_breath", Minus = "hud_minus", HitMarker = "hitmarker", KillMarker = "killmarker";
    public const string HurtEdge = "hurt_edge", HurtArrow = "hurt_arrow", ScopeLens = "scope_lens", BinocularLenses = "binocular_lenses";

    /// <summary>Paints the sprites once; later calls do nothing.</summary>
    public static void EnsureFilled()
    {
        if (SpriteAtlas.Contains(ScopeLens)) return;
        using var cache = PaintCache.Open("shooter-hud");
        Add(Sit, 64, (x, y) => Disc(x, y, SitGlyph(x, y)));
        Add(Stand, 64, (x, y) => Disc(x, y, StandGlyph(x, y)));
        Add(Swap, 64, (x, y) => Disc(x, y, SwapGlyph(x, y)));
        Add(CameraIcon, 64, (x, y) => Disc(x, y, CameraGlyph(x, y)));
        Add(Breath, 64, (x, y) => Disc(x, y, BreathGlyph(x, y)));
        Add(Minus, 64, (x, y) => Disc(x, y, MathF.Abs(y - 32) < 3.5f && MathF.Abs(x - 32) < 13));
        Add(HitMarker, 64, HitMarkerShade);
        Add(KillMarker, 64, KillMarkerShade);
        Add(HurtArrow, 64, (x, y) => InWedge(x, y) ? Color.White : Color.Clear);
        SpriteAtlas.Add(HurtEdge, Paint(HurtEdge, 128, 128, HurtEdgeShade, 1));
        SpriteAtlas.Add(ScopeLens, Paint(ScopeLens, 512, 512, ScopeShade, 2));
        SpriteAtlas.Add(BinocularLenses, Paint(BinocularLenses, 512, 256, BinocularShade, 2));
    }

    static void Add(string name, int size, Func<float, float, Color> shade) => SpriteAtlas.Add(name, Paint(name, size, size, shade, 4));

    static Color Disc(float x, float y, bool glyph)
    {
        float d = Circle(x, y, 32, 32, 30);
        if (d > 0) return Color.Clear;
        return d > -3 || glyph ? Color.White : new Color(0, 0, 0, 0.45f);
    }

    /// <summary>A crouching figure: head, a bent back and a knee.</summary>
    static bool SitGlyph(float x, float y) =>
        Circle(x, y, 30, 20, 5) <= 0 || Segment(x, y, 29, 27, 35, 38) < 3.2f || Segment(x, y, 35, 38, 26, 42) < 3.2f || Segment(x, y, 26, 42, 30, 49) < 3.2f;

    /// <summary>A standing figure: head, body, two legs.</summary>
    static bool StandGlyph(float x, float y) =>
        Circle(x, y, 32, 16, 5) <= 0 || Segment(x, y, 32, 23, 32, 37) < 3.2f || Segment(x, y, 32, 37, 26, 50) < 3f || Segment(x, y, 32, 37, 38, 50) < 3f;

    /// <summary>Two arrows, one over the other, pointing opposite ways.</summary>
    static bool SwapGlyph(float x, float y) =>
        (MathF.Abs(y - 25) < 2.5f && x > 18 && x < 40) || Tri(x, y, new(38, 18), new(48, 25), new(38, 32))
        || (MathF.Abs(y - 39) < 2.5f && x > 24 && x < 46) || Tri(x, y, new(26, 32), new(16, 39), new(26, 46));

    static bool CameraGlyph(float x, float y)
    {
        bool body = MathF.Abs(x - 32) < 15 && MathF.Abs(y - 35) < 10 && Circle(x, y, 32, 35, 6) > 0 || MathF.Abs(Circle(x, y, 32, 35, 6)) < 1.5f;
        bool top = MathF.Abs(x - 27) < 5 && y > 22 && y < 26;
        return body || top;
    }

    /// <summary>Three waves of air.</summary>
    static bool BreathGlyph(float x, float y)
    {
        for (int i = 0; i < 3; i++)
        {
            float cy = 22 + i * 10;
            float wave = cy + MathF.Sin((x - 16) / 32 * MathF.Tau) * 3;
            if (x > 16 && x < 48 && MathF.Abs(y - wave) < 2.2f) return true;
        }
        return false;
    }

    /// <summary>Four short strokes round a clear middle, white with a dark edge so it shows on sky and on sand.</summary>
    static Color HitMarkerShade(float x, float y)
    {
        float d = MathF.Min(MathF.Min(Segment(x, y, 12, 12, 25, 25), Segment(x, y, 52, 12, 39, 25)),
            MathF.Min(Segment(x, y, 12, 52, 25, 39), Segment(x, y, 52, 52, 39, 39)));
        return d < 3f ? Color.White : d < 5f ? new Color(0, 0, 0, 0.6f) : Color.Clear;
    }

    /// <summary>A cross right through the middle and a ring round it: a kill's own shape, not the hit's strokes in red.</summary>
    static Color KillMarkerShade(float x, float y)
    {
        float cross = MathF.Min(Segment(x, y, 14, 14, 50, 50), Segment(x, y, 50, 14, 14, 50));
        float d = MathF.Min(cross, MathF.Abs(Circle(x, y, 32, 32, 22)));
        return d < 3.2f ? Color.White : d < 5.2f ? new Color(0, 0, 0, 0.6f) : Color.Clear;
    }

    static bool InWedge(float x, float y) => Tri(x, y, new(32, 6), new(52, 50), new(32, 40)) || Tri(x, y, new(32, 6), new(32, 40), new(12, 50));

    static Color HurtEdgeShade(float x, float y)
    {
        float dx = (x - 64) / 64, dy = (y - 64) / 64;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float a = Math.Clamp((r - 0.55f) / 0.6f, 0, 1);
        return new Color(0.85f, 0.05f, 0.02f, a * a);
    }

    /// <summary>The scope: a clear lens with fine cross hairs, thick posts towards the rim and a few range marks below the centre.</summary>
    static Color ScopeShade(float x, float y)
    {
        float d = Circle(x, y, 256, 256, 248);
        if (d > 0) return Color.Black;
        if (d > -10) return new Color(0.02f, 0.02f, 0.02f, 1f - (-d / 10f) * 0.6f);
        float ax = MathF.Abs(x - 256), ay = MathF.Abs(y - 256);
        bool fine = (ax < 0.9f || ay < 0.9f);
        bool post = (ax < 4f && ay > 110) || (ay < 4f && ax > 110);
        bool marks = ax < 6 && y > 256 && y < 360 && ((int)(y - 256) % 26 is > 24 or < 2) && y > 270;
        if (fine || post || marks) return new Color(0.02f, 0.02f, 0.02f, 0.95f);
        return Color.Clear;
    }

    /// <summary>Two round lenses side by side, overlapping in the middle, with a soft dark rim; black beyond them.</summary>
    static Color BinocularShade(float x, float y)
    {
        float d = MathF.Min(Circle(x, y, 162, 128, 124), Circle(x, y, 350, 128, 124));
        if (d > 0) return Color.Black;
        return d > -14 ? new Color(0.02f, 0.02f, 0.02f, 1f - (-d / 14f) * 0.8f) : Color.Clear;
    }

    static bool Tri(float x, float y, Vector2 a, Vector2 b, Vector2 c)
    {
        var p = new Vector2(x, y);
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
