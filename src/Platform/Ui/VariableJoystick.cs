using System.Numerics;

namespace IslandHunter.Platform.Ui;

/// <summary>How an on-screen stick places itself.</summary>
public enum JoystickMode
{
    /// <summary>Always shown where the designer put it.</summary>
    Fixed,
    /// <summary>Hidden until a press inside its zone; then it appears under the finger.</summary>
    Floating,
}

/// <summary>
/// An on-screen stick. Its node is the touch zone (give it a <see cref="HitArea"/>); <see cref="Background"/>
/// (a child of the zone) is the stick's base and <see cref="Handle"/> (a child of the base) its knob. A press in
/// the zone puts the base under the finger (in <see cref="JoystickMode.Floating"/> mode); dragging moves the
/// knob up to <see cref="HandleRange"/> design pixels from the base's centre, and the axes follow:
/// <see cref="Horizontal"/> and <see cref="Vertical"/> in -1..1 (right and up positive), the offset divided by
/// the range. Within <see cref="DeadZone"/> (a share of the range) they read 0. Releasing returns them and the knob to 0.
/// </summary>
public sealed class VariableJoystick : Widget
{
    Vector2 origin;
    Vector2 input;

    public JoystickMode Mode { get; set; } = JoystickMode.Floating;

    /// <summary>Knob travel in design pixels.</summary>
    public float HandleRange { get; set; } = 70;

    /// <summary>Share of the range, 0..1, inside which the axes stay 0.</summary>
    public float DeadZone { get; set; }

    public Widget? Background { get; set; }

    public Widget? Handle { get; set; }

    public float Horizontal => input.X;

    public float Vertical => input.Y;

    public Vector2 Direction => input;

    /// <summary>True while a finger holds the stick.</summary>
    public bool IsHeld { get; private set; }

    protected internal override void OnStart()
    {
        if (Mode == JoystickMode.Floating && Background is not null) Background.Node.Active = false;
        ResetKnob();
    }

    void OnPress(bool down)
    {
        if (!down) { Release(); return; }
        IsHeld = true;
        var touch = TouchInDesign();
        if (Mode == JoystickMode.Floating || Background is null)
        {
            origin = touch;
            if (Background is not null)
            {
                var local = (touch - DesignCenter) / MathF.Max(DrawScaleOfZone(), 1e-6f);
                Background.Node.LocalPosition = new(local.X, local.Y, 0);
                Background.Node.Active = true;
            }
        }
        else
        {
            origin = DesignCenter + new Vector2(Background.Node.LocalPosition.X, Background.Node.LocalPosition.Y);
        }
        Follow(touch);
    }

    void OnDrag(Vector2 delta)
    {
        if (IsHeld) Follow(TouchInDesign());
    }

    void Release()
    {
        IsHeld = false;
        input = Vector2.Zero;
        ResetKnob();
        if (Mode == JoystickMode.Floating && Background is not null) Background.Node.Active = false;
    }

    void Follow(Vector2 touch)
    {
        var offset = (touch - origin) / HandleRange;
        float length = offset.Length();
        if (length > 1) offset /= length;
        input = length < DeadZone ? Vector2.Zero : offset;
        if (Handle is not null) Handle.Node.LocalPosition = new(offset.X * HandleRange, offset.Y * HandleRange, 0);
    }

    void ResetKnob()
    {
        if (Handle is not null) Handle.Node.LocalPosition = System.Numerics.Vector3.Zero;
    }

    float DrawScaleOfZone() => Root is null ? 1 : DrawScale / Root.Scale;

    Vector2 TouchInDesign()
    {
        var root = Root;
        var t = UiCamera.LastTouchPosition;
        if (root is null) return t;
        return root.ScreenToDesign(new(t.X, root.ScreenSize.Y - t.Y));
    }
}
