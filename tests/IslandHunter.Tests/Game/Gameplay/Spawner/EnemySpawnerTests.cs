/*
 * Tests the EnemySpawner, which makes a copy of one of its templates every three seconds, up to
 * ten, in the area around its node. Spawner builds one whose scale is both the spread of the
 * animals and the reach within which a player wakes it, Maker records each copy, and
 * MapOnTheGameManager supplies the map on which animals are registered. A world, flat ground and a
 * player tagged Player come first; then the tests run time and read spawnList. The last tests add
 * a camera, which bars the spots it can see, and a gunshot.
 */
using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Gameplay.Spawner;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Game.Gameplay.AnimalFixtures;

namespace IslandHunter.Tests.Game.Gameplay.Spawner;

public class EnemySpawnerTests
{
    /// <summary>Templates that record when each copy was made.</summary>
    sealed class Maker
    {
        public readonly List<(string Kind, float Time)> Made = new();

        /// <summary>
        /// The factory runs only when a copy is made, so the time is read at that moment and Made
        /// lists the copies in the order they were made.
        /// </summary>
        public Template Kind(string kind) => new(kind, () =>
        {
            Made.Add((kind, Time.TimeSinceStart));
            return new Node(kind);
        });
    }

    static EnemySpawner Spawner(Vector3 at, Vector3 scale, params Template?[] templates) =>
        new Node("Spawner") { LocalPosition = at, LocalScale = scale }.AddComponent(new EnemySpawner { Objectman = templates });

    static Map MapOnTheGameManager()
    {
        var map = new Node("map").AddComponent(new Map { mapArea = new Node("area"), enemyIndicater = new Template("i", () => new Node("i")) });
        new Node("GameManager").AddComponent(new GameManager { map = map.Node });
        return map;
    }

    // Frames of 1/16 s add up to exactly 3 s after 48 of them: the next animal must wait for the 49th.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 16f)]
    public void Tick_NearThePlayer_MakesOneAnimalEveryThreeSecondsUpToTenCountingTheDead(float dt)
    {
        using var w = new TestWorld();
        FlatGround();
        new Node("Player") { Tag = "Player", LocalPosition = new Vector3(2, 0, 0) };
        var maker = new Maker();
        var spawner = Spawner(new Vector3(0, 5, 0), new Vector3(20, 1, 20), maker.Kind("deer"));
        w.Step(1, dt);
        float started = spawner.timetemp;
        w.Run(8f, dt);
        // The first animal exists by 8 s. Destroying it leaves its entry in spawnList, so the dead
        // still count towards ten and no eleventh is made in the 40 s that follow.
        Node.Destroy(spawner.spawnList[0]);
        w.Run(40f, dt);

        Assert.Equal(10, maker.Made.Count);
        Assert.Equal(10, spawner.spawnList.Count);
        Assert.Equal(10, spawner.ObjectsNumber);
        float previous = started;
        foreach (var (_, t) in maker.Made)
        {
            // The gap must be strictly more than 3 s and at most one frame longer: at 1/16 s, 48
            // frames make exactly 3 s, so the copy comes on the 49th, after 3.0625 s.
            Assert.True(t - previous > 3f, $"made at {t}, {t - previous} s after the one before");
            Assert.True(t - previous <= 3f + dt + 1e-4f, $"made at {t}, {t - previous} s after the one before");
            previous = t;
        }
    }

    [Fact]
    public void Tick_WithScaleOne_MakesEveryAnimalAtItsOwnXAndZOnTheGround()
    {
        using var w = new TestWorld();
        FlatGround();
        // Scale 1 is also a reach of 1 m: the player stands right below the spawner.
        new Node("Player") { Tag = "Player", LocalPosition = new Vector3(3.5f, 12, -4) };
        var spawner = Spawner(new Vector3(3, 12, -4), Vector3.One, new Maker().Kind("rabbit"));
        w.Run(20f);

        Assert.True(spawner.spawnList.Count >= 5);
        // At scale 1 nothing spreads the animals, so x and z stay the spawner's, while y drops
        // from 12 to the ground at 0.
        Assert.All(spawner.spawnList, a => Assert.Equal(new Vector3(3, 0, -4), a.Position));
    }

    /// <summary>
    /// The reach is the scale of 10: a player 9 m along x is about 9.5 m away even with the 3 m of
    /// height counted and so is near, while one at 10.5 m is not. With PlayerEnter false, the
    /// distance does not matter.
    /// </summary>
    [Theory]
    [InlineData(false, 200f, true)]
    [InlineData(true, 200f, false)]
    [InlineData(true, 9f, true)]
    [InlineData(true, 10.5f, false)]
    public void Tick_MakesAnimalsOnlyWhileAPlayerIsNearUnlessToldOtherwise(bool playerEnter, float playerDistance, bool makes)
    {
        using var w = new TestWorld();
        FlatGround(600);
        new Node("Player") { Tag = "Player", LocalPosition = new Vector3(playerDistance, 0, 0) };
        var spawner = Spawner(new Vector3(0, 3, 0), new Vector3(10, 1, 10), new Maker().Kind("wolf"));
        spawner.PlayerEnter = playerEnter;
        w.Run(4f);

        Assert.Equal(makes, spawner.OnActive);
        Assert.Equal(makes ? 1 : 0, spawner.spawnList.Count);
    }

    [Fact]
    public void Tick_WithAnEmptyTemplateSlot_MakesNothing()
    {
        using var w = new TestWorld();
        FlatGround();
        new Node("Player") { Tag = "Player" };
        var spawner = Spawner(Vector3.Zero, new Vector3(10, 1, 10), null, null);
        w.Run(10f);
        Assert.Empty(spawner.spawnList);
    }

    [Fact]
    public void Tick_RegistersEachAnimalOnTheGameManagersMapAndDrawsTheNextKind()
    {
        using var w = new TestWorld();
        FlatGround();
        var map = MapOnTheGameManager();
        new Node("Player") { Tag = "Player" };
        var maker = new Maker();
        var spawner = Spawner(Vector3.Zero, new Vector3(10, 1, 10), maker.Kind("deer"), maker.Kind("boar"), maker.Kind("bear"));
        w.Run(31f);

        Assert.Equal(10, map.Indicators.Count);
        Assert.Equal(spawner.spawnList, map.Indicators.Select(i => i.target));
        Assert.True(maker.Made.Select(m => m.Kind).Distinct().Count() > 1, "every animal was of one kind");
    }

    [Fact]
    public void Tick_WhenTheMapNodeIsGone_StillMakesAnimalsButRegistersNoneAndRepeatsTheKind()
    {
        using var w = new TestWorld();
        FlatGround();
        var map = MapOnTheGameManager();
        Node.Destroy(map.Node);
        new Node("Player") { Tag = "Player" };
        var maker = new Maker();
        var spawner = Spawner(Vector3.Zero, new Vector3(10, 1, 10), maker.Kind("deer"), maker.Kind("boar"), maker.Kind("bear"), maker.Kind("wolf"));
        w.Step(1);
        // The next kind is drawn together with the registration, so without a map the index held
        // after the first step stays for all six animals.
        int first = spawner.indexSpawn;
        w.Run(20f);

        Assert.Equal(6, spawner.spawnList.Count);
        Assert.Empty(map.Indicators);
        Assert.Equal(first, spawner.indexSpawn);
        Assert.All(maker.Made, m => Assert.Equal(maker.Made[0].Kind, m.Kind));
    }

    /// <summary>The player's camera 50 m south of the area, looking north across it.</summary>
    static Camera EyeOnTheArea()
    {
        var eye = new Node("Eye") { Tag = "MainCamera", LocalPosition = new Vector3(0, 3, -50) };
        return eye.AddComponent(new Camera { FieldOfView = 60f, FarClipPlane = 400f });
    }

    [Fact]
    public void Tick_NeverMakesAnAnimalWhereThePlayersCameraSeesIt_OnlyBehindWhatHidesTheSpot()
    {
        using var w = new TestWorld();
        FlatGround();
        new Node("Player") { Tag = "Player", LocalPosition = new Vector3(0, 0, -10) };
        var eye = EyeOnTheArea();
        // A wall hides the west half of the area (x < 0) from the camera.
        var wall = new Node("Wall") { LocalPosition = new Vector3(-9f, 3f, -25f) };
        wall.AddComponent(new BoxCollider { Size = new Vector3(18f, 6f, 0.5f) });
        var spawner = Spawner(new Vector3(0, 5, 0), new Vector3(20, 1, 20), new Maker().Kind("deer"));
        w.Run(20f);

        Assert.True(spawner.spawnList.Count >= 5, $"made {spawner.spawnList.Count} in 20 s");
        // Seen from x = 0 at z = -50, the line to a spot at (-8, 0, 0) crosses the wall's plane at
        // x = -4, within its span of -18 to 0, and the spot is hidden; the line to (8, 0, 0)
        // crosses at x = 4 and is clear.
        Assert.All(spawner.spawnList, a => Assert.True(a.Position.X <= 0, $"made in view at {a.Position}"));
    }

    [Fact]
    public void Tick_WithEverySpotInView_WaitsUntilTheCameraLooksAway()
    {
        using var w = new TestWorld();
        FlatGround();
        new Node("Player") { Tag = "Player", LocalPosition = new Vector3(0, 0, -10) };
        var eye = EyeOnTheArea();
        var spawner = Spawner(new Vector3(0, 5, 0), new Vector3(20, 1, 20), new Maker().Kind("deer"));
        w.Run(10f);
        Assert.Empty(spawner.spawnList);

        // The three seconds were up long ago, so the animal comes as soon as its spot is out of
        // view. Just one appears in two steps: missed turns are not made up for.
        eye.Node.EulerAngles = new Vector3(0, 180, 0);
        w.Step(2);
        Assert.Single(spawner.spawnList);
    }

    [Fact]
    public void Tick_AnAnimalMadeJustAfterAShot_StartsCalm_ThoughItsNeighbourWasAlarmed()
    {
        using var w = new TestWorld();
        FlatGround();
        new Node("Player") { Tag = "Player", LocalPosition = new Vector3(0, 0, -60) };
        var neighbour = Animal(new Vector3(0, 0, 4));
        var species = new SenseProfile { Name = "deer" };
        neighbour.Node.AddComponent(new AnimalSenses { species = species });
        var deer = new Template("deer", () =>
        {
            var made = Animal(Vector3.Zero);
            made.Node.AddComponent(new AnimalSenses { species = species });
            return made.Node;
        });
        var spawner = Spawner(new Vector3(0, 5, 0), new Vector3(1, 1, 1), deer);
        // The player stands 60 m away, far beyond the reach of 1, so the distance check has to be
        // off for anything to be made.
        spawner.PlayerEnter = false;
        w.Run(2.9f);
        // The shot falls at 2.9 s, when only the neighbour exists, and the new animal is made just
        // after 3 s. The neighbour's reaction proves that the shot was heard.
        Gunfire.Of(w.Engine).Announce(new ShotHeard(new Vector3(0, 1.6f, -20f), 110f, null));
        w.Run(0.3f);

        var made = Assert.Single(spawner.spawnList).GetComponent<AnimalSenses>()!;
        Assert.NotEqual(Reaction.Calm, neighbour.Senses!.Reaction);
        Assert.Equal((0f, Reaction.Calm), (made.Alertness, made.Reaction));
    }
}
