using System.Numerics;

namespace IslandHunter.Platform.Geometry;

/// <summary>
/// Triangle mesh data in the engine's left-handed space: positions, normals, vertex colours, texture
/// coordinates and clockwise-wound triangles (seen from the side the normal points to). One sub-mesh per material.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name) => Name = name;

    public string Name { get; }
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Color> Colors { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<int> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Bumped on change; the renderer re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>Renderer-owned handle.</summary>
    public object? BackendData { get; set; }

    int boundsVersion = -1;
    int boundsCount = -1;
    (Vector3 Min, Vector3 Max) bounds;

    public void MarkChanged() => Version++;

    /// <summary>The box around the positions (zero when empty), cached until the next <see cref="MarkChanged"/>.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (boundsVersion == Version && boundsCount == Positions.Count) return bounds;
        boundsVersion = Version;
        boundsCount = Positions.Count;
        if (Positions.Count == 0) return bounds = (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return bounds = (min, max);
    }

    /// <summary>Appends one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>
    /// Appends a triangle, wound clockwise when seen from the side its vertex normals point to: if a, b, c
    /// turn the other way, b and c are swapped.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = Positions[a];
        var face = Vector3.Cross(Positions[b] - pa, Positions[c] - pa);
        var n = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, n) < 0) (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Appends everything of <paramref name="other"/>, moved by <paramref name="transform"/> (row vectors), with its colours tinted.</summary>
    public void Append(Mesh other, in Matrix4x4 transform, Color tint)
    {
        int start = Positions.Count;
        bool mirror = transform.GetDeterminant() < 0;
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (int i = 0; i < other.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(other.Positions[i], transform));
            var n = i < other.Normals.Count ? Vector3.TransformNormal(other.Normals[i], normalMatrix) : Vector3.UnitY;
            Normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            Colors.Add(i < other.Colors.Count ? other.Colors[i] * tint : tint);
            Uvs.Add(i < other.Uvs.Count ? other.Uvs[i] : Vector2.Zero);
        }
        for (int i = 0; i + 2 < other.Indices.Count; i += 3)
        {
            Indices.Add(start + other.Indices[i]);
            Indices.Add(start + other.Indices[mirror ? i + 2 : i + 1]);
            Indices.Add(start + other.Indices[mirror ? i + 1 : i + 2]);
        }
    }
}
