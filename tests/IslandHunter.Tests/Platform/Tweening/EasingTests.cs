/*
 * Pins the easing curves at three points, the start, the middle and the end, and the integer
 * values behind the Ease names. The curve test takes one row per ease and compares Easing.Evaluate
 * with hand-worked numbers, while the second test guards the enum's numbering against reordering.
 */
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Tests.Platform.Tweening;

public class EasingTests
{
    // Expected values worked out by hand from the published easing formulas (Penner's, as tabulated on easings.net).
    [Theory]
    [InlineData(Ease.EaseInQuad, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 0.75f)]
    [InlineData(Ease.EaseInOutQuad, 0.5f)]
    [InlineData(Ease.EaseInCubic, 0.125f)]
    [InlineData(Ease.EaseOutCubic, 0.875f)]
    [InlineData(Ease.EaseInOutCubic, 0.5f)]
    [InlineData(Ease.EaseInQuart, 0.0625f)]
    [InlineData(Ease.EaseOutQuart, 0.9375f)]
    [InlineData(Ease.EaseInOutQuart, 0.5f)]
    [InlineData(Ease.EaseInQuint, 0.03125f)]
    [InlineData(Ease.EaseOutQuint, 0.96875f)]
    [InlineData(Ease.EaseInOutQuint, 0.5f)]
    [InlineData(Ease.EaseInSine, 0.29289f)]
    [InlineData(Ease.EaseOutSine, 0.70711f)]
    [InlineData(Ease.EaseInOutSine, 0.5f)]
    [InlineData(Ease.EaseInExpo, 0.03125f)]
    [InlineData(Ease.EaseOutExpo, 0.96875f)]
    [InlineData(Ease.EaseInOutExpo, 0.5f)]
    [InlineData(Ease.EaseInCirc, 0.13397f)]
    [InlineData(Ease.EaseOutCirc, 0.86603f)]
    [InlineData(Ease.EaseInOutCirc, 0.5f)]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.Spring, 1.05102f)]
    [InlineData(Ease.EaseInBounce, 0.234375f)]
    [InlineData(Ease.EaseOutBounce, 0.765625f)]
    [InlineData(Ease.EaseInOutBounce, 0.5f)]
    [InlineData(Ease.EaseInBack, -0.0876975f)]
    [InlineData(Ease.EaseOutBack, 1.0876975f)]
    [InlineData(Ease.EaseInOutBack, 0.5f)]
    [InlineData(Ease.EaseInElastic, -0.015625f)]
    [InlineData(Ease.EaseOutElastic, 1.015625f)]
    [InlineData(Ease.EaseInOutElastic, 0.5f)]
    [InlineData(Ease.Punch, -0.0270633f)]
    public void Evaluate_AtStartMiddleEnd_MatchesFormula(Ease ease, float middle)
    {
        // Punch swings out and comes back, so it ends at 0 where the other curves end at 1.
        float end = ease == Ease.Punch ? 0 : 1;
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        // The middle may lie outside 0 to 1, as Back, Elastic and Spring overshoot. EaseInQuad
        // gives 0.5 * 0.5 = 0.25 and EaseOutQuad mirrors it as 1 - 0.25 = 0.75.
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(end, Easing.Evaluate(ease, 1), 4);
    }

    /// <summary>
    /// Inserting a name in the middle of the enum shifts the numbers after it, so a stored integer
    /// would then select another curve. New names can only go after Punch without moving these, and
    /// the length check must grow with them.
    /// </summary>
    [Fact]
    public void StoredValues_FollowTheDesignersOrder()
    {
        Assert.Equal(0, (int)Ease.EaseInQuad);
        Assert.Equal(20, (int)Ease.EaseInOutCirc);
        Assert.Equal(21, (int)Ease.Linear);
        Assert.Equal(22, (int)Ease.Spring);
        Assert.Equal(25, (int)Ease.EaseInOutBounce);
        Assert.Equal(28, (int)Ease.EaseInOutBack);
        Assert.Equal(31, (int)Ease.EaseInOutElastic);
        Assert.Equal(32, (int)Ease.Punch);
        Assert.Equal(33, Enum.GetValues<Ease>().Length);
    }
}
