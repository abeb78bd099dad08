using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

public sealed partial class CharacterController
{
    /// <summary>
    /// The move over open ground: when nothing but one terrain lies within reach of the whole move (or only
    /// upright posts, such as other walkers and tree trunks, that it steps round) and the ground under the
    /// capsule's foot is gentle enough to stand on, the foot is set on the ground's triangles
    /// (resting a skin off the highest of the planes under its rim, as the sweeps leave it) instead of sweeping
    /// the capsule against them, which costs a hundredth. It snaps to the ground going down and falls when the
    /// ground drops away, as the swept move does. Steep ground, a rise no step takes, anything in the way, and a
    /// capsule under the ground are left to the swept move (false).
    /// </summary>
    bool TryGroundOnlyMove(Vector3 motion, Vector3 center)
    {
        var world = World!;
        int mask = world.Layers.CollisionMask(Layer);
        var end = center + motion;
        var ext = new Vector3(radius + SkinWidth, radius + halfLength + SkinWidth, radius + SkinWidth);
        var min = Vector3.Min(center, end) - ext - new Vector3(0, SnapDistance, 0);
        var max = Vector3.Max(center, end) + ext + new Vector3(0, StepOffset + 2 * SkinWidth, 0);
        world.CollectObstacles(min, max, mask, this, pieces);
        DropOwnPieces();
        bool pushed = false;
        if (pieces.Count > 0 && !StepAroundPosts(center, motion, ref end, out pushed)) return false;
        var ground = world.OnlyTerrainUnder(end.X, end.Z, mask);
        if (ground is null || !ground.Covers(center.X, center.Z)) return false;
        if (!RestOnGentleGround(ground, end.X, end.Z, out float rest, out var normal)) return false;

        float bottom = center.Y - halfLength;
        if (center.Y + halfLength + radius < ground.HeightAt(end.X, end.Z)) return false;
        if (IsGrounded && rest - bottom > StepOffset + 2 * SkinWidth) return false;

        float y = bottom + motion.Y;
        var flags = pushed ? CollisionFlags.Sides : CollisionFlags.None;
        if (y <= rest + 2 * SkinWidth || (IsGrounded && motion.Y <= 0 && y - rest <= SnapDistance + 2 * SkinWidth))
        {
            y = rest;
            flags |= CollisionFlags.Below;
        }

        var pos = new Vector3(end.X, y + halfLength, end.Z);
        bool landed = (flags & CollisionFlags.Below) != 0;
        if (landed)
        {
            var foot = new Vector3(pos.X, ground.HeightAt(pos.X, pos.Z), pos.Z);
            groundHeight = foot.Y;
            Touch(ground, foot, normal);
        }
        Flags = flags;
        GroundNormal = landed ? normal : Vector3.UnitY;
        var moved = pos - center;
        Velocity = Time.DeltaTime > 0 ? moved / Time.DeltaTime : Vector3.Zero;
        Node.Position += moved;
        world.ControllerMoved(this, touched);
        return true;
    }

    /// <summary>
    /// Keeps the end of a short move clear of upright capsules too tall to step onto, as round posts: the move
    /// ends pushed out from each it would overlap, which is where sliding round it leaves a short move. False when
    /// anything near is no such post, or the move is long enough to pass one, or it cannot be cleared.
    /// </summary>
    bool StepAroundPosts(Vector3 center, Vector3 motion, ref Vector3 end, out bool pushed)
    {
        pushed = false;
        if (motion.X * motion.X + motion.Z * motion.Z >= radius * radius) return false;
        float foot = center.Y - halfLength - radius, step = foot + StepOffset + 2 * SkinWidth;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (p.Kind != ProxyKind.Capsule || p.Min.Y > step || p.Max.Y < step) return false;
            if (MathF.Abs(Vector3.Transform(Vector3.UnitY, p.Rotation).Y) < 0.999f) return false;
        }
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < pieces.Count; i++)
            {
                var p = pieces[i];
                float need = radius + p.Radius + SkinWidth;
                var away = new Vector2(end.X - p.Position.X, end.Z - p.Position.Z);
                float d = away.Length();
                if (d >= need) continue;
                if (d < 1e-5f) return false;
                away /= d;
                end.X = p.Position.X + away.X * need;
                end.Z = p.Position.Z + away.Y * need;
                Touch(p.Owner, new Vector3(p.Position.X + away.X * p.Radius, end.Y, p.Position.Z + away.Y * p.Radius), new Vector3(away.X, 0, away.Y));
                pushed = true;
            }
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (new Vector2(end.X - p.Position.X, end.Z - p.Position.Z).Length() < radius + p.Radius + SkinWidth * 0.5f) return false;
        }
        return true;
    }

    /// <summary>
    /// Where the bottom sphere's centre rests over (x, z): the highest of the ground planes under its middle and
    /// under four points of its rim, each a skin further off; false when any of them is too steep to stand on.
    /// </summary>
    bool RestOnGentleGround(TerrainCollider ground, float x, float z, out float rest, out Vector3 normal)
    {
        var field = ground.Field!;
        rest = float.MinValue;
        float steepest = 1f / MathF.Max(1e-4f, MathF.Cos(SlopeLimit * MathF.PI / 180f) - 1e-4f);
        float lift = radius + SkinWidth, bestA = 0, bestB = 0;
        for (int i = 0; i < 5; i++)
        {
            float px = x + (i == 1 ? radius : i == 2 ? -radius : 0), pz = z + (i == 3 ? radius : i == 4 ? -radius : 0);
            if (!ground.Covers(px, pz)) continue;
            float h = Slope(field, px, pz, out float a, out float b);
            // The plane's normal is (-a, 1, -b) over its length, whose upward part is 1 over that length.
            float length = MathF.Sqrt(1 + a * a + b * b);
            if (length > steepest) { normal = default; return false; }
            float planeRest = h + a * (x - px) + b * (z - pz) + lift * length;
            if (planeRest > rest) { rest = planeRest; bestA = a; bestB = b; }
        }
        normal = Vector3.Normalize(new Vector3(-bestA, 1, -bestB));
        return rest > float.MinValue;
    }

    /// <summary>The height of the drawn triangle under (x, z) and its slopes along x and z (the terrain's own split of each cell).</summary>
    static float Slope(Geometry.HeightField f, float x, float z, out float dx, out float dz)
    {
        float cs = f.CellSize;
        float gx = Math.Clamp((x - f.Origin.X) / cs, 0, f.Cells), gz = Math.Clamp((z - f.Origin.Z) / cs, 0, f.Cells);
        int ix = Math.Min((int)gx, f.Cells - 1), iz = Math.Min((int)gz, f.Cells - 1);
        float fx = gx - ix, fz = gz - iz;
        float h00 = f[ix, iz], h10 = f[ix + 1, iz], h01 = f[ix, iz + 1], h11 = f[ix + 1, iz + 1];
        if (fx > fz)
        {
            dx = (h10 - h00) / cs; dz = (h11 - h10) / cs;
            return f.Origin.Y + h00 + (h10 - h00) * fx + (h11 - h10) * fz;
        }
        dx = (h11 - h01) / cs; dz = (h01 - h00) / cs;
        return f.Origin.Y + h00 + (h11 - h01) * fx + (h01 - h00) * fz;
    }
}
