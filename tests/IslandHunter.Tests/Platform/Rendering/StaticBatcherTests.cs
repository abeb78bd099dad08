/*
 * Checks that StaticBatcher.Combine merges the renderers under a root into fewer meshes without
 * changing what is seen. Place builds the props, and WorldCorners gives their vertices in world
 * space to compare with the batch. The tests cover placement, grouping by material and by cell,
 * and the winding of mirrored props.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

using IslandHunter.Tests.Platform.Geometry;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class StaticBatcherTests
{
    [Fact]
    public void Combine_PlacedMeshes_KeepTheirWorldPlacement()
    {
        using var w = new TestWorld();
        var wood = new Material("wood", Color.White);
        // The offset root makes the test fail if a batch uses the props' local placement and
        // leaves out the parent's.
        var root = new Node("props") { LocalPosition = new Vector3(100, 0, 0) };
        var mesh = Primitives.Box(Vector3.One, Color.White);
        var a = Place(root, mesh, wood, new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2, 1, 1));
        var b = Place(root, mesh, wood, new Vector3(-4, 0, 5), new Vector3(30, 0, 10), Vector3.One);
        // Listed as a's vertices, then b's, because the loop below compares by index: the batch
        // must keep both the order of the props and that of their vertices.
        var expected = WorldCorners(a).Concat(WorldCorners(b)).ToList();

        // Cells of 1000 put both props, near x = 101 and x = 96, in the same batch.
        var batches = StaticBatcher.Combine(root, 1000f);

        var batch = Assert.Single(batches);
        Assert.True(a.Batched && b.Batched);
        Assert.Equal(expected.Count, batch.Mesh!.VertexCount);
        for (int i = 0; i < expected.Count; i++)
            Assert.True(Vector3.Distance(expected[i], batch.Mesh.Positions[i]) < 1e-4f, $"vertex {i}: {expected[i]} vs {batch.Mesh.Positions[i]}");
        Assert.Equal(2 * mesh.TriangleCount, batch.Mesh.TriangleCount);
        Assert.Same(wood, batch.SharedMaterial);
        // The batch's node sits at the origin, so its mesh positions are already world positions.
        Assert.Equal(Vector3.Zero, batch.Node.Position);
    }

    [Fact]
    public void Combine_TwoMaterialsAndFarCells_MakeOneBatchEach()
    {
        using var w = new TestWorld();
        var wood = new Material("wood", Color.White);
        var stone = new Material("stone", Color.Gray);
        var root = new Node("props");
        var mesh = Primitives.Box(Vector3.One, Color.White);
        Place(root, mesh, wood, new Vector3(1, 0, 1), Vector3.Zero, Vector3.One);
        Place(root, mesh, wood, new Vector3(2, 0, 2), Vector3.Zero, Vector3.One);
        Place(root, mesh, stone, new Vector3(3, 0, 3), Vector3.Zero, Vector3.One);
        // Same wood, but at x = 200 it lies in another 64-unit cell than the props at 1 to 3, so
        // it needs a batch of its own.
        Place(root, mesh, wood, new Vector3(200, 0, 3), Vector3.Zero, Vector3.One);

        var batches = StaticBatcher.Combine(root, 64f);

        Assert.Equal(3, batches.Count);
        // The first count finds the near wood pair by its doubled vertices and the second the
        // stone, one each; the lone far wood is the third batch.
        Assert.Equal(2, batches.Count(r => r.SharedMaterial == wood && r.Mesh!.VertexCount == 2 * mesh.VertexCount) + batches.Count(r => r.SharedMaterial == stone));
    }

    [Fact]
    public void Combine_MirroredNode_KeepsFacesPointingOut()
    {
        using var w = new TestWorld();
        var root = new Node("props");
        // A scale of -1 on one axis turns the triangles' winding round, so Combine has to reverse
        // their index order to keep them facing out.
        Place(root, Primitives.Box(Vector3.One, Color.White), new Material("m", Color.White), Vector3.Zero, Vector3.Zero, new Vector3(-1, 1, 1));

        var batch = Assert.Single(StaticBatcher.Combine(root));

        MeshChecks.AssertWoundWithNormals(batch.Mesh!);
        // Needed beside the winding check, which a box with both winding and normals turned inward
        // would pass.
        MeshChecks.AssertNormalsPointAwayFrom(batch.Mesh!, Vector3.Zero);
    }

    /// <summary>
    /// The pose is set after parenting, so pos, euler and scale are relative to root.
    /// </summary>
    static MeshRenderer Place(Node root, Mesh mesh, Material material, Vector3 pos, Vector3 euler, Vector3 scale)
    {
        var n = new Node("prop");
        n.SetParent(root, false);
        n.LocalPosition = pos;
        n.LocalEulerAngles = euler;
        n.LocalScale = scale;
        return n.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { material } });
    }

    static IEnumerable<Vector3> WorldCorners(MeshRenderer r) => r.Mesh!.Positions.Select(r.Node.TransformPoint);
}
