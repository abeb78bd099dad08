using System.Numerics;
using System.Runtime.InteropServices;
using IslandHunter.Platform.Rendering;
using Raylib_cs;
using PMaterial = IslandHunter.Platform.Rendering.Material;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// Gathers small moving meshes of one material (the parts of animals) into one vertex buffer each frame, moved
/// to their world places on the CPU, so thirty twelve-part animals cost a draw call or two instead of 360.
/// </summary>
internal sealed unsafe class DynamicBatch : IDisposable
{
    /// <summary>Meshes up to this many vertices are batched; bigger ones are drawn on their own.</summary>
    public const int MaxMeshVertices = 600;
    const int Capacity = 60000;
    const int IndexCapacity = 120000;

    Raylib_cs.Mesh gpu;
    int vertices, indices;

    public DynamicBatch()
    {
        gpu = new Raylib_cs.Mesh
        {
            VertexCount = Capacity,
            TriangleCount = IndexCapacity / 3,
            Vertices = (float*)NativeMemory.AllocZeroed(Capacity * 3, sizeof(float)),
            Normals = (float*)NativeMemory.AllocZeroed(Capacity * 3, sizeof(float)),
            TexCoords = (float*)NativeMemory.AllocZeroed(Capacity * 2, sizeof(float)),
            Colors = (byte*)NativeMemory.AllocZeroed(Capacity * 4, 1),
            Indices = (ushort*)NativeMemory.AllocZeroed(IndexCapacity, sizeof(ushort)),
        };
        Raylib.UploadMesh(ref gpu, true);
    }

    public PMaterial? Material { get; set; }

    public bool IsEmpty => vertices == 0;

    public static bool Fits(IslandHunter.Platform.Geometry.Mesh m) => m.VertexCount <= MaxMeshVertices;

    /// <summary>Appends <paramref name="m"/> (the renderer's mesh or its stand-in) at the renderer's world pose; false when the batch is full.</summary>
    public bool TryAdd(MeshRenderer r, IslandHunter.Platform.Geometry.Mesh m)
    {
        int n = m.VertexCount, ni = m.Indices.Count;
        if (vertices + n > Capacity || indices + ni > IndexCapacity) return false;
        var world = r.Node.LocalToWorld;
        Matrix4x4.Invert(world, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        var pos = m.Positions; var nrm = m.Normals; var col = m.Colors; var uvs = m.Uvs;
        for (int i = 0; i < n; i++)
        {
            int v = vertices + i;
            var p = Vector3.Transform(pos[i], world);
            gpu.Vertices[v * 3] = p.X; gpu.Vertices[v * 3 + 1] = p.Y; gpu.Vertices[v * 3 + 2] = p.Z;
            var q = Vector3.Normalize(Vector3.TransformNormal(i < nrm.Count ? nrm[i] : Vector3.UnitY, normalMatrix));
            gpu.Normals[v * 3] = q.X; gpu.Normals[v * 3 + 1] = q.Y; gpu.Normals[v * 3 + 2] = q.Z;
            var c = i < col.Count ? col[i] : IslandHunter.Platform.Geometry.Color.White;
            gpu.Colors[v * 4] = B(c.R); gpu.Colors[v * 4 + 1] = B(c.G); gpu.Colors[v * 4 + 2] = B(c.B); gpu.Colors[v * 4 + 3] = B(c.A);
            var uv = i < uvs.Count ? uvs[i] : default;
            gpu.TexCoords[v * 2] = uv.X; gpu.TexCoords[v * 2 + 1] = uv.Y;
        }
        bool mirror = world.GetDeterminant() < 0;
        var idx = m.Indices;
        // Reversed for GL's counter-clockwise fronts, as in the static upload (and back again for a mirrored node).
        for (int i = 0; i + 2 < ni; i += 3)
        {
            gpu.Indices[indices + i] = (ushort)(vertices + idx[i]);
            gpu.Indices[indices + i + 1] = (ushort)(vertices + idx[mirror ? i + 1 : i + 2]);
            gpu.Indices[indices + i + 2] = (ushort)(vertices + idx[mirror ? i + 2 : i + 1]);
        }
        vertices += n;
        indices += ni;
        return true;
    }

    /// <summary>Uploads what was gathered and returns the mesh to draw with an identity model matrix; empties the batch.</summary>
    public Raylib_cs.Mesh Upload(out int triangles)
    {
        Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, vertices * 12, 0);
        Raylib.UpdateMeshBuffer(gpu, 1, gpu.TexCoords, vertices * 8, 0);
        Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, vertices * 12, 0);
        Raylib.UpdateMeshBuffer(gpu, 3, gpu.Colors, vertices * 4, 0);
        Rlgl.UpdateVertexBufferElements(gpu.VboId[6], gpu.Indices, indices * 2, 0);
        var draw = gpu;
        draw.VertexCount = vertices;
        draw.TriangleCount = indices / 3;
        triangles = draw.TriangleCount;
        vertices = 0;
        indices = 0;
        return draw;
    }

    static byte B(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public void Dispose() => Raylib.UnloadMesh(gpu);
}
