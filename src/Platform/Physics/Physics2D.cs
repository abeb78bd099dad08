using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// The 2D trigger volumes: after each physics step, every enabled trigger box is tested against every other
/// enabled box; a pair that overlaps now and did not at the previous step is told to the running
/// <see cref="ITrigger2DContacts"/> of the trigger's node (with the other box), and of the other node too when
/// that box is a trigger as well.
/// </summary>
public sealed class Physics2D : IEngineSystem
{
    readonly List<BoxCollider2D> boxes = new();
    HashSet<(BoxCollider2D, BoxCollider2D)> touching = new();
    HashSet<(BoxCollider2D, BoxCollider2D)> touchingNext = new();
    readonly List<(BoxCollider2D, BoxCollider2D)> entered = new();
    readonly List<Component> receivers = new();

    public static Physics2D For(Engine engine) => engine.System<Physics2D>();

    internal void Add(BoxCollider2D box)
    {
        if (!boxes.Contains(box)) boxes.Add(box);
    }

    internal void Remove(BoxCollider2D box) => boxes.Remove(box);

    void IEngineSystem.FixedStep(Engine engine, float dt)
    {
        touchingNext.Clear();
        for (int i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            if (!a.IsTrigger) continue;
            for (int j = 0; j < boxes.Count; j++)
            {
                if (i == j) continue;
                var b = boxes[j];
                if (b.IsTrigger && j < i) continue;
                if (!Overlap(a, b)) continue;
                var pair = (a, b);
                touchingNext.Add(pair);
                if (!touching.Contains(pair)) entered.Add(pair);
            }
        }
        (touching, touchingNext) = (touchingNext, touching);
        for (int i = 0; i < entered.Count; i++) Enter(entered[i].Item1, entered[i].Item2);
        entered.Clear();
    }

    static bool Overlap(BoxCollider2D a, BoxCollider2D b)
    {
        if (!a.IsRunning || !b.IsRunning) return false;
        var (amin, amax) = a.Bounds;
        var (bmin, bmax) = b.Bounds;
        return amin.X <= bmax.X && bmin.X <= amax.X && amin.Y <= bmax.Y && bmin.Y <= amax.Y;
    }

    void Enter(BoxCollider2D trigger, BoxCollider2D other)
    {
        var otherNode = other.Node;
        if (trigger.IsAlive) Tell(trigger.Node, other);
        if (other.IsTrigger && other.IsAlive && otherNode.IsAlive) Tell(otherNode, trigger);
    }

    void Tell(Node node, BoxCollider2D other)
    {
        // A copy: a step that adds or removes components must not upset the walk.
        receivers.Clear();
        receivers.AddRange(node.Components);
        for (int i = 0; i < receivers.Count; i++)
        {
            if (receivers[i] is not ITrigger2DContacts r || !receivers[i].IsRunning) continue;
            try { r.OnTriggerBegin2D(other); }
            catch (Exception e) { Log.Exception(e, $"OnTriggerBegin2D of {receivers[i].GetType().Name} on {node.Name}"); }
        }
        receivers.Clear();
    }
}
