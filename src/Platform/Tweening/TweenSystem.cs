using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Tweening;

/// <summary>
/// Runs the engine's tweens once a frame, after the components' frame steps, in the order they were requested.
/// A tween advances only while its node is active in the tree (like a component on it), and ends
/// quietly, without a last update, once its node is destroyed.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    readonly List<TweenState> running = new();
    readonly Stack<TweenState> pool = new();

    public static TweenSystem For(Engine engine)
    {
        var s = engine.GetSystem<TweenSystem>();
        if (s is null) { s = new TweenSystem(); engine.AddSystem(s); }
        return s;
    }

    /// <summary>Tweens requested and not yet ended.</summary>
    public int Count => running.Count;

    internal bool Add(in TweenRequest request, int frame)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.Done && t.RequestFrame == frame && t.SameAs(request)) return false;
        }
        var state = pool.Count > 0 ? pool.Pop() : new TweenState();
        state.Reset(request, frame);
        running.Add(state);
        return true;
    }

    internal int ForNode(Node node, TweenCommand command)
    {
        int n = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Done || t.Node != node) continue;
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
            if (t.Done) { t.Request = default; pool.Push(t); continue; }
            running[w++] = t;
        }
        if (w < running.Count) running.RemoveRange(w, running.Count - w);
    }
}

internal enum TweenCommand { Count, Pause, Resume, Stop }
