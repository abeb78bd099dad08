using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Rendering;

/// <summary>Something that can tell the ground height under a point (a terrain).</summary>
public interface IGroundHeight
{
    float HeightAt(float x, float z);
}

/// <summary>
/// A soft round shadow on the ground under its node (animals, the player). It sits on <see cref="Ground"/> when
/// one is set, otherwise at the node's own height. Off at quality levels without shadow blobs.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius in metres.</summary>
    public float Radius { get; set; } = 0.6f;

    public float Opacity { get; set; } = 0.45f;

    public static IGroundHeight? Ground { get; set; }

    protected internal override void OnActivate() => RenderWorld.Of(Engine).Blobs.Add(this);

    protected internal override void OnDeactivate() => RenderWorld.Of(Engine).Blobs.Remove(this);
}
