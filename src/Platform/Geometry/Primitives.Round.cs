/*
 * Appends round and soft-edged shapes to an existing mesh: frustums, with cylinders and cones as
 * special cases, ellipsoids, capsules and rounded boxes. Each builder works out points about the
 * shape's own origin, turns them, moves them to the centre and adds them with their normals. The
 * vertices must go in before their triangles, because AddTriangle reads their positions and
 * normals to settle the winding. The smooth shapes lay vertices out in rows from a remembered
 * start index, then join neighbouring rows with two triangles per grid cell.
 */
using System.Numerics;

namespace IslandHunter.Platform.Geometry;

public static partial class Primitives
{
    /// <summary>A cylinder along y, <paramref name="height"/> tall, with caps; faceted sides for the low-poly look.</summary>
    public static void AddCylinder(Mesh m, Vector3 center, float radius, float height, int sides, Color color, Quaternion? rotation = null) =>
        AddFrustum(m, center, radius, radius, height, sides, color, rotation ?? Quaternion.Identity);

    /// <summary>A cone along y standing on its base, <paramref name="center"/> being the middle of its height.</summary>
    public static void AddCone(Mesh m, Vector3 center, float radius, float height, int sides, Color color, Quaternion? rotation = null) =>
        AddFrustum(m, center, radius, 0f, height, sides, color, rotation ?? Quaternion.Identity);

    /// <summary>A truncated cone along y: <paramref name="bottom"/> and <paramref name="top"/> radii, flat-shaded sides and caps.</summary>
    public static void AddFrustum(Mesh m, Vector3 center, float bottom, float top, float height, int sides, Color color, Quaternion rotation, bool caps = true)
    {
        sides = Math.Max(3, sides);
        float hy = height / 2;
        Vector3 W(Vector3 p) => center + Vector3.Transform(p, rotation);
        Vector3 Ring(float r, float a, float y) => new(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
        for (int i = 0; i < sides; i++)
        {
            // Neighbouring sides share no vertices, and a side's corners all take the normal at
            // its middle angle, which keeps the facet flat. Angle 0 points along +z and grows
            // towards +x.
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides, am = (a0 + a1) / 2;
            // Side normal tilts up by the slope of the side.
            var outward = new Vector3(MathF.Sin(am), (bottom - top) / height, MathF.Cos(am));
            // With bottom 1, top 0 and height 2 the y part is 0.5, at right angles to a side that
            // moves in by 1 while rising 2. The height is a divisor, so it must not be zero.
            var n = Vector3.Transform(Vector3.Normalize(outward), rotation);
            int b0 = m.AddVertex(W(Ring(bottom, a0, -hy)), n, color);
            int b1 = m.AddVertex(W(Ring(bottom, a1, -hy)), n, color);
            // At a top radius of about zero t0 and t1 would meet, leaving a triangle without area,
            // so a cone's side is one triangle up to an apex and has no top cap.
            if (top > 1e-5f)
            {
                int t0 = m.AddVertex(W(Ring(top, a0, hy)), n, color);
                int t1 = m.AddVertex(W(Ring(top, a1, hy)), n, color);
                m.AddTriangle(b0, t0, t1);
                m.AddTriangle(b0, t1, b1);
                // This leaves the bottom cap out as well, since the rest of the loop body only
                // builds caps.
                if (!caps) continue;
                var up = Vector3.Transform(Vector3.UnitY, rotation);
                // The cap is a fan with one slice per side; its corners are added again because
                // they need the cap's normal, not the side's.
                int c = m.AddVertex(W(new(0, hy, 0)), up, color);
                m.AddTriangle(c, m.AddVertex(W(Ring(top, a0, hy)), up, color), m.AddVertex(W(Ring(top, a1, hy)), up, color));
            }
            else
            {
                int apex = m.AddVertex(W(new(0, hy, 0)), n, color);
                m.AddTriangle(b0, apex, b1);
            }
            if (!caps) continue;
            var down = Vector3.Transform(-Vector3.UnitY, rotation);
            int cb = m.AddVertex(W(new(0, -hy, 0)), down, color);
            m.AddTriangle(cb, m.AddVertex(W(Ring(bottom, a0, -hy)), down, color), m.AddVertex(W(Ring(bottom, a1, -hy)), down, color));
        }
        // Adding vertices and triangles does not raise the mesh's version, so without this the
        // renderer would not know to upload them.
        m.MarkChanged();
    }

    /// <summary>A sphere of latitude and longitude bands with smooth normals.</summary>
    public static void AddSphere(Mesh m, Vector3 center, float radius, int bands, Color color) =>
        AddEllipsoid(m, center, new Vector3(radius), Math.Max(2, bands), color, Quaternion.Identity);

    /// <summary>A sphere stretched to <paramref name="radii"/> on its own axes, then turned (bodies, heads, bushes).</summary>
    public static void AddEllipsoid(Mesh m, Vector3 center, Vector3 radii, int bands, Color color, Quaternion rotation)
    {
        int start = m.Positions.Count;
        // A full turn is twice the angle from pole to pole, so this keeps the cells about square:
        // 8 bands give 16 steps round, and 9 rows of 17 vertices.
        int lons = bands * 2;
        for (int lat = 0; lat <= bands; lat++)
        {
            float t = MathF.PI * lat / bands;
            // The last column repeats the first one's positions so that u can reach 1 there;
            // sharing them would squeeze the whole texture backwards into the last cell.
            for (int lon = 0; lon <= lons; lon++)
            {
                float f = MathF.Tau * lon / lons;
                var unit = new Vector3(MathF.Sin(t) * MathF.Sin(f), MathF.Cos(t), MathF.Sin(t) * MathF.Cos(f));
                var p = unit * radii;
                // Dividing by the radii keeps the normal square to the stretched surface: for
                // radii (2, 1, 1), the unit point (0.71, 0.71, 0) gets the normal (0.45, 0.89, 0).
                // No radius may be zero.
                var n = Vector3.Normalize(unit / radii);
                m.AddVertex(center + Vector3.Transform(p, rotation), Vector3.Transform(n, rotation), color, new(lon / (float)lons, lat / (float)bands));
            }
        }
        int row = lons + 1;
        for (int lat = 0; lat < bands; lat++)
            for (int lon = 0; lon < lons; lon++)
            {
                int a = start + lat * row + lon;
                // In the first and last band one edge of the cell shrinks to the pole, so the
                // triangle on that edge has no area and is left out.
                if (lat > 0) m.AddTriangle(a, a + 1, a + row + 1);
                if (lat < bands - 1) m.AddTriangle(a, a + row + 1, a + row);
            }
        m.MarkChanged();
    }

    /// <summary>A capsule along y: a cylinder of <paramref name="height"/> overall with half-sphere ends.</summary>
    public static void AddCapsule(Mesh m, Vector3 center, float radius, float height, int sides, Color color, Quaternion? rotation = null)
    {
        var rot = rotation ?? Quaternion.Identity;
        sides = Math.Max(4, sides);
        int half = Math.Max(2, sides / 4);
        // Half the length of the straight part. A height below twice the radius gives 0, so the
        // shape becomes a sphere and ends up taller than asked.
        float body = MathF.Max(0, height - 2 * radius) / 2;
        int start = m.Positions.Count;
        int rings = half * 2 + 2;
        for (int ring = 0; ring < rings; ring++)
        {
            // The equator is made twice, once at +body and once at -body, and the strip between
            // the two is the straight wall. With half = 2 the six rings use k = 0, 1, 2, 2, 3, 4.
            bool upper = ring <= half;
            int k = upper ? ring : ring - 1;
            float t = MathF.PI * k / (half * 2);
            float y = MathF.Cos(t) * radius + (upper ? body : -body);
            for (int s = 0; s <= sides; s++)
            {
                float f = MathF.Tau * s / sides;
                var n = new Vector3(MathF.Sin(t) * MathF.Sin(f), MathF.Cos(t), MathF.Sin(t) * MathF.Cos(f));
                var p = new Vector3(n.X * radius, y, n.Z * radius);
                m.AddVertex(center + Vector3.Transform(p, rot), Vector3.Transform(n, rot), color);
            }
        }
        int row = sides + 1;
        for (int ring = 0; ring < rings - 1; ring++)
            for (int s = 0; s < sides; s++)
            {
                int a = start + ring * row + s;
                if (ring > 0) m.AddTriangle(a, a + 1, a + row + 1);
                if (ring < rings - 2) m.AddTriangle(a, a + row + 1, a + row);
            }
        m.MarkChanged();
    }

    /// <summary>A box with edges and corners rounded by <paramref name="radius"/> (soft cushions, car bodies, animal torsos).</summary>
    public static void AddRoundedBox(Mesh m, Vector3 center, Vector3 size, float radius, Color color, Quaternion? rotation = null, int segments = 2)
    {
        segments = Math.Max(1, segments);
        var rot = rotation ?? Quaternion.Identity;
        var h = size / 2;
        // The lower limit keeps the direction in RoundedFaces from having zero length. Math.Clamp
        // throws if its limits cross, so each side of the box must be at least 0.002 long.
        radius = Math.Clamp(radius, 0.001f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var inner = h - new Vector3(radius);
        RoundedFaces(m, center, rot, h, inner, radius, segments, color);
        m.MarkChanged();
    }

    static void RoundedFaces(Mesh m, Vector3 c, Quaternion rot, Vector3 h, Vector3 inner, float radius, int segments, Color color)
    {
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces = stackalloc (Vector3, Vector3, Vector3)[]
        {
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        };
        // With 2 segments, half size 1 and radius 0.25, the 6 lines lie at -1, -0.875, -0.75,
        // 0.75, 0.875 and 1.
        int lines = 2 * segments + 2;
        foreach (var (n, u, v) in faces)
        {
            // The axes are unit vectors along x, y or z, some negative, so the absolute dot
            // product just picks the matching component of the size.
            float hu = MathF.Abs(Vector3.Dot(h, u)), hv = MathF.Abs(Vector3.Dot(h, v)), hn = MathF.Abs(Vector3.Dot(h, n));
            float iu = MathF.Abs(Vector3.Dot(inner, u)), iv = MathF.Abs(Vector3.Dot(inner, v));
            int start = m.Positions.Count;
            for (int j = 0; j < lines; j++)
                for (int i = 0; i < lines; i++)
                {
                    var p = n * hn + u * Stop(i, segments, hu, iu) + v * Stop(j, segments, hv, iv);
                    // The nearest point of the inner box is the centre of the rounding. Over the
                    // flat middle the vertex stays put; towards an edge it is pulled in to the
                    // radius. Two faces get the same point and normal along their common edge, so
                    // no gap or crease shows.
                    var core = Vector3.Clamp(p, -inner, inner);
                    var dir = Vector3.Normalize(p - core);
                    var q = core + dir * radius;
                    m.AddVertex(c + Vector3.Transform(q, rot), Vector3.Transform(dir, rot), color);
                }
            for (int j = 0; j < lines - 1; j++)
                for (int i = 0; i < lines - 1; i++)
                {
                    int a = start + j * lines + i;
                    m.AddTriangle(a, a + lines, a + lines + 1);
                    m.AddTriangle(a, a + lines + 1, a + 1);
                }
        }
    }

    // Grid lines across a face: segments lines through the rounded band at each end, the flat middle in between.
    static float Stop(int i, int segments, float half, float inner) =>
        i <= segments ? -half + (half - inner) * i / segments : inner + (half - inner) * (i - segments - 1) / segments;
}
