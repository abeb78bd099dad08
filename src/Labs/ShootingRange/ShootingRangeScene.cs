using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Game.Core;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using Random = System.Random;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>
/// The shooting range: a small island with a flat lane from a plank firing line to a grassy bank, round boards
/// at 10 to 200 m, a crate of each gun on the firing line, one of each species wandering beside the lane (made again a
/// little after it is shot dead), a thorny thicket to learn what being hurt looks like, and the player with the
/// shooter HUD and the mini-map. It plays with the player's
/// saved settings (look speed and inversion) and the chosen vehicle's starting gun. Its sights variant carries all
/// four guns and has a deer standing still 40 m out beside the lane, to try each gun's sights on.
/// </summary>
public static class ShootingRangeScene
{
    public const string Name = "ShootingRange";

    /// <summary>The range to try the sights on: all four guns carried and a deer standing still 40 m out ("StillDeer").</summary>
    public const string SightsName = "SightsRange";

    /// <summary>The boards: name, distance from the firing line, sideways place and board diameter (metres).</summary>
    public static readonly (string Name, float Distance, float X, float Size)[] Boards =
    {
        ("Target10", 10, -2.5f, 0.7f), ("Target25", 25, 3.5f, 0.9f), ("Target50", 50, -5f, 1.1f),
        ("Target100", 100, 6f, 1.5f), ("Target150", 150, -7f, 1.9f), ("Target200", 200, 0f, 2.4f),
    };

    /// <summary>Where each species stands, wandering a little: beside the lane at growing distances (x across the lane, z from the firing line).</summary>
    public static readonly (string Species, Vector3 Spot)[] AnimalSpots =
    {
        ("rabbit", new(-20f, 0, 30f)), ("deer", new(24f, 0, 60f)), ("boar", new(-26f, 0, 95f)),
        ("wolf", new(28f, 0, 130f)), ("bear", new(-24f, 0, 170f)),
    };

    /// <summary>Where the sights range's deer stands still beside the lane, 40 m out.</summary>
    public static readonly Vector3 StillDeerSpot = new(9f, 0, 40f);

    public const string StillDeerName = "StillDeer";

    /// <summary>The gun on each crate, left to right along the firing line.</summary>
    public static readonly int[] Crates = { 2, 4, 5, 6 };

    /// <summary>The mini-map's frame, top left below the line of keys.</summary>
    const float MapEdge = 24, MapTop = 60;

    /// <summary>Carried from the start; the other two are taken from their crates.</summary>
    public static readonly int[] StartingGuns = { 2, 4 };

    public static void Build(LoadedScene scene) => Build(scene, sights: false);

    public static void BuildSights(LoadedScene scene) => Build(scene, sights: true);

    static void Build(LoadedScene scene, bool sights)
    {
        var look = new Node("Look").AddComponent<SceneLook>();
        LoadSettings();
        var sun = new Node("Sun") { LocalEulerAngles = new Vector3(50, -30, 0) };
        sun.AddComponent(new Light { Color = new Color(1f, 0.94f, 0.82f), Intensity = 1.05f });
        look.AmbientLight = new Color(0.43f, 0.47f, 0.56f);

        var field = RangeGround.Heights();
        var ground = new Node("Terrain");
        ground.AddComponent(new Terrain { Field = field, Palette = IslandTerrain.Colors, Material = Palette.VertexLit });
        ground.AddComponent(new TerrainCollider { Field = field });
        look.ShadowGround = field;
        IslandTerrain.BuildSea(900f);
        Scenery(field);
        FiringLine(field);

        var keeper = new Node("Range").AddComponent<ScoreKeeper>();
        var start = keeper.Node.AddComponent<RangeStart>();
        foreach (var b in Boards) start.Targets.Add(Board(field, b.Name, b.Distance, b.X, b.Size, keeper));
        for (int i = 0; i < Crates.Length; i++) Crate(field, Crates[i], -9f + i * 6f);
        start.Herd = Herd(field, keeper.Node, sights);
        Thorns(field, new Vector3(-16f, 0, RangeGround.FiringLineZ + 4f));

        var player = PlayerBuilder.Build(On(field, new Vector3(0, 0, RangeGround.FiringLineZ - 3f)), 0, GunsFile.Load(), sights ? Crates : StartingGuns);
        player.GetComponent<FirstPersonPlayer>()!.RegenerateHealth = true;
        start.Player = player;
        start.Hud = BuildHud();
        MiniMap(field, start.Hud, player);
    }

    /// <summary>The mini-map top left in the HUD, with the map corners round the island and the player registered so that it turns with the view.</summary>
    static void MiniMap(HeightField field, Node hud, Node player)
    {
        new Node("min") { LocalPosition = field.Origin };
        new Node("max") { LocalPosition = field.Origin + new Vector3(field.Size, 0, field.Size) };
        var map = MapFrameBuilder.BuildFrame(hud, new Vector2(MapEdge, -MapTop));
        map.AddPlayer(player);
        MapFrameBuilder.ShowIsland(map, player.Scene, new Vector2(field.Origin.X, field.Origin.Z), new Vector2(field.Origin.X + field.Size, field.Origin.Z + field.Size), IslandTerrain.WaterLevel);
    }

    /// <summary>The saved profile's look settings, when the menus have not loaded it already; a damaged profile leaves the defaults.</summary>
    static void LoadSettings()
    {
        if (UserData.HasInstance) return;
        try { UserData.Instance.LoadPlayerData(); }
        catch (InvalidDataException e) { Log.Error($"{e.Message}; the range plays with the default settings"); }
    }

    static Vector3 On(HeightField field, Vector3 p) => new(p.X, field.HeightAt(p.X, p.Z), p.Z);

    static Vector3 Lane(HeightField field, float x, float distance) => On(field, new Vector3(x, 0, RangeGround.FiringLineZ + distance));

    /// <summary>Trees along both sides of the lane and over the bank, rocks between them; trunks and rocks stop bullets.</summary>
    static void Scenery(HeightField field)
    {
        var rng = new Random(313);
        var props = new Node("Props");
        for (int i = 0; i < 140; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            float x = side * (30f + (float)rng.NextDouble() * 70f);
            float z = -150f + (float)rng.NextDouble() * 300f;
            var p = On(field, new Vector3(x, 0, z));
            if (p.Y < IslandTerrain.WaterLevel + 1.2f) continue;
            var mesh = p.Y < IslandTerrain.WaterLevel + 2.5f ? Flora.Palm : i % 3 == 0 ? Flora.Pine : Flora.Broadleaf;
            var tree = Flora.Place("Tree", mesh, p, (float)rng.NextDouble() * 360f, 0.8f + (float)rng.NextDouble() * 0.5f);
            tree.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 5f, Center = new Vector3(0, 2.5f, 0) });
            tree.SetParent(props, true);
        }
        for (int i = 0; i < 30; i++)
        {
            float x = (i % 2 == 0 ? -1 : 1) * (20f + (float)rng.NextDouble() * 40f);
            var p = On(field, new Vector3(x, 0, -120f + (float)rng.NextDouble() * 250f));
            float s = 0.6f + (float)rng.NextDouble() * 1.2f;
            var rock = Flora.Place("Rock", Flora.Rock, p - new Vector3(0, 0.2f, 0), (float)rng.NextDouble() * 360f, s);
            rock.AddComponent(new SphereCollider { Radius = 0.7f, Center = new Vector3(0, 0.4f, 0) });
            rock.SetParent(props, true);
        }
        for (int i = 0; i < 260; i++)
        {
            var p = On(field, new Vector3(((float)rng.NextDouble() - 0.5f) * 60f, 0, -100f + (float)rng.NextDouble() * 220f));
            Flora.Place("Tuft", Flora.Tuft, p, (float)rng.NextDouble() * 360f, 1f, detail: true).SetParent(props, true);
        }
        StaticBatcher.Combine(props, 64f);
    }

    /// <summary>A plank platform across the lane with a rail on its far side.</summary>
    static void FiringLine(HeightField field)
    {
        var at = On(field, new Vector3(0, 0, RangeGround.FiringLineZ));
        var line = new Node("FiringLine") { LocalPosition = at };
        Piece(line, "Planks", new Vector3(0, 0.05f, -2f), new Vector3(24f, 0.1f, 6f), Palette.Wood, solid: false);
        Piece(line, "Rail", new Vector3(0, 0.95f, 0.9f), new Vector3(24f, 0.1f, 0.12f), Palette.WoodDark, solid: true);
        for (int i = 0; i < 7; i++) Piece(line, "Post", new Vector3(-12f + i * 4f, 0.5f, 0.9f), new Vector3(0.14f, 1f, 0.14f), Palette.WoodDark, solid: true);
    }

    static RangeTarget Board(HeightField field, string name, float distance, float x, float size, ScoreKeeper keeper)
    {
        var node = new Node(name) { LocalPosition = Lane(field, x, distance) };
        var stand = new Node("Stand");
        stand.SetParent(node, false);
        float centre = 1.1f + size * 0.5f;
        Piece(stand, "Post", new Vector3(0, centre * 0.5f, 0.08f), new Vector3(0.12f, centre, 0.12f), Palette.WoodDark, solid: false);
        var board = new Node("Board") { LocalPosition = new Vector3(0, centre, 0) };
        board.SetParent(stand, false);
        var face = board.AddComponent(new MeshRenderer { Mesh = TargetFace(size), SharedMaterials = new[] { Palette.VertexLit } });
        board.AddComponent(new BoxCollider { Size = new Vector3(size, size, 0.08f) });
        board.AddComponent(new BodyPartHitHandler { Part = 1 });
        var bull = new Node("Bull") { LocalPosition = new Vector3(0, 0, -0.06f) };
        bull.SetParent(board, false);
        bull.AddComponent(new BoxCollider { Size = new Vector3(size * 0.22f, size * 0.22f, 0.02f) });
        bull.AddComponent<HeadHitHandler>();
        return node.AddComponent(new RangeTarget
        {
            Board = stand, Face = face, FaceColor = Color.White, MarkMesh = MarkMesh, Keeper = keeper, Distance = distance,
            FullHitPoints = 200,
        });
    }

    static Mesh? markMesh;
    static Mesh MarkMesh => markMesh ??= Primitives.Sphere(0.035f, Color.FromHex("#1A1410"), 3, "bullet mark");

    /// <summary>A round board facing the firing line: white and red rings round a red bull's-eye, on a wooden back.</summary>
    static Mesh TargetFace(float size)
    {
        var m = new Mesh("target face " + size);
        var face = Rotations.Euler(-90, 0, 0);
        Primitives.AddCylinder(m, new Vector3(0, 0, 0.03f), size * 0.5f, 0.05f, 16, Palette.Wood, face);
        float[] rings = { 0.5f, 0.4f, 0.3f, 0.2f, 0.11f };
        var red = Color.FromHex("#C8382A");
        for (int i = 0; i < rings.Length; i++)
            Primitives.AddCylinder(m, new Vector3(0, 0, -0.002f - i * 0.004f), size * rings[i] * 0.96f, 0.004f, 16, i % 2 == 0 ? Color.FromHex("#F2EDE0") : red, face);
        return m;
    }

    static readonly Color CrateOlive = Color.FromHex("#5E6B3C"), CrateLid = Color.FromHex("#4B5630");

    static void Crate(HeightField field, int gun, float x)
    {
        var node = new Node($"Crate{gun}") { LocalPosition = On(field, new Vector3(x, 0, RangeGround.FiringLineZ - 1.2f)) + new Vector3(0, 0.1f, 0) };
        // An olive ammunition crate with dark bands: plain wood would melt into the planks it stands on, and from
        // beside it only its darker side would show, a stray dark blade beside the gun in hand.
        Piece(node, "Box", new Vector3(0, 0.35f, 0), new Vector3(1.1f, 0.7f, 0.7f), CrateOlive, solid: true);
        Piece(node, "Band", new Vector3(0, 0.35f, 0), new Vector3(1.12f, 0.12f, 0.72f), Palette.WoodDark, solid: false);
        Piece(node, "Lid", new Vector3(0, 0.71f, 0), new Vector3(1.14f, 0.04f, 0.74f), CrateLid, solid: false);
        var shown = GunModels.Display(gun);
        shown.SetParent(node, false);
        shown.LocalPosition = new Vector3(0, 0.75f, 0);
        shown.LocalEulerAngles = new Vector3(0, 90, 90);
        shown.LocalScale = new Vector3(gun == 2 ? 1.6f : 1f);
        node.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 2f, 1.6f), Center = new Vector3(0, 1f, 0), IsTrigger = true });
        node.AddComponent(new GunCrate { Gun = gun, PickUpSound = GunSounds.PickUp, Shown = shown });
    }

    static RangeHerd Herd(HeightField field, Node parent, bool sights)
    {
        var herd = new Node("Animals");
        herd.SetParent(parent, false);
        var animals = herd.AddComponent<RangeHerd>();
        foreach (var (species, spot) in AnimalSpots) animals.Spots.Add((species, Lane(field, spot.X, spot.Z)));
        if (sights) animals.StillSpots.Add((StillDeerName, "deer", Lane(field, StillDeerSpot.X, StillDeerSpot.Z)));
        return animals;
    }

    static void Thorns(HeightField field, Vector3 at)
    {
        var node = new Node("Thorns") { LocalPosition = On(field, at) };
        var rng = new Random(5);
        for (int i = 0; i < 9; i++)
        {
            var p = new Vector3(((float)rng.NextDouble() - 0.5f) * 4f, 0, ((float)rng.NextDouble() - 0.5f) * 4f);
            var bush = Flora.Place("Bush", Flora.Tuft, node.Position + p, i * 40f, 2.2f);
            bush.SetParent(node, true);
        }
        node.AddComponent(new BoxCollider { Size = new Vector3(4.5f, 2f, 4.5f), Center = new Vector3(0, 1f, 0), IsTrigger = true });
        node.AddComponent<ThornPatch>();
    }

    static void Piece(Node parent, string name, Vector3 at, Vector3 size, Color color, bool solid)
    {
        var node = new Node(name) { LocalPosition = at };
        node.SetParent(parent, false);
        node.AddComponent(new MeshRenderer { Mesh = Primitives.Box(size, color), SharedMaterials = new[] { Palette.VertexLit } });
        if (solid) node.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>The HUD panel with the shooter layout, a health bar and the keys, and the pause panel.</summary>
    static Node BuildHud()
    {
        var root = new Node("RangeUI");
        root.AddComponent<UiRoot>();
        var hud = UiKit.Panel(root, "gameplayui", Color.Clear, active: true);
        hud.AddComponent<NoKeyFocus>();
        ShooterHudBuilder.Build(hud);
        HuntHudBuilder.Build(hud, hud);
        // Beside the map: the map's key stands under it.
        var bar = UiKit.Bar(hud, "Health", MapEdge + GameplayHudBuilder.MapFrameSize + 24, -(MapTop + 30), 180, 20, new Color(0.55f, 0.85f, 0.35f), depth: 15, anchor: Anchor.TopLeft);
        UiKit.Text(bar.Node, "Caption", "HEALTH", 18, 0, 22, 260, MenuTheme.Cream, depth: 2).Outline = true;
        hud.AddComponent(new RangeHealth { Bar = bar });
        var keys = UiKit.Text(hud, "Keys",
            "WASD walk   left fire   right zoom   R reload   Q next gun   C crouch   Space jump   V view   Shift sprint, hold breath   B binoculars   Esc pause",
            16, 0, -10, 1100, MenuTheme.Cream, Anchor.Top, depth: 15);
        keys.Outline = true;
        keys.Wrap = true;
        keys.Height = 44;

        var pause = UiKit.Panel(root, "pausemenu", MenuTheme.Dim);
        UiKit.Text(pause, "Title", "PAUSED", MenuTheme.Heading, 0, 120, 600);
        UiKit.Text(pause, "Hint", "Walk into a crate on the firing line to take its gun", MenuTheme.Body, 0, 50, 800);
        var listener = hud.AddComponent(new RangePause { PausePanel = pause });
        var resume = UiKit.Button(pause, "Resume", "RESUME", listener, nameof(RangePause.Resume), 0, -60, 260, 72);
        resume.AddComponent(new NavigationRole { Roles = NavigationRoles.Back | NavigationRoles.Confirm | NavigationRoles.FirstFocus });
        return hud;
    }
}
