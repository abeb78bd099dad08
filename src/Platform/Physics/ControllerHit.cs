using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// A collider that a <see cref="CharacterController"/> ran into during <see cref="CharacterController.Move"/>
/// (<see cref="IControllerContacts.OnControllerHit"/>): where, the touched surface's normal, and the direction and length
/// of the move that touched it.
/// </summary>
public readonly record struct ControllerHit(CharacterController Controller, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength)
{
    public Node Node => Collider.Node;

    public RigidBody? Body => Collider.AttachedBody;
}
