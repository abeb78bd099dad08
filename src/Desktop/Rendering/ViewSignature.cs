using System.Numerics;
using System.Runtime.CompilerServices;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// A 64-bit fingerprint of everything the screen cameras' pass reads: the cameras, the sun, the sky, fog and
/// ambient settings, the quality level, the screen size, and every mesh renderer, sprite and blob shadow with its
/// pose, mesh, material and texture (with their change counters). Two frames with the same fingerprint draw the
/// same 3D picture, so the second can show the first one's smoothed picture again. Whatever the screen pass
/// starts to read must be added here, or a change of it would not show while the view stands still.
/// Zero means "never the same": a camera draws into a texture, which the view may show.
/// </summary>
internal static class ViewSignature
{
    public static ulong Of(RenderWorld world, IReadOnlyList<Camera> cameras, int width, int height)
    {
        var h = new Hasher();
        h.Add(width); h.Add(height);
        h.Add(QualitySettings.GetQualityLevel());
        if (!AddCameras(ref h, cameras)) return 0;
        AddSettings(ref h, world);
        AddMeshes(ref h, world.MeshRenderers);
        AddSprites(ref h, world.Sprites);
        AddBlobs(ref h, world.Blobs);
        return h.Value == 0 ? 1 : h.Value;
    }

    static bool AddCameras(ref Hasher h, IReadOnlyList<Camera> cameras)
    {
        h.Add(cameras.Count);
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.TargetTexture is { IsRenderTarget: true }) return false;
            h.Add(c.Node.Position); h.Add(c.Node.Rotation);
            h.Add(c.FieldOfView); h.Add(c.NearClipPlane); h.Add(c.FarClipPlane);
            h.Add((int)c.ClearFlags); h.Add(c.BackgroundColor); h.Add(c.Depth); h.Add(c.CullingMask);
            h.Add(c.Rect.X); h.Add(c.Rect.Y); h.Add(c.Rect.Width); h.Add(c.Rect.Height);
        }
        return true;
    }

    static void AddSettings(ref Hasher h, RenderWorld world)
    {
        var look = world.Look;
        h.Add(look);
        h.Add(look.AmbientLight); h.Add(look.Fog ? 1 : 0); h.Add(look.FogColor);
        h.Add(look.FogStart); h.Add(look.FogEnd);
        h.Add(look.SkyTop); h.Add(look.SkyHorizon);
        h.Add(look.SunHaze); h.Add(look.SunDisc); h.Add(look.SunDiscSize); h.Add(look.SunGlow);
        h.Add(look.CloudVersion); h.Add(look.CloudColor); h.Add(look.CloudShade);
        // Drifting clouds move a tenth of a degree at a time: the picture is redrawn at each such step.
        if (look.CloudCover > 0 && look.CloudDrift != 0)
            h.Add((int)MathF.Floor(IslandHunter.Platform.Core.Time.TimeSinceStart * look.CloudDrift * 10f));
        h.Add(look.ShadowGround);
        if (world.Sun is { } sun) { h.Add(sun.Node.Rotation); h.Add(sun.Color); h.Add(sun.Intensity); }
        else h.Add(-1);
    }

    static void AddMeshes(ref Hasher h, List<MeshRenderer> list)
    {
        h.Add(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            h.Add(r);
            AddPose(ref h, r.Node);
            h.Add(r.Mesh); h.Add(r.Mesh?.Version ?? 0);
            h.Add(r.LodMesh); h.Add(r.LodMesh?.Version ?? 0); h.Add(r.LodDistance);
            h.Add((r.Detail ? 1 : 0) | (r.Batched ? 2 : 0));
            var materials = r.SharedMaterials;
            for (int m = 0; m < materials.Length; m++) AddMaterial(ref h, materials[m]);
        }
    }

    static void AddMaterial(ref Hasher h, Material m)
    {
        h.Add(m); h.Add(m.Color);
        AddTexture(ref h, m.MainTexture);
        h.Add(m.TextureOffset.X); h.Add(m.TextureOffset.Y); h.Add(m.TextureScale.X); h.Add(m.TextureScale.Y);
        h.Add((m.Transparent ? 1 : 0) | (m.Unlit ? 2 : 0));
    }

    static void AddSprites(ref Hasher h, List<SpriteRenderer> list)
    {
        h.Add(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            h.Add(s);
            AddPose(ref h, s.Node);
            AddTexture(ref h, s.Texture);
            h.Add(s.Color); h.Add(s.Size.X); h.Add(s.Size.Y); h.Add(s.Billboard ? 1 : 0);
        }
    }

    static void AddBlobs(ref Hasher h, List<BlobShadow> list)
    {
        h.Add(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            h.Add(b.Node.Position); h.Add(b.Node.Layer); h.Add(b.Radius); h.Add(b.Opacity);
        }
    }

    static void AddPose(ref Hasher h, IslandHunter.Platform.Core.Node node)
    {
        h.Add(node.Position); h.Add(node.Rotation); h.Add(node.LossyScale); h.Add(node.Layer);
    }

    static void AddTexture(ref Hasher h, Texture? t)
    {
        h.Add(t);
        h.Add(t?.Version ?? 0);
    }

    /// <summary>Multiply-xorshift mixing of 32-bit words; objects count by identity.</summary>
    struct Hasher
    {
        ulong value;

        public readonly ulong Value
        {
            get
            {
                ulong v = value;
                v ^= v >> 33; v *= 0xFF51AFD7ED558CCDUL; v ^= v >> 33;
                return v;
            }
        }

        public void Add(int word)
        {
            value = (value ^ (uint)word) * 0x9E3779B97F4A7C15UL;
            value ^= value >> 29;
        }

        public void Add(float f) => Add(BitConverter.SingleToInt32Bits(f));

        public void Add(object? o) => Add(o is null ? 0 : RuntimeHelpers.GetHashCode(o));

        public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }

        public void Add(Quaternion q) { Add(q.X); Add(q.Y); Add(q.Z); Add(q.W); }

        public void Add(Color c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }
    }
}
