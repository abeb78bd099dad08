using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Physics.Vehicles;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// Drives the vehicle on its node from the driving input while someone is at the wheel (<see cref="driving"/>):
/// accelerate, brake and then reverse, hand brake, steering that turns less at speed, nitro while it is held
/// and the tank lasts (it refills slowly when not in use), and a reset that puts the vehicle back on its wheels
/// where it is. The camera and reset requests are cleared once used. Its <see cref="car"/>'s stats decide the
/// handling (<see cref="VehicleTuning"/>), and hard knocks wear the car's condition, which slows it. Left
/// alone, the vehicle stands with its hand brake on.
/// <para>Where the <see cref="water"/> over the ground it stands on is deeper than its wheels are tall, the engine
/// is under water: it stalls, the water slows it hard, and after <see cref="drownTime"/> it is put back on its
/// wheels at a dry place it stood on a moment before (as a reset, counted in <see cref="Resets"/>), facing away
/// from the water. A reset asked for in the water goes there at once.</para>
/// </summary>
public partial class VehicleController : Component, ICollisionContacts
{
    public Car car = null!;
    public RayCastVehicle vehicle = null!;
    public DrivingFile.Model model = DrivingFile.DefaultModel;
    public DrivingFile data = DrivingFile.Default;
    public bool driving;

    static readonly float[] GearTops = { 0.18f, 0.36f, 0.55f, 0.76f, 1.02f };
    public const float IdleRpm = 900f, RedlineRpm = 6500f;

    /// <summary>The handling the car's stats and condition give now.</summary>
    public VehicleTuning Tuning { get; private set; }

    /// <summary>Nitro left, in seconds of use.</summary>
    public float NitroLeft { get; private set; }

    public bool NitroOn { get; private set; }

    /// <summary>The pedal the engine answers, 0..1.</summary>
    public float Throttle { get; private set; }

    public float Rpm { get; private set; } = IdleRpm;

    public int Gear { get; private set; } = 1;

    /// <summary>Speed in m/s.</summary>
    public float Speed => vehicle.Speed;

    public int Resets { get; private set; }

    /// <summary>Below this speed (m/s) a vehicle that the engine pushes counts as stuck.</summary>
    public const float StuckSpeed = 0.5f;

    /// <summary>How long the engine has pushed the vehicle without moving it (seconds); 0 once it moves, the pedal is let go or it is put back on its wheels.</summary>
    public float StuckSeconds { get; private set; }

    /// <summary>How upright the body stands: the dot of its up with the world's up (1 upright, 0 on its side, -1 on its roof).</summary>
    public float Upright => Node.Up.Y;

    /// <summary>Raised after a knock has worn the car, with the knock's speed in m/s.</summary>
    public event Action<VehicleController, float>? Worn;

    /// <summary>Reads the car's stats and condition again (after an upgrade, a repair or wear).</summary>
    public void Retune() => Tuning = car is null ? default : VehicleTuning.Of(car, data);

    /// <summary>A full nitro tank, as at the start of a mission.</summary>
    public void FillNitro() => NitroLeft = Tuning.NitroSeconds;

    /// <summary>The driver takes the wheel; stale camera and reset requests are dropped.</summary>
    public void StartDriving()
    {
        driving = true;
        DrivingInput.isChangeCamera = false;
        DrivingInput.isReset = false;
        Retune();
    }

    public void StopDriving()
    {
        driving = false;
        Throttle = 0;
        StuckSeconds = 0;
        NitroOn = false;
    }

    protected override void PhysicsTick()
    {
        float dt = Time.FixedDeltaTime;
        if (WaterStep(dt)) return;
        if (!driving)
        {
            Park();
            Refill(dt);
            return;
        }
        if (DrivingInput.isReset)
        {
            DrivingInput.isReset = false;
            PutBackOnWheels();
        }
        Pedals(dt);
        Steer();
        Revs(dt);
    }

    void Park()
    {
        vehicle.DriveForce = 0;
        vehicle.Brake = 0.3f;
        vehicle.HandBrake = true;
        vehicle.SteerAngle = 0;
        Throttle = 0;
        NitroOn = false;
    }

    void Pedals(float dt)
    {
        float v = vehicle.ForwardSpeed;
        bool accel = DrivingInput.isAccel, reverse = DrivingInput.isReverse && !accel;
        NitroOn = accel && DrivingInput.isNitro && NitroLeft > 0 && v > -1f;
        if (NitroOn) NitroLeft = MathF.Max(0, NitroLeft - dt);
        // Held on an empty tank, the nitro stays empty: a trickle of refill would give it back a step at a time.
        else if (!DrivingInput.isNitro) Refill(dt);
        float drive = 0, brake = 0;
        if (accel && v > -1f) drive = Push(v, Tuning.TopSpeed, Tuning.Acceleration, NitroOn ? Tuning.NitroBoost : 0);
        else if (accel) brake = 1;
        else if (reverse && v > 1f) brake = 1;
        else if (reverse) drive = -Push(-v, data.ReverseSpeed, Tuning.Acceleration * 0.6f, 0);
        // The hand brake locks the rear wheels and brakes the front ones too: it stops hard.
        if (DrivingInput.handBrake)
        {
            drive = 0;
            brake = 1;
        }
        vehicle.DriveForce = drive;
        vehicle.Brake = brake;
        vehicle.HandBrake = DrivingInput.handBrake;
        Throttle = accel || reverse && v <= 1f ? 1f : 0f;
        StuckSeconds = drive != 0 && vehicle.Speed < StuckSpeed ? StuckSeconds + dt : 0;
    }

    /// <summary>The engine's push in newtons at speed <paramref name="v"/>: full at a standstill, none at the top speed; nitro pushes harder and on to a higher top.</summary>
    float Push(float v, float top, float acceleration, float boost)
    {
        if (!(top > 0)) return 0;
        top *= 1f + 0.25f * boost;
        float f = 1f - (v / top) * MathF.Abs(v / top);
        return vehicle.Body!.Mass * acceleration * (1f + boost) * Math.Clamp(f, 0f, 1f);
    }

    void Refill(float dt) => NitroLeft = MathF.Min(Tuning.NitroSeconds, NitroLeft + data.NitroRefill * dt);

    void Steer()
    {
        float steer = Math.Clamp(DrivingInput.steer, -1f, 1f);
        vehicle.SteerAngle = steer * LockAt(vehicle.ForwardSpeed, steer < 0 ? -1 : 1);
        vehicle.Grip = Tuning.Grip;
        // Straight, the hand brake drags the car to a stop in its line; steered, the locked tyres let go and it slides round.
        vehicle.HandBrakeSlide = Math.Clamp(MathF.Abs(steer) * 2f, 0f, 1f);
    }

    /// <summary>
    /// Full lock in degrees at <paramref name="speed"/> m/s towards <paramref name="side"/> (1 right, -1 left):
    /// the wheels' own lock at a crawl, and at speed no more than turns the car with
    /// <see cref="DrivingFile.FullLockGrip"/> of its tyres' grip (the pull of a turn is v² over its radius), less
    /// what a side slope already asks of them when the turn is up it; so that full lock at any speed is a turn
    /// the tyres hold and that does not tip the car.
    /// </summary>
    public float LockAt(float speed, int side = 1)
    {
        var gravity = Physics.Gravity;
        float budget = data.FullLockGrip * Tuning.Grip * MathF.Max(0, -Vector3.Dot(gravity, Node.Up));
        float pull = MathF.Max(budget * 0.25f, budget + side * Vector3.Dot(gravity, Node.Right));
        float held = MathF.Atan(Wheelbase() * pull / MathF.Max(speed * speed, 1e-4f)) * Rotations.Rad2Deg;
        return MathF.Min(Tuning.SteerAngle, held);
    }

    float Wheelbase()
    {
        float front = 0, rear = 0;
        foreach (var w in vehicle.Wheels)
        {
            front = MathF.Max(front, w.Mount.Z);
            rear = MathF.Min(rear, w.Mount.Z);
        }
        return MathF.Max(0.5f, front - rear);
    }

    /// <summary>Revs from the driven wheels' speed through five gears; with the pedal down at a standstill the engine revs up anyway.</summary>
    void Revs(float dt)
    {
        float wheels = 0;
        int n = 0;
        foreach (var w in vehicle.Wheels)
        {
            if (!w.Driven) continue;
            wheels += MathF.Abs(w.AngularVelocity * w.Radius);
            n++;
        }
        float s = n > 0 ? wheels / n / MathF.Max(1f, Tuning.TopSpeed) : 0;
        int gear = 0;
        while (gear < GearTops.Length - 1 && s > GearTops[gear]) gear++;
        float lo = gear == 0 ? 0 : GearTops[gear - 1];
        float inGear = Math.Clamp((s - lo) / (GearTops[gear] - lo), 0f, 1f);
        float target = IdleRpm + (RedlineRpm - IdleRpm) * (gear == 0 ? inGear : 0.35f + 0.65f * inGear);
        target = MathF.Max(target, IdleRpm + 2200f * Throttle * (1f - inGear));
        Rpm += (target - Rpm) * (1f - MathF.Exp(-8f * dt));
        Gear = gear + 1;
    }

    /// <summary>Upright where it stands, facing the way it faced, just above the ground, at rest.</summary>
    public void PutBackOnWheels()
    {
        PlaceAt(Node.Position, YawOf(Node.Forward));
        Resets++;
        StuckSeconds = 0;
    }

    /// <summary>Puts the vehicle at rest on the ground under <paramref name="position"/>, facing <paramref name="yaw"/> degrees.</summary>
    public void PlaceAt(Vector3 position, float yaw)
    {
        float ground = position.Y - model.CentreOfMass;
        var from = new Vector3(position.X, position.Y + 20f, position.Z);
        if (Physics.RayCastAll(from, -Vector3.UnitY, groundHits, 60f, vehicle.GroundMask) > 0)
            foreach (var hit in groundHits)
                if (hit.Body != vehicle.Body) { ground = hit.Point.Y; break; }
        var at = new Vector3(position.X, ground + model.CentreOfMass + 0.05f, position.Z);
        vehicle.PlaceAt(at, Rotations.Euler(0, yaw, 0));
        RestartDryPlaces(at, yaw);
    }

    readonly List<RayHit> groundHits = new(4);

    /// <summary>Running into an animal hurts the animal, not the vehicle.</summary>
    static bool IsAnimal(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Tag == "Enemy" || n.GetComponent<IShotReceiver>() is not null) return true;
        return false;
    }

    public void OnCollide(Contact contact)
    {
        if (car is null || IsAnimal(contact.Node)) return;
        float knock = MathF.Abs(Vector3.Dot(contact.RelativeVelocity, contact.Normal));
        if (knock <= data.HardImpact) return;
        // Stored at once, as a repair is, so a knock is not undone by a restart.
        car.Maintain.Level = MathF.Max(0, car.Maintain.Level - (knock - data.HardImpact) * data.WearPerImpact);
        car.Maintain.Store();
        Retune();
        Worn?.Invoke(this, knock);
    }
}
