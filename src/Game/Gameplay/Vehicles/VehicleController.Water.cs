using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Vehicles;

public partial class VehicleController
{
    /// <summary>Where the water stands; without it the vehicle never meets any.</summary>
    public IWaterLevel? water;

    /// <summary>Seconds in deep water before the vehicle is put back on dry land.</summary>
    public float drownTime = 2f;

    /// <summary>How fast the water takes the vehicle's speed: the share kept after a second is e to minus this.</summary>
    public float waterDrag = 3f;

    /// <summary>Seconds between two notes of where the vehicle stands dry.</summary>
    public float dryNoteInterval = 0.5f;

    /// <summary>How far back from where it went in, in metres, the vehicle is put back when it can be.</summary>
    public float dryClearance = 6f;

    readonly DryPlaces dryPlaces = new();
    Vector3 wentInAt;
    float wetFor, sinceDryNote;
    bool warnedNoDryPlace;

    /// <summary>True while the engine is under water.</summary>
    public bool InWater { get; private set; }

    /// <summary>How deep the water stands over the ground under the vehicle, in metres (0 on dry land).</summary>
    public float WaterDepth { get; private set; }

    /// <summary>The deepest water the vehicle drives through: as deep as its wheels are tall.</summary>
    public float FordDepth => vehicle.Wheels.Length > 0 ? 2f * vehicle.Wheels[0].Radius : 0.6f;

    /// <summary>One physics step of the vehicle and the water; true while it is in the water (so nothing drives it).</summary>
    bool WaterStep(float dt)
    {
        if (water is null) return false;
        var p = Node.Position;
        WaterDepth = DepthAt(p);
        if (WaterDepth <= FordDepth)
        {
            InWater = false;
            wetFor = 0;
            NoteDry(p, dt);
            return false;
        }
        if (!InWater)
        {
            InWater = true;
            wetFor = 0;
            wentInAt = p;
        }
        wetFor += dt;
        Stall(dt);
        if (wetFor >= drownTime || DrivingInput.isReset && driving) BackOnDryLand();
        return true;
    }

    /// <summary>The water over the ground under a body at <paramref name="position"/> (its centre of mass stands that high above the ground).</summary>
    float DepthAt(Vector3 position) =>
        water is not null && water.SurfaceAt(position.X, position.Z, out float level) ? MathF.Max(0, level - (position.Y - model.CentreOfMass)) : 0;

    /// <summary>Dry, on its wheels and upright: now and then the place is remembered.</summary>
    void NoteDry(Vector3 p, float dt)
    {
        sinceDryNote += dt;
        if (sinceDryNote < dryNoteInterval || WaterDepth > 0 || vehicle.GroundedWheels < 3 || Node.Up.Y < 0.8f) return;
        sinceDryNote = 0;
        dryPlaces.Add(p, YawOf(Node.Forward));
    }

    void Stall(float dt)
    {
        Throttle = 0;
        NitroOn = false;
        vehicle.DriveForce = 0;
        vehicle.HandBrake = false;
        Rpm = 0;
        if (vehicle.Body is not { } b) return;
        float keep = MathF.Exp(-waterDrag * dt);
        b.Velocity *= keep;
        b.AngularVelocity *= keep;
    }

    void BackOnDryLand()
    {
        DrivingInput.isReset = false;
        if (!dryPlaces.Pick(wentInAt, dryClearance, out var at, out float yaw))
        {
            if (!warnedNoDryPlace) Log.Warning($"{Node.Path}: in the water with no dry place known; put back on its wheels where it is");
            warnedNoDryPlace = true;
            PutBackOnWheels();
            return;
        }
        var away = at - wentInAt;
        away.Y = 0;
        if (away.LengthSquared() > 1f) yaw = YawOf(away);
        PlaceAt(at, yaw);
        Resets++;
    }

    /// <summary>
    /// Set down on dry land somewhere new, the vehicle starts its memory of dry places there. Set down in the water
    /// (as a script may), it keeps the places it knew: far off, but dry.
    /// </summary>
    void RestartDryPlaces(Vector3 position, float yaw)
    {
        InWater = false;
        wetFor = sinceDryNote = 0;
        WaterDepth = DepthAt(position);
        if (WaterDepth > 0) return;
        dryPlaces.Clear();
        dryPlaces.Add(position, yaw);
    }

    static float YawOf(Vector3 direction) =>
        direction.X * direction.X + direction.Z * direction.Z > 1e-6f ? MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI : 0f;
}
