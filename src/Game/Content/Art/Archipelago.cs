using System.Numerics;
using System.Runtime.CompilerServices;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// An archipelago made from its <see cref="ArchipelagoPlan"/>: one height field for all its islands and sand bars,
/// which landscape lies where, and the painter of its ground. Build the props first (they paint their contact
/// shadows), then <see cref="BuildTerrain"/>, the sea, its floor and the map's corners.
/// </summary>
public sealed class Archipelago
{
    Archipelago(ArchipelagoPlan plan)
    {
        Plan = plan;
        float size = plan.Cells * plan.CellSize;
        Field = new HeightField(plan.Cells, plan.CellSize, new Vector3(plan.CenterX - size / 2, 0, plan.CenterZ - size / 2));
        Painter = new TerrainPainter(this);
    }

    public const float WaterLevel = LandscapePalette.WaterLevel;

    public ArchipelagoPlan Plan { get; }
    public HeightField Field { get; }
    public TerrainPainter Painter { get; }

    /// <summary>The islands' heights raised for each plan, before its paths: the same plan built again copies them.</summary>
    static readonly ConditionalWeakTable<ArchipelagoPlan, float[]> raised = new();

    /// <summary>Raises the islands and sand bars of <paramref name="plan"/> out of the sea and paints its paths.</summary>
    public static Archipelago Generate(ArchipelagoPlan plan)
    {
        var a = new Archipelago(plan);
        var f = a.Field;
        if (raised.TryGetValue(plan, out var heights)) heights.CopyTo(f.Heights, 0);
        else
        {
            for (int z = 0; z <= f.Cells; z++)
                for (int x = 0; x <= f.Cells; x++)
                {
                    var p = f.Origin + new Vector3(x * f.CellSize, 0, z * f.CellSize);
                    f[x, z] = WaterLevel + a.RawHeight(p.X, p.Z);
                }
            raised.AddOrUpdate(plan, (float[])f.Heights.Clone());
        }
        Span<Vector2> points = stackalloc Vector2[64];
        foreach (var path in plan.Paths)
        {
            int n = Math.Min(points.Length, path.Points.Length / 2);
            for (int i = 0; i < n; i++) points[i] = new Vector2(path.Points[2 * i], path.Points[2 * i + 1]);
            a.Painter.AddPath(points[..n], path.Width);
        }
        return a;
    }

    /// <summary>Height above the sea at a point, before it is laid on the grid.</summary>
    float RawHeight(float x, float z)
    {
        float h = -Plan.SeaDepth;
        foreach (var island in Plan.Islands) h = MathF.Max(h, IslandShape.HeightAt(island, x, z, Plan.SeaDepth));
        var p = new Vector2(x, z);
        foreach (var bar in Plan.SandBars)
        {
            float d = IslandShape.SegmentDistance(p, new Vector2(bar.FromX, bar.FromZ), new Vector2(bar.ToX, bar.ToZ));
            float fall = IslandShape.Smooth(bar.Width * 0.5f, bar.Width * 0.5f + 8f, d);
            h = MathF.Max(h, bar.Rise - (bar.Rise + Plan.SeaDepth) * fall);
        }
        return h;
    }

    /// <summary>The ground point under (x, z).</summary>
    public Vector3 Ground(float x, float z) => new(x, Field.HeightAt(x, z), z);

    /// <summary>The ground's slope at (x, z): 0 flat, 1 a wall.</summary>
    public float Slope(float x, float z)
    {
        float e = Field.CellSize;
        float dx = Field.HeightAt(x + e, z) - Field.HeightAt(x - e, z), dz = Field.HeightAt(x, z + e) - Field.HeightAt(x, z - e);
        return 1f - Vector3.Normalize(new Vector3(-dx, 2f * e, -dz)).Y;
    }

    /// <summary>The island whose shore is nearest in its own proportions, or null without islands.</summary>
    public IslandPlan? IslandAt(float x, float z)
    {
        IslandPlan? best = null;
        float reach = float.MaxValue;
        foreach (var island in Plan.Islands)
        {
            float r = IslandShape.Reach(island, x, z);
            if (r < reach) { reach = r; best = island; }
        }
        return best;
    }

    /// <summary>Fills <paramref name="weights"/> (one per <see cref="Landscape"/>) with how much each shapes the point; they add up to 1.</summary>
    public void Weights(float x, float z, Span<float> weights)
    {
        weights.Clear();
        if (Plan.Islands.Length == 0) { weights[0] = 1f; return; }
        float sum = 0f;
        foreach (var island in Plan.Islands)
        {
            float r = IslandShape.Reach(island, x, z);
            float r2 = r * r;
            float w = 1f / (r2 * r2 * r2 + 1e-4f);
            weights[(int)island.Landscape] += w;
            sum += w;
        }
        for (int k = 0; k < weights.Length; k++) weights[k] /= sum;
    }

    /// <summary>The terrain node "Terrain" drawing this archipelago's ground, with the painter's colours.</summary>
    public Node BuildTerrain(string name = "Terrain")
    {
        var node = new Node(name);
        node.AddComponent(new Terrain { Field = Field, Palette = Painter, Material = Palette.VertexLit });
        return node;
    }

    /// <summary>The map's corner nodes "min" and "max" at the field's lowest and highest x and z.</summary>
    public (Node Min, Node Max) BuildCorners()
    {
        var min = new Node("min") { LocalPosition = new Vector3(Field.Origin.X, WaterLevel, Field.Origin.Z) };
        var max = new Node("max") { LocalPosition = new Vector3(Field.Origin.X + Field.Size, WaterLevel, Field.Origin.Z + Field.Size) };
        return (min, max);
    }
}
