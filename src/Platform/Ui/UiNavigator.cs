using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// Keyboard and gamepad navigation of the UI. The arrows, Tab (Shift+Tab back), the d-pad and the left stick
/// move a focus between the buttons a pointer could press now: shown, enabled, on screen and not covered, so
/// only those of the top-most panel or modal dialog. Enter or the pad's A presses the focused button, or the
/// top-most <see cref="NavigationRoles.Confirm"/> button while no focus is shown; Escape or the pad's B presses
/// the top-most <see cref="NavigationRoles.Back"/> button. The focus is hidden as soon as the pointer moves or
/// presses and shown again by the next navigation key, which only reveals it (on the hovered button, the one
/// focused before, the panel's first focus, or the one nearest the screen's centre); later keys move it.
/// A held direction repeats after <see cref="RepeatDelay"/> seconds of real time (menus work while paused).
/// </summary>
public sealed partial class UiNavigator : IEngineSystem
{
    enum Move { None, Up, Down, Left, Right, Next, Previous }

    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.11f;

    /// <summary>How far Left and Right move a focused slider (its range is 0..1).</summary>
    public const float SliderStep = 0.05f;

    const float StickThreshold = 0.6f;

    readonly UiSystem ui;
    Engine engine = null!;
    Node? focused;
    Move held, stickMove;
    float heldTime;
    bool hasRing;
    UiRect ring;

    internal UiNavigator(UiSystem ui) => this.ui = ui;


    /// <summary>The engine's navigator (it comes with the UI system).</summary>
    public static UiNavigator For(Engine engine) => UiSystem.For(engine).Navigator;

    /// <summary>The button the focus is on, shown or not; null when there is none.</summary>
    public Node? Focused => focused;

    /// <summary>True while the focus is shown (after a navigation key, until the pointer moves).</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>The screen rectangle (pixels, y down) to ring, when the focus is shown: the focused button as drawn.</summary>
    public bool TryGetFocusRect(out UiRect rect)
    {
        rect = ring;
        return hasRing;
    }

    /// <summary>Puts the focus on <paramref name="node"/> and shows it (for code that opens a panel on a chosen button).</summary>
    public void Focus(Node node)
    {
        focused = node;
        FocusVisible = true;
    }

    /// <summary>True when the focus is shown on <paramref name="node"/>: it is drawn lit, as under the mouse.</summary>
    internal bool ShowsFocusOn(Node node) => FocusVisible && focused == node;

    void IEngineSystem.BeginFrame(Engine e)
    {
        engine = e;
        var input = e.System<InputState>();
        if (input.PointerPressed || input.PointerDelta != Vector2.Zero) FocusVisible = false;
        bool back = input.GetKeyDown("Escape") || input.GetKeyDown("Pad B");
        bool confirm = input.GetKeyDown("Enter") || input.GetKeyDown("Pad A");
        var move = ReadMove(input, e.Clock.UnscaledDeltaTime);
        if (!back && !confirm && move == Move.None) return;
        ui.Layout();
        if (back) PressRole(NavigationRoles.Back);
        else if (confirm) Confirm();
        else Navigate(move);
    }

    void IEngineSystem.LateFrame(Engine e)
    {
        engine = e;
        hasRing = false;
        if (!FocusVisible) return;
        int index = focused is null ? -1 : CandidateIndex(focused);
        if (index < 0)
        {
            focused = PickStart(false);
            index = focused is null ? -1 : CandidateIndex(focused);
        }
        if (index < 0) return;
        ring = DrawnBounds(index);
        hasRing = true;
    }

    /// <summary>The button as drawn: its own rectangle joined with its direct children's (a check box's caption, a slider's knob).</summary>
    UiRect DrawnBounds(int index)
    {
        var entries = ui.Entries;
        ref readonly var e = ref entries[index];
        var r = e.Widget is not null ? e.Rect : e.HitRect;
        for (int j = index + 1; j < e.SubtreeEnd; j++)
        {
            ref readonly var c = ref entries[j];
            if (c.Node.Parent != e.Node || c.Widget is null || c.Widget.DrawColor.A <= 0.01f) continue;
            if (c.Widget is Label { Text.Length: 0 }) continue;
            r = Union(r, c.Rect);
        }
        return r;
    }

    static UiRect Union(UiRect a, UiRect b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new UiRect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    void Confirm()
    {
        if (FocusVisible && focused is not null && CandidateIndex(focused) >= 0) { Press(focused); return; }
        var role = TopRole(NavigationRoles.Confirm);
        if (role >= 0) { Press(ui.Entries[role].Node); return; }
        Reveal();
    }

    void PressRole(NavigationRoles role)
    {
        int i = TopRole(role);
        if (i >= 0) Press(ui.Entries[i].Node);
    }

    void Navigate(Move move)
    {
        if (!FocusVisible || focused is null || CandidateIndex(focused) < 0) { Reveal(); return; }
        if (move is Move.Left or Move.Right && focused.GetComponent<Slider>() is { } slider && focused.GetComponent<Button>() is null)
        {
            slider.Value += move == Move.Right ? SliderStep : -SliderStep;
            return;
        }
        var next = move is Move.Next or Move.Previous ? Cycle(focused, move == Move.Next) : Nearest(focused, Direction(move));
        if (next is not null) focused = next;
    }

    void Reveal()
    {
        focused = PickStart(true);
        FocusVisible = true;
    }

    /// <summary>A click as the pointer gives it: "OnClick" and the button's handlers; a plain slider takes none.</summary>
    static void Press(Node node)
    {
        if (node.GetComponent<Button>() is null && node.GetComponent<Toggle>() is null) return;
        UiSystem.Click(node);
    }

    static Vector2 Direction(Move m) => m switch
    {
        Move.Up => new(0, -1),
        Move.Down => new(0, 1),
        Move.Left => new(-1, 0),
        _ => new(1, 0),
    };

    Move ReadMove(InputState input, float dt)
    {
        var stick = StickMove(input);
        bool stickEdge = stick != Move.None && stick != stickMove;
        stickMove = stick;
        var pressed = PressedMove(input);
        if (pressed == Move.None && stickEdge) pressed = stick;
        if (pressed != Move.None)
        {
            held = pressed;
            heldTime = 0;
            return pressed;
        }
        if (held == Move.None || !IsHeld(input, held)) { held = Move.None; return Move.None; }
        heldTime += dt;
        if (heldTime < RepeatDelay) return Move.None;
        heldTime = RepeatDelay - RepeatInterval;
        return held;
    }

    static Move PressedMove(InputState input)
    {
        if (input.GetKeyDown("Up") || input.GetKeyDown("Pad Up")) return Move.Up;
        if (input.GetKeyDown("Down") || input.GetKeyDown("Pad Down")) return Move.Down;
        if (input.GetKeyDown("Left") || input.GetKeyDown("Pad Left")) return Move.Left;
        if (input.GetKeyDown("Right") || input.GetKeyDown("Pad Right")) return Move.Right;
        if (input.GetKeyDown("Tab")) return Shift(input) ? Move.Previous : Move.Next;
        return Move.None;
    }

    bool IsHeld(InputState input, Move m) => m switch
    {
        Move.Up => input.GetKey("Up") || input.GetKey("Pad Up") || stickMove == Move.Up,
        Move.Down => input.GetKey("Down") || input.GetKey("Pad Down") || stickMove == Move.Down,
        Move.Left => input.GetKey("Left") || input.GetKey("Pad Left") || stickMove == Move.Left,
        Move.Right => input.GetKey("Right") || input.GetKey("Pad Right") || stickMove == Move.Right,
        Move.Next => input.GetKey("Tab") && !Shift(input),
        Move.Previous => input.GetKey("Tab") && Shift(input),
        _ => false,
    };

    static bool Shift(InputState input) => input.GetKey("LeftShift") || input.GetKey("RightShift");

    static Move StickMove(InputState input)
    {
        float x = input.GetAxis("Pad LX"), y = input.GetAxis("Pad LY");
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold) return Move.None;
        if (MathF.Abs(y) >= MathF.Abs(x)) return y > 0 ? Move.Up : Move.Down;
        return x > 0 ? Move.Right : Move.Left;
    }
}
