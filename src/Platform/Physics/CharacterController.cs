using System.Numerics;
using IslandHunter.Platform.Core;
using Jitter2.Collision.Shapes;

namespace IslandHunter.Platform.Physics;

/// <summary>Which sides of a <see cref="CharacterController"/> touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> slides it along what it runs into instead of passing
/// through or bouncing, climbs slopes up to <see cref="SlopeLimit"/> and steps up to <see cref="StepOffset"/>
/// (measured from where it last stood), keeps to the ground when walking down slopes and steps (up to
/// <see cref="SnapDistance"/>), and reports what it touched as <see cref="Flags"/> and as a controller hit
/// (<see cref="IControllerContacts.OnControllerHit"/>) on its node after the physics step. Gravity is the caller's:
/// pass the fall in the motion. It is not turned by its node; its size follows the node's scale.
/// Rigid bodies collide with it as with a moving wall (unless <see cref="SolidToBodies"/> is off);
/// <see cref="DetectCollisions"/> takes it out of every collision. It never collides with the colliders of its own
/// node and the nodes below it (a body's hit boxes).
/// </summary>
public sealed partial class CharacterController : Collider, INodeMover
{
    bool detect = true;
    bool solidToBodies = true;

    /// <summary>The capsule's centre in the node's frame; by default the node stands at the capsule's feet.</summary>
    public Vector3 Center { get; set; } = new(0, 1, 0);

    /// <summary>Total height, ends included (at least twice the radius).</summary>
    public float Height { get; set; } = 2f;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Steepest ground, in degrees, that it can walk up and stand on.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Highest step, in metres, that it climbs when walking.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>How far a grounded controller that is not moving up is pulled down to stay on the ground (0: never).</summary>
    public float SnapDistance { get; set; } = 0.3f;

    /// <summary>When false, nothing collides with it and it moves through everything.</summary>
    public bool DetectCollisions
    {
        get => detect;
        set { if (detect == value) return; detect = value; World?.Rebuild(this); }
    }

    /// <summary>
    /// Off: rigid bodies pass through it and it is no part of the simulation, which a crowd (a herd of animals)
    /// needs, since each such wall costs every physics step; controllers and queries still meet it. On by default.
    /// </summary>
    public bool SolidToBodies
    {
        get => solidToBodies;
        set { if (solidToBodies == value) return; solidToBodies = value; World?.Rebuild(this); }
    }

    /// <summary>What it touched during the last <see cref="Move"/>.</summary>
    public CollisionFlags Flags { get; private set; }

    /// <summary>It stood on something at the end of the last move.</summary>
    public bool IsGrounded => (Flags & CollisionFlags.Below) != 0;

    /// <summary>The normal of the ground it stood on after the last move (up when in the air).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The speed of the last move: how far it really went, over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool IsMoving => true;

    internal (Vector3 Center, float Radius, float HalfLength) WorldCapsule(float height, Vector3 center)
    {
        var s = WorldScale;
        float r = MathF.Max(1e-3f, Radius * MathF.Max(s.X, s.Z));
        float h = MathF.Max(0, height * s.Y * 0.5f - r);
        return (Node.Position + center * s, r, h);
    }

    internal override void CreateProxies() => Proxies.Add(new ShapeProxy(this, ProxyKind.Capsule));

    internal override void UpdateProxies()
    {
        var (c, r, h) = WorldCapsule(Height, Center);
        Proxies[0].SetCapsule(c, Quaternion.Identity, r, h);
    }

    internal override RigidBodyShape? CreateShape()
    {
        var (_, r, h) = WorldCapsule(Height, Center);
        return new CapsuleShape(r, 2 * h);
    }
}
