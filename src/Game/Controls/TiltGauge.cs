using System.Numerics;
using IslandHunter.Platform.Core;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Controls;

/// <summary>Turns the tilt dial's needle with the device's sideways lean: upright points up, a full lean lies flat.</summary>
public class TiltGauge : Component
{
    public Node needle = null!;

    /// <summary>Needle angle in degrees at a full lean either way.</summary>
    public float fullLeanAngle = 90;

    protected override void Tick()
    {
        float lean = Math.Clamp(PlatformInput.Acceleration.X, -1f, 1f);
        needle.LocalEulerAngles = new Vector3(0, 0, -lean * fullLeanAngle);
    }
}
