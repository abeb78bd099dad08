using System.Numerics;
using Jitter2.Collision.Shapes;

namespace IslandHunter.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (times the node's scale) around <see cref="Center"/> in the node's frame, turned with the node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void CreateProxies() => Proxies.Add(new ShapeProxy(this, ProxyKind.Box));

    internal override void UpdateProxies() =>
        Proxies[0].SetBox(Node.TransformPoint(Center), Node.Rotation, Vector3.Max(Size * WorldScale * 0.5f, new Vector3(1e-3f)));

    internal override RigidBodyShape CreateShape()
    {
        var s = Vector3.Max(Size * WorldScale, new Vector3(2e-3f));
        return ShapeFactory.Offset(new BoxShape(s.X, s.Y, s.Z), Center * WorldScale);
    }
}
