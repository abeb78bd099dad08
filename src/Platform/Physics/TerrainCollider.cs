using System.Numerics;
using IslandHunter.Platform.Geometry;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// The ground of a <see cref="HeightField"/> (world positions; the node's pose is not used), as solid as it is
/// drawn: each cell is the same two triangles as the terrain mesh, split along the diagonal from its (0, 0) to
/// its (1, 1) corner. Heights and normals come straight from those triangles, so a foot set on
/// <see cref="HeightAt"/> stands exactly on the drawn ground. The ground blocks from above; outside the field there is none.
/// </summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? Field { get; set; }

    public override Aabb Bounds
    {
        get
        {
            if (Field is null) return default;
            float min = float.MaxValue, max = float.MinValue;
            foreach (var h in Field.Heights) { min = MathF.Min(min, h); max = MathF.Max(max, h); }
            var o = Field.Origin;
            return new Aabb(new Vector3(o.X, o.Y + min, o.Z), new Vector3(o.X + Field.Size, o.Y + max, o.Z + Field.Size));
        }
    }

    /// <summary>True when (x, z) lies over the field.</summary>
    public bool Covers(float x, float z) =>
        Field is { } f && x >= f.Origin.X && z >= f.Origin.Z && x <= f.Origin.X + f.Size && z <= f.Origin.Z + f.Size;

    /// <summary>The ground height under (x, z) on the drawn triangle (clamped to the field's edge outside it).</summary>
    public float HeightAt(float x, float z) => Field?.HeightAt(x, z) ?? 0f;

    /// <summary>The upward unit normal of the drawn triangle under (x, z).</summary>
    public Vector3 NormalAt(float x, float z)
    {
        if (Field is not { } f) return Vector3.UnitY;
        float gx = Math.Clamp((x - f.Origin.X) / f.CellSize, 0, f.Cells), gz = Math.Clamp((z - f.Origin.Z) / f.CellSize, 0, f.Cells);
        int ix = Math.Min((int)gx, f.Cells - 1), iz = Math.Min((int)gz, f.Cells - 1);
        Triangle(ix, iz, gx - ix > gz - iz ? 0 : 1, out var a, out var b, out var c);
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));
    }

    /// <summary>
    /// The two triangles of cell (<paramref name="ix"/>, <paramref name="iz"/>), wound so that their normals point up:
    /// 0 is the one on the +x side of the diagonal, 1 the one on the +z side.
    /// </summary>
    internal void Triangle(int ix, int iz, int which, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        var f = Field!;
        a = f.Corner(ix, iz);
        if (which == 0) { b = f.Corner(ix + 1, iz + 1); c = f.Corner(ix + 1, iz); }
        else { b = f.Corner(ix, iz + 1); c = f.Corner(ix + 1, iz + 1); }
    }

    internal void CellHeights(int ix, int iz, out float min, out float max)
    {
        var f = Field!;
        float h00 = f[ix, iz], h10 = f[ix + 1, iz], h01 = f[ix, iz + 1], h11 = f[ix + 1, iz + 1];
        min = f.Origin.Y + MathF.Min(MathF.Min(h00, h10), MathF.Min(h01, h11));
        max = f.Origin.Y + MathF.Max(MathF.Max(h00, h10), MathF.Max(h01, h11));
    }

    /// <summary>First hit of a ray (unit direction) on the ground from above, walking the cells the ray crosses in order.</summary>
    internal bool RayCast(Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        if (Field is not { } f) return false;
        float size = f.Size, cs = f.CellSize;
        // Clip the ray to the field's square in x and z.
        float t0 = 0, t1 = maxDistance;
        if (!Clip(o.X - f.Origin.X, d.X, size, ref t0, ref t1) || !Clip(o.Z - f.Origin.Z, d.Z, size, ref t0, ref t1)) return false;
        var start = o + d * t0;
        float gx = (start.X - f.Origin.X) / cs, gz = (start.Z - f.Origin.Z) / cs;
        int ix = Math.Clamp((int)MathF.Floor(gx), 0, f.Cells - 1), iz = Math.Clamp((int)MathF.Floor(gz), 0, f.Cells - 1);
        int sx = d.X > 0 ? 1 : -1, sz = d.Z > 0 ? 1 : -1;
        float dtx = MathF.Abs(d.X) > 1e-9f ? cs / MathF.Abs(d.X) : float.PositiveInfinity;
        float dtz = MathF.Abs(d.Z) > 1e-9f ? cs / MathF.Abs(d.Z) : float.PositiveInfinity;
        float nextX = MathF.Abs(d.X) > 1e-9f ? t0 + ((d.X > 0 ? ix + 1 - gx : gx - ix) * cs) / MathF.Abs(d.X) : float.PositiveInfinity;
        float nextZ = MathF.Abs(d.Z) > 1e-9f ? t0 + ((d.Z > 0 ? iz + 1 - gz : gz - iz) * cs) / MathF.Abs(d.Z) : float.PositiveInfinity;
        float tEnter = t0;
        while (true)
        {
            float tExit = MathF.Min(MathF.Min(nextX, nextZ), t1);
            float y0 = o.Y + d.Y * tEnter, y1 = o.Y + d.Y * tExit;
            CellHeights(ix, iz, out float hmin, out float hmax);
            if (MathF.Min(y0, y1) <= hmax + 1e-4f && MathF.Max(y0, y1) >= hmin - 1e-4f && CellHit(ix, iz, o, d, t1, out distance, out normal)) return true;
            if (tExit >= t1) return false;
            if (nextX < nextZ) { ix += sx; tEnter = nextX; nextX += dtx; }
            else { iz += sz; tEnter = nextZ; nextZ += dtz; }
            if (ix < 0 || iz < 0 || ix >= f.Cells || iz >= f.Cells) return false;
        }
    }

    bool CellHit(int ix, int iz, Vector3 o, Vector3 d, float max, out float distance, out Vector3 normal)
    {
        bool hit = false;
        distance = max; normal = default;
        for (int k = 0; k < 2; k++)
        {
            Triangle(ix, iz, k, out var a, out var b, out var c);
            var n = Vector3.Cross(b - a, c - a);
            // One-sided: only rays coming down onto the ground's upper face hit it.
            if (Vector3.Dot(n, d) >= 0) continue;
            if (Intersections.RayTriangle(o, d, a, b, c, distance, out float t, out var nn) && t <= distance)
            {
                distance = t; normal = nn; hit = true;
            }
        }
        return hit;
    }

    static bool Clip(float start, float dir, float size, ref float t0, ref float t1)
    {
        if (MathF.Abs(dir) < 1e-9f) return start >= 0 && start <= size;
        float a = (0 - start) / dir, b = (size - start) / dir;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a); t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    readonly List<ShapeProxy> pool = new();

    /// <summary>
    /// Adds the triangles of every cell whose column and height range meet the box, as pieces from this collider's
    /// own pool; the pieces stay valid until the next call.
    /// </summary>
    internal void CollectPieces(Vector3 min, Vector3 max, List<ShapeProxy> into)
    {
        if (Field is not { } f) return;
        int used = 0;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - f.Origin.X) / f.CellSize)), z0 = Math.Max(0, (int)MathF.Floor((min.Z - f.Origin.Z) / f.CellSize));
        int x1 = Math.Min(f.Cells - 1, (int)MathF.Floor((max.X - f.Origin.X) / f.CellSize)), z1 = Math.Min(f.Cells - 1, (int)MathF.Floor((max.Z - f.Origin.Z) / f.CellSize));
        for (int iz = z0; iz <= z1; iz++)
            for (int ix = x0; ix <= x1; ix++)
            {
                CellHeights(ix, iz, out float hmin, out float hmax);
                if (hmax < min.Y || hmin > max.Y) continue;
                for (int k = 0; k < 2; k++)
                {
                    if (used == pool.Count) pool.Add(new ShapeProxy(this, ProxyKind.Triangle));
                    var piece = pool[used++];
                    Triangle(ix, iz, k, out var a, out var b, out var c);
                    piece.SetTriangle(a, b, c);
                    if (piece.BoundsOverlap(min, max)) into.Add(piece);
                    else used--;
                }
            }
    }

    internal override void CreateProxies() { }

    internal override void UpdateProxies() { }

    internal override RigidBodyShape? CreateShape() => null;

    Task<List<RigidBodyShape>>? prepared;
    HeightField? preparedFor;

    /// <summary>
    /// Starts making the simulation's triangles of <see cref="Field"/> on a worker thread, for a builder that knows
    /// the field will not change before the collider comes alive: it then takes them instead of making them. The
    /// builder waits for the task before anything else makes simulation shapes (a scene's nodes coming alive).
    /// </summary>
    public Task PrepareShapes()
    {
        if (Field is not { } f) return Task.CompletedTask;
        preparedFor = f;
        return prepared = Task.Run(() => CreateTriangleShapes(f).ToList());
    }

    /// <summary>The triangles <see cref="PrepareShapes"/> made for the field it has now, or new ones.</summary>
    internal IEnumerable<RigidBodyShape> TakeTriangleShapes()
    {
        var task = prepared;
        prepared = null;
        return task is not null && preparedFor == Field ? task.Result : CreateTriangleShapes(Field!);
    }

    /// <summary>The field's triangles in world space for the static simulation body, in cell order.</summary>
    static IEnumerable<RigidBodyShape> CreateTriangleShapes(HeightField f)
    {
        int n = f.Cells + 1;
        var verts = new JVector[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++) verts[z * n + x] = f.Corner(x, z).ToJ();
        var idx = new int[f.Cells * f.Cells * 6];
        int i = 0;
        for (int z = 0; z < f.Cells; z++)
            for (int x = 0; x < f.Cells; x++)
            {
                int v00 = z * n + x, v10 = v00 + 1, v01 = v00 + n, v11 = v01 + 1;
                idx[i++] = v00; idx[i++] = v11; idx[i++] = v10;
                idx[i++] = v00; idx[i++] = v01; idx[i++] = v11;
            }
        return TriangleShape.CreateAllShapes(new TriangleMesh(verts, idx));
    }
}
