using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// Paints an archipelago's ground: each landscape's palette where its island is (blended where two meet), a
/// volcano's ridges in pale ash and its gullies in dark scree, the paths trodden across them, pale ash fields, the
/// glow round lava, and the soft contact shadows of the props
/// standing on it. Paint paths, fields and shadows before the terrain's meshes are made: the colours are baked
/// into them.
/// </summary>
public sealed class TerrainPainter : ITerrainColoring
{
    readonly Archipelago archipelago;
    readonly HeightField field;
    readonly float[] shade;
    readonly List<(Vector2 A, Vector2 B, float HalfWidth)> paths = new();
    readonly List<(Vector2 Center, float Radius)> ashFields = new();
    readonly List<(Vector2 A, Vector2 B, float Radius)> glows = new();

    public TerrainPainter(Archipelago archipelago)
    {
        this.archipelago = archipelago;
        field = archipelago.Field;
        shade = new float[(field.Cells + 1) * (field.Cells + 1)];
    }

    /// <summary>Pale ash over the ground of a volcano, fading out at its rim.</summary>
    public static readonly Color Ash = Color.FromHex("#8F877E");

    /// <summary>The lava's warm light on the ground round it.</summary>
    public static readonly Color Glow = Color.FromHex("#C0502A");

    /// <summary>Adds a path along the points (at least two), <paramref name="width"/> metres wide.</summary>
    public void AddPath(ReadOnlySpan<Vector2> points, float width)
    {
        for (int i = 0; i + 1 < points.Length; i++) paths.Add((points[i], points[i + 1], width * 0.5f));
    }

    public void AddAshField(Vector2 center, float radius) => ashFields.Add((center, radius));

    /// <summary>The lava's warm light on the ground, out to <paramref name="radius"/> round a point.</summary>
    public void AddGlow(Vector2 center, float radius) => glows.Add((center, center, radius));

    /// <summary>The same along a line (a lava flow's course).</summary>
    public void AddGlow(Vector2 from, Vector2 to, float radius) => glows.Add((from, to, radius));

    /// <summary>
    /// A soft contact shadow on the ground round <paramref name="center"/>: darkest (by <paramref name="strength"/>,
    /// 0..1) in the middle, gone at <paramref name="radius"/>. Overlapping shadows do not add up past the darker one.
    /// A shadow smaller than the ground's cells is spread, paler, over the nearest corners so that it still shows.
    /// </summary>
    public void AddShadow(Vector2 center, float radius, float strength)
    {
        float cs = field.CellSize;
        float least = cs * 1.2f;
        if (radius < least)
        {
            strength *= radius / least;
            radius = least;
        }
        int x0 = Math.Max(0, (int)MathF.Floor((center.X - radius - field.Origin.X) / cs));
        int x1 = Math.Min(field.Cells, (int)MathF.Ceiling((center.X + radius - field.Origin.X) / cs));
        int z0 = Math.Max(0, (int)MathF.Floor((center.Y - radius - field.Origin.Z) / cs));
        int z1 = Math.Min(field.Cells, (int)MathF.Ceiling((center.Y + radius - field.Origin.Z) / cs));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                float dx = field.Origin.X + x * cs - center.X, dz = field.Origin.Z + z * cs - center.Y;
                float t = 1f - (dx * dx + dz * dz) / (radius * radius);
                if (t <= 0f) continue;
                int i = z * (field.Cells + 1) + x;
                shade[i] = MathF.Max(shade[i], strength * t * t);
            }
    }

    /// <summary>How dark the contact shadows make the ground at a point, 0..1 (from the nearest corner).</summary>
    public float ShadowAt(float x, float z)
    {
        int ix = Math.Clamp((int)MathF.Round((x - field.Origin.X) / field.CellSize), 0, field.Cells);
        int iz = Math.Clamp((int)MathF.Round((z - field.Origin.Z) / field.CellSize), 0, field.Cells);
        return shade[iz * (field.Cells + 1) + ix];
    }

    /// <summary>How much path covers a point: 1 on its middle, 0 off it, a ragged edge between.</summary>
    public float PathAt(float x, float z)
    {
        var p = new Vector2(x, z);
        float edge = ValueNoise.At(x * 0.4f, z * 0.4f) * 0.35f, best = 0f;
        for (int i = 0; i < paths.Count; i++)
        {
            var (a, b, half) = paths[i];
            float d = IslandShape.SegmentDistance(p, a, b) + edge;
            best = MathF.Max(best, 1f - IslandShape.Smooth(half - 0.5f, half + 0.5f, d));
            if (best >= 1f) break;
        }
        return best;
    }

    public Color ColorAt(float x, float z, float height, float slope)
    {
        Span<float> weights = stackalloc float[3];
        archipelago.Weights(x, z, weights);
        Color c = default, path = default;
        for (int k = 0; k < 3; k++)
        {
            if (weights[k] <= 0f) continue;
            var pal = LandscapePalette.For((Landscape)k);
            c = Add(c, pal.Ground.ColorAt(x, z, height, slope), weights[k]);
            path = Add(path, pal.Path, weights[k]);
        }
        // A volcano's ridges catch the light in pale ash; its gullies hold dark scree.
        if (weights[(int)Landscape.Volcano] > 0.01f && archipelago.IslandAt(x, z) is { Landscape: Landscape.Volcano } cone)
        {
            float furrow = IslandShape.Furrows(cone, x, z) * weights[(int)Landscape.Volcano];
            c = furrow > 0f ? Color.Lerp(c, Ash, furrow * 0.35f) : c * new Color(1f + furrow * 0.28f, 1f + furrow * 0.3f, 1f + furrow * 0.3f, 1f);
        }
        float dry = IslandShape.Smooth(LandscapePalette.WaterLevel + 0.2f, LandscapePalette.WaterLevel + 0.8f, height);
        float steep = 1f - IslandShape.Smooth(0.25f, 0.45f, slope);
        c = Color.Lerp(c, path, PathAt(x, z) * dry * steep);
        c = Color.Lerp(c, Ash, Cover(ashFields, x, z, 0.8f) * dry * weights[(int)Landscape.Volcano]);
        c = Color.Lerp(c, Glow, GlowAt(x, z));
        // Under water the ground fades to the sea floor's blue-green within a couple of metres.
        float depth = LandscapePalette.WaterLevel - height;
        if (depth > 0f) c = Color.Lerp(c, Palette.SeaFloor, IslandShape.Smooth(0f, 2.5f, depth));
        float dark = 1f - 0.5f * ShadowAt(x, z);
        return new Color(c.R * dark, c.G * dark, c.B * dark, 1f);
    }

    static float Cover(List<(Vector2 Center, float Radius)> spots, float x, float z, float most)
    {
        float best = 0f;
        var p = new Vector2(x, z);
        float wobble = 1f + ValueNoise.At(x * 0.12f, z * 0.12f) * 0.25f;
        for (int i = 0; i < spots.Count; i++)
        {
            float d = Vector2.Distance(p, spots[i].Center) / (spots[i].Radius * wobble);
            best = MathF.Max(best, most * (1f - IslandShape.Smooth(0.5f, 1f, d)));
        }
        return best;
    }

    float GlowAt(float x, float z)
    {
        float best = 0f;
        var p = new Vector2(x, z);
        float wobble = 1f + ValueNoise.At(x * 0.12f, z * 0.12f) * 0.25f;
        for (int i = 0; i < glows.Count; i++)
        {
            var (a, b, r) = glows[i];
            float d = IslandShape.SegmentDistance(p, a, b) / (r * wobble);
            best = MathF.Max(best, 0.55f * (1f - IslandShape.Smooth(0.3f, 1f, d)));
        }
        return best;
    }

    static Color Add(Color sum, Color c, float w) => new(sum.R + c.R * w, sum.G + c.G * w, sum.B + c.B * w, 1f);
}
