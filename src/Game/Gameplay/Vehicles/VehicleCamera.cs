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
/// keeping clear of the ground; the bonnet view sits fixed on the bonnet. Each camera request of the driving
/// input (C, the HUD's camera button) moves to the next view and is cleared.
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
        var focus = target.Position + new Vector3(0, 1.2f, 0);
        var want = focus - heading * chaseDistance + new Vector3(0, chaseHeight - 1.2f, 0);
        var p = Vector3.Lerp(Node.Position, want, k);
        if (Physics.GroundHeight(p.X, p.Z, out float ground, out _)) p.Y = MathF.Max(p.Y, ground + 0.8f);
        Node.Position = p;
        Node.LookAt(focus + heading * 3f);
    }
}
