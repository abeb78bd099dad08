using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;

namespace IslandHunter.Tests.Platform.Physics;

/// <summary>What crowds of animals rely on: query-only hit boxes, controllers that skip their own colliders and leave the simulation, the cheap move over open ground.</summary>
public class QueryOnlyAndCrowdTests
{
    [Fact]
    public void QueryOnlyCollider_IsHitByRaysButWalkersBodiesAndTriggersPassThrough()
    {
        using var w = new TestWorld();
        FlatGround();
        var wall = Box("HitBox", new Vector3(2, 1, 0), new Vector3(0.4f, 2f, 4f));
        wall.QueryOnly = true;
        var journal = new List<string>();
        var pad = Box("Pad", new Vector3(2, 1, 0), new Vector3(1f, 2f, 1f));
        pad.IsTrigger = true;
        pad.Node.AddComponent(new ContactLog { Journal = journal });
        var ball = new Node("Ball") { LocalPosition = new Vector3(2, 4, 1.5f) };
        ball.AddComponent(new SphereCollider { Radius = 0.3f });
        ball.AddComponent(new RigidBody { Mass = 2 });
        var walker = Walker(new Vector3(-1, 0, 0));

        Assert.True(World.RayCast(new Vector3(2, 1, -5), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(wall, hit.Collider);
        Walk(w, walker, new Vector3(3, 0, 0), 2f);

        Assert.True(walker.Node.Position.X > 4f, $"the walker stopped at {walker.Node.Position}");
        Assert.InRange(ball.Position.Y, 0.2f, 0.4f);
        Assert.Contains("Pad:begin:Walker", journal);
        Assert.DoesNotContain(journal, e => e.EndsWith(":HitBox"));
    }

    [Fact]
    public void Controller_AmongItsOwnNodesColliders_MovesAsIfTheyWereNotThere()
    {
        using var w = new TestWorld();
        FlatGround();
        var walker = Walker(Vector3.Zero);
        // A solid box round the walker's own middle, on a child node: its own body, not something in its way.
        var torso = new Node("Torso") { LocalPosition = new Vector3(0, 1f, 0) };
        torso.SetParent(walker.Node, false);
        torso.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.6f, 1.6f) });
        Walk(w, walker, new Vector3(2, 0, 0), 1f);

        Assert.InRange(walker.Node.Position.X, 1.9f, 2.05f);
        Assert.InRange(walker.Node.Position.Y, -0.01f, 0.05f);
    }

    [Fact]
    public void Controller_NotSolidToBodies_LetsAFallingBallThrough()
    {
        using var w = new TestWorld();
        FlatGround();
        var walker = Walker(Vector3.Zero);
        walker.SolidToBodies = false;
        var ball = new Node("Ball") { LocalPosition = new Vector3(0, 5, 0) };
        ball.AddComponent(new SphereCollider { Radius = 0.3f });
        var body = ball.AddComponent(new RigidBody { Mass = 2 });
        for (int i = 0; i < 120; i++) { w.Step(); walker.Move(new Vector3(0, -0.02f, 0)); }

        Assert.InRange(body.Position.Y, 0.2f, 0.4f);
    }

    // The same walk over the ground alone and over it with a second ground deep below, which leaves every move
    // to the sweeps: both must end in the same place.
    [Theory]
    [InlineData(0f)]
    [InlineData(15f)]
    [InlineData(30f)]
    [InlineData(40f)]
    public void Move_OverOpenGround_EndsWhereTheSweptMoveEnds(float degrees)
    {
        float tan = MathF.Tan(degrees * MathF.PI / 180f);
        Vector3 Walked(bool swept)
        {
            using var w = new TestWorld();
            Ground(80, (x, z) => MathF.Max(0, x - 2f) * tan + 0.3f * MathF.Sin(z * 0.7f));
            if (swept) Ground(80, (_, _) => -50f);
            var cc = Walker(new Vector3(-2, 0.6f, 0));
            Walk(w, cc, new Vector3(3f, 0, 0.4f), 3f);
            return cc.Node.Position;
        }

        var open = Walked(false);
        var swept = Walked(true);
        Assert.True(Vector3.Distance(open, swept) < 0.04f, $"over open ground {open}, swept {swept}");
        Assert.True(open.X > 6f, $"only got to {open}");
    }

    // A trunk just off the walker's path: over open ground the walker steps round it, and ends where the sweeps,
    // which slide it round, leave it (a second ground deep below hands every move to them).
    [Theory]
    [InlineData(0.15f)]
    [InlineData(-0.4f)]
    public void Move_PastATrunk_GoesRoundItAsTheSweptMoveDoes(float offset)
    {
        (Vector3 End, bool Touched) Walked(bool swept)
        {
            using var w = new TestWorld();
            FlatGround();
            if (swept) Ground(40, (_, _) => -50f);
            var trunk = new Node("Trunk") { LocalPosition = new Vector3(3, 0, offset) };
            trunk.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 5f, Center = new Vector3(0, 2.5f, 0) });
            var cc = Walker(Vector3.Zero);
            bool touched = false;
            for (int i = 0; i < 150; i++)
            {
                Walk(w, cc, new Vector3(2.5f, 0, 0), Dt);
                touched |= (cc.Flags & CollisionFlags.Sides) != 0;
            }
            return (cc.Node.Position, touched);
        }

        var open = Walked(false);
        var swept = Walked(true);
        Assert.True(open.Touched && swept.Touched);
        Assert.True(open.End.X > 5f, $"stuck at {open.End}");
        Assert.True(Vector3.Distance(open.End, swept.End) < 0.1f, $"over open ground {open.End}, swept {swept.End}");
    }

    [Fact]
    public void Move_PushedOutOfANeighbourStandingOverIt_StaysOnTheGround()
    {
        using var w = new TestWorld();
        FlatGround();
        // A second ground deep below leaves the moves to the sweeps, whose push out of the neighbour is downwards.
        Ground(40, (_, _) => -50f);
        CharacterController Small(string name, Vector3 feet) =>
            new Node(name) { LocalPosition = feet }.AddComponent(new CharacterController { Radius = 0.25f, Height = 0.5f, Center = new Vector3(0, 0.25f, 0) });
        var below = Small("Below", new Vector3(0, 0.02f, 0));
        // Made almost in the same place: the way out of the neighbour is straight down, through the ground.
        Small("Above", new Vector3(0.02f, 0.07f, 0));
        for (int i = 0; i < 30; i++) { w.Step(); below.Move(new Vector3(0, -0.02f, 0)); }

        Assert.InRange(below.Node.Position.Y, -0.01f, 0.1f);
        Assert.True(below.IsGrounded);
    }
}
