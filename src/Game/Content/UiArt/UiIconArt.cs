/*
 * Paints the menu icons procedurally and registers them with SpriteAtlas under the names widgets
 * ask for. AddTo drives everything: for each name it hands Paint a function from a point to a
 * colour, then stores the result. Most of those functions are yes-or-no tests built from
 * SpritePainter's distance helpers and turned into white or clear by Glyph; the two stars return
 * their own colours. Distances are negative inside a shape, so "<= 0" fills it and an absolute
 * value under a limit draws a band along its edge. Y grows downward.
 */
using static IslandHunter.Game.Content.UiArt.SpritePainter;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.UiArt;

/// <summary>
/// The menus' white glyphs, tinted by their widgets: "gear", "sound_on", "sound_off", "power", "heart", "more",
/// "noads", "trophy", "close", "back", "play", "paint", "wrench", "upgrade", "plus", "chevron_left",
/// "chevron_right"; the gold "star" and its empty outline "star_empty"; the nine-sliced selection "frame" and
/// the edge "fade" (opaque on the left, clear on the right). Every shape is a pure function of the pixel, so
/// a painted atlas can be cached by name and size.
/// </summary>
public static class UiIconArt
{
    /// <summary>
    /// The shapes below use literal coordinates on this 64-unit grid, centred near 32, so changing
    /// the size alone would crop or offset them rather than scale them.
    /// </summary>
    const int Size = 64;
    const int Samples = 4;
    const float StarOuter = 30, StarInner = 14.5f;
    static readonly Color Gold = new(1f, 0.80f, 0.22f), GoldRim = new(0.86f, 0.52f, 0.06f);

    public static void AddTo()
    {
        Add("star", StarShape);
        Add("star_empty", StarOutline);
        Add("gear", (x, y) => Glyph(Gear(x, y)));
        Add("sound_on", (x, y) => Glyph(Speaker(x, y) || SoundWaves(x, y)));
        Add("sound_off", (x, y) => Glyph(Speaker(x, y) || Segment(x, y, 40, 24, 54, 40) < 3.5f || Segment(x, y, 40, 40, 54, 24) < 3.5f));
        Add("power", (x, y) => Glyph(Power(x, y)));
        Add("heart", (x, y) => Glyph(Heart(x, y)));
        Add("more", (x, y) => Glyph(More(x, y)));
        Add("noads", (x, y) => Glyph(NoAds(x, y)));
        Add("trophy", (x, y) => Glyph(Trophy(x, y)));
        Add("close", (x, y) => Glyph(Segment(x, y, 16, 16, 48, 48) < 5.5f || Segment(x, y, 16, 48, 48, 16) < 5.5f));
        Add("back", (x, y) => Glyph(Segment(x, y, 14, 32, 50, 32) < 5 || Segment(x, y, 14, 32, 30, 16) < 5 || Segment(x, y, 14, 32, 30, 48) < 5));
        Add("play", (x, y) => Glyph(RoundedTriangle(x, y)));
        Add("paint", (x, y) => Glyph(Drop(x, y)));
        Add("wrench", (x, y) => Glyph(Wrench(x, y)));
        Add("upgrade", (x, y) => Glyph(Segment(x, y, 16, 34, 32, 18) < 5 || Segment(x, y, 32, 18, 48, 34) < 5 || Segment(x, y, 16, 50, 32, 34) < 5 || Segment(x, y, 32, 34, 48, 50) < 5));
        Add("plus", (x, y) => Glyph(Segment(x, y, 32, 14, 32, 50) < 5.5f || Segment(x, y, 14, 32, 50, 32) < 5.5f));
        Add("chevron_left", (x, y) => Glyph(Segment(x, y, 40, 12, 22, 32) < 6 || Segment(x, y, 22, 32, 40, 52) < 6));
        Add("chevron_right", (x, y) => Glyph(Segment(x, y, 24, 12, 42, 32) < 6 || Segment(x, y, 42, 32, 24, 52) < 6));
        // The band reaches 3 units either side of a box of half-size 29, touching the sprite's
        // edge (32 + 29 + 3 = 64). The rounded corners end 19 units in, within the 20-unit border,
        // so stretching leaves them undistorted.
        SpriteAtlas.Add("frame", Paint("frame", Size, Size, (x, y) => Glyph(MathF.Abs(RoundedBox(x, y, 32, 32, 29, 29, 16)) < 3), Samples), 20);
        // Opacity depends on x alone: 1 at x = 0, 0.5 at 16, 0 at 32.
        SpriteAtlas.Add("fade", Paint("fade", 32, 8, (x, _) => new Color(1, 1, 1, Smooth(1 - x / 32f)), 2));
    }

    static void Add(string name, Func<float, float, Color> shade) => SpriteAtlas.Add(name, Paint(name, Size, Size, shade, Samples));

    /// <summary>
    /// There is no partial coverage here, so any softening of edges has to come from Paint's
    /// sampling.
    /// </summary>
    static Color Glyph(bool on) => on ? Color.White : Color.Clear;

    static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>A chunky gold star with a darker rim and a lighter upper half, so it reads as a star at 24 pixels.</summary>
    static Color StarShape(float x, float y)
    {
        // The centre sits at 34, not 32, because a star reaches further above its centre than
        // below: the top point is at y = 4, the lower ones near 58.
        float d = Star(x, y, 32, 34, StarOuter, StarInner);
        if (d > 0) return Color.Clear;
        if (d > -3) return GoldRim;
        return y < 30 ? new Color(1f, 0.88f, 0.42f) : Gold;
    }

    /// <summary>The same star as a white outline over a faint fill: an earned-star slot still empty.</summary>
    static Color StarOutline(float x, float y)
    {
        float d = Star(x, y, 32, 34, StarOuter, StarInner);
        if (d > 0) return Color.Clear;
        return d > -3.5f ? Color.White : new Color(1, 1, 1, 0.22f);
    }

    static bool Gear(float x, float y)
    {
        // The cosine gives eight teeth. Tripling and clamping it flattens their tops and gaps, so
        // the rim steps between radius 17 and 27; below radius 9 is the hole.
        float dx = x - 32, dy = y - 32, r = MathF.Sqrt(dx * dx + dy * dy);
        float teeth = Math.Clamp(MathF.Cos(8 * MathF.Atan2(dy, dx)) * 3, -1, 1);
        return r <= 22 + 5 * teeth && r >= 9;
    }

    /// <summary>
    /// The cone starts at the box's half-height of 8 and overlaps it by 2 units, leaving no seam.
    /// </summary>
    static bool Speaker(float x, float y) =>
        (x >= 10 && x <= 20 && y >= 24 && y <= 40) || (x >= 18 && x <= 32 && MathF.Abs(y - 32) <= 8 + (x - 18) * 0.9f);

    static bool SoundWaves(float x, float y)
    {
        // Keeps only arcs within 0.9 radians (about 52 degrees) of straight right, away from the
        // speaker.
        float angle = MathF.Abs(MathF.Atan2(y - 32, x - 30));
        if (angle > 0.9f) return false;
        return MathF.Abs(Circle(x, y, 30, 32, 11)) < 2.6f || MathF.Abs(Circle(x, y, 30, 32, 20)) < 2.6f;
    }

    static bool Power(float x, float y)
    {
        // The swapped arguments measure the angle from straight up, so the 0.6 limit opens the
        // ring at the top, where the bar passes.
        float angle = MathF.Atan2(x - 32, 34 - y);
        bool ring = MathF.Abs(Circle(x, y, 32, 34, 18)) < 4 && MathF.Abs(angle) > 0.6f;
        return ring || Segment(x, y, 32, 10, 32, 30) < 4;
    }

    static bool Heart(float x, float y)
    {
        // Flips y so the curve's lobes point up; its tip, v = -1, lands at y = 54.
        float u = (x - 32) / 24f, v = (30 - y) / 24f;
        float a = u * u + v * v - 1;
        return a * a * a - u * u * v * v * v <= 0;
    }

    static bool More(float x, float y) =>
        RoundedBox(x, y, 22, 22, 9, 9, 3) <= 0 || RoundedBox(x, y, 42, 22, 9, 9, 3) <= 0 ||
        RoundedBox(x, y, 22, 42, 9, 9, 3) <= 0 || RoundedBox(x, y, 42, 42, 9, 9, 3) <= 0;

    /// <summary>A screen with a slashed ring over it.</summary>
    static bool NoAds(float x, float y)
    {
        bool ring = MathF.Abs(Circle(x, y, 32, 32, 25)) < 3.5f || Segment(x, y, 14, 14, 50, 50) < 3.5f;
        bool screen = MathF.Abs(RoundedBox(x, y, 32, 32, 13, 9, 2)) < 2.5f;
        return ring || screen;
    }

    static bool Trophy(float x, float y)
    {
        // "&&" binds before "||": the lower half of a disc, or the rim bar across its top.
        bool cup = y >= 12 && y <= 34 && Circle(x, y, 32, 12, 16) <= 0 || (y >= 10 && y <= 14 && MathF.Abs(x - 32) <= 16);
        bool handles = (MathF.Abs(Circle(x, y, 16, 22, 7)) < 2.5f && x < 18) || (MathF.Abs(Circle(x, y, 48, 22, 7)) < 2.5f && x > 46);
        bool stem = MathF.Abs(x - 32) <= 4 && y >= 30 && y <= 46;
        bool foot = RoundedBox(x, y, 32, 50, 13, 4, 2) <= 0;
        return cup || handles || stem || foot;
    }

    static bool RoundedTriangle(float x, float y) =>
        x >= 17 && MathF.Abs(y - 32) <= (53 - x) * 0.6f && x <= 53;

    static bool Drop(float x, float y)
    {
        if (Circle(x, y, 32, 38, 15) <= 0) return true;
        // The taper is 13.5 wide each side at y = 38, inside the circle's 15, so its corners stay
        // hidden.
        return y >= 10 && y <= 38 && MathF.Abs(x - 32) <= (y - 10) / 28f * 13.5f;
    }

    static bool Wrench(float x, float y)
    {
        bool shaft = Segment(x, y, 22, 42, 46, 18) < 5;
        // The jaw is cut from the head alone; the shaft is joined afterwards and stops short of
        // the cut.
        bool head = Circle(x, y, 18, 46, 11) <= 0 && Circle(x, y, 12, 52, 6) > 0;
        bool end = Circle(x, y, 47, 17, 8) <= 0 && Segment(x, y, 47, 17, 56, 8) > 4.5f;
        return shaft || head || end;
    }
}
