using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// A collision as one side sees it (<see cref="ICollisionContacts.OnCollide"/>): <see cref="Collider"/> is the other side,
/// <see cref="Own"/> this side's collider, <see cref="Point"/> where they touch, <see cref="Normal"/> the direction
/// that pushes this side away from the other, and <see cref="RelativeVelocity"/> the other side's velocity
/// relative to this side's at first touch.
/// </summary>
public readonly record struct Contact(Collider Collider, Collider Own, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Node Node => Collider.Node;

    public RigidBody? Body => Collider.AttachedBody;
}
