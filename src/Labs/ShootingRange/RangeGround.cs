using System.Numerics;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>
/// The range's island: long from south to north, gently rolling, with a flat lane from the firing line
/// (<see cref="FiringLineZ"/>) out past the farthest target and a grassy bank behind it that stops the bullets.
/// </summary>
public static class RangeGround
{
    public const int Cells = 160;
    public const float CellSize = 2.5f;
    public const float FiringLineZ = -110f;

    /// <summary>Height of the lane's floor above the sea.</summary>
    public const float LaneHeight = IslandTerrain.WaterLevel + 2.2f;

    public static HeightField Heights()
    {
        float size = Cells * CellSize;
        var field = new HeightField(Cells, CellSize, new Vector3(-size / 2, 0, -size / 2));
        for (int z = 0; z <= Cells; z++)
            for (int x = 0; x <= Cells; x++)
            {
                float wx = field.Origin.X + x * CellSize, wz = field.Origin.Z + z * CellSize;
                field[x, z] = Height(wx, wz);
            }
        return field;
    }

    static float Height(float x, float z)
    {
        // An oval island 150 m wide and 340 m long.
        float ex = x / 150f, ez = z / 170f;
        float r = MathF.Sqrt(ex * ex + ez * ez);
        float coast = 1f - Smooth(0.78f, 1.02f, r + 0.05f * IslandTerrain.Noise(x * 0.03f, z * 0.03f));
        float rolling = 2.6f + 1.8f * IslandTerrain.Noise(x * 0.025f + 3, z * 0.025f) + 0.8f * IslandTerrain.Noise(x * 0.07f, z * 0.07f - 5);
        float bank = 9f * Smooth(108f, 125f, z) * (1f - Smooth(128f, 150f, z));
        float land = LaneHeight - IslandTerrain.WaterLevel + rolling + bank;
        // The lane: flat between the firing line and the bank, easing into the hills at its sides.
        float lane = Smooth(34f, 18f, MathF.Abs(x)) * Smooth(FiringLineZ - 22f, FiringLineZ - 8f, z) * (1f - Smooth(112f, 120f, z));
        land += ((LaneHeight - IslandTerrain.WaterLevel) - land) * lane;
        return MathF.Max(0f, IslandTerrain.WaterLevel + coast * land - (1 - coast) * 1.6f);
    }

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
