using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Static batching: many small meshes that never move (trees, rocks, props) become one mesh per material and
/// per ground cell, with every vertex already at its world place. The original renderers stay (colliders and
/// searches still find their nodes) but are marked <see cref="MeshRenderer.Batched"/> and are no longer drawn.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Most vertices in one batch, so that 16-bit indices reach every vertex.</summary>
    public const int MaxVertices = 65000;

    /// <summary>
    /// Combines the active mesh renderers under <paramref name="root"/> (itself included) into new nodes at the scene
    /// root, grouped by shared material and by square ground cells of <paramref name="cellSize"/> metres, so that
    /// frustum culling and the draw distance still drop the far cells. Renderers with a stand-in mesh give their
    /// batch a stand-in made of those (the others' own meshes), switched at the nearest of their distances.
    /// Returns the batch renderers.
    /// </summary>
    public static List<MeshRenderer> Combine(Node root, float cellSize = 64f)
    {
        var groups = new Dictionary<(Material, int, int, bool), List<MeshRenderer>>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Batched || r.Mesh is null || r.SharedMaterial is null || !r.Enabled) continue;
            var c = r.WorldBounds.Center;
            var key = (r.SharedMaterial, (int)MathF.Floor(c.X / cellSize), (int)MathF.Floor(c.Z / cellSize), r.Detail);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        var batches = new List<MeshRenderer>();
        foreach (var (key, list) in groups)
        {
            Mesh? mesh = null, lod = null;
            float lodDistance = float.MaxValue;
            foreach (var r in list)
            {
                if (mesh is null || mesh.VertexCount + r.Mesh!.VertexCount > MaxVertices)
                {
                    if (mesh is not null) batches.Add(MakeBatch(mesh, lod, lodDistance, key.Item1, key.Item4, root.Layer));
                    mesh = new Mesh($"batch {key.Item1.Name} {key.Item2},{key.Item3}");
                    lod = new Mesh($"batch {key.Item1.Name} {key.Item2},{key.Item3} far");
                    lodDistance = float.MaxValue;
                }
                var world = r.Node.LocalToWorld;
                mesh.Append(r.Mesh!, world, Color.White);
                lod!.Append(r.LodMesh ?? r.Mesh!, world, Color.White);
                if (r.LodMesh is not null) lodDistance = MathF.Min(lodDistance, r.LodDistance);
                r.Batched = true;
            }
            if (mesh is not null) batches.Add(MakeBatch(mesh, lod, lodDistance, key.Item1, key.Item4, root.Layer));
        }
        return batches;
    }

    static MeshRenderer MakeBatch(Mesh mesh, Mesh? lod, float lodDistance, Material material, bool detail, int layer)
    {
        mesh.MarkChanged();
        lod?.MarkChanged();
        var node = new Node(mesh.Name) { Layer = layer };
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { material };
        r.Detail = detail;
        if (lodDistance < float.MaxValue) { r.LodMesh = lod; r.LodDistance = lodDistance; }
        return r;
    }
}
