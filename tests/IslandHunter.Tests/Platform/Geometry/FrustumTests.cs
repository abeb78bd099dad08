/*
 * Checks which boxes and points a camera frustum accepts, and that an Aabb moved by a matrix still
 * encloses the turned box. The frustum tests share one fixed view from the origin along +z or
 * build a turned one of the same shape.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Tests.Platform.Geometry;

public sealed class FrustumTests
{
    // A camera at the origin looking along +z, 60 degrees high, square, near 1, far 100.
    static readonly Frustum View = Frustum.FromCamera(Vector3.Zero, Quaternion.Identity, MathF.Tan(MathF.PI / 6), 1f, 1f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(0f, 0f, 0.2f, false)]
    [InlineData(30f, 0f, 10f, false)]
    [InlineData(0f, -30f, 10f, false)]
    // A box that straddles the left plane still counts as seen.
    [InlineData(-6.3f, 0f, 10f, true)]
    public void Intersects_UnitBox_InsideOnlyWhenAnyPartIsInView(float x, float y, float z, bool seen)
    {
        // At z = 10 the view reaches 10 * tan(30°) = 5.77 to each side. The box at x = -6.3 ends
        // at -5.8, just outside there, but its far face at z = 10.5 sees out to 6.06, so part of
        // it is in view.
        var c = new Vector3(x, y, z);
        Assert.Equal(seen, View.Intersects(new Aabb(c - new Vector3(0.5f), c + new Vector3(0.5f))));
    }

    [Fact]
    public void FromCamera_TurnedCamera_LooksWhereItFaces()
    {
        var f = Frustum.FromCamera(new Vector3(10, 0, 0), Rotations.Euler(0, -90, 0), MathF.Tan(MathF.PI / 6), 1f, 1f, 100f);
        Assert.True(f.Contains(new Vector3(0, 0, 0)));
        Assert.False(f.Contains(new Vector3(20, 0, 0)));
    }

    [Fact]
    public void Aabb_Transform_CoversTurnedAndScaledBox()
    {
        var box = new Aabb(new Vector3(-1), new Vector3(1));
        // Row-vector order: the scale acts first, then the turn, then the move.
        var m = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(5, 0, 0);
        var t = box.Transform(m);
        // Half sizes 2 and 1 turned by 45 degrees each add their length times 0.707 along x, so
        // reach is 2.12 and x runs from 2.88 to 7.12.
        float reach = (2 + 1) * MathF.Sqrt(0.5f);
        Assert.Equal(5 - reach, t.Min.X, 3);
        Assert.Equal(5 + reach, t.Max.X, 3);
        Assert.Equal(-1, t.Min.Y, 3);
    }
}
