using System.Numerics;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Physics.Vehicles;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Vehicles;

/// <summary>
/// Builds a vehicle to drive: the garage's model of a <see cref="Car"/>, in its current paint, on a rigid body
/// whose origin (its centre of mass) sits low between the axles, with four ray-cast wheels, its controller,
/// door, contacts, sounds and a driving camera of its own. The chassis and its springs come from
/// <c>Data/driving.json</c>; the handling from the car's stats.
/// <code>
/// Vehicle (tag "Vehicle"): RigidBody, BoxCollider, RayCastVehicle, VehicleController, VehicleContacts, VehicleDoor, VehicleAudio, WheelVisuals
///   Model: Body (painted), Trim
///   Wheel 0..3 (front left, front right, rear left, rear right): Spin (the wheel's mesh)
/// VehicleCamera (tag "MainCamera", on while driving): Camera, VehicleCamera
/// </code>
/// </summary>
public static class DrivingVehicleBuilder
{
    public const string Tag = "Vehicle";
    const string DefaultModel = "jeep";

    /// <summary>The vehicle chosen in the garage (<c>currentVehicle</c>), whose upgrades and condition the garage holds; null without the menus.</summary>
    public static Car? GarageCar()
    {
        if (!AllMenus.HasInstance || AllMenus.Instance.vehiclemenu is not { IsAlive: true } menu) return null;
        var data = menu.GetComponent<VehicleSelectionData>();
        if (data is null || UserData.currentVehicle < 0 || UserData.currentVehicle >= data.vehicles.Length) return null;
        return data.vehicles[UserData.currentVehicle]?.GetComponent<Car>();
    }

    /// <summary>
    /// The car of vehicle <paramref name="index"/> as the designers wrote it, with its stored upgrades, paint and
    /// condition, on an inactive node of its own under <paramref name="parent"/>: for a scene without the garage.
    /// </summary>
    public static Car StoredCar(int index, Node? parent = null)
    {
        var file = VehiclesFile.Load();
        var entry = file.Vehicles[Math.Clamp(index, 0, file.Vehicles.Length - 1)];
        var node = new Node(entry.Name + " record") { Active = false };
        if (parent is not null) node.SetParent(parent, false);
        var car = GarageBuilder.AddCar(node, entry);
        car.Load();
        return car;
    }

    /// <summary>The model ("jeep", "pickup", ...) of a car, found by its name and number in the garage's list.</summary>
    public static string ModelOf(Car car)
    {
        try
        {
            foreach (var v in VehiclesFile.Load().Vehicles)
                if (v.Name == car.Name && v.CarNo == car.CarNo) return v.Model;
        }
        catch (DesignerDataException e) { Log.Error(e.Message); }
        Log.Warning($"Vehicle: no model for {car.Name}{car.CarNo}; it drives as a {DefaultModel}");
        return DefaultModel;
    }

    /// <summary>
    /// Builds the vehicle of <paramref name="car"/> waiting beside a level's start pose: <paramref name="aside"/>
    /// metres to the right of it, facing the same way.
    /// </summary>
    public static VehicleController BuildBeside(Car car, Node startPose, float aside = 4f)
    {
        var right = startPose.Right;
        right.Y = 0;
        var f = startPose.Forward;
        float yaw = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
        return Build(car, startPose.Position + (right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX) * aside, yaw);
    }

    /// <summary>Builds the vehicle of <paramref name="car"/> standing at <paramref name="position"/> (on the ground) facing <paramref name="yaw"/> degrees.</summary>
    public static VehicleController Build(Car car, Vector3 position, float yaw) => Build(car, ModelOf(car), position, yaw, DrivingFile.Current);

    public static VehicleController Build(Car car, string kind, Vector3 position, float yaw, DrivingFile data)
    {
        var chassis = data.ModelOf(kind);
        var set = VehicleModels.WheelsOf(kind);
        var root = new Node("Vehicle") { Tag = Tag, Active = false, LocalPosition = position + new Vector3(0, chassis.CentreOfMass, 0), LocalRotation = Rotations.Euler(0, yaw, 0) };
        var model = new Node("Model") { LocalPosition = new Vector3(0, -chassis.CentreOfMass, 0) };
        model.SetParent(root, false);
        var painted = VehicleModels.Build(kind, model, withWheels: false);
        Paint(painted, car);
        Body(root, model, chassis);
        // The controller steps before the vehicle, so that the driver's input of a physics step acts in it.
        var controller = root.AddComponent<VehicleController>();
        var vehicle = root.AddComponent<RayCastVehicle>();
        vehicle.Wheels = Wheels(set, chassis);
        vehicle.HandBrakeTorque = chassis.Mass * 9.81f * set.Radius * 0.6f;
        var visuals = root.AddComponent<WheelVisuals>();
        visuals.vehicle = vehicle;
        (visuals.pivots, visuals.spinners) = WheelNodes(root, vehicle, set);

        controller.car = car;
        controller.vehicle = vehicle;
        controller.model = chassis;
        controller.data = data;
        controller.Retune();
        controller.FillNitro();
        var contacts = root.AddComponent<VehicleContacts>();
        contacts.controller = controller;
        var camera = DrivingCamera(root, chassis, set);
        var door = root.AddComponent<VehicleDoor>();
        door.controller = controller;
        door.camera = camera;
        door.door = new Vector3(-(set.X + 1.1f), -chassis.CentreOfMass, set.Z * 0.2f);
        door.seat = new Vector3(-set.X * 0.35f, -chassis.CentreOfMass, 0);
        Sounds(root, controller);

        root.Active = true;
        controller.PlaceAt(position + new Vector3(0, chassis.CentreOfMass, 0), yaw);
        return controller;
    }

    static void Paint(MeshRenderer[] painted, Car car)
    {
        if (car.Paints.Length == 0) return;
        var colour = car.Paints[Math.Clamp(car.CurrentPaint, 0, car.Paints.Length - 1)].color;
        foreach (var r in painted)
            foreach (var m in r.Materials) m.Color = colour;
    }

    /// <summary>One box around the model's body (its wheels apart), on a body whose origin is the centre of mass.</summary>
    static void Body(Node root, Node model, DrivingFile.Model chassis)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var (lo, hi) = r.Mesh!.Bounds();
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        var size = max - min;
        var centre = (min + max) * 0.5f - new Vector3(0, chassis.CentreOfMass, 0);
        root.AddComponent(new BoxCollider { Size = size, Center = centre, Friction = 0.4f });
        root.AddComponent(new RigidBody { Mass = chassis.Mass, Drag = 0f, AngularDrag = 0.3f });
    }

    /// <summary>Front left, front right, rear left, rear right: springs that the weight settles by the model's sag, damped at its share of critical.</summary>
    static VehicleWheel[] Wheels(VehicleModels.WheelSet set, DrivingFile.Model chassis)
    {
        float share = chassis.Mass / 4f;
        float spring = share * 9.81f / chassis.Sag;
        float damper = chassis.Damping * 2f * MathF.Sqrt(spring * share);
        float mountY = set.Radius + chassis.Travel - chassis.Sag - chassis.CentreOfMass;
        float inertia = MathF.Max(0.3f, 0.5f * (chassis.Mass / 45f) * set.Radius * set.Radius);
        var wheels = new VehicleWheel[4];
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            wheels[i] = new VehicleWheel
            {
                Mount = new Vector3(i % 2 == 0 ? -set.X : set.X, mountY, front ? set.Z : -set.Z),
                Radius = set.Radius,
                Travel = chassis.Travel,
                Spring = spring,
                Damper = damper,
                Steers = front,
                Driven = front ? chassis.FrontDrive : chassis.RearDrive,
                HandBrakes = !front,
                BrakeTorque = share * 9.81f * set.Radius * (front ? 1.4f : 1.0f),
                Inertia = inertia,
            };
        }
        return wheels;
    }

    static (Node[], Node[]) WheelNodes(Node root, RayCastVehicle vehicle, VehicleModels.WheelSet set)
    {
        var pivots = new Node[vehicle.Wheels.Length];
        var spinners = new Node[vehicle.Wheels.Length];
        for (int i = 0; i < pivots.Length; i++)
        {
            var w = vehicle.Wheels[i];
            var pivot = new Node("Wheel " + i) { LocalPosition = w.Mount - new Vector3(0, w.Travel, 0) };
            pivot.SetParent(root, false);
            var spin = new Node("Spin");
            spin.SetParent(pivot, false);
            spin.AddComponent(new MeshRenderer { Mesh = VehicleModels.Wheel(set, MathF.Sign(w.Mount.X)), SharedMaterials = new[] { new Material("wheel", Color.White) }, CastShadow = true });
            pivots[i] = pivot;
            spinners[i] = spin;
        }
        return (pivots, spinners);
    }

    static Node DrivingCamera(Node vehicle, DrivingFile.Model chassis, VehicleModels.WheelSet set)
    {
        var node = new Node("VehicleCamera") { Tag = "MainCamera", Active = false };
        node.AddComponent(new Camera { FieldOfView = 62f, NearClipPlane = 0.1f, FarClipPlane = 600f });
        var cam = node.AddComponent<VehicleCamera>();
        cam.target = vehicle;
        cam.bonnetHeight = chassis.BonnetHeight - chassis.CentreOfMass;
        cam.bonnetAhead = chassis.BonnetAhead;
        cam.chaseDistance = 4.5f + set.Z * 2.4f;
        return node;
    }

    static void Sounds(Node root, VehicleController controller)
    {
        var audio = root.AddComponent<VehicleAudio>();
        audio.controller = controller;
        audio.recordedRpm = VehicleSounds.EngineRpm;
        audio.engine = root.AddComponent(new AudioSource { Clip = VehicleSounds.Engine, Loop = true, Volume = 0.4f, FadeIn = 0.08f });
        audio.tyres = root.AddComponent(new AudioSource { Clip = VehicleSounds.Skid, Loop = true, Volume = 0f, FadeIn = 0.08f });
        audio.knocks = root.AddComponent(new AudioSource());
        audio.impactClip = VehicleSounds.Impact;
        audio.splashClip = VehicleSounds.Splash;
    }
}
