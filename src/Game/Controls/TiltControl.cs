using IslandHunter.Platform.Core;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Controls;

/// <summary>
/// Steering by leaning the device: every frame the sideways acceleration becomes <see cref="DrivingInput.steer"/>,
/// with a small dead band around upright (a lean under 0.1 steers straight). On the desktop the tilt keys
/// or the left stick lean the device (see the platform's input).
/// </summary>
public class TiltControl : Component
{
    protected override void Tick()
    {
        float x = PlatformInput.Acceleration.X;
        DrivingInput.steer = x * 2 < -0.2f || x * 2 > 0.2f ? x : 0;
    }
}
