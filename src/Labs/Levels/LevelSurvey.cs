using System.Numerics;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.Levels;

/// <summary>
/// What a level node offers a player on foot, measured on a <see cref="WalkGrid"/> of the scenery with the
/// level's own pieces (its dangers, pickups, decks) and the bridges it switches on: whether its start stands on
/// open ground, how many of its animals live where a walk from the start leads, and how long it takes to reach
/// its finish; and how long its hunt takes a player new to the game (<see cref="HuntSeconds"/>).
/// </summary>
public sealed partial class LevelSurvey
{
    /// <summary>How far from a home a walker may stop and still count as there, in metres.</summary>
    public const float Reach = 1.5f;

    LevelSurvey(WalkRoutes routes, WalkGrid grid, Vector3 start, List<Quarry> quarry)
    {
        Routes = routes;
        this.grid = grid;
        this.start = start;
        this.quarry = quarry;
    }

    readonly WalkGrid grid;
    readonly Vector3 start;
    readonly List<Quarry> quarry;

    public WalkRoutes Routes { get; }

    /// <summary>The start stands on open ground, at the height of what it stands on (within 0.7 m: across a cell, ground as steep as may be walked rises about that much).</summary>
    public bool StartOnOpenGround { get; private init; }

    /// <summary>Placed animals whose homes a walk reaches, plus the limits of the spawners all of whose spawn points it reaches.</summary>
    public int ReachableAnimals { get; private init; }

    /// <summary>Placed animals and spawner limits in all.</summary>
    public int Animals { get; private init; }

    /// <summary>
    /// Seconds until the finish is reached by walking at <see cref="WalkGrid.WalkSpeed"/> (or until a boat that
    /// sails in has moored, when that is later); infinity without a finish or a way there.
    /// </summary>
    public float FinishSeconds { get; private init; } = float.PositiveInfinity;

    /// <summary>Names of the animals and spawners no walk reaches, for a clear failure message.</summary>
    public IReadOnlyList<string> Unreached { get; private init; } = [];

    /// <summary>The walk grid of a gameplay scene's ground and the scenery under <paramref name="islands"/> (no level, no bridge).</summary>
    public static WalkGrid SceneryGrid(HeightField ground, Node islands, float waterLevel)
    {
        var grid = WalkGrid.FromGround(ground, waterLevel);
        grid.AddColliders(islands);
        return grid;
    }

    /// <summary>
    /// Surveys <paramref name="level"/> (switched on or not) on <paramref name="scenery"/> with the nodes it switches
    /// on; the spawners' limits are its <paramref name="entry"/>'s.
    /// </summary>
    public static LevelSurvey Of(WalkGrid scenery, Node level, LevelEntry entry, IEnumerable<Node> switchedOn)
    {
        var grid = scenery.Copy();
        grid.AddColliders(level);
        foreach (var n in switchedOn) grid.AddColliders(n);
        var start = level.Find("Start")!.Position;
        var routes = grid.Walk(start.X, start.Z);
        var unreached = new List<string>();
        var quarry = new List<Quarry>();
        int animals = 0, reachable = 0;
        foreach (var a in level.Find("Animals")?.Children ?? [])
        {
            animals++;
            if (routes.Reaches(a.Position.X, a.Position.Z, Reach))
            {
                reachable++;
                quarry.Add(Quarry.Placed(a));
            }
            else unreached.Add(a.Name);
        }
        var spawners = level.Find("Spawners")?.Children ?? [];
        for (int i = 0; i < spawners.Count && i < entry.Spawners.Length; i++)
        {
            animals += entry.Spawners[i].Limit;
            if (SpawnPointsReached(grid, routes, spawners[i]))
            {
                reachable += entry.Spawners[i].Limit;
                quarry.Add(Quarry.Spawned(spawners[i].Position, entry.Spawners[i]));
            }
            else unreached.Add(spawners[i].Name);
        }
        return new LevelSurvey(routes, grid, start, quarry)
        {
            StartOnOpenGround = grid.IsOpen(start.X, start.Z) && MathF.Abs(grid.SurfaceAt(start.X, start.Z) - start.Y) < 0.7f,
            Animals = animals, ReachableAnimals = reachable, FinishSeconds = SecondsToFinish(level, routes), Unreached = unreached,
        };
    }

    /// <summary>
    /// Every point a spawner can drop an animal at (whole-metre offsets across its scaled area, found by a ray down
    /// from its height) is over the ground and reached by a walk.
    /// </summary>
    static bool SpawnPointsReached(WalkGrid grid, WalkRoutes routes, Node spawner)
    {
        var p = spawner.Position;
        var s = spawner.LocalScale;
        int ax = (int)(s.X / 2), az = (int)(s.Z / 2);
        for (int x = -ax; x <= Math.Max(-ax, ax - 1); x++)
            for (int z = -az; z <= Math.Max(-az, az - 1); z++)
            {
                if (grid.SurfaceAt(p.X + x, p.Z + z) >= p.Y) return false;
                if (!routes.Reaches(p.X + x, p.Z + z, Reach)) return false;
            }
        return true;
    }

    /// <summary>The walk into the boat's finish trigger, where the boat lies when moored (a move tween's end, if it sails in).</summary>
    static float SecondsToFinish(Node level, WalkRoutes routes)
    {
        if (level.Find("Boat") is not { Tag: "Finish" } boat || boat.GetComponent<BoxCollider>() is not { IsTrigger: true } trigger) return float.PositiveInfinity;
        var moored = boat.Position;
        float sailing = 0f;
        foreach (var t in level.GetComponents<Tweener>())
            if (t.target == boat)
            {
                moored = new Vector3(t.XValue, t.YValue, t.ZValue);
                sailing = t.duration;
            }
        var half = trigger.Size * 0.5f;
        float best = float.PositiveInfinity;
        for (float x = -half.X; x <= half.X; x += 0.5f)
            for (float z = -half.Z; z <= half.Z; z += 0.5f)
            {
                var w = moored + Vector3.Transform(trigger.Center + new Vector3(x, 0, z), boat.Rotation);
                best = MathF.Min(best, routes.DistanceTo(w.X, w.Z, 0.5f));
            }
        return MathF.Max(best / WalkGrid.WalkSpeed, sailing);
    }
}
