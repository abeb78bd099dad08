namespace IslandHunter.Platform.Ui;

/// <summary>
/// A slider or progress bar: a value 0..1 (clamped on write) shown as the fill of <see cref="Foreground"/>,
/// with an optional <see cref="Thumb"/> that can be dragged. <see cref="OnChange"/> runs when the value changes.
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
        }
    }

    /// <summary>The fill sprite (a <see cref="SpriteKind.Filled"/> sprite or one sized by the value).</summary>
    public Sprite? Foreground { get; set; }

    /// <summary>The draggable knob; null for a progress bar.</summary>
    public Widget? Thumb { get; set; }

    public List<UiEvent> OnChange { get; } = new();
}
