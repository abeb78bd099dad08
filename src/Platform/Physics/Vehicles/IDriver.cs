using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics.Vehicles;

/// <summary>
/// Someone on foot who can get into a vehicle and out again (the first-person player, or a stand-in). While
/// aboard, the vehicle carries <see cref="Node"/> along at its seat every frame, so that whatever follows the
/// driver's node (maps, spawners, sounds) follows the vehicle; the driver must not move it meanwhile.
/// </summary>
public interface IDriver
{
    /// <summary>The driver's node; its position is where the feet are.</summary>
    Node Node { get; }

    /// <summary>Gets in: stops walking, looking and colliding, hides the body and gives up the camera.</summary>
    void Board();

    /// <summary>Gets out, standing at <paramref name="feet"/> facing <paramref name="yaw"/> degrees: walks and collides again, with its own camera.</summary>
    void Alight(Vector3 feet, float yaw);
}
