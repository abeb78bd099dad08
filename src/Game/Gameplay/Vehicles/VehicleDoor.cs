using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Physics.Vehicles;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// Getting in and out. The get-in key (F unless the player bound another), the gamepad's left stick press or the HUD's vehicle button (<see cref="OnVehicleButton"/>)
/// puts a driver standing within <see cref="reach"/> of the door at the wheel, and lets the driver out again
/// beside the door once the vehicle has slowed below <see cref="leaveSpeed"/>: on the ground and clear of the
/// vehicle and of anything else there, else on the other side, behind or in front. While driving, the driver's
/// node rides along at the seat and the driving camera is on.
/// </summary>
public class VehicleDoor : Component
{
    public VehicleController controller = null!;
    public Node camera = null!;
    public IDriver? driver;
    public float reach = 3.5f;
    public float leaveSpeed = 3f;

    /// <summary>Where the driver gets out, in the vehicle's frame (the left side).</summary>
    public Vector3 door = new(-1.7f, 0, 0.3f);

    /// <summary>Where the driver's feet ride, in the vehicle's frame.</summary>
    public Vector3 seat = new(-0.4f, 0.3f, 0.2f);

    /// <summary>The room a driver on foot takes: the standing capsule's radius and height, in metres.</summary>
    public float driverRadius = 0.4f, driverHeight = 1.8f;

    bool requested;
    Vector3 seated;
    readonly List<RayHit> hits = new(4);
    readonly List<Collider> touching = new(8);

    public bool Driving => controller.driving;

    /// <summary>A driver on foot stands near enough to get in.</summary>
    public bool DriverNear { get; private set; }

    public event Action<VehicleDoor>? Entered;
    public event Action<VehicleDoor>? Left;

    /// <summary>Someone tried to get out too fast.</summary>
    public event Action<VehicleDoor>? LeaveRefused;

    /// <summary>The HUD's vehicle button: get in or out, as the F key does.</summary>
    public void OnVehicleButton() => requested = true;

    public Vector3 DoorPoint => Node.TransformPoint(door);

    /// <summary>Within <see cref="reach"/> of the driver's door or of the one across from it (a player walking up on the far side gets in there too).</summary>
    bool ByADoor(Vector3 feet) =>
        Vector3.Distance(feet, DoorPoint) <= reach || Vector3.Distance(feet, Node.TransformPoint(door with { X = -door.X })) <= reach;

    protected override void OnStart() => driver ??= Node.FindFirst<IDriver>();

    protected override void Tick()
    {
        bool pressed = requested || AnyPressed();
        requested = false;
        // A paused game takes no one in or out.
        if (Time.TimeScale <= 0) pressed = false;
        if (pressed && driver is null) driver = Node.FindFirst<IDriver>();
        DriverNear = !Driving && driver is { Node.IsAlive: true, Node.ActiveInTree: true } && ByADoor(driver.Node.Position);
        if (!pressed) return;
        if (Driving) TryLeave();
        else if (DriverNear) Enter();
    }

    protected override void AfterTick()
    {
        if (!Driving || driver is not { Node.IsAlive: true } d) return;
        // A driver put elsewhere from outside (a script's teleport) takes the vehicle along, facing the driver's way.
        if (Vector3.DistanceSquared(d.Node.Position, seated) > 1f)
        {
            var f = d.Node.Forward;
            float yaw = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
            controller.PlaceAt(d.Node.Position - Vector3.Transform(seat, Rotations.Euler(0, yaw, 0)), yaw);
        }
        seated = Node.TransformPoint(seat);
        d.Node.Position = seated;
        d.Node.Rotation = Rotations.Euler(0, Yaw, 0);
    }

    public void Enter()
    {
        if (Driving || driver is null) return;
        driver.Board();
        seated = driver.Node.Position = Node.TransformPoint(seat);
        DriverNear = false;
        controller.StartDriving();
        camera.Active = true;
        Entered?.Invoke(this);
    }

    /// <summary>Lets the driver out beside the door; refused (false) while the vehicle is faster than <see cref="leaveSpeed"/>.</summary>
    public bool TryLeave()
    {
        if (!Driving) return false;
        if (controller.Speed > leaveSpeed)
        {
            LeaveRefused?.Invoke(this);
            return false;
        }
        controller.StopDriving();
        camera.Active = false;
        driver?.Alight(ClearPlaceToStand(), Yaw);
        Left?.Invoke(this);
        return true;
    }

    float Yaw
    {
        get
        {
            var f = Node.Forward;
            return MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
        }
    }

    /// <summary>
    /// Where the driver gets out: beside the door, else beside the other door, behind or in front, each just
    /// outside the vehicle's footprint, on the ground, and the first where a standing driver touches nothing
    /// solid (a vehicle on its side, beside a wall or a rock). With no room anywhere, beside the door.
    /// </summary>
    Vector3 ClearPlaceToStand()
    {
        var body = Node.GetComponent<BoxCollider>();
        var right = Flat(Node.Right, Vector3.UnitX);
        var forward = new Vector3(-right.Z, 0, right.X);
        Span<Vector3> ways = stackalloc Vector3[] { -right, right, -forward, forward };
        if (door.X > 0) { ways[0] = right; ways[1] = -right; }
        if (body is null) return OnGround(DoorPoint);
        var box = body.Bounds;
        var centre = box.Center;
        var half = box.Extents;
        for (int i = 0; i < ways.Length; i++)
        {
            var d = ways[i];
            float reachOut = MathF.Abs(d.X) * half.X + MathF.Abs(d.Z) * half.Z + driverRadius + 0.15f;
            var feet = OnGround(new Vector3(centre.X, centre.Y, centre.Z) + d * reachOut);
            if (Clear(feet)) return feet;
        }
        return OnGround(DoorPoint);
    }

    bool Clear(Vector3 feet)
    {
        for (float up = driverRadius + 0.05f; up <= driverHeight - driverRadius; up += driverRadius)
        {
            touching.Clear();
            Physics.OverlapSphere(feet + new Vector3(0, up, 0), driverRadius, touching);
            for (int i = 0; i < touching.Count; i++)
                if (touching[i].Node != driver?.Node && touching[i] is not TerrainCollider) return false;
        }
        return true;
    }

    static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        var f = new Vector3(v.X, 0, v.Z);
        return f.LengthSquared() < 1e-6f ? fallback : Vector3.Normalize(f);
    }

    Vector3 OnGround(Vector3 p)
    {
        int n = Physics.RayCastAll(p + new Vector3(0, 2.5f, 0), -Vector3.UnitY, hits, 8f);
        for (int i = 0; i < n; i++)
            if (hits[i].Body != controller.vehicle.Body && hits[i].Collider.Node != driver?.Node) return hits[i].Point;
        return p;
    }

    static bool AnyPressed() => GameKeys.Pressed(PlatformInput.State, GameKeys.Vehicle);
}
