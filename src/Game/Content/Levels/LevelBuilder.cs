using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Effects;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Spawner;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// One level node, "Level1".."Level8" under its mode's node, switched off until its level starts: its start pose
/// (<see cref="LevelData"/>), script, animals, spawners, pickups, dangers, hostages, boat and arrow, each placed
/// from the level's entry by a method of its own. The node sits at the origin, so its children's local places are
/// world places (the move tween moves the boat in the node's frame).
/// </summary>
internal sealed class LevelBuilder(GameplayScene scene, int mode, int level, LevelEntry entry)
{
    /// <summary>The level's script number (1..8) is its place in the mode.</summary>
    int Script => level + 1;

    bool ScriptHasArrow => Script is 1 or 4;

    bool ScriptHasMoveTween => Script is 2 or 5 or 7;

    string Where => $"Mode{mode + 1} Level{level + 1}";

    Archipelago Map => scene.Map;

    public LevelData Build(Node container)
    {
        var node = new Node("Level" + Script);
        node.SetParent(container, false);
        var data = PlaceStart(node);
        PlaceAnimals(node);
        PlaceSpawners(node);
        PlacePickups(node);
        PlaceDangers(node);
        PlaceHostages(node);
        var boat = PlaceBoat(node);
        var moveTween = PlaceMoveTween(node, boat);
        var arrow = PlaceArrow(node, boat);
        PlaceScript(node, Islands(), arrow, moveTween);
        node.Active = false;
        return data;
    }

    LevelData PlaceStart(Node node)
    {
        var s = entry.Start!;
        var start = Child(node, "Start", Map.Ground(s.X, s.Z));
        start.LocalEulerAngles = new Vector3(0, s.Yaw, 0);
        return node.AddComponent(new LevelData { startingPosition = start });
    }

    /// <summary>The islands and bridges the script switches on, in the entry's order; unknown names are logged and left out.</summary>
    Node[] Islands()
    {
        var found = new List<Node>(entry.Islands.Length);
        foreach (var name in entry.Islands)
            if (scene.Switchable(name, Where) is { } n) found.Add(n);
        return found.ToArray();
    }

    /// <summary>The level's mission script, which switches on <paramref name="islands"/> as the mission begins.</summary>
    void PlaceScript(Node node, Node[] islands, Node? arrow, Tweener? moveTween) =>
        MissionPieces.Script(node, Script, entry.Instruction, islands, arrow, moveTween);

    /// <summary>
    /// Each placed animal, made from its species' template (Enemy and DamageManager, tagged "Enemy") on the ground
    /// at its home, named after the species and its number, with the entry's wander range and permissions where it
    /// gives them; an unknown species is logged (by the templates) and left out.
    /// </summary>
    void PlaceAnimals(Node node)
    {
        var root = Child(node, "Animals", Vector3.Zero);
        for (int i = 0; i < entry.Animals.Length; i++)
        {
            var a = entry.Animals[i];
            if (AnimalTemplates.Get(a.Species) is not { } template) continue;
            var animal = template.Spawn(Map.Ground(a.X, a.Z), Rotations.Euler(0, 37f * i, 0), root);
            animal.Name = $"{a.Species} {i + 1}";
            Permit(animal.GetComponent<Enemy>()!, a);
        }
    }

    static void Permit(Enemy enemy, AnimalEntry a)
    {
        if (a.WanderInner is { } inner) enemy.maxMove.X = inner;
        if (a.WanderOuter is { } outer) enemy.maxMove.Y = outer;
        enemy.canMove = a.CanMove ?? enemy.canMove;
        enemy.canIdle = a.CanIdle ?? enemy.canIdle;
        enemy.canDive = a.CanDive ?? enemy.canDive;
        enemy.allowMove = a.AllowMove ?? enemy.allowMove;
    }

    /// <summary>
    /// Each spawner over its area, scaled to the area (x: width and reach, z: depth) and high enough over all its
    /// ground that its ray down finds it, making the listed species (unknown ones logged and left empty).
    /// </summary>
    void PlaceSpawners(Node node)
    {
        var root = Child(node, "Spawners", Vector3.Zero);
        for (int i = 0; i < entry.Spawners.Length; i++)
        {
            var s = entry.Spawners[i];
            var area = Child(root, $"Spawner {i + 1}", new Vector3(s.X, HighestGround(s) + 2f, s.Z));
            area.LocalScale = new Vector3(MathF.Max(1f, s.Width), 1f, MathF.Max(1f, s.Depth));
            var kinds = new Template?[s.Species.Length];
            for (int k = 0; k < kinds.Length; k++) kinds[k] = AnimalTemplates.Get(s.Species[k]);
            area.AddComponent(new EnemySpawner { Objectman = kinds, TimeSpawn = s.Interval, MaxObject = s.Limit, PlayerEnter = s.PlayerEnter });
        }
    }

    float HighestGround(SpawnerEntry s)
    {
        float top = float.MinValue;
        int ax = (int)(MathF.Max(1f, s.Width) / 2), az = (int)(MathF.Max(1f, s.Depth) / 2);
        for (int x = -ax; x <= ax; x++)
            for (int z = -az; z <= az; z++) top = MathF.Max(top, Map.Field.HeightAt(s.X + x, s.Z + z));
        return top;
    }

    void PlacePickups(Node node)
    {
        var root = Child(node, "Pickups", Vector3.Zero);
        for (int i = 0; i < entry.Pickups.Length; i++)
            LevelProps.Pickup($"Pickup {i + 1}", Map.Ground(entry.Pickups[i].X, entry.Pickups[i].Z)).SetParent(root, false);
    }

    void PlaceDangers(Node node)
    {
        var root = Child(node, "Dangers", Vector3.Zero);
        for (int i = 0; i < entry.Dangers.Length; i++)
        {
            var d = entry.Dangers[i];
            if (d.Kind is not ("Urchins" or "Spikes" or "Lava"))
                Log.Error($"designer data {LevelsFile.FileName}: {Where}: danger \"{d.Kind}\" is unknown (Urchins, Spikes, Lava); stakes are used");
            LevelProps.Danger(d.Kind, $"{d.Kind} {i + 1}", Map.Ground(d.X, d.Z), MathF.Max(0.5f, d.Radius), mode * 100 + level * 10 + i).SetParent(root, false);
        }
    }

    /// <summary>Each stranded person, facing the way the entry gives, turning to the player; with the entry's <c>HostagesRun</c> they run to the player once the level's animals are all dead.</summary>
    void PlaceHostages(Node node)
    {
        var root = Child(node, "Hostages", Vector3.Zero);
        for (int i = 0; i < entry.Hostages.Length; i++)
        {
            var h = entry.Hostages[i];
            var hostage = LevelProps.Hostage($"Hostage {i + 1}", Map.Ground(h.X, h.Z), h.Yaw);
            hostage.SetParent(root, false);
            MissionPieces.Hostage(hostage, entry.HostagesRun);
        }
    }

    /// <summary>
    /// The boat at its berth beside the named jetty's end, bow to the shore; as the finish it is tagged "Finish"
    /// with a trigger over the boat and the deck's end, so stepping onto the end of the jetty reaches it.
    /// </summary>
    Node? PlaceBoat(Node node)
    {
        if (entry.Boat is not { } b || scene.Jetty(b.Jetty, Where) is not { } jetty) return null;
        var berth = jetty.Find("Berth")!.Position;
        float yaw = jetty.EulerAngles.Y + 180f;
        var boat = Boat.Build(berth, yaw);
        boat.SetParent(node, false);
        if (!b.Finish) return boat;
        boat.Tag = "Finish";
        var deckEnd = jetty.TransformPoint(new Vector3(0, 0.75f, 12.5f));
        var middle = Vector3.Transform((berth + deckEnd) * 0.5f - berth, Quaternion.Conjugate(boat.Rotation));
        boat.AddComponent(new BoxCollider { IsTrigger = true, Center = middle + new Vector3(0, 1f, 0), Size = new Vector3(6.5f, 3f, 6f), Layer = SceneryColliders.Layer });
        return boat;
    }

    /// <summary>
    /// Where the script has a move tween: the boat waits out at sea along the jetty and a switched-off tween brings
    /// it to its berth once the script switches it on (when the instruction is closed).
    /// </summary>
    Tweener? PlaceMoveTween(Node node, Node? boat)
    {
        var sail = entry.Boat?.SailIn;
        if (!ScriptHasMoveTween)
        {
            if (sail is not null) Log.Warning($"designer data {LevelsFile.FileName}: {Where}: Level{Script}Script has no move tween; the boat stays moored");
            return null;
        }
        if (boat is null)
        {
            if (!entry.IsStandIn) Log.Error($"designer data {LevelsFile.FileName}: {Where}: Level{Script}Script moves a boat but the level has none; its tween moves nothing");
            boat = Child(node, "MoveTarget", Vector3.Zero);
        }
        sail ??= new SailIn();
        var berth = boat.LocalPosition;
        var outward = Vector3.Transform(-Vector3.UnitZ, boat.Rotation);
        boat.LocalPosition = berth + outward * sail.Distance;
        return node.AddComponent(new Tweener
        {
            target = boat, method = Tweener.Method.to, type = Tweener.MethodType.move, easetype = Platform.Tweening.Ease.EaseOutQuad,
            XValue = berth.X, YValue = berth.Y, ZValue = berth.Z, duration = MathF.Max(0.5f, sail.Duration), Enabled = false,
        });
    }

    /// <summary>Where the script has an arrow: the entry's, or else one over the boat (or the start), hidden until the script shows it.</summary>
    Node? PlaceArrow(Node node, Node? boat)
    {
        if (!ScriptHasArrow)
        {
            if (entry.Arrow is not null) Log.Warning($"designer data {LevelsFile.FileName}: {Where}: Level{Script}Script shows no arrow; left out");
            return null;
        }
        var a = entry.Arrow;
        var at = a is not null ? Map.Ground(a.X, a.Z) + new Vector3(0, a.Height, 0)
            : (boat?.Position ?? Map.Ground(entry.Start!.X, entry.Start.Z)) + new Vector3(0, 6f, 0);
        var arrow = LevelProps.Arrow("Arrow", at);
        arrow.SetParent(node, false);
        return arrow;
    }

    static Node Child(Node parent, string name, Vector3 position)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        n.LocalPosition = position;
        return n;
    }
}
