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

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }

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

    /// <summary>Moves both fonts' glyphs into <paramref name="atlas"/>, so that text and sprites share one texture (the built-in font stays where it is).</summary>
    public void MoveInto(UiAtlas atlas)
    {
        Regular = Move(Regular, atlas);
        Bold = Move(Bold, atlas);
    }

    static Font Move(Font font, UiAtlas atlas)
    {
        if (font.Texture.Id == GetFontDefault().Texture.Id || font.Texture.Id == atlas.Texture.Id) return font;
        var image = LoadImageFromTexture(font.Texture);
        var at = atlas.Add(image);
        int w = image.Width, h = image.Height;
        UnloadImage(image);
        if (at is not { } place)
        {
            Log.Warning($"the UI atlas has no room for a font of {w}x{h}; its glyphs keep their own texture");
            return font;
        }
        for (int i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].X += place.X;
            font.Recs[i].Y += place.Y;
        }
        UnloadTexture(font.Texture);
        font.Texture = atlas.Texture;
        return font;
    }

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
