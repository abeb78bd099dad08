using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Small white textures with soft alpha, painted by code once and shared: the contact shadow's spot, the sun
/// with its halo, and the cloud shapes (<see cref="Sky.CloudVariants"/> of them side by side in one row).
/// Tint them with vertex colours.
/// </summary>
public static class SoftTextures
{
    static Texture? spot, sun, clouds;

    /// <summary>A round spot, opaque in the middle and fading like a bell curve to nothing at the rim.</summary>
    public static Texture Spot => spot ??= Paint("soft spot", 64, 64, (u, v) =>
    {
        float r2 = Radius2(u, v);
        return r2 >= 1f ? 0f : MathF.Exp(-3.2f * r2) * (1f - r2);
    });

    /// <summary>The sun: a solid disc across the middle fifth of the texture and a halo fading to its rim.</summary>
    public static Texture Sun => sun ??= Paint("sun", 64, 64, (u, v) =>
    {
        float r = MathF.Sqrt(Radius2(u, v));
        if (r >= 1f) return 0f;
        float disc = Math.Clamp((0.22f - r) / 0.03f, 0f, 1f);
        float halo = 0.55f * MathF.Exp(-7f * r) * (1f - r);
        return MathF.Max(disc, halo);
    });

    /// <summary>Puffy clouds with flat bases: variant i fills the i-th quarter of the width.</summary>
    public static Texture Clouds => clouds ??= PaintClouds();

    /// <summary>The part of <see cref="Clouds"/> holding <paramref name="variant"/>: u from, u to (v runs 0..1).</summary>
    public static (float U0, float U1) CloudCell(int variant)
    {
        int i = ((variant % Sky.CloudVariants) + Sky.CloudVariants) % Sky.CloudVariants;
        return (i / (float)Sky.CloudVariants, (i + 1) / (float)Sky.CloudVariants);
    }

    static float Radius2(float u, float v)
    {
        float x = u * 2f - 1f, y = v * 2f - 1f;
        return x * x + y * y;
    }

    static Texture Paint(string name, int w, int h, Func<float, float, float> alpha)
    {
        var t = new Texture(name, w, h) { Repeat = false };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(alpha((x + 0.5f) / w, (y + 0.5f) / h), 0f, 1f)));
        return t;
    }

    static Texture PaintClouds()
    {
        const int cell = 128, h = 64, most = 10;
        var t = new Texture("clouds", cell * Sky.CloudVariants, h) { Repeat = false };
        var rng = new System.Random(11);
        Span<float> px = stackalloc float[most], py = stackalloc float[most], pr = stackalloc float[most];
        for (int v = 0; v < Sky.CloudVariants; v++)
        {
            int n = LayPuffs(rng, px, py, pr);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < cell; x++)
                {
                    // Distances in texture heights: the cell is twice as wide as it is tall.
                    float u = (x + 0.5f) / cell * 2f, vv = (y + 0.5f) / h;
                    float best = 0f, lit = 0f, weight = 1e-6f;
                    for (int i = 0; i < n; i++)
                    {
                        float dx = u - px[i], dy = vv - py[i];
                        float d = 1f - MathF.Sqrt(dx * dx + dy * dy) / pr[i];
                        if (d <= 0f) continue;
                        best = MathF.Max(best, d);
                        // Each puff is lit from above and shaded towards its underside; overlaps blend.
                        float w = d * d * d;
                        lit += w * (0.78f + 0.22f * Math.Clamp(0.5f - dy / pr[i] * 0.6f, 0f, 1f));
                        weight += w;
                    }
                    lit = best > 0f ? lit / weight : 1f;
                    float a = Smooth(0f, 0.3f, best) * Smooth(0.92f, 0.8f, vv);
                    t.SetPixel(v * cell + x, y, new Color(lit, lit, lit, a));
                }
        }
        return t;
    }

    /// <summary>A row of puffs on a flat base with a few bigger ones heaped on top; returns how many.</summary>
    static int LayPuffs(System.Random rng, Span<float> x, Span<float> y, Span<float> r)
    {
        int n = 0, row = 5 + rng.Next(2);
        for (int i = 0; i < row; i++, n++)
        {
            float along = (i + 0.5f) / row;
            r[n] = 0.17f + 0.06f * (float)rng.NextDouble() + 0.08f * (1f - MathF.Abs(along - 0.5f) * 2f);
            x[n] = 0.22f + along * 1.56f + ((float)rng.NextDouble() - 0.5f) * 0.08f;
            y[n] = 0.9f - r[n] * 0.8f;
        }
        int top = 2 + rng.Next(2);
        for (int i = 0; i < top; i++, n++)
        {
            float along = (i + 0.5f) / top;
            r[n] = 0.24f + 0.1f * (float)rng.NextDouble();
            x[n] = 0.5f + along * 1.0f + ((float)rng.NextDouble() - 0.5f) * 0.15f;
            y[n] = 0.66f - r[n] * 0.75f;
        }
        return n;
    }

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
