using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>Colours the ground: what a terrain mesh asks at each corner it draws.</summary>
public interface ITerrainColoring
{
    /// <summary>The ground colour at world <paramref name="x"/>, <paramref name="z"/>, <paramref name="height"/> metres above the field's base, for a slope 0 (flat) to 1 (wall).</summary>
    Color ColorAt(float x, float z, float height, float slope);
}
