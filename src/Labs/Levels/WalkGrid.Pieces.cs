/*
 * Marks a walk grid's cells for the colliders that lie over the ground. AddDeck raises a cell's
 * height and clears its steep flag, while AddBlocker reduces a solid collider to an upright round
 * or a box, whose cells AddRound and AddBox pass to Block. ForCells turns their world extents into
 * cell indices for all of them. Block judges against the height a cell has at that moment, so a
 * deck only affects blockers added after it.
 */
using System.Numerics;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.Levels;

public sealed partial class WalkGrid
{
    /// <summary>A deck box: the cells under its top face stand at the face's height where that is above the ground.</summary>
    public void AddDeck(BoxCollider deck)
    {
        var n = deck.Node;
        var rot = n.Rotation;
        var half = Vector3.Abs(deck.Size * n.LossyScale) * 0.5f;
        var center = n.TransformPoint(deck.Center);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        // A face leaning more than about 78 degrees, or facing down, gives no floor; this also
        // keeps the division by up.Y below sound.
        if (up.Y < 0.2f) return;
        var top = center + up * half.Y;
        var inverse = Quaternion.Conjugate(rot);
        // Half the face's diagonal covers its footprint at any turn; the local test below then
        // picks the exact cells.
        float reach = MathF.Sqrt(half.X * half.X + half.Z * half.Z);
        ForCells(top.X - reach, top.Z - reach, top.X + reach, top.Z + reach, (i, p) =>
        {
            // Height of the tilted top plane at p: with up (0.6, 0.8, 0), one metre along x lowers
            // it by 0.75 m.
            float y = top.Y - (up.X * (p.X - top.X) + up.Z * (p.Y - top.Z)) / up.Y;
            var local = Vector3.Transform(new Vector3(p.X, y, p.Y) - top, inverse);
            if (MathF.Abs(local.X) > half.X || MathF.Abs(local.Z) > half.Z) return;
            // The higher surface wins, so overlapping decks give the same height in either order.
            if (y < height[i]) return;
            height[i] = y;
            steep[i] = false;
        });
    }

    /// <summary>A solid collider: blocks each cell where a body standing there would reach into it.</summary>
    public void AddBlocker(Collider c)
    {
        var n = c.Node;
        var s = Vector3.Abs(n.LossyScale);
        switch (c)
        {
            case SphereCollider sphere:
            {
                float r = sphere.Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
                var at = n.TransformPoint(sphere.Center);
                AddRound(at, r, at.Y - r, at.Y + r);
                break;
            }
            // Only a capsule within about 18 degrees of upright counts as a round; any other goes
            // to the default case.
            case CapsuleCollider capsule when capsule.Axis == CapsuleAxis.Y && MathF.Abs(Vector3.Transform(Vector3.UnitY, n.Rotation).Y) > 0.95f:
            {
                float r = capsule.Radius * MathF.Max(s.X, s.Z), h = MathF.Max(capsule.Height * s.Y, 2 * r);
                var at = n.TransformPoint(capsule.Center);
                AddRound(at, r, at.Y - h / 2, at.Y + h / 2);
                break;
            }
            case BoxCollider box:
                AddBox(n.TransformPoint(box.Center), n.Rotation, Vector3.Abs(box.Size * s) * 0.5f);
                break;
            default:
            {
                var b = LocalBounds(c);
                // The eight transformed corners give a world-aligned box, which encloses a turned
                // mesh and so may block more than its outline.
                var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
                for (int k = 0; k < 8; k++)
                {
                    var corner = new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
                    var w = n.TransformPoint(corner);
                    min = Vector3.Min(min, w); max = Vector3.Max(max, w);
                }
                AddBox((min + max) * 0.5f, Quaternion.Identity, (max - min) * 0.5f);
                break;
            }
        }
    }

    /// <summary>Blocks the cells within <paramref name="radius"/> (plus a body's) of (x, z) where the span from <paramref name="bottom"/> to <paramref name="top"/> is in a body's way.</summary>
    public void AddRound(Vector3 at, float radius, float bottom, float top)
    {
        float reach = radius + BodyRadius;
        ForCells(at.X - reach, at.Z - reach, at.X + reach, at.Z + reach, (i, p) =>
        {
            if (Vector2.DistanceSquared(p, new Vector2(at.X, at.Z)) <= reach * reach) Block(i, bottom, top);
        });
    }

    /// <summary>
    /// Blocks cells whose centre is within BodyRadius of the box's footprint, using the whole box's
    /// lowest and highest corner as the span. Corners are rounded: 0.2 m past both sides blocks
    /// (0.08 against 0.1225), 0.3 m past both does not (0.18).
    /// </summary>
    void AddBox(Vector3 center, Quaternion rot, Vector3 half)
    {
        var inverse = Quaternion.Conjugate(rot);
        float bottom = float.MaxValue, top = float.MinValue, reachX = 0, reachZ = 0;
        for (int k = 0; k < 8; k++)
        {
            var corner = Vector3.Transform(new Vector3((k & 1) == 0 ? -half.X : half.X, (k & 2) == 0 ? -half.Y : half.Y, (k & 4) == 0 ? -half.Z : half.Z), rot);
            bottom = MathF.Min(bottom, center.Y + corner.Y); top = MathF.Max(top, center.Y + corner.Y);
            reachX = MathF.Max(reachX, MathF.Abs(corner.X)); reachZ = MathF.Max(reachZ, MathF.Abs(corner.Z));
        }
        float r = BodyRadius;
        ForCells(center.X - reachX - r, center.Z - reachZ - r, center.X + reachX + r, center.Z + reachZ + r, (i, p) =>
        {
            var local = Vector3.Transform(new Vector3(p.X - center.X, 0, p.Y - center.Z), inverse);
            float dx = MathF.Max(0, MathF.Abs(local.X) - half.X), dz = MathF.Max(0, MathF.Abs(local.Z) - half.Z);
            if (dx * dx + dz * dz <= r * r) Block(i, bottom, top);
        });
    }

    /// <summary>
    /// With feet at 0, a top at 0.3 is stepped over and a bottom at 1.8 is walked under; anything
    /// between blocks. The mark is only ever set, never cleared.
    /// </summary>
    void Block(int i, float bottom, float top)
    {
        float feet = height[i];
        if (top > feet + StepHeight && bottom < feet + BodyHeight) blocked[i] = true;
    }

    /// <summary>
    /// Bounds are in the node's own space, so the caller still has to apply its scale and turn.
    /// </summary>
    static (Vector3 Min, Vector3 Max) LocalBounds(Collider c) => c switch
    {
        MeshCollider { Mesh: { } m } => m.Bounds(),
        _ => (new Vector3(-0.5f), new Vector3(0.5f)),
    };

    /// <summary>
    /// Visits the cells touching the rectangle, clamped to the grid, so one wholly outside visits
    /// none. The visitor gets the cell index and its centre, whose Y is world z, and must do its
    /// own exact test.
    /// </summary>
    void ForCells(float x0, float z0, float x1, float z1, Action<int, Vector2> visit)
    {
        int cx0 = Math.Max(0, (int)MathF.Floor((x0 - Origin.X) / CellSize)), cz0 = Math.Max(0, (int)MathF.Floor((z0 - Origin.Y) / CellSize));
        int cx1 = Math.Min(Size - 1, (int)MathF.Floor((x1 - Origin.X) / CellSize)), cz1 = Math.Min(Size - 1, (int)MathF.Floor((z1 - Origin.Y) / CellSize));
        for (int z = cz0; z <= cz1; z++)
            for (int x = cx0; x <= cx1; x++) visit(z * Size + x, CenterOf(x, z));
    }
}
