using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformTexture = IslandHunter.Platform.Rendering.Texture;

namespace IslandHunter.Desktop.Ui;

/// <summary>
/// The UI's copies of platform textures on the GPU: uploaded on first use, updated when the texture changes, and
/// unloaded once unused for a while (<see cref="ReleaseUnusedSince"/>), so a scene's pictures go with it.
/// </summary>
internal sealed unsafe class UiTextures
{
    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }

    readonly Dictionary<PlatformTexture, Entry> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly List<PlatformTexture> gone = new();
    readonly Rendering.GpuTextures renderTargets;

    public UiTextures(Rendering.GpuTextures renderTargets) => this.renderTargets = renderTargets;

    /// <summary>The renderer's frame number, stamped on every texture drawn.</summary>
    public int Frame { get; set; }

    public int Count => uploaded.Count;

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
        if (!uploaded.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            uploaded[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* p = texture.Pixels) UpdateTexture(entry.Gpu, p);
            entry.Version = texture.Version;
        }
        entry.LastUsed = Frame;
        gpu = entry.Gpu;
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
        // Filter and wrap are set at upload only; later updates send just pixels.
        SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Unloads the copies last drawn before frame <paramref name="frame"/>; returns how many went.</summary>
    public int ReleaseUnusedSince(int frame)
    {
        foreach (var (texture, entry) in uploaded)
            if (entry.LastUsed < frame) gone.Add(texture);
        foreach (var texture in gone)
        {
            UnloadTexture(uploaded[texture].Gpu);
            uploaded.Remove(texture);
        }
        int released = gone.Count;
        gone.Clear();
        return released;
    }

    public void UnloadAll()
    {
        foreach (var entry in uploaded.Values) UnloadTexture(entry.Gpu);
        uploaded.Clear();
    }
}
