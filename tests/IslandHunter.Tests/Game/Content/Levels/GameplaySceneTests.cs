/*
 * Holds two built gameplay scenes, MEP_Scene_03 and Race, to one set of rules about their levels,
 * terrain, props and bridges. The tests sit in an abstract base class, and xUnit runs them once
 * for each derived class against the scene from that class's fixture. A fixture builds its scene
 * once and shares it among the tests of its class, so a test must leave the scene as it found it;
 * those that add a walker destroy it again. Most checks compare the scene's nodes with the level
 * entries and the modes file.
 */
using System.Numerics;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Core;
using IslandHunter.Game.Effects;
using IslandHunter.Labs.Levels;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Game.Content.Levels;

public sealed class IslandSceneFixture() : SceneFixture("MEP_Scene_03");

public sealed class FarShoreSceneFixture() : SceneFixture("Race");

/// <summary>
/// xUnit creates a class fixture without a scene name to pass it, so each scene needs a derived
/// type that fixes the name. The world is built with the fixture and disposed of after the last
/// test of the class.
/// </summary>
public abstract class SceneFixture(string scene) : IDisposable
{
    public GameplaySceneWorld World { get; } = new(scene);
    public void Dispose() => World.Dispose();
}

/// <summary>
/// Empty on purpose: the inherited tests are all it runs. Covering another scene takes one more
/// fixture and one more class like this.
/// </summary>
public sealed class IslandSceneTests(IslandSceneFixture f) : GameplaySceneTests(f.World), IClassFixture<IslandSceneFixture>;

public sealed class FarShoreSceneTests(FarShoreSceneFixture f) : GameplaySceneTests(f.World), IClassFixture<FarShoreSceneFixture>;

/// <summary>What every gameplay scene holds, checked on the built scene.</summary>
public abstract class GameplaySceneTests(GameplaySceneWorld w)
{
    static readonly ModesFile Modes = ModesFile.Load();

    /// <summary>
    /// Gives the modes and levels counted from zero, as the manager's arrays are; node names count
    /// from one, so (0, 0) is Mode1/Level1.
    /// </summary>
    IEnumerable<(int Mode, int Level, Node Node)> Levels()
    {
        for (int m = 0; m < GameplayScene.Modes; m++)
            for (int l = 0; l < GameplayScene.LevelsPerMode; l++) yield return (m, l, w.Level(m, l));
    }

    /// <summary>
    /// Lists the node itself first, then each child's whole subtree. It is used on switched-off
    /// levels too.
    /// </summary>
    static IEnumerable<Node> Tree(Node n) => n.Children.SelectMany(Tree).Prepend(n);

    [Fact]
    public void StartUp_KnowsThreeModesOfEightSwitchedOffLevels_EachWithItsStartPose()
    {
        var manager = w.Manager;
        Assert.Single(w.Scene.Roots.SelectMany(Tree), n => n.GetComponent<IslandHunter.Game.Mission.GameStartManager>() is not null);
        Assert.Equal(3, manager.levelsContainer.Length);
        foreach (var (m, l, node) in Levels())
        {
            Assert.Equal($"Mode{m + 1}/Level{l + 1}", $"{node.Parent!.Name}/{node.Name}");
            Assert.False(node.Active);
            var start = manager.levelsContainer[m].levels[l].startingPosition;
            // The manager must hold the very node of the level, not another one at the same place.
            // Its yaw is then compared with the level's entry.
            Assert.Same(node.Find("Start"), start);
            Assert.Equal(w.Entry(m, l).Start!.Yaw, start.EulerAngles.Y, 2);
        }
        Assert.Equal("waterfloor", manager.waterfloor!.Name);
        Assert.False(manager.waterfloor.Active);
    }

    [Fact]
    public void Scene_HasItsMapCornersAroundEveryIsland_TheGroundIsSolid_AndOneNodeIsThePlayer()
    {
        // The corners must enclose the whole circle of every island, not just its centre: an
        // island at X 100 with radius 40 needs min.X below 60 and max.X above 140.
        var min = w.Root("min").Position;
        var max = w.Root("max").Position;
        foreach (var island in w.File.Scene(w.Name).Archipelago.Islands)
            Assert.True(island.X - island.Radius > min.X && island.X + island.Radius < max.X && island.Z - island.Radius > min.Z && island.Z + island.Radius < max.Z, island.Name);
        Assert.NotNull(w.Root("Terrain").GetComponent<TerrainCollider>()?.Field);
        Assert.NotNull(w.Root("Sun").GetComponent<Light>());
        Assert.Single(w.Scene.Roots.SelectMany(Tree), n => n.Tag == "Player");
    }

    [Fact]
    public void Terrain_LeavesOnlyItsFlatSeaFloorChunksToTheWaterfloorBelowThem()
    {
        var chunks = w.Root("Terrain").GetComponent<Terrain>()!.Chunks;
        float floor = IslandHunter.Game.Content.Art.Archipelago.WaterLevel - w.File.Scene(w.Name).Archipelago.SeaDepth;

        // Both kinds of chunk must occur, or the rule below could hold in a scene where nothing
        // was switched off.
        Assert.Contains(chunks, c => !c.Enabled);
        Assert.Contains(chunks, c => c.Enabled);
        // A chunk is on exactly when its highest point rises more than 1 cm over the sea floor.
        // With the floor at -6, a top of -5.995 is off and one of -5.9 is on.
        Assert.All(chunks, c => Assert.Equal(c.Mesh!.Bounds().Max.Y > floor + 0.01f, c.Enabled));
        var waterfloor = w.Manager.waterfloor!;
        // The waterfloor lies 1 to 10 cm lower, near enough to stand in for the missing chunks
        // without sharing a plane with those still drawn.
        Assert.InRange(waterfloor.Position.Y, floor - 0.1f, floor - 0.01f);
    }

    [Fact]
    public void Levels_HaveABoatFinishExactlyWhenTheirTypeNeedsOne()
    {
        foreach (var (m, l, node) in Levels())
        {
            var finishes = Tree(node).Where(n => n.Tag == "Finish").ToList();
            // The type comes from the modes file and the boat from the built scene, so this
            // catches the two disagreeing. A kill level must have no finish at all.
            if (Modes.Modes[m].Levels[l].Type == Enums.LevelType.KILL)
            {
                Assert.Empty(finishes);
                continue;
            }
            var boat = Assert.Single(finishes);
            Assert.Equal("Boat", boat.Name);
            // The player has to be able to enter the finish; a solid collider would stop them at
            // the hull.
            Assert.True(boat.GetComponent<BoxCollider>()!.IsTrigger, $"Mode{m + 1} Level{l + 1}: the finish is no trigger");
        }
    }

    [Fact]
    public void Levels_HaveTheArrowAndMoveTweenTheirScriptUses()
    {
        foreach (var (m, l, node) in Levels())
        {
            // The same level number needs the same parts in every mode: an arrow in 1 and 4, a
            // boat's tween in 2, 5 and 7. Both start switched off, and other levels must have
            // neither.
            int script = l + 1;
            var arrow = node.Find("Arrow");
            Assert.Equal(script is 1 or 4, arrow is not null);
            if (arrow is not null) Assert.False(arrow.Active);
            var tweens = node.GetComponents<Tweener>();
            if (script is not (2 or 5 or 7)) { Assert.Empty(tweens); continue; }
            var tween = Assert.Single(tweens);
            Assert.False(tween.Enabled);
            Assert.Same(node.Find("Boat"), tween.target);
            // It waits out at sea and comes in to moor beside the end of its jetty.
            var moored = new Vector3(tween.XValue, tween.YValue, tween.ZValue);
            // The jetty is found by the name in the level's entry, and Single requires that name
            // to be unique among the islands.
            var jetty = w.Root("Islands").Children.SelectMany(Tree).Single(n => n.Name == w.Entry(m, l).Boat!.Jetty);
            Assert.True(Vector3.Distance(moored, jetty.Find("Berth")!.Position) < 0.01f, $"Mode{m + 1} Level{l + 1}: the boat does not end at its berth");
            Assert.True(Vector3.Distance(tween.target.Position, moored) > 20f);
        }
    }

    [Fact]
    public void DangersPickupsAndLava_AreTaggedAndSolid()
    {
        // Lava belongs to the islands and not to a level, so it is added to the levels' own
        // dangers. Every level needs a Dangers and a Pickups node, even an empty one, or the
        // lookup fails.
        var dangers = Levels().SelectMany(x => x.Node.Find("Dangers")!.Children).Concat(Tree(w.Root("Islands")).Where(n => n.Name is "LavaPool" or "LavaFlow Part")).ToList();
        var pickups = Levels().SelectMany(x => x.Node.Find("Pickups")!.Children).ToList();
        // Assert.All passes on an empty list, so these two checks keep the rest from passing on
        // nothing.
        Assert.NotEmpty(dangers);
        Assert.NotEmpty(pickups);
        Assert.All(dangers, d => Assert.Equal(LevelProps.DangerTag, d.Tag));
        Assert.All(pickups, p => Assert.Equal(LevelProps.PickupTag, p.Tag));
        Assert.All(dangers.Concat(pickups), n => Assert.False(n.GetComponent<Collider>()!.IsTrigger, n.Name));
    }

    [Fact]
    public void Bridges_AreOffUntilALevelSwitchesThemOn_AndEachIsUsedByALevel()
    {
        var bridges = w.Root("Bridges").Children;
        Assert.NotEmpty(bridges);
        foreach (var bridge in bridges)
        {
            Assert.False(bridge.Active);
            Assert.Contains(bridge.Children, c => c.Name == WalkGrid.DeckName && c.GetComponent<BoxCollider>() is not null);
            // A level names the bridges it uses in its list of islands, so a bridge missing from
            // all those lists could never be switched on.
            Assert.Contains(Levels(), x => w.Entry(x.Mode, x.Level).Islands.Contains(bridge.Name));
        }
    }

    [Theory]
    [InlineData("Palm")]
    [InlineData("JungleTree")]
    [InlineData("DeadTree")]
    [InlineData("Rock")]
    [InlineData("Basalt")]
    public void Props_TrunksAndRocksAreSolidScenery(string prop)
    {
        var props = Tree(w.Root("Islands")).Where(n => n.Name == prop).ToList();
        Assert.NotEmpty(props);
        // Exactly one collider for each prop, on the scenery layer; a second one fails even if its
        // layer is right.
        Assert.All(props, p => Assert.Equal(SceneryColliders.Layer, Assert.Single(p.GetComponents<Collider>()).Layer));
    }

    [Theory]
    [InlineData("Palm")]
    [InlineData("JungleTree")]
    [InlineData("Rock")]
    public void Walker_RunningAtATrunkOrARock_NeverGetsIntoIt(string name)
    {
        var prop = Tree(w.Root("Islands")).First(n => n.Name == name);
        var solid = prop.GetComponent<Collider>()!;
        var at = solid.Bounds.Center;
        // Starts 4 m short of the collider's centre. Forty moves of 0.2 m make 8 m, enough to come
        // out on the far side if nothing stopped the walker, and the downward part of each move
        // keeps it on the ground.
        var body = new Node("Walker") { LocalPosition = new Vector3(at.X - 4f, prop.Position.Y + 0.3f, at.Z) };
        var controller = body.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0, 0.9f, 0) });
        var touching = new List<Collider>();
        float closest = float.MaxValue;
        for (int i = 0; i < 40; i++)
        {
            controller.Move(new Vector3(0.2f, -0.1f, 0));
            closest = MathF.Min(closest, Vector2.Distance(new Vector2(body.Position.X, body.Position.Z), new Vector2(at.X, at.Z)));
            touching.Clear();
            // The probe's radius of 0.25 is less than the walker's 0.35, so merely touching the
            // surface does not count as being inside.
            Physics.OverlapSphere(body.Position + new Vector3(0, 0.9f, 0), 0.25f, touching);
            Assert.DoesNotContain(solid, touching);
        }
        // Guards against an empty pass: a walker held up early by something else would never
        // overlap the prop either.
        Assert.True(closest < 2.5f, $"the walker never came near the {name}");
        Node.Destroy(body);
    }

    /// <summary>
    /// Through the tallest stone of a path's stoniest stretch, along the stretch: the player's walker steps up on
    /// it and over it, an animal's walker (the default layer, a rabbit's short step) walks through it; neither is
    /// held up.
    /// </summary>
    [Theory]
    [InlineData(ShooterLayers.Player, 0.35f, true)]
    [InlineData(0, 0.07f, false)]
    public void PathStones_ThePlayerStepsOverThem_AnAnimalPassesThroughThem(int layer, float step, bool standsOnThem)
    {
        var stretches = Tree(w.Root("Islands")).Where(n => n.Name.StartsWith("Path ") && n.Name.Contains(" Stones ")).ToList();
        Assert.NotEmpty(stretches);
        // The stretch with the most stones is taken, and its stones are sorted by X so that the
        // first and last give the direction to walk in.
        var stones = stretches.MaxBy(n => n.ChildCount)!.Children.Where(c => c.Name == PathStones.StoneName).OrderBy(c => c.Position.X).ToList();
        Assert.All(stones, s => Assert.Equal(SceneryColliders.StonesLayer, Assert.Single(s.GetComponents<Collider>()).Layer));
        var ground = w.Root("Terrain").GetComponent<TerrainCollider>()!.Field!;
        var a = stones[0].Position; var b = stones[^1].Position;
        var along = Vector3.Normalize(new Vector3(b.X - a.X, 0, b.Z - a.Z));
        // Height is measured from the ground under each stone's centre, because on a slope the
        // highest top need not belong to the tallest stone.
        var box = stones.Select(s => s.GetComponent<Collider>()!.Bounds).MaxBy(x => x.Max.Y - ground.HeightAt(x.Center.X, x.Center.Z));
        // The walk begins 3 m before the stone and covers 60 × 0.1 = 6 m, so it ends 3 m beyond.
        var from = new Vector3(box.Center.X, 0, box.Center.Z) - along * 3f;
        var body = new Node("Walker") { Layer = layer, LocalPosition = new Vector3(from.X, ground.HeightAt(from.X, from.Z) + 0.05f, from.Z) };
        var controller = body.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0, 0.9f, 0), StepOffset = step });
        float nearest = float.MaxValue, feet = 0f;
        for (int i = 0; i < 60; i++)
        {
            controller.Move(along * 0.1f + new Vector3(0, -0.2f, 0));
            var p = body.Position;
            float off = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(box.Center.X, box.Center.Z));
            // Keeps the height of the feet at the moment the walker is nearest the stone's centre,
            // where standing on it and passing through it differ most.
            if (off < nearest) (nearest, feet) = (off, p.Y);
        }
        // Only progress along the path counts, so sliding sideways round a stone earns nothing.
        // The walker is removed before the checks, so a failure does not leave it in the shared
        // scene.
        float gone = Vector3.Dot(body.Position - from, along);
        Node.Destroy(body);
        Assert.True(gone > 5.5f, $"the walker was held up: {gone:0.00} m of 6");
        float top = box.Max.Y - ground.HeightAt(box.Center.X, box.Center.Z), below = box.Max.Y - feet;
        Assert.True(top > 0.08f, $"the tallest stone stands only {top:0.000} m");
        // For a stone 0.12 m high, the player's feet must be less than 0.03 m under its top, and
        // the animal's more than 0.072 m under it.
        Assert.True(standsOnThem ? below < 0.03f : below > top * 0.6f, $"over the stone ({top:0.000} m high) the walker's feet were {below:0.000} m under its top");
    }
}
