using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Ui;

/// <summary>A line or block of text in the UI font, placed in its rectangle by <see cref="Alignment"/> and centred vertically.</summary>
public sealed class Label : Widget
{
    readonly List<string> lines = new();
    string linesText = "";
    float linesSize, linesWidth;
    bool linesBold, linesWrap;
    ITextMeasurer? linesMeasurer;

    public string Text { get; set; } = "";

    /// <summary>Font size in design pixels.</summary>
    public float FontSize { get; set; } = 28;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Wraps at <see cref="Widget.Width"/> instead of running past it.</summary>
    public bool Wrap { get; set; }

    public bool Outline { get; set; }

    /// <summary>Outline thickness in design pixels; 0 takes a eighteenth of the font size.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Draws a rounded plate of <see cref="PlateColor"/> behind the printed text (text over a 3D view).</summary>
    public bool Plate { get; set; }

    public Color PlateColor { get; set; } = new(0.05f, 0.04f, 0.03f, 0.66f);

    /// <summary>
    /// The smallest size the text is drawn at, in screen pixels, however small the window makes it: HUD text
    /// over the 3D view sets <see cref="UiText.ReadablePixels"/>. 0 lets it shrink with the window.
    /// </summary>
    public float MinScreenSize { get; set; }

    /// <summary>Font size on screen at the last layout, in pixels: the design size times the draw scale, at least <see cref="MinScreenSize"/>.</summary>
    public float DrawFontSize => MathF.Max(FontSize * DrawScale, MinScreenSize);

    public bool Shadow { get; set; }

    public Color EffectColor { get; set; } = new(0, 0, 0, 0.8f);

    public bool Bold { get; set; }

    /// <summary>Space between lines as a share of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>The text broken into lines (at newlines, and at the width when wrapping); recomputed only when the text or its settings change.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            var measurer = UiText.Measurer;
            if (linesMeasurer != measurer || !ReferenceEquals(linesText, Text) || linesSize != FontSize || linesBold != Bold || linesWrap != Wrap || (Wrap && linesWidth != Width))
            {
                linesMeasurer = measurer;
                linesText = Text ?? "";
                linesSize = FontSize;
                linesBold = Bold;
                linesWrap = Wrap;
                linesWidth = Width;
                UiText.BreakLines(linesText, FontSize, Bold, Wrap ? Width : 0, lines);
            }
            return lines;
        }
    }

    /// <summary>Width of the widest line in design pixels, by the installed measurer.</summary>
    public float PrintedWidth
    {
        get
        {
            float w = 0;
            var lines = Lines;
            for (int i = 0; i < lines.Count; i++) w = MathF.Max(w, UiText.Measurer.Measure(lines[i], FontSize, Bold));
            return w;
        }
    }
}
