using System.Runtime.InteropServices;
using IslandHunter.Platform.Core;
using Raylib_cs;
using PMesh = IslandHunter.Platform.Geometry.Mesh;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// Owns the GPU copies of the engine's meshes: uploads a mesh on first draw, refreshes its vertex buffers when its
/// version changes (water), unloads the copies no frame has drawn for a while (<see cref="ReleaseUnusedSince"/>:
/// a scene that went), and unloads everything at the end. A released mesh drawn again is uploaded again.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    sealed class Entry : GpuCopy
    {
        public Mesh Gpu;
        public int Version;
        public int Vertices;
        public int Indices;
        /// <summary>
        /// Set when the mesh has too many vertices and not cleared afterwards, so the warning is
        /// logged once per mesh and not every frame.
        /// </summary>
        public bool Broken;
    }

    readonly GpuCopies<Entry> all = new(Unload);

    /// <summary>The renderer's frame number, stamped on every mesh drawn.</summary>
    public int Frame { set => all.Frame = value; }

    /// <summary>Meshes with a GPU copy.</summary>
    public int Count => all.Count;

    /// <summary>The uploaded mesh for <paramref name="mesh"/>, or false when it cannot be drawn (empty or too big).</summary>
    public bool TryGet(PMesh mesh, out Mesh gpu)
    {
        var e = mesh.BackendData as Entry;
        if (e is null)
        {
            e = new Entry { Version = -1 };
            mesh.BackendData = e;
        }
        all.Use(e);
        if (e.Version != mesh.Version && !e.Broken) Refresh(mesh, e);
        gpu = e.Gpu;
        return !e.Broken && e.Vertices > 0;
    }

    void Refresh(PMesh mesh, Entry e)
    {
        int n = mesh.VertexCount;
        // Indices are 16 bits wide and reach 0 to 65535, so 65536 vertices still fit and 65537 do
        // not.
        if (n > ushort.MaxValue + 1)
        {
            Log.Warning($"mesh {mesh.Name} has {n} vertices, more than one draw can index; it is not drawn");
            e.Broken = true;
            return;
        }
        // With equal counts the buffers already have the right size. Only positions, normals and
        // colours are sent again; texture coordinates and triangles stay as they were uploaded.
        if (e.Vertices == n && e.Indices == mesh.Indices.Count && e.Gpu.VaoId != 0)
        {
            Fill(mesh, ref e.Gpu, indices: false);
            // Sizes are in bytes: 12 for three floats, 4 for four colour bytes. The second
            // argument is Raylib's buffer slot.
            Raylib.UpdateMeshBuffer(e.Gpu, 0, e.Gpu.Vertices, n * 12, 0);
            Raylib.UpdateMeshBuffer(e.Gpu, 2, e.Gpu.Normals, n * 12, 0);
            Raylib.UpdateMeshBuffer(e.Gpu, 3, e.Gpu.Colors, n * 4, 0);
        }
        else
        {
            if (e.Gpu.VaoId != 0) Raylib.UnloadMesh(e.Gpu);
            e.Gpu = Allocate(n, mesh.Indices.Count);
            Fill(mesh, ref e.Gpu, indices: true);
            if (n > 0) Raylib.UploadMesh(ref e.Gpu, mesh.Version > 2);
            e.Vertices = n;
            e.Indices = mesh.Indices.Count;
        }
        e.Version = mesh.Version;
    }

    /// <summary>
    /// Native memory, because Raylib keeps these pointers in the mesh and UnloadMesh frees them
    /// together with the buffers.
    /// </summary>
    static Mesh Allocate(int vertices, int indices)
    {
        var m = new Mesh
        {
            VertexCount = vertices,
            TriangleCount = indices / 3,
            Vertices = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, vertices * 3), sizeof(float)),
            Normals = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, vertices * 3), sizeof(float)),
            TexCoords = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, vertices * 2), sizeof(float)),
            Colors = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(1, vertices * 4), 1),
            Indices = (ushort*)NativeMemory.AllocZeroed((nuint)Math.Max(1, indices), sizeof(ushort)),
        };
        return m;
    }

    static void Fill(PMesh src, ref Mesh dst, bool indices)
    {
        var pos = src.Positions;
        var nrm = src.Normals;
        var col = src.Colors;
        var uvs = src.Uvs;
        for (int i = 0; i < pos.Count; i++)
        {
            var p = pos[i];
            dst.Vertices[i * 3] = p.X; dst.Vertices[i * 3 + 1] = p.Y; dst.Vertices[i * 3 + 2] = p.Z;
            var n = i < nrm.Count ? nrm[i] : System.Numerics.Vector3.UnitY;
            dst.Normals[i * 3] = n.X; dst.Normals[i * 3 + 1] = n.Y; dst.Normals[i * 3 + 2] = n.Z;
            var c = i < col.Count ? col[i] : IslandHunter.Platform.Geometry.Color.White;
            dst.Colors[i * 4] = ToByte(c.R); dst.Colors[i * 4 + 1] = ToByte(c.G);
            dst.Colors[i * 4 + 2] = ToByte(c.B); dst.Colors[i * 4 + 3] = ToByte(c.A);
            if (indices)
            {
                var uv = i < uvs.Count ? uvs[i] : default;
                dst.TexCoords[i * 2] = uv.X; dst.TexCoords[i * 2 + 1] = uv.Y;
            }
        }
        if (!indices) return;
        // Our triangles turn clockwise seen from their front; GL culls by counter-clockwise fronts on screen
        // (mirroring depth into GL's space leaves the on-screen turn as it was), so each triangle is reversed.
        var idx = src.Indices;
        for (int i = 0; i + 2 < idx.Count; i += 3)
        {
            dst.Indices[i] = (ushort)idx[i];
            dst.Indices[i + 1] = (ushort)idx[i + 2];
            dst.Indices[i + 2] = (ushort)idx[i + 1];
        }
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 gives 127.5 + 0.5 = 128. Clamping first
    /// keeps values above 1 from wrapping around.
    /// </summary>
    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>Unloads the copies of the meshes last drawn before frame <paramref name="frame"/>; returns how many went.</summary>
    public int ReleaseUnusedSince(int frame) => all.ReleaseUnusedSince(frame);

    static void Unload(Entry e)
    {
        if (e.Gpu.VaoId != 0 || e.Gpu.Vertices != null) Raylib.UnloadMesh(e.Gpu);
        e.Gpu = default;
        e.Version = -1;
        e.Vertices = e.Indices = 0;
    }

    public void Dispose() => all.Clear();
}
