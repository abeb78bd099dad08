using System.Numerics;

namespace IslandHunter.Platform.Ui;

/// <summary>An axis-aligned rectangle: top-left corner and size. Screen rectangles are in pixels with y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static UiRect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>True for a point inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return new(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    /// <summary>
    /// True for a point inside the rectangle turned by <paramref name="degrees"/> counter-clockwise (as seen on
    /// screen) about its centre.
    /// </summary>
    public bool ContainsRotated(Vector2 p, float degrees)
    {
        if (degrees == 0) return Contains(p);
        var d = p - Center;
        float a = degrees * (MathF.PI / 180), c = MathF.Cos(a), s = MathF.Sin(a);
        float x = d.X * c - d.Y * s, y = d.X * s + d.Y * c;
        return MathF.Abs(x) <= Width / 2 && MathF.Abs(y) <= Height / 2;
    }
}
