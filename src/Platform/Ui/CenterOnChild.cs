using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The centre-on-child pager of a scroll view: its node holds the children (usually through a <see cref="Grid"/>);
/// drags move them, and on release a spring brings the child nearest the view's centre to it.
/// <see cref="CenterOn"/> starts the spring towards a given child; <see cref="OnCenter"/> runs with the centred child.
/// The view's centre is the origin of the node's parent: a child is centred when its position in the parent is
/// zero along the scrolling axis. The flick speed at release carries on for <see cref="Momentum"/> seconds when
/// choosing the child, so a quick flick pages further. Springs run on real time, so paging works while paused.
/// </summary>
public sealed class CenterOnChild : Widget
{
    Vector2 velocity;
    bool dragging;

    /// <summary>Spring strength: the share of the remaining distance covered per second, roughly.</summary>
    public float SpringStrength { get; set; } = 8f;

    /// <summary>The handler told which child has been centred (bound by name, taking the node).</summary>
    public List<UiEvent> OnCenter { get; } = new();

    /// <summary>Also a code callback, for panels that register one directly.</summary>
    public Action<Node>? OnCenterCallback { get; set; }

    public Node? CenteredObject { get; internal set; }

    /// <summary>Scroll up and down instead of sideways.</summary>
    public bool Vertical { get; set; }

    /// <summary>Seconds of flick speed that count when the child to centre is chosen at release.</summary>
    public float Momentum { get; set; } = 0.15f;

    /// <summary>A click on a child (or anything inside it) centres that child.</summary>
    public bool CenterOnClick { get; set; } = true;

    /// <summary>True while the spring is moving the content.</summary>
    public bool IsMoving => Target is not null;

    /// <summary>Springs the content so that <paramref name="child"/> comes to the centre; the callbacks run when it starts.</summary>
    public void CenterOn(Node child)
    {
        CenteredObject = child;
        Target = child;
        foreach (var e in OnCenter) e.Invoke(child);
        OnCenterCallback?.Invoke(child);
    }

    /// <summary>Springs to the child nearest the centre (after the flick's carry), as a release does.</summary>
    public void Recenter()
    {
        float carry = Axis(velocity) * Momentum;
        var nearest = Nearest(carry);
        if (nearest is not null) CenterOn(nearest);
    }

    internal Node? Target { get; set; }

    void OnPress(bool down)
    {
        if (!down) return;
        dragging = true;
        velocity = Vector2.Zero;
        Target = null;
    }

    void OnDrag(Vector2 delta)
    {
        dragging = true;
        Target = null;
        float scale = Root?.Scale ?? 1;
        var move = Vertical ? new Vector2(0, delta.Y / scale) : new Vector2(delta.X / scale, 0);
        var p = Node.LocalPosition;
        Node.LocalPosition = new(p.X + move.X, p.Y + move.Y, p.Z);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0) velocity = Vector2.Lerp(velocity, move / dt, 0.6f);
    }

    void OnDragEnd()
    {
        dragging = false;
        Recenter();
        velocity = Vector2.Zero;
    }

    protected internal override void Tick()
    {
        if (dragging) { velocity *= MathF.Exp(-8 * Time.UnscaledDeltaTime); return; }
        if (Target is null) return;
        if (!Target.IsAlive || Target.Parent != Node) { Target = null; return; }
        float goal = -Axis(Target.LocalPosition) * Node.LocalScale.X;
        var p = Node.LocalPosition;
        float now = Vertical ? p.Y : p.X;
        float next = now + (goal - now) * (1 - MathF.Exp(-SpringStrength * Time.UnscaledDeltaTime));
        if (MathF.Abs(goal - next) < 0.5f) { next = goal; Target = null; }
        Node.LocalPosition = Vertical ? p with { Y = next } : p with { X = next };
    }

    Node? Nearest(float carry)
    {
        Node? best = null;
        float bestDistance = float.MaxValue;
        float offset = Axis(Node.LocalPosition) + carry;
        foreach (var child in Node.Children)
        {
            if (!child.Active || !child.IsAlive) continue;
            float d = MathF.Abs(offset + Axis(child.LocalPosition) * Node.LocalScale.X);
            if (d < bestDistance) { bestDistance = d; best = child; }
        }
        return best;
    }

    float Axis(Vector3 v) => Vertical ? v.Y : v.X;

    float Axis(Vector2 v) => Vertical ? v.Y : v.X;
}
