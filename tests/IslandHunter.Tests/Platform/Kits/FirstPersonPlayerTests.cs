/*
 * Drives the first-person player through a ShooterRig and checks health, looking, walking,
 * crouching, jumping and the camera switch. A test sets fields on rig.Input or calls the player
 * directly, advances the world with Step or Run, and then reads the player, its node or the
 * camera. Input fields keep their value until the test or the game code changes them, so a held
 * direction goes on acting in later runs. Each rig is disposed at the end of its test.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Tests.Platform.Kits;

public class FirstPersonPlayerTests
{
    [Fact]
    public void Damage_StopsAtZero_TheDeadTakeNoInputAndNoMore_AndRestartingRevivesAtOnce()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        var attacker = new Node("Boar") { LocalPosition = new Vector3(5, 0, 0) };
        // Four hits of 25 take exactly the full 100. The attacker is passed along so that the hurt
        // direction can be checked as well.
        for (int i = 0; i < 4; i++) rig.Player.ApplyDamage(25, attacker);
        Assert.True(rig.Player.IsDead);
        Assert.Equal(0f, rig.Player.HitPoints);
        Assert.True(rig.Player.HurtHasDirection);
        Assert.Equal(attacker.Position, rig.Player.HurtFrom);

        rig.Player.ApplyDamage(10);
        var start = rig.Player.Node.Position;
        // This input stays set for the rest of the test: it must not move the dead player, yet
        // must carry the revived one forward.
        rig.Input.Move = new Vector2(0, 1);
        rig.Run(0.5f);
        Assert.Equal(0f, rig.Player.HitPoints);
        Assert.True(Vector3.Distance(start, rig.Player.Node.Position) < 0.05f);

        rig.Player.Restarting = true;
        // Read before any Step, so setting the flag must itself restore the hit points. The Step
        // after it then clears the flag.
        Assert.Equal(FirstPersonPlayer.FullHitPoints, rig.Player.HitPoints);
        rig.World.Step();
        Assert.False(rig.Player.Restarting);
        rig.Run(0.5f);
        Assert.True(rig.Player.Node.Position.Z > start.Z + 1f);
    }

    [Theory]
    [InlineData(false, 4f, 40f)]
    [InlineData(true, 4f, 40f)]
    [InlineData(true, 7f, 60f)]
    public void Regeneration_HealsOnlyWhenOn_AndOnlyAfterTheDelayWithoutDamage(bool on, float wait, float expected)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Player.RegenerateHealth = on;
        rig.Player.RegenerationDelay = 5f;
        rig.Player.RegenerationRate = 10f;
        // Leaves 100 - 60 = 40. After 4 seconds the delay of 5 still holds; after 7 there have
        // been 2 seconds of healing at 10 per second, giving 60. The comparison rounds to whole
        // points, which absorbs a frame more or less.
        rig.Player.ApplyDamage(60);
        rig.Run(wait);
        Assert.Equal(on ? expected : 40f, rig.Player.HitPoints, 0);
    }

    [Fact]
    public void Look_TurnsTheBodyAndPitchesTheHead_WithinTheLimit()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Input.Look = new Vector2(5, 0);
        rig.World.Step();
        // Cleared after one frame, or the next Step would go on turning the body past 20 degrees.
        rig.Input.Look = Vector2.Zero;
        Assert.Equal(20f, rig.Player.Yaw, 2);
        Assert.Equal(20f, rig.Player.Node.EulerAngles.Y, 1);

        // Far more than the limit allows, so the pitch must stop at MaxPitch. Positive pitch looks
        // down, hence the forward Y close to -1.
        rig.Input.DeviceLook = new Vector2(0, -100);
        rig.World.Step();
        rig.Input.DeviceLook = Vector2.Zero;
        Assert.Equal(rig.Player.MaxPitch, rig.Player.Pitch, 2);
        Assert.True(rig.Camera.Node.Forward.Y < -0.99f);
    }

    [Fact]
    public void StartPose_SetOnTheNodeFromOutside_IsKeptAsTheBodysTurn()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Player.Node.Position = new Vector3(30, 0.02f, -10);
        // The turn is written to the node, not to the player, so the player has to take over its
        // Yaw from there instead of writing its old one back.
        rig.Player.Node.EulerAngles = new Vector3(0, 135, 0);
        rig.Run(0.2f);
        Assert.Equal(135f, rig.Player.Yaw, 1);
        Assert.Equal(135f, rig.Player.Node.EulerAngles.Y, 1);
        Assert.Equal(30f, rig.Player.Node.Position.X, 1);
    }

    [Theory]
    [InlineData(10f, 2f, 30f)]
    [InlineData(-20f, 5f, 4f)]
    [InlineData(0f, 40f, -3f)]
    public void AimAt_PutsTheViewCentreOnThePoint(float x, float y, float z)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        var point = new Vector3(x, y, z);
        rig.Player.AimAt(point);
        var eye = rig.Camera.Node.Position;
        // The dot product of two unit vectors is the cosine of the angle between them, and 0.9999
        // allows about 0.8 degrees. A point almost overhead may lie beyond the pitch limit, so
        // resting at the upward limit, which is negative, passes too.
        float along = Vector3.Dot(Vector3.Normalize(point - eye), rig.Camera.Node.Forward);
        Assert.True(along > 0.9999f || rig.Player.Pitch <= -rig.Player.MaxPitch + 0.01f, $"off by {MathF.Acos(MathF.Min(1, along)) * 57.3f} degrees");
    }

    [Theory]
    [InlineData(false, 4.5f)]
    [InlineData(true, 2.25f)]
    public void Walking_GoesAtWalkingSpeed_AndCrouchedAtHalf(bool crouch, float speed)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Input.CrouchHeld = crouch;
        rig.Input.DeviceMove = new Vector2(1, 0);
        // Lets the player get up to speed and finish crouching first, so that the distance over
        // the following full second equals the speed.
        rig.Run(0.5f);
        float x0 = rig.Player.Node.Position.X;
        rig.Run(1f);
        Assert.Equal(speed, rig.Player.Node.Position.X - x0, 1);
        Assert.Equal(crouch, rig.Player.IsCrouching);
        Assert.True(rig.Player.IsGrounded);
    }

    [Fact]
    public void StandingUp_UnderALowRoof_WaitsUntilThereIsRoom()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Input.CrouchHeld = true;
        rig.Run(0.2f);
        // Placed only once the player is crouched. The slab spans heights 1.35 to 1.55 and ends at
        // z = 1.5, low enough to block standing.
        var roof = new Node("Roof") { LocalPosition = new Vector3(0, 1.45f, 0) };
        roof.AddComponent(new IslandHunter.Platform.Physics.BoxCollider { Size = new Vector3(3, 0.2f, 3) });
        rig.Run(0.1f);

        rig.Input.CrouchHeld = false;
        rig.Run(0.3f);
        Assert.True(rig.Player.IsCrouching);
        rig.Input.DeviceMove = new Vector2(0, 1);
        // Even at the crouched 2.25 per second this covers over 3 units, well past the roof's
        // edge, where the player must stand up without a new input.
        rig.Run(1.5f);
        Assert.False(rig.Player.IsCrouching);
        Assert.True(rig.Player.Node.Position.Z > 1.5f);
    }

    [Fact]
    public void Jump_RisesAboutItsHeight_AndLandsAgain()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        // The highest point is tracked frame by frame, since the height after the loop only tells
        // that the player has landed.
        float ground = rig.Player.Node.Position.Y, top = ground;
        rig.Input.JumpPressed = true;
        for (int i = 0; i < 90; i++)
        {
            rig.World.Step();
            top = MathF.Max(top, rig.Player.Node.Position.Y);
        }
        Assert.False(rig.Input.JumpPressed);
        Assert.InRange(top - ground, 1.05f, 1.35f);
        Assert.True(rig.Player.IsGrounded);
    }

    [Fact]
    public void CameraToggle_SwitchesToTheShoulderViewAndBack_AndClearsTheRequest()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Input.CameraToggleDown = true;
        rig.World.Step();
        Assert.True(rig.Player.ThirdPerson);
        // The request must be used up, or the view would flip back on the next frame.
        Assert.False(rig.Input.CameraToggleDown);
        Assert.True(rig.Camera.Node.LocalPosition.Z < -1f);
        // The player's own layer is drawn only in the shoulder view; in first person the camera
        // would otherwise see the body from within.
        Assert.NotEqual(0, rig.Camera.CullingMask & ShooterLayers.PlayerMask);

        rig.Input.CameraToggleDown = true;
        rig.World.Step();
        Assert.False(rig.Player.ThirdPerson);
        Assert.Equal(0, rig.Camera.CullingMask & ShooterLayers.PlayerMask);
    }
}
