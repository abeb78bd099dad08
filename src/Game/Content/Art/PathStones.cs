using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The small stones that lie on and beside an island's trodden paths (and, on jungle paths, the roots that cross
/// them), thicker in stony stretches and few between, in the landscape's own stone and bark. None stands higher than
/// <see cref="MaxHeight"/>: a walker steps over them and a vehicle's wheels ride over them. Each path's stretch between
/// two of its points gathers its stones under one node, "Path P Stones S" (P the path's number in the archipelago, S the
/// stretch's along it, both from 1). The same island always gets the same stones.
/// </summary>
public static class PathStones
{
    public const string StoneName = "PathStone", RootName = "PathRoot";

    /// <summary>The highest a stone or root stands out of the ground, in metres: under half the smallest wheel's radius.</summary>
    public const float MaxHeight = 0.15f;

    /// <summary>How far beside a path's edge stones still lie, in metres.</summary>
    public const float Beside = 1.1f;

    /// <summary>Metres walked along a path between two throws of stones.</summary>
    const float Step = 0.55f;

    static readonly Dictionary<Landscape, Mesh[]> stones = new();
    static Mesh[]? roots;

    /// <summary>
    /// Lays the stones of every path on <paramref name="island"/> under <paramref name="parent"/>, out of the
    /// <paramref name="clearings"/>, and returns the stretches' nodes.
    /// </summary>
    public static List<Node> Lay(Archipelago map, IslandPlan island, Node parent, ReadOnlySpan<LandscapeScatter.Clearing> clearings = default)
    {
        var stretches = new List<Node>();
        var paths = map.Plan.Paths;
        for (int p = 0; p < paths.Length; p++)
        {
            var points = paths[p].Points;
            for (int s = 0; s + 3 < points.Length; s += 2)
            {
                var a = new Vector2(points[s], points[s + 1]);
                var b = new Vector2(points[s + 2], points[s + 3]);
                var stretch = LayStretch(map, island, a, b, paths[p].Width * 0.5f, PropKit.Random(island.Seed, 500 + p * 61 + s), clearings);
                if (stretch is null) continue;
                stretch.Name = $"Path {p + 1} Stones {s / 2 + 1}";
                stretch.SetParent(parent, true);
                stretches.Add(stretch);
            }
        }
        return stretches;
    }

    static Node? LayStretch(Archipelago map, IslandPlan island, Vector2 a, Vector2 b, float half, System.Random rng, ReadOnlySpan<LandscapeScatter.Clearing> clearings)
    {
        float length = Vector2.Distance(a, b);
        if (length < 0.5f) return null;
        var along = (b - a) / length;
        var across = new Vector2(-along.Y, along.X);
        float facing = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        var kinds = StonesOf(island.Landscape);
        Node? stretch = null;
        for (float t = 0; t <= length; t += Step)
        {
            var centre = a + along * t;
            float stony = Stony(island, centre);
            for (int k = 0; k < 2; k++)
            {
                float chance = (float)rng.NextDouble(), side = (float)rng.NextDouble() * 2f - 1f, jitter = (float)rng.NextDouble() - 0.5f;
                int seed = rng.Next();
                if (chance > stony * 0.6f) continue;
                // Most lie in the ruts and on the edges; a few out beside the path.
                var at = centre + across * side * (half + Beside) + along * jitter * Step;
                if (!Fits(map, island, at, clearings)) continue;
                var mesh = kinds[PropKit.Variant(seed, kinds.Length)];
                Add(ref stretch, Place(map, StoneName, mesh, at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.75f, 1.25f)));
            }
            if (island.Landscape == Landscape.Jungle && rng.NextDouble() < stony * 0.07f)
            {
                int seed = rng.Next();
                roots ??= new[] { RootMesh(0), RootMesh(1) };
                var at = centre + across * ((float)rng.NextDouble() - 0.5f) * half;
                if (Fits(map, island, at, clearings))
                    Add(ref stretch, Place(map, RootName, roots[PropKit.Variant(seed, roots.Length)], at, facing + 90f + PropKit.Yaw(seed) % 50f - 25f, PropKit.Scale(seed, 0.85f, 1.2f)));
            }
        }
        return stretch;
    }

    static void Add(ref Node? stretch, Node piece)
    {
        stretch ??= new Node("Stones");
        piece.SetParent(stretch, true);
    }

    /// <summary>How stony a path is at a point, 0.15..1: stretches some tens of metres long strewn with stones, few between.</summary>
    static float Stony(IslandPlan island, Vector2 p)
    {
        float n = ValueNoise.Layered(p.X / 14f + island.Seed * 3.1f, p.Y / 14f - island.Seed * 1.7f) * 0.5f + 0.5f;
        return 0.15f + 0.85f * IslandShape.Smooth(0.3f, 0.62f, n);
    }

    static bool Fits(Archipelago map, IslandPlan island, Vector2 at, ReadOnlySpan<LandscapeScatter.Clearing> clearings)
    {
        if (map.IslandAt(at.X, at.Y) != island) return false;
        if (map.Field.HeightAt(at.X, at.Y) - Archipelago.WaterLevel < 0.2f || map.Slope(at.X, at.Y) > 0.6f) return false;
        if (island.Landscape == Landscape.Volcano && IslandShape.Reach(island, at.X, at.Y) < IslandShape.CraterReach * 1.15f) return false;
        return !LandscapeScatter.Cleared(at.X, at.Y, clearings);
    }

    /// <summary>
    /// One stone or root on the ground at (x, z), sunk on a slope (by at most a third of its height) so that its low
    /// side hardly floats, never standing higher than <see cref="MaxHeight"/>.
    /// </summary>
    static Node Place(Archipelago map, string name, Mesh mesh, Vector2 at, float yaw, float scale)
    {
        var (min, max) = mesh.Bounds();
        scale = MathF.Min(scale, MaxHeight / max.Y);
        float reach = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.5f * scale;
        float sink = MathF.Min(map.Slope(at.X, at.Y) * reach, max.Y * scale * 0.35f);
        var foot = map.Ground(at.X, at.Y) - new Vector3(0, sink, 0);
        return PropKit.Place(name, mesh, null, foot, yaw, scale, detail: true);
    }

    static Mesh[] StonesOf(Landscape kind)
    {
        if (stones.TryGetValue(kind, out var made)) return made;
        var pal = LandscapePalette.For(kind);
        var light = kind == Landscape.Coast ? Color.Lerp(pal.Stone, pal.Path, 0.35f) : pal.Stone;
        made = new[]
        {
            StoneMesh(kind + " path stone 0", new Vector3(0.16f, 0.1f, 0.12f), light, pal.StoneDark, 1),
            StoneMesh(kind + " path stone 1", new Vector3(0.24f, 0.13f, 0.18f), light, pal.StoneDark, 2),
            StoneMesh(kind + " path stone 2", new Vector3(0.1f, 0.07f, 0.09f), light, pal.StoneDark, 3),
            StoneMesh(kind + " path stone 3", new Vector3(0.3f, 0.09f, 0.22f), Color.Lerp(light, pal.StoneDark, 0.25f), pal.StoneDark, 4),
        };
        stones[kind] = made;
        return made;
    }

    /// <summary>
    /// A low faceted stone half in the ground: a jagged ring at its foot (a little below the ground), a smaller ring
    /// at two thirds of its height and a crown, each face coloured between <paramref name="dark"/> and
    /// <paramref name="light"/> by how much it looks at the sky. Only what shows above the ground is made.
    /// </summary>
    static Mesh StoneMesh(string name, Vector3 radii, Color light, Color dark, int seed)
    {
        const int sides = 6;
        var rng = PropKit.Random(seed, 17);
        var foot = new Vector3[sides];
        var shoulder = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (i + (float)rng.NextDouble() * 0.5f) * MathF.Tau / sides, r = 0.8f + (float)rng.NextDouble() * 0.3f;
            foot[i] = new Vector3(MathF.Sin(a) * radii.X * r, -0.03f, MathF.Cos(a) * radii.Z * r);
            float s = 0.55f + (float)rng.NextDouble() * 0.2f;
            shoulder[i] = new Vector3(foot[i].X * s, radii.Y * (0.6f + (float)rng.NextDouble() * 0.15f), foot[i].Z * s);
        }
        var crown = new Vector3(((float)rng.NextDouble() - 0.5f) * radii.X * 0.3f, radii.Y, ((float)rng.NextDouble() - 0.5f) * radii.Z * 0.3f);
        return PropKit.Make(name, m =>
        {
            for (int i = 0; i < sides; i++)
            {
                int j = (i + 1) % sides;
                Face(m, foot[i], foot[j], shoulder[j], light, dark);
                Face(m, foot[i], shoulder[j], shoulder[i], light, dark);
                Face(m, shoulder[i], shoulder[j], crown, light, dark);
            }
        });
    }

    /// <summary>A root across the path: a thin bowed log half sunk in the ground, its ends dipping into it.</summary>
    static Mesh RootMesh(int variant)
    {
        var pal = LandscapePalette.Jungle;
        var bark = Color.Lerp(pal.Bark, pal.StoneDark, 0.3f);
        var rng = PropKit.Random(variant, 29);
        return PropKit.Make("path root " + variant, m =>
        {
            const int parts = 5;
            float length = 1.6f + variant * 0.5f, radius = 0.075f;
            Span<Vector3> line = stackalloc Vector3[parts + 1];
            for (int i = 0; i <= parts; i++)
            {
                float u = i / (float)parts;
                line[i] = new Vector3((u - 0.5f) * length, radius * 0.55f * MathF.Sin(u * MathF.PI) - radius * 0.4f, ((float)rng.NextDouble() - 0.5f) * 0.12f);
            }
            for (int i = 0; i < parts; i++)
            {
                // Five-sided bark, only the upper three faces: the rest lies in the ground.
                var d = Vector3.Normalize(line[i + 1] - line[i]);
                var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
                var up = Vector3.Cross(d, side);
                for (int f = -1; f <= 1; f++)
                {
                    float a0 = (f - 0.5f) * MathF.Tau / 5f, a1 = (f + 0.5f) * MathF.Tau / 5f;
                    Vector3 Rim(Vector3 c, float a) => c + (up * MathF.Cos(a) + side * MathF.Sin(a)) * radius;
                    var p0 = Rim(line[i], a0); var p1 = Rim(line[i], a1); var q0 = Rim(line[i + 1], a0); var q1 = Rim(line[i + 1], a1);
                    Face(m, p0, q0, q1, bark, pal.StoneDark);
                    Face(m, p0, q1, p1, bark, pal.StoneDark);
                }
            }
        });
    }

    /// <summary>One flat-shaded triangle turned to face the sky, coloured by how much it does.</summary>
    static void Face(Mesh m, Vector3 a, Vector3 b, Vector3 c, Color light, Color dark)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-14f) return;
        var n = Vector3.Normalize(cross);
        if (n.Y < 0) n = -n;
        var col = Color.Lerp(dark, light, n.Y * 0.6f + 0.4f);
        m.AddTriangle(m.AddVertex(a, n, col), m.AddVertex(b, n, col), m.AddVertex(c, n, col));
    }
}
