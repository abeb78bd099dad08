/*
 * Gives tweens an immediate result: the end value is set, or sent to the named method, in a single
 * step. Durations, speeds, easings and delays have no effect.
 */
using System.Numerics;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Tweening;

public enum Ease { Linear, EaseOutBounce, EaseInOutQuad, EaseOutQuad, EaseInQuad }

/// <summary>Stand-in for the tween library: every tween lands on its end value at once.</summary>
public static class Tween
{
    public static void MoveTo(Node node, Vector3 to, float duration, Ease ease = Ease.Linear, bool local = true)
    {
        if (local) node.LocalPosition = to;
        else node.Position = to;
    }

    /// <summary>
    /// onUpdate names a method taking one float; from 0.2 to 0.7, it gets 0.7 once and no values
    /// between.
    /// </summary>
    public static void ValueTo(Node node, float from, float to, float duration, string onUpdate, Ease ease = Ease.Linear, float delay = 0) =>
        node.SendMessage(onUpdate, to);

    public static void ValueToAtSpeed(Node node, float from, float to, float speed, string onUpdate, float delay = 0) =>
        node.SendMessage(onUpdate, to);
}
