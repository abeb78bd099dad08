/*
 * Checks how VehicleController turns pedals, steering, upgrades, wear, nitro and resets into
 * motion on the simulated ground. A test builds a VehicleWorld, usually with a driver at the
 * wheel, sets the static DrivingInput flags, and lets Drive advance the physics for a number of
 * seconds. Results are then read from the vehicle's speed, pose and wheels or from the
 * controller's Tuning and counters. The limits are ranges and margins rather than exact values,
 * because the figures come out of a physics run.
 */
using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;

namespace IslandHunter.Tests.Game.Gameplay.Vehicles;

public class VehicleControllerTests
{
    /// <summary>
    /// Builds a new world per call, so runs with different upgrades or wear start alike and their
    /// speeds can be compared. The speed is read before the world is disposed.
    /// </summary>
    static float SpeedAfterFullThrottle(int vehicle, float seconds, int speedLevel = 0, float condition = 1f)
    {
        using var w = new VehicleWorld(vehicle, speedLevel: speedLevel, condition: condition).AtTheWheel();
        DrivingInput.isAccel = true;
        w.Drive(seconds);
        return w.Vehicle.ForwardSpeed;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FullThrottle_ForFiveSeconds_IsFasterWithEachSpeedUpgrade(int vehicle)
    {
        float[] speeds = { SpeedAfterFullThrottle(vehicle, 5, 0), SpeedAfterFullThrottle(vehicle, 5, 2), SpeedAfterFullThrottle(vehicle, 5, 5) };

        Assert.True(speeds[0] > 10f, $"only {speeds[0]} m/s after 5 s");
        Assert.True(speeds[1] > speeds[0] + 0.4f && speeds[2] > speeds[1] + 0.4f, string.Join(" < ", speeds));
    }

    /// <summary>What an upgrade of <paramref name="stat"/> should change on the road: the speed after 2 s, or how far the vehicle turns in 2 s of full lock.</summary>
    static float OnTheRoad(string stat, int level)
    {
        using var w = new VehicleWorld(1).AtTheWheel();
        var upgrade = stat == "Acc" ? w.Car.Acc : w.Car.Handle;
        upgrade.CurrentUpgradeLevel = level;
        // The level was raised after the world was built, so the controller has to work out its
        // tuning again before the drive.
        w.Controller.Retune();
        DrivingInput.isAccel = true;
        if (stat == "Acc")
        {
            w.Drive(2);
            return w.Vehicle.ForwardSpeed;
        }
        w.Drive(3);
        DrivingInput.steer = -1;
        w.Drive(2);
        var f = w.Node.Forward;
        // Heading away from +z in radians, the direction the vehicle set off in; a left turn makes
        // X negative, hence the outer Abs. The angle folds back at half a circle, so it only ranks
        // turns smaller than that.
        return MathF.Abs(MathF.Atan2(f.X, f.Z));
    }

    [Theory]
    [InlineData("Acc")]
    [InlineData("Handle")]
    public void AnUpgrade_IsFeltOnTheRoad(string stat)
    {
        float before = OnTheRoad(stat, 0), after = OnTheRoad(stat, 5);

        Assert.True(after > before * 1.1f, $"{stat} at level 5 gives {after}, at level 0 {before}");
    }

    [Fact]
    public void FullThrottle_LevelsOffBelowTheTopSpeed()
    {
        // Starts far back to leave a long straight run for 25 s at full throttle.
        using var w = new VehicleWorld(startZ: -430).AtTheWheel();
        DrivingInput.isAccel = true;
        w.Drive(25);

        Assert.InRange(w.Vehicle.ForwardSpeed, w.Controller.Tuning.TopSpeed * 0.85f, w.Controller.Tuning.TopSpeed);
    }

    [Fact]
    public void AWornVehicle_IsSlower()
    {
        float fresh = SpeedAfterFullThrottle(0, 5);
        float worn = SpeedAfterFullThrottle(0, 5, condition: 0.2f);

        Assert.True(worn < fresh * 0.85f, $"worn {worn} m/s, fresh {fresh} m/s");
    }

    [Fact]
    public void Nitro_PushesHarder_UntilTheTankIsEmpty_ThenRefillsSlowly()
    {
        float plain = SpeedAfterFullThrottle(0, 3);
        using var w = new VehicleWorld().AtTheWheel();
        float tank = w.Controller.NitroLeft;
        DrivingInput.isAccel = DrivingInput.isNitro = true;
        w.Drive(3);
        Assert.True(w.Vehicle.ForwardSpeed > plain + 1.5f, $"with nitro {w.Vehicle.ForwardSpeed} m/s, without {plain}");
        Assert.Equal(w.Controller.Tuning.NitroSeconds, tank);
        Assert.InRange(w.Controller.NitroLeft, tank - 3.05f, tank - 2.95f);
        // About tank - 3 s of nitro are left, so this drive outlasts it by half a second. With a
        // tank of 5 s, say, 2 s remain and 2.5 s are driven. The nitro flag stays set, which shows
        // that the empty tank alone turns NitroOn off.
        w.Drive(tank - 2.5f);
        Assert.Equal(0f, w.Controller.NitroLeft);
        Assert.False(w.Controller.NitroOn);

        DrivingInput.isNitro = false;
        w.Drive(5);
        // Five seconds give back about half a second of nitro, roughly a tenth of the rate at
        // which it is spent.
        Assert.InRange(w.Controller.NitroLeft, 0.4f, 0.6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HardLeft_AtSpeed_DoesNotRollItOver(int vehicle)
    {
        using var w = new VehicleWorld(vehicle, speedLevel: 5, handleLevel: 5).AtTheWheel();
        DrivingInput.isAccel = DrivingInput.isNitro = true;
        w.Drive(5);
        float entry = w.Vehicle.ForwardSpeed;
        DrivingInput.steer = -1;
        float lowest = 1;

        // Up.Y is the cosine of the lean from vertical, so keeping the minimum catches a tip that
        // rights itself later; 0.9 allows about 26°.
        w.Drive(4, () => lowest = MathF.Min(lowest, w.Node.Up.Y));

        Assert.True(entry > 15f, $"entered the turn at {entry} m/s");
        Assert.True(lowest > 0.9f, $"leaned to up.y = {lowest}");
        // Left of a vehicle heading +z is -X. Without this check, one that ignored the steering
        // would pass as not having rolled.
        Assert.True(w.Node.Position.X < -10f, $"did not turn left: at {w.Node.Position}");
    }

    [Fact]
    public void AcrossASteepHillside_AtSpeed_StaysOnItsWheels()
    {
        // 20° of side slope: the ground rises to the left of a vehicle heading +z.
        using var w = new VehicleWorld(2, (x, z) => -0.36f * x, speedLevel: 5).AtTheWheel();
        DrivingInput.isAccel = true;
        float lowest = 1;

        // Measured against the slope's normal, because a vehicle lying flat on this hillside
        // already has an Up.Y of only about 0.94.
        w.Drive(6, () => lowest = MathF.Min(lowest, Vector3.Dot(w.Node.Up, Vector3.Normalize(new Vector3(0.36f, 1, 0)))));

        Assert.True(lowest > 0.9f, $"leaned off the slope's normal to {lowest}");
        Assert.True(w.Node.Position.Z > 40f, $"got to {w.Node.Position}");
    }

    [Fact]
    public void Reset_PutsItBackOnItsWheels_WhereItWas_AndIsUsedOnce()
    {
        using var w = new VehicleWorld().AtTheWheel();
        // Upside down with a yaw of 40°, and dropped from a small height; the reset has to keep
        // that yaw and the place while undoing the roll.
        w.Vehicle.PlaceAt(new Vector3(30, 1.5f, 20), Rotations.Euler(0, 40, 180));
        w.Drive(2);
        Assert.True(w.Node.Up.Y < -0.5f, "the vehicle did not land on its roof");

        DrivingInput.isReset = true;
        w.Drive(2);

        Assert.False(DrivingInput.isReset);
        Assert.Equal(1, w.Controller.Resets);
        Assert.True(w.Node.Up.Y > 0.999f);
        Assert.Equal(40f, Rotations.ToEuler(w.Node.Rotation).Y, 0);
        Assert.True(Vector2.Distance(new Vector2(w.Node.Position.X, w.Node.Position.Z), new Vector2(30, 20)) < 1f, $"moved to {w.Node.Position}");
        // With the wheels on the ground the node's height equals the model's CentreOfMass, here
        // within 3 cm.
        Assert.InRange(w.Node.Position.Y, w.Controller.model.CentreOfMass - 0.03f, w.Controller.model.CentreOfMass + 0.03f);
        Assert.Equal(4, w.Vehicle.GroundedWheels);
    }

    [Fact]
    public void Requests_WhileNobodyDrives_AreLeftAlone_AndDroppedWhenSomeoneGetsIn()
    {
        using var w = new VehicleWorld();
        DrivingInput.isReset = true;
        DrivingInput.isAccel = true;
        w.Drive(1);
        Assert.True(DrivingInput.isReset);
        Assert.True(w.Vehicle.Speed < 0.1f, "it drove off with nobody at the wheel");

        // Getting in must clear a reset left over from before, or the vehicle would be reset as
        // soon as someone took the wheel. Resets staying at 0 shows the request was dropped, not
        // carried out.
        w.Controller.StartDriving();

        Assert.False(DrivingInput.isReset);
        Assert.Equal(0, w.Controller.Resets);
    }

    [Theory]
    [InlineData(18f, true)]
    [InlineData(4f, false)]
    public void HittingAWall_WearsTheCondition_OnlyWhenHard(float speed, bool worn)
    {
        using var w = new VehicleWorld().AtTheWheel();
        Box("Wall", new Vector3(0, 1.5f, 12), new Vector3(10, 3, 1));
        w.Node.GetComponent<IslandHunter.Platform.Physics.RigidBody>()!.Velocity = new Vector3(0, 0, speed);
        // The wheels get the spin that matches the speed (v / r: 18 m/s on a 0.4 m wheel is 45
        // rad/s). Standing wheels would drag and slow the vehicle before it reached the wall.
        foreach (var wheel in w.Vehicle.Wheels) wheel.AngularVelocity = speed / wheel.Radius;
        // Read before the crash, since the wear is expected to lower it.
        float top = w.Controller.Tuning.TopSpeed;

        w.Drive(3);

        Assert.True(w.Node.Position.Z < 11f, "drove through the wall");
        if (worn)
        {
            Assert.InRange(w.Car.Maintain.Level, 0.5f, 0.95f);
            Assert.True(w.Controller.Tuning.TopSpeed < top, "the wear did not slow it");
            // A separate Maintenance loaded under the car's key shows that the wear was stored and
            // not just changed in memory.
            var stored = new IslandHunter.Game.Menus.Car.Maintenance();
            stored.Load(w.Car.Key + "Maintain");
            Assert.Equal(w.Car.Maintain.Level, stored.Level);
        }
        else Assert.Equal(1f, w.Car.Maintain.Level);
    }

    [Fact]
    public void Reverse_BrakesFirst_ThenBacksUp()
    {
        using var w = new VehicleWorld().AtTheWheel();
        DrivingInput.isAccel = true;
        w.Drive(3);
        DrivingInput.isAccel = false;
        DrivingInput.isReverse = true;
        float lowestSpin = float.MaxValue;

        w.Drive(1, () => lowestSpin = MathF.Min(lowestSpin, w.Vehicle.Wheels[0].AngularVelocity));
        // After a second the vehicle still rolls forwards with the brake fully on: the reverse
        // pedal acts as a brake while there is forward speed.
        Assert.True(w.Vehicle.ForwardSpeed > 0 && w.Vehicle.Brake == 1f, "it did not brake first");

        w.Drive(5);
        // Backwards is negative, so the lower bound is the reverse speed limit and -3 asks for a
        // real run backwards.
        Assert.InRange(w.Vehicle.ForwardSpeed, -w.Controller.data.ReverseSpeed, -3f);
    }
}
