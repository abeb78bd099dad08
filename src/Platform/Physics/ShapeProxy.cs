/*
 * Holds one convex collision piece in world space and answers ray, sweep, penetration and overlap
 * tests against it. A collider creates the piece with a fixed kind and then calls the matching Set
 * method, which stores the geometry and recomputes the world bounds in the same step; a query made
 * before that sees a zero-sized piece. The shape tests switch on the kind, build a temporary
 * support shape and pass it with a pose to a private generic helper, which calls Jitter's
 * NarrowPhase. Triangles keep their corners in world space, so they are tested with an identity
 * rotation and zero position, while the other kinds use the stored pose.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// The switches in ShapeProxy end in a default branch instead of rejecting unknown values: RayCast
/// treats the rest as a capsule, the other tests treat it as a triangle. A new kind therefore needs
/// its own case in each of them, or it is silently tested as the wrong shape.
/// </summary>
internal enum ProxyKind { Box, Sphere, Capsule, Triangle }

/// <summary>
/// One convex piece of a collider in world space, as the queries, triggers and the character controller see it:
/// a box, sphere, upright-or-turned capsule, or one mesh triangle, with its world bounds and its place in the grid.
/// </summary>
internal sealed class ShapeProxy
{
    public ShapeProxy(Collider owner, ProxyKind kind) { Owner = owner; Kind = kind; }

    public readonly Collider Owner;
    public readonly ProxyKind Kind;
    /// <summary>
    /// World centre of the piece. For a triangle it is the centroid, which the tests here do not
    /// use.
    /// </summary>
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    /// <summary>
    /// Half the box's size along its own axes, before rotation; only boxes use it.
    /// </summary>
    public Vector3 HalfExtents;
    public float Radius;
    /// <summary>
    /// Half of the capsule's straight middle, without the round caps: radius 0.5 and half length 1
    /// make a capsule 3 long in total.
    /// </summary>
    public float HalfLength;
    /// <summary>
    /// Triangle corners in world space. Their order sets the winding.
    /// </summary>
    public Vector3 A, B, C;
    /// <summary>
    /// World axis-aligned bounds, written only by the Set methods. Changing the geometry fields
    /// directly would leave them stale.
    /// </summary>
    public Vector3 Min, Max;

    // Grid bookkeeping: the cells it was filed under, and the stamp of the last query that looked at it.
    public int X0, Z0, X1, Z1;
    public bool Filed;
    public bool Large;
    public int Stamp;

    /// <summary>
    /// Refills a triangle piece in place; TerrainCollider calls it repeatedly on pooled pieces, so
    /// corners and bounds have to change together.
    /// </summary>
    public void SetTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        A = a; B = b; C = c;
        Position = (a + b + c) / 3f;
        Min = Vector3.Min(a, Vector3.Min(b, c));
        Max = Vector3.Max(a, Vector3.Max(b, c));
    }

    public void SetBox(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Position = center; Rotation = rotation; HalfExtents = half;
        var ax = Vector3.Transform(new Vector3(half.X, 0, 0), rotation);
        var ay = Vector3.Transform(new Vector3(0, half.Y, 0), rotation);
        var az = Vector3.Transform(new Vector3(0, 0, half.Z), rotation);
        // Each world axis gets the summed absolute reach of the three rotated half axes, the
        // tightest upright box around the turned one. Half extents (2, 1, 1) turned 45 degrees
        // about y give about 1.41 + 0.71 = 2.12 in x and z, and 1 in y.
        var e = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
        Min = center - e; Max = center + e;
    }

    public void SetSphere(Vector3 center, float radius)
    {
        Position = center; Radius = radius;
        Min = center - new Vector3(radius); Max = center + new Vector3(radius);
    }

    /// <summary>A capsule whose straight middle of 2 × <paramref name="halfLength"/> runs along the rotated y axis.</summary>
    public void SetCapsule(Vector3 center, Quaternion rotation, float radius, float halfLength)
    {
        Position = center; Rotation = rotation; Radius = radius; HalfLength = halfLength;
        // Only the middle segment turns; the caps add the radius equally on every axis. Half
        // length 1 and radius 0.5 laid along x reach 1.5 in x and 0.5 in y and z.
        var axis = Vector3.Abs(Vector3.Transform(new Vector3(0, halfLength, 0), rotation));
        Min = center - axis - new Vector3(radius); Max = center + axis + new Vector3(radius);
    }

    /// <summary>The distance along the ray to the surface, or false; a ray that starts inside the piece does not hit it.</summary>
    public bool RayCast(Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (Kind)
        {
            case ProxyKind.Sphere: return Intersections.RaySphere(origin, dir, Position, Radius, maxDistance, out distance, out normal);
            case ProxyKind.Box: return Intersections.RayBox(origin, dir, Position, Rotation, HalfExtents, maxDistance, out distance, out normal);
            case ProxyKind.Triangle: return Intersections.RayTriangle(origin, dir, A, B, C, maxDistance, out distance, out normal);
            // Capsules come here and go through Jitter's general convex ray cast.
            default:
                var cap = new SupportPrimitives.Capsule(Radius, HalfLength);
                var q = Rotation.ToJ(); var p = Position.ToJ(); var o = origin.ToJ(); var d = dir.ToJ();
                distance = 0; normal = default;
                if (!NarrowPhase.RayCast(in cap, in q, in p, in o, in d, out float lambda, out JVector n)) return false;
                // Lambda counts multiples of the direction vector, so it is a distance only when
                // the direction has unit length. Rejecting zero and below keeps the rule that a
                // ray starting inside does not hit.
                if (lambda <= 0 || lambda > maxDistance) return false;
                distance = lambda; normal = n.ToV();
                return true;
        }
    }

    /// <summary>
    /// First touch of a moving convex shape (<paramref name="shape"/> at <paramref name="position"/>, turned by
    /// <paramref name="rotation"/>) swept by <paramref name="sweep"/>: the fraction of the sweep, and this piece's
    /// surface normal facing the mover. An initial overlap gives fraction 0 and a zero normal.
    /// </summary>
    public bool Sweep<T>(ref T shape, in JQuaternion rotation, in JVector position, in JVector sweep, out float fraction, out Vector3 normal, out Vector3 point)
        where T : struct, ISupportMappable
    {
        switch (Kind)
        {
            case ProxyKind.Sphere: { var s = new SupportPrimitives.Sphere(Radius); return SweepAgainst(ref shape, ref s, rotation, position, sweep, out fraction, out normal, out point); }
            case ProxyKind.Box: { var s = new SupportPrimitives.Box(HalfExtents.ToJ()); return SweepAgainst(ref shape, ref s, rotation, position, sweep, out fraction, out normal, out point); }
            case ProxyKind.Capsule: { var s = new SupportPrimitives.Capsule(Radius, HalfLength); return SweepAgainst(ref shape, ref s, rotation, position, sweep, out fraction, out normal, out point); }
            // The corners are already in world space, so applying the stored centroid as a
            // position would shift the triangle twice.
            default: { var s = new TriangleSupport(A.ToJ(), B.ToJ(), C.ToJ()); return SweepAgainst(ref shape, ref s, rotation, position, sweep, out fraction, out normal, out point, identity: true); }
        }
    }

    /// <summary>
    /// Shared end of the sweep for each kind. On a miss the outputs are zero, the same fraction as
    /// an initial overlap, so callers must check the return value first.
    /// </summary>
    bool SweepAgainst<T, TB>(ref T a, ref TB b, in JQuaternion qa, in JVector pa, in JVector sweep, out float fraction, out Vector3 normal, out Vector3 point, bool identity = false)
        where T : struct, ISupportMappable where TB : struct, ISupportMappable
    {
        var qb = identity ? JQuaternion.Identity : Rotation.ToJ();
        var pb = identity ? JVector.Zero : Position.ToJ();
        // The piece stands still during the sweep; only the mover travels.
        var zero = JVector.Zero;
        fraction = 0; normal = default; point = default;
        if (!NarrowPhase.Sweep(in a, in b, in qa, in qb, in pa, in pb, in sweep, in zero, out _, out JVector hitB, out JVector n, out float lambda)) return false;
        // Lambda is a fraction of the sweep vector, so above 1 the touch lies beyond its end. A
        // sweep of length 2 that touches after 0.5 gives 0.25.
        if (lambda > 1f) return false;
        fraction = lambda;
        // The mover is passed first, so the normal points from it towards this piece; negating it
        // makes it face the mover.
        normal = -n.ToV();
        point = hitB.ToV();
        return true;
    }

    /// <summary>How deep a convex shape sinks into this piece, and the direction that pushes it out; false when apart.</summary>
    public bool Penetration<T>(ref T shape, in JQuaternion rotation, in JVector position, out Vector3 pushOut, out float depth)
        where T : struct, ISupportMappable
    {
        switch (Kind)
        {
            case ProxyKind.Sphere: { var s = new SupportPrimitives.Sphere(Radius); return Depth(ref s, ref shape, rotation, position, false, out pushOut, out depth); }
            case ProxyKind.Box: { var s = new SupportPrimitives.Box(HalfExtents.ToJ()); return Depth(ref s, ref shape, rotation, position, false, out pushOut, out depth); }
            case ProxyKind.Capsule: { var s = new SupportPrimitives.Capsule(Radius, HalfLength); return Depth(ref s, ref shape, rotation, position, false, out pushOut, out depth); }
            default: { var s = new TriangleSupport(A.ToJ(), B.ToJ(), C.ToJ()); return Depth(ref s, ref shape, rotation, position, true, out pushOut, out depth); }
        }
    }

    bool Depth<TA, T>(ref TA mine, ref T other, in JQuaternion qo, in JVector po, bool identity, out Vector3 pushOut, out float depth)
        where TA : struct, ISupportMappable where T : struct, ISupportMappable
    {
        var qa = identity ? JQuaternion.Identity : Rotation.ToJ();
        var pa = identity ? JVector.Zero : Position.ToJ();
        pushOut = default; depth = 0;
        // This piece goes first here, the reverse of SweepAgainst, so the normal already points
        // towards the other shape and pushes it out without a sign change.
        if (!NarrowPhase.MprEpa(in mine, in other, in qa, in qo, in pa, in po, out _, out _, out JVector n, out float pen)) return false;
        pushOut = n.ToV();
        depth = pen;
        // Shapes that merely touch, with zero depth, count as apart.
        return pen > 0;
    }

    public bool Overlaps<T>(ref T shape, in JQuaternion rotation, in JVector position) where T : struct, ISupportMappable
    {
        switch (Kind)
        {
            case ProxyKind.Sphere: { var s = new SupportPrimitives.Sphere(Radius); return OverlapWith(ref s, ref shape, rotation, position, false); }
            case ProxyKind.Box: { var s = new SupportPrimitives.Box(HalfExtents.ToJ()); return OverlapWith(ref s, ref shape, rotation, position, false); }
            case ProxyKind.Capsule: { var s = new SupportPrimitives.Capsule(Radius, HalfLength); return OverlapWith(ref s, ref shape, rotation, position, false); }
            default: { var s = new TriangleSupport(A.ToJ(), B.ToJ(), C.ToJ()); return OverlapWith(ref s, ref shape, rotation, position, true); }
        }
    }

    bool OverlapWith<TA, T>(ref TA mine, ref T other, in JQuaternion qo, in JVector po, bool identity)
        where TA : struct, ISupportMappable where T : struct, ISupportMappable
    {
        var qa = identity ? JQuaternion.Identity : Rotation.ToJ();
        var pa = identity ? JVector.Zero : Position.ToJ();
        return NarrowPhase.Overlap(in mine, in other, in qa, in qo, in pa, in po);
    }

    /// <summary>Overlap with another piece (both in world space), as the triggers test them.</summary>
    public bool Overlaps(ShapeProxy other)
    {
        // The other piece becomes the moving shape of the generic overload, which then switches on
        // this piece's own kind, so two switches cover each pairing. A triangle again needs the
        // identity pose.
        var q = other.Kind == ProxyKind.Triangle ? JQuaternion.Identity : other.Rotation.ToJ();
        var p = other.Kind == ProxyKind.Triangle ? JVector.Zero : other.Position.ToJ();
        switch (other.Kind)
        {
            case ProxyKind.Sphere: { var s = new SupportPrimitives.Sphere(other.Radius); return Overlaps(ref s, q, p); }
            case ProxyKind.Box: { var s = new SupportPrimitives.Box(other.HalfExtents.ToJ()); return Overlaps(ref s, q, p); }
            case ProxyKind.Capsule: { var s = new SupportPrimitives.Capsule(other.Radius, other.HalfLength); return Overlaps(ref s, q, p); }
            default: { var s = new TriangleSupport(other.A.ToJ(), other.B.ToJ(), other.C.ToJ()); return Overlaps(ref s, q, p); }
        }
    }

    /// <summary>
    /// Cheap test of the bounds alone, with touching edges counted as overlap. A true result does
    /// not mean that the shapes themselves meet; TerrainCollider uses it to drop triangles outside
    /// the queried box.
    /// </summary>
    public bool BoundsOverlap(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;
}
