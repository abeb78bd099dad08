using System.Numerics;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Tests.Game.Gameplay;

/// <summary>Small worlds for the animal tests: flat ground, a bare animal of the game's make-up, the HUD's kill count.</summary>
internal static class AnimalFixtures
{
    public const float Dt = 1f / 60f;

    /// <summary>Flat ground of one-metre cells at height 0, centred on the origin.</summary>
    public static TerrainCollider FlatGround(int cells = 200)
    {
        var field = new HeightField(cells, 1f, new Vector3(-cells / 2f, 0, -cells / 2f));
        return new Node("Ground").AddComponent(new TerrainCollider { Field = field });
    }

    /// <summary>
    /// An animal as the species templates make one: a controller round the legs, clips named Idle, Walk, Run and
    /// Death (each moving "Body"), the two behaviour components, a query-only torso box (part 1) and head ball
    /// (part 2) with their hit handlers, both listed as colliders to switch off at death.
    /// </summary>
    public static Enemy Animal(Vector3 feet, Action<Enemy>? configure = null, string name = "animal")
    {
        var root = new Node(name) { Tag = "Enemy", LocalPosition = feet };
        var body = Child(root, "Body", new Vector3(0, 1f, 0));
        var head = Child(body, "Head", new Vector3(0, 0.4f, 0.6f));
        Child(body, "Leg", new Vector3(0, -0.3f, 0.4f));
        root.AddComponent(new CharacterController { Radius = 0.3f, Height = 0.8f, Center = new Vector3(0, 0.4f, 0), SolidToBodies = false });
        var carcass = root.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.4f, 1.2f), Center = new Vector3(0, 0.2f, 0) });
        carcass.Enabled = false;
        var player = root.AddComponent<ClipPlayer>();
        foreach (var clip in new[] { "Idle", "Walk", "Run" }) player.AddClip(Pose(clip, true));
        player.AddClip(Pose("Death", false));
        var enemy = new Enemy { animations = player, canMove = true, canDive = true, carcass = carcass, bodyMass = 50f };
        configure?.Invoke(enemy);
        root.AddComponent(enemy);
        var torso = body.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.5f, 1.2f), QueryOnly = true });
        body.AddComponent(new BodyPartHitHandler { Part = 1 });
        var skull = head.AddComponent(new SphereCollider { Radius = 0.15f, QueryOnly = true });
        head.AddComponent(new HeadHitHandler());
        enemy.colds = new Collider[] { torso, skull };
        root.AddComponent(new DamageManager());
        return enemy;
    }

    static AnimationClip Pose(string name, bool loop)
    {
        float pitch = name switch { "Walk" => 10f, "Run" => 20f, "Death" => 80f, _ => 0f };
        var q = Rotations.Euler(pitch, 0, 0);
        return new AnimationClip(name, 0.5f, loop).With(ClipTrack.Keys("Body", new[] { 0f }, new[] { q }));
    }

    public static Node Child(Node parent, string name, Vector3 position)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        n.LocalPosition = position;
        return n;
    }

    /// <summary>A menu holder whose HUD panel carries the kill count, as the menu scene has them.</summary>
    public static GameplayData Hud()
    {
        var menus = new Node("Menus").AddComponent<AllMenus>();
        var hud = new Node("gameplayui");
        menus.gameplayui = hud;
        return hud.AddComponent<GameplayData>();
    }

    /// <summary>
    /// A seed for the engine's random ranges under which an animal's decisions come out in <paramref name="states"/>
    /// order, found by making the draws a decision makes (six for the target, the think time, the state) on a copy.
    /// </summary>
    public static int SeedForStates(params int[] states)
    {
        for (int seed = 1; seed < 100000; seed++)
        {
            var r = new RandomRange(seed);
            bool all = true;
            foreach (int wanted in states)
            {
                for (int i = 0; i < 6; i++) r.Range(0f, 1f);
                r.Range(200, 300);
                if (r.Range(0, 4) != wanted) { all = false; break; }
            }
            if (all) return seed;
        }
        throw new InvalidOperationException("no seed gives those states");
    }
}
