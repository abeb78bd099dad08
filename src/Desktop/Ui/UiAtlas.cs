using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformTexture = IslandHunter.Platform.Rendering.Texture;

namespace IslandHunter.Desktop.Ui;

/// <summary>
/// One GPU texture for what the UI draws most: the fonts' glyphs, a white patch (for plates, rings and plain
/// rectangles) and the sprites' pictures, packed in rows as they are first drawn, so that a screen of sprites and
/// text is one batch rather than one per texture. Each picture sits in a border of its own edge texels, so that
/// smooth sampling never reaches a neighbour. A picture too large, tiled or sampled unsmoothed keeps a texture of
/// its own; when the atlas is full its sprites are packed again from empty (at most once every
/// <see cref="RepackEvery"/> frames; between, what does not fit keeps a texture of its own).
/// </summary>
internal sealed unsafe class UiAtlas
{
    public const int Side = 2048;
    public const int MaxPicture = 512;
    public const int RepackEvery = 600;
    const int Pad = 2;

    sealed class Place
    {
        public Rectangle Rect;
        public int Version;
    }

    readonly Dictionary<PlatformTexture, Place> places = new(ReferenceEqualityComparer.Instance);
    byte[] scratch = new byte[64 * 64 * 4];
    int shelfX, shelfY, shelfHeight, spritesFrom, lastRepack = int.MinValue / 2;

    public Texture2D Texture { get; }

    /// <summary>The middle of the white patch, for drawing flat colour.</summary>
    public Rectangle White { get; private set; }

    public UiAtlas()
    {
        var blank = GenImageColor(Side, Side, new Color(0, 0, 0, 0));
        Texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureFilter(Texture, TextureFilter.Bilinear);
        SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    /// <summary>Ends the fonts' part (<see cref="Add"/>): the white patch and then the sprites come after them, and a repacking keeps them.</summary>
    public void StartSprites()
    {
        var white = new byte[8 * 8 * 4];
        Array.Fill(white, (byte)255);
        if (!TryReserve(8 + 2 * Pad, 8 + 2 * Pad, out var room)) throw new InvalidOperationException("the UI atlas has no room left for its white patch");
        var inner = new Rectangle(room.X + Pad, room.Y + Pad, 8, 8);
        Upload(inner, white, 8, 8);
        White = new Rectangle(inner.X + 3, inner.Y + 3, 2, 2);
        spritesFrom = shelfY + shelfHeight;
        shelfX = 0;
        shelfY = spritesFrom;
        shelfHeight = 0;
    }

    /// <summary>Copies <paramref name="image"/> (any format) in; its place in the atlas, or null when it does not fit.</summary>
    public Rectangle? Add(Image image)
    {
        var copy = ImageCopy(image);
        ImageFormat(&copy, PixelFormat.UncompressedR8G8B8A8);
        Rectangle? at = null;
        // A font's picture keeps its glyphs apart itself, so it needs no border.
        if (TryReserve(copy.Width, copy.Height, out var room))
        {
            UpdateTextureRec(Texture, room, copy.Data);
            at = room;
        }
        UnloadImage(copy);
        return at;
    }

    /// <summary>Where <paramref name="texture"/>'s picture is in the atlas (packed or brought up to date now); false when it keeps its own texture.</summary>
    public bool TryGet(PlatformTexture texture, int frame, out Rectangle rect)
    {
        if (places.TryGetValue(texture, out var place))
        {
            if (place.Version != texture.Version)
            {
                Upload(place.Rect, texture.Pixels, texture.Width, texture.Height);
                place.Version = texture.Version;
            }
            rect = place.Rect;
            return true;
        }
        rect = default;
        if (!texture.Smooth || texture.Repeat || texture.IsRenderTarget || texture.Width > MaxPicture || texture.Height > MaxPicture) return false;
        if (!TryReserve(texture.Width + 2 * Pad, texture.Height + 2 * Pad, out var room))
        {
            if (frame - lastRepack < RepackEvery) return false;
            lastRepack = frame;
            places.Clear();
            shelfX = 0;
            shelfY = spritesFrom;
            shelfHeight = 0;
            if (!TryReserve(texture.Width + 2 * Pad, texture.Height + 2 * Pad, out room)) return false;
        }
        rect = new Rectangle(room.X + Pad, room.Y + Pad, texture.Width, texture.Height);
        Upload(rect, texture.Pixels, texture.Width, texture.Height);
        places[texture] = new Place { Rect = rect, Version = texture.Version };
        return true;
    }

    public int Pictures => places.Count;

    bool TryReserve(int w, int h, out Rectangle room)
    {
        if (shelfX + w > Side)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }
        if (shelfY + h > Side || w > Side) { room = default; return false; }
        room = new Rectangle(shelfX, shelfY, w, h);
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    /// <summary>Uploads a picture to <paramref name="inner"/>, its edge texels repeated into the border round it.</summary>
    void Upload(Rectangle inner, byte[] pixels, int w, int h)
    {
        int pw = w + 2 * Pad, ph = h + 2 * Pad;
        if (scratch.Length < pw * ph * 4) scratch = new byte[pw * ph * 4];
        for (int y = 0; y < ph; y++)
        {
            int sy = Math.Clamp(y - Pad, 0, h - 1);
            for (int x = 0; x < pw; x++)
            {
                int sx = Math.Clamp(x - Pad, 0, w - 1);
                int s = (sy * w + sx) * 4, d = (y * pw + x) * 4;
                scratch[d] = pixels[s];
                scratch[d + 1] = pixels[s + 1];
                scratch[d + 2] = pixels[s + 2];
                scratch[d + 3] = pixels[s + 3];
            }
        }
        fixed (byte* p = scratch) UpdateTextureRec(Texture, new Rectangle(inner.X - Pad, inner.Y - Pad, pw, ph), p);
    }

    public void Unload() => UnloadTexture(Texture);
}
