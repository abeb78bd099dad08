using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Gameplay.Spawner;
using IslandHunter.Game.Mission;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.AnimalPark;

/// <summary>
/// The animals' check scene: an island with a hill, trees and rocks (on the scenery layer, so they hide the
/// walker from the animals' eyes); four of each species in front of a walker with the camera (tagged "Player"):
/// a herd of deer grazing together ahead, the boars together off to the right, the others scattered; a spawner
/// behind the walker making ten more, one every 3 s, out of its view; the mini-map at the top left with the
/// walker's icon, a flag far off on the shore shown at the map's edge, and the animals' icons; a test shot on F
/// or a click, heard by the animals. <see cref="EmptyName"/> is the same park without animals, to measure what
/// they cost.
/// </summary>
public static class AnimalParkScene
{
    public const string Name = "AnimalPark";
    public const string EmptyName = "AnimalParkEmpty";

    /// <summary>The five species side by side before a still camera, their clips switched by the keys 1 to 4.</summary>
    public const string LineupName = "AnimalLineup";
    public const int PerSpecies = 4;

    static readonly Vector3 Start = new(-22f, 0, 20f);
    static readonly Vector3 Facing = Vector3.Normalize(new Vector3(1f, 0, -0.55f));

    /// <summary>Where the deer herd and the boars keep, as a bearing from the walker's facing (degrees, right positive) and a distance.</summary>
    static readonly (float Bearing, float Distance) DeerHerd = (-8f, 30f), Boars = (38f, 17f);

    public static void Build(LoadedScene scene) => BuildPark(animals: true);

    public static void BuildEmpty(LoadedScene scene) => BuildPark(animals: false);

    public static void BuildLineup(LoadedScene scene)
    {
        var look = new Node("Look").AddComponent<SceneLook>();
        var sun = new Node("Sun") { LocalEulerAngles = new Vector3(40, -60, 0) };
        sun.AddComponent(new Light { Color = new Color(1f, 0.94f, 0.82f), Intensity = 1.05f });
        look.AmbientLight = new Color(0.45f, 0.48f, 0.56f);
        var field = new HeightField(40, 1f, new Vector3(-20, 0, -20));
        var ground = new Node("Terrain");
        ground.AddComponent(new Terrain { Field = field, Palette = IslandTerrain.Colors, Material = Palette.VertexLit });
        ground.AddComponent(new TerrainCollider { Field = field });
        for (int i = 0; i <= 40 * 41; i++) field.Heights[i] = IslandTerrain.WaterLevel + 3f;
        look.ShadowGround = field;
        var lineup = new Node("Lineup").AddComponent<LineupClips>();
        // Side by side, each as far from the next as their lengths need, the row centred before the camera.
        ReadOnlySpan<float> row = stackalloc float[] { -3.9f, -2.45f, -0.55f, 1.1f, 3.2f };
        int place = 0;
        foreach (var species in AnimalTemplates.Names)
        {
            float x = row[Math.Min(place++, row.Length - 1)];
            var animal = AnimalTemplates.Get(species)!.Spawn(new Vector3(x, field.HeightAt(x, 0), 0), Rotations.Euler(0, 90, 0));
            animal.GetComponent<IslandHunter.Game.Gameplay.Animals.Enemy>()!.Enabled = false;
            animal.GetComponent<IslandHunter.Game.Gameplay.Animals.AnimalVoice>()!.Enabled = false;
            lineup.players.Add(animal.GetComponent<Platform.Animation.ClipPlayer>()!);
        }
        // Low and close, a little above the animals' backs: the row fills the width of the view.
        var eye = new Node("Eye") { Tag = "MainCamera", LocalPosition = new Vector3(-0.3f, IslandTerrain.WaterLevel + 3.95f, -6.1f), LocalEulerAngles = new Vector3(5, 0, 0) };
        eye.AddComponent(new Camera { FieldOfView = 50f, NearClipPlane = 0.1f, FarClipPlane = 200f });
    }

    static void BuildPark(bool animals)
    {
        var look = new Node("Look").AddComponent<SceneLook>();
        var rng = new System.Random(14);
        var sun = new Node("Sun") { LocalEulerAngles = new Vector3(50, -30, 0) };
        sun.AddComponent(new Light { Color = new Color(1f, 0.94f, 0.82f), Intensity = 1.05f });
        look.AmbientLight = new Color(0.42f, 0.46f, 0.56f);

        var field = IslandTerrain.Heights(128);
        var ground = new Node("Terrain");
        ground.AddComponent(new Terrain { Field = field, Palette = IslandTerrain.Colors, Material = Palette.VertexLit });
        ground.AddComponent(new TerrainCollider { Field = field, Layer = SceneryColliders.Layer });
        look.ShadowGround = field;
        IslandTerrain.BuildSea();
        new Node("min") { LocalPosition = field.Origin };
        new Node("max") { LocalPosition = field.Origin + new Vector3(field.Size, 0, field.Size) };
        Scatter(field, rng);
        AddFinishFlag(field);

        BuildHud(out var map, out var status);
        MapFrameBuilder.ShowIsland(map, ground.Scene, new Vector2(field.Origin.X, field.Origin.Z), new Vector2(field.Origin.X + field.Size, field.Origin.Z + field.Size), IslandTerrain.WaterLevel);
        var hunter = AddHunter(On(field, Start));
        var score = hunter.AddComponent<ScoreKeeper>();
        status.score = score;
        status.map = map;
        MapFrameBuilder.BuildTargetIcon("Finish");
        new Node("GameManager").AddComponent(new GameManager { map = map.Node });
        if (!animals) return;
        PlaceAnimals(field, rng);
        AddSpawner(On(field, Start - Facing * 26f));
    }

    static Vector3 On(HeightField field, Vector3 p) => new(p.X, field.HeightAt(p.X, p.Z), p.Z);

    static bool IsLand(HeightField field, Vector3 p) => field.HeightAt(p.X, p.Z) > IslandTerrain.WaterLevel + 0.6f;

    static void Scatter(HeightField field, System.Random rng)
    {
        var props = new Node("Props");
        int trees = 0, rocks = 0, tries = 0;
        while ((trees < 60 || rocks < 18) && tries++ < 5000)
        {
            var p = On(field, new Vector3((float)(rng.NextDouble() - 0.5) * field.Size, 0, (float)(rng.NextDouble() - 0.5) * field.Size));
            float h = p.Y - IslandTerrain.WaterLevel;
            // Keep the walker's view of the meadow open.
            if (h < 1f || Vector3.Distance(p, On(field, Start + Facing * 25f)) < 24f) continue;
            float yaw = (float)rng.NextDouble() * 360f;
            if (trees < 60 && h > 1.2f)
            {
                var tree = Flora.Place("Tree", h < 3.5f ? Flora.Palm : trees % 3 == 0 ? Flora.Pine : Flora.Broadleaf, p, yaw, 0.8f + (float)rng.NextDouble() * 0.4f);
                tree.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 5f, Center = new Vector3(0, 2.5f, 0), Layer = SceneryColliders.Layer });
                tree.SetParent(props, true);
                trees++;
            }
            else if (rocks < 18)
            {
                float size = 0.7f + (float)rng.NextDouble() * 1.2f;
                var rock = Flora.Place("Rock", Flora.Rock, p - new Vector3(0, 0.2f, 0), yaw, size);
                rock.AddComponent(new SphereCollider { Radius = 0.8f, Center = new Vector3(0, 0.3f, 0), Layer = SceneryColliders.Layer });
                rock.SetParent(props, true);
                rocks++;
            }
        }
    }

    /// <summary>A red flag on the far shore, tagged "Finish": the map's target icon shows it at the edge of the view.</summary>
    static void AddFinishFlag(HeightField field)
    {
        var at = new Vector3(70f, 0, 55f);
        for (int i = 0; i < 60 && !IsLand(field, at); i++) at *= 0.97f;
        var flag = new Node("Finish") { Tag = "Finish", LocalPosition = On(field, at) };
        var mesh = new Mesh("finish flag");
        Primitives.AddCylinder(mesh, new Vector3(0, 2f, 0), 0.06f, 4f, 6, Palette.WoodDark);
        Primitives.AddBox(mesh, new Vector3(0.6f, 3.5f, 0), new Vector3(1.2f, 0.7f, 0.04f), new Color(0.9f, 0.15f, 0.12f));
        flag.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { Palette.VertexLit } });
    }

    static Node AddHunter(Vector3 feet)
    {
        var node = new Node("Hunter") { Tag = "Player", LocalPosition = feet + new Vector3(0, 0.05f, 0) };
        node.Rotation = Rotations.LookRotation(Facing, Vector3.UnitY);
        node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.4f, Center = new Vector3(0, 0.9f, 0) });
        node.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f + MissionPieces.TouchReach, Height = 1.8f + 2 * MissionPieces.TouchReach, Center = new Vector3(0, 0.9f, 0) });
        var eye = new Node("Eye") { Tag = "MainCamera", LocalPosition = new Vector3(0, 1.7f, 0), LocalEulerAngles = new Vector3(8, 0, 0) };
        eye.SetParent(node, false);
        eye.AddComponent(new Camera { FieldOfView = 55f, NearClipPlane = 0.2f, FarClipPlane = 600f });
        node.AddComponent(new ParkHunter { eye = eye });
        node.AddComponent<ParkGun>();
        return node;
    }

    static void PlaceAnimals(HeightField field, System.Random rng)
    {
        var herd = new Node("Animals");
        float yawOfView = MathF.Atan2(Facing.X, Facing.Z);
        foreach (var species in AnimalTemplates.Names)
        {
            var template = AnimalTemplates.Get(species)!;
            float near = species == "rabbit" ? 9f : species == "bear" ? 28f : 14f;
            var group = species switch { "deer" => DeerHerd, "boar" => Boars, _ => ((float, float)?)null };
            for (int i = 0, tries = 0; i < PerSpecies && tries < 400; tries++)
            {
                Vector3 p;
                if (group is var (bearing, distance))
                {
                    // A group grazes within a few metres of its place.
                    float a = yawOfView + bearing * MathF.PI / 180f;
                    var centre = Start + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * distance;
                    p = On(field, centre + new Vector3((float)rng.NextDouble() - 0.5f, 0, (float)rng.NextDouble() - 0.5f) * 8f);
                }
                else
                {
                    float a = yawOfView + ((float)rng.NextDouble() - 0.5f) * 1.7f;
                    float d = near + (float)rng.NextDouble() * 24f;
                    p = On(field, Start + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * d);
                }
                if (!IsLand(field, p)) continue;
                var animal = template.Spawn(p + new Vector3(0, 0.05f, 0), Rotations.Euler(0, (float)rng.NextDouble() * 360f, 0), herd);
                animal.Name = $"{species} {i + 1}";
                i++;
            }
        }
    }

    static void AddSpawner(Vector3 at)
    {
        // Always on, far enough behind the walker that what it makes wanders in from out of sight.
        var node = new Node("Spawner") { LocalPosition = at + new Vector3(0, 2f, 0), LocalScale = new Vector3(16f, 1f, 16f) };
        var templates = new Template?[AnimalTemplates.Names.Count];
        for (int i = 0; i < templates.Length; i++) templates[i] = AnimalTemplates.Get(AnimalTemplates.Names[i]);
        node.AddComponent(new EnemySpawner { Objectman = templates, PlayerEnter = false });
    }

    static void BuildHud(out IslandHunter.Game.Gameplay.MiniMap.Map map, out ParkHud status)
    {
        UiAtlasArt.EnsureFilled();
        var hud = new Node("HUD");
        hud.AddComponent<UiRoot>();
        map = MapFrameBuilder.BuildFrame(hud, new Vector2(24, -24));
        var cross = Child(hud, "Crosshair", Vector2.Zero);
        cross.AddComponent(new Sprite { SpriteName = "crosshair", Width = 40, Height = 40, Color = new Color(1, 1, 1, 0.85f) });
        var line = Child(hud, "Status", new Vector2(-24, -24));
        var label = line.AddComponent(new Label { Text = "", FontSize = 22, Anchor = Anchor.TopRight, Width = 560, Height = 30, Alignment = TextAlign.Right, Color = Color.White, Outline = true });
        var help = Child(hud, "Help", new Vector2(0, 18));
        help.AddComponent(new Label
        {
            Text = "W S walk   A D turn   Q E look   T face an animal   F or click shoot   = - map zoom",
            FontSize = 18, Anchor = Anchor.Bottom, Width = 900, Height = 26, Color = Color.White, Outline = true,
        });
        status = hud.AddComponent(new ParkHud { status = label });
    }

    static Node Child(Node parent, string name, Vector2 offset)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        n.LocalPosition = new Vector3(offset, 0);
        return n;
    }
}
