/*
 * Runs the mesh primitives through the same geometric checks: winding, unit normals, outward
 * direction and overall size. The theories pass a shape name to Make, which builds a fresh mesh,
 * and hand that mesh to MeshChecks or measure its bounds. Faceted is tested separately, on a
 * smooth sphere.
 */
using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Tests.Platform.Geometry;

public sealed class PrimitivesTests
{
    /// <summary>
    /// A name added here needs its own case in Make, because a name without one falls through to
    /// the ellipsoid and would pass without testing the new shape.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "turned box", "plane", "sphere", "cylinder", "cone", "capsule", "rounded box", "ellipsoid" };

    static Mesh Make(string shape)
    {
        var c = Color.White;
        switch (shape)
        {
            case "box": return Primitives.Box(new Vector3(1, 2, 3), c);
            case "turned box":
                var m = new Mesh("turned box");
                // AddBox writes into a mesh that already exists, so this case also covers the
                // rotation argument, which the plain box leaves out.
                Primitives.AddBox(m, Vector3.Zero, new Vector3(1, 2, 3), c, Quaternion.CreateFromYawPitchRoll(0.3f, 0.7f, 1.1f));
                return m;
            case "plane": return Primitives.Plane(new Vector2(4, 2), c, 3);
            case "sphere": return Primitives.Sphere(1.5f, c, 6);
            case "cylinder": return Primitives.Cylinder(0.5f, 2f, c, 7);
            case "cone": return Primitives.Cone(1f, 2f, c, 6);
            case "capsule": return Primitives.Capsule(0.5f, 3f, c, 8);
            case "rounded box": return Primitives.RoundedBox(new Vector3(2, 1, 3), 0.3f, c);
            default:
                var e = new Mesh("ellipsoid");
                Primitives.AddEllipsoid(e, Vector3.Zero, new Vector3(2, 1, 0.5f), 5, c, Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0f));
                return e;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_EveryTriangle_IsWoundWithItsNormals(string shape) => MeshChecks.AssertWoundWithNormals(Make(shape));

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_Normals_PointOutwards(string shape)
    {
        var m = Make(shape);
        // A flat plane has no inside to point away from, so its normals are compared with straight
        // up instead.
        if (shape == "plane") Assert.All(m.Normals, n => Assert.Equal(Vector3.UnitY, n));
        else MeshChecks.AssertNormalsPointAwayFrom(m, Vector3.Zero);
    }

    [Theory]
    [InlineData("box", 1f, 2f, 3f)]
    [InlineData("rounded box", 2f, 1f, 3f)]
    [InlineData("capsule", 1f, 3f, 1f)]
    public void Shape_Bounds_MatchTheSizeAsked(string shape, float x, float y, float z)
    {
        var (min, max) = Make(shape).Bounds();
        // Only the extent counts, not where the mesh sits. The capsule made with radius 0.5 and 3
        // must measure 1 x 3 x 1, so its 3 is the full height with both caps included.
        var size = max - min;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), size) < 0.02f, $"{shape}: size {size}");
    }

    [Fact]
    public void Faceted_SmoothSphere_GetsFaceNormalsAndKeepsWinding()
    {
        var f = Primitives.Faceted(Primitives.Sphere(1f, Color.White, 4));
        MeshChecks.AssertWoundWithNormals(f);
        MeshChecks.AssertNormalsPointAwayFrom(f, Vector3.Zero);
        // One vertex per index means no triangle shares a corner, which lets each corner carry the
        // normal of its own face.
        Assert.Equal(f.VertexCount, f.Indices.Count);
    }
}
