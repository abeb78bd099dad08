using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Tests.Game.Gameplay.Vehicles;

/// <summary>How the garage's vehicles hold the road: obstacles, roll, steering, the hand brake, being stuck and the chase camera.</summary>
public class VehicleHandlingTests
{
    /// <summary>
    /// A kerb across the way, <paramref name="share"/> of the wheel's radius high, met at full throttle forwards
    /// (<paramref name="way"/> 1) or in reverse (-1) from 12 m off.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, 1, true)]
    [InlineData(0, 0.45f, 1, true)]
    [InlineData(0, 0.7f, 1, false)]
    [InlineData(0, 1.3f, 1, false)]
    [InlineData(0, 0.45f, -1, true)]
    [InlineData(0, 0.7f, -1, false)]
    [InlineData(2, 0.45f, 1, true)]
    [InlineData(2, 0.8f, 1, false)]
    [InlineData(3, 0.4f, -1, true)]
    [InlineData(3, 2.5f, -1, false)]
    public void AKerb_IsRolledOver_BelowHalfTheWheel_AndStopsTheVehicleAsAWall_AboveIt(int vehicle, float share, int way, bool over)
    {
        using var w = new VehicleWorld(vehicle).AtTheWheel();
        float radius = w.Vehicle.Wheels[0].Radius, height = share * radius;
        Box("Kerb", new Vector3(0, height / 2, way * 12f), new Vector3(8, height, 1.5f));
        SetPedal(way, true);
        float slowest = float.MaxValue, lowest = 1;

        w.Drive(6, () =>
        {
            if (MathF.Abs(w.Node.Position.Z) > 8f) slowest = MathF.Min(slowest, w.Vehicle.Speed);
            lowest = MathF.Min(lowest, w.Node.Up.Y);
        });

        float z = w.Node.Position.Z * way;
        Assert.True(lowest > 0.95f, $"it tipped to up.y = {lowest}");
        if (over)
        {
            Assert.True(z > 20f, $"stopped at z = {w.Node.Position.Z} by a kerb {height:F2} m high");
            Assert.True(slowest > 3f, $"the kerb slowed it to {slowest} m/s");
            return;
        }
        Assert.True(z < 11f, $"got to z = {w.Node.Position.Z} past a kerb {height:F2} m high");
        Assert.True(w.Vehicle.Speed < 0.5f, $"still going {w.Vehicle.Speed} m/s against it");

        // The other pedal always backs off it.
        SetPedal(way, false);
        SetPedal(-way, true);
        w.Drive(4);
        Assert.True(z - w.Node.Position.Z * way > 3f, $"backed off only to z = {w.Node.Position.Z}");
    }

    /// <summary>
    /// A kerb <paramref name="share"/> of the wheel's radius high where the ground bends from a slope of
    /// <paramref name="degrees"/> (down onto the flat at its foot, or from the flat up a rise, the kerb a little
    /// after the bend), met at full throttle: the wheels that still stand on the slope's plane ride over it as on the flat.
    /// </summary>
    [Theory]
    [InlineData(-18f, 0.45f)]
    [InlineData(18f, 0.45f)]
    public void AKerb_WhereTheGroundBends_IsRolledOverAsOnTheFlat(float degrees, float share)
    {
        float k = MathF.Tan(degrees * Rotations.Deg2Rad);
        // Flat to z = 8, then the slope for 10 m, then flat again.
        using var w = new VehicleWorld(0, (_, z) => k * Math.Clamp(z - 8f, 0f, 10f)).AtTheWheel();
        float radius = w.Vehicle.Wheels[0].Radius, height = share * radius;
        float bend = degrees < 0 ? 18f : 8f, at = bend + 0.5f;
        // Its face towards the vehicle stands the kerb's height over the ground; the rest sinks into a rise.
        Box("Kerb", new Vector3(0, k * Math.Clamp(at - 8.3f, 0f, 10f) + height / 2, at), new Vector3(8, height, 0.6f));
        SetPedal(1, true);
        float slowest = float.MaxValue;

        w.Drive(5, () => { if (w.Node.Position.Z > at - 4f && w.Node.Position.Z < at + 4f) slowest = MathF.Min(slowest, w.Vehicle.Speed); });

        SetPedal(1, false);
        Assert.True(w.Node.Position.Z > at + 10f, $"stopped at z = {w.Node.Position.Z} by a kerb {height:F2} m high at z = {at}");
        Assert.True(slowest > 3f, $"the kerb slowed it to {slowest} m/s");
    }

    static void SetPedal(int way, bool down)
    {
        if (way > 0) DrivingInput.isAccel = down;
        else DrivingInput.isReverse = down;
    }

    /// <summary>Drives flat out with nitro for <paramref name="seconds"/>, then holds full lock to the right until it has turned a full circle (at most <paramref name="most"/> s); the lowest that its up leaned towards the ground's normal.</summary>
    static (float Entry, float Lowest, float Turned) FullLockCircle(VehicleWorld w, Vector3 normal, float seconds, float most = 40)
    {
        DrivingInput.isAccel = DrivingInput.isNitro = true;
        w.Drive(seconds);
        float entry = w.Vehicle.ForwardSpeed, lowest = 1, turned = 0;
        DrivingInput.steer = 1;
        var before = w.Node.Forward;
        for (int i = 0; i < 60 * most && turned < 360f; i++)
        {
            w.Drive(1f / 60f);
            var now = w.Node.Forward;
            turned += MathF.Abs(MathF.Atan2(Vector3.Cross(before, now).Y, Vector3.Dot(before, now))) * Rotations.Rad2Deg;
            before = now;
            lowest = MathF.Min(lowest, Vector3.Dot(w.Node.Up, normal));
        }
        return (entry, lowest, turned);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FullLock_AtTopSpeed_OnTheFlat_DrivesAFullCircle_OnItsWheels(int vehicle)
    {
        using var w = new VehicleWorld(vehicle, speedLevel: 5, handleLevel: 5, startZ: -480).AtTheWheel();

        var (entry, lowest, turned) = FullLockCircle(w, Vector3.UnitY, 20);

        Assert.True(entry > w.Controller.Tuning.TopSpeed * 0.8f, $"entered the turn at {entry} m/s of {w.Controller.Tuning.TopSpeed}");
        Assert.True(turned >= 360f, $"turned only {turned}°");
        Assert.True(lowest > MathF.Cos(6f * Rotations.Deg2Rad), $"rolled {MathF.Acos(lowest) * Rotations.Rad2Deg}°");
    }

    /// <summary>
    /// The steepest ground that any level path of the game's scenes runs over and a vehicle can stand on: where
    /// even sliding tyres of the least grip hold it (steeper stretches climb ridges that only feet take).
    /// </summary>
    static float SteepestPathSlope()
    {
        float standing = MathF.Atan(DrivingFile.Current.Grip.Low * new IslandHunter.Platform.Physics.Vehicles.RayCastVehicle().SlideGrip) * Rotations.Rad2Deg, steepest = 0;
        foreach (var scene in LevelsFile.Load().Scenes)
        {
            var field = Archipelago.Generate(scene.Archipelago).Field;
            foreach (var path in scene.Archipelago.Paths)
                for (int i = 0; i + 3 < path.Points.Length; i += 2)
                    for (float t = 0; t <= 1f; t += 0.02f)
                    {
                        float x = path.Points[i] + (path.Points[i + 2] - path.Points[i]) * t, z = path.Points[i + 1] + (path.Points[i + 3] - path.Points[i + 1]) * t;
                        if (field.HeightAt(x, z) < Archipelago.WaterLevel) continue;
                        float dx = (field.HeightAt(x + 1, z) - field.HeightAt(x - 1, z)) / 2, dz = (field.HeightAt(x, z + 1) - field.HeightAt(x, z - 1)) / 2;
                        float slope = MathF.Atan(MathF.Sqrt(dx * dx + dz * dz)) * Rotations.Rad2Deg;
                        if (slope <= standing) steepest = MathF.Max(steepest, slope);
                    }
        }
        return steepest;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void FullLock_AtSpeed_AcrossTheSteepestPathSlope_StaysOnItsWheels(int vehicle)
    {
        float slope = SteepestPathSlope(), k = MathF.Tan(slope * Rotations.Deg2Rad);
        Assert.InRange(slope, 20f, 35f);
        // The hillside rises to the left of a vehicle heading +z; it starts lying on it.
        using var w = new VehicleWorld(vehicle, (x, _) => -k * x, speedLevel: 5, handleLevel: 5, startZ: -300, wide: true).AtTheWheel();
        var normal = Vector3.Normalize(new Vector3(k, 1, 0));
        w.Vehicle.PlaceAt(new Vector3(0, w.Controller.model.CentreOfMass / normal.Y + 0.02f, -300), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan(k)));
        w.Drive(1);

        // Down the slope and round: up it, full lock gives only what the tyres hold beside the slope's own pull.
        var (entry, lowest, turned) = FullLockCircle(w, normal, 6, most: 10);

        Assert.True(entry > 15f, $"entered the turn at {entry} m/s");
        Assert.True(turned > 120f, $"turned only {turned}°");
        Assert.True(lowest > MathF.Cos(10f * Rotations.Deg2Rad), $"on a {slope:F1}° slope it leaned {MathF.Acos(lowest) * Rotations.Rad2Deg}° off the ground's normal");
    }

    [Fact]
    public void HeldSteeringKey_ReachesFullLockInAQuarterSecond_ALockThatShrinksWithSpeed_AndLetGoIsStraight()
    {
        float[] speeds = { 1.5f, 8f, 20f };
        var locks = new float[speeds.Length];
        for (int s = 0; s < speeds.Length; s++)
        {
            using var w = new VehicleWorld(startZ: -300).AtTheWheel();
            new Node("drivingControls").AddComponent<DrivingKeys>();
            w.Node.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, speeds[s]);
            foreach (var wheel in w.Vehicle.Wheels) wheel.AngularVelocity = speeds[s] / wheel.Radius;
            w.Drive(0.1f);
            float full = -1;
            PlatformInput.State.SetKey("D", true);
            for (int frame = 1; frame <= 30 && full < 0; frame++)
            {
                w.Drive(1f / 60f);
                if (w.Vehicle.SteerAngle >= 0.98f * w.Controller.LockAt(w.Vehicle.ForwardSpeed)) full = frame / 60f;
            }
            locks[s] = w.Vehicle.SteerAngle;
            Assert.InRange(full, 0.2f, 0.32f);

            PlatformInput.State.SetKey("D", false);
            w.Drive(3f / 60f);
            Assert.True(w.Vehicle.SteerAngle == 0f, $"at {speeds[s]} m/s: {w.Vehicle.SteerAngle}°, input {DrivingInput.steer}, speed {w.Vehicle.ForwardSpeed}, driving {w.Controller.driving}");
        }

        using (var w = new VehicleWorld().AtTheWheel()) Assert.Equal(w.Controller.Tuning.SteerAngle, locks[0], 1);
        Assert.True(locks[0] > locks[1] && locks[1] > locks[2] * 2f, $"locks of {string.Join(", ", locks)}° at {string.Join(", ", speeds)} m/s");
    }

    /// <summary>At 15 m/s the hand brake goes on (and the steering to <paramref name="steer"/>) until the vehicle stops: how far it went, how far off its line and how much it turned (degrees).</summary>
    static (float Distance, float Off, float Turned, bool RearLocked) HandBrakeFrom15(int vehicle, float steer)
    {
        using var w = new VehicleWorld(vehicle, startZ: -400).AtTheWheel();
        DrivingInput.isAccel = true;
        while (w.Vehicle.ForwardSpeed < 15f) w.Drive(1f / 60f);
        DrivingInput.isAccel = false;
        DrivingInput.handBrake = true;
        DrivingInput.steer = steer;
        var from = w.Node.Position;
        var heading = w.Node.Forward;
        w.Drive(0.3f);
        bool locked = w.Vehicle.Wheels[2].AngularVelocity == 0 && w.Vehicle.Wheels[3].AngularVelocity == 0;
        for (int i = 0; i < 600 && w.Vehicle.Speed > 0.2f; i++) w.Drive(1f / 60f);
        var moved = w.Node.Position - from;
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(heading, w.Node.Forward), -1f, 1f)) * Rotations.Rad2Deg;
        return (new Vector2(moved.X, moved.Z).Length(), MathF.Abs(moved.X), turned, locked);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HandBrake_From15MetresASecond_LocksTheRear_AndStopsHardInAStraightLine(int vehicle)
    {
        var (distance, off, turned, locked) = HandBrakeFrom15(vehicle, 0);

        Assert.True(locked, "the rear wheels still turn");
        Assert.InRange(distance, 8f, 16f);
        Assert.True(off < 0.3f && turned < 4f, $"slid {off} m off its line, turned {turned}°");
    }

    [Fact]
    public void HandBrake_Steered_SlidesTheTailRound()
    {
        var straight = HandBrakeFrom15(0, 0);
        var steered = HandBrakeFrom15(0, 1);

        Assert.True(steered.Turned > straight.Turned + 20f, $"steered it turned {steered.Turned}°, straight {straight.Turned}°");
    }

    [Fact]
    public void PushedAgainstAWall_For3Seconds_TheHudOffersTheReset_AndTheResetClearsIt()
    {
        using var w = new VehicleWorld().AtTheWheel();
        Box("Wall", new Vector3(0, 1.5f, 5), new Vector3(10, 3, 1));
        DrivingInput.isAccel = true;
        w.Drive(2.5f);
        Assert.InRange(w.Controller.StuckSeconds, 0.5f, 2.5f);
        w.Drive(2.5f);
        Assert.True(w.Controller.StuckSeconds >= VehicleHud.StuckHintSeconds, $"stuck for {w.Controller.StuckSeconds} s");
        Assert.Equal(w.Controller.StuckSeconds, (float)VehicleDump.Fields()["stuckSeconds"]!);
        Assert.Equal(w.Controller.Upright, (float)VehicleDump.Fields()["upright"]!);

        DrivingInput.isReset = true;
        w.Drive(0.1f);
        Assert.True(w.Controller.StuckSeconds < 0.15f, $"still stuck for {w.Controller.StuckSeconds} s after the reset");

        DrivingInput.isAccel = false;
        DrivingInput.isReverse = true;
        w.Drive(4f);
        Assert.Equal(0f, w.Controller.StuckSeconds);
    }

    [Fact]
    public void ChaseCamera_BehindATrunk_StandsOnTheVehiclesSide_ThenEasesBackOut()
    {
        using var w = new VehicleWorld().AtTheWheel();
        var camera = w.Door.camera;
        camera.Active = true;
        var chase = camera.GetComponent<VehicleCamera>()!;
        w.Drive(0.5f);
        float free = Vector3.Distance(camera.Position, w.Node.Position);
        var trunk = new Node("Palm") { LocalPosition = new Vector3(0, 0, -4f) };
        trunk.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 5f, Center = new Vector3(0, 2.5f, 0) });

        w.Drive(1f / 60f);
        var focus = w.Node.Position + new Vector3(0, 1.2f, 0);
        Assert.True(camera.Position.Z > -4f + 0.3f + chase.clearance * 0.9f, $"the camera at {camera.Position} is in or behind the trunk");
        Assert.False(Physics.RayCast(focus, camera.Position - focus, Vector3.Distance(focus, camera.Position)), "the trunk stands between the camera and the vehicle");

        Node.Destroy(trunk);
        w.Drive(1f / 60f);
        float eased = Vector3.Distance(camera.Position, w.Node.Position);
        w.Drive(2f);
        Assert.True(eased < free * 0.8f, $"jumped straight back out to {eased} m");
        Assert.Equal(free, Vector3.Distance(camera.Position, w.Node.Position), 1);
    }
}
