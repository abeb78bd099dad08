using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>The two driving views: behind and above the vehicle, or on its bonnet looking ahead.</summary>
public enum VehicleView { Chase, Bonnet }

/// <summary>
/// The driving camera, on its own node beside the vehicle: it is switched on while someone drives and then
/// takes the "MainCamera" role. The chase view swings in behind the vehicle's heading, easing into place and
/// keeping clear of the ground, and looks ahead into a turn by the vehicle's rate of turn; a ball of
/// <see cref="clearance"/> swept from the vehicle out to the camera's place keeps it on the vehicle's side of any
/// trunk, rock or wall (it moves in at once and eases back out). The bonnet view sits fixed on the bonnet. Each
/// camera request of the driving input (C, the HUD's camera button) moves to the next view and is cleared.
/// </summary>
public class VehicleCamera : Component
{
    public Node target = null!;
    public VehicleView view = VehicleView.Chase;
    public float chaseDistance = 7.5f;
    public float chaseHeight = 3f;
    public float bonnetHeight = 1.6f;
    public float bonnetAhead = 0.6f;
    public float ease = 5f;

    /// <summary>The radius of the ball swept from the vehicle to the camera: how far it keeps off what is in between.</summary>
    public float clearance = 0.35f;

    /// <summary>How far ahead into a turn the view looks: seconds of the vehicle's rate of turn, up to <see cref="lookAheadMost"/> degrees.</summary>
    public float lookAhead = 0.35f;

    public float lookAheadMost = 25f;

    /// <summary>The layers that hold the camera back (the scenery, walls and the ground).</summary>
    public int blockMask = PhysicsLayers.All;

    const float FocusHeight = 1.2f, Closest = 0.8f;

    public int Changes { get; private set; }

    protected override void OnActivate() => Snap();

    protected override void AfterTick()
    {
        if (target is not { IsAlive: true }) return;
        if (DrivingInput.isChangeCamera)
        {
            DrivingInput.isChangeCamera = false;
            view = view == VehicleView.Chase ? VehicleView.Bonnet : VehicleView.Chase;
            Changes++;
            Snap();
            return;
        }
        if (view == VehicleView.Bonnet) Bonnet();
        else Chase(1f - MathF.Exp(-ease * Time.DeltaTime));
    }

    /// <summary>Jumps straight to the view's place, as after a change of view or a reset.</summary>
    public void Snap()
    {
        if (target is not { IsAlive: true }) return;
        if (view == VehicleView.Bonnet) Bonnet();
        else Chase(1f);
    }

    void Bonnet()
    {
        Node.Position = target.TransformPoint(new Vector3(0, bonnetHeight, bonnetAhead));
        Node.Rotation = target.Rotation;
    }

    void Chase(float k)
    {
        var heading = target.Forward;
        heading.Y = 0;
        heading = heading.LengthSquared() > 1e-4f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        var focus = target.Position + new Vector3(0, FocusHeight, 0);
        var want = focus - heading * chaseDistance + new Vector3(0, chaseHeight - FocusHeight, 0);
        var p = Vector3.Lerp(Node.Position, want, k);
        if (Physics.GroundHeight(p.X, p.Z, out float ground, out _)) p.Y = MathF.Max(p.Y, ground + 0.8f);
        Node.Position = Unblocked(focus, p);
        Node.LookAt(focus + Turned(heading, LookAheadAngle()) * 3f);
    }

    /// <summary>Where the camera may stand on the way from <paramref name="focus"/> to <paramref name="place"/>: short of the first thing a ball of <see cref="clearance"/> meets.</summary>
    public Vector3 Unblocked(Vector3 focus, Vector3 place)
    {
        var way = place - focus;
        float length = way.Length();
        if (length < Closest || !Physics.SphereCast(focus, clearance, way, out var hit, length, blockMask)) return place;
        return focus + way * (MathF.Max(Closest, hit.Distance) / length);
    }

    /// <summary>Degrees to look into the turn, positive to the right, by the vehicle's rate of turn.</summary>
    float LookAheadAngle()
    {
        if (target.GetComponent<RigidBody>() is not { } body) return 0;
        float rate = body.AngularVelocity.Y * Rotations.Rad2Deg;
        return Math.Clamp(rate * lookAhead, -lookAheadMost, lookAheadMost);
    }

    static Vector3 Turned(Vector3 heading, float degrees) => Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Rotations.Deg2Rad));
}
