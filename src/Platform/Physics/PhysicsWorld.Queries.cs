using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace IslandHunter.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Rays and casts longer than this are cut to it.</summary>
    public const float MaxQueryDistance = 5000f;

    readonly List<Collider> startOverlaps = new();
    static readonly Comparison<RayHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    bool Accepts(Collider c, int mask, bool hitTriggers, Collider? exclude) =>
        c != exclude && (mask & (1 << c.Layer)) != 0 && (hitTriggers || !c.IsTrigger)
        && c is not CharacterController { DetectCollisions: false };

    /// <summary>
    /// The first collider along a ray from <paramref name="origin"/> (any direction length) within
    /// <paramref name="maxDistance"/>, on the layers of <paramref name="layerMask"/>; triggers only when
    /// <paramref name="hitTriggers"/>. A ray that starts inside a collider does not hit that collider; the
    /// ground is hit from above only.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = MaxQueryDistance, int layerMask = PhysicsLayers.All, bool hitTriggers = false)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0)) return false;
        var d = direction / len;
        float best = MathF.Min(maxDistance, MaxQueryDistance);
        bool found = false;
        for (int i = 0; i < terrains.Count; i++)
        {
            var t = terrains[i];
            if (!Accepts(t, layerMask, hitTriggers, null)) continue;
            if (t.RayCast(origin, d, best, out float dist, out var n)) { best = dist; hit = new RayHit(t, origin + d * dist, n, dist); found = true; }
        }
        var walk = new RayWalk(this, origin, d, layerMask, hitTriggers, best, firstOnly: true);
        walk.Run(grid);
        if (walk.Found) { hit = walk.Hit; found = true; }
        return found;
    }

    /// <summary>True when the ray hits anything (see the other form).</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance = MaxQueryDistance, int layerMask = PhysicsLayers.All, bool hitTriggers = false) =>
        RayCast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider along the ray (its nearest hit each), nearest first, into <paramref name="results"/> (cleared); returns the count.</summary>
    public int RayCastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = MaxQueryDistance, int layerMask = PhysicsLayers.All, bool hitTriggers = false)
    {
        results.Clear();
        float len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0)) return 0;
        var d = direction / len;
        float max = MathF.Min(maxDistance, MaxQueryDistance);
        for (int i = 0; i < terrains.Count; i++)
        {
            var t = terrains[i];
            if (Accepts(t, layerMask, hitTriggers, null) && t.RayCast(origin, d, max, out float dist, out var n))
                results.Add(new RayHit(t, origin + d * dist, n, dist));
        }
        var walk = new RayWalk(this, origin, d, layerMask, hitTriggers, max, firstOnly: false) { All = results };
        walk.Run(grid);
        results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/> and
    /// gives the first collider it touches; colliders it overlaps at the start are not counted.
    /// <see cref="RayHit.Distance"/> is how far the ball's centre travelled.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = MaxQueryDistance, int layerMask = PhysicsLayers.All, bool hitTriggers = false)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-9f || radius <= 0 || !(maxDistance > 0)) return false;
        var d = direction / len;
        float dist = MathF.Min(maxDistance, MaxQueryDistance);
        var sweep = d * dist;
        var ext = new Vector3(radius);
        CollectPieces(Vector3.Min(origin, origin + sweep) - ext, Vector3.Max(origin, origin + sweep) + ext, layerMask, hitTriggers, null, scratch);
        var ball = new SupportPrimitives.Sphere(radius);
        var q = JQuaternion.Identity; var p = origin.ToJ(); var s = sweep.ToJ();
        float best = 2f;
        startOverlaps.Clear();
        for (int i = 0; i < scratch.Count; i++)
            if (!startOverlaps.Contains(scratch[i].Owner) && scratch[i].Overlaps(ref ball, q, p)) startOverlaps.Add(scratch[i].Owner);
        for (int i = 0; i < scratch.Count; i++)
        {
            var piece = scratch[i];
            if (startOverlaps.Contains(piece.Owner)) continue;
            if (!piece.Sweep(ref ball, q, p, s, out float f, out var n, out var point) || f <= 0 || f >= best) continue;
            best = f;
            hit = new RayHit(piece.Owner, point, n, f * dist);
        }
        return best <= 1f;
    }

    /// <summary>Every collider that a ball of <paramref name="radius"/> at <paramref name="center"/> overlaps, each once, into <paramref name="results"/> (cleared); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = PhysicsLayers.All, bool hitTriggers = false)
    {
        results.Clear();
        if (radius <= 0) return 0;
        var ext = new Vector3(radius);
        CollectPieces(center - ext, center + ext, layerMask, hitTriggers, null, scratch);
        var ball = new SupportPrimitives.Sphere(radius);
        var q = JQuaternion.Identity; var p = center.ToJ();
        for (int i = 0; i < scratch.Count; i++)
        {
            var piece = scratch[i];
            if (results.Contains(piece.Owner) || !piece.Overlaps(ref ball, q, p)) continue;
            results.Add(piece.Owner);
        }
        return results.Count;
    }

    /// <summary>The ground height under (x, z) from the first terrain that covers it; false over no terrain.</summary>
    public bool GroundHeight(float x, float z, out float height, out Vector3 normal)
    {
        for (int i = 0; i < terrains.Count; i++)
        {
            var t = terrains[i];
            if (!t.Covers(x, z)) continue;
            height = t.HeightAt(x, z);
            normal = t.NormalAt(x, z);
            return true;
        }
        height = 0; normal = Vector3.UnitY;
        return false;
    }

    /// <summary>The solid pieces (no triggers, nothing query-only) near a box that a mover on the layers of <paramref name="mask"/> can touch.</summary>
    internal void CollectSolid(Vector3 min, Vector3 max, int mask, Collider exclude, List<ShapeProxy> into)
    {
        CollectPieces(min, max, mask, false, exclude, into);
        DropQueryOnly(into);
    }

    static void DropQueryOnly(List<ShapeProxy> pieces)
    {
        int kept = 0;
        for (int i = 0; i < pieces.Count; i++)
            if (!pieces[i].Owner.QueryOnly) pieces[kept++] = pieces[i];
        pieces.RemoveRange(kept, pieces.Count - kept);
    }

    /// <summary>The solid pieces filed in the obstacle grid near a box that a mover can touch, without the ground's triangles.</summary>
    internal void CollectObstacles(Vector3 min, Vector3 max, int mask, Collider exclude, List<ShapeProxy> into)
    {
        into.Clear();
        grid.Collect(min, max, into);
        int kept = 0;
        for (int i = 0; i < into.Count; i++)
            if (Accepts(into[i].Owner, mask, false, exclude) && !into[i].Owner.QueryOnly) into[kept++] = into[i];
        into.RemoveRange(kept, into.Count - kept);
    }

    /// <summary>The one terrain on the layers of <paramref name="mask"/> under (x, z); null under none, or under more than one.</summary>
    internal TerrainCollider? OnlyTerrainUnder(float x, float z, int mask)
    {
        TerrainCollider? found = null;
        for (int i = 0; i < terrains.Count; i++)
        {
            var t = terrains[i];
            if (!t.Covers(x, z) || !Accepts(t, mask, false, null)) continue;
            if (found is not null) return null;
            found = t;
        }
        return found;
    }

    void CollectPieces(Vector3 min, Vector3 max, int mask, bool hitTriggers, Collider? exclude, List<ShapeProxy> into)
    {
        into.Clear();
        grid.Collect(min, max, into);
        int kept = 0;
        for (int i = 0; i < into.Count; i++)
            if (Accepts(into[i].Owner, mask, hitTriggers, exclude)) into[kept++] = into[i];
        into.RemoveRange(kept, into.Count - kept);
        for (int i = 0; i < terrains.Count; i++)
            if (Accepts(terrains[i], mask, hitTriggers, exclude)) terrains[i].CollectPieces(min, max, into);
    }

    /// <summary>Walks the grid's columns along a ray in order, testing each piece once, and stops past the nearest hit.</summary>
    struct RayWalk(PhysicsWorld owner, Vector3 origin, Vector3 dir, int mask, bool hitTriggers, float max, bool firstOnly)
    {
        public RayHit Hit;
        public bool Found;
        public List<RayHit>? All;
        float best = max;
        int stamp;

        public void Run(ObstacleGrid grid)
        {
            stamp = grid.NextStamp();
            var large = grid.Large;
            for (int i = 0; i < large.Count; i++) Test(large[i]);
            float cs = grid.CellSize;
            int ix = grid.Cell(origin.X), iz = grid.Cell(origin.Z);
            int sx = dir.X > 0 ? 1 : -1, sz = dir.Z > 0 ? 1 : -1;
            float ax = MathF.Abs(dir.X), az = MathF.Abs(dir.Z);
            float dtx = ax > 1e-9f ? cs / ax : float.PositiveInfinity, dtz = az > 1e-9f ? cs / az : float.PositiveInfinity;
            float nextX = ax > 1e-9f ? ((dir.X > 0 ? (ix + 1) * cs - origin.X : origin.X - ix * cs)) / ax : float.PositiveInfinity;
            float nextZ = az > 1e-9f ? ((dir.Z > 0 ? (iz + 1) * cs - origin.Z : origin.Z - iz * cs)) / az : float.PositiveInfinity;
            float tEnter = 0;
            while (tEnter <= best)
            {
                var cell = grid.At(ix, iz);
                if (cell is not null) for (int i = 0; i < cell.Count; i++) Test(cell[i]);
                if (nextX < nextZ) { tEnter = nextX; nextX += dtx; ix += sx; }
                else if (nextZ < float.PositiveInfinity) { tEnter = nextZ; nextZ += dtz; iz += sz; }
                else break;
            }
        }

        void Test(ShapeProxy p)
        {
            if (p.Stamp == stamp) return;
            p.Stamp = stamp;
            if (!owner.Accepts(p.Owner, mask, hitTriggers, null)) return;
            if (!Intersections.RayAabb(origin, dir, p.Min, p.Max, best, out _)) return;
            if (!p.RayCast(origin, dir, best, out float t, out var n)) return;
            var hit = new RayHit(p.Owner, origin + dir * t, n, t);
            if (firstOnly) { best = t; Hit = hit; Found = true; return; }
            for (int i = 0; i < All!.Count; i++)
            {
                if (All[i].Collider != p.Owner) continue;
                if (t < All[i].Distance) All[i] = hit;
                return;
            }
            All.Add(hit);
        }
    }
}
