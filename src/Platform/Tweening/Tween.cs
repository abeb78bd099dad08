using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Tweening;

/// <summary>
/// The tween library: move, rotate, scale and value tweens of a node, run by the current engine's
/// <see cref="TweenSystem"/>. Tweens belong to their node: they wait while it is inactive and end quietly when
/// it is destroyed. Tweens on one node run side by side (a later one applied after an earlier one in the same
/// frame has the last word); a running tween stops only when asked with <see cref="Stop"/>.
/// Duplicates: a request equal in every parameter to one already made for the same node in the same frame is
/// dropped, so two identical requests arriving together start one tween.
/// Replacement: a tween still waiting from an earlier frame (in its delay, or held by an inactive node) is
/// replaced by a new request that animates the same thing of the node (same kind; for value tweens, the same
/// update target), so requests for a closed panel do not pile up.
/// </summary>
public static class Tween
{
    /// <summary>Starts a tween; false when it was dropped as a duplicate of one made this frame.</summary>
    public static bool Request(in TweenRequest request)
    {
        if (request.Target is null || !request.Target.IsAlive) return false;
        var engine = request.Target.Engine;
        return TweenSystem.For(engine).Add(request, engine.Clock.FrameCount);
    }

    /// <summary>
    /// The request by names, as designer components give it: <paramref name="type"/> "move", "rotate" or "scale";
    /// <paramref name="method"/> "add", "by", "from", "to" or "update"; an ease and a loop type by their names
    /// (any case). An unknown name is logged and replaced: linear ease, no loop; an unknown type or method drops the request.
    /// </summary>
    public static bool Request(Node target, float x, float y, float z, string ease, string loop, float duration, float delay,
        string type, string method, bool local, bool realTime)
    {
        if (!Enum.TryParse<TweenKind>(type, true, out var kind) || kind == TweenKind.Value)
        {
            Log.Error($"tween type {type} is not move, rotate or scale");
            return false;
        }
        if (!Enum.TryParse<TweenWay>(method, true, out var way))
        {
            Log.Error($"tween method {method} is not add, by, from, to or update");
            return false;
        }
        if (!Enum.TryParse<Ease>(ease, true, out var e) || !Enum.IsDefined(e)) { Log.Error($"ease {ease} is unknown; linear used"); e = Ease.Linear; }
        if (!Enum.TryParse<LoopType>(loop, true, out var l) || !Enum.IsDefined(l)) { Log.Error($"loop type {loop} is unknown; none used"); l = LoopType.None; }
        return Request(new TweenRequest(target, kind, way, new Vector3(x, y, z), duration) { Ease = e, Loop = l, Delay = delay, Local = local, RealTime = realTime });
    }

    public static bool MoveTo(Node node, Vector3 to, float duration, Ease ease = Ease.Linear, bool local = true) =>
        Request(new TweenRequest(node, TweenKind.Move, TweenWay.To, to, duration) { Ease = ease, Local = local });

    /// <summary>Moves along the node's own axes by <paramref name="amount"/>.</summary>
    public static bool MoveBy(Node node, Vector3 amount, float duration, Ease ease = Ease.Linear) =>
        Request(new TweenRequest(node, TweenKind.Move, TweenWay.By, amount, duration) { Ease = ease });

    public static bool MoveAdd(Node node, Vector3 amount, float duration, Ease ease = Ease.Linear, bool local = true) =>
        Request(new TweenRequest(node, TweenKind.Move, TweenWay.Add, amount, duration) { Ease = ease, Local = local });

    public static bool MoveFrom(Node node, Vector3 from, float duration, Ease ease = Ease.Linear, bool local = true) =>
        Request(new TweenRequest(node, TweenKind.Move, TweenWay.From, from, duration) { Ease = ease, Local = local });

    public static bool RotateTo(Node node, Vector3 euler, float duration, Ease ease = Ease.Linear, bool local = true) =>
        Request(new TweenRequest(node, TweenKind.Rotate, TweenWay.To, euler, duration) { Ease = ease, Local = local });

    public static bool RotateAdd(Node node, Vector3 degrees, float duration, Ease ease = Ease.Linear, bool local = true) =>
        Request(new TweenRequest(node, TweenKind.Rotate, TweenWay.Add, degrees, duration) { Ease = ease, Local = local });

    public static bool ScaleTo(Node node, Vector3 to, float duration, Ease ease = Ease.Linear) =>
        Request(new TweenRequest(node, TweenKind.Scale, TweenWay.To, to, duration) { Ease = ease });

    /// <summary>Multiplies the scale by <paramref name="factor"/> over the duration.</summary>
    public static bool ScaleBy(Node node, Vector3 factor, float duration, Ease ease = Ease.Linear) =>
        Request(new TweenRequest(node, TweenKind.Scale, TweenWay.By, factor, duration) { Ease = ease });

    /// <summary>
    /// Runs a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds
    /// after <paramref name="delay"/>, reporting each value (the last one exactly <paramref name="to"/>) to the
    /// method named <paramref name="onUpdate"/>, taking a float, of every component of <paramref name="node"/>.
    /// When no component has it, the error is logged and the tween ends.
    /// </summary>
    public static bool ValueTo(Node node, float from, float to, float duration, string onUpdate, Ease ease = Ease.Linear, float delay = 0) =>
        Request(new TweenRequest(node, TweenKind.Value, TweenWay.To, Vector3.Zero, duration) { From = from, To = to, OnUpdate = onUpdate, Ease = ease, Delay = delay });

    /// <summary>As <see cref="ValueTo"/>, lasting |to - from| / <paramref name="speed"/> seconds (linear ease).</summary>
    public static bool ValueToAtSpeed(Node node, float from, float to, float speed, string onUpdate, float delay = 0) =>
        Request(new TweenRequest(node, TweenKind.Value, TweenWay.To, Vector3.Zero, 0) { From = from, To = to, OnUpdate = onUpdate, Speed = speed, Delay = delay });

    /// <summary>Holds every tween on the node where it is (delays too).</summary>
    public static void Pause(Node node) => Command(node, TweenCommand.Pause);

    /// <summary>Lets paused tweens on the node go on from where they stopped.</summary>
    public static void Resume(Node node) => Command(node, TweenCommand.Resume);

    /// <summary>Ends every tween on the node now, leaving it where it is.</summary>
    public static void Stop(Node node) => Command(node, TweenCommand.Stop);

    /// <summary>Number of tweens on the node that have not ended.</summary>
    public static int Count(Node node) => Command(node, TweenCommand.Count);

    static int Command(Node node, TweenCommand command)
    {
        if (node is null || !Engine.HasCurrent) return 0;
        return node.Engine.System<TweenSystem>().ForNode(node, command);
    }
}
