using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using PColor = IslandHunter.Platform.Geometry.Color;
using PMesh = IslandHunter.Platform.Geometry.Mesh;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// Writes every triangle one camera drew in a frame, in world space and already in GL's winding, with its vertex
/// colour times its material's colour, and the view, the projection, the sun and the fog it was drawn with: what a
/// bare program needs to draw the same picture's triangles with one lit shader, as the floor the frame is measured
/// against (<c>bench/IslandHunter.Floor</c>). Little-endian: "IHTRIS1", then the view and projection (16 floats
/// each, Raylib's layout), the direction the sun shines, its colour, the ambient light, the fog's colour (3 floats
/// each), the fog's start and end, the triangle count, and three vertices a triangle of position, normal (3 floats
/// each) and colour (4 bytes).
/// </summary>
internal static class TriangleDump
{
    public const string Magic = "IHTRIS1";

    public readonly record struct Scene(Matrix4x4 View, Matrix4x4 Projection, Vector3 SunDirection, PColor SunColor,
        PColor Ambient, PColor FogColor, float FogStart, float FogEnd);

    /// <summary>One mesh drawn with <paramref name="model"/> (engine row-vector layout) in <paramref name="tint"/>.</summary>
    public readonly record struct Part(PMesh Mesh, Matrix4x4 Model, PColor Tint);

    /// <summary>Writes the file; false (said in the log) when it cannot be written.</summary>
    public static bool Write(string file, in Scene scene, IReadOnlyList<Part> parts)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var w = new BinaryWriter(File.Create(file));
            w.Write(System.Text.Encoding.ASCII.GetBytes(Magic));
            Matrix(w, scene.View);
            Matrix(w, scene.Projection);
            Vector(w, scene.SunDirection);
            Rgb(w, scene.SunColor);
            Rgb(w, scene.Ambient);
            Rgb(w, scene.FogColor);
            w.Write(scene.FogStart);
            w.Write(scene.FogEnd);
            int triangles = 0;
            foreach (var p in parts) triangles += p.Mesh.TriangleCount;
            w.Write(triangles);
            foreach (var p in parts) Mesh(w, p);
            Log.Info($"renderer: {triangles} triangles of {parts.Count} meshes written to {file}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"renderer: could not write the triangles to {file}: {e.Message}");
            return false;
        }
    }

    static void Mesh(BinaryWriter w, in Part p)
    {
        var m = p.Mesh;
        Matrix4x4.Invert(p.Model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var idx = m.Indices;
        for (int i = 0; i + 2 < idx.Count; i += 3)
        {
            // GL's fronts are counter-clockwise: the second and third corners swap, as on upload.
            Vertex(w, m, idx[i], p, normalMatrix);
            Vertex(w, m, idx[i + 2], p, normalMatrix);
            Vertex(w, m, idx[i + 1], p, normalMatrix);
        }
    }

    static void Vertex(BinaryWriter w, PMesh m, int i, in Part p, in Matrix4x4 normalMatrix)
    {
        Vector(w, Vector3.Transform(m.Positions[i], p.Model));
        var n = i < m.Normals.Count ? Vector3.TransformNormal(m.Normals[i], normalMatrix) : Vector3.UnitY;
        Vector(w, n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        var c = (i < m.Colors.Count ? m.Colors[i] : PColor.White) * p.Tint;
        var (r, g, b, a) = c.ToBytes();
        w.Write(r); w.Write(g); w.Write(b); w.Write(a);
    }

    static void Matrix(BinaryWriter w, in Matrix4x4 m)
    {
        w.Write(m.M11); w.Write(m.M12); w.Write(m.M13); w.Write(m.M14);
        w.Write(m.M21); w.Write(m.M22); w.Write(m.M23); w.Write(m.M24);
        w.Write(m.M31); w.Write(m.M32); w.Write(m.M33); w.Write(m.M34);
        w.Write(m.M41); w.Write(m.M42); w.Write(m.M43); w.Write(m.M44);
    }

    static void Vector(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }

    static void Rgb(BinaryWriter w, PColor c) { w.Write(c.R); w.Write(c.G); w.Write(c.B); }
}
