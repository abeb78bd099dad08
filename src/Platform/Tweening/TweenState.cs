/*
 * Carries a single tween from its request to its last frame, holding the timing and end points
 * that the request lacks. TweenSystem calls Reset on a pooled instance, then Step once a frame
 * while the node is active and the tween is not paused, and drops it when Step returns false. Step
 * uses up the delay, calls Begin once to fix Start, End and Duration, then either eases between
 * them through Apply or, for Update tweens other than Value, closes in on End through Chase. Reset
 * must come before the first Step.
 */
using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Tweening;

/// <summary>One running tween; pooled by the tween system.</summary>
internal sealed class TweenState
{
    public TweenRequest Request;
    public int RequestFrame;
    /// <summary>
    /// Step reads neither Paused nor Done: TweenSystem checks both before calling, and removes Done
    /// tweens after its frame loop.
    /// </summary>
    public bool Started, Paused, Reverse, Done;
    public float DelayLeft, Elapsed, Duration;
    public Vector3 Start, End;
    /// <summary>
    /// Filled once in Begin, so components added to the node later get no values.
    /// </summary>
    readonly List<(Component Target, Action<Component, float> Call)> receivers = new(1);

    public Node Node => Request.Target;

    /// <summary>
    /// Start, End and Duration keep old values here, which is harmless because Begin sets them
    /// before they are read.
    /// </summary>
    public void Reset(in TweenRequest request, int frame)
    {
        Request = request;
        RequestFrame = frame;
        Started = Paused = Reverse = Done = false;
        DelayLeft = MathF.Max(0, request.Delay);
        Elapsed = 0;
        receivers.Clear();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; false once it has ended.</summary>
    public bool Step(float dt)
    {
        if (!Started)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0) return true;
            // The time left over after the delay goes into the tween: a delay of 0.1 and a step of
            // 0.25 start it 0.15 seconds in.
            dt = -DelayLeft;
            if (!Begin()) return false;
        }
        if (Request.Way == TweenWay.Update && Request.Kind != TweenKind.Value) return Chase(dt);
        Elapsed += dt;
        // One long frame may span several loops: 2.5 seconds of a 1 second ping-pong flips Reverse
        // twice and leaves 0.5. The Duration check keeps a zero length from looping forever.
        while (Duration > 0 && Elapsed >= Duration && Request.Loop != LoopType.None)
        {
            Elapsed -= Duration;
            if (Request.Loop == LoopType.PingPong) Reverse = !Reverse;
        }
        float p = Duration <= 0 ? 1 : MathF.Min(Elapsed / Duration, 1);
        // A looping tween of zero duration also ends, after applying its end value once.
        bool finished = p >= 1 && (Request.Loop == LoopType.None || Duration <= 0);
        Apply(Easing.Evaluate(Request.Ease, Reverse ? 1 - p : p));
        return !finished;
    }

    bool Begin()
    {
        Started = true;
        var r = Request;
        if (r.Kind == TweenKind.Value)
        {
            // Values travel in X alone, so distance and interpolation work as for vectors.
            Start = new(r.From, 0, 0);
            End = new(r.To, 0, 0);
            if (!FindReceivers()) return false;
        }
        else
        {
            var now = Read();
            Start = now;
            End = r.Way switch
            {
                TweenWay.To or TweenWay.Update => r.Amount,
                TweenWay.From => now,
                TweenWay.Add => now + r.Amount,
                _ => By(now),
            };
            // End already holds the value read before this jump, so the tween returns there.
            if (r.Way == TweenWay.From) { Start = r.Amount; Write(Start); }
            if (r.Kind == TweenKind.Rotate && r.Way is TweenWay.To or TweenWay.From or TweenWay.Update) End = ShortWay(Start, End);
        }
        float distance = Vector3.Distance(Start, End);
        // Speed wins over the requested duration: a distance of 10 at speed 4 takes 2.5 seconds.
        Duration = r.Speed > 0 ? distance / r.Speed : MathF.Max(0, r.Duration);
        return true;
    }

    /// <summary>
    /// The rotation is read once at the start, so turning the node later does not bend the path.
    /// </summary>
    Vector3 By(Vector3 now)
    {
        var r = Request;
        return r.Kind switch
        {
            TweenKind.Move => now + Vector3.Transform(r.Amount, r.Local ? Node.LocalRotation : Node.Rotation),
            TweenKind.Scale => now * r.Amount,
            _ => now + r.Amount,
        };
    }

    static Vector3 ShortWay(Vector3 from, Vector3 to) =>
        new(from.X + DeltaAngle(from.X, to.X), from.Y + DeltaAngle(from.Y, to.Y), from.Z + DeltaAngle(from.Z, to.Z));

    static float DeltaAngle(float a, float b)
    {
        // The remainder keeps its sign and stays within 360 either way, so one correction is
        // enough: 350 to 10 gives -340, then 20.
        float d = (b - a) % 360;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }

    bool Chase(float dt)
    {
        float left = Duration - Elapsed;
        Elapsed += dt;
        if (left <= dt || Duration <= 0) { Write(End); return false; }
        var now = Read();
        // Restates the current angles within 180 degrees of End, so the difference below runs the
        // short way.
        if (Request.Kind == TweenKind.Rotate) now = ShortWay(End, now);
        // With 1 second left and steps of 0.25 the shares are 1/4, 1/3 and 1/2, then End is
        // written exactly: even motion if nothing else moves the node.
        Write(now + (End - now) * (dt / left));
        return true;
    }

    void Apply(float share)
    {
        var v = Start + (End - Start) * share;
        if (Request.Kind == TweenKind.Value) Report(v.X);
        else Write(v);
    }

    Vector3 Read() => Request.Kind switch
    {
        TweenKind.Move => Request.Local ? Node.LocalPosition : Node.Position,
        TweenKind.Rotate => Request.Local ? Node.LocalEulerAngles : Node.EulerAngles,
        _ => Node.LocalScale,
    };

    void Write(Vector3 v)
    {
        switch (Request.Kind)
        {
            case TweenKind.Move: if (Request.Local) Node.LocalPosition = v; else Node.Position = v; break;
            case TweenKind.Rotate: if (Request.Local) Node.LocalEulerAngles = v; else Node.EulerAngles = v; break;
            case TweenKind.Scale: Node.LocalScale = v; break;
        }
    }

    /// <summary>
    /// Returning false ends the tween before any value is reported.
    /// </summary>
    bool FindReceivers()
    {
        var name = Request.OnUpdate ?? "";
        var list = Node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsAlive) continue;
            var call = TypedMessage<float>.GetTyped(list[i].GetType(), name);
            if (call is not null) receivers.Add((list[i], call));
        }
        if (receivers.Count > 0) return true;
        var types = new System.Text.StringBuilder();
        for (int i = 0; i < list.Count; i++) types.Append(i == 0 ? "" : ", ").Append(list[i].GetType().Name);
        Log.Error($"tween update target {name}(float) not found on node {Node.Name} (components: {types})");
        return false;
    }

    void Report(float value)
    {
        for (int i = 0; i < receivers.Count; i++)
        {
            var (target, call) = receivers[i];
            // A component can be destroyed while the tween runs, so this is checked at each
            // report.
            if (!target.IsAlive) continue;
            // An exception in one receiver is logged, and the others still get the value.
            try { call(target, value); }
            catch (Exception e) { Log.Exception(e, $"{Request.OnUpdate} of {target.GetType().Name} on {Node.Name}"); }
        }
    }

    /// <summary>True when <paramref name="other"/> asks for exactly the same tween.</summary>
    public bool SameAs(in TweenRequest other) => Request == other;

    /// <summary>Not moving anything yet or now: still in its delay (or never stepped), or held by an inactive node.</summary>
    public bool IsWaiting => !Started || !Node.ActiveInTree;

    /// <summary>True when <paramref name="other"/> animates the same thing of the node: the same kind, and for value tweens the same update target.</summary>
    public bool ConflictsWith(in TweenRequest other) =>
        other.Kind == Request.Kind && (Request.Kind != TweenKind.Value || string.Equals(other.OnUpdate, Request.OnUpdate, StringComparison.Ordinal));
}
