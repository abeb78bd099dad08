using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui;

/// <summary>Text measurement and line breaking for labels, with the current engine's measurer (the host's, which knows the real font).</summary>
public static class UiText
{
    static readonly ITextMeasurer Approximate = new ApproximateTextMeasurer();

    /// <summary>The current engine's measurer; an approximate one outside any engine.</summary>
    public static ITextMeasurer Measurer => Engine.HasCurrent ? Engine.Current.System<UiSystem>().TextMeasurer : Approximate;

    /// <summary>The smallest text size, in screen pixels, that reads at a glance over a moving 3D view.</summary>
    public const float ReadablePixels = 16;

    /// <summary>
    /// Breaks <paramref name="text"/> into lines: at every newline, and with <paramref name="maxWidth"/> above 0
    /// between words so that no line is wider than it (a single word that is too long gets a line of its own).
    /// </summary>
    public static void BreakLines(string text, float fontSize, bool bold, float maxWidth, List<string> lines)
    {
        lines.Clear();
        // Paragraph by paragraph without splitting the text: a label's text changes often (a distance, a clock),
        // and a line that is the whole text is the text itself, so one-line labels allocate nothing.
        for (int from = 0; ;)
        {
            int newline = text.IndexOf('\n', from);
            int end = newline < 0 ? text.Length : newline;
            BreakParagraph(text, from, end, fontSize, bold, maxWidth, lines);
            if (newline < 0) return;
            from = newline + 1;
        }
    }

    static void BreakParagraph(string text, int from, int end, float fontSize, bool bold, float maxWidth, List<string> lines)
    {
        int start = from, lastBreak = -1;
        if (maxWidth > 0)
            for (int i = from; i <= end; i++)
            {
                if (i < end && text[i] != ' ') continue;
                if (Measurer.Measure(text.AsSpan(start, i - start), fontSize, bold) > maxWidth && lastBreak > start)
                {
                    lines.Add(text[start..lastBreak]);
                    start = lastBreak + 1;
                }
                lastBreak = i;
            }
        lines.Add(start == 0 && end == text.Length ? text : text[start..end]);
    }
}
