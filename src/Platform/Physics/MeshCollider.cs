using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// The triangles of a <see cref="Mesh"/> (scaled, turned and placed by the node) as static scenery: rocks,
/// jetties, walls. It blocks from both sides; it cannot move with a rigid body (a body ignores it, with a log line).
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    internal override void CreateProxies()
    {
        if (Mesh is null) return;
        for (int t = 0; t < Mesh.TriangleCount; t++) Proxies.Add(new ShapeProxy(this, ProxyKind.Triangle));
    }

    internal override void UpdateProxies()
    {
        if (Mesh is null) return;
        var pos = Mesh.Positions; var idx = Mesh.Indices;
        for (int t = 0; t < Proxies.Count; t++)
            Proxies[t].SetTriangle(Node.TransformPoint(pos[idx[3 * t]]), Node.TransformPoint(pos[idx[3 * t + 1]]), Node.TransformPoint(pos[idx[3 * t + 2]]));
    }

    internal override RigidBodyShape? CreateShape() => null;

    /// <summary>The triangles in the node's frame with its scale applied, for a static simulation body at the node's pose.</summary>
    internal List<RigidBodyShape> CreateTriangleShapes()
    {
        var shapes = new List<RigidBodyShape>();
        if (Mesh is null || Mesh.TriangleCount == 0) return shapes;
        if (Body is not null) Log.Warning($"Physics: the mesh collider on {Node.Name} cannot move with a rigid body; it stays where it is");
        var scale = WorldScale;
        var verts = new JVector[Mesh.VertexCount];
        for (int i = 0; i < verts.Length; i++) verts[i] = (Mesh.Positions[i] * scale).ToJ();
        var mesh = new TriangleMesh(verts, Mesh.Indices.ToArray(), ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
        return shapes;
    }
}
