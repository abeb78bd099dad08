/*
 * Checks ray casts, sphere casts and overlap queries against a lane of three boxes, and ray casts
 * against a wavy height field. Every test opens a TestWorld before it builds its colliders, and
 * the static World is then what the queries read. Lane also names the "Props" layer, so it has to
 * run before a mask is looked up by that name. Expected distances come from the near faces of the
 * boxes, not their centres.
 */
using System.Numerics;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;
using Random = System.Random;

namespace IslandHunter.Tests.Platform.Physics;

public class QueryTests
{
    // Along +x from the origin: a trigger at 2 m, a box on the "Props" layer at 4 m, a plain box at 6 m.
    static void Lane()
    {
        World.Layers.Name(8, "Props");
        // Each box is 0.5 m deep along x, so the near faces stand at 1.75, 3.75 and 5.75 m, which
        // are the distances the tests expect.
        Box("Trigger", new Vector3(2, 0, 0), new Vector3(0.5f, 1, 1)).IsTrigger = true;
        Box("Prop", new Vector3(4, 0, 0), new Vector3(0.5f, 1, 1)).Layer = 8;
        Box("Plain", new Vector3(6, 0, 0), new Vector3(0.5f, 1, 1));
    }

    [Theory]
    [InlineData("all", false, "Prop", 3.75f)]
    [InlineData("all", true, "Trigger", 1.75f)]
    [InlineData("Default", false, "Plain", 5.75f)]
    [InlineData("Default", true, "Trigger", 1.75f)]
    [InlineData("Props", false, "Prop", 3.75f)]
    [InlineData("none", true, null, 0f)]
    public void RayCast_LayerMaskAndTriggerChoice_PickTheFirstHit(string layers, bool hitTriggers, string? expected, float distance)
    {
        using var w = new TestWorld();
        Lane();
        int mask = layers switch { "all" => PhysicsLayers.All, "none" => 0, _ => World.Layers.Mask(layers) };

        // The direction is 3 long, yet the expected distances are in metres: a hit on the prop
        // must read 3.75, not 1.25.
        bool hit = World.RayCast(Vector3.Zero, new Vector3(3, 0, 0), out var h, 100f, mask, hitTriggers);

        Assert.Equal(expected is not null, hit);
        if (!hit) return;
        Assert.Equal(expected, h.Node.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), h.Point);
        Assert.Equal(-Vector3.UnitX, h.Normal);
    }

    [Fact]
    public void RayCastAll_ReturnsEachColliderOnceNearestFirst_AndARayFromInsideSkipsItsOwnCollider()
    {
        using var w = new TestWorld();
        Lane();
        var hits = new List<RayHit>();

        Assert.Equal(3, World.RayCastAll(new Vector3(-1, 0, 0), Vector3.UnitX, hits, 100f, hitTriggers: true));
        Assert.Equal(new[] { "Trigger", "Prop", "Plain" }, hits.Select(h => h.Node.Name));

        // The start lies inside the prop, which spans 3.75 to 4.25, so the plain box behind it is
        // the first hit.
        Assert.True(World.RayCast(new Vector3(4, 0, 0), Vector3.UnitX, out var fromInside, 100f));
        Assert.Equal("Plain", fromInside.Node.Name);
        // A reach of 1.7 m ends 5 cm short of the trigger's face.
        Assert.False(World.RayCast(Vector3.Zero, Vector3.UnitX, 1.7f, hitTriggers: true));
    }

    [Fact]
    public void RayCast_DownOntoTheGround_HitsTheDrawnTriangleAndItsNormal()
    {
        using var w = new TestWorld();
        var ground = Ground(16, (x, z) => MathF.Sin(x * 0.9f) * 2f + z * z * 0.05f);
        // The fixed seed repeats the same 200 points, so a failure can be reproduced.
        var rng = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            float x = (float)rng.NextDouble() * 15f - 7.5f, z = (float)rng.NextDouble() * 15f - 7.5f;
            Assert.True(World.RayCast(new Vector3(x, 50, z), -Vector3.UnitY, out var hit, 100f));
            Assert.Equal(ground.HeightAt(x, z), hit.Point.Y, 1e-3f);
            Assert.True(Vector3.Distance(ground.NormalAt(x, z), hit.Normal) < 1e-3f, $"{hit.Normal} at {x},{z}");
            // A slanted ray lands on the same surface.
            Assert.True(World.RayCast(new Vector3(x - 20, 60, z + 10), new Vector3(20, hit.Point.Y - 60, -10), out var slanted, 200f));
            // The slope may catch this ray before it gets to the point aimed at, so the height is
            // compared where it landed.
            Assert.Equal(ground.HeightAt(slanted.Point.X, slanted.Point.Z), slanted.Point.Y, 1e-3f);
        }
        Assert.False(World.RayCast(new Vector3(0, -20, 0), Vector3.UnitY, 100f), "the ground is solid from above only");
    }

    [Fact]
    public void SphereCastAndOverlapSphere_FindWhatABallTouches()
    {
        using var w = new TestWorld();
        FlatGround();
        Lane();
        // The ball starts in the ground, which does not count, and skips the trigger.
        Assert.True(World.SphereCast(new Vector3(0, 0.3f, 0), 0.5f, Vector3.UnitX, out var hit, 20f));
        Assert.Equal("Prop", hit.Node.Name);
        // The prop's face is at 3.75 and the ball's radius is 0.5, so its centre stops at 3.25.
        Assert.Equal(3.25f, hit.Distance, 2);

        var found = new List<Collider>();
        // The sphere spans x from 2 to 4, which reaches the trigger and the prop but not the plain
        // box at 5.75.
        Assert.Equal(3, World.OverlapSphere(new Vector3(3, 0, 0), 1f, found, hitTriggers: true));
        Assert.Equal(new[] { "Ground", "Prop", "Trigger" }, found.Select(c => c.Node.Name).Order());
        Assert.Equal(2, World.OverlapSphere(new Vector3(3, 0, 0), 1f, found));
        // The list is reused; taking just the returned count keeps entries of an earlier query out
        // of the comparison.
        Assert.Equal(new[] { "Ground" }, found.Take(World.OverlapSphere(new Vector3(10, 0.2f, 0), 0.5f, found)).Select(c => c.Node.Name));
    }
}
