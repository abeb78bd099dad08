using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.UiArt;

/// <summary>
/// Paints UI sprites from a shading function, supersampled for soft edges, and the distance helpers the
/// shading functions are written with (negative inside a shape, zero on its edge).
/// </summary>
public static class SpritePainter
{
    /// <summary>
    /// A <paramref name="w"/> by <paramref name="h"/> texture; <paramref name="shade"/> gets a point in pixels
    /// (y down) and returns its colour. Each pixel averages <paramref name="samples"/>² points, weighted by alpha.
    /// While a <see cref="PaintCache"/> is open the texture comes from it: read back from the cache file, or
    /// painted when the cache is closed.
    /// </summary>
    public static Texture Paint(string name, int w, int h, Func<float, float, Color> shade, int samples = 4)
    {
        if (PaintCache.Current is { } cache) return cache.Request(name, w, h, shade, samples);
        var tex = NewTexture(name, w, h);
        FillRows(tex, shade, samples, 0, h);
        return tex;
    }

    /// <summary>The empty texture of a painted sprite, or one around <paramref name="pixels"/> kept from an earlier painting.</summary>
    internal static Texture NewTexture(string name, int w, int h, byte[]? pixels = null) =>
        new("ui/" + name, w, h, pixels) { Repeat = false };

    /// <summary>Paints rows <paramref name="fromRow"/> to <paramref name="toRow"/> (exclusive) of <paramref name="tex"/>.</summary>
    internal static void FillRows(Texture tex, Func<float, float, Color> shade, int samples, int fromRow, int toRow)
    {
        for (int py = fromRow; py < toRow; py++)
            for (int px = 0; px < tex.Width; px++)
            {
                Vector4 sum = Vector4.Zero;
                for (int sy = 0; sy < samples; sy++)
                    for (int sx = 0; sx < samples; sx++)
                    {
                        var c = shade(px + (sx + 0.5f) / samples, py + (sy + 0.5f) / samples);
                        sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                    }
                sum /= samples * samples;
                tex.SetPixel(px, py, sum.W <= 0 ? Color.Clear : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W));
            }
    }

    public static float Circle(float x, float y, float cx, float cy, float r) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static float RoundedBox(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        float qx = MathF.Abs(x - cx) - hw + r, qy = MathF.Abs(y - cy) - hh + r;
        return MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    /// <summary>
    /// Signed distance to a five-pointed star with one point up (y down in the texture): <paramref name="outer"/>
    /// is the points' radius and <paramref name="inner"/> the radius of the corners between them.
    /// </summary>
    public static float Star(float x, float y, float cx, float cy, float outer, float inner)
    {
        float px = x - cx, py = cy - y;
        float sector = MathF.Tau / 5;
        float angle = MathF.Atan2(px, py);
        // fold every point into the half-wedge between a point's axis and the next inner corner
        float a = angle - sector * MathF.Round(angle / sector);
        float r = MathF.Sqrt(px * px + py * py);
        var q = new Vector2(MathF.Abs(MathF.Sin(a)) * r, MathF.Cos(a) * r);
        var tip = new Vector2(0, outer);
        var edge = new Vector2(MathF.Sin(sector / 2) * inner, MathF.Cos(sector / 2) * inner) - tip;
        float t = Math.Clamp(Vector2.Dot(q - tip, edge) / edge.LengthSquared(), 0, 1);
        float d = Vector2.Distance(q, tip + edge * t);
        float side = edge.X * (q.Y - tip.Y) - edge.Y * (q.X - tip.X);
        return side < 0 ? -d : d;
    }

    /// <summary>Distance from a point to the segment from (ax, ay) to (bx, by).</summary>
    public static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        var p = new Vector2(px, py);
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
