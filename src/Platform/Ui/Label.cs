using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Ui;

/// <summary>A line or block of text in the UI font.</summary>
public sealed class Label : Widget
{
    public string Text { get; set; } = "";

    /// <summary>Font size in design pixels.</summary>
    public float FontSize { get; set; } = 28;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Wraps at <see cref="Widget.Width"/> instead of running past it.</summary>
    public bool Wrap { get; set; }

    public bool Outline { get; set; }

    public bool Shadow { get; set; }

    public Color EffectColor { get; set; } = new(0, 0, 0, 0.8f);

    public bool Bold { get; set; }
}
