/*
 * Pins down the conventions for rotations and node poses: +z is forward, +y is up, angles are in
 * degrees and a positive yaw turns towards +x. The rotation tests turn known vectors with
 * quaternions from Rotations, while the node tests move nodes inside a TestWorld that is disposed
 * when the test ends. Vectors are compared through Near, since float maths rarely lands on the
 * exact value.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(90, 0, 0, 0, -1, 0)]   // pitch down: forward looks straight down
    [InlineData(0, 90, 0, 1, 0, 0)]    // positive yaw turns forward towards +x (clockwise seen from above)
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_IsLeftHandedAndClockwise(float x, float y, float z, float fx, float fy, float fz)
    {
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z)));
    }

    [Fact]
    public void Euler_AppliesZThenXThenY()
    {
        // In a quaternion product the right factor acts first, so the manual product rolls by 50,
        // then pitches by 30, then yaws by 40.
        var q = Rotations.Euler(30, 40, 50);
        var manual = Rotations.Euler(0, 40, 0) * Rotations.Euler(30, 0, 0) * Rotations.Euler(0, 0, 50);
        Near(Vector3.Transform(new Vector3(1, 2, 3), manual), Vector3.Transform(new Vector3(1, 2, 3), q));
        // A negative roll on a screen widget turns its up axis clockwise (towards +x).
        Near(new Vector3(MathF.Sin(0.5f), MathF.Cos(0.5f), 0), Vector3.Transform(Vector3.UnitY, Rotations.Euler(0, 0, -0.5f * Rotations.Rad2Deg)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 0)]
    [InlineData(0, 270, 45)]
    [InlineData(60, 120, 200)]
    public void ToEuler_RoundTrips(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        // The rotations are compared, not the angles, because different Euler triples can describe
        // the same rotation.
        var back = Rotations.Euler(Rotations.ToEuler(q));
        Assert.True(Rotations.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void ChildWorldPose_FollowsParent_AndSetParentKeepsWorldPose()
    {
        using var w = new TestWorld();
        var parent = new Node("p") { LocalPosition = new Vector3(10, 0, 0), LocalRotation = Rotations.Euler(0, 90, 0), LocalScale = new Vector3(2, 2, 2) };
        var child = new Node("c");
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);
        // The parent's yaw of 90 turns the child's local +z into +x and its scale doubles the
        // offset: 10 + 2 * 1 = 12.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);

        child.SetParent(null, worldPositionStays: true);
        Near(new Vector3(12, 0, 0), child.Position);
        // With no parent left to supply the scale of 2, the child has to carry it itself to keep
        // its world size.
        Near(new Vector3(2, 2, 2), child.LocalScale);

        child.Position = new Vector3(0, 5, 0);
        child.SetParent(parent, true);
        Near(new Vector3(0, 5, 0), child.Position);
        Near(new Vector3(0, 5, 0), parent.TransformPoint(child.LocalPosition));
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        using var w = new TestWorld();
        var n = new Node("n") { Position = new Vector3(1, 1, 1) };
        n.LookAt(new Vector3(1, 1, 11));
        Near(Vector3.UnitZ, n.Forward);
        // The target lies at the node's own height, so only the yaw may change and up must stay
        // +y.
        n.LookAt(new Vector3(-9, 1, 1));
        Near(-Vector3.UnitX, n.Forward);
        Near(Vector3.UnitY, n.Up);
    }
}
