namespace IslandHunter.Platform.Tweening;

/// <summary>
/// The easing formulas: progress t in 0..1 to an eased share, 0 at t = 0 and 1 at t = 1 (back, elastic and
/// spring overshoot on the way). Punch is a decaying shake that starts and ends at 0: a punched tween swings
/// about its start value by up to the tween's amount and comes back.
/// </summary>
public static class Easing
{
    const float C1 = 1.70158f, C2 = C1 * 1.525f, C3 = C1 + 1;
    const float C4 = 2 * MathF.PI / 3, C5 = 2 * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.EaseInQuad => t * t,
        Ease.EaseOutQuad => 1 - (1 - t) * (1 - t),
        Ease.EaseInOutQuad => t < 0.5f ? 2 * t * t : 1 - Sq(-2 * t + 2) / 2,
        Ease.EaseInCubic => t * t * t,
        Ease.EaseOutCubic => 1 - Cube(1 - t),
        Ease.EaseInOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Cube(-2 * t + 2) / 2,
        Ease.EaseInQuart => Sq(t * t),
        Ease.EaseOutQuart => 1 - Sq(Sq(1 - t)),
        Ease.EaseInOutQuart => t < 0.5f ? 8 * Sq(t * t) : 1 - Sq(Sq(-2 * t + 2)) / 2,
        Ease.EaseInQuint => Sq(t * t) * t,
        Ease.EaseOutQuint => 1 - Sq(Sq(1 - t)) * (1 - t),
        Ease.EaseInOutQuint => t < 0.5f ? 16 * Sq(t * t) * t : 1 - Sq(Sq(-2 * t + 2)) * (-2 * t + 2) / 2,
        Ease.EaseInSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.EaseOutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.EaseInOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.EaseInExpo => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10),
        Ease.EaseOutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
        Ease.EaseInOutExpo => t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
        Ease.EaseInCirc => 1 - MathF.Sqrt(1 - Sq(Math.Clamp(t, 0, 1))),
        Ease.EaseOutCirc => MathF.Sqrt(1 - Sq(Math.Clamp(t, 0, 1) - 1)),
        Ease.EaseInOutCirc => t < 0.5f ? (1 - MathF.Sqrt(1 - Sq(2 * t))) / 2 : (MathF.Sqrt(1 - Sq(-2 * t + 2)) + 1) / 2,
        Ease.Linear => t,
        Ease.Spring => Spring(t),
        Ease.EaseInBounce => 1 - OutBounce(1 - t),
        Ease.EaseOutBounce => OutBounce(t),
        Ease.EaseInOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        Ease.EaseInBack => C3 * t * t * t - C1 * t * t,
        Ease.EaseOutBack => 1 + C3 * Cube(t - 1) + C1 * Sq(t - 1),
        Ease.EaseInOutBack => t < 0.5f
            ? Sq(2 * t) * ((C2 + 1) * 2 * t - C2) / 2
            : (Sq(2 * t - 2) * ((C2 + 1) * (t * 2 - 2) + C2) + 2) / 2,
        Ease.EaseInElastic => t <= 0 ? 0 : t >= 1 ? 1 : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * C4),
        Ease.EaseOutElastic => t <= 0 ? 0 : t >= 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * C4) + 1,
        Ease.EaseInOutElastic => t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5f
            ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * C5)) / 2
            : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * C5) / 2 + 1,
        Ease.Punch => Punch(t),
        _ => t,
    };

    static float Sq(float x) => x * x;
    static float Cube(float x) => x * x * x;

    static float OutBounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1 / d1) return n1 * t * t;
        if (t < 2 / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    /// <summary>Overshoots and settles: a sine whose frequency rises as its swing decays.</summary>
    static float Spring(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));
    }

    /// <summary>A shake decaying by half every tenth of the way, with a period of 0.3.</summary>
    static float Punch(float t)
    {
        if (t <= 0 || t >= 1) return 0;
        return MathF.Pow(2, -10 * t) * MathF.Sin(t * 2 * MathF.PI / 0.3f);
    }
}
