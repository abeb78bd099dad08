using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Tweening;

/// <summary>What a tween animates.</summary>
public enum TweenKind { Move, Rotate, Scale, Value }

/// <summary>
/// How a tween's amount applies (fixed when the tween starts, after its delay):
/// <list type="bullet">
/// <item><c>Add</c>: to the start plus the amount (move: along the parent's axes when local, the world's otherwise; rotate: degrees added; scale: added);</item>
/// <item><c>By</c>: move along the node's own axes by the amount; rotate as add; scale multiplied by the amount;</item>
/// <item><c>From</c>: jump to the amount, then go back to where it started;</item>
/// <item><c>To</c>: from where it is to the amount (rotations take the short way round);</item>
/// <item><c>Update</c>: chase the amount: each frame cover the remaining distance's share of the remaining
/// time, reaching it exactly after the duration, even if something else moves the node meanwhile (no ease, no loop).</item>
/// </list>
/// </summary>
public enum TweenWay { Add, By, From, To, Update }

/// <summary>
/// One tween request. <see cref="Duration"/> is in seconds; with <see cref="Speed"/> above 0 the duration is
/// instead the distance divided by the speed (units, degrees or value per second), measured when it starts.
/// <see cref="Local"/> picks local (parent) or world space for moves and rotations; scale is always local.
/// <see cref="RealTime"/> runs the tween (and its delay) on unscaled time. Value tweens report each value to
/// the method named <see cref="OnUpdate"/> (taking a float) of every component of the target node that has one.
/// </summary>
public record struct TweenRequest(Node Target, TweenKind Kind, TweenWay Way, Vector3 Amount, float Duration)
{
    public Ease Ease { get; set; } = Ease.Linear;
    public LoopType Loop { get; set; } = LoopType.None;
    public float Delay { get; set; }
    public float Speed { get; set; }
    public bool Local { get; set; } = true;
    public bool RealTime { get; set; }
    public float From { get; set; }
    public float To { get; set; }
    public string? OnUpdate { get; set; }
}
