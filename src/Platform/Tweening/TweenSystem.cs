using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Tweening;

/// <summary>
/// Runs the engine's tweens once a frame, after the components' frame steps, in the order they were requested.
/// A tween advances only while its node is active in the tree (like a component on it), and ends
/// quietly, without a last update, once its node is destroyed. Tweens are kept by node as well, so a request,
/// a pause or a stop looks only at the tweens of its own node, and a frame costs as much as the tweens alive.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    readonly List<TweenState> running = new();
    readonly Dictionary<Node, List<TweenState>> byNode = new();
    readonly Stack<TweenState> pool = new();
    readonly Stack<List<TweenState>> listPool = new();

    public static TweenSystem For(Engine engine) => engine.System<TweenSystem>();

    /// <summary>Tweens requested and not yet ended.</summary>
    public int Count => running.Count;

    /// <summary>
    /// Adds a tween unless it repeats one requested for the node in the same frame. A tween of the node that is
    /// still waiting (requested in an earlier frame and not begun, or held by an inactive node) and animates the
    /// same thing (same kind; for value tweens, the same update target) is replaced by the new one.
    /// </summary>
    internal bool Add(in TweenRequest request, int frame)
    {
        var node = request.Target;
        if (byNode.TryGetValue(node, out var mine))
        {
            for (int i = 0; i < mine.Count; i++)
            {
                var t = mine[i];
                if (!t.Done && t.RequestFrame == frame && t.SameAs(request)) return false;
            }
            for (int i = 0; i < mine.Count; i++)
            {
                var t = mine[i];
                if (!t.Done && t.RequestFrame != frame && t.IsWaiting && t.ConflictsWith(request)) t.Done = true;
            }
        }
        else
        {
            mine = listPool.Count > 0 ? listPool.Pop() : new List<TweenState>(2);
            byNode[node] = mine;
        }
        var state = pool.Count > 0 ? pool.Pop() : new TweenState();
        state.Reset(request, frame);
        running.Add(state);
        mine.Add(state);
        return true;
    }

    internal int ForNode(Node node, TweenCommand command)
    {
        if (!byNode.TryGetValue(node, out var mine)) return 0;
        int n = 0;
        for (int i = 0; i < mine.Count; i++)
        {
            var t = mine[i];
            if (t.Done) continue;
            n++;
            switch (command)
            {
                case TweenCommand.Pause: t.Paused = true; break;
                case TweenCommand.Resume: t.Paused = false; break;
                case TweenCommand.Stop: t.Done = true; break;
            }
        }
        return n;
    }

    void IEngineSystem.Frame(Engine engine)
    {
        var clock = engine.Clock;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.Done) continue;
            var node = t.Node;
            if (!node.IsAlive) { t.Done = true; continue; }
            if (t.Paused || !node.ActiveInTree) continue;
            if (!t.Step(t.Request.RealTime ? clock.UnscaledDeltaTime : clock.DeltaTime)) t.Done = true;
        }
        Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var t = running[r];
            if (t.Done) { Forget(t); continue; }
            running[w++] = t;
        }
        if (w < running.Count) running.RemoveRange(w, running.Count - w);
    }

    void Forget(TweenState t)
    {
        var node = t.Node;
        if (byNode.TryGetValue(node, out var mine))
        {
            mine.Remove(t);
            if (mine.Count == 0)
            {
                byNode.Remove(node);
                listPool.Push(mine);
            }
        }
        t.Request = default;
        pool.Push(t);
    }
}

internal enum TweenCommand { Count, Pause, Resume, Stop }
