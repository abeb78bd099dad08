namespace IslandHunter.Platform.Geometry;

/// <summary>Something that can tell the ground height under a point (a terrain).</summary>
public interface IGroundHeight
{
    float HeightAt(float x, float z);
}
