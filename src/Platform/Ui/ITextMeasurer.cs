namespace IslandHunter.Platform.Ui;

/// <summary>Measures the width of a run of text in the UI font, in design pixels, at a font size in design pixels.</summary>
public interface ITextMeasurer
{
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}

/// <summary>A measurer that needs no font: an average advance per character. Headless runs and tests use it.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.62f : 0.56f);
}
