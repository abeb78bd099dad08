using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// The island seen from straight above, painted as a scene is built: the ground in its terrain colours, lit from
/// the north-west so that ridges and valleys read, the paths the painter lays, the sea by its depth, and the tops
/// of the scenery standing then (trees, rocks, huts, jetties) in their own colours; what a level switches on later
/// (its own props, its bridges) is painted over that by <see cref="ShowSwitchedOn"/>. Things that move (the
/// animals, the vehicle) and the map's icons are left out: the map draws them over it. Row 0 is the world's
/// largest z (north up), column 0 its smallest x, over the square from <c>min</c> to <c>max</c>.
/// </summary>
public sealed class MapPicture
{
    public const int Pixels = 512;

    static readonly Color Shallow = new(0.36f, 0.72f, 0.76f), Deep = new(0.12f, 0.36f, 0.54f);
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, 0.8f, 0.4f));

    readonly LoadedScene scene;
    readonly Vector2 min, step;
    readonly int pixels, skipLayers;
    readonly float waterLevel;
    readonly float[] bakedTop;
    readonly Color[] bakedColor;
    readonly HashSet<MeshRenderer> baked = new();

    MapPicture(LoadedScene scene, Vector2 min, Vector2 max, float waterLevel, int skipLayers, int pixels)
    {
        this.scene = scene;
        this.min = min;
        this.waterLevel = waterLevel;
        this.skipLayers = skipLayers;
        this.pixels = pixels;
        step = (max - min) / pixels;
        bakedTop = new float[pixels * pixels];
        bakedColor = new Color[pixels * pixels];
        Texture = new Texture("map picture", pixels, pixels) { Smooth = true };
    }

    /// <summary>The picture (its pixels change when <see cref="ShowSwitchedOn"/> paints).</summary>
    public Texture Texture { get; }

    /// <summary>
    /// Paints the picture over <paramref name="min"/>..<paramref name="max"/> (x and z) from the terrains and the
    /// mesh renderers switched on now in <paramref name="scene"/>, leaving out the layers in <paramref name="skipLayers"/>.
    /// </summary>
    public static MapPicture Bake(LoadedScene scene, Vector2 min, Vector2 max, float waterLevel, int skipLayers, int pixels = Pixels)
    {
        var picture = new MapPicture(scene, min, max, waterLevel, skipLayers, pixels);
        var terrains = new List<Terrain>();
        var renderers = new List<MeshRenderer>();
        picture.Collect(terrains, renderers);
        terrains.RemoveAll(t => t.Field is null || t.Palette is null);
        PaintGround(terrains, picture.bakedTop, picture.bakedColor, min, picture.step, pixels, waterLevel);
        foreach (var r in renderers)
            if (picture.Paint(r, picture.bakedTop, picture.bakedColor)) picture.baked.Add(r);
        picture.Write(picture.bakedColor);
        return picture;
    }

    /// <summary>The picture as baked with what is switched on now and was not then painted over it (once a level is on).</summary>
    public void ShowSwitchedOn()
    {
        var renderers = new List<MeshRenderer>();
        Collect(null, renderers);
        var top = (float[])bakedTop.Clone();
        var color = (Color[])bakedColor.Clone();
        bool any = false;
        foreach (var r in renderers)
            if (!baked.Contains(r)) any |= Paint(r, top, color);
        if (any) Write(color);
    }

    /// <summary>The terrains and mesh renderers switched on in the scene (one still being built is not yet active in the tree).</summary>
    void Collect(List<Terrain>? terrains, List<MeshRenderer> renderers)
    {
        foreach (var root in scene.Roots)
        {
            if (terrains is not null)
                foreach (var t in root.GetComponentsInChildren<Terrain>(includeInactive: true))
                    if (SwitchedOn(t.Node)) terrains.Add(t);
            foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (r.Enabled && SwitchedOn(r.Node)) renderers.Add(r);
        }
    }

    bool Paint(MeshRenderer r, float[] top, Color[] color)
    {
        if (r.Mesh is not { } mesh || (skipLayers & (1 << r.Node.Layer)) != 0) return false;
        // Far islands' outlines stand in for the ground coarsely (their cells would show along every coast): the
        // ground is painted from its field.
        if (r.StandsInAfar || r.SharedMaterial is { Transparent: true } || IsGroundOrMoving(r.Node)) return false;
        PaintMesh(mesh, r.Node.LocalToWorld, r.SharedMaterial?.Color ?? Color.White, top, color, min, step, pixels, waterLevel);
        return true;
    }

    void Write(Color[] color)
    {
        for (int j = 0; j < pixels; j++)
            for (int i = 0; i < pixels; i++)
                Texture.SetPixel(i, pixels - 1 - j, color[j * pixels + i] with { A = 1f });
        Texture.MarkChanged();
    }

    static bool SwitchedOn(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (!n.Active) return false;
        return true;
    }

    /// <summary>Terrain chunks are painted from their height field; bodies, vehicles and the player move away from where they stand now.</summary>
    static bool IsGroundOrMoving(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<Terrain>() is not null || n.GetComponent<Platform.Physics.RigidBody>() is not null || n.Tag == Mission.GameStartManager.PlayerTag) return true;
        return false;
    }

    /// <summary>
    /// Each pixel's highest ground: its colour blended between the colours of the field's corners around it, as the
    /// terrain's mesh blends them, lit by the slope there.
    /// </summary>
    static void PaintGround(List<Terrain> terrains, float[] top, Color[] color, Vector2 min, Vector2 step, int pixels, float waterLevel)
    {
        var corners = new Color[terrains.Count][];
        for (int k = 0; k < terrains.Count; k++) corners[k] = CornerColors(terrains[k]);
        Parallel.For(0, pixels, j =>
        {
            float z = min.Y + (j + 0.5f) * step.Y;
            for (int i = 0; i < pixels; i++)
            {
                float x = min.X + (i + 0.5f) * step.X;
                float best = float.MinValue;
                var c = Deep;
                for (int k = 0; k < terrains.Count; k++)
                {
                    var f = terrains[k].Field!;
                    if (!Inside(f, x, z)) continue;
                    float h = f.HeightAt(x, z);
                    if (h <= best) continue;
                    best = h;
                    c = Lit(Blend(f, corners[k], x, z), Normal(f, x, z, 2f));
                }
                int at = j * pixels + i;
                top[at] = best;
                color[at] = best < waterLevel ? Water(c, waterLevel - best) : c;
            }
        });
    }

    /// <summary>The palette's colour at every corner of the terrain's field, as its mesh colours them.</summary>
    static Color[] CornerColors(Terrain t)
    {
        var f = t.Field!;
        var palette = t.Palette!;
        int side = f.Cells + 1;
        var colors = new Color[side * side];
        Parallel.For(0, side, j =>
        {
            for (int i = 0; i < side; i++)
            {
                var p = f.Corner(i, j);
                colors[j * side + i] = palette.ColorAt(p.X, p.Z, p.Y - f.Origin.Y, 1f - Normal(f, p.X, p.Z).Y);
            }
        });
        return colors;
    }

    static Color Blend(HeightField f, Color[] corners, float x, float z)
    {
        int side = f.Cells + 1;
        float gx = Math.Clamp((x - f.Origin.X) / f.CellSize, 0, f.Cells), gz = Math.Clamp((z - f.Origin.Z) / f.CellSize, 0, f.Cells);
        int ix = Math.Min((int)gx, f.Cells - 1), iz = Math.Min((int)gz, f.Cells - 1);
        float fx = gx - ix, fz = gz - iz;
        var below = Color.Lerp(corners[iz * side + ix], corners[iz * side + ix + 1], fx);
        var above = Color.Lerp(corners[(iz + 1) * side + ix], corners[(iz + 1) * side + ix + 1], fx);
        return Color.Lerp(below, above, fz);
    }

    static bool Inside(HeightField f, float x, float z) =>
        x >= f.Origin.X && z >= f.Origin.Z && x <= f.Origin.X + f.Size && z <= f.Origin.Z + f.Size;

    /// <summary>The ground's normal over <paramref name="cells"/> cells each way: more than one smooths the facets' edges away.</summary>
    static Vector3 Normal(HeightField f, float x, float z, float cells = 1f)
    {
        float e = f.CellSize * cells;
        float dx = f.HeightAt(x + e, z) - f.HeightAt(x - e, z), dz = f.HeightAt(x, z + e) - f.HeightAt(x, z - e);
        return Vector3.Normalize(new Vector3(-dx, 2f * e, -dz));
    }

    static Color Lit(Color c, Vector3 normal)
    {
        float light = 0.72f + 0.4f * MathF.Max(0f, Vector3.Dot(normal, Sun)) - 0.25f * (1f - normal.Y);
        return new Color(c.R * light, c.G * light, c.B * light, 1f);
    }

    /// <summary>The sea over ground <paramref name="depth"/> metres down: the sand shows through the shallows.</summary>
    static Color Water(Color ground, float depth)
    {
        float t = Math.Clamp(depth / 3.5f, 0f, 1f);
        var sea = Color.Lerp(Shallow, Deep, t);
        return Color.Lerp(Color.Lerp(ground, sea, 0.55f), sea, t);
    }

    /// <summary>Each upward-facing triangle of the mesh, where it stands higher than what the picture shows there.</summary>
    static void PaintMesh(Mesh mesh, in Matrix4x4 toWorld, Color tint, float[] top, Color[] color, Vector2 min, Vector2 step, int pixels, float waterLevel)
    {
        var positions = mesh.Positions;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        var (lo, hi) = mesh.Bounds();
        var far = Vector3.Transform((lo + hi) * 0.5f, toWorld);
        if (far.X < min.X - 50 || far.Z < min.Y - 50 || far.X > min.X + step.X * pixels + 50 || far.Z > min.Y + step.Y * pixels + 50) return;
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            int ia = indices[t], ib = indices[t + 1], ic = indices[t + 2];
            var a = Vector3.Transform(positions[ia], toWorld);
            var b = Vector3.Transform(positions[ib], toWorld);
            var c = Vector3.Transform(positions[ic], toWorld);
            var n = Vector3.Cross(b - a, c - a);
            float len = n.Length();
            if (len < 1e-6f) continue;
            n /= len;
            if (MathF.Abs(n.Y) < 0.15f) continue;
            if (n.Y < 0) n = -n;
            if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < waterLevel) continue;
            var shade = colors.Count > ia ? colors[ia] * tint : tint;
            Fill(a, b, c, Lit(shade, n), top, color, min, step, pixels);
        }
    }

    /// <summary>The triangle's pixels (by their centres) where it is higher than what is there, at its height there.</summary>
    static void Fill(Vector3 a, Vector3 b, Vector3 c, Color shade, float[] top, Color[] color, Vector2 min, Vector2 step, int pixels)
    {
        var pa = new Vector2((a.X - min.X) / step.X, (a.Z - min.Y) / step.Y);
        var pb = new Vector2((b.X - min.X) / step.X, (b.Z - min.Y) / step.Y);
        var pc = new Vector2((c.X - min.X) / step.X, (c.Z - min.Y) / step.Y);
        float area = Cross(pb - pa, pc - pa);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(pixels - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(pixels - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Cross(pb - p, pc - p) / area, wb = Cross(pc - p, pa - p) / area, wc = 1f - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                float h = wa * a.Y + wb * b.Y + wc * c.Y;
                int k = y * pixels + x;
                if (h <= top[k]) continue;
                top[k] = h;
                color[k] = shade;
            }
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
