using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// A terrain on its node (which stays at the origin: the height field holds world positions). It is drawn as
/// square chunks at the detail of the current quality level (every cell, or every second cell at Low), and
/// chunks further than <see cref="LodDistance"/> from the main camera at half that detail with shared, smoothly
/// lit vertices (the near chunks are gently faceted). The far chunks' edges keep the near detail, so the two
/// meet without cracks. A change of quality level applies on the next frame.
/// </summary>
public sealed class Terrain : Component
{
    readonly Dictionary<int, List<Mesh>> meshesByStep = new();
    readonly Dictionary<int, List<Mesh>> smoothByStep = new();
    readonly List<MeshRenderer> chunks = new();

    public HeightField? Field { get; set; }

    /// <summary>The ground's colours: a <see cref="TerrainPalette"/>, or a painter of several landscapes.</summary>
    public ITerrainColoring? Palette { get; set; }

    public Material? Material { get; set; }

    public int ChunkCells { get; set; } = 16;

    /// <summary>Beyond this distance in metres (times the quality level's stand-in scale) a chunk is drawn at half detail.</summary>
    public float LodDistance { get; set; } = 64f;

    /// <summary>The full detail drawn now: 1 every cell, 2 every second one.</summary>
    public int ActiveStep { get; private set; }

    public IReadOnlyList<MeshRenderer> Chunks => chunks;

    /// <summary>The chunk meshes at one detail, made on first use.</summary>
    public List<Mesh> MeshesAt(int step)
    {
        if (!meshesByStep.TryGetValue(step, out var list))
            meshesByStep[step] = list = TerrainMesh.Build(Field!, Palette!, step, ChunkCells);
        return list;
    }

    /// <summary>The shared-vertex chunk meshes at one detail, drawn far away; made on first use.</summary>
    public List<Mesh> FarMeshesAt(int step)
    {
        if (!smoothByStep.TryGetValue(step, out var list))
            smoothByStep[step] = list = TerrainMesh.BuildSmooth(Field!, Palette!, step, ChunkCells, borderStep: step / 2);
        return list;
    }

    protected internal override void OnCreate()
    {
        if (Field is null || Palette is null || Material is null) return;
        ActiveStep = QualitySettings.Current.TerrainStep;
        var first = MeshesAt(ActiveStep);
        for (int i = 0; i < first.Count; i++)
        {
            var node = new Node(first[i].Name) { Layer = Node.Layer };
            node.SetParent(Node, false);
            var r = node.AddComponent<MeshRenderer>();
            r.Mesh = first[i];
            r.SharedMaterials = new[] { Material };
            chunks.Add(r);
        }
        // Coarse meshes are made here too, so that no frame pays for them later.
        FarMeshesAt(ActiveStep * 2);
    }

    protected internal override void AfterTick()
    {
        if (chunks.Count == 0) return;
        ActiveStep = QualitySettings.Current.TerrainStep;
        var fine = MeshesAt(ActiveStep);
        var coarse = FarMeshesAt(ActiveStep * 2);
        var cam = Camera.Main;
        var eye = cam is null ? Vector3.Zero : cam.Node.Position;
        float lod = LodDistance * QualitySettings.Current.LodScale;
        float lod2 = lod * lod;
        for (int i = 0; i < chunks.Count; i++)
        {
            var (min, max) = fine[i].Bounds();
            var closest = Vector3.Clamp(eye, min, max);
            bool near = cam is null || Vector3.DistanceSquared(new Vector3(eye.X, 0, eye.Z), new Vector3(closest.X, 0, closest.Z)) <= lod2;
            chunks[i].Mesh = near ? fine[i] : coarse[i];
        }
    }
}
