/*
 * Builds box, cylinder and sphere geometry as vertex and index lists. The public Add methods
 * append to whatever the given mesh already holds, so one mesh can gather many parts. Each batch
 * takes the current vertex count as its index base, then writes position, normal, colour and UV
 * together so the four lists stay in step. The private helpers leave MarkChanged to the public
 * methods, which call it once their geometry is in place.
 */
using System.Numerics;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Mesh primitives of the art kit, centred on the origin, with outward normals and clockwise winding seen from
/// outside (the engine's left-handed convention). Each takes a vertex colour so models can be coloured per part.
/// </summary>
public static partial class Primitives
{
    public static Mesh Box(Vector3 size, Color color, string name = "box")
    {
        var m = new Mesh(name);
        AddBox(m, Vector3.Zero, size, color);
        return m;
    }

    /// <summary>Appends a box of <paramref name="size"/> centred on <paramref name="center"/> to <paramref name="mesh"/>.</summary>
    public static void AddBox(Mesh mesh, Vector3 center, Vector3 size, Color color)
    {
        // Half extents: a size of (2, 4, 6) gives (1, 2, 3), so the +X face lies 1 from the centre
        // and spans 3 either way in z and 2 in y.
        var h = size / 2;
        // +X, -X, +Y, -Y, +Z, -Z faces: normal, then two in-face axes u and v with u x v = -normal (left-handed clockwise).
        AddFace(mesh, center, h, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, color);
        AddFace(mesh, center, h, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, color);
        AddFace(mesh, center, h, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, color);
        AddFace(mesh, center, h, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, color);
        AddFace(mesh, center, h, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, color);
        AddFace(mesh, center, h, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, color);
        mesh.MarkChanged();
    }

    /// <summary>
    /// The axes are signed unit axes, so multiplying them by h componentwise picks the one half
    /// extent that applies. Corners are not shared between faces, which keeps each face's normal
    /// flat.
    /// </summary>
    static void AddFace(Mesh m, Vector3 c, Vector3 h, Vector3 n, Vector3 u, Vector3 v, Color color)
    {
        // Must be read before the corners are added, or the indices would point past them.
        int start = m.Positions.Count;
        var fc = c + n * h;
        var du = u * h;
        var dv = v * h;
        Vector3[] corners = { fc - du - dv, fc - du + dv, fc + du + dv, fc + du - dv };
        // Texture v is 1 on the -v edge and 0 on the +v edge; the whole texture stretches over
        // each face whatever its size.
        Vector2[] uvs = { new(0, 1), new(0, 0), new(1, 0), new(1, 1) };
        for (int i = 0; i < 4; i++)
        {
            m.Positions.Add(corners[i]);
            m.Normals.Add(n);
            m.Colors.Add(color);
            m.Uvs.Add(uvs[i]);
        }
        m.Indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
    }

    /// <summary>A cylinder along y, <paramref name="height"/> tall, with caps.</summary>
    public static void AddCylinder(Mesh m, Vector3 center, float radius, float height, int sides, Color color, Quaternion? rotation = null)
    {
        var rot = rotation ?? Quaternion.Identity;
        float hy = height / 2;
        for (int i = 0; i < sides; i++)
        {
            // Fewer than 3 sides enclose no volume. Each side adds 12 unshared vertices, so 8
            // sides give 96.
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(MathF.Sin(a0) * radius, 0, MathF.Cos(a0) * radius);
            var p1 = new Vector3(MathF.Sin(a1) * radius, 0, MathF.Cos(a1) * radius);
            // One normal for the whole side, through the middle of its chord, so sides look
            // faceted. With 4 sides the first is about (0.71, 0, 0.71).
            var n = Vector3.Normalize((p0 + p1) / 2);
            Quad(m, center, rot, p0 + new Vector3(0, -hy, 0), p0 + new Vector3(0, hy, 0), p1 + new Vector3(0, hy, 0), p1 + new Vector3(0, -hy, 0), n, color);
            Tri(m, center, rot, new Vector3(0, hy, 0), p1 + new Vector3(0, hy, 0), p0 + new Vector3(0, hy, 0), Vector3.UnitY, color);
            Tri(m, center, rot, new Vector3(0, -hy, 0), p0 + new Vector3(0, -hy, 0), p1 + new Vector3(0, -hy, 0), -Vector3.UnitY, color);
        }
        m.MarkChanged();
    }

    /// <summary>A sphere of latitude and longitude bands.</summary>
    public static void AddSphere(Mesh m, Vector3 center, float radius, int bands, Color color)
    {
        for (int lat = 0; lat < bands; lat++)
        {
            // t runs from the +y pole (0) to the -y pole (pi), so 8 bands make 8 x 16 = 128 quads
            // and 512 vertices.
            float t0 = MathF.PI * lat / bands, t1 = MathF.PI * (lat + 1) / bands;
            for (int lon = 0; lon < bands * 2; lon++)
            {
                float f0 = MathF.Tau * lon / (bands * 2), f1 = MathF.Tau * (lon + 1) / (bands * 2);
                Vector3 P(float t, float f) => new(MathF.Sin(t) * MathF.Sin(f), MathF.Cos(t), MathF.Sin(t) * MathF.Cos(f));
                // At the +y pole a and b coincide, so one of the quad's two triangles has no area
                // there.
                var a = P(t0, f0); var b = P(t0, f1); var c = P(t1, f1); var d = P(t1, f0);
                int s = m.Positions.Count;
                foreach (var p in new[] { a, b, c, d })
                {
                    m.Positions.Add(center + p * radius);
                    // On a unit sphere the point is its own normal; neighbouring quads repeat it,
                    // so shading is smooth across their edges.
                    m.Normals.Add(p);
                    m.Colors.Add(color);
                    m.Uvs.Add(Vector2.Zero);
                }
                m.Indices.AddRange(new[] { s, s + 1, s + 2, s, s + 2, s + 3 });
            }
        }
        m.MarkChanged();
    }

    /// <summary>
    /// Corners go round the outline; the split runs along a-d, and those two are stored twice.
    /// </summary>
    static void Quad(Mesh m, Vector3 c, Quaternion r, Vector3 a, Vector3 b, Vector3 d, Vector3 e, Vector3 n, Color color)
    {
        Tri(m, c, r, a, b, d, n, color);
        Tri(m, c, r, a, d, e, n, color);
    }

    static void Tri(Mesh m, Vector3 c, Quaternion r, Vector3 a, Vector3 b, Vector3 d, Vector3 n, Color color)
    {
        int s = m.Positions.Count;
        // Not renormalised, so r must be a unit quaternion.
        var rn = Vector3.Transform(n, r);
        foreach (var p in new[] { a, b, d })
        {
            // Rotating before adding the centre turns the shape about its own middle, not the mesh
            // origin.
            m.Positions.Add(c + Vector3.Transform(p, r));
            m.Normals.Add(rn);
            m.Colors.Add(color);
            m.Uvs.Add(Vector2.Zero);
        }
        m.Indices.AddRange(new[] { s, s + 1, s + 2 });
    }
}
