/*
 * Checks how rigid bodies fall, rest, take forces and pick up colliders. Each test builds a node
 * with its collider first and adds the body after it, then advances the world and reads the body
 * or the node's position. The force tests switch gravity off, so that the velocity they read comes
 * from the applied force alone.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;

namespace IslandHunter.Tests.Platform.Physics;

public class RigidBodyTests
{
    [Fact]
    public void Body_DroppedOnHillyGround_ComesToRestOnIt()
    {
        using var w = new TestWorld();
        var ground = Ground(40, (x, z) => 0.08f * x + 0.3f * MathF.Sin(z * 0.5f));
        var node = new Node("Crate") { LocalPosition = new Vector3(1.2f, 6, 0.7f), LocalEulerAngles = new Vector3(20, 30, 10) };
        node.AddComponent(new BoxCollider { Size = new Vector3(1, 0.6f, 1.4f), Friction = 0.8f });
        var body = node.AddComponent(new RigidBody { Mass = 20 });

        w.Run(8f, 0.02f);

        Assert.True(body.IsSleeping, $"still moving at {body.Velocity}");
        var p = node.Position;
        // Walks the eight corners of the box by the bits of i: bit 0 picks x = ±0.5, bit 1 y =
        // ±0.3 and bit 2 z = ±0.7, so i = 5 is (0.5, -0.3, 0.7). The smallest gap to the ground is
        // the resting contact, and a negative one means the crate has sunk in.
        var lowest = Enumerable.Range(0, 8).Select(i => node.TransformPoint(new Vector3(i % 2 - 0.5f, (i / 2 % 2) * 0.6f - 0.3f, (i / 4) * 1.4f - 0.7f)))
            .Select(c => c.Y - ground.HeightAt(c.X, c.Z)).Min();
        Assert.InRange(lowest, -0.03f, 0.01f);
        Assert.True(Vector3.Distance(new Vector3(p.X, 0, p.Z), new Vector3(1.2f, 0, 0.7f)) < 2f, $"slid away to {p}");
    }

    /// <summary>
    /// Force gives amount × 0.02 / mass, so 500 N on 4 kg is 2.5 m/s. Acceleration leaves out the
    /// mass, Impulse leaves out the time step, and VelocityChange leaves out both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 500f, 1f, 10f)]
    [InlineData(ForceMode.Force, 500f, 4f, 2.5f)]
    [InlineData(ForceMode.Acceleration, 50f, 4f, 1f)]
    [InlineData(ForceMode.Impulse, 6f, 3f, 2f)]
    [InlineData(ForceMode.VelocityChange, 6f, 3f, 6f)]
    public void AddForce_EachMode_ChangesTheVelocityByItsRule(ForceMode mode, float amount, float mass, float expectedSpeed)
    {
        using var w = new TestWorld();
        World.Gravity = Vector3.Zero;
        var node = new Node("Ball") { LocalPosition = new Vector3(0, 10, 0) };
        node.AddComponent(new SphereCollider { Radius = 0.3f });
        var body = node.AddComponent(new RigidBody { Mass = mass, AngularDrag = 0 });

        body.AddForce(Vector3.UnitY * amount, mode);
        World.Step(0.02f);
        // The second step shows that the force was used up in the first; were it kept, 500 N on 1
        // kg would reach 20 m/s instead of 10.
        World.Step(0.02f);

        Assert.Equal(expectedSpeed, body.Velocity.Y, 2);
        Assert.True(node.Position.Y > 10f);
    }

    [Fact]
    public void AddForceAtPosition_OffCentre_SpinsTheBody_AndPointVelocityAddsTheSpin()
    {
        using var w = new TestWorld();
        World.Gravity = Vector3.Zero;
        var node = new Node("Plank");
        node.AddComponent(new BoxCollider { Size = new Vector3(2, 0.2f, 0.4f) });
        var body = node.AddComponent(new RigidBody { Mass = 2, AngularDrag = 0 });

        body.AddForceAtPosition(new Vector3(0, 10, 0), new Vector3(1, 0, 0), ForceMode.Impulse);

        // An impulse of 10 on 2 kg gives 5 m/s wherever it acts; the 1 m lever arm along x only
        // adds spin about +z.
        Assert.Equal(5f, body.Velocity.Y, 3);
        Assert.True(body.AngularVelocity.Z > 1f, $"{body.AngularVelocity}");
        var tip = body.GetPointVelocity(new Vector3(1, 0, 0));
        var tail = body.GetPointVelocity(new Vector3(-1, 0, 0));
        Assert.True(tip.Y > 5f && tail.Y < 5f, $"{tip} {tail}");
        // The spin adds at one end what it takes away at the other, so the mean of both ends is
        // the body's own velocity.
        Assert.Equal(5f, (tip.Y + tail.Y) / 2, 3);
    }

    [Fact]
    public void Body_AddedToANodeWithAColliderAtRunTime_TakesItAlongAndFalls_AndStopsAtTheGround()
    {
        using var w = new TestWorld();
        FlatGround();
        var node = new Node("Carcass") { LocalPosition = new Vector3(0, 3, 0) };
        var col = node.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 0.8f, 0.6f) });
        w.Run(0.5f);
        // Without a body the collider hangs where it was put, since gravity moves bodies only.
        Assert.Equal(3f, node.Position.Y);
        Assert.Null(col.AttachedBody);

        var body = node.AddComponent<RigidBody>();
        Assert.Same(body, col.AttachedBody);
        w.Run(3f);
        // The box is 0.8 m high, so its centre rests about 0.4 m up, less a little sinking.
        Assert.InRange(node.Position.Y, 0.37f, 0.41f);

        Component.Destroy(body);
        Assert.Null(col.AttachedBody);
        // Removing the body must not take the collider out of the queries as well.
        Assert.True(World.RayCast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("Carcass", hit.Node.Name);
    }
}
