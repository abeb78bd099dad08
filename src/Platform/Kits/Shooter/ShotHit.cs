using System.Numerics;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The last shot that struck something a shot can hurt: the frame it happened on (-1 for none yet), whether it
/// killed, whether it was a head shot, how far it flew, where it struck, and the part number of the hit handler
/// it struck (0 when it struck no handler).
/// </summary>
public readonly record struct ShotHit(int Frame, bool Kill, bool HeadShot, float Distance, Vector3 Point, int Part = 0)
{
    public static readonly ShotHit None = new(-1, false, false, 0, Vector3.Zero);
}
