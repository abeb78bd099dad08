using System.Numerics;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// An animated sea: a grid mesh on its node whose vertices rise and fall in two crossing waves, with lighter
/// crests. It moves only at quality levels with water animation; otherwise it lies still and flat.
/// </summary>
public sealed class WaterSurface : Component
{
    Mesh? mesh;
    Mesh? stillMesh;
    MeshRenderer? renderer;
    float[] baseX = Array.Empty<float>();
    float[] baseZ = Array.Empty<float>();
    bool still;

    /// <summary>Side length in metres of the square sheet.</summary>
    public float Size { get; set; } = 400f;

    public int Cells { get; set; } = 40;

    public float WaveHeight { get; set; } = 0.25f;

    public float WaveLength { get; set; } = 14f;

    public float WaveSpeed { get; set; } = 1.2f;

    public Color Deep { get; set; } = new(0.12f, 0.42f, 0.62f, 0.82f);

    public Color Crest { get; set; } = new(0.45f, 0.75f, 0.85f, 0.82f);

    public Mesh? Mesh => mesh;

    /// <summary>Height of the surface above the node at a local point and a time in seconds.</summary>
    public float WaveAt(float x, float z, float time)
    {
        float k = MathF.Tau / WaveLength;
        return WaveHeight * 0.5f * (MathF.Sin(k * x + time * WaveSpeed) + MathF.Sin(k * 0.7f * (z * 0.8f + x * 0.6f) - time * WaveSpeed * 0.8f));
    }

    protected internal override void OnCreate()
    {
        mesh = Primitives.Plane(new Vector2(Size, Size), Deep, Cells, "water");
        baseX = new float[mesh.VertexCount];
        baseZ = new float[mesh.VertexCount];
        for (int i = 0; i < mesh.VertexCount; i++) { baseX[i] = mesh.Positions[i].X; baseZ[i] = mesh.Positions[i].Z; }
        // Still water needs no fine grid: a coarse sheet (fine enough for per-vertex fog) is drawn instead.
        stillMesh = Primitives.Plane(new Vector2(Size, Size), Color.Lerp(Deep, Crest, 0.3f), Math.Max(1, Cells / 4), "still water");
        var r = renderer = Node.GetComponent<MeshRenderer>() ?? Node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        if (r.SharedMaterials.Length == 0) r.SharedMaterials = new[] { new Material("water", Color.White) { Transparent = true } };
        Animate(0f);
    }

    protected internal override void Tick()
    {
        bool moving = QualitySettings.Current.WaterAnimation;
        if (moving) Animate(Timing.Time.TimeSinceStart);
        if (renderer is not null && moving == still) renderer.Mesh = moving ? mesh : stillMesh;
        still = !moving;
    }

    /// <summary>Moves the vertices to the waves at <paramref name="time"/>, with normals from the wave slopes.</summary>
    public void Animate(float time)
    {
        if (mesh is null) return;
        var pos = mesh.Positions;
        var nrm = mesh.Normals;
        var col = mesh.Colors;
        const float e = 0.5f;
        float inv = 1f / MathF.Max(1e-4f, WaveHeight);
        for (int i = 0; i < pos.Count; i++)
        {
            float x = baseX[i], z = baseZ[i];
            float y = WaveAt(x, z, time);
            float dx = (WaveAt(x + e, z, time) - y) / e, dz = (WaveAt(x, z + e, time) - y) / e;
            pos[i] = new Vector3(x, y, z);
            nrm[i] = Vector3.Normalize(new Vector3(-dx, 1, -dz));
            col[i] = Color.Lerp(Deep, Crest, Math.Clamp(y * inv + 0.35f, 0f, 1f));
        }
        mesh.MarkChanged();
    }
}
