namespace IslandHunter.Platform.Physics.Vehicles;

/// <summary>
/// The tyre's grip against slip, as a share of its load times its friction: it rises from 0 with slope 2,
/// peaks at 1 where the slip is its peak slip (<c>u</c> = 1), then falls off to the sliding share by three
/// times the peak and stays there. Odd in <c>u</c>: slip the other way pulls the other way.
/// </summary>
public static class TyreCurve
{
    /// <summary>The grip share at slip <paramref name="u"/>, in peak slips.</summary>
    public static float Grip(float u, float slide)
    {
        float a = MathF.Abs(u);
        float g = a <= 1f ? a * (2f - a) : 1f - (1f - slide) * MathF.Min(1f, (a - 1f) * 0.5f);
        return u < 0 ? -g : g;
    }

    /// <summary>The slope of <see cref="Grip"/> at <paramref name="u"/>, never below 0 (the falling side counts as flat).</summary>
    public static float Slope(float u)
    {
        float a = MathF.Abs(u);
        return a <= 1f ? 2f * (1f - a) : 0f;
    }
}
