/*
 * Checks how Gun.AlignSights derives an aimed pose from marker nodes in the view model. Model
 * hangs the named sights under a pivot inside an offset root, AlignSights turns them into
 * AimRotation and AimPosition, and Aimed applies that pose to the same points so the asserts read
 * positions in view space. xUnit builds a new instance for each test, so each gets its own world
 * and disposes it afterwards.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Kits;

public sealed class GunSightsTests : IDisposable
{
    readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>A view model whose sights sit off its axis and on a line that climbs and veers, as a model's may.</summary>
    static Gun Model(Vector3 rear, Vector3 front, Vector3? scopeEye = null)
    {
        // The pivot stays at identity, so a marker's position is also its position in the model,
        // which is the space Aimed expects.
        var vm = new Node("View model") { LocalPosition = new Vector3(0.2f, -0.2f, 0.3f) };
        var pivot = new Node("Pivot");
        pivot.SetParent(vm, false);
        Mark(pivot, Gun.RearSightName, rear);
        Mark(pivot, Gun.FrontSightName, front);
        if (scopeEye is { } e) Mark(pivot, Gun.ScopeEyeName, e);
        return new Gun(new GunStats { Number = 4 }) { ViewModel = vm, EyeRelief = 0.4f };
    }

    static void Mark(Node parent, string name, Vector3 at)
    {
        var n = new Node(name) { LocalPosition = at };
        n.SetParent(parent, false);
    }

    /// <summary>Where a model point lands under the view when the model takes its aimed pose.</summary>
    static Vector3 Aimed(Gun gun, Vector3 point) => Vector3.Transform(point, gun.AimRotation) + gun.AimPosition;

    [Theory]
    [InlineData(0.02f, 0.05f, -0.1f, -0.03f, 0.09f, 0.55f)]
    [InlineData(0f, 0.06f, 0.1f, 0f, 0.06f, 0.7f)]
    [InlineData(-0.01f, 0.03f, 0.3f, 0.02f, -0.01f, 0.8f)]
    public void AlignSights_PutsBothSightsOnTheViewsAxis_TheRearOneEyeReliefAhead(float rx, float ry, float rz, float fx, float fy, float fz)
    {
        var rear = new Vector3(rx, ry, rz);
        var front = new Vector3(fx, fy, fz);
        var gun = Model(rear, front);

        Assert.True(gun.AlignSights());

        // In the second row the line already runs along z, so the rear lands at (0, 0, 0.4) and
        // the front, 0.6 further on, at (0, 0, 1.0).
        var r = Aimed(gun, rear);
        var f = Aimed(gun, front);
        Assert.Equal(0, new Vector2(r.X, r.Y).Length(), 4);
        Assert.Equal(0, new Vector2(f.X, f.Y).Length(), 4);
        Assert.Equal(0.4f, r.Z, 4);
        Assert.Equal(0.4f + Vector3.Distance(rear, front), f.Z, 4);
        // The gun stays upright: its up still points up, give or take the line's own tilt.
        Assert.True(Vector3.Transform(Vector3.UnitY, gun.AimRotation).Y > 0.95f);
    }

    [Fact]
    public void AlignSights_WithAScope_PutsItsEyePointAtTheEye()
    {
        var gun = Model(new Vector3(0, 0.08f, -0.1f), new Vector3(0, 0.08f, 0.26f), new Vector3(0, 0.08f, -0.18f));

        Assert.True(gun.AlignSights());

        // The eye point is 0.08 behind the rear sight, so with it at the origin the rear sight
        // lies at 0.08 and EyeRelief plays no part.
        Assert.Equal(0, Aimed(gun, new Vector3(0, 0.08f, -0.18f)).Length(), 4);
        Assert.Equal(0.08f, Aimed(gun, new Vector3(0, 0.08f, -0.1f)).Z, 4);
    }

    [Fact]
    public void AlignSights_WithoutBothSights_KeepsTheAimedPoseItHad()
    {
        var gun = new Gun(new GunStats { Number = 2 }) { ViewModel = new Node("Bare") };
        var before = gun.AimPosition;

        Assert.False(gun.AlignSights());
        // Both sights at one point give no direction to align, so this counts as a failure too.
        Assert.False(Model(Vector3.One, Vector3.One).AlignSights());
        Assert.Equal(before, gun.AimPosition);
        Assert.Equal(Quaternion.Identity, gun.AimRotation);
    }
}
