using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.Art;

/// <summary>A round island: beaches all around, rolling grass inland, a rocky hill off-centre, sea beyond.</summary>
public static class IslandTerrain
{
    public const float WaterLevel = 2f;

    public static readonly TerrainPalette Colors = LandscapePalette.Coast.Ground with { SandHeight = WaterLevel + 1.4f, RockSlope = 0.35f, HighHeight = 24f };

    /// <summary>A height field of <paramref name="cells"/> cells a side, centred on the world origin.</summary>
    public static HeightField Heights(int cells = 128, float cellSize = 2f, int seed = 7)
    {
        float size = cells * cellSize;
        var field = new HeightField(cells, cellSize, new Vector3(-size / 2, 0, -size / 2));
        float ox = seed * 17.3f, oz = seed * 9.1f;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float px = (x / (float)cells - 0.5f) * 2f, pz = (z / (float)cells - 0.5f) * 2f;
                float r = MathF.Sqrt(px * px + pz * pz);
                float coast = 1f - Smooth(0.55f, 0.92f, r + 0.08f * Noise(px * 3 + ox, pz * 3 + oz));
                float hills = 4f + 3f * Noise(px * 4 + ox, pz * 4 + oz) + 1.5f * Noise(px * 9 - oz, pz * 9 + ox);
                float dx = px - 0.25f, dz = pz + 0.15f;
                float peak = 26f * MathF.Exp(-(dx * dx + dz * dz) * 14f);
                field[x, z] = MathF.Max(0f, coast * (hills + peak + 1.5f) + (1 - coast) * 0.4f - 0.2f);
            }
        return field;
    }

    /// <summary>Adds the terrain node (drawn at the quality level's detail) and returns its height field.</summary>
    public static HeightField Build(int cells = 128)
    {
        var field = Heights(cells);
        var node = new Node("Terrain");
        node.AddComponent(new Terrain { Field = field, Palette = Colors, Material = Palette.VertexLit });
        return field;
    }

    /// <summary>The sea: an animated sheet at the water level, far larger than the island.</summary>
    public static Node BuildSea(float size = 700f) => Seascape.BuildSea(size);

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Smooth value noise in -1..1.</summary>
    public static float Noise(float x, float z) => ValueNoise.At(x, z);
}
