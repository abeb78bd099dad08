/*
 * Checks when contact callbacks reach components, how often, and that the simulation repeats
 * exactly. ContactLog components write each callback into a journal, and the tests compare its
 * entries or count them. Walker and Pad share one journal, so the order between the two nodes is
 * checked as well. Callbacks arrive during a world step rather than inside Move, so a test has to
 * step after the last move before it reads the journal.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;

namespace IslandHunter.Tests.Platform.Physics;

public class ContactTests
{
    static (CharacterController Walker, BoxCollider Pad, List<string> Journal) WalkerAndPad(TestWorld w)
    {
        FlatGround();
        // The pad spans x from 2 to 4. With a radius of 0.4 the walker overlaps it from x = 1.6 to
        // 4.4, which is 2.8 m or 1.4 s at 2 m/s.
        var pad = Box("Pad", new Vector3(3, 1, 0), new Vector3(2, 2, 2));
        pad.IsTrigger = true;
        var walker = Walker(new Vector3(-1, 0, 0));
        var journal = new List<string>();
        pad.Node.AddComponent(new ContactLog { Journal = journal });
        walker.Node.AddComponent(new ContactLog { Journal = journal });
        return (walker, pad, journal);
    }

    [Fact]
    public void Trigger_WalkedThrough_BeginsAndEndsOnceOnBothNodes()
    {
        using var w = new TestWorld();
        var (walker, _, journal) = WalkerAndPad(w);
        // 8 m at 2 m/s: about a second and a half inside the pad.
        Walk(w, walker, new Vector3(2, 0, 0), 4f);
        w.Step(2);

        Assert.Equal(new[] { "Pad:begin:Walker", "Walker:begin:Pad", "Pad:end:Walker", "Walker:end:Pad" }, Triggers(journal));
    }

    [Fact]
    public void Trigger_OccupantDestroyedInside_EndsOnTheTriggerOnly_AndAnInactivePadHearsNothing()
    {
        using var w = new TestWorld();
        var (walker, pad, journal) = WalkerAndPad(w);
        // From x = -1 this ends at about x = 3, the middle of the pad.
        Walk(w, walker, new Vector3(2, 0, 0), 2f);
        Assert.Equal(new[] { "Pad:begin:Walker", "Walker:begin:Pad" }, Triggers(journal));

        Node.Destroy(walker.Node);
        w.Step(3);
        // The destroyed walker's own log gets no end entry; only the pad hears that it left.
        Assert.Equal(new[] { "Pad:begin:Walker", "Walker:begin:Pad", "Pad:end:Walker" }, Triggers(journal));

        pad.Node.Active = false;
        var second = Walker(new Vector3(3, 0, 0));
        w.Step(5);
        // The pad wakes and its occupant is destroyed before the next step, so no overlap is ever
        // reported and the count stays at three.
        pad.Node.Active = true;
        Node.Destroy(second.Node);
        w.Step(3);
        Assert.Equal(3, Triggers(journal).Length);
    }

    // The walker touches the ground on every move; those controller hits are not what these tests look at.
    static string[] Triggers(List<string> journal) => journal.Where(e => !e.Contains(":hit:")).ToArray();

    [Fact]
    public void Collide_BoxDroppedOnGroundAndAnother_EntersOncePerPairOfBodies()
    {
        using var w = new TestWorld();
        FlatGround();
        var journal = new List<string>();
        var lower = Crate("Lower", new Vector3(0.3f, 1f, 0.2f), journal);
        var upper = Crate("Upper", new Vector3(0.1f, 3f, 0.4f), journal);
        w.Run(4f, 0.02f);

        // The lower crate lies on four ground triangles, the upper one on the lower crate: one enter for each pair.
        Assert.Equal(1, journal.Count(e => e == "Lower:collide:Ground"));
        Assert.Equal(1, journal.Count(e => e == "Lower:collide:Upper"));
        Assert.Equal(1, journal.Count(e => e == "Upper:collide:Lower"));
        Assert.DoesNotContain("Upper:collide:Ground", journal);
        // Both at rest shows that the pile settled, so the single entries are not just a run cut
        // short.
        Assert.True(lower.IsSleeping && upper.IsSleeping);
    }

    internal static RigidBody Crate(string name, Vector3 at, List<string>? journal = null, float size = 1f)
    {
        var node = new Node(name) { LocalPosition = at };
        node.AddComponent(new BoxCollider { Size = new Vector3(size) });
        if (journal is not null) node.AddComponent(new ContactLog { Journal = journal });
        return node.AddComponent(new RigidBody { Mass = 10 });
    }

    [Fact]
    public void ControllerHit_WalkingIntoABox_ComesAfterThePhysicsStep_OncePerMove()
    {
        using var w = new TestWorld();
        FlatGround();
        Box("Crate", new Vector3(2, 0.5f, 0), Vector3.One);
        var walker = Walker(Vector3.Zero);
        var journal = new List<string>();
        walker.Node.AddComponent(new ContactLog { Journal = journal });
        // Standing still for six frames settles the walker on the ground; clearing the journal
        // then leaves only what the loop causes.
        Walk(w, walker, Vector3.Zero, 0.1f);
        journal.Clear();

        int moves = 0;
        for (int i = 0; i < 40; i++)
        {
            int before = journal.Count(e => e == "Walker:hit:Crate");
            walker.Move(new Vector3(3f * Dt, -0.02f, 0));
            // Move only queues the hit: the count must not change until the step below delivers
            // it, and then by one however many contacts the move had.
            Assert.Equal(before, journal.Count(e => e == "Walker:hit:Crate"));
            bool touched = (walker.Flags & CollisionFlags.Sides) != 0;
            if (touched) moves++;
            w.Step();
            Assert.Equal(before + (touched ? 1 : 0), journal.Count(e => e == "Walker:hit:Crate"));
        }
        // The crate's near face is at x = 1.5, so the walker touches it at about 1.1. At 0.05 m a
        // move that takes some 22 of the 40 moves and leaves about 18 touching.
        Assert.True(moves > 10, $"touched the crate in {moves} moves");
    }

    [Fact]
    public void Simulation_SameInputsTwice_GivesTheSameStateBitForBit()
    {
        // Each call builds and disposes its own world, so nothing carries over from the first run
        // to the second.
        static string Run()
        {
            using var w = new TestWorld();
            Ground(40, (x, z) => 0.15f * x + 0.05f * MathF.Sin(z));
            var crates = new List<RigidBody>();
            for (int i = 0; i < 6; i++) crates.Add(Crate($"c{i}", new Vector3(i * 0.7f - 2f, 2f + i * 1.1f, 0.3f * i)));
            var walker = Walker(new Vector3(-6, 1, -2));
            for (int f = 0; f < 180; f++)
            {
                w.Step();
                walker.Move(new Vector3(2f, -2f, 1f) * Dt);
                // A push in mid-run brings outside forces into the comparison too.
                if (f == 30) crates[2].AddForce(new Vector3(0, 300, 50));
            }
            // The R format writes floats so that they read back exactly, so a difference in the
            // last bit shows up in the string.
            return string.Join(";", crates.Select(c => $"{c.Node.Position:R}{c.Node.Rotation:R}")) + walker.Node.Position.ToString("R", null);
        }
        Assert.Equal(Run(), Run());
    }
}
