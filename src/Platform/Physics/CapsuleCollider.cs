using System.Numerics;
using IslandHunter.Platform.Core;
using Jitter2.Collision.Shapes;

namespace IslandHunter.Platform.Physics;

/// <summary>Which local axis a capsule's length runs along.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>
/// A capsule of total <see cref="Height"/> (ends included) and <see cref="Radius"/> around <see cref="Center"/>,
/// its length along <see cref="Axis"/> of the node; a height below twice the radius makes it a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public CapsuleAxis Axis { get; set; } = CapsuleAxis.Y;

    Quaternion AxisTurn => Axis switch
    {
        CapsuleAxis.X => Rotations.Euler(0, 0, 90),
        CapsuleAxis.Z => Rotations.Euler(90, 0, 0),
        _ => Quaternion.Identity,
    };

    (float Radius, float HalfLength) WorldSize()
    {
        var s = WorldScale;
        float along = Axis switch { CapsuleAxis.X => s.X, CapsuleAxis.Z => s.Z, _ => s.Y };
        float across = Axis switch { CapsuleAxis.X => MathF.Max(s.Y, s.Z), CapsuleAxis.Z => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = MathF.Max(1e-3f, Radius * across);
        return (r, MathF.Max(0, Height * along * 0.5f - r));
    }

    internal override void CreateProxies() => Proxies.Add(new ShapeProxy(this, ProxyKind.Capsule));

    internal override void UpdateProxies()
    {
        var (r, h) = WorldSize();
        Proxies[0].SetCapsule(Node.TransformPoint(Center), Node.Rotation * AxisTurn, r, h);
    }

    internal override RigidBodyShape CreateShape()
    {
        var (r, h) = WorldSize();
        return ShapeFactory.Offset(new CapsuleShape(r, 2 * h), Center * WorldScale, AxisTurn);
    }
}
