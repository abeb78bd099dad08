using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformTexture = IslandHunter.Platform.Rendering.Texture;

namespace IslandHunter.Desktop.Ui;

/// <summary>The UI's copies of platform textures on the GPU: uploaded on first use, updated when the texture changes.</summary>
internal sealed unsafe class UiTextures
{
    readonly Dictionary<PlatformTexture, (Texture2D Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly Rendering.GpuTextures renderTargets;

    public UiTextures(Rendering.GpuTextures renderTargets) => this.renderTargets = renderTargets;

    /// <summary>The GPU texture for <paramref name="texture"/>; a camera render target owned by the renderer is used as it is, flipped.</summary>
    public bool TryGet(PlatformTexture texture, out Texture2D gpu, out bool flipped)
    {
        flipped = false;
        if (texture.IsRenderTarget)
        {
            // The renderer owns camera targets (and keeps its own record in the texture's backend slot).
            gpu = renderTargets.Resolve(texture, out flipped);
            return true;
        }
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* p = texture.Pixels) UpdateTexture(entry.Gpu, p);
                uploaded[texture] = (entry.Gpu, texture.Version);
            }
            gpu = entry.Gpu;
            return true;
        }
        gpu = Upload(texture);
        uploaded[texture] = (gpu, texture.Version);
        return true;
    }

    static Texture2D Upload(PlatformTexture texture)
    {
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = LoadTextureFromImage(image);
        }
        SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void UnloadAll()
    {
        foreach (var (gpu, _) in uploaded.Values) UnloadTexture(gpu);
        uploaded.Clear();
    }
}
