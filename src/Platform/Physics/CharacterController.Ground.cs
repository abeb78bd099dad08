using System.Numerics;
using IslandHunter.Platform.Timing;

namespace IslandHunter.Platform.Physics;

public sealed partial class CharacterController
{
    /// <summary>
    /// The move over open ground: when nothing but one terrain lies within reach of the whole move, the capsule's
    /// foot is set on the drawn triangle under it (resting a skin off its plane, as the sweeps leave it) instead
    /// of sweeping it against the ground's triangles, which costs a hundredth. It keeps the rules of the swept
    /// move: walks up slopes up to the limit and is stopped by steeper ones, snaps to the ground going down,
    /// falls off what it cannot stand on and slides down the rest of a fall onto steep ground. False when the
    /// swept move has to decide.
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
        if (pieces.Count > 0) return false;
        var ground = world.OnlyTerrainUnder(end.X, end.Z, mask);
        if (ground is null || !ground.Covers(center.X, center.Z)) return false;

        float bottom = center.Y - halfLength;
        var to = new Vector3(end.X, center.Y, end.Z);
        float rest = RestHeight(ground, to.X, to.Z, out var normal);
        bool moving = motion.X * motion.X + motion.Z * motion.Z > 1e-12f;
        var flags = CollisionFlags.None;
        if (moving && rest > bottom + 1e-4f && (!Walkable(normal) || (IsGrounded && rest - bottom > StepOffset + 2 * SkinWidth)))
        {
            // Rising ground too steep to stand on, or a rise no step takes: the move across it stops here.
            to = center;
            rest = RestHeight(ground, to.X, to.Z, out normal);
            flags |= CollisionFlags.Sides;
        }
        // Under the ground altogether (fallen through a gap, placed below): that is for the swept move.
        if (center.Y + halfLength + radius < ground.HeightAt(to.X, to.Z)) return false;

        float y = bottom + motion.Y;
        bool walkable = Walkable(normal);
        if (y <= rest + 2 * SkinWidth)
        {
            float fallLeft = rest - y;
            y = rest;
            flags |= CollisionFlags.Below;
            if (!walkable && fallLeft > 1e-5f) y = SlideDown(ground, ref to, ref normal, fallLeft);
        }
        else if (IsGrounded && motion.Y <= 0 && walkable && y - rest <= SnapDistance + 2 * SkinWidth)
        {
            y = rest;
            flags |= CollisionFlags.Below;
        }

        var pos = new Vector3(to.X, y + halfLength, to.Z);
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

    /// <summary>The height of the bottom sphere's centre resting a skin off the plane of the ground triangle under (x, z).</summary>
    float RestHeight(TerrainCollider ground, float x, float z, out Vector3 normal)
    {
        normal = ground.NormalAt(x, z);
        return ground.HeightAt(x, z) + (radius + SkinWidth) / MathF.Max(normal.Y, 0.05f);
    }

    /// <summary>The rest of a fall onto steep ground goes down its slope, as the swept move slides it.</summary>
    float SlideDown(TerrainCollider ground, ref Vector3 to, ref Vector3 normal, float fallLeft)
    {
        var along = new Vector3(normal.X, 0, normal.Z) * (fallLeft * normal.Y);
        var next = to + along;
        if (!ground.Covers(next.X, next.Z)) return RestHeight(ground, to.X, to.Z, out normal);
        to = next;
        return RestHeight(ground, to.X, to.Z, out normal);
    }
}
