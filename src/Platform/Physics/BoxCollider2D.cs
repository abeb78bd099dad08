using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// A 2D box in the x-y plane of its node's world position, sized by <see cref="Size"/> times the node's world
/// scale (rotation ignored). A trigger box tells its node's components (their <see cref="ITrigger2DContacts.OnTriggerBegin2D"/>) of
/// the other box when another enabled box starts to overlap it; see <see cref="Physics2D"/>.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var p = Node.Position;
            var s = Node.LossyScale;
            var half = new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) / 2;
            var c = new Vector2(p.X, p.Y) + Offset;
            return (c - half, c + half);
        }
    }

    protected internal override void OnActivate() => Physics2D.For(Engine).Add(this);

    protected internal override void OnDeactivate() => Physics2D.For(Engine).Remove(this);

    protected internal override void OnRemove() => Physics2D.For(Engine).Remove(this);
}
