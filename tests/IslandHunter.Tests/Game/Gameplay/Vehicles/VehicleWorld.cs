using System.Numerics;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Physics.Vehicles;
using IslandHunter.Tests.Game.Controls;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Gameplay.Vehicles;

/// <summary>
/// A headless world with ground and one of the garage's vehicles (by index, as <c>currentVehicle</c>), built as a
/// mission builds it, with the driving input cleared. <see cref="Drive"/> runs frames with the pedals given.
/// </summary>
internal sealed class VehicleWorld : IDisposable
{
    public readonly TestWorld World;

    /// <param name="audio">The sound device the engine plays through; a silent one by default.</param>
    /// <param name="wide">A shaped ground of 1 km in 4 m cells, as the flat one, for long runs over gentle shapes.</param>
    public VehicleWorld(int vehicle = 0, Func<float, float, float>? ground = null, int speedLevel = 0, int handleLevel = 0, float condition = 1f, float startZ = 0, IAudioBackend? audio = null, bool wide = false)
    {
        World = new TestWorld(host: new HostBackends { Audio = audio });
        DrivingState.Clear();
        Ground(ground ?? ((_, _) => 0f), ground is null || wide ? 4f : 2f);
        Car = DrivingVehicleBuilder.StoredCar(vehicle);
        Car.Speed.CurrentUpgradeLevel = speedLevel;
        Car.Handle.CurrentUpgradeLevel = handleLevel;
        Car.Maintain.Level = condition;
        Controller = DrivingVehicleBuilder.Build(Car, new Vector3(0, ground?.Invoke(0, startZ) ?? 0, startZ), 0);
        Door = Controller.GetComponent<VehicleDoor>()!;
        World.Step(30);
    }

    /// <summary>1 km of ground in 4 m cells when flat or wide (enough for half a minute flat out), 400 m in 2 m cells otherwise.</summary>
    static void Ground(Func<float, float, float> height, float cell)
    {
        int cells = (int)((cell >= 4f ? 1000f : 400f) / cell);
        var field = new HeightField(cells, cell, new Vector3(-cells * cell / 2, 0, -cells * cell / 2));
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++) field[x, z] = height(field.Origin.X + x * cell, field.Origin.Z + z * cell);
        new Node("Ground").AddComponent(new TerrainCollider { Field = field });
    }

    public Car Car { get; }
    public VehicleController Controller { get; }
    public VehicleDoor Door { get; }
    public RayCastVehicle Vehicle => Controller.vehicle;
    public Node Node => Controller.Node;

    /// <summary>Takes the wheel without a driver on foot (the controller alone).</summary>
    public VehicleWorld AtTheWheel()
    {
        Controller.StartDriving();
        return this;
    }

    /// <summary>Runs <paramref name="seconds"/> of frames; <paramref name="each"/> runs before every frame.</summary>
    public void Drive(float seconds, Action? each = null)
    {
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            each?.Invoke();
            World.Step();
        }
    }

    public void Dispose()
    {
        DrivingState.Clear();
        World.Dispose();
    }
}

/// <summary>A driver on foot for the tests: it stands where it is put and notes its boarding and alighting.</summary>
internal sealed class TestDriver : Component, IDriver
{
    public int Boarded, Alighted;
    public float AlightYaw;

    public void Board() => Boarded++;

    public void Alight(Vector3 feet, float yaw)
    {
        Alighted++;
        Node.Position = feet;
        AlightYaw = yaw;
    }

    public static TestDriver At(Vector3 feet) => new Node("Driver") { LocalPosition = feet }.AddComponent<TestDriver>();
}
