using static IslandHunter.Game.Content.UiArt.SpritePainter;
using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.UiArt;

/// <summary>
/// The driving controls' sprites, painted when a driving layout is first built: round touch buttons in the
/// play screen's style (a dark see-through disc, a white rim and a white glyph: "steer_left", "steer_right",
/// "handbrake", "nitro", "camera", "reset"), the two pedals ("pedal_accel", "pedal_brake"), the steering wheel
/// ("wheel", with a marker at the top so that its turn shows) and the tilt gauge ("tilt_arc", "tilt_needle",
/// whose needle points up from the middle of its picture so that it turns about the arc's centre).
/// </summary>
public static class DrivingAtlasArt
{
    const int Samples = 4;
    static readonly Color Dark = new(0, 0, 0, 0.45f);
    static readonly Color Marker = new(1f, 0.55f, 0.12f);

    public static readonly string[] Names =
    {
        "steer_left", "steer_right", "handbrake", "nitro", "camera", "reset", "pedal_accel", "pedal_brake", "wheel", "tilt_arc", "tilt_needle",
    };

    /// <summary>Paints the sprites once; later calls do nothing.</summary>
    public static void EnsureFilled()
    {
        if (SpriteAtlas.Contains("wheel")) return;
        using var cache = PaintCache.Open("driving-hud");
        Add("steer_left", 64, 64, (x, y) => Disc(x, y, InTriangle(x, y, new(41, 16), new(17, 32), new(41, 48))));
        Add("steer_right", 64, 64, (x, y) => Disc(x, y, InTriangle(x, y, new(23, 16), new(47, 32), new(23, 48))));
        Add("handbrake", 64, 64, (x, y) => Disc(x, y, HandBrakeGlyph(x, y)));
        Add("nitro", 64, 64, (x, y) => Disc(x, y, InTriangle(x, y, new(37, 11), new(21, 35), new(34, 35)) || InTriangle(x, y, new(30, 29), new(43, 29), new(27, 53))));
        Add("camera", 64, 64, (x, y) => Disc(x, y, CameraGlyph(x, y)));
        Add("reset", 64, 64, (x, y) => Disc(x, y, InTriangle(x, y, new(20, 31), new(32, 16), new(44, 31)) || Segment(x, y, 32, 29, 32, 40) < 3.5f || Segment(x, y, 19, 47, 45, 47) < 2.5f));
        Add("pedal_accel", 64, 104, (x, y) => Pedal(x, y, 64, 104, MathF.Abs(MathF.Abs(x - 32) - 10) < 2.5f || MathF.Abs(x - 32) < 2.5f));
        Add("pedal_brake", 80, 80, (x, y) => Pedal(x, y, 80, 80, MathF.Abs(MathF.Abs(y - 40) - 12) < 2.5f || MathF.Abs(y - 40) < 2.5f));
        SpriteAtlas.Add("wheel", Paint("wheel", 256, 256, Wheel, 3));
        Add("tilt_arc", 256, 128, TiltArc);
        Add("tilt_needle", 16, 224, (x, y) => y < 112 && InTriangle(x, y, new(8, 6), new(1.5f, 112), new(14.5f, 112)) ? Color.White : Color.Clear);
    }

    static void Add(string name, int w, int h, Func<float, float, Color> shade) => SpriteAtlas.Add(name, Paint(name, w, h, shade, Samples));

    static Color Disc(float x, float y, bool glyph)
    {
        float d = Circle(x, y, 32, 32, 30);
        if (d > 0) return Color.Clear;
        return d > -3 || glyph ? Color.White : Dark;
    }

    static Color Pedal(float x, float y, int w, int h, bool rib)
    {
        float d = RoundedBox(x, y, w / 2f, h / 2f, w / 2f - 2, h / 2f - 2, 12);
        if (d > 0) return Color.Clear;
        bool inset = Math.Abs(x - w / 2f) < w / 2f - 12 && Math.Abs(y - h / 2f) < h / 2f - 12;
        return d > -3 || (rib && inset) ? Color.White : Dark;
    }

    /// <summary>A "P" in a ring between two brackets, the usual parking brake sign.</summary>
    static bool HandBrakeGlyph(float x, float y)
    {
        bool ring = MathF.Abs(Circle(x, y, 32, 32, 13)) < 2;
        bool brackets = MathF.Abs(Circle(x, y, 32, 32, 20)) < 2 && MathF.Abs(x - 32) > 14;
        bool stem = Segment(x, y, 29, 25, 29, 39) < 2;
        bool bowl = MathF.Abs(Circle(x, y, 31, 28.5f, 3.5f)) < 1.8f && x >= 29;
        return ring || brackets || stem || bowl;
    }

    static bool CameraGlyph(float x, float y)
    {
        bool body = RoundedBox(x, y, 32, 35, 16, 11, 3) <= 0 || RoundedBox(x, y, 32, 23, 6, 3, 1.5f) <= 0;
        float lens = Circle(x, y, 32, 35, 7);
        bool lensGap = lens < 0 && lens > -3;
        return body && !lensGap;
    }

    static Color Wheel(float x, float y)
    {
        float r = Circle(x, y, 128, 128, 0);
        if (r > 124) return Color.Clear;
        if (r >= 100)
        {
            if (MathF.Abs(x - 128) < 9 && y < 128) return Marker;
            return r > 121 || r < 103 ? new Color(0.72f, 0.72f, 0.74f) : Color.White;
        }
        if (r < 30) return r > 26 ? Color.White : new Color(0.22f, 0.22f, 0.25f, 0.95f);
        bool spoke = Segment(x, y, 128, 128, 24, 128) < 9 || Segment(x, y, 128, 128, 232, 128) < 9 || Segment(x, y, 128, 128, 128, 232) < 11;
        return spoke ? new Color(0.86f, 0.86f, 0.88f) : Color.Clear;
    }

    /// <summary>The upper half of a dial: a see-through face, a white rim, ticks every 15 degrees and a dead band marked in the middle.</summary>
    static Color TiltArc(float x, float y)
    {
        float r = Circle(x, y, 128, 124, 0);
        if (r > 122 || y > 126) return Color.Clear;
        float angle = MathF.Atan2(x - 128, 124 - y) * (180 / MathF.PI);
        if (r > 117) return Color.White;
        bool tick = r > 100 && MathF.Abs(angle - MathF.Round(angle / 15) * 15) < 0.9f;
        bool band = r > 106 && MathF.Abs(angle) < 9;
        if (tick) return Color.White;
        return band ? new Color(1, 1, 1, 0.35f) : Dark;
    }

    static bool InTriangle(float x, float y, Vector2 a, Vector2 b, Vector2 c)
    {
        var p = new Vector2(x, y);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
