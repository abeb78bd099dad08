using System.Numerics;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// A slider or progress bar: a value 0..1 (clamped on write) shown as the fill of <see cref="Foreground"/>,
/// with an optional <see cref="Thumb"/> that can be dragged. <see cref="OnChange"/> runs when the value changes.
/// With a <see cref="HitArea"/> on its node a press or drag sets the value at the finger, left (0) to right (1);
/// a drag on the thumb's own hit area reaches the slider the same way.
/// </summary>
public sealed class Slider : Widget
{
    float value;

    public float Value
    {
        get => value;
        set
        {
            float v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            this.value = v;
            foreach (var e in OnChange) e.Invoke();
            Changed?.Invoke(this);
        }
    }

    /// <summary>The fill sprite (a <see cref="SpriteKind.Filled"/> sprite or one sized by the value).</summary>
    public Sprite? Foreground { get; set; }

    /// <summary>The draggable knob; null for a progress bar.</summary>
    public Widget? Thumb { get; set; }

    public List<UiEvent> OnChange { get; } = new();

    /// <summary>Code handlers of a change, after the bound ones.</summary>
    public event Action<Slider>? Changed;

    /// <summary>Bottom (0) to top (1) instead of left to right.</summary>
    public bool Vertical { get; set; }

    void OnPress(bool down)
    {
        if (down) SetFromTouch();
    }

    void OnDrag(Vector2 delta) => SetFromTouch();

    void SetFromTouch()
    {
        var touch = UiCamera.LastTouchPosition;
        var r = ScreenRect;
        if (r.Width <= 0 || r.Height <= 0 || Root is null) return;
        Value = Vertical ? (touch.Y - (Root.ScreenSize.Y - r.Bottom)) / r.Height : (touch.X - r.X) / r.Width;
    }

    internal override void AfterLayout()
    {
        if (Foreground is not null) Foreground.FillAmount = value;
        if (Thumb is not null && Thumb.Node.Parent == Node)
        {
            var p = Thumb.Node.LocalPosition;
            Thumb.Node.LocalPosition = Vertical ? p with { Y = (value - 0.5f) * Height } : p with { X = (value - 0.5f) * Width };
        }
    }
}
