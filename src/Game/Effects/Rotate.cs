using System.Numerics;
using IslandHunter.Platform.Core;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Effects;

/// <summary>Spins its node about the vertical axis at 100 degrees a second of game time; x and z stay as they started.</summary>
public class Rotate : Component
{
    Vector3 angle;

    protected override void OnStart() => angle = Node.EulerAngles;

    protected override void Tick()
    {
        angle.Y += Time.DeltaTime * 100;
        Node.EulerAngles = angle;
    }
}
