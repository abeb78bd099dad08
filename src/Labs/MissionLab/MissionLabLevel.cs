using System.Numerics;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Core;
using IslandHunter.Game.Effects;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Labs.MissionLab;

/// <summary>
/// One of the lab's level nodes ("Level1".."Level8" under its mode), switched off until its level starts: the
/// start pose, the animals' homes, the crate, and where the level has a finish the boat, the urchins and (on
/// DESTINATION levels) the stranded person; then the level's script with its arrow or move tween.
/// </summary>
public static class MissionLabLevel
{
    /// <summary>How far out the boat of a level with a move tween waits, and how long it takes to come in.</summary>
    public const float SailDistance = 30f, SailSeconds = 6f;

    public static LevelData Build(Node mode, MissionLabPlan plan, int level, ModesFile.LevelEntry entry)
    {
        int number = level + 1;
        var node = Child(mode, "Level" + number, Vector3.Zero);
        var start = Child(node, "Start", plan.Start);
        start.LocalEulerAngles = new Vector3(0, MissionLabPlan.StartYaw, 0);
        var data = node.AddComponent(new LevelData { startingPosition = start });

        int animals = entry.Type == Enums.LevelType.KILL ? entry.TotalAnimals : 2;
        MissionLabAnimals.Place(node, plan, animals);
        MissionLabProps.Pickup("Pickup 1", plan.Pickup).SetParent(Child(node, "Pickups", Vector3.Zero), false);
        bool finish = entry.Type != Enums.LevelType.KILL;
        if (finish) MissionLabProps.Danger("Urchins 1", plan.Danger).SetParent(Child(node, "Dangers", Vector3.Zero), false);
        if (entry.Type == Enums.LevelType.DESTINATION)
        {
            var hostage = MissionLabProps.Hostage("Hostage 1", plan.Hostage, 90f);
            hostage.SetParent(Child(node, "Hostages", Vector3.Zero), false);
            MissionPieces.Hostage(hostage, runWhenCleared: true);
        }
        var boat = Boat(node, plan, finish);
        Tweener? sail = number is 2 or 5 or 7 ? SailIn(node, boat) : null;
        Node? arrow = number is 1 or 4 ? Arrow(node, plan) : null;
        MissionPieces.Script(node, number, Instruction(entry), Array.Empty<Node>(), arrow, sail);
        node.Active = false;
        return data;
    }

    static string Instruction(ModesFile.LevelEntry entry) => entry.Type switch
    {
        Enums.LevelType.KILL => $"Hunt the {entry.TotalAnimals} animals in the meadow to the north.",
        Enums.LevelType.TIMEATTACK => "Beat the clock to the boat on the beach. Mind the sea urchins.",
        _ => "Walk down the beach and take the boat.",
    };

    /// <summary>The boat at the water's edge; on a level with a finish it is the finish, tagged "Finish".</summary>
    static Node Boat(Node level, MissionLabPlan plan, bool finish)
    {
        var boat = IslandHunter.Game.Content.Art.Boat.Build(plan.Boat, 90f);
        boat.SetParent(level, false);
        if (!finish) return boat;
        boat.Tag = "Finish";
        var centre = Vector3.Transform(plan.FinishCentre - plan.Boat, System.Numerics.Quaternion.Conjugate(boat.Rotation));
        boat.AddComponent(new BoxCollider { IsTrigger = true, Center = centre, Size = MissionLabPlan.FinishSize });
        return boat;
    }

    /// <summary>The boat waits out at sea; a switched-off tween (switched on by the script) brings it in.</summary>
    static Tweener SailIn(Node level, Node boat)
    {
        var berth = boat.LocalPosition;
        boat.LocalPosition = berth + new Vector3(-SailDistance, 0, 0);
        return level.AddComponent(new Tweener
        {
            target = boat, method = Tweener.Method.to, type = Tweener.MethodType.move, easetype = Ease.EaseOutQuad,
            XValue = berth.X, YValue = berth.Y, ZValue = berth.Z, duration = SailSeconds, Enabled = false,
        });
    }

    static Node Arrow(Node level, MissionLabPlan plan)
    {
        var arrow = MissionLabProps.Arrow("Arrow", plan.Boat + new Vector3(0, 6f, 0));
        arrow.SetParent(level, false);
        return arrow;
    }

    static Node Child(Node parent, string name, Vector3 at)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        n.LocalPosition = at;
        return n;
    }
}
