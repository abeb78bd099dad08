using System.Numerics;

namespace IslandHunter.Platform.Physics.Vehicles;

/// <summary>
/// One wheel of a <see cref="RayCastVehicle"/>: how it is hung (set before the vehicle starts, or at any time)
/// and what it does now (written by the vehicle every physics step). The suspension runs from
/// <see cref="Mount"/> straight down the chassis' up axis: 0 m of <see cref="Travel"/> is fully compressed,
/// <see cref="Travel"/> fully extended. Units are metres, newtons, kilograms and radians.
/// </summary>
public sealed class VehicleWheel
{
    /// <summary>The top of the suspension in the chassis' frame (the wheel centre at full compression).</summary>
    public Vector3 Mount;
    public float Radius = 0.4f;

    /// <summary>How far the wheel centre can drop below <see cref="Mount"/>.</summary>
    public float Travel = 0.3f;

    /// <summary>Spring rate in N/m of compression; the spring only pushes.</summary>
    public float Spring = 30000f;

    /// <summary>Damper rate in N per m/s of compression speed.</summary>
    public float Damper = 2500f;

    /// <summary>Turns with <see cref="RayCastVehicle.SteerAngle"/>.</summary>
    public bool Steers;

    /// <summary>Takes a share of <see cref="RayCastVehicle.DriveForce"/>.</summary>
    public bool Driven;

    /// <summary>Locked by <see cref="RayCastVehicle.HandBrake"/>.</summary>
    public bool HandBrakes;

    /// <summary>The brake's torque in N·m at full <see cref="RayCastVehicle.Brake"/>.</summary>
    public float BrakeTorque = 1500f;

    /// <summary>The spin inertia of wheel, hub and axle in kg·m².</summary>
    public float Inertia = 1.2f;

    // What the wheel does now.

    /// <summary>The ray found ground within reach this step.</summary>
    public bool Grounded { get; internal set; }

    /// <summary>How far the wheel centre hangs below <see cref="Mount"/> (<see cref="Travel"/> in the air).</summary>
    public float Length { get; internal set; }

    /// <summary>Compression in metres: <see cref="Travel"/> minus <see cref="Length"/>.</summary>
    public float Compression => Travel - Length;

    /// <summary>The load on the tyre in newtons (0 in the air).</summary>
    public float Load { get; internal set; }

    public Vector3 ContactPoint { get; internal set; }
    public Vector3 ContactNormal { get; internal set; } = Vector3.UnitY;

    /// <summary>The collider under the wheel, or null in the air.</summary>
    public Collider? Ground { get; internal set; }

    /// <summary>Against something too high to roll up this step (a rock, a deck's edge): it stops the wheel as a wall.</summary>
    public bool Blocked { get; internal set; }

    /// <summary>Spin in rad/s, positive rolling forward.</summary>
    public float AngularVelocity { get; internal set; }

    /// <summary>The wheel's turn about its axle in radians, kept within one turn.</summary>
    public float SpinAngle { get; internal set; }

    /// <summary>The steering angle in degrees this step (0 for a wheel that does not steer).</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>Longitudinal slip: (rim speed − ground speed) / ground speed, with a floor on the speed.</summary>
    public float SlipRatio { get; internal set; }

    /// <summary>Slip angle in radians, positive when the tyre slides to its right.</summary>
    public float SlipAngle { get; internal set; }

    /// <summary>How hard the tyre slides beyond its grip, 0 (rolling) to 1 (sliding flat out): the skid's loudness.</summary>
    public float Skid { get; internal set; }

    /// <summary>Ground speed of the contact in m/s (for skid marks and sounds).</summary>
    public float SlideSpeed { get; internal set; }

    internal float LastCompression;
    internal bool WasGrounded;
    internal Vector3 Forward;
    internal Vector3 Side;
    internal Vector3 PointVelocity;
    internal RigidBody? GroundBody;
    internal Vector3 Anchor;
    internal Vector3 WallNormal;
    internal bool Anchored;
}
