/*
 * Checks that hit handlers on body parts pass a shot up the node tree to the receiver on the
 * animal's root. Target records what arrives, so the asserts see the damage after the handler's
 * scaling, with the distance and part number. A handler with no receiver above it reports false
 * instead of throwing.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Kits;

public class HitHandlerTests
{
    sealed class Target : Component, IShotReceiver
    {
        public readonly List<(int Damage, float Distance, int Part)> Hits = new();
        public void ApplyDamage(int damage, Vector3 velocity, float distance, int part) => Hits.Add((damage, distance, part));
    }

    static Node Child(string name, Node parent)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        return node;
    }

    [Fact]
    public void Hit_ReachesTheReceiverAboveThePart_WithPartNumberAndScaledDamage()
    {
        using var world = new TestWorld();
        var animal = new Node("animal");
        var target = animal.AddComponent<Target>();
        var leg = Child("leg", animal);
        // The neck carries no handler or receiver, so the search from the head has to climb past
        // it.
        var head = Child("head", Child("neck", animal));
        var legHandler = leg.AddComponent<BodyPartHitHandler>();
        legHandler.Part = 4;
        var headHandler = head.AddComponent<HeadHitHandler>();

        Assert.True(legHandler.Hit(30, Vector3.UnitZ, 12f));
        Assert.True(headHandler.Hit(30, Vector3.UnitZ, 40f));

        // The leg passes 30 through unchanged, while the head doubles 30 to 60 and supplies its
        // own part number.
        Assert.Equal(new[] { (30, 12f, 4), (60, 40f, HeadHitHandler.HeadPart) }, target.Hits);
    }

    [Fact]
    public void Hit_WithoutReceiver_IsSwallowed()
    {
        using var world = new TestWorld();
        var handler = new Node("rock").AddComponent<BodyPartHitHandler>();
        Assert.False(handler.Hit(30, Vector3.UnitZ, 5f));
    }
}
