using System.Numerics;
using IslandHunter.Platform.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace IslandHunter.Platform.Physics;

public sealed partial class CharacterController
{
    const int MaxSlides = 4;
    // Scratch lists of a move, shared by every controller: moves run on the engine's one thread, each done with
    // them before it returns, and a crowd of controllers does not each grow its own copies for a while.
    static readonly List<ShapeProxy> pieces = new();
    static readonly List<ControllerHit> touched = new();
    Vector3 moveDirection;
    float moveLength;
    float radius, halfLength;
    float groundHeight;

    void INodeMover.MoveBy(Vector3 worldOffset) => Move(worldOffset);

    /// <summary>
    /// Moves by <paramref name="motion"/> (metres, world space) as far as the way is free, sliding along what it
    /// meets (up to four slides), and returns what it touched. A disabled or inactive controller does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsRunning) return CollisionFlags.None;
        var (center, r, h) = WorldCapsule(Height, Center);
        if (World is null || !detect)
        {
            Node.Position += motion;
            Flags = CollisionFlags.None;
            Velocity = Time.DeltaTime > 0 ? motion / Time.DeltaTime : Vector3.Zero;
            return Flags;
        }
        radius = r; halfLength = h;
        moveLength = motion.Length();
        moveDirection = moveLength > 1e-9f ? motion / moveLength : Vector3.Zero;
        touched.Clear();
        if (TryGroundOnlyMove(motion, center)) return Flags;

        var pos = center;
        Depenetrate(ref pos);
        KeepAboveGround(center, ref pos);
        var start = pos;
        var horizontal = new Vector3(motion.X, 0, motion.Z);
        bool snap = IsGrounded && motion.Y <= 0;
        float lift = IsGrounded && horizontal.LengthSquared() > 1e-12f ? StepOffset + 2 * SkinWidth : 0;

        var flags = Pass(ref pos, horizontal, motion.Y, lift, snap, out var ground, out var foot);
        bool landed = (flags & CollisionFlags.Below) != 0;
        if (lift > 0 && landed && (foot.Y > groundHeight + StepOffset + 2 * SkinWidth || (!Walkable(ground) && pos.Y > start.Y + 1e-3f)))
        {
            // Stepping would have put it on something higher than a step, or on ground too steep to stand on:
            // walk without stepping instead.
            pos = start;
            touched.Clear();
            flags = Pass(ref pos, horizontal, motion.Y, 0, snap, out ground, out foot);
            landed = (flags & CollisionFlags.Below) != 0;
        }
        if (landed) groundHeight = foot.Y;

        Flags = flags;
        GroundNormal = (flags & CollisionFlags.Below) != 0 ? ground : Vector3.UnitY;
        var moved = pos - center;
        Velocity = Time.DeltaTime > 0 ? moved / Time.DeltaTime : Vector3.Zero;
        Node.Position += moved;
        World.ControllerMoved(this, touched);
        return flags;
    }

    /// <summary>True when a capsule of <paramref name="height"/> around <paramref name="center"/> (node frame) would fit where it stands now.</summary>
    public bool HasRoomFor(float height, Vector3 center)
    {
        if (World is null || !detect) return true;
        var (c, r, h) = WorldCapsule(height, center);
        r = MathF.Max(1e-3f, r - SkinWidth * 0.5f);
        var ext = new Vector3(r, r + h, r);
        CollectAround(c - ext, c + ext);
        var cap = new SupportPrimitives.Capsule(r, h);
        var q = JQuaternion.Identity; var p = c.ToJ();
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].Overlaps(ref cap, q, p)) return false;
        return true;
    }

    /// <summary>Changes the capsule's height and centre if there is room for it (standing up under a low ceiling fails); true when changed.</summary>
    public bool TryResize(float height, Vector3 center)
    {
        if (!HasRoomFor(height, center)) return false;
        Height = height;
        Center = center;
        World?.ControllerMoved(this, null);
        return true;
    }

    bool Walkable(Vector3 normal) => normal.Y >= MathF.Cos(SlopeLimit * MathF.PI / 180f) - 1e-4f;

    CollisionFlags Pass(ref Vector3 pos, Vector3 horizontal, float vertical, float lift, bool snap, out Vector3 ground, out Vector3 foot)
    {
        var flags = CollisionFlags.None;
        ground = Vector3.UnitY;
        foot = pos;
        float up = MathF.Max(vertical, 0);
        float lifted = 0;
        if (up + lift > 0)
        {
            lifted = SweepStraight(ref pos, new Vector3(0, up + lift, 0), out bool blocked);
            if (blocked) flags |= CollisionFlags.Above;
        }
        float liftDone = MathF.Max(0, lifted - up);
        if (horizontal.LengthSquared() > 1e-12f && Slide(ref pos, horizontal, true)) flags |= CollisionFlags.Sides;
        float fall = liftDone + MathF.Max(-vertical, 0);
        if (Down(ref pos, fall, snap && up <= 0 ? SnapDistance : 0, out ground, out foot)) flags |= CollisionFlags.Below;
        return flags;
    }

    /// <summary>Moves straight along <paramref name="move"/>, stopping a skin short of the first thing in the way; returns the distance gone.</summary>
    float SweepStraight(ref Vector3 pos, Vector3 move, out bool blocked)
    {
        float len = move.Length();
        blocked = Sweep(pos, move, out float f, out var n, out var point, out var piece);
        if (!blocked) { pos += move; return len; }
        float travel = MathF.Max(0, f * len - SkinWidth);
        pos += move / len * travel;
        Touch(piece!, point, n);
        return travel;
    }

    /// <summary>Collide-and-slide: on a side pass wall normals are laid flat, so that walls are never climbed.</summary>
    bool Slide(ref Vector3 pos, Vector3 move, bool side)
    {
        bool hitAny = false;
        var original = move;
        for (int i = 0; i < MaxSlides; i++)
        {
            float len = move.Length();
            if (len < 1e-6f) break;
            if (!Sweep(pos, move, out float f, out var n, out var point, out var piece)) { pos += move; break; }
            hitAny = true;
            Touch(piece!, point, n);
            float travel = MathF.Max(0, f * len - SkinWidth);
            pos += move / len * travel;
            move *= 1f - travel / len;
            if (side)
            {
                n.Y = 0;
                if (n.LengthSquared() < 1e-8f) break;
                n = Vector3.Normalize(n);
            }
            move -= n * Vector3.Dot(move, n);
            if (side) move.Y = 0;
            if (Vector3.Dot(move, original) <= 0) break;
        }
        return hitAny;
    }

    /// <summary>The fall (and the pull to the ground when snapping); true when it ends standing on something.</summary>
    bool Down(ref Vector3 pos, float fall, float snap, out Vector3 ground, out Vector3 foot)
    {
        ground = Vector3.UnitY;
        foot = pos;
        float probe = fall + snap + 2 * SkinWidth;
        if (!Sweep(pos, new Vector3(0, -probe, 0), out float f, out var n, out var point, out var piece))
        {
            pos.Y -= fall;
            return false;
        }
        float hitDist = f * probe;
        n = SurfaceNormal(piece!, point, pos, n);
        bool walkable = Walkable(n);
        if (hitDist > fall + 2 * SkinWidth && !walkable)
        {
            pos.Y -= fall;
            return false;
        }
        float travel = MathF.Max(0, hitDist - SkinWidth);
        pos.Y -= travel;
        ground = n;
        foot = point;
        Touch(piece!, point, n);
        float rest = fall - travel;
        if (!walkable && rest > 1e-5f)
        {
            // Too steep to stand on: the rest of the fall slides down the slope.
            var slide = new Vector3(0, -rest, 0);
            slide -= n * Vector3.Dot(slide, n);
            Slide(ref pos, slide, false);
        }
        return true;
    }

    /// <summary>
    /// The normal of the face under a touch point: a capsule resting on an edge gets a tilted normal from the
    /// edge, but what it is stepping onto is the face just beyond the touch point, found by a short ray down.
    /// </summary>
    static Vector3 SurfaceNormal(ShapeProxy piece, Vector3 point, Vector3 center, Vector3 touchNormal)
    {
        var toward = new Vector3(center.X - point.X, 0, center.Z - point.Z);
        float len = toward.Length();
        var origin = point - (len > 1e-6f ? toward / len * 0.02f : Vector3.Zero) + new Vector3(0, 0.1f, 0);
        return piece.RayCast(origin, -Vector3.UnitY, 0.3f, out _, out var n) && n.Y > 0 ? n : touchNormal;
    }

    void Depenetrate(ref Vector3 pos)
    {
        for (int iteration = 0; iteration < 4; iteration++)
        {
            var ext = new Vector3(radius + SkinWidth, radius + halfLength + SkinWidth, radius + SkinWidth);
            CollectAround(pos - ext, pos + ext);
            var cap = new SupportPrimitives.Capsule(radius, halfLength);
            var q = JQuaternion.Identity; var p = pos.ToJ();
            float deepest = 0; var push = Vector3.Zero;
            for (int i = 0; i < pieces.Count; i++)
            {
                if (!pieces[i].Penetration(ref cap, q, p, out var dir, out float depth) || depth <= deepest) continue;
                deepest = depth; push = dir;
            }
            if (deepest <= 1e-5f) return;
            pos += push * (deepest + SkinWidth * 0.5f);
        }
    }

    /// <summary>
    /// The ground blocks from above only, so a capsule pushed out of something (a neighbour standing on a slope
    /// above it) down through the ground would fall for ever: such a push leaves its foot resting on the ground.
    /// </summary>
    void KeepAboveGround(Vector3 before, ref Vector3 pos)
    {
        var world = World!;
        if (pos.Y >= before.Y) return;
        if (!world.GroundHeight(before.X, before.Z, out float was, out _) || before.Y - halfLength < was) return;
        if (world.GroundHeight(pos.X, pos.Z, out float ground, out _) && pos.Y - halfLength < ground)
            pos.Y = ground + radius + halfLength;
    }

    /// <summary>The first piece the capsule at <paramref name="pos"/> meets along <paramref name="move"/>; an overlap it is leaving does not count.</summary>
    bool Sweep(Vector3 pos, Vector3 move, out float fraction, out Vector3 normal, out Vector3 point, out ShapeProxy? piece)
    {
        fraction = 1; normal = default; point = default; piece = null;
        var a = Vector3.Min(pos, pos + move); var b = Vector3.Max(pos, pos + move);
        var ext = new Vector3(radius + SkinWidth, radius + halfLength + SkinWidth, radius + SkinWidth);
        CollectAround(a - ext, b + ext);
        var cap = new SupportPrimitives.Capsule(radius, halfLength);
        var q = JQuaternion.Identity; var p = pos.ToJ(); var s = move.ToJ();
        bool found = false;
        for (int i = 0; i < pieces.Count; i++)
        {
            var candidate = pieces[i];
            if (!candidate.Sweep(ref cap, q, p, s, out float f, out var n, out var hit)) continue;
            if (f <= 0)
            {
                // Touching already: it blocks only a move that goes further into it.
                if (!candidate.Penetration(ref cap, q, p, out n, out _) || Vector3.Dot(n, move) >= 0) continue;
                hit = pos - n * radius;
            }
            if (found && f >= fraction) continue;
            found = true; fraction = f; normal = n; point = hit; piece = candidate;
        }
        return found;
    }

    /// <summary>The solid pieces near a box that this controller can run into: its own node tree's colliders left out.</summary>
    void CollectAround(Vector3 min, Vector3 max)
    {
        World!.CollectSolid(min, max, World.Layers.CollisionMask(Layer), this, pieces);
        DropOwnPieces();
    }

    void DropOwnPieces()
    {
        int kept = 0;
        for (int i = 0; i < pieces.Count; i++)
            if (!IsOwn(pieces[i].Owner)) pieces[kept++] = pieces[i];
        pieces.RemoveRange(kept, pieces.Count - kept);
    }

    bool IsOwn(Collider c) => c.Node == Node || c.Node.IsDescendantOf(Node);

    void Touch(ShapeProxy piece, Vector3 point, Vector3 normal) => Touch(piece.Owner, point, normal);

    void Touch(Collider c, Vector3 point, Vector3 normal)
    {
        for (int i = 0; i < touched.Count; i++) if (touched[i].Collider == c) return;
        touched.Add(new ControllerHit(this, c, point, normal, moveDirection, moveLength));
    }
}
