using System.Text;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace IslandHunter.Desktop.Ui;

/// <summary>
/// The UI fonts (DejaVu Sans, regular and bold, shipped in Assets/Fonts with their licence), loaded once a
/// window exists, and the text measurer that uses them. A missing font file falls back to Raylib's built-in font.
/// </summary>
internal sealed unsafe class UiFonts : ITextMeasurer
{
    const int BakeSize = 64;
    readonly byte[] utf8 = new byte[1024];

    public Font Regular { get; }
    public Font Bold { get; }

    UiFonts(Font regular, Font bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public static UiFonts Load()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        var regular = LoadOne(Path.Combine(folder, "DejaVuSans.ttf"));
        var bold = LoadOne(Path.Combine(folder, "DejaVuSans-Bold.ttf"));
        return new UiFonts(regular, bold);
    }

    static Font LoadOne(string file)
    {
        if (!File.Exists(file))
        {
            Log.Warning($"UI font {file} is missing; the built-in font is used");
            return GetFontDefault();
        }
        var codepoints = new int[224];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        var font = LoadFontEx(file, BakeSize, codepoints, codepoints.Length);
        if (!IsFontValid(font))
        {
            Log.Warning($"UI font {file} cannot be read; the built-in font is used");
            return GetFontDefault();
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public Font For(bool bold) => bold ? Bold : Regular;

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0;
        fixed (byte* p = Encode(text)) return MeasureTextEx(For(bold), (sbyte*)p, fontSize, 0).X;
    }

    /// <summary>The text as null-terminated UTF-8 in a reused buffer (long texts are cut).</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        int max = utf8.Length - 1;
        if (Encoding.UTF8.GetMaxByteCount(text.Length) > max) text = text[..Math.Min(text.Length, max / 4)];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return utf8;
    }
}
