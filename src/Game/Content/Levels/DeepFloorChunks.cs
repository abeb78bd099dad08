using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// On a terrain whose open sea lies flat at the sea floor: the chunks that are nothing but that flat floor are not
/// drawn, since the scene's sea floor sheet (<c>waterfloor</c>) lies just under them. Most of an archipelago is
/// open sea, so this spares the renderer most of the ground's triangles.
/// </summary>
public sealed class DeepFloorChunks : Component
{
    /// <summary>The height of the flat floor; chunks that rise above it by more than a centimetre stay.</summary>
    public float FloorHeight;

    public int Hidden { get; private set; }

    protected override void OnStart()
    {
        if (Node.GetComponent<Terrain>() is not { } terrain) return;
        foreach (var chunk in terrain.Chunks)
        {
            if (chunk.Mesh is not { } mesh || mesh.Bounds().Max.Y > FloorHeight + 0.01f) continue;
            chunk.Enabled = false;
            Hidden++;
        }
    }
}
