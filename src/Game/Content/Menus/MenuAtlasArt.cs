/*
 * Paints the menu pictures in code, point by point, and stores them in the sprite atlas.
 * EnsureFilled is the guarded way in; it opens a paint cache and calls Fill, which runs one shade
 * function per picture through Painted. A shade function gets a point and the picture's size in
 * pixels and returns the colour there. The scenes work from back to front: each later test that
 * matches overwrites the colour so far, so the order of the lines is the order of the layers.
 * Framed comes last and cuts the scene to its rounded border.
 */
using static IslandHunter.Game.Content.UiArt.SpritePainter;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The menus' own pictures, painted into the sprite atlas when the menu scene is built: the paint "swatch"
/// (a white rounded tile with a rim, tinted by the paint), the three mode emblems "mode1".."mode3" and the two
/// episode pictures "episode1" and "episode2". Pixels are averaged over 3x3 samples; row 0 is the top.
/// </summary>
public static class MenuAtlasArt
{
    /// <summary>
    /// The cost grows with the square: at 3, a 144 by 128 emblem calls its shade function 165,888
    /// times.
    /// </summary>
    const int Samples = 3;

    static readonly Color Sky = new(0.55f, 0.80f, 0.95f), SkyLow = new(0.93f, 0.88f, 0.72f);
    static readonly Color Sea = new(0.12f, 0.55f, 0.70f), Deep = new(0.08f, 0.38f, 0.52f), Foam = new(0.90f, 0.97f, 1f);
    static readonly Color SandC = new(0.96f, 0.84f, 0.56f), Sun = new(1f, 0.84f, 0.30f);
    static readonly Color Leaf = new(0.28f, 0.58f, 0.22f), LeafDark = new(0.16f, 0.40f, 0.14f);
    static readonly Color Trunk = new(0.45f, 0.28f, 0.14f), Rock = new(0.28f, 0.20f, 0.17f);
    static readonly Color Lava = new(1f, 0.45f, 0.10f), Dusk = new(0.98f, 0.62f, 0.30f), DuskHigh = new(0.62f, 0.30f, 0.36f);

    /// <summary>Adds the pictures once; later calls do nothing.</summary>
    public static void EnsureFilled()
    {
        // One name stands for the whole set, because Fill adds all the pictures together.
        if (SpriteAtlas.Contains("mode1")) return;
        using var cache = PaintCache.Open("menu-atlas");
        Fill();
    }

    /// <summary>Paints every picture into the atlas, replacing any of the same name.</summary>
    internal static void Fill()
    {
        SpriteAtlas.Add("swatch", Painted("swatch", 64, 64, Swatch), 16);
        SpriteAtlas.Add("mode1", Painted("mode1", 144, 128, Coast));
        SpriteAtlas.Add("mode2", Painted("mode2", 144, 128, Jungle));
        SpriteAtlas.Add("mode3", Painted("mode3", 144, 128, Volcano));
        SpriteAtlas.Add("episode1", Painted("episode1", 240, 128, Island));
        SpriteAtlas.Add("episode2", Painted("episode2", 240, 128, FarShore));
    }


    /// <summary>
    /// Binds the size to the shade function, so scenes can place things by fractions of w and h
    /// while Paint passes only the point.
    /// </summary>
    static Texture Painted(string name, int w, int h, Func<float, float, float, float, Color> shade) =>
        Paint(name, w, h, (x, y) => shade(x, y, w, h), Samples);

    static Color Swatch(float x, float y, float w, float h)
    {
        // The distance is negative inside the shape and positive outside. On the middle row of the
        // 64 pixel tile, x = 3 gives -2 and falls in the grey rim, while x = 10 gives -9 and falls
        // in the face.
        float d = RoundedBox(x, y, w / 2, h / 2, w / 2 - 1, h / 2 - 1, 14);
        if (d > 0) return Color.Clear;
        if (d > -4) return new Color(0.55f, 0.55f, 0.55f);
        float shine = y < h * 0.35f ? 1f : 0.9f;
        return new Color(shine, shine, shine);
    }

    /// <summary>Everything outside the rounded frame is clear; inside, the scene.</summary>
    static Color Framed(float x, float y, float w, float h, Color inside)
    {
        float d = RoundedBox(x, y, w / 2, h / 2, w / 2 - 1, h / 2 - 1, 16);
        if (d > 0) return Color.Clear;
        return d > -3 ? new Color(0.36f, 0.22f, 0.10f) : inside;
    }

    static Color Coast(float x, float y, float w, float h)
    {
        // In the scenes v runs from 0 at the top to 1 at the bottom, so "v > something" means
        // below that line.
        float v = y / h;
        Color c = Mix(Sky, SkyLow, v / 0.55f);
        if (Circle(x, y, w * 0.72f, h * 0.28f, 16) <= 0) c = Sun;
        float sea = 0.55f + 0.02f * MathF.Sin(x * 0.25f);
        if (v > sea) c = Mix(Sea, Deep, (v - sea) / 0.3f);
        if (v > sea && MathF.Abs(v - (0.68f + 0.02f * MathF.Sin(x * 0.2f + 1))) < 0.012f) c = Foam;
        // The sand climbs towards the left: its edge is at 0.70 when x = 0 and levels out at 0.82
        // from 55% of the width. At the palm's foot (x = 0.22 w) it is about 0.75, so the foot at
        // 0.86 stands on sand.
        float beach = 0.82f - 0.12f * MathF.Max(0, 1 - x / (w * 0.55f));
        if (v > beach) c = SandC;
        Palm(x, y, w * 0.22f, h * 0.86f, h * 0.5f, ref c);
        return Framed(x, y, w, h, c);
    }

    static Color Jungle(float x, float y, float w, float h)
    {
        float v = y / h;
        Color c = Mix(new Color(0.70f, 0.88f, 0.62f), new Color(0.40f, 0.66f, 0.34f), v);
        if (v > 0.45f + 0.08f * MathF.Sin(x * 0.06f)) c = Leaf;
        if (v > 0.60f + 0.06f * MathF.Sin(x * 0.09f + 2)) c = LeafDark;
        // the trail: a band narrowing into the distance
        float centre = w * 0.5f + (v - 0.6f) * w * 0.25f;
        // Half the trail's width: zero at v = 0.55 and about 22.7 pixels at the bottom of a 144
        // pixel picture, while the centre drifts from 70.2 to 86.4.
        float half = (v - 0.55f) * w * 0.35f;
        if (v > 0.55f && MathF.Abs(x - centre) < half) c = new Color(0.72f, 0.54f, 0.32f);
        Palm(x, y, w * 0.18f, h * 0.98f, h * 0.62f, ref c);
        Palm(x, y, w * 0.84f, h * 0.94f, h * 0.52f, ref c);
        return Framed(x, y, w, h, c);
    }

    static Color Volcano(float x, float y, float w, float h)
    {
        float v = y / h;
        Color c = Mix(DuskHigh, Dusk, v / 0.7f);
        if (Circle(x, y, w * 0.62f, h * 0.16f, 14) <= 0 || Circle(x, y, w * 0.52f, h * 0.22f, 11) <= 0)
            c = new Color(0.46f, 0.40f, 0.40f);
        // 0 at the middle and 1 at either side, so the mountain's edge falls from 0.32 at the peak
        // to 0.94 at the borders.
        float slope = MathF.Abs(x - w * 0.5f) / (w * 0.5f);
        float top = 0.32f + slope * 0.62f;
        if (v > top) c = Rock;
        if (v > top && v < 0.42f && MathF.Abs(x - w * 0.5f) < w * 0.06f) c = Lava;
        // The stream moves right as it descends, from the middle at v = 0.36 to 0.76 of the width
        // at 0.88, where the dark ground painted next covers it.
        if (v > 0.36f && MathF.Abs(x - w * (0.5f + 0.5f * (v - 0.36f))) < 2.2f) c = Lava;
        if (v > 0.88f) c = new Color(0.20f, 0.14f, 0.12f);
        return Framed(x, y, w, h, c);
    }

    static Color Island(float x, float y, float w, float h)
    {
        float v = y / h;
        Color c = Mix(Sky, SkyLow, v / 0.6f);
        if (Circle(x, y, w * 0.82f, h * 0.22f, 14) <= 0) c = Sun;
        if (v > 0.6f) c = Mix(Sea, Deep, (v - 0.6f) / 0.4f);
        // The ellipse spans 0.54 to 0.78 of the height, but the cut at 0.7 gives the island a flat
        // waterline. The greenery is cut at 0.62 in the same way, leaving sand below it.
        if (Ellipse(x, y, w * 0.45f, h * 0.66f, w * 0.32f, h * 0.12f) <= 1 && v < 0.7f) c = SandC;
        if (Ellipse(x, y, w * 0.42f, h * 0.60f, w * 0.16f, h * 0.16f) <= 1 && v < 0.62f) c = Leaf;
        Palm(x, y, w * 0.6f, h * 0.63f, h * 0.38f, ref c);
        return Framed(x, y, w, h, c);
    }

    static Color FarShore(float x, float y, float w, float h)
    {
        float v = y / h;
        Color c = Mix(DuskHigh, Dusk, v / 0.62f);
        // The disc reaches down to about 0.70, so the sea painted from 0.62 hides its lower part
        // and the sun appears to be setting.
        if (Circle(x, y, w * 0.3f, h * 0.56f, 18) <= 0) c = Sun;
        float ridge = 0.52f - 0.12f * MathF.Max(0, MathF.Sin(x * 0.035f + 0.6f)) - 0.05f * MathF.Sin(x * 0.11f);
        if (v > ridge && x > w * 0.45f) c = new Color(0.36f, 0.22f, 0.26f);
        if (v > 0.62f) c = Mix(new Color(0.55f, 0.36f, 0.38f), new Color(0.20f, 0.30f, 0.42f), (v - 0.62f) / 0.38f);
        // The sun's reflection: bands 3 pixels high, every other one painted, with a half width
        // shrinking from 20 at the horizon to 12.4 at the bottom.
        if (v > 0.62f && MathF.Abs(x - w * 0.3f) < 20 * (1 - (v - 0.62f)) && ((int)(y / 3) % 2 == 0)) c = Sun;
        return Framed(x, y, w, h, c);
    }

    /// <summary>A palm: a leaning trunk from the foot up to the crown height, and four leaves.</summary>
    static void Palm(float x, float y, float footX, float footY, float height, ref Color c)
    {
        float topY = footY - height, topX = footX + height * 0.15f;
        if (y > topY && y < footY)
        {
            // t is 0 at the foot and 1 at the crown. Squaring it keeps the trunk upright low down
            // and bends it near the top: for a height of 64 the shift is 2.4 pixels halfway and
            // 9.6 at the crown.
            float t = (footY - y) / height;
            float tx = footX + (topX - footX) * t * t;
            if (MathF.Abs(x - tx) < 3.2f - t) c = Trunk;
        }
        for (int i = 0; i < 4; i++)
        {
            // The angles run evenly from -0.4 to pi + 0.4. As y grows downwards, the two middle
            // leaves hang lowest: for a height of 64 their tips are about 15.5 pixels below the
            // crown, the outer ones about 2.
            float a = -0.4f + i * (MathF.PI + 0.8f) / 3f;
            float ex = topX + MathF.Cos(a) * height * 0.42f, ey = topY + MathF.Sin(a) * height * 0.18f + height * 0.1f;
            if (Segment(x, y, topX, topY, ex, ey) < 4.2f) c = i % 2 == 0 ? Leaf : LeafDark;
        }
    }

    static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t).WithAlpha(1);


    /// <summary>
    /// Gives 1 on the edge and less inside, not a distance in pixels, so callers compare it with 1
    /// where Circle is compared with 0. Both radii must be nonzero.
    /// </summary>
    static float Ellipse(float x, float y, float cx, float cy, float rx, float ry) =>
        (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry);


}
