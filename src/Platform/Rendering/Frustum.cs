using System.Numerics;

namespace IslandHunter.Platform.Rendering;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>The box around this one after <paramref name="m"/> (row vectors).</summary>
    public Aabb Transform(in Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new(c - ext, c + ext);
    }

    public Aabb Union(Aabb o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));
}

/// <summary>Six inward-facing planes (normal, distance): a point p is inside when dot(n, p) + d is at least 0 for all.</summary>
public struct Frustum
{
    Plane left, right, bottom, top, near, far;

    public static Frustum FromCamera(Vector3 position, Quaternion rotation, float tanHalfFov, float aspect, float nearDist, float farDist)
    {
        float th = tanHalfFov * aspect, tv = tanHalfFov;
        Plane Make(Vector3 localNormal, float localD)
        {
            var n = Vector3.Transform(Vector3.Normalize(localNormal), rotation);
            return new Plane(n, localD - Vector3.Dot(n, position));
        }
        return new Frustum
        {
            left = Make(new(1, 0, th), 0),
            right = Make(new(-1, 0, th), 0),
            bottom = Make(new(0, 1, tv), 0),
            top = Make(new(0, -1, tv), 0),
            near = Make(new(0, 0, 1), -nearDist),
            far = Make(new(0, 0, -1), farDist),
        };
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public readonly bool Intersects(in Aabb box)
    {
        var c = box.Center;
        var e = box.Extents;
        return Inside(left, c, e) && Inside(right, c, e) && Inside(near, c, e) && Inside(far, c, e)
            && Inside(bottom, c, e) && Inside(top, c, e);
    }

    public readonly bool Contains(Vector3 p) => Intersects(new Aabb(p, p));

    static bool Inside(in Plane p, Vector3 c, Vector3 e)
    {
        float r = MathF.Abs(p.Normal.X) * e.X + MathF.Abs(p.Normal.Y) * e.Y + MathF.Abs(p.Normal.Z) * e.Z;
        return Vector3.Dot(p.Normal, c) + p.D >= -r;
    }
}
