/*
 * Drives the character controller over slopes, steps, walls, a jump and a low ceiling, and
 * compares where its feet end up with plain geometry. Each test opens a TestWorld first, since the
 * fixtures add their colliders to the running world, then places a Walker of radius 0.4 m and
 * height 1.8 m. Walk steps the world and moves the controller once per 1/60 s frame, adding
 * gravity. The tolerances leave room for the controller's skin and for whole frames.
 */
using System.Numerics;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;

namespace IslandHunter.Tests.Platform.Physics;

public class CharacterControllerTests
{
    // Ground that rises along +x from x = 2 at the given angle; the walker starts at x = -2 and walks 4.5 m/s for 4 s.
    [Theory]
    [InlineData(30f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    public void Move_UpASlope_ClimbsUpToTheLimitAndRefusesSteeper(float degrees, bool climbs)
    {
        using var w = new TestWorld();
        float tan = MathF.Tan(degrees * MathF.PI / 180f);
        Ground(60, (x, _) => MathF.Max(0, x - 2f) * tan);
        var cc = Walker(new Vector3(-2, 0, 0));
        Walk(w, cc, new Vector3(4.5f, 0, 0), 4f);

        var feet = cc.Node.Position;
        if (climbs)
        {
            // Full speed: 18 m across the ground in 4 s. The capsule's round foot touches the slope beside its
            // centre line, so the feet ride r (1 / cos a - 1) above the ground, plus the skin.
            Assert.True(feet.X > -2f + 18f * 0.95f, $"only reached {feet}");
            float cos = MathF.Cos(degrees * MathF.PI / 180f);
            // At 30° the radius part is 0.4 × 0.155, about 0.06 m.
            float above = 0.4f * (1 / cos - 1) + cc.SkinWidth / cos;
            Assert.True(MathF.Abs(feet.Y - (feet.X - 2f) * tan - above) < 0.03f, $"not on the slope: {feet}");
            Assert.True(cc.IsGrounded);
        }
        else
        {
            // At 50° a point 0.3 m past the foot of the slope is about 0.36 m up, so the two
            // limits describe the same small nudge onto it.
            Assert.True(feet.X < 2.3f, $"climbed a {degrees}° slope to {feet}");
            Assert.True(feet.Y < 0.35f, $"climbed a {degrees}° slope to {feet}");
        }
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void Move_IntoAStep_TakesStepsUpToTheStepOffset(float height, bool takes)
    {
        using var w = new TestWorld();
        FlatGround();
        // Centred at half its height, the box has its top at the step height and spans x = 2 to 6.
        // An unhindered walk ends near x = 5, on top of it.
        Box("Step", new Vector3(4, height / 2, 0), new Vector3(4, height, 6));
        var cc = Walker(new Vector3(-1, 0, 0));
        Walk(w, cc, new Vector3(3f, 0, 0), 2f);

        var feet = cc.Node.Position;
        if (takes)
        {
            Assert.True(feet.X > 3f, $"stopped at {feet}");
            Assert.True(MathF.Abs(feet.Y - height) < 0.05f, $"not on the step: {feet}");
        }
        else
        {
            Assert.True(feet.X < 2f - 0.4f + 0.05f, $"went into the step: {feet}");
            Assert.True(feet.Y < 0.05f, $"climbed the step: {feet}");
        }
    }

    [Fact]
    public void Move_At200MetresASecond_NeverCrossesAThinWall()
    {
        using var w = new TestWorld();
        FlatGround(200);
        // The near face is at x = 19.9, and one frame at 200 m/s covers 3.3 m, many times the
        // wall's 0.2 m. A move that tested only its end point could jump over it.
        Box("Wall", new Vector3(20, 1.5f, 0), new Vector3(0.2f, 3, 20));
        var cc = Walker(new Vector3(0, 0, 0));
        for (int i = 0; i < 60; i++)
        {
            // Walking for Dt is exactly one frame, so the position is checked after every move.
            Walk(w, cc, new Vector3(200f, 0, 0), Dt);
            Assert.True(cc.Node.Position.X <= 19.9f - 0.4f + 1e-3f, $"frame {i}: crossed to {cc.Node.Position}");
        }
        Assert.True(cc.Node.Position.X > 19.4f, $"stopped short at {cc.Node.Position}");
        Assert.True((cc.Flags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Move_Jump_RisesToTheBallisticHeightAndLandsAfterTheAirTime()
    {
        using var w = new TestWorld();
        FlatGround();
        var cc = Walker(Vector3.Zero);
        // Settles the walker on the ground first, so that rest is its true standing height.
        Walk(w, cc, Vector3.Zero, 0.2f);
        Assert.True(cc.IsGrounded);

        // From v² = 2gh with h = 1.2 m, about 4.85 m/s.
        float v0 = MathF.Sqrt(2 * 9.81f * 1.2f);
        float rest = cc.Node.Position.Y, vy = v0, top = 0, apex = 0, free = 0;
        // The same steps without any ground: the height the frame-by-frame jump should reach.
        for (float v = v0; v > 0; v -= 9.81f * Dt) apex = MathF.Max(apex, free += v * Dt);
        int airFrames = 0;
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            cc.Move(new Vector3(0, vy, 0) * Dt);
            top = MathF.Max(top, cc.Node.Position.Y);
            if (cc.IsGrounded) break;
            airFrames++;
            vy -= 9.81f * Dt;
        }
        Assert.InRange(top - rest, apex - 0.01f, apex + 0.01f);
        // Each step moves before gravity slows it, which adds about v0 × Dt / 2 = 0.04 m to the
        // ideal 1.2 m.
        Assert.InRange(apex, 1.2f, 1.25f);
        Assert.InRange(airFrames * Dt, 2 * v0 / 9.81f - 3 * Dt, 2 * v0 / 9.81f + 3 * Dt);
        Assert.True(MathF.Abs(cc.Node.Position.Y - rest) < 0.01f, $"landed at {cc.Node.Position}");
    }

    [Fact]
    public void TryResize_UnderALowCeiling_CrouchesButRefusesToStandUntilClear()
    {
        using var w = new TestWorld();
        FlatGround();
        // The underside is at 1.5 m and the slab spans x = -1.5 to 1.5: too low for 1.8 m, high
        // enough for 1.0 m.
        Box("Ceiling", new Vector3(0, 1.5f + 0.25f, 0), new Vector3(3, 0.5f, 3));
        var cc = Walker(new Vector3(-3, 0, 0));
        Walk(w, cc, Vector3.Zero, 0.1f);

        // The centre is half the new height, which keeps the feet where they are.
        Assert.True(cc.TryResize(1.0f, new Vector3(0, 0.5f, 0)));
        Walk(w, cc, new Vector3(3, 0, 0), 1f);
        Assert.True(cc.Node.Position.X > -0.5f, $"could not crouch under: {cc.Node.Position}");
        Assert.False(cc.TryResize(1.8f, new Vector3(0, 0.9f, 0)));
        // A refused resize must leave the crouched height in place.
        Assert.Equal(1.0f, cc.Height);

        // Another 3.6 m brings the whole capsule out past the slab's edge.
        Walk(w, cc, new Vector3(3, 0, 0), 1.2f);
        Assert.True(cc.TryResize(1.8f, new Vector3(0, 0.9f, 0)), $"no room to stand at {cc.Node.Position}");
    }

    [Fact]
    public void Move_IntoAWallAtAnAngle_SlidesAlongIt()
    {
        using var w = new TestWorld();
        FlatGround();
        // The near face is at z = 1.9, so the centre line stops one radius short, at 1.5.
        Box("Wall", new Vector3(0, 1.5f, 2f), new Vector3(30, 3, 0.2f));
        var cc = Walker(new Vector3(-8, 0, 0));
        // 45° into the wall at 4 m/s: along it at 4 cos 45° once it touches.
        Walk(w, cc, new Vector3(4, 0, 4) * MathF.Sqrt(0.5f), 3f);

        var feet = cc.Node.Position;
        Assert.True(feet.Z <= 1.9f - 0.4f + 1e-3f && feet.Z > 1.9f - 0.4f - 0.05f, $"not against the wall: {feet}");
        Assert.True(feet.X > -8f + 3f * 4f * MathF.Sqrt(0.5f) * 0.9f, $"stuck on the wall at {feet}");
        Assert.True((cc.Flags & CollisionFlags.Sides) != 0);
    }
}
