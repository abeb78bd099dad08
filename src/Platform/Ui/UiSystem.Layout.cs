using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Ui;

public sealed partial class UiSystem
{
    /// <summary>One laid-out node that draws, receives the pointer or is modal; kept in tree-walk order.</summary>
    internal struct Entry
    {
        public Node Node;
        public Widget? Widget;
        public HitArea? Hit;
        public bool Modal;
        public UiRect Rect;
        public UiRect HitRect;
        public int Depth;
        public int HitDepth;
        public int SubtreeEnd;
        public float Rotation;
        public bool Clipped;
        public UiRect Clip;
        /// <summary>The order of the UI root the entry is laid out under.</summary>
        public int RootOrder;
    }

    struct Frame
    {
        public Vector2 Center;
        public Vector2 Size;
        public float Scale;
        public Color Color;
        public int Depth;
        public float Rotation;
        public bool Clipped;
        public UiRect Clip;
    }

    Entry[] entries = new Entry[64];
    long[] drawKeys = new long[64];
    int[] drawOrder = new int[64];
    int count;
    UiRoot? walkRoot;

    /// <summary>Number of laid-out entries (widgets, hit areas and modal panels) of the last layout.</summary>
    public int EntryCount => count;

    internal ReadOnlySpan<Entry> Entries => entries.AsSpan(0, count);

    /// <summary>Entry indices in drawing order (back to front).</summary>
    internal ReadOnlySpan<int> DrawOrder => drawOrder.AsSpan(0, count);

    /// <summary>
    /// Lays out every active root now: screen rectangles, colours and depths of all widgets below them. A node
    /// with a layout container (<see cref="IWidgetLayout"/>) sizes and places its children just before they are
    /// laid out, so containers follow the window and the children's changes in the same pass.
    /// </summary>
    public void Layout()
    {
        count = 0;
        int frame = engine.Clock.FrameCount;
        for (int r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            if (!root.IsRunning) continue;
            root.Measure(engine);
            walkRoot = root;
            var top = new Frame { Center = Vector2.Zero, Size = root.VirtualSize, Scale = 1, Color = Color.White, Depth = root.Order * 100000 };
            var kids = root.Node.Children;
            for (int i = 0; i < kids.Count; i++) Walk(kids[i], top, frame);
        }
        walkRoot = null;
        SortForDrawing();
    }

    void Walk(Node node, in Frame parent, int frame)
    {
        if (!node.ActiveInTree) return;
        var widget = node.GetComponent<Widget>();
        if (widget is { Enabled: false }) widget = null;
        var hit = node.GetComponent<HitArea>();
        var modal = node.GetComponent<ModalPanel>();
        bool isModal = modal is { IsRunning: true };

        var ls = node.LocalScale;
        var lp = node.LocalPosition;
        var offset = new Vector2(lp.X, lp.Y) * parent.Scale;
        var f = parent;
        f.Scale = parent.Scale * ls.X;
        if (node.LocalRotation != Quaternion.Identity) f.Rotation += node.LocalEulerAngles.Z;

        // A container sizes itself to its content first, then places its children before they are walked.
        var layout = widget is null ? null : node.GetComponent<IWidgetLayout>();
        if (layout is { Enabled: false }) layout = null;
        if (layout is not null && parent.Scale > 1e-6f) layout.SizeOwn(widget!, parent.Size / parent.Scale);

        if (widget is not null)
        {
            PlaceWidget(widget, parent, offset, ls, ref f);
            f.Color = widget.Color.WithAlpha(widget.Color.A * parent.Color.A * widget.GroupAlpha);
            f.Depth = parent.Depth + widget.Depth;
        }
        else
        {
            f.Center = parent.Center + offset;
        }
        // Under a turned parent the child turns about the parent's centre with it (a dial, a map that turns).
        if (parent.Rotation != 0) f.Center = parent.Center + Turn(f.Center - parent.Center, parent.Rotation);

        int index = -1;
        if (widget is not null || hit is not null || isModal)
        {
            index = Append(node, widget, hit, isModal, f, parent);
            if (widget is not null) FinishWidget(widget, f, frame);
        }

        // Children inherit the group alpha (a fading panel fades its content) but not the widget's own colour:
        // a dark or see-through backdrop must not darken or hide the buttons and labels drawn on it.
        f.Color = new Color(1, 1, 1, parent.Color.A * (widget?.GroupAlpha ?? 1f));
        if (widget is { ClipChildren: true })
        {
            var own = entries[index].Rect;
            f.Clip = f.Clipped ? f.Clip.Intersect(own) : own;
            f.Clipped = true;
        }
        if (layout is not null && f.Scale > 1e-6f) layout.Arrange(f.Size / f.Scale);
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], f, frame);
        if (index >= 0) entries[index].SubtreeEnd = count;
    }

    /// <summary>Turns a design-space offset (y up) counter-clockwise by <paramref name="degrees"/>.</summary>
    static Vector2 Turn(Vector2 v, float degrees)
    {
        float a = degrees * (MathF.PI / 180), c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    static void PlaceWidget(Widget w, in Frame parent, Vector2 offset, Vector3 localScale, ref Frame f)
    {
        Vector2 size;
        if (w.Anchor == Anchor.Stretch)
        {
            size = new(parent.Size.X + MathF.Min(w.Width, 0) * parent.Scale, parent.Size.Y + MathF.Min(w.Height, 0) * parent.Scale);
            f.Center = parent.Center + offset;
        }
        else
        {
            size = new(w.Width * parent.Scale * localScale.X, w.Height * parent.Scale * localScale.Y);
            var a = AnchorOf(w.Anchor);
            var anchorPoint = parent.Center + a * parent.Size / 2;
            f.Center = anchorPoint + offset - a * size / 2;
        }
        f.Size = size;
    }

    internal static Vector2 AnchorOf(Anchor a) => a switch
    {
        Anchor.TopLeft => new(-1, 1),
        Anchor.Top => new(0, 1),
        Anchor.TopRight => new(1, 1),
        Anchor.Left => new(-1, 0),
        Anchor.Right => new(1, 0),
        Anchor.BottomLeft => new(-1, -1),
        Anchor.Bottom => new(0, -1),
        Anchor.BottomRight => new(1, -1),
        _ => Vector2.Zero,
    };

    int Append(Node node, Widget? widget, HitArea? hit, bool modal, in Frame f, in Frame parent)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
            Array.Resize(ref drawKeys, count * 2);
            Array.Resize(ref drawOrder, count * 2);
        }
        var root = walkRoot!;
        var rect = ToScreen(root, f.Center, f.Size);
        var hitRect = rect;
        int hitDepth = f.Depth;
        if (hit is not null)
        {
            if (hit.Size != Vector2.Zero) hitRect = ToScreen(root, f.Center, hit.Size * f.Scale);
            else if (widget is null) hit = null;
            if (hit is not null && hit.Depth != 0) hitDepth = parent.Depth + hit.Depth;
        }
        entries[count] = new Entry
        {
            Node = node, Widget = widget, Hit = hit, Modal = modal, Rect = rect, HitRect = hitRect,
            Depth = f.Depth, HitDepth = hitDepth, SubtreeEnd = count + 1,
            Rotation = f.Rotation, Clipped = parent.Clipped, Clip = parent.Clip, RootOrder = root.Order,
        };
        return count++;
    }

    static UiRect ToScreen(UiRoot root, Vector2 center, Vector2 size)
    {
        var c = root.DesignToScreen(center);
        return UiRect.FromCenter(c, size * root.Scale);
    }

    void FinishWidget(Widget w, in Frame f, int frame)
    {
        var root = walkRoot!;
        w.ScreenRect = entries[count - 1].Rect;
        w.DesignCenter = f.Center;
        w.DrawScale = f.Scale * root.Scale;
        w.DrawDepth = f.Depth;
        w.DrawRotation = f.Rotation;
        w.IsClipped = entries[count - 1].Clipped;
        w.ClipRect = entries[count - 1].Clip;
        w.LaidOutFrame = frame;
        w.Root = root;
        w.DrawColor = Shade(w, f.Color);
        w.AfterLayout();
    }

    void SortForDrawing()
    {
        for (int i = 0; i < count; i++)
        {
            drawKeys[i] = ((long)entries[i].Depth << 32) | (uint)i;
            drawOrder[i] = i;
        }
        Array.Sort(drawKeys, drawOrder, 0, count);
    }
}
