/*
 * Drives a vehicle down a sloping beach into flat water and checks the stall, the return to dry
 * ground and the counted reset, then tests on its own the DryPlaces ring of remembered positions.
 * OnTheBeach builds the world and IntoTheSea brings the vehicle to its first frame in the water,
 * so the timings that follow count from there. Pedals and the reset request are static
 * DrivingInput flags, which stay set between frames until a test or the game clears them;
 * VehicleWorld clears the driving state when built and when disposed.
 */
using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Tests.Game.Gameplay.Vehicles;

public class VehicleWaterTests
{
    const float Sea = 2f;

    /// <summary>A flat beach 1 m above the sea up to z = 30, then sand falling into it to a floor 3 m down.</summary>
    static float Beach(float x, float z) => z < 30f ? Sea + 1f : MathF.Max(Sea + 1f - 0.25f * (z - 30f), Sea - 3f);

    /// <summary>
    /// The vehicle starts at z = 0 on sand at height 3. The slope meets the sea at z = 34 (3 - 0.25
    /// × 4 = 2) and reaches the floor at -1 from z = 46.
    /// </summary>
    static VehicleWorld OnTheBeach(int vehicle)
    {
        var w = new VehicleWorld(vehicle, Beach).AtTheWheel();
        w.Controller.water = new FlatWater(Sea);
        return w;
    }

    /// <summary>Full throttle down the beach until the vehicle is in the water; the speed it went in at.</summary>
    static float IntoTheSea(VehicleWorld w)
    {
        DrivingInput.isAccel = true;
        // Stops on the first wet frame, so the speed returned is the entry speed. The limit of
        // 1200 frames, 20 seconds, ends the loop if the vehicle never gets there.
        for (int frames = 0; !w.Controller.InWater && frames < 20 * 60; frames++) w.Drive(1f / 60);
        Assert.True(w.Controller.InWater, $"never in the water; at {w.Node.Position}");
        return w.Vehicle.Speed;
    }

    /// <summary>
    /// Subtracting the centre of mass from the node's height gives the vehicle's base, which must
    /// be above the sea. An up.Y over 0.95 allows a tilt of about 18 degrees.
    /// </summary>
    static bool OnDryGround(VehicleController c) => c.Node.Position.Y - c.model.CentreOfMass > Sea && c.vehicle.GroundedWheels == 4 && c.Node.Up.Y > 0.95f;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void DrivenIntoTheSea_ItStallsAndSlows_AndIsBackOnDryGroundWithinThreeSeconds(int vehicle)
    {
        using var w = OnTheBeach(vehicle);
        float entry = IntoTheSea(w);

        w.Drive(0.5f);
        Assert.True(w.Controller.InWater);
        Assert.Equal(0f, w.Vehicle.DriveForce);
        // Going in at 10 m/s, it must be below 4.5 m/s by now.
        Assert.True(w.Vehicle.Speed < entry * 0.4f + 0.5f, $"{w.Vehicle.Speed} m/s after 0.5 s in the water, {entry} m/s going in");

        DrivingInput.isAccel = false;
        // Starts at 0.5 because that half second in the water has already been driven. The 5
        // second limit lets a vehicle that never returns fail the range check instead of looping
        // on.
        float back = 0.5f;
        while (w.Controller.InWater && back < 5f)
        {
            w.Drive(1f / 60);
            back += 1f / 60;
        }
        // Gives the vehicle time to settle on its wheels before the ground check.
        w.Drive(0.5f);
        Assert.InRange(back, 1.5f, 3f);
        Assert.True(OnDryGround(w.Controller), $"at {w.Node.Position}, {w.Vehicle.GroundedWheels} wheels down, up {w.Node.Up}");
        Assert.True(w.Node.Position.Z < 30f && w.Node.Forward.Z < 0, $"at {w.Node.Position} facing {w.Node.Forward}: not back on the beach facing inland");
        Assert.Equal(1, w.Controller.Resets);
    }

    [Fact]
    public void AResetAskedForInTheWater_GoesBackToDryGroundAtOnce()
    {
        using var w = OnTheBeach(0);
        IntoTheSea(w);
        w.Drive(0.3f);

        DrivingInput.isAccel = false;
        DrivingInput.isReset = true;
        // Only 0.4 seconds have passed in the water, well short of the 1.5 seconds the unasked
        // return takes at least, so the request must have caused this one.
        w.Drive(0.1f);

        Assert.False(w.Controller.InWater);
        // The request is used up once served; left set, it could trigger further resets.
        Assert.False(DrivingInput.isReset);
        Assert.Equal(1, w.Controller.Resets);
        Assert.True(w.Node.Position.Z < 30f, $"at {w.Node.Position}");
    }

    [Fact]
    public void FordingWaterNoDeeperThanTheWheels_DrivesOn()
    {
        // The ground is level at 1.7, so the water is 0.3 m deep wherever the vehicle goes.
        using var w = new VehicleWorld(0, (_, _) => Sea - 0.3f).AtTheWheel();
        w.Controller.water = new FlatWater(Sea);
        DrivingInput.isAccel = true;
        w.Drive(3f);

        Assert.False(w.Controller.InWater);
        Assert.True(w.Vehicle.ForwardSpeed > 8f, $"only {w.Vehicle.ForwardSpeed} m/s through the shallows");
    }

    [Theory]
    // The newest place far enough back from where the vehicle went in wins; nearer ones are passed over.
    [InlineData(new[] { 0f, 10f, 20f, 27f }, 30f, 20f)]
    // None is far enough: the oldest known.
    [InlineData(new[] { 26f, 27f, 28f }, 30f, 26f)]
    // More places than the ring holds: the oldest are forgotten.
    [InlineData(new[] { 0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f }, 30f, 11f)]
    [InlineData(new[] { 0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 29f, 29.5f }, 30f, 9f)]
    public void DryPlaces_PickTheNewestClearOfTheWater(float[] noted, float wetZ, float expectedZ)
    {
        var places = new DryPlaces(capacity: 8);
        // The yaw is given the same number as z, so the checks below also prove that position and
        // yaw come from the same entry.
        foreach (var z in noted) places.Add(new Vector3(0, 3, z), z);

        // With a clearance of 6 from z = 30, 27 is too near and 20 is taken. In the last row the
        // ring of 8 still holds 4 to 9, 29 and 29.5, and 9 is the newest far enough away.
        Assert.True(places.Pick(new Vector3(0, 1, wetZ), 6f, out var at, out float yaw));
        Assert.Equal(expectedZ, at.Z);
        Assert.Equal(expectedZ, yaw);
        // With nothing noted there is no place to offer, and Pick reports that by returning false.
        Assert.False(new DryPlaces().Pick(Vector3.Zero, 6f, out _, out _));
    }
}
