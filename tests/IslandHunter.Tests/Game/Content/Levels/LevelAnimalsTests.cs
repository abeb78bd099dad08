/*
 * Builds one level on the two test islets from a JSON entry and compares the resulting nodes with
 * that entry and with the species data. Both tests use the same entry, each in its own scene
 * world: one reads the placed animals, the other the spawner's settings. The unknown species
 * "unicorn" stands in both lists to show how a bad name affects its neighbours.
 */
using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Spawner;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>A level's animals and spawners as its entry places them: the species' own, with the entry's changes.</summary>
public sealed class LevelAnimalsTests
{
    const string Level = """
        {"Start": {"X": -26, "Z": 0},
         "Animals": [
           {"Species": "wolf", "X": -30, "Z": 4, "WanderInner": 1, "WanderOuter": 2.5, "CanMove": false, "CanIdle": false, "AllowMove": false},
           {"Species": "unicorn", "X": -28, "Z": -3},
           {"Species": "rabbit", "X": -22, "Z": -4}],
         "Spawners": [{"X": -24, "Z": 2, "Width": 8, "Depth": 6, "Species": ["boar", "unicorn"], "Interval": 5, "Limit": 2, "PlayerEnter": false}]}
        """;

    [Fact]
    public void Animals_AreTheirSpeciesOnTheGround_WithTheEntrysWanderAndPermissions_UnknownSpeciesLoggedAndLeftOut()
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => TwoIslets.File(Level));
        var level = w.Level(0, 0);
        var animals = level.Find("Animals")!.Children;
        // The number in a name is the animal's one-based place in the entry's list, not among
        // those built: the refused unicorn was second, so the rabbit stays "rabbit 3".
        Assert.Equal(new[] { "wolf 1", "rabbit 3" }, animals.Select(a => a.Name));
        Assert.Contains(w.World.Errors, e => e.Contains("no species named \"unicorn\""));
        var field = w.Root("Terrain").GetComponent<IslandHunter.Platform.Physics.TerrainCollider>()!.Field!;
        foreach (var a in animals)
        {
            Assert.Equal("Enemy", a.Tag);
            Assert.Equal(field.HeightAt(a.Position.X, a.Position.Z), a.Position.Y, 2);
            Assert.NotNull(a.GetComponent<DamageManager>());
        }

        var wolf = animals[0].GetComponent<Enemy>()!;
        // The entry sets the first four values, while canDive is absent from it and so has to come
        // from the wolf species.
        Assert.Equal((new Vector2(1f, 2.5f), false, false, false, true), (new Vector2(wolf.maxMove.X, wolf.maxMove.Y), wolf.canMove, wolf.canIdle, wolf.allowMove, wolf.canDive));
        var rabbit = animals[1].GetComponent<Enemy>()!;
        var own = AnimalsFile.Current.Find("rabbit")!;
        // The rabbit's entry changes nothing, so it is compared with the loaded species data
        // instead of fixed numbers, and retuning the species does not break the test.
        Assert.Equal((own.WanderInner, own.WanderOuter, own.CanMove, own.CanDive), (rabbit.maxMove.X, rabbit.maxMove.Y, rabbit.canMove, rabbit.canDive));
        Assert.Equal(own.Hp, animals[1].GetComponent<DamageManager>()!.hp);
    }

    [Fact]
    public void Spawner_MakesTheEntrysSpecies_AtItsPaceAndLimit_WithTheUnknownSlotEmpty()
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => TwoIslets.File(Level));
        var area = w.Level(0, 0).Find("Spawners/Spawner 1")!;
        var spawner = area.GetComponent<EnemySpawner>()!;
        Assert.Equal((5f, 2, false), (spawner.TimeSpawn, spawner.MaxObject, spawner.PlayerEnter));
        Assert.Same(AnimalTemplates.Get("boar"), spawner.Objectman[0]);
        // An unknown species leaves a null in its slot instead of shortening the array, so slot
        // numbers keep matching the entry's Species list.
        Assert.Null(spawner.Objectman[1]);
        // Width becomes the X scale and Depth the Z scale, with the height left at 1.
        Assert.Equal(new Vector3(8, 1, 6), area.LocalScale);
    }
}
