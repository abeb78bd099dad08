using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

/// <summary>What a ray or sphere cast hit first: the collider, its node, the world point, the surface normal and the distance along the ray.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;

    /// <summary>The rigid body the hit collider moves with, if any.</summary>
    public RigidBody? Body => Collider.AttachedBody;
}
