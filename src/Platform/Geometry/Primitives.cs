using System.Numerics;

namespace IslandHunter.Platform.Geometry;

/// <summary>
/// Mesh primitives of the art kit, centred on the origin, with outward normals and clockwise winding seen from
/// outside (the engine's left-handed convention). Each takes a vertex colour so models can be coloured per part;
/// the Add forms append a placed and turned copy to an existing mesh so a model is one mesh.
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
    public static void AddBox(Mesh mesh, Vector3 center, Vector3 size, Color color) =>
        AddBox(mesh, center, size, color, Quaternion.Identity);

    public static void AddBox(Mesh mesh, Vector3 center, Vector3 size, Color color, Quaternion rotation)
    {
        var h = size / 2;
        // Each face: its normal, then two in-face axes u and v with u x v = -normal (clockwise in a left-handed space).
        AddFace(mesh, center, rotation, h, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, color);
        AddFace(mesh, center, rotation, h, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, color);
        AddFace(mesh, center, rotation, h, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, color);
        AddFace(mesh, center, rotation, h, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, color);
        AddFace(mesh, center, rotation, h, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, color);
        AddFace(mesh, center, rotation, h, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, color);
        mesh.MarkChanged();
    }

    static void AddFace(Mesh m, Vector3 c, Quaternion r, Vector3 h, Vector3 n, Vector3 u, Vector3 v, Color color)
    {
        var fc = n * h;
        var du = u * h;
        var dv = v * h;
        var rn = Vector3.Transform(n, r);
        int a = m.AddVertex(c + Vector3.Transform(fc - du - dv, r), rn, color, new(0, 1));
        int b = m.AddVertex(c + Vector3.Transform(fc - du + dv, r), rn, color, new(0, 0));
        int d = m.AddVertex(c + Vector3.Transform(fc + du + dv, r), rn, color, new(1, 0));
        int e = m.AddVertex(c + Vector3.Transform(fc + du - dv, r), rn, color, new(1, 1));
        m.AddTriangle(a, b, d);
        m.AddTriangle(a, d, e);
    }

    /// <summary>A flat rectangle in the xz plane facing up, split into <paramref name="cells"/> squares a side.</summary>
    public static Mesh Plane(Vector2 size, Color color, int cells = 1, string name = "plane")
    {
        var m = new Mesh(name);
        cells = Math.Max(1, cells);
        int row = cells + 1;
        for (int j = 0; j <= cells; j++)
            for (int i = 0; i <= cells; i++)
            {
                float u = i / (float)cells, v = j / (float)cells;
                m.AddVertex(new((u - 0.5f) * size.X, 0, (v - 0.5f) * size.Y), Vector3.UnitY, color, new(u, 1 - v));
            }
        for (int j = 0; j < cells; j++)
            for (int i = 0; i < cells; i++)
            {
                int a = j * row + i;
                m.AddTriangle(a, a + row, a + row + 1);
                m.AddTriangle(a, a + row + 1, a + 1);
            }
        m.MarkChanged();
        return m;
    }

    public static Mesh Sphere(float radius, Color color, int bands = 8, string name = "sphere")
    {
        var m = new Mesh(name);
        AddSphere(m, Vector3.Zero, radius, bands, color);
        return m;
    }

    public static Mesh Cylinder(float radius, float height, Color color, int sides = 10, string name = "cylinder")
    {
        var m = new Mesh(name);
        AddCylinder(m, Vector3.Zero, radius, height, sides, color);
        return m;
    }

    public static Mesh Cone(float radius, float height, Color color, int sides = 10, string name = "cone")
    {
        var m = new Mesh(name);
        AddCone(m, Vector3.Zero, radius, height, sides, color);
        return m;
    }

    public static Mesh Capsule(float radius, float height, Color color, int sides = 10, string name = "capsule")
    {
        var m = new Mesh(name);
        AddCapsule(m, Vector3.Zero, radius, height, sides, color);
        return m;
    }

    public static Mesh RoundedBox(Vector3 size, float radius, Color color, string name = "rounded box")
    {
        var m = new Mesh(name);
        AddRoundedBox(m, Vector3.Zero, size, radius, color);
        return m;
    }
}
