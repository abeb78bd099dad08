using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// An animated sea: a grid mesh on its node whose vertices rise and fall in two crossing waves, with lighter
/// crests. With a <see cref="DetailSize"/>, the grid is fine over that middle square (where the islands are) and
/// its cells grow towards the rim. Waves shrink to nothing where the cells are too coarse to follow them, so
/// the open sea far out lies calm instead of breaking into blotches. Three waves of unrelated lengths and
/// directions and a slow drift of tone across the water keep its pattern from repeating on a lattice seen from
/// above; with an <see cref="EdgeFade"/> the sheet thins out to nothing at its rim, so that its outline never
/// shows against the sky. It moves only at quality levels with water animation; otherwise it lies still and flat.
/// </summary>
public sealed class WaterSurface : Component
{
    Mesh? mesh;
    Mesh? stillMesh;
    MeshRenderer? renderer;
    float[] baseX = Array.Empty<float>();
    float[] baseZ = Array.Empty<float>();
    float[] calm = Array.Empty<float>();
    float[] tone = Array.Empty<float>();
    float[] edge = Array.Empty<float>();
    bool still, animated;

    /// <summary>Side length in metres of the square sheet.</summary>
    public float Size { get; set; } = 400f;

    public int Cells { get; set; } = 40;

    /// <summary>Side in metres of the middle square drawn with fine cells (three quarters of them); 0 spreads the cells evenly.</summary>
    public float DetailSize { get; set; }

    public float WaveHeight { get; set; } = 0.25f;

    public float WaveLength { get; set; } = 14f;

    public float WaveSpeed { get; set; } = 1.2f;

    public Color Deep { get; set; } = new(0.12f, 0.42f, 0.62f, 0.82f);

    public Color Crest { get; set; } = new(0.45f, 0.75f, 0.85f, 0.82f);

    /// <summary>Metres in from the rim over which the water thins out to nothing; 0 keeps it whole to the rim.</summary>
    public float EdgeFade { get; set; }

    public Mesh? Mesh => mesh;

    /// <summary>Height of the surface above the node at a local point and a time in seconds.</summary>
    public float WaveAt(float x, float z, float time)
    {
        float k = MathF.Tau / WaveLength;
        return WaveHeight * 0.4f * (MathF.Sin(k * x + time * WaveSpeed) + MathF.Sin(k * 0.7f * (z * 0.8f + x * 0.6f) - time * WaveSpeed * 0.8f)
            + 0.5f * MathF.Sin(k * 1.63f * (z * 0.94f - x * 0.34f) + time * WaveSpeed * 1.13f));
    }

    protected internal override void OnCreate()
    {
        var lines = GridLines(Size, Cells, DetailSize);
        mesh = Grid(lines, Deep, "water");
        baseX = new float[mesh.VertexCount];
        baseZ = new float[mesh.VertexCount];
        calm = new float[mesh.VertexCount];
        tone = new float[mesh.VertexCount];
        edge = new float[mesh.VertexCount];
        int row = lines.Length;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            float x = baseX[i] = mesh.Positions[i].X;
            float z = baseZ[i] = mesh.Positions[i].Z;
            float cell = MathF.Max(Spacing(lines, i % row), Spacing(lines, i / row));
            calm[i] = Math.Clamp((WaveLength / cell - 2f) / 2f, 0f, 1f);
            tone[i] = ToneAt(x, z);
            edge[i] = EdgeAt(x, z);
        }
        // Still water needs no fine grid: a coarse sheet (fine enough for per-vertex fog) is drawn instead.
        stillMesh = Primitives.Plane(new Vector2(Size, Size), Color.Lerp(Deep, Crest, 0.3f), Math.Max(1, Cells / 4), "still water");
        for (int i = 0; i < stillMesh.VertexCount; i++)
        {
            var p = stillMesh.Positions[i];
            var c = Color.Lerp(Deep, Crest, Math.Clamp(0.3f + ToneAt(p.X, p.Z), 0f, 1f));
            stillMesh.Colors[i] = c.WithAlpha(c.A * EdgeAt(p.X, p.Z));
        }
        var r = renderer = Node.GetComponent<MeshRenderer>() ?? Node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        if (r.SharedMaterials.Length == 0) r.SharedMaterials = new[] { new Material("water", Color.White) { Transparent = true } };
        Animate(0f);
    }

    protected internal override void Tick()
    {
        bool moving = QualitySettings.Current.WaterAnimation;
        if (moving) Animate(Core.Time.TimeSinceStart);
        if (renderer is not null && moving == still) renderer.Mesh = moving ? mesh : stillMesh;
        still = !moving;
    }

    /// <summary>
    /// Moves the vertices to the waves at <paramref name="time"/>, with normals from the wave slopes. The calm
    /// water far out never moves, so its vertices keep what <see cref="OnCreate"/> gave them.
    /// </summary>
    public void Animate(float time)
    {
        if (mesh is null) return;
        var pos = mesh.Positions;
        var nrm = mesh.Normals;
        var col = mesh.Colors;
        float inv = 1f / MathF.Max(1e-4f, WaveHeight);
        float k = MathF.Tau / WaveLength, t = time * WaveSpeed, a = WaveHeight * 0.4f;
        for (int i = 0; i < pos.Count; i++)
        {
            float x = baseX[i], z = baseZ[i], c = calm[i];
            if (c <= 0f && animated) continue;
            // The three waves of WaveAt, each with its slope, from one sine and cosine apiece.
            var (s1, c1) = MathF.SinCos(k * x + t);
            var (s2, c2) = MathF.SinCos(k * 0.7f * (z * 0.8f + x * 0.6f) - t * 0.8f);
            var (s3, c3) = MathF.SinCos(k * 1.63f * (z * 0.94f - x * 0.34f) + t * 1.13f);
            float y = a * (s1 + s2 + 0.5f * s3) * c;
            float dx = a * c * k * (c1 + 0.42f * c2 - 0.2771f * c3), dz = a * c * k * (0.56f * c2 + 0.7661f * c3);
            pos[i] = new Vector3(x, y, z);
            nrm[i] = Vector3.Normalize(new Vector3(-dx, 1, -dz));
            var tint = Color.Lerp(Deep, Crest, Math.Clamp(y * inv * 0.55f + 0.3f + tone[i], 0f, 1f));
            col[i] = tint.WithAlpha(tint.A * edge[i]);
        }
        animated = true;
        mesh.MarkChanged();
    }

    /// <summary>A slow drift of tone across the water, -0.12..0.12 on the way from deep to crest, tens of metres across.</summary>
    static float ToneAt(float x, float z) => ValueNoise.Layered(x / 46f + 3.1f, z / 46f - 7.7f) * 0.12f;

    /// <summary>1 inside, down to 0 at the rim over the outer <see cref="EdgeFade"/> metres (local x, z).</summary>
    float EdgeAt(float x, float z)
    {
        if (EdgeFade <= 0f) return 1f;
        float d = Size * 0.5f - MathF.Max(MathF.Abs(x), MathF.Abs(z));
        float t = Math.Clamp(d / EdgeFade, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// The grid's lines along one axis, from -size/2 to size/2: evenly spaced, or with a fine middle of
    /// <paramref name="detail"/> metres holding three quarters of the cells and cells growing evenly outwards.
    /// </summary>
    public static float[] GridLines(float size, int cells, float detail)
    {
        cells = Math.Max(1, cells);
        var lines = new float[cells + 1];
        int inner = cells * 3 / 4 / 2 * 2, outer = (cells - inner) / 2;
        if (detail <= 0f || detail >= size || inner < 2 || outer < 1)
        {
            for (int i = 0; i <= cells; i++) lines[i] = (i / (float)cells - 0.5f) * size;
            return lines;
        }
        float step = detail / inner, rim = (size - detail) / 2f;
        float growth = Growth(step, outer, rim);
        for (int i = 0; i <= inner; i++) lines[outer + i] = -detail / 2f + i * step;
        float d = step;
        for (int i = 1; i <= outer; i++)
        {
            d *= growth;
            lines[outer + inner + i] = lines[outer + inner + i - 1] + d;
            lines[outer - i] = lines[outer - i + 1] - d;
        }
        lines[0] = -size / 2f;
        lines[cells] = size / 2f;
        return lines;
    }

    // The ratio r with step * (r + r^2 + ... + r^n) = length, found by halving.
    static float Growth(float step, int n, float length)
    {
        float lo = 1f, hi = 4f;
        for (int k = 0; k < 60; k++)
        {
            float r = (lo + hi) / 2f, sum = 0f, d = step;
            for (int i = 0; i < n; i++) { d *= r; sum += d; }
            if (sum < length) lo = r; else hi = r;
        }
        return (lo + hi) / 2f;
    }

    static float Spacing(float[] lines, int i) =>
        MathF.Max(i > 0 ? lines[i] - lines[i - 1] : 0f, i + 1 < lines.Length ? lines[i + 1] - lines[i] : 0f);

    static Mesh Grid(float[] lines, Color color, string name)
    {
        var m = new Mesh(name);
        int row = lines.Length;
        float size = lines[^1] - lines[0];
        for (int j = 0; j < row; j++)
            for (int i = 0; i < row; i++)
                m.AddVertex(new Vector3(lines[i], 0, lines[j]), Vector3.UnitY, color, new Vector2((lines[i] - lines[0]) / size, 1f - (lines[j] - lines[0]) / size));
        for (int j = 0; j + 1 < row; j++)
            for (int i = 0; i + 1 < row; i++)
            {
                int a = j * row + i;
                m.AddTriangle(a, a + row, a + row + 1);
                m.AddTriangle(a, a + row + 1, a + 1);
            }
        m.MarkChanged();
        return m;
    }
}
