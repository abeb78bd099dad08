/*
 * Drives a four-wheeled test car through rest, slopes, throttle, steering, hand brake and a drop,
 * and checks how its springs and tyres answer. Car builds the chassis and wheels so that a car on
 * flat ground starts at its resting height, and Steps advances vehicle and world together in 0.02
 * s ticks. Tests that set a speed or a control first let the car settle, so that leftover spring
 * motion does not blur the result. The inputs stay as set on the vehicle until a test or the
 * callback given to Steps changes them.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Physics.Vehicles;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;

namespace IslandHunter.Tests.Platform.Physics;

public class RayCastVehicleTests
{
    const float Mass = 1400f, Sag = 0.1f, ComHeight = 0.35f, Radius = 0.45f, Travel = 0.3f;

    /// <summary>A 1.4 t car of four driven wheels, its centre of mass 0.35 m above the ground, standing at <paramref name="at"/> (ground under it).</summary>
    static RayCastVehicle Car(Vector3 at, float pitch = 0)
    {
        // The node's origin sits at ComHeight. The chassis box starts 0.15 m above it, which
        // leaves 0.5 m of clearance over the ground at rest.
        var node = new Node("Car") { LocalPosition = at + new Vector3(0, ComHeight, 0), LocalEulerAngles = new Vector3(pitch, 0, 0) };
        node.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.2f, 3.8f), Center = new Vector3(0, 0.75f, 0) });
        node.AddComponent(new RigidBody { Mass = Mass, AngularDrag = 0.3f });
        var v = node.AddComponent<RayCastVehicle>();
        // A quarter of the weight, 3433.5 N, must press a spring in by Sag, which gives 34335 N/m.
        float spring = Mass / 4 * 9.81f / Sag;
        v.Wheels = new VehicleWheel[4];
        // Wheels 0 and 1 are the steering front pair, 2 and 3 the rear pair with the hand brake,
        // and even indexes are on the -x side. The mount is 0.3 m above the node, so 0.65 m above
        // the ground; less the radius that leaves a spring 0.2 m long, which is Travel less Sag.
        // The damper is 0.4 of critical damping for a quarter of the mass.
        for (int i = 0; i < 4; i++)
            v.Wheels[i] = new VehicleWheel
            {
                Mount = new Vector3(i % 2 == 0 ? -0.95f : 0.95f, Radius + Travel - Sag - ComHeight, i < 2 ? 1.25f : -1.25f),
                Radius = Radius, Travel = Travel, Spring = spring, Damper = 0.4f * 2 * MathF.Sqrt(spring * Mass / 4),
                Steers = i < 2, Driven = true, HandBrakes = i >= 2, BrakeTorque = 1500, Inertia = 3f,
            };
        return v;
    }

    static void Steps(RayCastVehicle v, float seconds, Action<int>? each = null)
    {
        // Rounding keeps a quotient just under a whole number from losing a step.
        int n = (int)MathF.Round(seconds / 0.02f);
        for (int i = 0; i < n; i++)
        {
            // The callback runs before both steps, so inputs it sets count for this tick, while
            // the pose it reads is the one the previous tick left.
            each?.Invoke(i);
            v.Step(0.02f);
            World.Step(0.02f);
        }
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    [Fact]
    public void AtRest_OnFlatGround_KeepsStillOnItsSprings()
    {
        using var w = new TestWorld();
        FlatGround(60);
        var v = Car(Vector3.Zero);
        Steps(v, 1f);
        // The reference is taken after a second, so the first settling does not count as drift.
        var settled = v.Node.Position;

        Steps(v, 10f);

        Assert.True(Vector3.Distance(settled, v.Node.Position) < 0.003f, $"drifted from {settled} to {v.Node.Position}");
        Assert.Equal(ComHeight, v.Node.Position.Y, 2);
        Assert.All(v.Wheels, wh => Assert.InRange(wh.Compression, Sag - 0.003f, Sag + 0.003f));
        Assert.All(v.Wheels, wh => Assert.InRange(wh.Load, Mass / 4 * 9.81f * 0.98f, Mass / 4 * 9.81f * 1.02f));
        Assert.True(v.Node.Up.Y > 0.9999f);
    }

    [Theory]
    [InlineData(12f, 1.0f, true)]
    [InlineData(25f, 1.0f, true)]
    [InlineData(25f, 0.3f, false)]
    public void Parked_OnASlope_HoldsWithinItsGrip_AndSlidesBeyondIt(float degrees, float grip, bool holds)
    {
        using var w = new TestWorld();
        float rise = MathF.Tan(degrees * MathF.PI / 180f);
        Ground(80, (x, z) => z * rise);
        // The ground rises towards +z, the car's forward, and a negative pitch lifts the nose, so
        // all four wheels start on the slope.
        var v = Car(Vector3.Zero, -degrees);
        // Tyres hold while grip exceeds the tangent of the slope: tan 25° is 0.47, which lies
        // between the grips of 1.0 and 0.3 in the table.
        v.Grip = grip;
        v.HandBrake = true;
        v.Brake = 0.3f;
        Steps(v, 1.5f);
        var settled = v.Node.Position;

        Steps(v, 8f);

        float moved = Vector3.Distance(settled, v.Node.Position);
        if (holds) Assert.True(moved < 0.02f, $"crept {moved} m down a {degrees}° slope");
        else Assert.True(moved > 2f, $"held on a {degrees}° slope with grip {grip} (moved {moved} m)");
    }

    [Theory]
    [InlineData(6000f)]
    [InlineData(-6000f)]
    public void DriveForce_MovesItThatWay_WithTheWheelsRollingAtGroundSpeed(float force)
    {
        using var w = new TestWorld();
        FlatGround(200);
        var v = Car(Vector3.Zero);
        Steps(v, 0.5f);
        v.DriveForce = force;

        Steps(v, 3f);

        Assert.Equal(MathF.Sign(force), MathF.Sign(v.Node.Position.Z));
        // 6 kN on 1.4 t is 4.3 m/s², less rolling resistance and air: about 12 m/s after 3 s.
        Assert.InRange(MathF.Abs(v.ForwardSpeed), 10.5f, 13f);
        Assert.True(MathF.Abs(v.Node.Position.X) < 0.05f, $"wandered sideways to {v.Node.Position}");
        foreach (var wheel in v.Wheels)
        {
            // Precision 0 compares the two speeds rounded to whole metres per second; at 12 m/s a
            // wheel turns at about 26.7 rad/s.
            Assert.Equal(v.ForwardSpeed, wheel.AngularVelocity * wheel.Radius, 0);
            Assert.InRange(MathF.Abs(wheel.SlipRatio), 0, v.SlipPeak);
        }
    }

    [Theory]
    [InlineData(25f)]
    [InlineData(-25f)]
    public void Steering_TurnsTowardsItsSide(float steer)
    {
        using var w = new TestWorld();
        FlatGround(300);
        var v = Car(Vector3.Zero);
        Steps(v, 0.5f);
        v.Body!.Velocity = new Vector3(0, 0, 10);
        // The wheels get the spin that matches the speed, 10 / 0.45 = 22.2 rad/s; left at rest
        // they would start by dragging on the car.
        foreach (var wheel in v.Wheels) wheel.AngularVelocity = 10 / Radius;
        v.DriveForce = 2000;
        v.SteerAngle = steer;

        Steps(v, 1.5f);

        Assert.Equal(MathF.Sign(steer), MathF.Sign(v.Node.Position.X));
        Assert.Equal(MathF.Sign(steer), MathF.Sign(v.Node.Forward.X));
        // A forward z below 0.95 means a turn of more than about 18 degrees.
        Assert.True(v.Node.Forward.Z < 0.95f, $"hardly turned: facing {v.Node.Forward}");
    }

    [Fact]
    public void FullLock_AtSpeed_SlidesWithoutRollingOver()
    {
        using var w = new TestWorld();
        FlatGround(400);
        var v = Car(Vector3.Zero);
        // With a half track of 0.95 m and the mass at 0.35 m, tipping takes about 2.7 g sideways,
        // so even this grip should let go first.
        v.Grip = 1.5f;
        Steps(v, 0.5f);
        v.Body!.Velocity = new Vector3(0, 0, 30);
        foreach (var wheel in v.Wheels) wheel.AngularVelocity = 30 / Radius;
        v.SteerAngle = -35;
        float lowest = 1, skid = 0;

        // The worst lean and skid are gathered tick by tick, as a car that tipped and fell back
        // would look fine at the end.
        Steps(v, 3f, _ => { lowest = MathF.Min(lowest, v.Node.Up.Y); skid = MathF.Max(skid, v.Wheels[0].Skid); });

        Assert.True(lowest > 0.95f, $"leaned to up.y = {lowest}");
        Assert.Equal(4, v.GroundedWheels);
        Assert.True(skid > 0.3f, $"the front tyres never slid ({skid})");
    }

    [Fact]
    public void HandBrake_LocksTheRearWheels_AndSlowsTheCar()
    {
        using var w = new TestWorld();
        FlatGround(300);
        var v = Car(Vector3.Zero);
        Steps(v, 0.5f);
        v.Body!.Velocity = new Vector3(0, 0, 15);
        foreach (var wheel in v.Wheels) wheel.AngularVelocity = 15 / Radius;
        v.HandBrake = true;

        Steps(v, 1f);

        // The comparison is exact: a locked wheel has to stand still, not merely turn slowly.
        Assert.Equal(0f, v.Wheels[2].AngularVelocity);
        Assert.Equal(0f, v.Wheels[3].AngularVelocity);
        Assert.True(v.Wheels[0].AngularVelocity > 1f, "the front wheels locked too");
        Assert.InRange(v.ForwardSpeed, 5f, 13f);
        Assert.True(v.Wheels[2].Skid > 0.2f, "a locked wheel at speed does not skid");
    }

    [Fact]
    public void Dropped_TheWheelsHangAtFullTravel_ThenTheSpringsCatchIt()
    {
        using var w = new TestWorld();
        FlatGround(60);
        var v = Car(new Vector3(0, 2f, 0));
        Steps(v, 0.1f);
        // In 0.1 s the car falls about 6 cm, while its hanging wheels start 1.9 m up, so none can
        // have touched yet.
        Assert.All(v.Wheels, wh => { Assert.False(wh.Grounded); Assert.Equal(Travel, wh.Length); Assert.Equal(0f, wh.Load); });

        // A fully closed spring puts the node at 0.15 m. The limit of 0.05 m allows a little more
        // than that, but not the chassis box reaching the ground.
        float lowest = float.MaxValue;
        Steps(v, 3f, _ => lowest = MathF.Min(lowest, v.Node.Position.Y));

        Assert.Equal(4, v.GroundedWheels);
        Assert.True(lowest > 0.05f, $"the chassis sank to {lowest}");
        Assert.InRange(v.Node.Position.Y, ComHeight - 0.02f, ComHeight + 0.02f);
    }

    [Fact]
    public void SameInputs_SameRun_ToTheBit()
    {
        // Each call builds its own world and car, and the inputs depend on the tick number alone,
        // so any difference between the runs comes from the simulation. The 300 ticks give 12
        // positions, compared without tolerance.
        Vector3[] Run()
        {
            using var w = new TestWorld();
            Ground(120, (x, z) => 0.6f * MathF.Sin(x * 0.2f) + 0.4f * MathF.Cos(z * 0.15f));
            var v = Car(new Vector3(0, 1f, 0));
            var track = new List<Vector3>();
            Steps(v, 6f, i =>
            {
                v.DriveForce = i < 150 ? 7000 : 0;
                v.SteerAngle = 20 * MathF.Sin(i * 0.05f);
                v.HandBrake = i is > 200 and < 230;
                if (i % 25 == 0) track.Add(v.Node.Position);
            });
            return track.ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Wheels_DoNotStandOnTheChassisItself_WhateverItsLayer()
    {
        using var w = new TestWorld();
        FlatGround(60);
        var v = Car(Vector3.Zero);
        // A collider of the chassis' own reaching under the wheel mounts, as a low bumper would.
        var bumper = new Node("Bumper") { LocalPosition = new Vector3(0, -0.25f, 0) };
        bumper.SetParent(v.Node, false);
        // The box covers x to ±1.1 and z to ±1.5, so it lies under all four mounts, 5 to 15 cm
        // above the ground. A wheel ray that counted it would report a BoxCollider.
        bumper.AddComponent(new BoxCollider { Size = new Vector3(2.2f, 0.1f, 3f) });
        Steps(v, 2f);

        Assert.All(v.Wheels, wh => Assert.IsType<TerrainCollider>(wh.Ground));
    }
}
