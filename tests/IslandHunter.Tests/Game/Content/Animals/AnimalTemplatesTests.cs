/*
 * Spawns each species from its template on flat ground and checks the result from three sides: the
 * parts and values it is built with, the poses its clips give, and the damage its hit colliders
 * pass on. The clip and shot tests switch the Enemy behaviour off after spawning, so that it
 * neither changes the clip nor turns the animal. Pitch turns a leg's rotation into degrees for the
 * gait test, and Shoot casts a ray and applies the hit for the damage test.
 */
using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Game.Gameplay.AnimalFixtures;

namespace IslandHunter.Tests.Game.Content.Animals;

public class AnimalTemplatesTests
{
    /// <summary>
    /// Listed by hand, so a new species is tested here once its name is added.
    /// </summary>
    public static TheoryData<string> Species => new() { "rabbit", "deer", "boar", "wolf", "bear" };

    [Theory]
    [MemberData(nameof(Species))]
    public void Get_BuildsTheSpeciesWithItsDesignerValuesPartsAndHitColliders(string species)
    {
        using var w = new TestWorld();
        FlatGround();
        var entry = AnimalsFile.Current.Find(species)!;
        var animal = AnimalTemplates.Get(species)!.Spawn(new Vector3(1, 0.05f, 2), Quaternion.Identity);
        w.Step(2);

        Assert.Equal("Enemy", animal.Tag);
        foreach (var part in new[] { "Body", "Body/Tail", "Body/LegFL", "Body/LegFR", "Body/LegBL", "Body/LegBR" })
            Assert.NotNull(animal.Find(part));
        var enemy = animal.GetComponent<Enemy>()!;
        var damage = animal.GetComponent<DamageManager>()!;
        Assert.Equal((entry.Hp, entry.Score, entry.Speed), (damage.hp, damage.Score, enemy.Speed));
        // The two wander distances travel in one vector, inner in X and outer in Y.
        Assert.Equal(new Vector3(entry.WanderInner, entry.WanderOuter, 0), enemy.maxMove);
        Assert.Equal((entry.CanMove, entry.CanDive, entry.CanIdle, entry.AllowMove), (enemy.canMove, enemy.canDive, enemy.canIdle, enemy.allowMove));
        Assert.Equal(entry.DeadBodyParts, damage.deadbody.Length);

        var handlers = animal.GetComponentsInChildren<HitHandler>();
        // The sort key turns part 3 into 0, giving the order 3, 1, 2 wherever the handlers sit in
        // the tree. A missing or doubled part changes the sequence and fails.
        Assert.Equal(new[] { 3, 1, 2 }, handlers.Select(h => h.Part).OrderBy(p => p == 3 ? 0 : p));
        var head = handlers.OfType<HeadHitHandler>().Single().Node;
        Assert.True(head.GetComponent<SphereCollider>()!.QueryOnly);
        Assert.All(enemy.colds, c => Assert.True(c.QueryOnly && c.Enabled));
        // Assert.All passes on an empty array, so the count is needed for the check above to mean
        // anything.
        Assert.Equal(2, enemy.colds.Length);
        Assert.NotNull(animal.GetComponent<CharacterController>());
        Assert.Equal(RenderLayers.MapOnly, animal.Find("MapIcon")!.Layer);
        // The mini-map shows the icon instead of the model; the hit colliders stay on the default layer.
        Assert.Equal(AnimalTemplates.ModelLayer, animal.Find("Body")!.Layer);
        Assert.All(enemy.colds, c => Assert.Equal(0, c.Layer));
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void Clips_WalkSwingsTheLegsInGaitAndDeathLaysTheBodyOnItsSide(string species)
    {
        using var w = new TestWorld();
        FlatGround();
        var animal = AnimalTemplates.Get(species)!.Spawn(new Vector3(0, 0.05f, 0), Quaternion.Identity);
        var player = animal.GetComponent<ClipPlayer>()!;
        foreach (var clip in new[] { "Idle", "Walk", "Run", "Death" }) Assert.NotNull(player.GetClip(clip));
        // The behaviour would choose its own clips.
        animal.GetComponent<Enemy>()!.Enabled = false;
        w.Step(2);
        var fl = animal.Find("Body/LegFL")!;
        var bl = animal.Find("Body/LegBL")!;

        player.Play("Walk");
        var swings = new List<(float Fore, float Hind)>();
        float cycle = player.GetClip("Walk")!.Length;
        // Twelve steps of a twelfth cover one full cycle, so both extremes of the swing are
        // sampled closely whatever the species' cycle length.
        for (int i = 0; i < 12; i++) { w.Run(cycle / 12f); swings.Add((Pitch(fl), Pitch(bl))); }
        // Legs swing fore and aft by a good angle, the fore leg a quarter cycle off the hind one.
        Assert.True(swings.Max(s => s.Fore) - swings.Min(s => s.Fore) > 30f, $"the fore leg hardly moves: {string.Join(", ", swings)}");
        // Legs swinging in step would pass the range check above, so at some sample the two must
        // differ by more than 10 degrees.
        Assert.Contains(swings, s => MathF.Abs(s.Fore - s.Hind) > 10f);

        player.Play("Death");
        w.Run(AnimalClips.DeathLength + 0.2f);
        var body = animal.Find("Body")!;
        // The dot product is the cosine of the tilt from upright: 1 when standing, 0 when lying
        // flat. Below 0.2 means within about 12 degrees of flat, and the absolute value accepts
        // either side.
        Assert.True(MathF.Abs(Vector3.Dot(body.Up, Vector3.UnitY)) < 0.2f, $"{species} is not on its side: up {body.Up}");
        Assert.InRange(body.Position.Y, 0f, animal.Position.Y + 0.6f);
        // Played once, it holds its last pose.
        w.Run(2f);
        Assert.True(MathF.Abs(Vector3.Dot(body.Up, Vector3.UnitY)) < 0.2f);
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void Shot_ByARayFromTheSide_HurtsTheHeadTwiceAsMuchAsTheBody(string species)
    {
        using var w = new TestWorld();
        FlatGround();
        var rig = AnimalShapes.Find(species)!.Rig;
        var animal = AnimalTemplates.Get(species)!.Spawn(new Vector3(0, 0.05f, 0), Quaternion.Identity);
        var damage = animal.GetComponent<DamageManager>()!;
        // Enough hit points that the three shots cannot kill the animal midway.
        damage.hp = 10000;
        // Standing still, side on to the shots: a wander that happens to turn it would put the body before the head.
        animal.GetComponent<Enemy>()!.Enabled = false;
        w.Step(3);
        // The shots follow without another step, so the colliders are brought to their current
        // places first.
        Physics.SyncTransforms();

        var head = animal.Find(rig.HeadPath)!;
        Assert.Equal(HeadHitHandler.HeadPart, Shoot(head.TransformPoint(rig.HeadCenter)));
        Assert.Equal(10000 - 20, damage.hp);
        Assert.Equal(AnimalTemplates.BodyPart, Shoot(animal.Find("Body")!.Position + new Vector3(0, rig.Torso.Y * 0.25f, 0)));
        // Damage adds up over the shots: the head took 20 of a 10-point hit, the body takes 10,
        // leaving 9970.
        Assert.Equal(10000 - 30, damage.hp);
        Assert.Equal(AnimalTemplates.LegsPart, Shoot(animal.Position + new Vector3(0, rig.ControllerHeight * 0.3f, 0)));
    }

    /// <summary>A 10-point shot from 6 m to the side at a point; the part number of the hit handler it met, or -1.</summary>
    static int Shoot(Vector3 target)
    {
        var from = target + new Vector3(6, 0, 0);
        if (!Physics.RayCast(from, target - from, out var hit, 20f)) return -1;
        // The handler is looked up from the collider the ray met first. Anything without one in
        // front of the target gives -1, the same as a miss.
        if (hit.Collider.GetComponent<HitHandler>() is not { } handler) return -1;
        handler.Hit(10, Vector3.UnitX, hit.Distance);
        return handler.Part;
    }

    /// <summary>
    /// Fore and aft angle of a part in degrees, from where its local down axis points. No rotation
    /// gives 0, and a leg pointing along +Z gives atan2(1, 0), or 90. Sideways lean is left out,
    /// since X is not read.
    /// </summary>
    static float Pitch(Node n)
    {
        var down = Vector3.Transform(-Vector3.UnitY, n.LocalRotation);
        return MathF.Atan2(down.Z, -down.Y) * 180f / MathF.PI;
    }
}
