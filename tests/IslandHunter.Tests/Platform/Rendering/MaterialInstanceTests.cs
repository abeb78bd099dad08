/*
 * Checks how a renderer keeps its own material apart from the one it shares. Reading Material or
 * Materials puts a private copy in the renderer's slot, so painting it leaves other renderers
 * alone. Assigning SharedMaterials puts the shared object back, and changes to it show again.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class MaterialInstanceTests
{
    [Fact]
    public void Materials_PaintingOneVehicle_LeavesTheOthersAlone()
    {
        using var w = new TestWorld();
        var paint = new Material("paint", Color.White);
        var a = new Node("car a").AddComponent(new MeshRenderer { SharedMaterials = new[] { paint } });
        var b = new Node("car b").AddComponent(new MeshRenderer { SharedMaterials = new[] { paint } });

        // The read alone swaps the copy into the slot, so from here a.SharedMaterial returns the
        // copy too, while b still holds paint.
        a.Material!.Color = Color.Red;

        Assert.Equal(Color.White, paint.Color);
        Assert.Same(paint, b.SharedMaterial);
        Assert.NotSame(paint, a.SharedMaterial);
        Assert.Equal(Color.Red, a.SharedMaterials[0].Color);
        // Asking again gives the same instance, not a fresh copy.
        Assert.Same(a.Materials[0], a.Material);
    }

    [Fact]
    public void SharedMaterials_ChangingTheShared_ReachesEveryRendererWithoutInstances()
    {
        using var w = new TestWorld();
        var paint = new Material("paint", Color.White);
        var a = new Node("a").AddComponent(new MeshRenderer { SharedMaterials = new[] { paint } });
        var b = new Node("b").AddComponent(new MeshRenderer { SharedMaterials = new[] { paint } });
        _ = a.Material;
        // Drops the copy made by the read above; without this, a would stay white when paint turns
        // blue.
        a.SharedMaterials = new[] { paint };

        paint.Color = Color.Blue;

        Assert.Equal(Color.Blue, a.SharedMaterial!.Color);
        Assert.Equal(Color.Blue, b.SharedMaterial!.Color);
    }
}
