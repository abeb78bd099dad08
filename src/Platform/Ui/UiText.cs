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
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth <= 0) { lines.Add(paragraph); continue; }
            int start = 0, lastBreak = -1;
            for (int i = 0; i <= paragraph.Length; i++)
            {
                bool end = i == paragraph.Length;
                if (!end && paragraph[i] != ' ') continue;
                if (Measurer.Measure(paragraph.AsSpan(start, i - start), fontSize, bold) > maxWidth && lastBreak > start)
                {
                    lines.Add(paragraph[start..lastBreak]);
                    start = lastBreak + 1;
                }
                lastBreak = i;
            }
            lines.Add(paragraph[start..]);
        }
    }
}
