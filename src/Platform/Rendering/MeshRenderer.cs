using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Draws a mesh at its node's world pose. <see cref="SharedMaterials"/> are the designer's materials, shared
/// with other renderers; reading <see cref="Materials"/> gives this renderer its own copies first, so that
/// colouring them (a vehicle's paint) leaves every other renderer alone.
/// </summary>
public sealed class MeshRenderer : Component
{
    Material[] shared = Array.Empty<Material>();
    bool ownsInstances;

    public Mesh? Mesh { get; set; }

    public Material[] SharedMaterials
    {
        get => shared;
        set { shared = value; ownsInstances = false; }
    }

    /// <summary>This renderer's own material instances (made on first access).</summary>
    public Material[] Materials
    {
        get
        {
            if (!ownsInstances)
            {
                var copies = new Material[shared.Length];
                for (int i = 0; i < shared.Length; i++) copies[i] = shared[i].Clone();
                shared = copies;
                ownsInstances = true;
            }
            return shared;
        }
    }

    /// <summary>The first material instance.</summary>
    public Material? Material => Materials.Length > 0 ? Materials[0] : null;

    public bool CastShadow { get; set; }

    /// <summary>Part of a static batch: drawn by the batch, not by itself.</summary>
    public bool Batched { get; set; }
}
