using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// Dresses an island with its landscape's props, the rarest and roomiest kinds first: each by its own rule (how many per hectare, at which heights
/// above the sea, up to which slope, how far apart), gathered in groves and drifts of its own kind rather than
/// spread evenly, off the paths and out of the places kept clear, each casting
/// its soft contact shadow onto the painter. The same island and seed always grow the same props.
/// </summary>
public static class LandscapeScatter
{
    /// <summary>
    /// One kind of prop on one landscape. Heights are metres above the sea; <see cref="Spacing"/> is the room it
    /// keeps round itself; the shadow is painted on the ground under it (radius in metres at size 1, strength 0..1),
    /// and a large prop also throws the sun's shadow (<see cref="Cast"/>, its strength 0..1; none at 0).
    /// </summary>
    public sealed record Rule(string Name, Func<Vector3, int, Node> Build, float PerHectare, float MinHeight, float MaxHeight,
        float MaxSlope, float Spacing, float ShadowRadius = 0f, float ShadowStrength = 0f, bool Detail = false, float Cast = 0f);

    /// <summary>A round place no prop may take (a landmark, a start point, a clearing).</summary>
    public readonly record struct Clearing(float X, float Z, float Radius);

    static readonly Rule[] coast =
    {
        new("Palm", CoastProps.Palm, 55f, 0.7f, 4.5f, 0.3f, 4.5f, 2.4f, 0.35f, Cast: 0.42f),
        new("InlandPalm", CoastProps.Palm, 12f, 4.5f, 22f, 0.3f, 5f, 2.4f, 0.35f, Cast: 0.42f),
        new("Shrub", CoastProps.Shrub, 45f, 2f, 30f, 0.35f, 3f, 1.5f, 0.4f),
        new("Rock", CoastProps.BeachRock, 14f, -0.4f, 3f, 0.7f, 3f, 1.5f, 0.45f, Cast: 0.45f),
        new("Driftwood", CoastProps.Driftwood, 10f, 0.15f, 1.3f, 0.2f, 6f, 1.3f, 0.3f),
        new("DuneGrass", CoastProps.DuneGrass, 260f, 0.9f, 12f, 0.35f, 1.3f, Detail: true),
    };

    static readonly Rule[] jungle =
    {
        new("JungleTree", JungleProps.JungleTree, 115f, 1.4f, 40f, 0.45f, 6f, 5f, 0.55f, Cast: 0.4f),
        new("Palm", CoastProps.Palm, 25f, 0.5f, 2.2f, 0.3f, 4f, 2.2f, 0.35f, Cast: 0.42f),
        new("Bush", JungleProps.Bush, 120f, 1f, 40f, 0.5f, 2.6f, 1.6f, 0.45f),
        new("Rock", JungleProps.MossyRock, 14f, 0.3f, 40f, 0.7f, 3f, 1.6f, 0.45f, Cast: 0.45f),
        new("Fern", JungleProps.Fern, 200f, 1f, 40f, 0.5f, 1.6f, Detail: true),
    };

    static readonly Rule[] volcano =
    {
        new("Vent", VolcanoProps.Vent, 3f, 6f, 40f, 0.35f, 18f, 2.2f, 0.35f, Cast: 0.35f),
        new("Basalt", VolcanoProps.Basalt, 22f, -0.3f, 40f, 0.6f, 4f, 1.7f, 0.45f, Cast: 0.45f),
        new("Obsidian", VolcanoProps.Obsidian, 16f, 1.5f, 40f, 0.5f, 4f, 1.3f, 0.4f, Cast: 0.35f),
        new("DeadTree", VolcanoProps.DeadTree, 20f, 1.5f, 18f, 0.35f, 5f, 1.4f, 0.3f, Cast: 0.25f),
        new("Pumice", VolcanoProps.Pumice, 160f, 1f, 40f, 0.45f, 1.6f, Detail: true),
    };

    public static IReadOnlyList<Rule> RulesFor(Landscape kind) => kind switch
    {
        Landscape.Jungle => jungle,
        Landscape.Volcano => volcano,
        _ => coast,
    };

    /// <summary>
    /// Grows <paramref name="island"/>'s props under <paramref name="parent"/> (scaled by <paramref name="density"/>)
    /// and returns them. Call it before the terrain is built, so their shadows are in the ground's colours. The large
    /// props' casts go to <paramref name="shadows"/> when given.
    /// </summary>
    public static List<Node> Scatter(Archipelago archipelago, IslandPlan island, Node parent, float density = 1f, ReadOnlySpan<Clearing> clearings = default,
        GroundShadows? shadows = null)
    {
        var placed = new List<Node>();
        var taken = new List<(Vector2 At, float Room)>();
        var rules = RulesFor(island.Landscape);
        float reach = island.Radius * MathF.Max(1f, island.Stretch) * 1.1f;
        float hectares = MathF.PI * island.Radius * island.Radius * island.Stretch / 10000f;
        for (int k = 0; k < rules.Count; k++)
        {
            var rule = rules[k];
            int want = (int)MathF.Round(rule.PerHectare * hectares * density), made = 0;
            var rng = PropKit.Random(island.Seed, k + 1);
            for (int tries = 0; made < want && tries < want * 16; tries++)
            {
                float a = (float)rng.NextDouble() * MathF.Tau, d = MathF.Sqrt((float)rng.NextDouble()) * reach;
                float x = island.X + MathF.Sin(a) * d, z = island.Z + MathF.Cos(a) * d;
                if (rng.NextDouble() > Clumping(island, k, x, z) || !Fits(archipelago, island, rule, x, z, taken, clearings)) continue;
                int seed = rng.Next();
                var node = rule.Build(archipelago.Ground(x, z), seed);
                node.SetParent(parent, true);
                placed.Add(node);
                taken.Add((new Vector2(x, z), rule.Detail ? 0f : rule.Spacing * 0.5f));
                if (rule.ShadowStrength > 0f)
                    archipelago.Painter.AddShadow(new Vector2(x, z), rule.ShadowRadius * node.LocalScale.X, rule.ShadowStrength);
                if (shadows is not null && rule.Cast > 0f && node.GetComponent<MeshRenderer>() is { } drawn)
                    shadows.Prop(node.Position, drawn.WorldBounds, rule.Cast);
                made++;
            }
        }
        return placed;
    }

    /// <summary>
    /// How likely a prop of rule <paramref name="k"/> takes root at (x, z), 0.12..1: each kind grows in groves and
    /// drifts of its own, tens of metres across, with few between them, as plants and stones gather in nature.
    /// </summary>
    static float Clumping(IslandPlan island, int k, float x, float z)
    {
        float n = ValueNoise.Layered(x / 26f + k * 13.1f + island.Seed, z / 26f - k * 7.3f - island.Seed) * 0.5f + 0.5f;
        return 0.12f + 0.88f * IslandShape.Smooth(0.3f, 0.68f, n);
    }

    /// <summary>
    /// Big faceted rocks along a coast island's cliff, one every few metres where the ground drops steeply to the
    /// sea, under <paramref name="parent"/>: the cliff reads as a wall of stone rather than the ground's few tall
    /// faces. They lie on the cliff's face, below its top, so they are not solid. None on other landscapes.
    /// </summary>
    public static List<Node> CliffRocks(Archipelago archipelago, IslandPlan island, Node parent, ReadOnlySpan<Clearing> clearings = default)
    {
        var placed = new List<Node>();
        if (island.Landscape != Landscape.Coast) return placed;
        var rng = PropKit.Random(island.Seed, 97);
        float yaw = island.CliffYaw * MathF.PI / 180f, arc = 62f * MathF.PI / 180f;
        float step = 3.2f / (island.Radius * MathF.Max(1f, island.Stretch));
        for (float a = yaw - arc; a <= yaw + arc; a += step)
        {
            float best = 0f, bx = 0f, bz = 0f;
            for (float r = 0.82f; r < 1.06f; r += 0.015f)
            {
                float x = island.X + MathF.Sin(a) * r * island.Radius * island.Stretch, z = island.Z + MathF.Cos(a) * r * island.Radius;
                if (archipelago.IslandAt(x, z) != island) continue;
                float slope = archipelago.Slope(x, z);
                if (slope > best) { best = slope; bx = x; bz = z; }
            }
            if (best < 0.3f || Cleared(bx, bz, clearings)) continue;
            int seed = rng.Next();
            var foot = archipelago.Ground(bx, bz);
            var node = CoastProps.CliffRock(foot - new Vector3(0, 1.2f, 0), seed, a * 180f / MathF.PI);
            node.SetParent(parent, true);
            placed.Add(node);
        }
        return placed;
    }

    /// <summary>Whether (x, z) lies in one of the <paramref name="clearings"/>.</summary>
    internal static bool Cleared(float x, float z, ReadOnlySpan<Clearing> clearings)
    {
        var p = new Vector2(x, z);
        foreach (var c in clearings)
            if (Vector2.DistanceSquared(p, new Vector2(c.X, c.Z)) < c.Radius * c.Radius) return true;
        return false;
    }

    static bool Fits(Archipelago archipelago, IslandPlan island, Rule rule, float x, float z, List<(Vector2 At, float Room)> taken, ReadOnlySpan<Clearing> clearings)
    {
        if (archipelago.IslandAt(x, z) != island) return false;
        float h = archipelago.Field.HeightAt(x, z) - Archipelago.WaterLevel;
        if (h < rule.MinHeight || h > rule.MaxHeight || archipelago.Slope(x, z) > rule.MaxSlope) return false;
        if (archipelago.Painter.PathAt(x, z) > 0.1f) return false;
        if (island.Landscape == Landscape.Volcano && IslandShape.Reach(island, x, z) < IslandShape.CraterReach * 1.15f) return false;
        var p = new Vector2(x, z);
        foreach (var c in clearings)
            if (Vector2.DistanceSquared(p, new Vector2(c.X, c.Z)) < c.Radius * c.Radius) return false;
        float room = rule.Detail ? 0.3f : rule.Spacing * 0.5f;
        foreach (var (at, other) in taken)
        {
            float need = rule.Detail ? MathF.Max(room + other * 0.5f, 0f) : room + other;
            if (rule.Detail && other == 0f) need = rule.Spacing;
            if (Vector2.DistanceSquared(p, at) < need * need) return false;
        }
        return true;
    }
}
