using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Content.Vehicles;

/// <summary>
/// Where a mission's vehicle waits: the first of a few places around the level's start (to its right first,
/// then its left, behind it, further out) that is dry, gently sloping ground with room for a vehicle, clear of
/// trees, rocks and the level's props, facing the way the start faces.
/// </summary>
public static class VehicleBay
{
    /// <summary>Offsets from the start in its own frame (x right, z ahead), in the order they are tried.</summary>
    static readonly Vector2[] Places =
    {
        new(4.5f, 0), new(-4.5f, 0), new(4.5f, -4f), new(-4.5f, -4f), new(0, -7f), new(7f, 3f), new(-7f, 3f),
        new(5f, 6f), new(-5f, 6f), new(9f, 0), new(-9f, 0), new(0, -11f), new(12f, -5f), new(-12f, -5f),
    };

    /// <summary>Half the footprint checked for dry, even ground: across and along.</summary>
    const float HalfWidth = 1.3f, HalfLength = 2.4f;
    const float SteepestCos = 0.94f, Room = 2.6f, DryAbove = 0.4f;

    static readonly List<Collider> found = new(16);

    /// <summary>The vehicle's place (on the ground) and heading in degrees beside <paramref name="start"/>.</summary>
    public static (Vector3 Position, float Yaw) Beside(Node start, Node? ignore = null)
    {
        var f = start.Forward;
        f.Y = 0;
        f = f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
        var right = new Vector3(f.Z, 0, -f.X);
        float yaw = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
        var origin = start.Position;
        for (int i = 0; i < Places.Length; i++)
        {
            var p = origin + right * Places[i].X + f * Places[i].Y;
            if (Fits(p, right, f, ignore, out float ground)) return (new Vector3(p.X, ground, p.Z), yaw);
        }
        Log.Warning($"Vehicle: no clear place beside the start at {origin}; it waits to the start's right");
        var fallback = origin + right * Places[0].X;
        return (new Vector3(fallback.X, Physics.GroundHeight(fallback.X, fallback.Z, out float h, out _) ? h : origin.Y, fallback.Z), yaw);
    }

    static bool Fits(Vector3 p, Vector3 right, Vector3 ahead, Node? ignore, out float ground)
    {
        if (!Dry(p, out ground, out var normal) || normal.Y < SteepestCos) return false;
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var corner = p + right * (sx * HalfWidth) + ahead * (sz * HalfLength);
                if (!Dry(corner, out float h, out _) || MathF.Abs(h - ground) > 0.8f) return false;
            }
        int n = Physics.OverlapSphere(new Vector3(p.X, ground + Room * 0.5f + 0.3f, p.Z), Room, found);
        for (int i = 0; i < n; i++)
        {
            var c = found[i];
            if (c is TerrainCollider || c.IsTrigger) continue;
            if (ignore is not null && (c.Node == ignore || c.Node.IsDescendantOf(ignore))) continue;
            return false;
        }
        return true;
    }

    static bool Dry(Vector3 p, out float ground, out Vector3 normal) =>
        Physics.GroundHeight(p.X, p.Z, out ground, out normal) && ground >= LandscapePalette.WaterLevel + DryAbove;
}
