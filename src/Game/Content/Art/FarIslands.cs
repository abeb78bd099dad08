using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// An island's outline for afar: its ground sampled every few cells, in its own colours, raised into a canopy
/// where its trees stand and cut off at the water line, a few hundred triangles in all. It is drawn only where the
/// quality level's draw distance leaves the island out (at Low), as a shape in the haze instead of nothing.
/// </summary>
public static class FarIslands
{
    /// <summary>Ground cells between the outline's samples.</summary>
    public const int Step = 4;

    /// <summary>Props at least this tall (metres: the forest's trees, not the palms) stand out of the outline as its canopy.</summary>
    const float CanopyHeight = 7.5f;

    /// <summary>The outline "Far Island" of <paramref name="island"/>, with the canopy of the tall props among <paramref name="props"/>.</summary>
    public static Node Build(Archipelago map, IslandPlan island, IEnumerable<Node> props)
    {
        var field = map.Field;
        int side = field.Cells / Step + 1;
        var lift = new float[side * side];
        foreach (var prop in props)
            if (prop.GetComponent<MeshRenderer>() is { } r) Canopy(map, r.WorldBounds, lift, side);

        var mesh = new Mesh($"far island {island.Name}");
        var at = new int[side * side];
        Array.Fill(at, -1);
        var pal = LandscapePalette.For(island.Landscape);
        for (int j = 0; j + 1 < side; j++)
            for (int i = 0; i + 1 < side; i++)
            {
                var c = Point(field, i, j) + new Vector3(Step * field.CellSize * 0.5f, 0, Step * field.CellSize * 0.5f);
                if (map.IslandAt(c.X, c.Z) != island || !Dry(field, i, j) && !Dry(field, i + 1, j) && !Dry(field, i, j + 1) && !Dry(field, i + 1, j + 1)) continue;
                int a = Vertex(map, mesh, at, lift, side, i, j, pal), b = Vertex(map, mesh, at, lift, side, i + 1, j, pal);
                int d = Vertex(map, mesh, at, lift, side, i, j + 1, pal), e = Vertex(map, mesh, at, lift, side, i + 1, j + 1, pal);
                mesh.AddTriangle(a, e, b);
                mesh.AddTriangle(a, d, e);
            }
        mesh.MarkChanged();
        var node = new Node("Far Island");
        node.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { Palette.VertexLit }, StandsInAfar = true });
        return node;
    }

    static Vector3 Point(HeightField field, int i, int j) => field.Origin + new Vector3(i * Step * field.CellSize, 0, j * Step * field.CellSize);

    static bool Dry(HeightField field, int i, int j) => field[Math.Min(i * Step, field.Cells), Math.Min(j * Step, field.Cells)] > Archipelago.WaterLevel;

    /// <summary>Raises the samples round a tall prop towards its top, falling off to nothing a little beyond its crown.</summary>
    static void Canopy(Archipelago map, Aabb bounds, float[] lift, int side)
    {
        var field = map.Field;
        var c = bounds.Center;
        float ground = field.HeightAt(c.X, c.Z), top = bounds.Max.Y - ground;
        if (top < CanopyHeight) return;
        float reach = 0.5f * MathF.Max(bounds.Max.X - bounds.Min.X, bounds.Max.Z - bounds.Min.Z) + Step * field.CellSize * 0.75f;
        float cell = Step * field.CellSize;
        int i0 = Math.Max(0, (int)MathF.Floor((c.X - reach - field.Origin.X) / cell)), i1 = Math.Min(side - 1, (int)MathF.Ceiling((c.X + reach - field.Origin.X) / cell));
        int j0 = Math.Max(0, (int)MathF.Floor((c.Z - reach - field.Origin.Z) / cell)), j1 = Math.Min(side - 1, (int)MathF.Ceiling((c.Z + reach - field.Origin.Z) / cell));
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                var p = Point(field, i, j);
                float d = new Vector2(p.X - c.X, p.Z - c.Z).Length() / reach;
                if (d < 1f) lift[j * side + i] = MathF.Max(lift[j * side + i], top * 0.85f * (1f - d * d));
            }
    }

    static int Vertex(Archipelago map, Mesh mesh, int[] at, float[] lift, int side, int i, int j, LandscapePalette pal)
    {
        int k = j * side + i;
        if (at[k] >= 0) return at[k];
        var field = map.Field;
        var p = Point(field, i, j);
        float ground = field[Math.Min(i * Step, field.Cells), Math.Min(j * Step, field.Cells)];
        float up = lift[k];
        // The outline stops at the water line: under water it would show below the sea's haze.
        float y = MathF.Max(ground + up, Archipelago.WaterLevel);
        float h(int di, int dj)
        {
            int ii = Math.Clamp(i + di, 0, side - 1), jj = Math.Clamp(j + dj, 0, side - 1);
            return MathF.Max(field[Math.Min(ii * Step, field.Cells), Math.Min(jj * Step, field.Cells)] + lift[jj * side + ii], Archipelago.WaterLevel);
        }
        float cell = Step * field.CellSize;
        var normal = Vector3.Normalize(new Vector3(h(-1, 0) - h(1, 0), 2f * cell, h(0, -1) - h(0, 1)));
        var color = map.Painter.ColorAt(p.X, p.Z, ground, 1f - normal.Y);
        color = Color.Lerp(color, Color.Lerp(pal.LeafDark, pal.Leaf, 0.4f), Math.Clamp(up / 3f, 0f, 1f));
        return at[k] = mesh.AddVertex(new Vector3(p.X, y, p.Z), normal, color);
    }
}
