using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// Glowing lava: a pool with a ragged shore (a crater's lake) and flows that run over the ground along a line.
/// Both are drawn with the unlit lava material, hot yellow in the middle, orange out to the edges, with dark
/// crust floating on it; both warm the ground round them through the painter.
/// </summary>
public static class Lava
{
    /// <summary>A flat pool "LavaPool" of about <paramref name="radius"/> metres at the surface height of <paramref name="center"/>.</summary>
    public static Node Pool(Vector3 center, float radius, int seed, TerrainPainter? painter = null)
    {
        var m = new Mesh($"lava pool {seed}");
        const int rings = 4, segments = 20;
        m.AddVertex(Vector3.Zero, Vector3.UnitY, LandscapePalette.LavaHot);
        for (int r = 1; r <= rings; r++)
            for (int s = 0; s < segments; s++)
            {
                float a = s * MathF.Tau / segments;
                float wobble = 1f + 0.18f * ValueNoise.At(MathF.Cos(a) * 2f + seed, MathF.Sin(a) * 2f - seed) * r / rings;
                var p = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (radius * r / rings * wobble);
                m.AddVertex(p, Vector3.UnitY, Heat(p.X + center.X, p.Z + center.Z, r / (float)rings));
            }
        for (int s = 0; s < segments; s++)
            m.AddTriangle(0, 1 + s, 1 + (s + 1) % segments);
        for (int r = 1; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = 1 + (r - 1) * segments + s, b = 1 + (r - 1) * segments + (s + 1) % segments;
                m.AddTriangle(a, a + segments, b + segments);
                m.AddTriangle(a, b + segments, b);
            }
        painter?.AddGlow(new Vector2(center.X, center.Z), radius * 1.5f);
        return Finish("LavaPool", m, center);
    }

    /// <summary>
    /// A flow "LavaFlow" <paramref name="width"/> metres wide along <paramref name="points"/> (at least two, in x and
    /// z), laid just over the ground of <paramref name="archipelago"/> so it runs down the slopes with them, crusted at
    /// its edges, its end a rounded lobe whose rim glows where the melt breaks through.
    /// </summary>
    public static Node Flow(Archipelago archipelago, ReadOnlySpan<Vector2> points, float width, int seed)
    {
        var m = new Mesh($"lava flow {seed}");
        const int across = 4;
        float length = 0f;
        for (int i = 0; i + 1 < points.Length; i++) length += Vector2.Distance(points[i], points[i + 1]);
        float total = 0f, lastHalf = width * 0.5f;
        int rows = 0;
        Vector2 end = points[^1], heading = Vector2.UnitY;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i]; var b = points[i + 1];
            float len = Vector2.Distance(a, b);
            int steps = Math.Max(1, (int)MathF.Ceiling(len / 2f));
            var dir = (b - a) / MathF.Max(len, 1e-4f);
            var side = new Vector2(dir.Y, -dir.X);
            heading = dir;
            for (int k = i == 0 ? 0 : 1; k <= steps; k++, rows++)
            {
                var c = a + (b - a) * (k / (float)steps);
                float along = total + len * k / steps;
                // The flow narrows where it starts and swells a little into its front.
                float taper = MathF.Min(1f, along / 4f + 0.3f) * (1f + 0.15f * IslandShape.Smooth(length - 6f, length, along));
                lastHalf = width * 0.5f * taper;
                for (int j = 0; j <= across; j++)
                {
                    float t = j / (float)across * 2f - 1f;
                    float wobble = 1f + 0.2f * ValueNoise.At(along * 0.3f + seed, t);
                    var q = c + side * (t * width * 0.5f * taper * wobble);
                    m.AddVertex(archipelago.Ground(q.X, q.Y) + new Vector3(0, Lift, 0), Vector3.UnitY, Heat(q.X, q.Y, MathF.Abs(t)));
                }
            }
            total += len;
            archipelago.Painter.AddGlow(a, b, width * 1.6f);
        }
        int row = across + 1;
        for (int r = 0; r + 1 < rows; r++)
            for (int j = 0; j < across; j++)
            {
                int a = r * row + j;
                m.AddTriangle(a, a + row, a + row + 1);
                m.AddTriangle(a, a + row + 1, a + 1);
            }
        Front(archipelago, m, (rows - 1) * row, across, end, heading, lastHalf);
        archipelago.Painter.AddGlow(end, width * 1.3f);
        return Finish("LavaFlow", m, Vector3.Zero);
    }

    /// <summary>How high a flow lies over the ground, in metres.</summary>
    public const float Lift = 0.08f;

    /// <summary>
    /// The flow's rounded front: a half fan from the last row's middle out round the end, its rim glowing hot where
    /// the melt breaks through the crust.
    /// </summary>
    static void Front(Archipelago archipelago, Mesh m, int lastRow, int across, Vector2 end, Vector2 heading, float half)
    {
        const int segments = 7;
        var side = new Vector2(heading.Y, -heading.X);
        int centre = lastRow + across / 2;
        int first = m.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float a = MathF.PI * s / segments;
            var q = end + side * (MathF.Cos(a) * half) + heading * (MathF.Sin(a) * half * 1.1f);
            // Crust where the front's sides drag, the melt glowing orange where its nose breaks through.
            float glow = MathF.Sin(a);
            var hot = Color.Lerp(LandscapePalette.Lava, LandscapePalette.LavaHot, 0.3f * glow);
            m.AddVertex(archipelago.Ground(q.X, q.Y) + new Vector3(0, Lift, 0), Vector3.UnitY, Color.Lerp(LandscapePalette.LavaCrust, hot, 0.35f + 0.5f * glow));
        }
        for (int s = 0; s < segments; s++) m.AddTriangle(centre, first + s, first + s + 1);
        // The last row's edges to the fan's ends, so no gap opens between them.
        m.AddTriangle(lastRow, first + segments, centre);
        m.AddTriangle(lastRow + across, centre, first);
    }

    /// <summary>The lava's colour at a point, <paramref name="edge"/> 0 in the middle to 1 at the rim, with crust in patches.</summary>
    static Color Heat(float x, float z, float edge)
    {
        var c = Color.Lerp(LandscapePalette.LavaHot, LandscapePalette.Lava, IslandShape.Smooth(0.1f, 0.8f, edge));
        float crust = IslandShape.Smooth(0.35f, 0.7f, ValueNoise.At(x * 0.45f, z * 0.45f) * 0.5f + 0.5f + edge * 0.35f);
        return Color.Lerp(c, LandscapePalette.LavaCrust, crust * 0.85f);
    }

    static Node Finish(string name, Mesh m, Vector3 position)
    {
        m.MarkChanged();
        var node = new Node(name) { LocalPosition = position };
        PropKit.Draw(node, m, material: Palette.Lava);
        node.AddComponent<LavaGlow>();
        return node;
    }
}
