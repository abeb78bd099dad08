using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics.Vehicles;

/// <summary>
/// A vehicle on the <see cref="RigidBody"/> of its node, held up by wheels that are rays: every physics step
/// each wheel casts from its mount down the chassis' up axis, its spring and damper push the chassis up at the
/// contact, and its tyre pushes along the ground by how much it slips (the wheel's own spin against the ground
/// speed, and the angle between where it points and where it goes), within a friction ellipse. Between those
/// steps the driver's inputs, set by a controller, take effect: <see cref="SteerAngle"/>, <see cref="DriveForce"/>,
/// <see cref="Brake"/> and <see cref="HandBrake"/>. Wheels 0 and 1, 2 and 3 (and so on) are axles: an anti-roll
/// bar joins each pair. A wheel rolls up a step lower than <see cref="ClimbHeight"/> of its radius and is
/// stopped by anything higher, as by a wall, whichever way it goes. Below <see cref="HoldSpeed"/> with no drive the tyres hold the vehicle where it is, even
/// on a slope within their grip, and a vehicle left alone falls asleep until driven or struck.
/// <para>The body's origin is its centre of mass: put it low (the colliders sit above it) and the vehicle will
/// not tip over easily. Forces go in as impulses at the start of the step, so they act in the step they are
/// made in. Inputs set before this component's physics step are used in it. Nothing is allocated per step.</para>
/// </summary>
public sealed partial class RayCastVehicle : Component
{
    /// <summary>The wheels, front axle first, each axle left then right.</summary>
    public VehicleWheel[] Wheels = Array.Empty<VehicleWheel>();

    /// <summary>Steering in degrees, positive to the right, for the wheels that steer.</summary>
    public float SteerAngle;

    /// <summary>The push of the engine in newtons at the driven tyres, shared between them; negative reverses.</summary>
    public float DriveForce;

    /// <summary>Brake pedal, 0..1, of every wheel's <see cref="VehicleWheel.BrakeTorque"/>.</summary>
    public float Brake;

    /// <summary>Locks the wheels that hand-brake with <see cref="HandBrakeTorque"/>.</summary>
    public bool HandBrake;

    public float HandBrakeTorque = 5000f;

    /// <summary>
    /// How far the hand-braked tyres give up their grip across to the braking, 0..1: at 0 they hold the line
    /// and the vehicle slows straight; at 1 they slide as any locked tyre does (a hand-brake turn).
    /// </summary>
    public float HandBrakeSlide = 1f;

    /// <summary>The tyres' friction: peak grip is this times the load.</summary>
    public float Grip = 1f;

    /// <summary>Slip ratio of the tyres' peak grip along the wheel.</summary>
    public float SlipPeak = 0.12f;

    /// <summary>Slip angle in radians of the tyres' peak grip across the wheel.</summary>
    public float SlipAnglePeak = 0.14f;

    /// <summary>The share of peak grip left when a tyre slides flat out.</summary>
    public float SlideGrip = 0.75f;

    /// <summary>The ground speed under which slips are measured against this speed instead (m/s), so that they stay calm near a standstill.</summary>
    public float LowSpeed = 3f;

    /// <summary>Below this ground speed (m/s) with no drive, the tyres hold the vehicle still.</summary>
    public float HoldSpeed = 0.6f;

    /// <summary>Anti-roll bar stiffness of each axle in N per m of difference in compression.</summary>
    public float AntiRoll = 10000f;

    /// <summary>Rolling resistance as a share of the load.</summary>
    public float RollingResistance = 0.015f;

    /// <summary>Air drag in N per (m/s)².</summary>
    public float AirDrag = 0.45f;

    /// <summary>The most load a tyre grips with, in multiples of its share of the vehicle's weight (a hard landing does not glue it down).</summary>
    public float MaxLoadFactor = 2.5f;

    /// <summary>The highest step a wheel rolls up, as a share of its radius; anything higher that is not the ground stops it as a wall.</summary>
    public float ClimbHeight = 0.55f;

    /// <summary>The layers the wheels stand on.</summary>
    public int GroundMask = PhysicsLayers.All;

    RigidBody? body;

    /// <summary>The body this vehicle drives (the one on its node).</summary>
    public RigidBody? Body => body ??= GetComponent<RigidBody>();

    /// <summary>Speed along the chassis' forward axis in m/s (negative reversing), as of the last step.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Speed in m/s, as of the last step.</summary>
    public float Speed { get; private set; }

    /// <summary>How many wheels touched ground in the last step.</summary>
    public int GroundedWheels { get; private set; }

    protected internal override void PhysicsTick() => Step(Time.FixedDeltaTime);

    /// <summary>
    /// Puts the vehicle at a pose, at rest: no speed, no spin, the suspension as if just set down.
    /// </summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        Node.Position = position;
        Node.Rotation = rotation;
        if (Body is { } b)
        {
            // The body goes there at once too, so that a step before the next physics step sees it there.
            if (b.Handle is { } h)
            {
                h.Position = position.ToJ();
                h.Orientation = rotation.ToJ();
            }
            b.Velocity = Vector3.Zero;
            b.AngularVelocity = Vector3.Zero;
        }
        foreach (var w in Wheels)
        {
            w.AngularVelocity = 0;
            w.WasGrounded = false;
            w.Grounded = false;
            w.Length = w.Travel;
            w.Skid = 0;
            w.Anchored = false;
            w.Blocked = false;
        }
        ForwardSpeed = Speed = 0;
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds: suspension, anti-roll, tyres and drag. The engine calls it; tests may too.</summary>
    public void Step(float dt)
    {
        if (Body is not { Handle: { } h, IsKinematic: false } b || Wheels.Length == 0 || dt <= 0) return;
        bool wake = DriveForce != 0;
        if (!h.IsActive && !wake)
        {
            ForwardSpeed = Speed = 0;
            return;
        }
        var frame = new Frame(b, h.Position.ToV(), h.Orientation.ToQ(), b.World!.Gravity);
        ForwardSpeed = Vector3.Dot(b.Velocity, frame.Forward);
        Speed = b.Velocity.Length();
        int grounded = 0;
        for (int i = 0; i < Wheels.Length; i++)
            if (Suspend(Wheels[i], in frame, dt)) grounded++;
        GroundedWheels = grounded;
        AntiRollBars();
        int driven = 0;
        for (int i = 0; i < Wheels.Length; i++) if (Wheels[i].Driven) driven++;
        for (int i = 0; i < Wheels.Length; i++) Roll(Wheels[i], in frame, dt, driven, grounded, wake);
        Drag(b, dt, wake);
        StopAtWalls(in frame, wake);
    }

    /// <summary>The chassis' pose this step and what every wheel needs of it.</summary>
    readonly struct Frame(RigidBody body, Vector3 position, Quaternion rotation, Vector3 gravity)
    {
        public readonly RigidBody Body = body;
        public readonly Vector3 Position = position;
        public readonly Quaternion Rotation = rotation;
        public readonly Vector3 Up = Vector3.Transform(Vector3.UnitY, rotation);
        public readonly Vector3 Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        public readonly Vector3 Gravity = gravity;
        public readonly float Mass = body.Mass;
    }

    void AntiRollBars()
    {
        for (int i = 0; i + 1 < Wheels.Length; i += 2)
        {
            VehicleWheel l = Wheels[i], r = Wheels[i + 1];
            float f = AntiRoll * (l.Compression - r.Compression);
            if (l.Grounded) l.Load = MathF.Max(0, l.Load + f);
            if (r.Grounded) r.Load = MathF.Max(0, r.Load - f);
        }
    }

    void Drag(RigidBody b, float dt, bool wake)
    {
        var v = b.Velocity;
        float s = v.Length();
        if (s < 1e-3f || AirDrag <= 0) return;
        b.Handle!.ApplyImpulse((-v * (AirDrag * s * dt)).ToJ(), wake);
    }
}
