/*
 * Plays out animal reactions in a simulated world and checks the course of each: look first, then
 * flee or threaten and charge, and at last calm down. A test lays the ground, places animals, runs
 * a couple of frames, raises the alarm with a shot or a wound, then steps the world and reads the
 * reaction from the animal's AnimalSenses. Species behaviour is tested on template animals made by
 * Real, while edges, calming and wandering use the plain fixture animal with a made-up sense
 * profile. The repeatability tests seed the world's random generator before placing animals,
 * because draws must fall in the same order in both runs. Loops count frames at 60 to the second.
 */
using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Game.Gameplay.AnimalFixtures;
using static IslandHunter.Tests.Game.Gameplay.Animals.SensesFixtures;

namespace IslandHunter.Tests.Game.Gameplay.Animals;

/// <summary>What the species do about the hunter, with the game's own animals and designer data, and how a reaction ends.</summary>
public class AnimalReactionTests
{
    /// <summary>The species' animal at the origin, facing +z, on ground above the sea.</summary>
    static Node Real(string species, Vector3? at = null, string? name = null)
    {
        // The offset lifts the animal to just above the test ground, so callers give a position
        // with height 0 and choose only x and z.
        var animal = AnimalTemplates.Get(species)!.Spawn((at ?? Vector3.Zero) + new Vector3(0, 5.05f, 0), Quaternion.Identity);
        if (name is not null) animal.Name = name;
        return animal;
    }

    static AnimalSenses SensesOf(Node animal) => animal.GetComponent<AnimalSenses>()!;

    /// <summary>A rifle's round into the animal from <paramref name="from"/>, as the kit's hit handlers pass it on.</summary>
    static void Wound(Node animal, Vector3 from, int damage = 30)
    {
        // The vector runs from the shooter to the animal, so its direction gives the hit's push
        // and its length the range of the shot. A shooter at the animal's own position would leave
        // no direction to normalise.
        var to = animal.Position - from;
        animal.GetComponent<DamageManager>()!.ApplyDamage(damage, Vector3.Normalize(to) * 800f, to.Length(), AnimalTemplates.BodyPart);
    }

    // Alarmed by a shot (or by a wound), rabbit and deer always flee; boar, wolf and bear flee a hunter farther than
    // their charge distance and charge a nearer one, or, once hurt, one nearer than where they give up. The bear
    // charges from farther (15 m, where a boar flees) and gives up later (a wound at 40 m, where a boar flees).
    [Theory]
    [InlineData("rabbit", 20f, false, Reaction.Fleeing)]
    [InlineData("rabbit", 5f, true, Reaction.Fleeing)]
    [InlineData("deer", 6f, true, Reaction.Fleeing)]
    [InlineData("boar", 20f, false, Reaction.Fleeing)]
    [InlineData("boar", 6f, false, Reaction.Threatening)]
    [InlineData("boar", 20f, true, Reaction.Threatening)]
    [InlineData("boar", 15f, false, Reaction.Fleeing)]
    [InlineData("boar", 40f, true, Reaction.Fleeing)]
    [InlineData("wolf", 20f, false, Reaction.Fleeing)]
    [InlineData("wolf", 25f, true, Reaction.Threatening)]
    [InlineData("bear", 15f, false, Reaction.Threatening)]
    [InlineData("bear", 40f, true, Reaction.Threatening)]
    public void Alarmed_EachSpeciesFleesOrChargesAsItsDesignerDataSays(string species, float distance, bool hurt, Reaction expected)
    {
        using var w = new TestWorld();
        Ground();
        var animal = Real(species);
        var hunter = Hunter(new Vector3(0, 5.02f, -distance));
        w.Step(2);
        // The alarm comes from the hunter's eye height, so the threat lies at the row's distance,
        // which is what decides between fleeing and charging.
        var eye = hunter.Node.Position + new Vector3(0, 1.6f, 0);
        if (hurt) Wound(animal, eye, damage: 10);
        else Shoot(w.Engine, eye);
        var senses = SensesOf(animal);
        // No frame is stepped after the shot or wound, so this also requires the alarm to take
        // effect within the call itself.
        Assert.Equal(Reaction.Looking, senses.Reaction);
        Assert.Equal(hurt, senses.Provoked);
        // Waits out the look plus about nine frames: enough for the decision to be taken, yet
        // short enough that a threatening animal has not gone on to its charge.
        w.Run(senses.species.LookSeconds + 0.15f);

        Assert.Equal(expected, senses.Reaction);
        var voice = animal.GetComponent<AnimalVoice>()!;
        Assert.Equal(expected == Reaction.Threatening ? "charge" : "alarm", voice.LastReactionCall);
    }

    [Fact]
    public void Alarmed_TurnsToLookWhereItStands_BeforeItFlees()
    {
        using var w = new TestWorld();
        Ground();
        var deer = Real("deer");
        w.Step(2);
        var start = deer.Position;
        Shoot(w.Engine, new Vector3(0, 6.6f, -25f));
        var senses = SensesOf(deer);
        float look = senses.species.LookSeconds;
        float turnedBy = 0;
        // The angle is stored before each step, so when the loop ends turnedBy holds the last
        // value seen while the deer was still looking, not one from its flight.
        while (senses.Reaction == Reaction.Looking)
        {
            // Height is left out, since the deer is spawned slightly above the ground and may
            // settle without having walked.
            Assert.True(Vector3.Distance(Flat(deer.Position), Flat(start)) < 0.05f, "it moved off before it had looked");
            turnedBy = Rotations.Angle(Quaternion.Identity, deer.Rotation);
            w.Step();
        }

        Assert.Equal(Reaction.Fleeing, senses.Reaction);
        // The loop stops on the first frame that is no longer Looking, so the flight can be at
        // most about three frames old.
        Assert.InRange(senses.SecondsInReaction, 0, 0.05f);
        // From facing away (+z) it came round most of the way to the shot behind it (-z) in its look.
        Assert.True(turnedBy > 110f, $"it turned only {turnedBy}° before it fled");
        Assert.True(w.Engine.Clock.Time >= look, "it acted before it had looked");
    }

    [Fact]
    public void Herd_OneWoundedDeerTakesItsHerdAlongTheSameWay_OthersAndFarOnesStayCalm()
    {
        using var w = new TestWorld();
        Ground();
        // The other three deer stand about 6 to 7 m from deer 1. The rabbit is nearer still, at
        // 3.6 m, so its calm shows that species matters; the stray, 45 m off, shows that distance
        // does.
        var herd = new[] { Real("deer", new Vector3(0, 0, 0), "deer 1"), Real("deer", new Vector3(5, 0, 3), "deer 2"), Real("deer", new Vector3(-4, 0, 6), "deer 3"), Real("deer", new Vector3(2, 0, -7), "deer 4") };
        var rabbit = Real("rabbit", new Vector3(3, 0, 2), "rabbit");
        var stray = Real("deer", new Vector3(45, 0, 0), "stray deer");
        w.Step(2);
        var starts = herd.Select(d => d.Position).ToArray();
        Wound(herd[0], new Vector3(0, 6.6f, -30f));
        while (SensesOf(herd[0]).Reaction == Reaction.Looking) w.Step();

        Assert.All(herd, d => Assert.Equal(Reaction.Fleeing, SensesOf(d).Reaction));
        Assert.Equal(Reaction.Calm, SensesOf(rabbit).Reaction);
        Assert.Equal(Reaction.Calm, SensesOf(stray).Reaction);
        // One call is taken off for the wounded deer, so the four together must have made exactly
        // two. If each deer gave its own alarm there would be at least four.
        Assert.Equal(1, herd.Sum(d => d.GetComponent<AnimalVoice>()!.ReactionCalls - (d == herd[0] ? 1 : 0)));
        w.Run(2f);
        // Each direction is taken from the deer's own start, so the spacing within the herd does
        // not count as a difference in heading.
        var ways = herd.Select((d, i) => Vector3.Normalize(Flat(d.Position - starts[i]))).ToArray();
        foreach (var way in ways)
        {
            Assert.True(Vector3.Dot(way, ways[0]) > MathF.Cos(15f * MathF.PI / 180f), "the herd split up");
            // The shot came from -z, so away is +z; 0.8 allows a heading up to about 37° off it.
            Assert.True(way.Z > 0.8f, $"ran {way}, not away from the shot");
        }
        for (int i = 0; i < herd.Length; i++) Assert.True(Vector3.Distance(Flat(herd[i].Position), Flat(starts[i])) > 8f, $"{herd[i].Name} hardly ran");
    }

    public enum Edge { Shore, Cliff }

    // Fleeing towards the sea or a cliff it stops short of it, on dry, even ground, and faces what it fled.
    [Theory]
    [InlineData(Edge.Shore)]
    [InlineData(Edge.Cliff)]
    public void Flight_StopsAtTheShoreOrTheCliffEdge_NeverGoingIntoTheSeaOrOverTheDrop(Edge edge)
    {
        using var w = new TestWorld();
        // The shore: ground sloping down past the sea's level (2 m) at x = 16. The cliff: a drop of 5.5 m at x = 10.
        Func<float, float, float> ground = edge == Edge.Shore ? (x, _) => 6f - 0.25f * x : (x, _) => x < 10f ? 8f : 2.5f;
        Ground(ground);
        float startX = edge == Edge.Shore ? 4f : 2f;
        // Zero maxMove gives the wander no room, so the ground covered comes from the flight.
        var animal = Animal(new Vector3(startX, ground(startX, 0) + 0.05f, 0), e => e.maxMove = Vector3.Zero);
        var senses = Senses(animal, Species(look: 0.2f, sight: 0), water: new FlatWater(2f));
        w.Step(2);
        // Fired from far out on the -x side, so that fleeing straight away from it leads to the
        // edge.
        Shoot(w.Engine, new Vector3(-20f, 8f, 0));
        int still = 0;
        // Runs for at most 8 seconds and ends early after 30 still frames in a row, half a second
        // of standing.
        for (int i = 0; i < 8 * 60 && still < 30; i++)
        {
            var before = animal.Node.Position;
            w.Step();
            var p = animal.Node.Position;
            float under = ground(p.X, p.Z);
            // The margin is 5 cm of height above the sea. On the shore's slope 6 - 0.25 * 15.8 =
            // 2.05, so the animal must stay short of x = 15.8.
            Assert.True(under > 2.05f, $"in the sea at {p}");
            Assert.True(edge != Edge.Cliff || under == 8f, $"over the edge at {p}");
            // Less than 2 mm in a frame counts as still. A single frame of movement, or of any
            // reaction but Fleeing, starts the count again from zero.
            still = senses.Reaction == Reaction.Fleeing && Vector3.Distance(before, p) < 0.002f ? still + 1 : 0;
        }

        Assert.Equal(30, still);
        float edgeX = edge == Edge.Shore ? 16f : 10f;
        // It must also get near the edge: x from 12 to 16 at the shore, 6 to 10 at the cliff. An
        // animal that never fled would fail here.
        Assert.InRange(animal.Node.Position.X, edgeX - 4f, edgeX);
        Assert.True(Vector3.Dot(animal.Node.Forward, -Vector3.UnitX) > 0.9f, "it does not face what it fled");
    }

    [Fact]
    public void CalmingDown_ItWandersAgainAboutWhereItStopped_WithTheWandersOwnDecisions()
    {
        using var w = new TestWorld();
        Ground();
        var animal = Animal(new Vector3(0, 5.05f, 0), e => e.maxMove = new Vector3(2f, 6f, 0));
        var senses = Senses(animal, Species(look: 0.2f, sight: 0));
        w.Step(2);
        Shoot(w.Engine, new Vector3(0, 6.6f, -20f));
        int frames = 0;
        while (senses.Reaction != Reaction.Calm && frames++ < 20 * 60) w.Step();
        var stopped = animal.Node.Position;

        Assert.Equal(Reaction.Calm, senses.Reaction);
        // The wander reaches 6 m from home on each axis, so a stop beyond 15 m lies well outside
        // the old home's range.
        Assert.True(stopped.Z > 15f, $"it stopped at {stopped}, hardly away from home");
        Assert.Equal(stopped, animal.StartPosition);
        // The very next frame takes the wander's decision about the new home.
        w.Step();
        // A decision draws its think time from 200 up to 300, as SeedForStates copies it; 199
        // allows for one frame already counted off.
        Assert.InRange(animal.timethink, 199, 299);
        Assert.InRange(animal.TargetPosition.X, stopped.X - 6f, stopped.X + 6f);
        Assert.InRange(animal.TargetPosition.Z, stopped.Z - 6f, stopped.Z + 6f);
        w.Run(10f);
        // A target at the corner of the new range is about 8.5 m away, so 12 m leaves some slack,
        // while a return to the old home, over 15 m off, would fail.
        Assert.True(Vector3.Distance(Flat(animal.Node.Position), Flat(stopped)) < 12f, "it went back to its old home");
    }

    [Fact]
    public void SensingNothing_ItWandersExactlyAsAnAnimalWithoutSenses()
    {
        List<Vector3> Walk(bool senses)
        {
            using var w = new TestWorld();
            Ground();
            // Both runs share this seed, so senses that drew even one number from the world's
            // generator would shift the wander's later decisions and part the two paths.
            w.Engine.Random.Seed(SeedForStates(0, 1, 0, 0));
            var animal = Animal(new Vector3(3, 5.05f, -4), e => e.maxMove = new Vector3(3f, 12f, 0));
            if (senses)
            {
                Senses(animal, Species(sight: 60f, angle: 360f));
                // Beyond every sense: steps carry 12 m, sight 60 m.
                Hunter(new Vector3(0, 5.02f, 90f), speed: 3f);
            }
            var path = new List<Vector3>();
            for (int i = 0; i < 900; i++)
            {
                w.Step();
                path.Add(animal.Node.Position);
            }
            return path;
        }

        var plain = Walk(false);
        var sensing = Walk(true);
        // Two animals standing still would also give equal paths, so this first makes sure there
        // was a walk to compare.
        Assert.True(Vector3.Distance(plain[0], plain[^1]) > 2f, "the animal did not wander at all");
        // All 900 positions must match exactly, with no tolerance.
        Assert.Equal(plain, sensing);
    }

    [Fact]
    public void UnderOneSeed_AWorldOfReactingAnimalsPlaysTheSameEveryTime()
    {
        List<Vector3> Play()
        {
            using var w = new TestWorld();
            Ground();
            w.Engine.Random.Seed(12);
            var animals = new[] { Real("deer", new Vector3(0, 0, 20)), Real("deer", new Vector3(4, 0, 24)), Real("boar", new Vector3(-5, 0, 5)), Real("rabbit", new Vector3(8, 0, 6)) };
            Hunter(new Vector3(0, 5.02f, 0), speed: 3f);
            var path = new List<Vector3>();
            var seen = new HashSet<Reaction>();
            for (int i = 0; i < 8 * 60; i++)
            {
                // The shot falls one second in, so the run covers animals reacting to the hunter's
                // presence as well as to gunfire.
                if (i == 60) Shoot(w.Engine, new Vector3(0, 6.6f, 0));
                w.Step();
                foreach (var a in animals)
                {
                    path.Add(a.Position);
                    seen.Add(SensesOf(a).Reaction);
                }
            }
            // Something to repeat: the animals looked, fled and charged.
            Assert.Superset(new HashSet<Reaction> { Reaction.Looking, Reaction.Fleeing, Reaction.Charging }, seen);
            return path;
        }

        // Each call builds and disposes its own world, so a difference could also come from state
        // that outlives a world, such as a static.
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void Hurt_RunsSlowerTheMoreItIsHurt()
    {
        float FledIn2s(int damage)
        {
            using var w = new TestWorld();
            Ground();
            var deer = Real("deer");
            w.Step(2);
            Wound(deer, new Vector3(0, 6.6f, -30f), damage);
            var senses = SensesOf(deer);
            while (senses.Reaction == Reaction.Looking) w.Step();
            // Measured from where the look ended, so the two seconds hold running only.
            var from = deer.Position;
            w.Run(2f);
            return Vector3.Distance(Flat(deer.Position), Flat(from));
        }

        float scratched = FledIn2s(10), halfDead = FledIn2s(50), dying = FledIn2s(90);
        Assert.True(scratched > halfDead && halfDead > dying, $"fled {scratched}, {halfDead}, {dying} m");
        var deer = AnimalSensesFile.Current.For("deer");
        // At 10 hit points left it keeps near its floor share of the speed it had at 90.
        float share = (deer.HurtFloor + (1 - deer.HurtFloor) * 0.1f) / (deer.HurtFloor + (1 - deer.HurtFloor) * 0.9f);
        // Speed is taken as floor + (1 - floor) * health left. With a floor of 0.5, for example,
        // the share would be 0.55 / 0.95, about 0.58, and the measured ratio may differ from the
        // share by 0.08.
        Assert.InRange(dying / scratched, share - 0.08f, share + 0.08f);
    }

    [Fact]
    public void Charge_IsTelegraphedASecondBefore_AndHurtsTheHunterOnceAMoment()
    {
        using var w = new TestWorld();
        Ground();
        var player = MissionPieces.Player(new Vector3(0, 5.02f, -8f), 0);
        var kit = player.GetComponent<FirstPersonPlayer>()!;
        var boar = Real("boar");
        var senses = SensesOf(boar);
        var clips = boar.GetComponent<ClipPlayer>()!;
        var voice = boar.GetComponent<AnimalVoice>()!;
        w.Step(2);
        Wound(boar, player.Position + new Vector3(0, 1.6f, 0));
        float threatenedAt = -1, lastHp = kit.HitPoints;
        var hurtAt = new List<float>();
        for (int i = 0; i < 10 * 60; i++)
        {
            w.Step();
            float now = w.Engine.Clock.Time;
            if (senses.Reaction == Reaction.Threatening)
            {
                // Records when a threat began. The 1.5 s gap tells a new threat from later frames
                // of the same one, so it must stay longer than a threat lasts; otherwise the start
                // would move forward in mid-threat and the telegraph check below would measure too
                // little.
                if (threatenedAt < 0 || now - threatenedAt > 1.5f) threatenedAt = now;
                Assert.Equal("charge", voice.LastReactionCall);
                // The first 0.4 s are exempt, giving the posture clip time to take over.
                if (senses.SecondsInReaction > 0.4f) Assert.True(clips.IsPlaying(AnimalThreatClip.Name), "no threat posture");
            }
            if (kit.HitPoints < lastHp)
            {
                // Compared frame by frame, so two strikes landing in the same frame would show as
                // 50 and fail.
                Assert.Equal(25f, lastHp - kit.HitPoints);
                Assert.True(now - threatenedAt >= senses.settings.TelegraphSeconds, $"hurt {now - threatenedAt} s after the threat began");
                hurtAt.Add(now);
            }
            lastHp = kit.HitPoints;
        }

        Assert.True(hurtAt.Count >= 2, $"hurt {hurtAt.Count} times in 10 s");
        for (int i = 1; i < hurtAt.Count; i++) Assert.True(hurtAt[i] - hurtAt[i - 1] >= 2f, $"hurt twice within {hurtAt[i] - hurtAt[i - 1]} s");
        // The boar may have struck once more than it hurt the hunter, but no oftener.
        Assert.InRange(senses.Strikes, hurtAt.Count, hurtAt.Count + 1);
    }

    /// <summary>
    /// Drops the height, so that distances and directions are measured across the ground and slopes
    /// or settling do not count.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
