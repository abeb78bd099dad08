using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace IslandHunter.Platform.Physics;

internal static class ShapeFactory
{
    /// <summary>The shape moved and turned within its body's frame, or the shape itself when neither is needed.</summary>
    public static RigidBodyShape Offset(RigidBodyShape shape, Vector3 offset, Quaternion? turn = null)
    {
        bool turned = turn is { } q && !q.IsIdentity;
        if (offset.LengthSquared() < 1e-12f && !turned) return shape;
        var m = turned ? JMatrix.CreateFromQuaternion(turn!.Value.ToJ()) : JMatrix.Identity;
        return new TransformedShape(shape, offset.ToJ(), m);
    }

    /// <summary>The shape placed at a pose relative to the body that carries it.</summary>
    public static RigidBodyShape Place(RigidBodyShape shape, Vector3 position, Quaternion rotation)
    {
        if (position.LengthSquared() < 1e-12f && rotation.IsIdentity) return shape;
        return new TransformedShape(shape, position.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ()));
    }
}
