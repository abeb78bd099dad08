using System.Numerics;

namespace IslandHunter.Platform.Geometry;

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
