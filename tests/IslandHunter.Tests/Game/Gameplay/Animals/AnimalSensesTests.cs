using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Game.Gameplay.AnimalFixtures;
using static IslandHunter.Tests.Game.Gameplay.Animals.SensesFixtures;

namespace IslandHunter.Tests.Game.Gameplay.Animals;

/// <summary>What an animal at the origin, facing +z, senses of a hunter: steps, the engine, sight and shots.</summary>
public class AnimalSensesTests
{
    /// <summary>An animal that cannot walk off (its wander stands still), with the senses given.</summary>
    static AnimalSenses Watcher(SenseProfile species, SenseSettings? settings = null)
    {
        var enemy = Animal(new Vector3(0, 5.05f, 0), e => { e.canMove = false; e.canDive = false; });
        return Senses(enemy, species, settings);
    }

    // Steps carry 4 m crouched, 12 m walking and 26 m sprinting (faster than 5.6 m/s); none standing still.
    [Theory]
    [InlineData(3f, false, 8f, true)]
    [InlineData(3f, false, 14f, false)]
    [InlineData(2f, true, 8f, false)]
    [InlineData(2f, true, 2.5f, true)]
    [InlineData(7f, false, 20f, true)]
    [InlineData(7f, false, 28f, false)]
    [InlineData(0f, false, 2f, false)]
    public void Steps_AreHeardByGait_CrouchingQuieterAndSprintingFarther(float speed, bool crouch, float distance, bool heard)
    {
        using var w = new TestWorld();
        Ground();
        var senses = Watcher(Species(sight: 0));
        var hunter = Hunter(new Vector3(0, 5.02f, -distance), speed, crouch);
        w.Run(3f);

        Assert.Equal(crouch, hunter.GetComponent<IslandHunter.Platform.Kits.Shooter.FirstPersonPlayer>()!.IsCrouching);
        if (heard) Assert.NotEqual(Reaction.Calm, senses.Reaction);
        else Assert.Equal((0f, Reaction.Calm), (senses.Alertness, senses.Reaction));
    }

    // A driven vehicle is heard to 25 m at rest and 3 m farther for each metre a second.
    [Theory]
    [InlineData(0f, 20f, true)]
    [InlineData(0f, 30f, false)]
    [InlineData(10f, 45f, true)]
    [InlineData(10f, 60f, false)]
    public void Engine_IsHeardFartherTheFasterTheVehicleGoes(float speed, float distance, bool heard)
    {
        using var w = new TestWorld();
        Ground();
        var senses = Watcher(Species(sight: 0));
        var hunter = Hunter(new Vector3(0, 5.02f, -distance), speed);
        hunter.Node.AddComponent<PlayerDriver>().Board();
        w.Run(3f);

        if (heard) Assert.NotEqual(Reaction.Calm, senses.Reaction);
        else Assert.Equal((0f, Reaction.Calm), (senses.Alertness, senses.Reaction));
    }

    public enum Between { Nothing, SceneryWall, OtherWall, Ridge }

    // Sight: a cone 180° wide to 30 m (15 m crouching); the scenery (a wall on its layer, a ridge of the ground)
    // hides the hunter, other colliders do not.
    [Theory]
    [InlineData(0f, 20f, false, Between.Nothing, true)]
    [InlineData(0f, 20f, true, Between.Nothing, false)]
    [InlineData(0f, 12f, true, Between.Nothing, true)]
    [InlineData(60f, 15f, false, Between.Nothing, true)]
    [InlineData(180f, 10f, false, Between.Nothing, false)]
    [InlineData(0f, 32f, false, Between.Nothing, false)]
    [InlineData(0f, 20f, false, Between.SceneryWall, false)]
    [InlineData(0f, 20f, false, Between.OtherWall, true)]
    [InlineData(0f, 20f, false, Between.Ridge, false)]
    public void Sight_SeesInItsConeToItsDistance_ShorterCrouched_NotThroughTheScenery(float bearing, float distance, bool crouch, Between between, bool seen)
    {
        using var w = new TestWorld();
        Ground(between == Between.Ridge ? (x, z) => z is > 8f and < 11f ? 9f : 5f : null);
        var senses = Watcher(Species(hearing: 0));
        float a = bearing * MathF.PI / 180f;
        var at = new Vector3(MathF.Sin(a) * distance, 5.02f, MathF.Cos(a) * distance);
        if (between is Between.SceneryWall or Between.OtherWall) Wall(new Vector3(0, 5f, 10f), between == Between.SceneryWall ? SensesWorld.SceneryLayer : 0);
        // Pacing slowly across the line of sight: seen, but too slow to be heard even by an animal that hears.
        Hunter(at, speed: 1f, crouch);
        w.Run(4f);

        if (seen) Assert.True(senses.Alertness >= senses.settings.Wary, $"alertness {senses.Alertness}");
        else Assert.Equal(0f, senses.Alertness);
    }

    // A shot is heard to its loudness times the species' hearing, through walls, and alarms at once.
    [Theory]
    [InlineData(100f, 90f, 1f, false, true)]
    [InlineData(100f, 110f, 1f, false, false)]
    [InlineData(100f, 110f, 1.2f, false, true)]
    [InlineData(100f, 60f, 1f, true, true)]
    public void Shot_IsHeardToItsLoudness_ThroughWalls_AndAlarmsAtOnce(float loudness, float distance, float hearing, bool walled, bool heard)
    {
        using var w = new TestWorld();
        Ground();
        var senses = Watcher(Species(hearing: hearing, sight: 0));
        if (walled) Wall(new Vector3(0, 5f, -5f), SensesWorld.SceneryLayer);
        w.Step(2);
        Shoot(w.Engine, new Vector3(0, 6.6f, -distance), loudness);

        if (heard) Assert.Equal((1f, Reaction.Looking), (senses.Alertness, senses.Reaction));
        else Assert.Equal((0f, Reaction.Calm), (senses.Alertness, senses.Reaction));
        Assert.Equal(heard ? new Vector3(0, 6.6f, -distance) : Vector3.Zero, senses.Threat);
    }

    [Fact]
    public void SwitchedOff_TheWorldsAnimalsHearAndSeeNothing_AndAReactionUnderWayEnds()
    {
        using var w = new TestWorld();
        Ground();
        var senses = Watcher(Species());
        Hunter(new Vector3(0, 5.02f, 6f), speed: 3f);
        w.Run(2f);
        Assert.NotEqual(Reaction.Calm, senses.Reaction);

        SensesWorld.Of(w.Engine).On = false;
        w.Step();
        Assert.Equal((0f, Reaction.Calm), (senses.Alertness, senses.Reaction));
        Shoot(w.Engine, new Vector3(0, 6.6f, 5f));
        w.Run(2f);
        Assert.Equal((0f, Reaction.Calm), (senses.Alertness, senses.Reaction));
    }

    [Fact]
    public void Alertness_FallsWhileNothingIsSensed_AtTheSpeciesCalmRate()
    {
        using var w = new TestWorld();
        Ground();
        var species = Species(sight: 0);
        species.CalmRate = 0.2f;
        var senses = Watcher(species);
        w.Step(2);
        Shoot(w.Engine, new Vector3(0, 6.6f, 20f));
        w.Run(2f);

        Assert.Equal(1f - 0.2f * 2f, senses.Alertness, 2);
    }
}
