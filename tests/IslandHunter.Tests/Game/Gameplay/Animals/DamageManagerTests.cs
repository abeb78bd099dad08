/*
 * Covers an animal's hit points, its death and what death leaves behind. Each test builds a flat
 * world, steps it so the animal has ticked, and then strikes through DamageManager.ApplyDamage or
 * kills directly through Enemy.Dead. The results are read where they land: the animal, the HUD's
 * kill count, the ScoreKeeper and any dead-body copy. The part index passed with a hit decides
 * both the score and which dead body, if any, takes the animal's place. Timed effects are
 * bracketed by running to just before and just after the moment they are due.
 */
using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Game.Gameplay.AnimalFixtures;

namespace IslandHunter.Tests.Game.Gameplay.Animals;

public class DamageManagerTests
{
    /// <summary>
    /// An animal starts with 100 points, and the overshoot is kept rather than clamped: 60 and 60
    /// leave 100 - 120 = -20. A third 60 changes nothing, since a dead animal takes no more damage.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100 }, 1, 0)]
    [InlineData(new[] { 60, 60 }, 2, -20)]
    [InlineData(new[] { 60, 60, 60 }, 2, -20)]
    [InlineData(new[] { 30, 30, 30 }, 0, 10)]
    public void ApplyDamage_KillsOnTheHitThatEmptiesThePointsAndOnlyOnce(int[] hits, int killingHit, int hpLeft)
    {
        using var w = new TestWorld();
        FlatGround();
        var hud = Hud();
        var keeper = new Node("Shooter").AddComponent<ScoreKeeper>();
        var enemy = Animal(new Vector3(0, 0.05f, 0));
        var damage = enemy.GetComponent<DamageManager>()!;
        w.Step(2);

        int diedOn = 0;
        for (int i = 0; i < hits.Length; i++)
        {
            // The distance grows by one metre a hit, so the distance the score keeper holds tells
            // which hit it came from: a kill on hit 2 must report 31.
            damage.ApplyDamage(hits[i], Vector3.UnitZ, 30f + i, 1);
            // The check on zero keeps the first hit that found the animal dead, because IsDead
            // stays true for the hits after it.
            if (enemy.IsDead && diedOn == 0) diedOn = i + 1;
        }

        Assert.Equal(killingHit, diedOn);
        Assert.Equal(hpLeft, damage.hp);
        Assert.Equal(killingHit > 0 ? 1 : 0, hud.DeadCount);
        Assert.Equal(killingHit > 0 ? 1 : 0, keeper.Kills);
        // The distance kept is the killing shot's, not a later one that did nothing.
        if (killingHit > 0) Assert.Equal(30f + killingHit - 1, keeper.LastDistance);
    }

    /// <summary>
    /// Part 2 is the head: the ordinary 10 points become 50. Parts on either side of it, and the
    /// out-of-range index -1, score as plain body hits.
    /// </summary>
    [Theory]
    [InlineData(2, 50, true)]
    [InlineData(1, 10, false)]
    [InlineData(0, 10, false)]
    [InlineData(3, 10, false)]
    [InlineData(-1, 10, false)]
    public void AfterDead_GivesFiveTimesTheScoreForAHeadShot(int part, int score, bool headShot)
    {
        using var w = new TestWorld();
        FlatGround();
        var keeper = new Node("Shooter").AddComponent<ScoreKeeper>();
        var damage = Animal(new Vector3(0, 0.05f, 0)).GetComponent<DamageManager>()!;
        w.Step(2);

        // 200 is more than the full 100 points, so one hit kills whatever the part and exactly one
        // score is reported.
        damage.ApplyDamage(200, Vector3.UnitZ, 84f, part);

        Assert.Equal(score, keeper.LastScore);
        Assert.Equal(headShot, keeper.LastWasHeadShot);
        Assert.Equal(84f, keeper.LastDistance);
    }

    [Fact]
    public void Dead_WithoutAScoreKeeper_StillCountsTheKillOnTheHud()
    {
        using var w = new TestWorld();
        FlatGround();
        var hud = Hud();
        var damage = Animal(new Vector3(0, 0.05f, 0)).GetComponent<DamageManager>()!;
        w.Step(2);

        // No ScoreKeeper exists in this world, so the death has nobody to report its score to and
        // must still reach the HUD.
        damage.ApplyDamage(100, Vector3.UnitZ, 10f, 2);

        Assert.Equal(1, hud.DeadCount);
    }

    [Fact]
    public void ApplyDamage_WithoutAPart_KillsWhenThePointsRunOutAndLeavesNoDeadBody()
    {
        using var w = new TestWorld();
        FlatGround();
        var enemy = Animal(new Vector3(0, 0.05f, 0));
        var damage = enemy.GetComponent<DamageManager>()!;
        // A dead body is on offer at index 0, so the null copy below shows that a hit without a
        // part does not fall back to the first entry.
        damage.deadbody = new Template?[] { Corpse() };
        w.Step(2);

        // 100 - 70 leaves 30 and the animal lives; the second 70 takes it to -40 and kills it.
        damage.ApplyDamage(70, Vector3.UnitZ, 5f);
        Assert.False(enemy.IsDead);
        damage.ApplyDamage(70, Vector3.UnitZ, 6f);

        Assert.True(enemy.IsDead);
        Assert.Null(damage.DeadBodyCopy);
        Assert.True(enemy.Node.Active);
    }

    [Fact]
    public void Dead_OnAPartWithADeadBody_ReplacesTheAnimalPosedByNameAndRemovesBothInTime()
    {
        using var w = new TestWorld();
        FlatGround();
        var enemy = Animal(new Vector3(2, 0.05f, 1));
        var damage = enemy.GetComponent<DamageManager>()!;
        // The array is indexed by body part: 0 has no dead body, 1 and 2 have one. The hit below
        // names part 2.
        damage.deadbody = new Template?[] { null, Corpse(), Corpse() };
        w.Step(2);
        // The parts are turned after the steps and just before the kill, so a copy left in the
        // template's own pose would fail the rotation checks. The head is nested in the body, so
        // its world rotation matches only if both turns carry over.
        var body = enemy.Node.Find("Body")!;
        body.LocalRotation = Rotations.Euler(25, 10, 0);
        var head = enemy.Node.Find("Body/Head")!;
        head.LocalRotation = Rotations.Euler(-40, 0, 0);

        damage.ApplyDamage(100, Vector3.UnitZ, 10f, 2);
        var copy = damage.DeadBodyCopy!;

        // The animal is switched off at once but its node lives on for a while; hiding and removal
        // are separate steps.
        Assert.False(enemy.Node.ActiveInTree);
        Assert.True(enemy.IsDead);
        Assert.Equal(enemy.Node.Position, copy.Position);
        Assert.True(Same(body.Rotation, copy.Find("Body")!.Rotation));
        Assert.True(Same(head.Rotation, copy.Find("Body/Head")!.Rotation));
        // The copy's own part with no namesake on the animal keeps the template's pose.
        Assert.True(Same(Quaternion.Identity, copy.Find("Body/Saddle")!.LocalRotation));
        // The animal's node must go between 0.95 and 1.05 s after death, and the copy between 4.85
        // and 5.05 s, as the runs add up.
        w.Run(0.95f);
        Assert.True(enemy.Node.IsAlive);
        w.Run(0.1f);
        Assert.False(enemy.Node.IsAlive);
        w.Run(3.8f);
        Assert.True(copy.IsAlive);
        w.Run(0.2f);
        Assert.False(copy.IsAlive);
    }

    /// <summary>
    /// Three ways to have no dead body: a null entry at 0, an index past the end at 3, and a
    /// negative one. None may throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void Dead_OnAPartWithoutADeadBody_LetsTheAnimalFallAsItIs(int part)
    {
        using var w = new TestWorld();
        FlatGround();
        var enemy = Animal(new Vector3(0, 0.05f, 0));
        var damage = enemy.GetComponent<DamageManager>()!;
        damage.deadbody = new Template?[] { null, Corpse(), Corpse() };
        w.Step(2);

        damage.ApplyDamage(100, Vector3.UnitZ, 10f, part);

        Assert.Null(damage.DeadBodyCopy);
        Assert.True(enemy.Node.ActiveInTree);
        Assert.True(enemy.animations!.IsPlaying("Death"));
        // Three seconds is well past the one second after which a replaced animal is removed, so
        // this animal is shown to stay.
        w.Run(3f);
        Assert.True(enemy.Node.IsAlive);
    }

    [Fact]
    public void Dead_SwitchesTheAnimalToAFallingBodyPushedUpAfterAFifthOfASecond()
    {
        using var w = new TestWorld();
        FlatGround();
        var hud = Hud();
        var enemy = Animal(new Vector3(0, 0.05f, 0), e => e.bodyMass = 5f);
        w.Step(30);
        var controller = enemy.GetComponent<CharacterController>()!;

        // The second call must do nothing, or the HUD would count two kills.
        enemy.Dead();
        enemy.Dead();

        Assert.Equal(1, hud.DeadCount);
        Assert.False(controller.DetectCollisions);
        Assert.True(enemy.animations!.IsPlaying("Death"));
        Assert.False(enemy.animations.IsPlaying("Idle"));
        Assert.All(enemy.colds, c => Assert.False(c.Enabled));
        // Death gives the animal a physics body whose shape is the carcass collider; the colliders
        // used while it lived are off and must not be attached to it.
        Assert.NotNull(enemy.Body);
        Assert.True(enemy.carcass!.Enabled);
        Assert.Contains(enemy.carcass, enemy.Body!.AttachedColliders);
        Assert.DoesNotContain(enemy.colds[0], enemy.Body.AttachedColliders);

        // The push is due at 0.2 s, so 0.15 s is still before it and the next run ends at 0.25 s,
        // just after.
        w.Run(0.15f);
        Assert.True(enemy.Body.Velocity.Y < 0.05f, $"pushed early: {enemy.Body.Velocity}");
        w.Run(0.1f);
        // 500 N for one physics step on 5 kg: 2 m/s up, less what gravity took since.
        Assert.InRange(enemy.Body.Velocity.Y, 1.2f, 2.0f);
        // The push is vertical only: after landing, the animal must be back at ground height with
        // its x unchanged to one decimal.
        float x = enemy.Node.Position.X;
        w.Run(3f);
        Assert.InRange(enemy.Node.Position.Y, -0.05f, 0.1f);
        Assert.Equal(x, enemy.Node.Position.X, 1);
    }

    [Fact]
    public void Dead_WhenNotToDisable_KeepsTheCollidersAndGivesNoPush()
    {
        using var w = new TestWorld();
        FlatGround();
        var enemy = Animal(new Vector3(0, 0.05f, 0), e => e.DisableAfterDeath = false);
        w.Step(30);

        enemy.Dead();
        // 0.4 s is twice the delay of the push, so an upward push would have happened by now.
        w.Run(0.4f);

        Assert.All(enemy.colds, c => Assert.True(c.Enabled));
        Assert.True(enemy.Body!.Velocity.Y <= 0.01f);
    }

    [Fact]
    public void Dead_DeadAnimal_NoLongerWanders()
    {
        using var w = new TestWorld();
        FlatGround();
        var enemy = Animal(new Vector3(0, 0.05f, 0), e => e.maxMove = new Vector3(40, 50, 0));
        w.Step(30);
        enemy.Dead();
        // The think timer drops every frame while the animal lives and wanders, so an unchanged
        // count after a second shows that its thinking has stopped.
        int think = enemy.timethink;
        w.Run(1f);
        Assert.Equal(think, enemy.timethink);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value; a dot product
    /// near 1 means the two agree.
    /// </summary>
    static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

    /// <summary>A dead-body model with the animal's part names, plus a part of its own.</summary>
    static Template Corpse() => new("corpse", () =>
    {
        // Body and Body/Head must match the animal's part paths, since the pose is carried over by
        // name; Saddle is there to have no match.
        var root = new Node("corpse");
        var body = Child(root, "Body", new Vector3(0, 1f, 0));
        Child(body, "Head", new Vector3(0, 0.4f, 0.6f));
        Child(body, "Saddle", new Vector3(0, 0.3f, 0));
        return root;
    });
}
