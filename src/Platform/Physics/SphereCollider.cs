using System.Numerics;
using Jitter2.Collision.Shapes;

namespace IslandHunter.Platform.Physics;

/// <summary>A ball of <see cref="Radius"/> (times the node's largest scale) around <see cref="Center"/> in the node's frame.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    float WorldRadius
    {
        get { var s = WorldScale; return MathF.Max(1e-3f, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))); }
    }

    internal override void CreateProxies() => Proxies.Add(new ShapeProxy(this, ProxyKind.Sphere));

    internal override void UpdateProxies() => Proxies[0].SetSphere(Node.TransformPoint(Center), WorldRadius);

    internal override RigidBodyShape CreateShape() => ShapeFactory.Offset(new SphereShape(WorldRadius), Center * WorldScale);
}
