namespace IslandHunter.Platform.Tweening;

/// <summary>
/// The easing curves, stored as numbers 0..32 in this order (designer data keeps the number): quadratic,
/// cubic, quartic, quintic, sine, exponential and circular, each in, out and in-out; linear; spring; bounce,
/// back and elastic, each in, out and in-out; punch. See <see cref="Easing.Evaluate"/>.
/// </summary>
public enum Ease
{
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc,
    Linear,
    Spring,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
    Punch,
}

/// <summary>How a tween repeats: not at all, from the beginning again, or back and forth.</summary>
public enum LoopType { None, Restart, PingPong }
