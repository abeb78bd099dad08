/*
 * Checks the walking survey and its time estimates against small levels whose answers can be
 * worked out by hand. Level describes a level starting on the west islet at X -26, and Survey
 * builds it, measures it and disposes of the scene. The tests vary one thing at a time, such as a
 * danger on the bar, a spawner, a jetty or some deer. They then compare reachability, the time to
 * the finish and HuntSeconds with sums made from FirstTimePace's own values.
 */
using IslandHunter.Labs.Levels;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>Levels on two islets joined by a sand bar, built and surveyed as the content test does.</summary>
public sealed class LevelSurveyTests
{
    /// <summary>
    /// The world is disposed as this returns, so whatever a test asks of the survey later,
    /// HuntSeconds and Routes included, has to work without the live scene.
    /// </summary>
    static LevelSurvey Survey(object level)
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => TwoIslets.File(level));
        return w.Survey(w.Scenery(), 0, 0);
    }

    static object Level(object[]? animals = null, object[]? dangers = null, object[]? spawners = null, object? boat = null) => new
    {
        Start = new { X = -26, Z = 0, Yaw = 90 },
        Islands = new[] { "West", "East" },
        Animals = animals ?? [],
        Dangers = dangers ?? [],
        Spawners = spawners ?? [],
        Boat = boat,
    };

    /// <summary>
    /// The deer is due east of the start, along Z 0. A danger of radius 8 at the origin closes the
    /// bar; moved to Z 14 it comes no nearer than 6 m to that line, and with radius 1 it leaves
    /// room to pass.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 8f, false)]
    [InlineData(0f, 14f, 8f, true)]
    [InlineData(0f, 0f, 1f, true)]
    public void Danger_OnTheOnlyWayCutsOffTheOtherIslet_OneBesideItDoesNot(float x, float z, float radius, bool reached)
    {
        var s = Survey(Level(animals: [new { Species = "deer", X = 26, Z = 0 }], dangers: [new { Kind = "Urchins", X = x, Z = z, Radius = radius }]));

        Assert.True(s.StartOnOpenGround);
        Assert.Equal(1, s.Animals);
        Assert.Equal(reached ? 1 : 0, s.ReachableAnimals);
        Assert.Equal(reached ? [] : new[] { "deer 1" }, s.Unreached);
    }

    /// <summary>
    /// A spawner's limit counts as a whole or not at all: its 5 animals are always in the total,
    /// but the reachable count is either 5 or 0, never a share of the area.
    /// </summary>
    [Theory]
    [InlineData(26f, 8f, 5)]
    [InlineData(40f, 30f, 0)]
    public void Spawner_CountsItsLimitOnlyWhenEveryPointItSpawnsAtIsWalkedTo(float x, float size, int reachable)
    {
        var s = Survey(Level(spawners: [new { X = x, Z = 0, Width = size, Depth = size, Species = new[] { "deer" }, Limit = 5 }]));

        Assert.Equal(5, s.Animals);
        Assert.Equal(reachable, s.ReachableAnimals);
    }

    [Fact]
    public void Finish_AtTheJettyIsTimedOverTheSandBar_AndASailingBoatIsWaitedFor()
    {
        float shore = TwoIslets.EastShoreX();
        var moored = Survey(Level(boat: new { Jetty = "East Jetty" }));
        // Level 1's script has no move tween: a sail-in entry there is ignored and the boat stays moored.
        var sailing = Survey(Level(boat: new { Jetty = "East Jetty", SailIn = new { Distance = 40, Duration = 60 } }));

        // Subtracting the start's X of -26 adds it, so the straight way is the shore's X plus 35
        // m.
        float straight = shore + 9f - -26f;
        // Multiplying the seconds by the walking speed of 4.5 m/s turns them back into metres. The
        // path may be up to a fifth longer than the straight line, as it goes round things and
        // over a grid.
        Assert.InRange(moored.FinishSeconds * 4.5f, straight * 0.95f, straight * 1.2f);
        Assert.Equal(moored.FinishSeconds, sailing.FinishSeconds);
    }

    [Fact]
    public void Finish_IsOutOfReachWithoutTheSandBar()
    {
        // The spikes close the bar, and a finish that cannot be walked to is reported as infinite
        // time, which fails any comparison with a time limit.
        var blocked = Survey(Level(boat: new { Jetty = "East Jetty" }, dangers: [new { Kind = "Spikes", X = 0, Z = 0, Radius = 8 }]));

        Assert.True(float.IsPositiveInfinity(blocked.FinishSeconds));
    }

    /// <summary>A hunt on the other islet: the deer's home 52 m off over the sand bar, wandering 10 m at most.</summary>
    static LevelSurvey Hunt(params object[] animals) => Survey(Level(animals: animals));

    static object Deer(float x) => new { Species = "deer", X = x, Z = 0, WanderOuter = 10 };

    [Fact]
    public void Hunt_OfOneDeer_IsTheWalkLessTheShotsRange_TheSearchTheFlightAndTwoAimedShots()
    {
        var pace = FirstTimePace.Default;
        var s = Hunt(Deer(26));
        float walk = s.Routes.DistanceTo(26, 0, LevelSurvey.Reach);

        float expected = pace.LegSeconds(walk - pace.ShotRange + 5 + pace.FleeDistance) + pace.LookSeconds + 2 * (pace.AimSeconds + pace.FireInterval);
        Assert.Equal(expected, s.HuntSeconds(1, pace), 2);
        // Without wariness only the flight drops out. It is taken off as the difference of two
        // whole legs, so the sum also holds if LegSeconds is not proportional to distance.
        Assert.Equal(expected - (pace.LegSeconds(walk - pace.ShotRange + 5 + pace.FleeDistance) - pace.LegSeconds(walk - pace.ShotRange + 5)),
            s.HuntSeconds(1, pace with { Wary = false }), 2);
    }

    [Fact]
    public void Hunt_OfThreeDeer_ReloadsOnceTheMagazineIsOut_AndCannotMakeAKillThatIsNotThere()
    {
        // At this speed walking takes next to no time, which leaves searching, shooting and
        // reloading to be compared.
        var pace = FirstTimePace.Default with { WalkSpeed = 1e6f };
        var s = Hunt(Deer(22), Deer(26), Deer(30));

        float shooting = pace.LookSeconds + 2 * (pace.AimSeconds + pace.FireInterval);
        // Six shots of a five-round magazine: one reload.
        Assert.Equal(3 * shooting + pace.ReloadSeconds, s.HuntSeconds(3, pace), 1);
        Assert.True(float.IsPositiveInfinity(s.HuntSeconds(4, pace)));
    }

    [Theory]
    [InlineData(20, false, 1)]
    [InlineData(100, true, 2)]
    [InlineData(150, true, 3)]
    [InlineData(300, true, 5)]
    public void Shots_AreWhatTheGunNeeds_AtLeastTwoForALargeAnimal(int hp, bool large, int shots) =>
        Assert.Equal(shots, FirstTimePace.Default.ShotsFor(hp, large));
}
