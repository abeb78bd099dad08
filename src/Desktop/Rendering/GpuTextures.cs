using IslandHunter.Platform.Core;
using Raylib_cs;
using PTexture = IslandHunter.Platform.Rendering.Texture;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// Owns the GPU copies of the engine's textures and the render targets of cameras. The UI painter draws a
/// <see cref="PTexture"/> through <see cref="Resolve"/>; a render target's picture is stored upside down (flipY).
/// Copies no frame has used for a while are unloaded (<see cref="ReleaseUnusedSince"/>) and made again when used.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    sealed class Entry : GpuCopy
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        public int Version = -1;
    }

    readonly GpuCopies<Entry> all = new(Unload);

    /// <summary>The renderer's frame number, stamped on every texture used.</summary>
    public int Frame { set => all.Frame = value; }

    /// <summary>Textures and render targets with a GPU copy.</summary>
    public int Count => all.Count;

    /// <summary>The GPU texture for <paramref name="texture"/>, uploaded or refreshed as needed.</summary>
    public Texture2D Resolve(PTexture texture, out bool flipY)
    {
        var e = Get(texture);
        flipY = e.IsTarget;
        return e.IsTarget ? e.Target.Texture : e.Texture;
    }

    internal RenderTexture2D Target(PTexture texture) => Get(texture).Target;

    Entry Get(PTexture texture)
    {
        if (texture.BackendData is not Entry e)
        {
            e = new Entry { IsTarget = texture.IsRenderTarget };
            texture.BackendData = e;
        }
        if (all.Use(e) && e.IsTarget)
        {
            e.Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(e.Target.Texture, TextureFilter.Bilinear);
            e.Version = texture.Version;
        }
        if (!e.IsTarget && e.Version != texture.Version) Upload(texture, e);
        return e;
    }

    static void Upload(PTexture t, Entry e)
    {
        fixed (byte* data = t.Pixels)
        {
            if (e.Texture.Id == 0)
            {
                var image = new Image { Data = data, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Texture = Raylib.LoadTextureFromImage(image);
                if (e.Texture.Id == 0) Log.Warning($"texture {t.Name} could not be uploaded");
            }
            else Raylib.UpdateTexture(e.Texture, data);
        }
        Raylib.SetTextureFilter(e.Texture, t.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(e.Texture, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        e.Version = t.Version;
    }

    /// <summary>Unloads the copies last used before frame <paramref name="frame"/>; returns how many went.</summary>
    public int ReleaseUnusedSince(int frame) => all.ReleaseUnusedSince(frame);

    static void Unload(Entry e)
    {
        if (e.IsTarget) Raylib.UnloadRenderTexture(e.Target);
        else if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        e.Texture = default;
        e.Target = default;
        e.Version = -1;
    }

    public void Dispose() => all.Clear();
}
