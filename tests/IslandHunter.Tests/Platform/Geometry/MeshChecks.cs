using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Tests.Platform.Geometry;

/// <summary>Invariants every mesh of the art kit keeps.</summary>
public static class MeshChecks
{
    /// <summary>Each triangle turns clockwise seen from the side its vertex normals point to, and normals have unit length.</summary>
    public static void AssertWoundWithNormals(Mesh m)
    {
        Assert.Equal(m.VertexCount, m.Normals.Count);
        Assert.Equal(m.VertexCount, m.Colors.Count);
        Assert.Equal(0, m.Indices.Count % 3);
        foreach (var n in m.Normals) Assert.True(MathF.Abs(n.Length() - 1f) < 1e-3f, $"{m.Name}: normal {n} is not unit length");
        for (int i = 0; i < m.Indices.Count; i += 3)
        {
            int a = m.Indices[i], b = m.Indices[i + 1], c = m.Indices[i + 2];
            var face = Vector3.Cross(m.Positions[b] - m.Positions[a], m.Positions[c] - m.Positions[a]);
            if (face.LengthSquared() < 1e-12f) continue;
            var n = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, n) > 0, $"{m.Name}: triangle {i / 3} turns against its normals");
        }
    }

    /// <summary>For a convex closed shape: every normal points away from <paramref name="inside"/>.</summary>
    public static void AssertNormalsPointAwayFrom(Mesh m, Vector3 inside)
    {
        for (int i = 0; i < m.VertexCount; i++)
            Assert.True(Vector3.Dot(m.Normals[i], m.Positions[i] - inside) > -1e-4f, $"{m.Name}: normal {i} points inwards");
    }
}
