using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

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
    int boundsTransformVersion = -1;
    int boundsMeshVersion = -1;
    Mesh? boundsMesh;
    Aabb worldBounds;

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

    /// <summary>The first material as it is, without making an instance (what the renderer reads).</summary>
    public Material? SharedMaterial => shared.Length > 0 ? shared[0] : null;

    public bool CastShadow { get; set; }

    /// <summary>A shadow lying on the ground (under a prop or a vehicle): drawn only at quality levels with shadows.</summary>
    public bool GroundShadow { get; set; }

    /// <summary>
    /// The outline of something far off (a whole island), drawn only where the quality level's draw distance leaves
    /// that thing out: beyond the draw distance, deep in the haze behind everything nearer (see <see cref="DrawList.Afar"/>).
    /// </summary>
    public bool StandsInAfar { get; set; }

    /// <summary>Part of a static batch: drawn by the batch, not by itself.</summary>
    public bool Batched { get; set; }

    /// <summary>A cheaper stand-in drawn instead of <see cref="Mesh"/> beyond <see cref="LodDistance"/> (scaled by the quality level).</summary>
    public Mesh? LodMesh { get; set; }

    public float LodDistance { get; set; } = 50f;

    /// <summary>The mesh to draw at <paramref name="distanceSquared"/> from the eye with a level's <paramref name="lodScale"/>.</summary>
    public Mesh? MeshAt(float distanceSquared, float lodScale)
    {
        if (LodMesh is null) return Mesh;
        float d = LodDistance * lodScale;
        return distanceSquared > d * d ? LodMesh : Mesh;
    }

    /// <summary>A small prop (grass, pebbles): dropped beyond the quality level's detail distance.</summary>
    public bool Detail { get; set; }

    /// <summary>The mesh's box in world space, recomputed only when the node or the mesh changed.</summary>
    public Aabb WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return new Aabb(Node.Position, Node.Position);
            if (boundsTransformVersion != Node.TransformVersion || boundsMesh != mesh || boundsMeshVersion != mesh.Version)
            {
                var (min, max) = mesh.Bounds();
                worldBounds = new Aabb(min, max).Transform(Node.LocalToWorld);
                boundsTransformVersion = Node.TransformVersion;
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
            }
            return worldBounds;
        }
    }

    protected internal override void OnActivate() => RenderWorld.Of(Engine).MeshRenderers.Add(this);

    protected internal override void OnDeactivate() => RenderWorld.Of(Engine).MeshRenderers.Remove(this);
}
