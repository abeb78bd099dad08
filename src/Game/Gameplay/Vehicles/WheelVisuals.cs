using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics.Vehicles;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// Shows the ray-cast wheels as they are: each wheel's pivot (a child of the vehicle) hangs at its suspension's
/// length below the mount and turns with the steering; the spinning part under it rolls by the wheel's spin.
/// </summary>
public class WheelVisuals : Component
{
    public RayCastVehicle vehicle = null!;
    public Node[] pivots = Array.Empty<Node>();
    public Node[] spinners = Array.Empty<Node>();

    protected override void AfterTick()
    {
        var wheels = vehicle.Wheels;
        for (int i = 0; i < pivots.Length && i < wheels.Length; i++)
        {
            var w = wheels[i];
            pivots[i].LocalPosition = w.Mount - new Vector3(0, w.Length, 0);
            pivots[i].LocalRotation = Rotations.Euler(0, w.SteerAngle, 0);
            spinners[i].LocalRotation = Rotations.Euler(w.SpinAngle * Rotations.Rad2Deg, 0, 0);
        }
    }
}
