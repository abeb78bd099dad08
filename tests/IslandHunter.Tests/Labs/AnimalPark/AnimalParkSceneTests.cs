/*
 * Loads the animal park scene inside the test process and checks its population, its shooting and
 * the data it reports to scripts. Park builds a world with the scene running; each test then
 * advances the clock, finds the scene's nodes by type, name or tag, and compares them with the
 * AnimalRoster of that engine. The dump tests read the same values that a script would write to a
 * file, so the key names they assert are what script readers rely on.
 */
using System.Numerics;
using IslandHunter.Game.Content;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Gameplay.Spawner;
using IslandHunter.Game.Mission;
using IslandHunter.Labs;
using IslandHunter.Labs.AnimalPark;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Labs.AnimalPark;

public class AnimalParkSceneTests
{
    /// <summary>
    /// The scene can be loaded by name only after the registrations, so they come first. The caller
    /// owns the returned world and must dispose it.
    /// </summary>
    static TestWorld Park()
    {
        var w = new TestWorld();
        GameBootstrap.RegisterScenes(w.Engine);
        LabScenes.Register(w.Engine.SceneManager.Registry);
        Assert.NotNull(w.Engine.SceneManager.Load(AnimalParkScene.Name));
        return w;
    }

    [Fact]
    public void Park_AnimalsWanderOnTheGroundAndTheSpawnerAddsTenOnTheMap()
    {
        using var w = Park();
        var roster = AnimalRoster.Of(w.Engine);
        Assert.Equal(5 * AnimalParkScene.PerSpecies, roster.Animals.Count);
        // Taken before the clock runs, so it holds only the animals the park was built with and
        // not those the spawner adds later.
        var homes = roster.Animals.ToDictionary(a => a, a => a.Node.Position);
        w.Run(35f);

        var spawner = Node.FindFirst<EnemySpawner>()!;
        var map = Node.FindFirst<Map>()!;
        Assert.Equal(10, spawner.spawnList.Count);
        Assert.Equal(10, map.Indicators.Count);
        Assert.Same(Node.FindByTag("Player"), GameStartManager.Player);
        // The roster counts both groups: the park's own five species plus the ten spawned animals
        // make 30, which holds only while PerSpecies is 4.
        Assert.Equal(30, roster.Alive);
        foreach (var animal in roster.Animals)
        {
            var p = animal.Node.Position;
            Assert.True(Physics.GroundHeight(p.X, p.Z, out float ground, out _));
            // Feet may sink 0.1 into the ground or hover 0.4 above it, which leaves room for
            // slopes; spawned animals are held to this too.
            Assert.InRange(p.Y - ground, -0.1f, 0.4f);
        }
        // Of the 20 original animals at least half must have moved more than 2 units; the rest may
        // happen to be resting.
        Assert.True(homes.Count(h => Vector3.Distance(h.Key.Node.Position, h.Value) > 2f) >= 10, "hardly any animal wandered");
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Park_TheTestShotKillsAnAnimalAndTheDumpTellsIt()
    {
        using var w = Park();
        w.Run(1f);
        var hunter = Node.FindFirst<ParkHunter>()!;
        var gun = Node.FindFirst<ParkGun>()!;
        int shots = 0;
        var roster = AnimalRoster.Of(w.Engine);
        // Animals move and a shot can miss or only wound, so the hunter aims anew before each
        // shot. After 20 shots the loop gives up and the assertion below fails instead of the test
        // hanging.
        while (roster.Dead == 0 && shots++ < 20)
        {
            hunter.FaceNearestAnimal();
            w.Step();
            gun.Fire(null);
            w.Step();
        }
        Assert.Equal(1, roster.Dead);

        var dump = ScriptDumpSources.All().Single(s => s.Key == AnimalDumpSource.Name).Value();
        Assert.Equal(roster.Alive, dump["alive"]);
        Assert.Equal(1, dump["dead"]);
        var list = Assert.IsType<List<object?>>(dump["list"]);
        Assert.Equal(roster.Animals.Count, list.Count);
        var first = Assert.IsType<SortedDictionary<string, object?>>(list[0]);
        // The dictionary is sorted, so its keys come in alphabetical order and the whole set can
        // be compared at once; an added or renamed key fails here.
        Assert.Equal(new[] { "dead", "hp", "name", "position", "species" }, first.Keys);
        Assert.Equal("rabbit 1", first["name"]);
        Assert.Equal("rabbit", first["species"]);
    }

    [Fact]
    public void Park_TheSensesDumpTellsEachLivingAnimalsReaction_AndTheHunterItsHitPoints()
    {
        using var w = Park();
        w.Run(1f);
        var gun = Node.FindFirst<ParkGun>()!;
        Node.FindFirst<ParkHunter>()!.AimAt(Node.FindByName("deer 1")!.Find("Body")!.Position);
        gun.Fire(null);
        w.Run(1f);

        var senses = ScriptDumpSources.All().Single(s => s.Key == SensesDumpSource.Name).Value();
        Assert.Equal(true, senses["on"]);
        var list = Assert.IsType<List<object?>>(senses["list"]).Cast<SortedDictionary<string, object?>>().ToList();
        // Unlike the animals dump, which lists the dead too, the senses dump has an entry only for
        // each living animal.
        Assert.Equal(AnimalRoster.Of(w.Engine).Alive, list.Count);
        Assert.Equal(new[] { "alertness", "home", "name", "position", "reaction", "species", "strikes", "toHunter" }, list[0].Keys);
        var deer = list.Single(a => (string)a["name"]! == "deer 1");
        Assert.Equal("fleeing", deer["reaction"]);
        Assert.Equal("deer", deer["species"]);
        var hunter = ScriptDumpSources.All().Single(s => s.Key == ParkHunter.DumpName).Value();
        Assert.Equal(100f, hunter["hp"]);
    }
}
