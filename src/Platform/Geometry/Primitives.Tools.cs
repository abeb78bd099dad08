using System.Numerics;

namespace IslandHunter.Platform.Geometry;

public static partial class Primitives
{
    /// <summary>
    /// The same surface with every triangle given its own three vertices and its face normal: the faceted
    /// low-poly look (rocks, bushes). Winding is kept.
    /// </summary>
    public static Mesh Faceted(Mesh source, string? name = null)
    {
        var m = new Mesh(name ?? source.Name);
        var idx = source.Indices;
        for (int i = 0; i + 2 < idx.Count; i += 3)
        {
            var a = source.Positions[idx[i]];
            var b = source.Positions[idx[i + 1]];
            var c = source.Positions[idx[i + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.LengthSquared() < 1e-14f) continue;
            var n = Vector3.Normalize(cross);
            int s = m.Positions.Count;
            m.AddVertex(a, n, source.Colors[idx[i]], source.Uvs[idx[i]]);
            m.AddVertex(b, n, source.Colors[idx[i + 1]], source.Uvs[idx[i + 1]]);
            m.AddVertex(c, n, source.Colors[idx[i + 2]], source.Uvs[idx[i + 2]]);
            m.Indices.Add(s); m.Indices.Add(s + 1); m.Indices.Add(s + 2);
        }
        m.MarkChanged();
        return m;
    }

    /// <summary>Moves every vertex by <paramref name="offset"/>(position) — a deterministic lumpiness for rocks and canopies.</summary>
    public static void Displace(Mesh m, Func<Vector3, Vector3> offset)
    {
        for (int i = 0; i < m.Positions.Count; i++) m.Positions[i] += offset(m.Positions[i]);
        m.MarkChanged();
    }
}
