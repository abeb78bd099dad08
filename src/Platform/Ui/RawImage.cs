using System.Numerics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// A texture (or a camera's render target) drawn into the widget's rectangle: the whole texture, or the turned
/// window of it that <see cref="UvCenter"/>, <see cref="UvSize"/> and <see cref="UvRotation"/> pick, drawn as one
/// quad; where the window runs past the texture's edge, the edge's texels carry on.
/// </summary>
public sealed class RawImage : Widget
{
    public Texture? Texture { get; set; }

    /// <summary>The middle of the window shown, in fractions of the texture (0..1; v counts rows from the top).</summary>
    public Vector2 UvCenter { get; set; } = new(0.5f, 0.5f);

    /// <summary>The window's width and height in fractions of the texture.</summary>
    public Vector2 UvSize { get; set; } = Vector2.One;

    /// <summary>Degrees the window is turned clockwise on the texture about <see cref="UvCenter"/>: the picture turns the other way.</summary>
    public float UvRotation { get; set; }

    /// <summary>Where on the texture the corner of the rectangle at (<paramref name="fx"/>, <paramref name="fy"/>) falls (fractions of the rectangle, y down).</summary>
    public Vector2 UvAt(float fx, float fy)
    {
        var d = new Vector2((fx - 0.5f) * UvSize.X, (fy - 0.5f) * UvSize.Y);
        if (UvRotation != 0)
        {
            float a = UvRotation * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        return UvCenter + d;
    }
}
