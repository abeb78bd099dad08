using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// Builds a gameplay scene from its entry in <c>Data/levels.json</c>, in steps so that the loading bar moves: the
/// archipelago's ground, each island's landmarks and props with their colliders, the jetties and (switched off)
/// bridges, the 3 × 8 level nodes (switched off until their level starts), then the terrain, the sea and its
/// floor, the map's corners, the sky and light, the ambience, the player, the mini-map and the level start-up that knows them all.
/// </summary>
public sealed partial class GameplayScene
{
    public const int Modes = 3, LevelsPerMode = 8;

    readonly SceneEntry entry;
    readonly LevelEntry[,] levels = new LevelEntry[Modes, LevelsPerMode];
    readonly Dictionary<string, Node> islands = new(StringComparer.Ordinal);
    readonly Dictionary<string, Node> jetties = new(StringComparer.Ordinal);
    readonly LevelsContainer[] containers = new LevelsContainer[Modes];
    Archipelago map = null!;
    TerrainCollider ground = null!;
    Node? bridgesRoot;

    GameplayScene(SceneEntry entry) => this.entry = entry;

    /// <summary>The stepped builder of the scene named <paramref name="name"/> (yields progress 0..1).</summary>
    public static IEnumerable<float> Build(string name, LevelsFile? file = null) => new GameplayScene((file ?? LevelsFile.Load()).Scene(name)).Steps();

    public Archipelago Map => map;

    IEnumerable<float> Steps()
    {
        GameSounds.PrepareForMission();
        SceneryColliders.NameLayer(Engine.Current);
        for (int m = 0; m < Modes; m++)
            for (int l = 0; l < LevelsPerMode; l++) levels[m, l] = LevelsFile.Level(entry, m, l);
        map = Archipelago.Generate(entry.Archipelago);
        // The ground's collision triangles are made on a worker while the islands are dressed.
        ground = new TerrainCollider { Field = map.Field, Layer = SceneryColliders.Layer };
        var groundShapes = ground.PrepareShapes();
        yield return 0.15f;
        var islandsRoot = new Node("Islands");
        for (int i = 0; i < entry.Archipelago.Islands.Length; i++)
        {
            DressIsland(entry.Archipelago.Islands[i], islandsRoot);
            yield return 0.15f + 0.45f * (i + 1) / entry.Archipelago.Islands.Length;
        }
        BuildBridges();
        var levelsRoot = new Node("Levels");
        for (int m = 0; m < Modes; m++)
        {
            containers[m] = BuildContainer(levelsRoot, m);
            yield return 0.6f + 0.25f * (m + 1) / Modes;
        }
        BuildWorld();
        groundShapes.Wait();
        yield return 1f;
    }

    LevelsContainer BuildContainer(Node parent, int mode)
    {
        var node = new Node("Mode" + (mode + 1));
        node.SetParent(parent, false);
        var container = new LevelsContainer();
        for (int l = 0; l < LevelsPerMode; l++) container.levels[l] = new LevelBuilder(this, mode, l, levels[mode, l]).Build(node);
        return container;
    }

    void BuildWorld()
    {
        var terrain = map.BuildTerrain();
        terrain.AddComponent(ground);
        terrain.AddComponent(new DeepFloorChunks { FloorHeight = Archipelago.WaterLevel - entry.Archipelago.SeaDepth });
        float size = map.Field.Size, cx = map.Field.Origin.X + size / 2, cz = map.Field.Origin.Z + size / 2;
        Seascape.BuildSea(size + 600f, cx, cz, detail: size);
        var floor = Seascape.BuildWaterFloor(size * 4f, cx, cz, depth: entry.Archipelago.SeaDepth + 0.05f, cells: 96);
        floor.Active = false;
        map.BuildCorners();
        var look = new Node("Look").AddComponent<SceneLook>();
        look.ShadowGround = map.Field;
        AtmosphereOf(entry.Atmosphere).Apply(look);
        new Node("Ambience").AddComponent(new AmbientSoundscape { Map = map });
        PlacePlayer();
        BuildMiniMap(terrain.Scene);
        new Node("GameStartManager").AddComponent(new GameStartManager { levelsContainer = containers, waterfloor = floor, vehicleMaker = new ChosenVehicleMaker() });
    }

    static Atmosphere AtmosphereOf(string name)
    {
        if (name == Atmosphere.GoldenEvening.Name) return Atmosphere.GoldenEvening;
        if (name != Atmosphere.Midday.Name) Log.Error($"designer data {LevelsFile.FileName}: atmosphere \"{name}\" is unknown (Midday, GoldenEvening); midday is used");
        return Atmosphere.Midday;
    }

    /// <summary>The mission's player (the node tagged "Player", with the shooter kit and the mission's contacts) on the first level's start.</summary>
    void PlacePlayer()
    {
        var start = levels[0, 0].Start!;
        MissionPieces.Player(map.Ground(start.X, start.Z), start.Yaw);
    }

    /// <summary>The named island or bridge, for a level's script to switch on; an unknown name is logged.</summary>
    internal Node? Switchable(string name, string level)
    {
        if (islands.TryGetValue(name, out var island)) return island;
        if (bridgesRoot?.Find(name) is { } bridge) return bridge;
        Log.Error($"designer data {LevelsFile.FileName}: {entry.Name} {level}: no island or bridge named \"{name}\"");
        return null;
    }

    internal Node? Jetty(string name, string level)
    {
        if (jetties.TryGetValue(name, out var jetty)) return jetty;
        Log.Error($"designer data {LevelsFile.FileName}: {entry.Name} {level}: no jetty named \"{name}\"; the level has no boat");
        return null;
    }
}
