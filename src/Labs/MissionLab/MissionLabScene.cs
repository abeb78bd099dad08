using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Mission;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.MissionLab;

/// <summary>
/// A small gameplay scene to try missions on: one round island with a beach on its west side, the player,
/// and the 3 × 8 level nodes ("Levels/Mode1/Level1" ...) of a gameplay scene, each with its start pose and
/// mission script. Every level has the same ground plan: the start 28 m from the beach facing west; animals
/// in a meadow to the north; a crate (pickup) beside the start; and on levels with a finish the boat at the
/// water's edge (its trigger covers the boat and the sand before it), sea urchins beside the way there and,
/// on DESTINATION levels, a stranded person who runs to the player once the animals are all dead.
/// </summary>
public static class MissionLabScene
{
    public const string Name = "MissionLab";
    public const float StartFromShore = 28f;

    public static void Build(LoadedScene scene)
    {
        var look = new Node("Look").AddComponent<SceneLook>();
        Atmosphere.Midday.Apply(look);
        var field = IslandTerrain.Heights(96);
        var ground = new Node("Terrain");
        ground.AddComponent(new Terrain { Field = field, Palette = IslandTerrain.Colors, Material = Palette.VertexLit });
        ground.AddComponent(new TerrainCollider { Field = field });
        look.ShadowGround = field;
        IslandTerrain.BuildSea(700f);
        var floor = Seascape.BuildWaterFloor(900f);
        floor.Active = false;
        new Node("min") { LocalPosition = field.Origin };
        new Node("max") { LocalPosition = field.Origin + new Vector3(field.Size, 0, field.Size) };

        var plan = new MissionLabPlan(field);
        Palms(field, plan);
        var modes = ModesFile.Load();
        var levelsRoot = new Node("Levels");
        var containers = new LevelsContainer[modes.Modes.Length];
        for (int m = 0; m < containers.Length; m++)
        {
            var modeNode = new Node("Mode" + (m + 1));
            modeNode.SetParent(levelsRoot, false);
            containers[m] = new LevelsContainer();
            for (int l = 0; l < containers[m].levels.Length; l++)
                containers[m].levels[l] = MissionLabLevel.Build(modeNode, plan, l, modes.Modes[m].Levels[l]);
        }
        MissionPieces.Player(plan.Start, MissionLabPlan.StartYaw);
        new Node("GameStartManager").AddComponent(new GameStartManager { levelsContainer = containers, waterfloor = floor, vehicleMaker = new ChosenVehicleMaker() });
    }

    /// <summary>A few palms along the beach and the meadow's edge, clear of the ways the levels use.</summary>
    static void Palms(HeightField field, MissionLabPlan plan)
    {
        var props = new Node("Props");
        var rng = new System.Random(31);
        for (int i = 0; i < 40; i++)
        {
            var p = plan.Ground(new Vector3(-100f + (float)rng.NextDouble() * 200f, 0, -100f + (float)rng.NextDouble() * 200f));
            if (p.Y < IslandTerrain.WaterLevel + 1f || plan.NearTheWays(p)) continue;
            var tree = Flora.Place("Palm", Flora.Palm, p, (float)rng.NextDouble() * 360f, 0.9f + (float)rng.NextDouble() * 0.3f);
            tree.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 5f, Center = new Vector3(0, 2.5f, 0) });
            tree.SetParent(props, true);
        }
    }
}
