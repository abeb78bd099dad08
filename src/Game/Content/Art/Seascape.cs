using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>The sea round an archipelago: the moving water sheet "Sea" and the sea floor "waterfloor" under it, out past the terrain.</summary>
public static class Seascape
{
    /// <summary>The sea's water, for the walker and the vehicle that must not go out into it.</summary>
    public static readonly IWaterLevel Water = new FlatWater(Archipelago.WaterLevel);

    /// <summary>
    /// An animated sheet at the water level, <paramref name="size"/> metres a side, centred on (x, z), with its
    /// waves over the middle <paramref name="detail"/> metres (the islands) and calm water beyond, thinning out to
    /// the sky at its rim. It mirrors the horizon's colour where the eye looks across it: blue at midday, gold and
    /// rose in the evening.
    /// </summary>
    public static Node BuildSea(float size = 700f, float x = 0f, float z = 0f, float detail = 320f)
    {
        var node = new Node("Sea") { LocalPosition = new Vector3(x, Archipelago.WaterLevel, z) };
        var r = node.AddComponent<MeshRenderer>();
        r.SharedMaterials = new[] { new Material("sea", Color.White) { Transparent = true, SkyReflection = 0.6f } };
        node.AddComponent(new WaterSurface
        {
            Size = size, Cells = 64, DetailSize = detail, WaveLength = 24f, WaveHeight = 0.3f,
            Deep = Palette.Water, Crest = Palette.WaterCrest, EdgeFade = MathF.Max(0f, (size - detail) * 0.3f),
        });
        return node;
    }

    /// <summary>
    /// A flat sea floor <paramref name="depth"/> metres under the water, so the sea beyond the terrain looks deep
    /// rather than letting the sky show through it. Fog is mixed per vertex: <paramref name="cells"/> a side fine
    /// enough that it fades as the terrain's own floor does lets the floor stand in for flat terrain.
    /// </summary>
    public static Node BuildWaterFloor(float size = 1400f, float x = 0f, float z = 0f, float depth = 3.2f, int cells = 4)
    {
        var node = new Node("waterfloor") { LocalPosition = new Vector3(x, Archipelago.WaterLevel - depth, z) };
        PropKit.Draw(node, Primitives.Plane(new Vector2(size, size), Palette.SeaFloor, cells, "sea floor"));
        return node;
    }
}
