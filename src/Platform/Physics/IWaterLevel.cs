namespace IslandHunter.Platform.Physics;

/// <summary>
/// Where water stands over the ground of a scene: for walkers and vehicles that must not go out into deep water.
/// The scene that has a sea hands one to them.
/// </summary>
public interface IWaterLevel
{
    /// <summary>The height of the water's surface over (x, z); false where there is no water.</summary>
    bool SurfaceAt(float x, float z, out float level);
}
