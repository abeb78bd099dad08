using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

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
        new(8f, 9f), new(-8f, 9f), new(14f, 2f), new(-14f, 2f), new(6f, -13f), new(-6f, -13f), new(0, -16f),
        new(17f, -8f), new(-17f, -8f), new(12f, 12f), new(-12f, 12f), new(4f, 12f), new(-4f, 12f), new(20f, 0),
        new(-20f, 0), new(0, -20f), new(16f, 16f), new(-16f, 16f), new(16f, -16f), new(-16f, -16f), new(6f, 18f), new(-6f, 18f),
    };

    /// <summary>Half the footprint checked for dry, even ground: across and along.</summary>
    const float HalfWidth = 1.3f, HalfLength = 2.4f;
    const float DryAbove = 0.4f;

    /// <summary>The steepest ground tried: the cosine of its slope and the most its corners may differ in height.</summary>
    readonly record struct Slope(float SteepestCos, float CornerStep);

    static readonly Slope Gentle = new(0.94f, 0.8f), Holdable = new(0.87f, 1.4f);

    /// <summary>The room kept clear: two spheres along the body, front and back, which a dense wood allows more often than one big one.</summary>
    const float RoomRadius = 1.7f, RoomOffset = 1.1f;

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
        int wet = 0, steep = 0, crowded = 0;
        // Gentle ground first; on a steep or narrow start, the steepest ground the vehicle still holds on.
        for (int pass = 0; pass < 2; pass++)
        {
            wet = steep = crowded = 0;
            var slope = pass == 0 ? Gentle : Holdable;
            for (int i = 0; i < Places.Length; i++)
            {
                var p = origin + right * Places[i].X + f * Places[i].Y;
                switch (Fits(p, right, f, slope, ignore, out float ground))
                {
                    case Fit.Clear: return (new Vector3(p.X, ground, p.Z), yaw);
                    case Fit.Wet: wet++; break;
                    case Fit.Steep: steep++; break;
                    default: crowded++; break;
                }
            }
        }
        Log.Warning($"Vehicle: no clear place beside the start at {origin} ({wet} wet, {steep} too steep, {crowded} crowded); it waits to the start's right");
        var fallback = origin + right * Places[0].X;
        return (new Vector3(fallback.X, Physics.GroundHeight(fallback.X, fallback.Z, out float h, out _) ? h : origin.Y, fallback.Z), yaw);
    }

    enum Fit { Clear, Wet, Steep, Crowded }

    static Fit Fits(Vector3 p, Vector3 right, Vector3 ahead, Slope slope, Node? ignore, out float ground)
    {
        if (!Dry(p, out ground, out var normal)) return Fit.Wet;
        if (normal.Y < slope.SteepestCos) return Fit.Steep;
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var corner = p + right * (sx * HalfWidth) + ahead * (sz * HalfLength);
                if (!Dry(corner, out float h, out _)) return Fit.Wet;
                if (MathF.Abs(h - ground) > slope.CornerStep) return Fit.Steep;
            }
        var middle = new Vector3(p.X, ground + RoomRadius * 0.5f + 0.3f, p.Z);
        return Clear(middle + ahead * RoomOffset, ignore) && Clear(middle - ahead * RoomOffset, ignore) ? Fit.Clear : Fit.Crowded;
    }

    static bool Clear(Vector3 centre, Node? ignore)
    {
        int n = Physics.OverlapSphere(centre, RoomRadius, found);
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
