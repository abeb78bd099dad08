using IslandHunter.Game.Content.Art;
using static System.FormattableString;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// The values of <c>Data/levels.json</c> that a scene can be built from: a count, size or time outside its range
/// (a grid of a million cells, a cell of no size, a spawner every 0 s) or a position that is not a number would
/// stop the build or the mission, so it is refused as the file is read, each named by its field.
/// </summary>
static class LevelsFileRanges
{
    /// <summary>Positions are metres from the middle of the map; nothing of ours lies farther out.</summary>
    const float Far = 10000f;

    /// <summary>What is out of range in the scene's own values (its levels are checked as each is read).</summary>
    public static List<string> Of(SceneEntry scene)
    {
        var c = new Checker();
        var a = scene.Archipelago;
        c.Within("Archipelago.Cells", a.Cells, 16, 512);
        c.Within("Archipelago.CellSize", a.CellSize, 0.5f, 8f);
        c.Place("Archipelago.Center", a.CenterX, a.CenterZ);
        c.Within("Archipelago.SeaDepth", a.SeaDepth, 0.5f, 50f);
        Each(c, "Archipelago.Islands", a.Islands, (c, f, i) =>
        {
            c.Place(f, i.X, i.Z);
            c.Within(f + ".Radius", i.Radius, 1f, 1000f);
            c.Within(f + ".Height", i.Height, 0f, 200f);
            c.Within(f + ".Stretch", i.Stretch, 0.2f, 5f);
            c.Within(f + ".Yaw", i.Yaw, -Far, Far);
            c.Within(f + ".CliffYaw", i.CliffYaw, -Far, Far);
        });
        Each(c, "Archipelago.SandBars", a.SandBars, (c, f, b) =>
        {
            c.Place(f + ".From", b.FromX, b.FromZ);
            c.Place(f + ".To", b.ToX, b.ToZ);
            c.Within(f + ".Width", b.Width, 0.5f, 100f);
            c.Within(f + ".Rise", b.Rise, -10f, 10f);
        });
        Each(c, "Archipelago.Paths", a.Paths, (c, f, p) =>
        {
            c.Points(f + ".Points", p.Points);
            c.Within(f + ".Width", p.Width, 0.1f, 50f);
        });
        Each(c, "Landmarks", scene.Landmarks, (c, f, l) =>
        {
            c.Place(f, l.X, l.Z);
            c.Within(f + ".Yaw", l.Yaw, -Far, Far);
        });
        Each(c, "LavaFlows", scene.LavaFlows, (c, f, l) =>
        {
            c.Points(f + ".Points", l.Points);
            c.Within(f + ".Width", l.Width, 0.1f, 50f);
        });
        Each(c, "AshFields", scene.AshFields, (c, f, l) =>
        {
            c.Place(f, l.X, l.Z);
            c.Within(f + ".Radius", l.Radius, 0.1f, 200f);
        });
        Each(c, "Jetties", scene.Jetties, (c, f, j) =>
        {
            c.Place(f, j.X, j.Z);
            c.Within(f + ".Yaw", j.Yaw, -Far, Far);
            c.Within(f + ".Length", j.Length, 1f, 200f);
        });
        Each(c, "Bridges", scene.Bridges, (c, f, b) =>
        {
            c.Place(f + ".From", b.FromX, b.FromZ);
            c.Place(f + ".To", b.ToX, b.ToZ);
            c.Within(f + ".Width", b.Width, 0.5f, 20f);
        });
        return c.Faults;
    }

    /// <summary>What is out of range in one level's values.</summary>
    public static List<string> Of(LevelEntry level)
    {
        var c = new Checker();
        if (level.Start is { } s) c.Pose("Start", s);
        Each(c, "Animals", level.Animals, (c, f, a) =>
        {
            c.Place(f, a.X, a.Z);
            if (a.WanderInner is { } inner) c.Within(f + ".WanderInner", inner, 0f, 1000f);
            if (a.WanderOuter is { } outer) c.Within(f + ".WanderOuter", outer, 0f, 1000f);
        });
        Each(c, "Spawners", level.Spawners, (c, f, s) =>
        {
            c.Place(f, s.X, s.Z);
            c.Within(f + ".Width", s.Width, 1f, 1000f);
            c.Within(f + ".Depth", s.Depth, 1f, 1000f);
            c.Within(f + ".Interval", s.Interval, 0.1f, 3600f);
            c.Within(f + ".Limit", s.Limit, 0, 100);
        });
        Each(c, "Pickups", level.Pickups, (c, f, p) => c.Place(f, p.X, p.Z));
        Each(c, "Dangers", level.Dangers, (c, f, d) =>
        {
            c.Place(f, d.X, d.Z);
            c.Within(f + ".Radius", d.Radius, 0.1f, 50f);
        });
        Each(c, "Hostages", level.Hostages, (c, f, h) => c.Pose(f, h));
        if (level.Boat?.SailIn is { } sail)
        {
            c.Within("Boat.SailIn.Distance", sail.Distance, 0f, 1000f);
            c.Within("Boat.SailIn.Duration", sail.Duration, 0.1f, 600f);
        }
        if (level.Arrow is { } arrow)
        {
            c.Place("Arrow", arrow.X, arrow.Z);
            c.Within("Arrow.Height", arrow.Height, 0f, 100f);
        }
        return c.Faults;
    }

    static void Each<T>(Checker c, string field, T[]? items, Action<Checker, string, T> check)
    {
        if (items is null) return;
        for (int i = 0; i < items.Length; i++) check(c, Invariant($"{field}[{i}]"), items[i]);
    }

    sealed class Checker
    {
        public List<string> Faults { get; } = new();

        public void Within(string field, float value, float min, float max)
        {
            if (!(value >= min && value <= max)) Faults.Add(Invariant($"field {field}: {value} is outside {min}..{max}"));
        }

        public void Within(string field, int value, int min, int max)
        {
            if (value < min || value > max) Faults.Add(Invariant($"field {field}: {value} is outside {min}..{max}"));
        }

        public void Place(string field, float x, float z)
        {
            Within(field + ".X", x, -Far, Far);
            Within(field + ".Z", z, -Far, Far);
        }

        public void Pose(string field, Pose pose)
        {
            Place(field, pose.X, pose.Z);
            Within(field + ".Yaw", pose.Yaw, -Far, Far);
        }

        public void Points(string field, float[]? points)
        {
            if (points is null) return;
            for (int i = 0; i < points.Length; i++) Within(Invariant($"{field}[{i}]"), points[i], -Far, Far);
        }
    }
}
