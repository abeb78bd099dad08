using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// What every prop builder shares: placing a shared mesh on a new node (with its stand-in for far away), picking
/// a variant, a turn and a size from a seed, and the two-sided leaf panels of fronds and ferns.
/// </summary>
public static class PropKit
{
    /// <summary>Props further than this many metres (times the quality level's stand-in scale: 60 m at High, 30 m at Low) show their stand-in.</summary>
    public const float FarDistance = 60f;

    /// <summary>A node named <paramref name="name"/> drawing <paramref name="mesh"/> (and <paramref name="far"/> from afar).</summary>
    public static Node Place(string name, Mesh mesh, Mesh? far, Vector3 position, float yaw, float scale, bool detail = false, Material? material = null)
    {
        var node = new Node(name) { LocalPosition = position, LocalEulerAngles = new Vector3(0, yaw, 0), LocalScale = new Vector3(scale) };
        Draw(node, mesh, far, detail, material);
        return node;
    }

    /// <summary>Adds a renderer of <paramref name="mesh"/> to <paramref name="node"/>.</summary>
    public static MeshRenderer Draw(Node node, Mesh mesh, Mesh? far = null, bool detail = false, Material? material = null)
    {
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { material ?? Palette.VertexLit };
        r.Detail = detail;
        r.LodMesh = far;
        r.LodDistance = FarDistance;
        return r;
    }

    /// <summary>A child node of <paramref name="parent"/> at a local place and turn, drawing <paramref name="mesh"/>.</summary>
    public static Node Part(Node parent, string name, Mesh mesh, Vector3 position, Vector3 euler = default, Material? material = null)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = position;
        node.LocalEulerAngles = euler;
        Draw(node, mesh, material: material);
        return node;
    }

    public static Mesh Make(string name, Action<Mesh> build)
    {
        var m = new Mesh(name);
        build(m);
        m.MarkChanged();
        return m;
    }

    /// <summary>A repeatable number generator for one prop: the same seed and salt give the same numbers.</summary>
    public static System.Random Random(int seed, int salt) => new(unchecked(seed * 7919 + salt * 104729));

    /// <summary>One of <paramref name="count"/> variants for <paramref name="seed"/>.</summary>
    public static int Variant(int seed, int count) => (int)((uint)unchecked(seed * 2654435761u) % (uint)count);

    /// <summary>A turn in degrees for <paramref name="seed"/>.</summary>
    public static float Yaw(int seed) => (uint)unchecked(seed * 40503u + 17u) % 3600u / 10f;

    /// <summary>A size factor between <paramref name="min"/> and <paramref name="max"/> for <paramref name="seed"/>.</summary>
    public static float Scale(int seed, float min, float max) => min + (max - min) * ((uint)unchecked(seed * 1103515245u + 12345u) % 1000u / 999f);

    /// <summary>One triangle with an upper side and an underside, each wound to face its own way.</summary>
    public static void Panel(Mesh m, Vector3 a, Vector3 b, Vector3 c, Color top, Color under)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-12f) return;
        var n = Vector3.Normalize(cross);
        if (n.Y < 0) n = -n;
        m.AddTriangle(m.AddVertex(a, n, top), m.AddVertex(b, n, top), m.AddVertex(c, n, top));
        m.AddTriangle(m.AddVertex(a, -n, under), m.AddVertex(b, -n, under), m.AddVertex(c, -n, under));
    }

    /// <summary>
    /// A lumpy faceted stone: an ellipsoid pushed in and out by a seeded wobble, each face coloured between
    /// <paramref name="dark"/> (facing down) and <paramref name="light"/> (facing up), optionally with
    /// <paramref name="top"/> (moss, ash) on the faces that look at the sky.
    /// </summary>
    public static Mesh Stone(string name, Vector3 radii, int bands, Color light, Color dark, int seed, float roughness = 0.2f, Color? top = null)
    {
        var m = new Mesh(name + " lumps");
        Primitives.AddEllipsoid(m, new Vector3(0, radii.Y * 0.55f, 0), radii, bands, Color.White, Quaternion.Identity);
        float a = seed * 1.7f, b = seed * 2.3f, c = seed * 0.9f;
        Primitives.Displace(m, p => p * roughness * MathF.Sin(p.X * 4.3f + a) * MathF.Cos(p.Z * 3.7f + b) + new Vector3(0, roughness * 0.3f * MathF.Sin(p.X * 2.9f + c), 0));
        var f = Primitives.Faceted(m, name);
        for (int i = 0; i < f.VertexCount; i += 3)
        {
            float up = f.Normals[i].Y;
            var col = Color.Lerp(dark, light, up * 0.5f + 0.5f);
            if (top is { } t && up > 0.55f) col = Color.Lerp(col, t, IslandShape.Smooth(0.55f, 0.85f, up));
            f.Colors[i] = f.Colors[i + 1] = f.Colors[i + 2] = col;
        }
        return f;
    }
}
