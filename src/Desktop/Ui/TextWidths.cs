namespace IslandHunter.Desktop.Ui;

/// <summary>
/// The printed widths of the lines the UI draws, measured once per text, size and weight: most labels keep their
/// text from frame to frame. Forgets everything once it holds <see cref="Capacity"/> widths (a changing clock
/// makes a new text each second), which costs one measure per label again and no allocation.
/// </summary>
internal sealed class TextWidths
{
    public const int Capacity = 1024;

    readonly UiFonts fonts;
    readonly Dictionary<(string Text, float Size, bool Bold), float> widths = new(Capacity);

    public TextWidths(UiFonts fonts) => this.fonts = fonts;

    public float Of(string text, float size, bool bold)
    {
        var key = (text, size, bold);
        if (widths.TryGetValue(key, out float width)) return width;
        if (widths.Count >= Capacity) widths.Clear();
        width = fonts.Measure(text, size, bold);
        widths[key] = width;
        return width;
    }
}
