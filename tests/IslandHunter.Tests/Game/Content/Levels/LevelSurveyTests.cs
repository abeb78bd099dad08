using IslandHunter.Labs.Levels;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>Levels on two islets joined by a sand bar, built and surveyed as the content test does.</summary>
public sealed class LevelSurveyTests
{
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

        float straight = shore + 9f - -26f;
        Assert.InRange(moored.FinishSeconds * 4.5f, straight * 0.95f, straight * 1.2f);
        Assert.Equal(moored.FinishSeconds, sailing.FinishSeconds);
    }

    [Fact]
    public void Finish_IsOutOfReachWithoutTheSandBar()
    {
        var blocked = Survey(Level(boat: new { Jetty = "East Jetty" }, dangers: [new { Kind = "Spikes", X = 0, Z = 0, Radius = 8 }]));

        Assert.True(float.IsPositiveInfinity(blocked.FinishSeconds));
    }
}
