using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The volcano's props: clusters of basalt columns, glassy obsidian shards, charred dead trees, pale pumice on
/// the ash fields, smoking vents with a glowing throat, and the lava itself (see <see cref="Lava"/>). Each builder
/// takes a ground point and a seed and returns a node named after the prop.
/// </summary>
public static class VolcanoProps
{
    static readonly LandscapePalette Pal = LandscapePalette.Volcano;
    static Mesh[]? basalt, obsidian, deadTrees, pumice;
    static Mesh? vent, ventThroat;

    public static Node Basalt(Vector3 at, int seed)
    {
        basalt ??= new[] { BasaltMesh(0, 5), BasaltMesh(1, 7), BasaltMesh(2, 4) };
        return PropKit.Place("Basalt", basalt[PropKit.Variant(seed, basalt.Length)], null, at - new Vector3(0, 0.2f, 0), PropKit.Yaw(seed), PropKit.Scale(seed, 0.7f, 1.4f));
    }

    /// <summary>Black volcanic glass: a few sharp shards with a glassy edge (a material of their own).</summary>
    public static Node Obsidian(Vector3 at, int seed)
    {
        obsidian ??= new[] { ObsidianMesh(0, 4), ObsidianMesh(1, 6) };
        return PropKit.Place("Obsidian", obsidian[PropKit.Variant(seed, 2)], null, at - new Vector3(0, 0.1f, 0), PropKit.Yaw(seed), PropKit.Scale(seed, 0.7f, 1.3f), material: Palette.Glassy);
    }

    public static Node DeadTree(Vector3 at, int seed)
    {
        deadTrees ??= new[] { DeadTreeMesh(0), DeadTreeMesh(1) };
        return PropKit.Place("DeadTree", deadTrees[PropKit.Variant(seed, 2)], null, at - new Vector3(0, 0.1f, 0), PropKit.Yaw(seed), PropKit.Scale(seed, 0.8f, 1.3f));
    }

    /// <summary>A small prop: pale porous stones lying on the ash; dropped beyond the detail distance.</summary>
    public static Node Pumice(Vector3 at, int seed)
    {
        pumice ??= new[]
        {
            PropKit.Stone("pumice 0", new Vector3(0.35f, 0.22f, 0.3f), 2, Color.FromHex("#9C948A"), Color.FromHex("#756E66"), 6, 0.3f),
            PropKit.Stone("pumice 1", new Vector3(0.25f, 0.2f, 0.28f), 2, Color.FromHex("#938B81"), Color.FromHex("#6E675F"), 7, 0.3f),
        };
        return PropKit.Place("Pumice", pumice[PropKit.Variant(seed, 2)], null, at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.7f, 1.5f), detail: true);
    }

    /// <summary>A squat cone of scoria with a glowing throat: the throat is a child "Throat" drawn with the lava's material.</summary>
    public static Node Vent(Vector3 at, int seed)
    {
        vent ??= PropKit.Make("vent", m =>
        {
            Primitives.AddFrustum(m, new Vector3(0, 0.45f, 0), 1.5f, 0.45f, 1.0f, 7, Pal.Ground.HighRock, Quaternion.Identity, caps: false);
            Primitives.AddFrustum(m, new Vector3(0, 0.1f, 0), 1.9f, 1.5f, 0.3f, 7, Pal.Stone, Quaternion.Identity, caps: false);
        });
        ventThroat ??= PropKit.Make("vent throat", m => Primitives.AddCylinder(m, Vector3.Zero, 0.42f, 0.06f, 7, LandscapePalette.LavaHot));
        var node = PropKit.Place("Vent", vent, null, at - new Vector3(0, 0.15f, 0), PropKit.Yaw(seed), PropKit.Scale(seed, 0.8f, 1.2f));
        var throat = PropKit.Part(node, "Throat", ventThroat, new Vector3(0, 0.88f, 0), material: Palette.Lava);
        throat.AddComponent<LavaGlow>();
        return node;
    }

    /// <summary>
    /// Hexagonal basalt columns of several heights and girths in a tight cluster, each facet of a column a shade of
    /// its own (as the cooled rock cracked), the tops bevelled and weathered paler.
    /// </summary>
    static Mesh BasaltMesh(int variant, int columns)
    {
        var m = new Mesh($"basalt {variant}");
        var rng = PropKit.Random(variant, 3);
        for (int i = 0; i < columns; i++)
        {
            float a = i * 2.4f, d = i == 0 ? 0f : 0.55f + 0.15f * (i % 2);
            var c = new Vector3(MathF.Sin(a) * d, 0, MathF.Cos(a) * d);
            float h = 0.8f + 2.2f * (float)rng.NextDouble() * (i == 0 ? 1.2f : 0.8f), r = 0.29f + 0.09f * (float)rng.NextDouble();
            var color = Color.Lerp(Pal.StoneDark, Pal.Stone, (float)rng.NextDouble());
            var turn = Rotations.Euler(0, (float)rng.NextDouble() * 60f, 0);
            int first = m.VertexCount;
            Primitives.AddFrustum(m, c + new Vector3(0, h * 0.5f - 0.05f, 0), r, r * 0.97f, h - 0.1f, 6, color, turn, caps: false);
            // Each facet (four vertices) a little lighter or darker than the next.
            for (int v = first, f = 0; v < m.VertexCount; v += 4, f++)
            {
                float shade = 0.84f + 0.1f * ((f * 7 + i * 3 + variant) % 4) / 3f;
                for (int k = 0; k < 4 && v + k < m.VertexCount; k++) m.Colors[v + k] = color * new Color(shade, shade, shade, 1f);
            }
            Primitives.AddFrustum(m, c + new Vector3(0, h - 0.05f, 0), r * 0.97f, r * 0.78f, 0.1f, 6, Color.Lerp(color, Pal.Ground.HighRock, 0.35f), turn);
        }
        return m;
    }

    static Mesh ObsidianMesh(int variant, int shards)
    {
        var body = new Mesh("obsidian shards");
        var rng = PropKit.Random(variant, 5);
        for (int i = 0; i < shards; i++)
        {
            var rot = Rotations.Euler(-25f + 50f * (float)rng.NextDouble(), i * 360f / shards, -20f + 40f * (float)rng.NextDouble());
            float h = 0.7f + 1.1f * (float)rng.NextDouble();
            var at = new Vector3(((float)rng.NextDouble() - 0.5f) * 0.8f, h * 0.4f, ((float)rng.NextDouble() - 0.5f) * 0.8f);
            Shard(body, at, 0.28f + 0.12f * (float)rng.NextDouble(), h, rot);
        }
        var m = Primitives.Faceted(body, $"obsidian {variant}");
        // Near-black glass whose faces catch the sky in blue and violet.
        var black = Color.FromHex("#15131A");
        var sheen = Color.FromHex("#4B4668");
        var violet = Color.FromHex("#3A2C52");
        for (int i = 0; i < m.VertexCount; i += 3)
        {
            float up = m.Normals[i].Y;
            var col = up > 0.35f ? Color.Lerp(black, sheen, up) : (m.Normals[i].X > 0.3f ? violet : black);
            m.Colors[i] = m.Colors[i + 1] = m.Colors[i + 2] = col;
        }
        return m;
    }

    /// <summary>A pointed shard: a five-sided bipyramid, long upwards.</summary>
    static void Shard(Mesh m, Vector3 center, float radius, float height, Quaternion rot)
    {
        int start = m.VertexCount;
        var top = center + Vector3.Transform(new Vector3(0, height * 0.7f, 0), rot);
        var bottom = center + Vector3.Transform(new Vector3(0, -height * 0.3f, 0), rot);
        m.AddVertex(top, Vector3.Transform(Vector3.UnitY, rot), Color.White);
        m.AddVertex(bottom, Vector3.Transform(-Vector3.UnitY, rot), Color.White);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            m.AddVertex(center + Vector3.Transform(dir * radius * (0.8f + 0.2f * (i % 2)), rot), Vector3.Transform(dir, rot), Color.White);
        }
        for (int i = 0; i < 5; i++)
        {
            int a = start + 2 + i, b = start + 2 + (i + 1) % 5;
            m.AddTriangle(start, a, b);
            m.AddTriangle(start + 1, b, a);
        }
    }

    static Mesh DeadTreeMesh(int variant)
    {
        var m = new Mesh($"dead tree {variant}");
        var charred = Pal.Bark;
        var grey = Color.FromHex("#4A423D");
        Primitives.AddFrustum(m, new Vector3(0, 2.2f, 0), 0.28f, 0.1f, 4.4f, 5, charred, Rotations.Euler(0, 0, 4f + variant * 3f), caps: false);
        ReadOnlySpan<(float Y, float Yaw, float Tilt, float Len)> branches = variant == 0
            ? stackalloc (float, float, float, float)[] { (2.4f, 20f, 55f, 1.8f), (3.2f, 200f, 50f, 1.5f), (3.8f, 110f, 35f, 1.1f) }
            : stackalloc (float, float, float, float)[] { (1.9f, 80f, 60f, 2.0f), (2.9f, 260f, 45f, 1.6f), (3.5f, 160f, 40f, 1.2f), (4.0f, 20f, 30f, 0.8f) };
        foreach (var (y, yaw, tilt, len) in branches)
        {
            // A negative pitch looks up: each branch rises at its tilt.
            var dir = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(-tilt, yaw, 0));
            var frustumRot = Rotations.LookRotation(dir) * Rotations.Euler(90, 0, 0);
            Primitives.AddFrustum(m, new Vector3(0, y, 0) + Vector3.Transform(Vector3.UnitY, frustumRot) * (len * 0.5f), 0.08f, 0.02f, len, 4, grey, frustumRot, caps: false);
        }
        return m;
    }
}
