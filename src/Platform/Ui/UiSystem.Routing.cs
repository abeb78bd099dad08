using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;

namespace IslandHunter.Platform.Ui;

public sealed partial class UiSystem
{
    const string PressMessage = "OnPress", ClickMessage = "OnClick", DragMessage = "OnDrag", DragEndMessage = "OnDragEnd", HoverMessage = "OnHover";

    Node? pressed;
    Node? dragTarget;
    Node? hovered;
    bool dragged;
    float dragDistance;

    /// <summary>A press that moved more than this many pixels into a drag of an enclosing scroller or slider is no click.</summary>
    public float ClickDragThreshold { get; set; } = 10;

    /// <summary>Where the pointer last touched, in screen pixels with the origin at the bottom left and y up.</summary>
    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>The node that got the press now held, or null.</summary>
    public Node? PressedNode => pressed;

    /// <summary>
    /// The node of the top-most active, enabled hit area under <paramref name="screen"/> (pixels, y down) by the
    /// last layout, or null. Disabled hit areas let the point through; an active modal panel keeps every hit
    /// area outside it from being found (null is returned instead), except those of UI roots drawn above the
    /// modal's root (a shown ad), which keep taking presses first. A hit area below a clipping widget is found
    /// only inside that widget's rectangle, and a turned widget's box turns with it.
    /// </summary>
    public Node? HitTest(Vector2 screen)
    {
        int modal = TopModal();
        int lo = 0, hi = count, aboveOrder = int.MaxValue;
        if (modal >= 0) { lo = modal; hi = entries[modal].SubtreeEnd; aboveOrder = entries[modal].RootOrder; }
        int best = -1;
        for (int i = 0; i < count; i++)
        {
            if ((i < lo || i >= hi) && entries[i].RootOrder <= aboveOrder) continue;
            ref var e = ref entries[i];
            var h = e.Hit;
            if (h is null || !h.IsRunning || (e.Clipped && !e.Clip.Contains(screen))) continue;
            if (!e.HitRect.ContainsRotated(screen, e.Rotation)) continue;
            if (best < 0 || e.HitDepth >= entries[best].HitDepth) best = i;
        }
        return best < 0 ? null : entries[best].Node;
    }

    /// <summary>The rectangle (screen pixels, y down) a node's widget was laid out at in the last layout; false when it was not laid out (hidden, or no widget).</summary>
    public bool TryGetRect(Node node, out UiRect rect)
    {
        for (int i = 0; i < count; i++)
            if (entries[i].Node == node && entries[i].Widget is not null) { rect = entries[i].Rect; return true; }
        rect = default;
        return false;
    }

    /// <summary>The hit rectangle (screen pixels, y down) of a node's hit area in the last layout.</summary>
    public bool TryGetHitRect(Node node, out UiRect rect)
    {
        for (int i = 0; i < count; i++)
            if (entries[i].Node == node && entries[i].Hit is not null) { rect = entries[i].HitRect; return true; }
        rect = default;
        return false;
    }

    int TopModal()
    {
        int best = -1;
        for (int i = 0; i < count; i++)
            if (entries[i].Modal && (best < 0 || entries[i].Depth >= entries[best].Depth)) best = i;
        return best;
    }

    void Route(InputState input)
    {
        var pos = input.PointerPosition;
        var up = new Vector2(pos.X, Screen.Size.Y - pos.Y);
        if (input.PointerPressed || input.PointerHeld || input.PointerReleased) LastTouchPosition = up;

        // Both edges in one frame: up then down again while held, down then up (a whole quick click) otherwise.
        if (input.PointerReleased && input.PointerHeld && pressed is not null) Release(pos);
        if (input.PointerPressed) Press(pos);
        else if (input.PointerHeld && pressed is not null && input.PointerDelta != Vector2.Zero)
            Drag(new Vector2(input.PointerDelta.X, -input.PointerDelta.Y));

        if (input.PointerReleased && !input.PointerHeld && pressed is not null) Release(pos);
        if (!input.PointerHeld) Hover(input.PointerDelta != Vector2.Zero || input.PointerReleased ? HitTest(pos) : hovered);
    }

    void Press(Vector2 pos)
    {
        var hit = HitTest(pos);
        Hover(null);
        pressed = hit;
        dragTarget = hit is null ? null : FindDragTarget(hit);
        dragged = false;
        dragDistance = 0;
        if (hit is not null) TypedMessage<bool>.Send(hit, PressMessage, true);
    }

    void Drag(Vector2 delta)
    {
        dragDistance += delta.Length();
        if (dragTarget is null || !dragTarget.IsAlive) return;
        dragged = true;
        TypedMessage<Vector2>.Send(dragTarget, DragMessage, delta);
    }

    void Release(Vector2 pos)
    {
        var p = pressed!;
        var target = dragTarget;
        pressed = null;
        dragTarget = null;
        if (p.IsAlive) TypedMessage<bool>.Send(p, PressMessage, false);
        if (dragged && target is not null && target.IsAlive) TypedMessage<bool>.Send(target, DragEndMessage, false);
        bool draggedAway = target != p && dragDistance > ClickDragThreshold;
        if (draggedAway || !p.IsAlive || !p.ActiveInTree) return;
        Layout();
        if (HitTest(pos) == p) Click(p);
    }

    void Hover(Node? now)
    {
        if (now == hovered) return;
        if (hovered is not null && hovered.IsAlive) TypedMessage<bool>.Send(hovered, HoverMessage, false);
        hovered = now;
        if (now is not null) TypedMessage<bool>.Send(now, HoverMessage, true);
    }

    /// <summary>The pressed node when one of its components takes drags, else the nearest ancestor that does (a scroller, a slider).</summary>
    static Node? FindDragTarget(Node pressedNode)
    {
        for (var n = pressedNode; n is not null; n = n.Parent)
            if (TypedMessage<Vector2>.Answers(n, DragMessage)) return n;
        return null;
    }

    /// <summary>
    /// A click: "OnClick" to every component of the node, then the bindings of its <see cref="Button"/>; a click
    /// inside a centre-on-child scroller also centres the scroller's child that holds the clicked node.
    /// </summary>
    internal static void Click(Node node)
    {
        node.Send(ClickMessage, null, false);
        var button = node.GetComponent<Button>();
        if (button is not null) button.RunClick();
        for (Node? child = node, parent = node.Parent; parent is not null; child = parent, parent = parent.Parent)
        {
            var scroller = parent.GetComponent<CenterOnChild>();
            if (scroller is null) continue;
            if (scroller.CenterOnClick) scroller.CenterOn(child!);
            break;
        }
    }
}
