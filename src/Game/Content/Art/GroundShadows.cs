using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The shadows the sun casts from the scenery's large props onto the ground (or onto the water, under a jetty or
/// a bridge), worked out once for the scene's sun and baked into soft-edged meshes that lie on the ground: a
/// crown's or a boulder's round shadow thrown away from the sun and joined to its foot, a deck's shadow as its
/// outline moved along the sunlight. Collect the casters, then <see cref="Build"/> one mesh per square of ground
/// (<see cref="For"/> gives the same casters under another sun);
/// they are drawn only at the quality levels with shadows, and not beyond the detail distance. A low sun is taken
/// no lower than <see cref="LowestSun"/>, so that evening shadows grow long without crossing whole islands.
/// </summary>
public sealed class GroundShadows
{
    /// <summary>The lowest sun, in degrees above the horizon, that the shadows are thrown by.</summary>
    public const float LowestSun = 32f;

    /// <summary>Height in metres over the ground (or the water) at which a shadow lies.</summary>
    public const float Lift = 0.07f;

    const int Across = 5, Along = 7;

    static readonly Material material = new("ground shadow", Color.White) { Transparent = true };

    readonly IGroundHeight ground;
    readonly float water;
    readonly Vector2 away;
    readonly float reach;
    readonly List<Caster> casters;
    readonly List<(Vector3 Position, float Alpha)> points = new();
    readonly List<int> indices = new();
    readonly List<(int FirstPoint, int PointCount, int FirstIndex, int IndexCount)> shadows = new();

    /// <summary>One thing that throws a shadow: a round mass, or a deck when <see cref="Deck"/> is set.</summary>
    readonly record struct Caster(Vector3 Foot, Vector2 Middle, float Height, float Radius, float Strength, Node? Deck);

    /// <param name="ground">The ground the shadows lie on.</param>
    /// <param name="towardsSun">The unit vector towards the sun.</param>
    /// <param name="waterLevel">The sea's level: a shadow over the sea lies on the water.</param>
    public GroundShadows(IGroundHeight ground, Vector3 towardsSun, float waterLevel) : this(ground, towardsSun, waterLevel, new List<Caster>()) { }

    GroundShadows(IGroundHeight ground, Vector3 towardsSun, float waterLevel, List<Caster> casters)
    {
        this.casters = casters;
        this.ground = ground;
        water = waterLevel;
        var flat = new Vector2(-towardsSun.X, -towardsSun.Z);
        away = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
        float elevation = MathF.Max(MathF.Asin(Math.Clamp(towardsSun.Y, -1f, 1f)), LowestSun * MathF.PI / 180f);
        reach = 1f / MathF.Tan(elevation);
    }

    /// <summary>How far a shadow falls from under its caster, in metres along the ground per metre of height.</summary>
    public float Reach => reach;

    /// <summary>Casters collected so far.</summary>
    public int Count => casters.Count;

    /// <summary>The same casters under the sun seen along <paramref name="towardsSun"/> (a copy of the list, so adding to either leaves the other).</summary>
    public GroundShadows For(Vector3 towardsSun) => new(ground, towardsSun, water, new List<Caster>(casters));

    /// <summary>Where a shadow lies under (x, z): on the ground, or on the water where the ground is under the sea.</summary>
    public float SurfaceAt(float x, float z) => MathF.Max(ground.HeightAt(x, z), water) + Lift;

    /// <summary>
    /// A round caster (a palm's crown, a tree's, a boulder) whose middle stands <paramref name="height"/> metres over
    /// <paramref name="foot"/>, <paramref name="radius"/> metres round, over the ground point <paramref name="middle"/>
    /// (x, z; a leaning palm's crown is not over its foot); <paramref name="strength"/> (0..1) is how dark its middle
    /// falls. The trunk or the rock's flank joins the shadow to the foot.
    /// </summary>
    public void Round(Vector3 foot, Vector2 middle, float height, float radius, float strength)
    {
        if (radius > 0f && strength > 0f) casters.Add(new Caster(foot, middle, height, radius, strength, null));
    }

    /// <summary>
    /// A prop standing at <paramref name="foot"/> that fills <paramref name="bounds"/>: a round caster as wide as
    /// four fifths of its footprint, its middle high in a tall prop (a tree's crown) or half way up a squat one.
    /// </summary>
    public void Prop(Vector3 foot, Aabb bounds, float strength)
    {
        var size = bounds.Max - bounds.Min;
        float top = bounds.Max.Y - foot.Y, radius = 0.4f * MathF.Max(size.X, size.Z);
        var c = bounds.Center;
        Round(foot, new Vector2(c.X, c.Z), MathF.Max(top * 0.5f, top - radius * 0.6f), radius, strength);
    }

    /// <summary>
    /// A flat caster laid out as a unit box on <paramref name="deck"/> (scaled to width, thickness and length, as a
    /// jetty's or a bridge's deck is): its outline thrown along the sunlight onto what lies under it. The deck's
    /// place is read when the shadows are built.
    /// </summary>
    public void Deck(Node deck, float strength)
    {
        if (strength > 0f) casters.Add(new Caster(default, default, 0f, 0f, strength, deck));
    }

    void BakeRound(Vector3 foot, Vector2 middle, float height, float radius, float strength)
    {
        var start2 = new Vector2(foot.X, foot.Z);
        var axis = middle + away * (MathF.Max(0f, height) * reach) - start2;
        float centre = axis.Length(), length = radius * MathF.Min(1.6f, 1f + reach * 0.35f);
        var dir = centre > 1e-3f ? axis / centre : away;
        float from = -radius * 0.5f, to = centre + length;
        var side = new Vector2(dir.Y, -dir.X);
        int start = points.Count;
        for (int j = 0; j < Along; j++)
        {
            float t = from + (to - from) * j / (Along - 1);
            for (int i = 0; i < Across; i++)
            {
                float s = radius * (2f * i / (Across - 1) - 1f);
                var p = start2 + dir * t + side * s;
                float ct = (t - centre) / length, cs = s / radius;
                float crown = 1f - ct * ct - cs * cs;
                float stem = t > 0f && t < centre ? 1f - MathF.Abs(s) / (radius * 0.45f + 0.2f) : 0f;
                float alpha = strength * Math.Clamp(MathF.Max(crown * 1.6f, stem * 0.6f), 0f, 1f);
                points.Add((new Vector3(p.X, SurfaceAt(p.X, p.Y), p.Y), alpha));
            }
        }
        Grid(start, Across, Along);
    }

    void BakeDeck(Node deck, float strength)
    {
        var toWorld = deck.LocalToWorld;
        var size = deck.LossyScale;
        int across = 4, along = Math.Clamp((int)MathF.Ceiling(size.Z / 2f), 1, 24);
        int start = points.Count;
        for (int j = 0; j <= along + 1; j++)
            for (int i = 0; i <= across + 1; i++)
            {
                // An outer ring of points a little outside the deck, at no darkness, softens the edge.
                float u = (Math.Clamp(i, 1, across) - 1) / (float)(across - 1) - 0.5f, v = (Math.Clamp(j, 1, along) - 1) / (float)Math.Max(1, along - 1) - 0.5f;
                if (i == 0 || i == across + 1) u *= 1f + 0.6f / MathF.Max(0.5f, size.X);
                if (j == 0 || j == along + 1) v *= 1f + 0.6f / MathF.Max(0.5f, size.Z);
                var under = Vector3.Transform(new Vector3(u, -0.5f, v), toWorld);
                float above = MathF.Max(0f, under.Y - SurfaceAt(under.X, under.Z));
                var p = new Vector2(under.X, under.Z) + away * (above * reach);
                bool rim = i == 0 || j == 0 || i == across + 1 || j == along + 1;
                points.Add((new Vector3(p.X, SurfaceAt(p.X, p.Y), p.Y), rim ? 0f : strength));
            }
        Grid(start, across + 2, along + 2);
    }

    void Grid(int start, int row, int rows)
    {
        int first = indices.Count;
        for (int j = 0; j + 1 < rows; j++)
            for (int i = 0; i + 1 < row; i++)
            {
                int a = start + j * row + i;
                indices.Add(a); indices.Add(a + row); indices.Add(a + row + 1);
                indices.Add(a); indices.Add(a + row + 1); indices.Add(a + 1);
            }
        shadows.Add((start, points.Count - start, first, indices.Count - first));
    }

    /// <summary>
    /// The collected shadows as nodes named <paramref name="name"/> under <paramref name="parent"/>, one per
    /// square of <paramref name="cellSize"/> metres that holds any (each shadow in the square of its caster's foot);
    /// the casters stay, so that the same can be built again under another parent.
    /// </summary>
    public List<Node> Build(Node parent, string name, float cellSize = 48f)
    {
        foreach (var c in casters)
            if (c.Deck is { } deck) BakeDeck(deck, c.Strength);
            else BakeRound(c.Foot, c.Middle, c.Height, c.Radius, c.Strength);
        var cells = new Dictionary<(int, int), Mesh>();
        foreach (var (firstPoint, pointCount, firstIndex, indexCount) in shadows)
        {
            var foot = points[firstPoint + pointCount / 2].Position;
            var key = ((int)MathF.Floor(foot.X / cellSize), (int)MathF.Floor(foot.Z / cellSize));
            if (!cells.TryGetValue(key, out var mesh)) cells[key] = mesh = new Mesh($"{name} {key.Item1},{key.Item2}");
            int offset = mesh.VertexCount - firstPoint;
            for (int i = firstPoint; i < firstPoint + pointCount; i++)
                mesh.AddVertex(points[i].Position, Vector3.UnitY, new Color(0f, 0f, 0f, points[i].Alpha));
            for (int i = firstIndex; i + 2 < firstIndex + indexCount; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                // A face clear at all three corners darkens nothing: it would only be blended for nothing.
                if (points[a].Alpha <= 0.004f && points[b].Alpha <= 0.004f && points[c].Alpha <= 0.004f) continue;
                mesh.AddTriangle(a + offset, b + offset, c + offset);
            }
        }
        points.Clear();
        indices.Clear();
        shadows.Clear();
        var nodes = new List<Node>();
        foreach (var mesh in cells.Values)
        {
            mesh.MarkChanged();
            var node = new Node(name);
            node.SetParent(parent, false);
            node.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { material }, GroundShadow = true, Detail = true });
            nodes.Add(node);
        }
        return nodes;
    }
}
