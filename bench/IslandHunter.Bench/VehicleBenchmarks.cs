using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Labs.DrivingLab;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Physics.Vehicles;

namespace IslandHunter.Bench;

/// <summary>
/// The vehicle's physics budget on the driving lab's island (its terrain, ramp, danger box and jetty): one
/// physics step of the vehicle alone (its four wheels' casts, springs and tyres), a whole 0.02 s frame
/// with it driven flat out in circles (the controller, the physics world, the camera, wheels and sounds), and
/// the chase camera's sweep from the vehicle out to its place past the jetty's posts and deck.
/// </summary>
[MemoryDiagnoser]
public class VehicleBenchmarks
{
    Engine engine = null!;
    PhysicsWorld world = null!;
    VehicleController controller = null!;
    RayCastVehicle vehicle = null!;
    VehicleCamera chase = null!;
    int steps;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        world = PhysicsWorld.For(engine);
        var field = LabIsland.Heights();
        new Node("Terrain").AddComponent(new TerrainCollider { Field = field });
        LabIsland.Ramp(LabIsland.RampAt);
        LabIsland.Danger(LabIsland.DangerAt);
        LabIsland.Jetty(LabIsland.JettyAt);
        controller = DrivingVehicleBuilder.Build(DrivingVehicleBuilder.StoredCar(0), LabIsland.Start, 90f);
        vehicle = controller.vehicle;
        chase = controller.GetComponent<VehicleDoor>()!.camera.GetComponent<VehicleCamera>()!;
        controller.StartDriving();
        DrivingInput.isAccel = true;
        DrivingInput.steer = 1f;
        for (int i = 0; i < 200; i++) FrameDrivingInCircles();
        if (vehicle.GroundedWheels != 4 || vehicle.Speed < 5f) throw new InvalidOperationException($"the vehicle is not driving: {vehicle.GroundedWheels} wheels down at {vehicle.Speed} m/s");
    }

    /// <summary>A run that left the vehicle stuck, on its roof or off the island measured something else: it is refused.</summary>
    [GlobalCleanup]
    public void Check()
    {
        var p = vehicle.Node.Position;
        bool onIsland = MathF.Abs(p.X) < 150 && MathF.Abs(p.Z) < 150 && p.Y > 0;
        if (!onIsland || vehicle.Speed < 3f || vehicle.Node.Up.Y < 0.3f)
            throw new InvalidOperationException($"the vehicle stopped driving: at {p}, {vehicle.Speed} m/s, up {vehicle.Node.Up}");
    }

    /// <summary>The vehicle's own step: four wheel casts, suspension, anti-roll, tyres and drag.</summary>
    [Benchmark]
    public void VehicleStep()
    {
        vehicle.Step(0.02f);
        world.Step(0.02f);
        Restart();
    }

    /// <summary>The chase camera's swept ball from a vehicle on the jetty's land end out 7.5 m behind it, down into the beach, which stops it.</summary>
    [Benchmark]
    public Vector3 CameraSweep()
    {
        var focus = LabIsland.JettyAt + new Vector3(2f, LabIsland.JettyDeck + 1.2f, 0);
        return chase.Unblocked(focus, focus + new Vector3(-7f, -3f, 1.5f));
    }

    /// <summary>A frame of exactly one physics step with the vehicle driven.</summary>
    [Benchmark]
    public void FrameDrivingInCircles()
    {
        engine.Step(0.02f);
        Restart();
    }

    // Back to the start now and then, so that a long run keeps driving on the track.
    void Restart()
    {
        if (++steps % 500 != 0) return;
        controller.PlaceAt(LabIsland.Start, 90f);
    }
}
