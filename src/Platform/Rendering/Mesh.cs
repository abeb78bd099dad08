using System.Numerics;

namespace IslandHunter.Platform.Rendering;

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

    public void MarkChanged() => Version++;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }
}
