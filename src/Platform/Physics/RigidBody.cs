using System.Numerics;
using IslandHunter.Platform.Core;
using Jitter2.LinearMath;

namespace IslandHunter.Platform.Physics;

/// <summary>How <see cref="RigidBody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step (a continuous push when given every step).</summary>
    Force,
    /// <summary>An acceleration in m/s², acting over the next physics step whatever the mass.</summary>
    Acceleration,
    /// <summary>An impulse in newton-seconds, changing the velocity at once.</summary>
    Impulse,
    /// <summary>A change of velocity in m/s, at once, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>
/// Puts its node under the physics simulation: gravity, forces, and contacts with every collider. It gathers the
/// enabled colliders on its node and below it (down to another body) into one solid; a body without any collider
/// falls through everything. The node's pose follows the body after each physics step; setting the node's pose
/// moves the body there. A kinematic body is moved only by its node (or <see cref="MovePosition"/>) and pushes
/// dynamic bodies out of its way. A body at rest falls asleep after a second and wakes when touched or pushed.
/// </summary>
public sealed class RigidBody : Component
{
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    bool continuous;

    internal Jitter2.Dynamics.RigidBody? Handle;
    internal PhysicsWorld? World;
    internal int SyncedVersion = -1;
    internal Vector3 KinematicFrom;
    internal readonly List<Collider> Colliders = new(2);

    /// <summary>Mass in kilograms (above 0).</summary>
    public float Mass { get => mass; set { mass = MathF.Max(1e-4f, value); World?.UpdateMass(this); } }

    /// <summary>Linear drag per second: 0 none; the velocity shrinks by 1 / (1 + drag × dt) each step.</summary>
    public float Drag { get => drag; set { drag = MathF.Max(0, value); World?.UpdateDamping(this); } }

    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(0, value); World?.UpdateDamping(this); } }

    public bool UseGravity { get => useGravity; set { useGravity = value; if (Handle is not null) Handle.AffectedByGravity = value; } }

    public bool IsKinematic { get => isKinematic; set { if (isKinematic == value) return; isKinematic = value; World?.UpdateMotion(this); } }

    /// <summary>Sweeps fast bodies along their path so that they do not pass through thin things.</summary>
    public bool ContinuousCollision { get => continuous; set { continuous = value; if (Handle is not null) Handle.EnableCcd = value; } }

    public Vector3 Velocity
    {
        get => Handle?.Velocity.ToV() ?? Vector3.Zero;
        set { if (Handle is not null) { Handle.Velocity = value.ToJ(); Handle.SetActivationState(true); } }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle?.AngularVelocity.ToV() ?? Vector3.Zero;
        set { if (Handle is not null) { Handle.AngularVelocity = value.ToJ(); Handle.SetActivationState(true); } }
    }

    /// <summary>The body's position in world space (its node's position).</summary>
    public Vector3 Position => Handle?.Position.ToV() ?? Node.Position;

    public Quaternion Rotation => Handle?.Orientation.ToQ() ?? Node.Rotation;

    /// <summary>True while the body rests asleep; it moves again when woken, touched or pushed.</summary>
    public bool IsSleeping => Handle is not null && !Handle.IsActive;

    public void Sleep() => Handle?.SetActivationState(false);

    public void WakeUp() => Handle?.SetActivationState(true);

    public IReadOnlyList<Collider> AttachedColliders => Colliders;

    /// <summary>Pushes the body through its centre; see <see cref="ForceMode"/>. Wakes it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Handle is null || isKinematic) return;
        var f = Scaled(force, mode);
        if (mode is ForceMode.Force or ForceMode.Acceleration) Handle.AddForce(f);
        else Handle.ApplyImpulse(f);
    }

    /// <summary>Pushes the body at a world point, so that it also turns. Wakes it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Handle is null || isKinematic) return;
        var f = Scaled(force, mode);
        var p = position.ToJ();
        if (mode is ForceMode.Force or ForceMode.Acceleration) Handle.AddForce(f, p);
        else Handle.ApplyImpulse(f, p);
    }

    /// <summary>A turning force in newton-metres about world axes, over the next physics step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (Handle is null || isKinematic) return;
        Handle.Torque += torque.ToJ();
        Handle.SetActivationState(true);
    }

    /// <summary>The velocity of the body's material at a world point (its own motion plus its spin).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Handle is null) return Vector3.Zero;
        var r = worldPoint - Handle.Position.ToV();
        return Handle.Velocity.ToV() + Vector3.Cross(Handle.AngularVelocity.ToV(), r);
    }

    /// <summary>Moves a kinematic body to a position by the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position) => Node.Position = position;

    public void MoveRotation(Quaternion rotation) => Node.Rotation = rotation;

    JVector Scaled(Vector3 v, ForceMode mode) => mode is ForceMode.Acceleration or ForceMode.VelocityChange ? (v * mass).ToJ() : v.ToJ();

    internal float StepDamping(float perSecond, float dt) => Math.Clamp(perSecond * dt / (1 + perSecond * dt), 0f, 1f);

    protected internal override void OnActivate() => PhysicsWorld.For(Engine).AddBody(this);

    protected internal override void OnDeactivate() => World?.RemoveBody(this);

    protected internal override void OnRemove() => World?.RemoveBody(this);
}
