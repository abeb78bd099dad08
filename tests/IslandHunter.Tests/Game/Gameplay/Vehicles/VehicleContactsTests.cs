/*
 * Checks what a driven vehicle reports or does to things it touches: nodes tagged "danger" or
 * "Finish" raise events on VehicleContacts, and animals take damage that grows with speed. Listen
 * subscribes to the events before any driving and collects them in a Counts, while Block builds
 * the tagged obstacles. The tests then hold the throttle through DrivingInput, let Drive run the
 * simulation into the target and read the counts or the damage. The first event of either kind
 * ends the reporting, and without a driver nothing is reported.
 */
using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Tests.Game.Gameplay.Vehicles;

public class VehicleContactsTests
{
    sealed class Counts
    {
        public int Danger, Finish;
        public Node? Last;
    }

    /// <summary>
    /// The returned object is filled in later by the handlers as the simulation runs, so call this
    /// before driving. Both events write Last, which therefore names the most recent contact of
    /// either kind.
    /// </summary>
    static Counts Listen(VehicleWorld w)
    {
        var counts = new Counts();
        var contacts = w.Node.GetComponent<VehicleContacts>()!;
        contacts.DangerTouched += (_, n) => { counts.Danger++; counts.Last = n; };
        contacts.FinishReached += (_, n) => { counts.Finish++; counts.Last = n; };
        return counts;
    }

    /// <summary>
    /// The box is 3 m high, so a centre at y = 1.5 stands it on flat ground at height 0. A trigger
    /// is reported but driven through; without the flag the block is solid.
    /// </summary>
    static Node Block(string name, string tag, Vector3 at, bool trigger = false)
    {
        var node = new Node(name) { Tag = tag, LocalPosition = at };
        node.AddComponent(new BoxCollider { Size = new Vector3(8, 3, 1.5f), IsTrigger = trigger });
        return node;
    }

    [Fact]
    public void DrivingIntoDanger_IsReportedOnce_AndTheFinishAfterItIsNot()
    {
        using var w = new VehicleWorld().AtTheWheel();
        var counts = Listen(w);
        var danger = Block("Rock", "danger", new Vector3(0, 1.5f, 14));
        Block("Finish", "Finish", new Vector3(30, 1.5f, 0), trigger: true);
        DrivingInput.isAccel = true;
        w.Drive(4);
        DrivingInput.isAccel = false;
        Assert.Equal(1, counts.Danger);

        // The finish stands 30 m to the side, out of the straight run into the rock, so the
        // vehicle has to be placed inside it to touch it.
        w.Controller.PlaceAt(new Vector3(30, 0, 0), 0);
        w.Drive(1);

        Assert.Equal(1, counts.Danger);
        Assert.Equal(0, counts.Finish);
        Assert.Same(danger, counts.Last);
    }

    [Fact]
    public void ReachingTheFinish_IsReportedOnce_AndDangerAfterItIsNot()
    {
        using var w = new VehicleWorld().AtTheWheel();
        var counts = Listen(w);
        var finish = Block("Jetty end", "Finish", new Vector3(0, 1.5f, 10), trigger: true);
        // Lies 12 m beyond the finish on the same line. The finish is a trigger, so the vehicle
        // passes through and goes on towards the reef with the throttle held.
        Block("Reef", "danger", new Vector3(0, 1.5f, 22));
        DrivingInput.isAccel = true;

        w.Drive(5);

        Assert.Equal(1, counts.Finish);
        Assert.Equal(0, counts.Danger);
        Assert.Same(finish, counts.Last);
    }

    [Fact]
    public void AParkedVehicle_ReportsNothing()
    {
        using var w = new VehicleWorld();
        var counts = Listen(w);
        // One contact overlaps the vehicle from the start and the other falls on it from 4 m
        // above, so both kinds occur with nobody at the wheel.
        Block("Finish", "Finish", w.Node.Position, trigger: true);
        var danger = Block("Falling rock", "danger", w.Node.Position + new Vector3(0, 4, 0));
        danger.AddComponent(new RigidBody { Mass = 50 });

        w.Drive(3);

        Assert.Equal(0, counts.Danger + counts.Finish);
    }

    sealed class Animal : Component, IShotReceiver
    {
        public readonly List<(int Damage, int Part)> Hits = new();
        public void ApplyDamage(int damage, Vector3 velocity, float distance, int part) => Hits.Add((damage, part));
    }

    /// <summary>
    /// Without a HitHandler the damage is unscaled and the part is 0; with one, its multiplier and
    /// part number must reach the receiver on the parent node.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0)]
    [InlineData(true, 2f, 3)]
    public void AnAnimalRunInto_TakesDamageByTheSpeed_ThroughItsHitHandlerWhenItHasOne(bool handler, float multiplier, int part)
    {
        using var w = new VehicleWorld().AtTheWheel();
        var animal = new Node("Boar") { Tag = "Enemy", LocalPosition = new Vector3(0, 0, 18) };
        var receiver = animal.AddComponent<Animal>();
        var body = new Node("Body") { LocalPosition = new Vector3(0, 0.6f, 0) };
        body.SetParent(animal, false);
        body.AddComponent(new SphereCollider { Radius = 0.6f });
        if (handler) body.AddComponent(new HitHandler { Part = part, DamageMultiplier = multiplier });
        DrivingInput.isAccel = true;
        float speedAtHit = 0;

        // Overwritten until the first hit is recorded, so it keeps the last speed seen before the
        // impact. At 10 m/s with multiplier 2 the expected damage is 8 * 10 * 2 = 160, accepted
        // from 112 to 208.
        w.Drive(5, () => { if (receiver.Hits.Count == 0) speedAtHit = w.Vehicle.Speed; });

        var hit = Assert.Single(receiver.Hits);
        Assert.Equal(part, hit.Part);
        Assert.InRange(hit.Damage, 8 * speedAtHit * multiplier * 0.7f, 8 * speedAtHit * multiplier * 1.3f);
        Assert.Equal(1f, w.Car.Maintain.Level);
    }

    [Fact]
    public void AHerdAnimal_ThatBodiesPassThrough_IsHurtByTheSpeed_AndNotAgainForAMoment()
    {
        using var w = new VehicleWorld().AtTheWheel();
        AnimalFixtures.Hud();
        // Held still so that it stays in the vehicle's straight path.
        var animal = AnimalFixtures.Animal(new Vector3(0, 0, 18), e => e.canMove = false);
        var damage = animal.Node.GetComponent<DamageManager>()!;
        // A large store of health, so that the damage can be read as the drop from 10000.
        damage.hp = 10000;
        DrivingInput.isAccel = true;
        float speedAtHit = 0;

        w.Drive(4, () => { if (damage.hp == 10000) speedAtHit = w.Vehicle.Speed; });
        Assert.True(damage.hp < 10000, $"the animal at {animal.Node.Position} was not hurt; the vehicle is at {w.Node.Position}");
        int first = 10000 - damage.hp;
        Assert.InRange(first, 8 * speedAtHit * 0.7f, 8 * speedAtHit * 1.3f);

        var hits = new List<float>();
        int hp = damage.hp;
        float t = 0;
        // Counts time in frames of 1/60 s and notes when the health changes; the loop below then
        // compares neighbouring times, which must lie at least 1.45 s apart.
        w.Drive(4, () => { t += 1f / 60f; if (damage.hp != hp) { hits.Add(t); hp = damage.hp; } });
        for (int i = 1; i < hits.Count; i++) Assert.True(hits[i] - hits[i - 1] >= 1.45f, $"hurt again after {hits[i] - hits[i - 1]} s");
    }
}
