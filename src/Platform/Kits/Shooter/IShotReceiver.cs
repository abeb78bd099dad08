using System.Numerics;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// Whatever a shot can hurt: the hit handlers on a target's colliders forward every bullet that strikes them here.
/// <paramref name="velocity"/> is the bullet's velocity (m/s, world space), <paramref name="distance"/> the
/// shot's length in metres from the shooter's eye, and <paramref name="part"/> the hit handler's part number
/// (2 for a head).
/// </summary>
public interface IShotReceiver
{
    void ApplyDamage(int damage, Vector3 velocity, float distance, int part);
}
