/*
 * Checks that the compass, the map icons and the map's key agree on what a level asks the player
 * to find. The world is given a builder for the first episode's scene, then a level is started and
 * left to run briefly before the HUD parts are read. On a kill level the target is the nearest
 * animal; on the others it is the boat, and the animals are shown as mere animals.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Gameplay;

/// <summary>Finding what a level asks for, in a mission of the first episode's own scene: the compass's target, the map's icons and its key.</summary>
public class HuntFindingTests
{
    const string Scene = "MEP_Scene_03";

    static MissionWorld World()
    {
        var w = new MissionWorld();
        // The builder has to be registered before Start, which loads the scene by this name.
        w.Menu.World.Engine.SceneManager.Registry.RegisterStepped(Scene, _ => IslandHunter.Game.Content.Levels.GameplayScene.Build(Scene));
        return w;
    }

    static T Hud<T>(MissionWorld w) where T : Component => w.Menus.gameplayui.GetComponentsInChildren<T>().First();

    /// <summary>
    /// The roster is narrowed to animals active in the tree, so switched-off ones are not expected
    /// to carry a target or an icon.
    /// </summary>
    static List<Enemy> LevelAnimals(MissionWorld w) =>
        AnimalRoster.Of(w.Menu.World.Engine).Animals.Where(a => a.Node.ActiveInTree).ToList();

    /// <summary>
    /// One level of each type; the type is asserted first, so a change in the level data fails
    /// there and not in the target checks.
    /// </summary>
    [Theory]
    [InlineData(1, Enums.LevelType.KILL)]
    [InlineData(0, Enums.LevelType.DESTINATION)]
    [InlineData(2, Enums.LevelType.TIMEATTACK)]
    public void Level_ItsTargetsAreItsAnimalsOnAHunt_ElseItsFinish_OnTheCompassTheMapAndItsKey(int level, Enums.LevelType type)
    {
        using var w = World().Start(0, level);
        Assert.Equal(type, w.Level.Type);
        bool hunt = type == Enums.LevelType.KILL;
        w.Run(1.5f);
        var compass = Hud<CompassStrip>(w);
        var sightings = Hud<Sightings>(w);
        var legend = w.Menus.gameplayui.GetComponentsInChildren<MapLegend>().First();
        var animals = LevelAnimals(w);
        Assert.NotEmpty(animals);

        Assert.True(sightings.NearestTarget(w.Player.Position, out var at, out var animal));
        if (hunt)
        {
            // Worked out here from the plain distances, independently of the sightings being
            // tested.
            var nearest = animals.OrderBy(a => System.Numerics.Vector3.Distance(a.Node.Position, w.Player.Position)).First();
            Assert.Same(nearest, animal);
        }
        else
        {
            Assert.Null(animal);
            Assert.Equal(w.LevelNode.Find("Boat")!.Position, at);
        }
        Assert.False(float.IsNaN(compass.TargetBearing));
        // Each animal shows exactly one of its two icons: quarry on a hunt, other animal
        // elsewhere.
        Assert.All(animals, a => Assert.Equal(hunt, a.GetComponent<MapMark>()!.asQuarry!.Active));
        Assert.All(animals, a => Assert.Equal(!hunt, a.GetComponent<MapMark>()!.asOther!.Active));
        Assert.Equal(hunt, legend.Shows(MapLegend.Entry.Quarry));
        Assert.Equal(!hunt, legend.Shows(MapLegend.Entry.Animal));
        Assert.True(legend.Shows(MapLegend.Entry.You));
        Assert.True(legend.Shows(MapLegend.Entry.Vehicle));
        // The key lists only what the level holds: a missing or empty Pickups node means no pickup
        // entry, and a boat not tagged "Finish" means no finish entry.
        Assert.Equal(w.LevelNode.Find("Pickups") is { ChildCount: > 0 }, legend.Shows(MapLegend.Entry.Pickup));
        Assert.Equal(w.LevelNode.Find("Boat") is { Tag: "Finish" }, legend.Shows(MapLegend.Entry.Finish));
    }
}
