/*
 * Solves for the distance t at which a ray first meets a sphere, a turned box, a triangle or an
 * axis-aligned box, and gives the surface normal for the first three. The methods share no state
 * and do not call one another. A hit exactly at the distance limit still counts. A miss can leave
 * a value in t, so the out values mean something only when the result is true.
 */
using System.Numerics;

namespace IslandHunter.Platform.Physics;

/// <summary>Exact ray tests against simple pieces. Directions are unit length; a ray starting inside a solid misses it.</summary>
internal static class Intersections
{
    /// <summary>
    /// Solves the quadratic for t, leaving out its leading coefficient because d has length 1. From
    /// (0,0,-5) along +Z at a unit sphere round the origin, b = -5, cc = 24 and disc = 1, so t = 5
    /// - 1 = 4 and n = (0,0,-1).
    /// </summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float max, out float t, out Vector3 n)
    {
        t = 0; n = default;
        var m = o - c;
        float b = Vector3.Dot(m, d), cc = Vector3.Dot(m, m) - r * r;
        // A start on the surface misses as well, since cc is then 0.
        if (cc <= 0) return false;
        // The start is outside here, so a centre behind it means that nothing lies ahead.
        if (b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        if (t > max) return false;
        n = Vector3.Normalize(o + d * t - c);
        return true;
    }

    public static bool RayBox(Vector3 o, Vector3 d, Vector3 c, Quaternion q, Vector3 half, float max, out float t, out Vector3 n)
    {
        // In the box's own frame the faces line up with the axes; distances do not change, so t
        // needs no conversion back.
        var inv = Quaternion.Conjugate(q);
        var lo = Vector3.Transform(o - c, inv);
        var ld = Vector3.Transform(d, inv);
        t = 0; n = default;
        if (MathF.Abs(lo.X) < half.X && MathF.Abs(lo.Y) < half.Y && MathF.Abs(lo.Z) < half.Z) return false;
        float tmin = 0, tmax = max;
        int axis = -1; float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = lo[i], di = ld[i], hi = half[i];
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv1 = 1f / di;
            float t1 = (-hi - oi) * inv1, t2 = (hi - oi) * inv1;
            // The entry face's normal points against the ray: -1 when travelling up the axis, 1
            // when the swap shows travel down it.
            float s = -1;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = s; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // No face was crossed after t = 0, as when the ray starts on the face it would enter by.
        if (axis < 0) return false;
        t = tmin;
        var ln = Vector3.Zero;
        ln[axis] = sign;
        n = Vector3.Transform(ln, q);
        return true;
    }

    /// <summary>Both faces of the triangle count; the normal faces the ray's origin.</summary>
    public static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, float max, out float t, out Vector3 n)
    {
        t = 0; n = default;
        var e1 = b - a; var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        // Near zero the ray runs parallel to the plane or the triangle has no area, and the
        // division below would blow up.
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var qv = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, qv) * inv;
        // u and v are the hit's weights along e1 and e2; inside the triangle neither is negative
        // and their sum is at most 1.
        if (v < 0 || u + v > 1) return false;
        t = Vector3.Dot(e2, qv) * inv;
        if (t < 0 || t > max) return false;
        n = Vector3.Normalize(Vector3.Cross(e1, e2));
        if (Vector3.Dot(n, d) > 0) n = -n;
        return true;
    }

    /// <summary>Where the ray enters the box (0 when it starts inside), or false when it misses within <paramref name="maxT"/>.</summary>
    public static bool RayAabb(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxT, out float tEnter)
    {
        float tmin = 0, tmax = maxT;
        tEnter = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                // A ray parallel to this pair of planes never crosses them, so it must already lie
                // between them.
                if (oi < min[i] || oi > max[i]) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (min[i] - oi) * inv, t2 = (max[i] - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tmin) tmin = t1;
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        tEnter = tmin;
        return true;
    }
}
