using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// A texture: RGBA8 pixels made by code (row 0 at the top), or a render target that a camera draws into.
/// The renderer uploads it on first use and again after <see cref="MarkChanged"/>.
/// </summary>
public class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>True for a camera render target: the renderer owns its pixels.</summary>
    public bool IsRenderTarget { get; init; }

    public bool Smooth { get; set; } = true;

    public bool Repeat { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Renderer-owned handle.</summary>
    public object? BackendData { get; set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        var (r, g, b, a) = c.ToBytes();
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
