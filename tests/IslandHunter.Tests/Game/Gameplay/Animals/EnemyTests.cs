/*
 * Checks an animal's wandering, turning, gait and fall, frame by frame. A decision draws a target
 * around home, a think time in frames and a state; the ticks that follow act on that state until
 * the count runs out or the target is reached. Tests that need a certain state seed the engine's
 * random source before the animal is made, and most set far wander bounds so that arrival cannot
 * force an early decision. Ground contact and fall speed are tested apart from the wandering, with
 * walking switched off.
 */
using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Game.Gameplay.AnimalFixtures;

namespace IslandHunter.Tests.Game.Gameplay.Animals;

public class EnemyTests
{
    // Far wander bounds: every target is 40 m or more from home, so no target is reached within a test.
    static readonly Vector3 Far = new(40f, 50f, 0f);

    [Fact]
    public void Decide_MakesItsDrawsInOrder_TargetThinkTimeAndState()
    {
        using var w = new TestWorld();
        FlatGround();
        w.Engine.Random.Seed(77);
        var enemy = Animal(new Vector3(5, 0, -3), e => e.maxMove = new Vector3(2f, 6f, 0));
        w.Step(2);

        // Replays the draws on a second generator with the same seed. Arguments are evaluated left
        // to right, so each axis takes a low bound, a high bound and then a value between them;
        // adding, dropping or reordering a draw in the decision breaks all that follows.
        var r = new RandomRange(77);
        // maxMove.X and maxMove.Y are the near and far limits of the bounds, and both serve x and
        // z alike: with (2, 6) the low bound falls in -6 to -2 and the high one in 2 to 6.
        float x = r.Range(r.Range(-2f, -6f), r.Range(2f, 6f));
        float z = r.Range(r.Range(-2f, -6f), r.Range(2f, 6f));
        int think = r.Range(200, 300);
        int state = r.Range(0, 4);
        Assert.Equal(5f + x, enemy.TargetPosition.X, 4);
        Assert.Equal(-3f + z, enemy.TargetPosition.Z, 4);
        Assert.Equal(state, enemy.State);
        // The decision came on the first tick; the second tick counted one frame off.
        Assert.Equal(think - 1, enemy.timethink);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void Tick_AwayFromTheTarget_CountsTheThinkTimerDownByFramesNotSeconds(float dt)
    {
        using var w = new TestWorld();
        FlatGround();
        var enemy = Animal(Vector3.Zero, e => e.maxMove = Far);
        // The first step makes the decision and the second starts the countdown, so at least 199
        // frames remain and the 30 below cannot reach a new decision.
        w.Step(1, dt);
        w.Step(1, dt);
        int before = enemy.timethink, state = enemy.State;
        w.Step(30, dt);

        Assert.Equal(before - 30, enemy.timethink);
        Assert.Equal(state, enemy.State);
    }

    [Fact]
    public void Tick_WithZeroWanderRange_TargetsHomeAndDecidesAgainEveryFrame()
    {
        using var w = new TestWorld();
        FlatGround();
        // The wander range is left at zero, so every drawn offset is zero and the target is home
        // itself. The animal has always arrived, which is why it decides again on each frame.
        var enemy = Animal(new Vector3(3, 0, 4));
        w.Step(2);
        // With four equally likely states about 30 changes are expected in 40 frames; the limit of
        // 15 leaves wide room for chance, as this test sets no seed.
        int changes = 0, last = enemy.State;
        for (int i = 0; i < 40; i++)
        {
            w.Step();
            Assert.Equal(new Vector2(3, 4), new Vector2(enemy.TargetPosition.X, enemy.TargetPosition.Z));
            Assert.InRange(enemy.timethink, 200, 299);
            if (enemy.State != last) changes++;
            last = enemy.State;
        }
        // A fresh state is drawn every frame: three times in four it differs from the one before.
        Assert.True(changes >= 15, $"the state changed only {changes} times in 40 frames");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tick_InState0WithoutPermissionToMove_TurnsTowardsTheTargetButStays(bool canIdle)
    {
        using var w = new TestWorld();
        FlatGround();
        // The seed is chosen so that the first decision gives state 0; without it the case under
        // test would come up only one time in four.
        w.Engine.Random.Seed(SeedForStates(0));
        var enemy = Animal(Vector3.Zero, e => { e.maxMove = Far; e.canMove = false; e.canIdle = canIdle; });
        w.Step(1);
        // The first tick decided on state 0 and turned a little before standing still (or drawing again).
        Assert.NotEqual(Quaternion.Identity, enemy.Node.Rotation);
        var toTarget = Vector3.Normalize(Flat(enemy.TargetPosition - enemy.Node.Position));
        float facingBefore = Vector3.Dot(Flat(enemy.Node.Forward), toTarget);
        // Read before the loop as well, because the first tick may already have drawn another
        // state when idling is not allowed.
        bool leftState0 = enemy.State != 0;
        for (int i = 0; i < 60; i++)
        {
            w.Step();
            leftState0 |= enemy.State != 0;
        }

        Assert.True(Flat(enemy.Node.Position).Length() < 1e-3f, $"it walked to {enemy.Node.Position}");
        Assert.False(enemy.animations!.IsPlaying("Walk"));
        if (canIdle)
        {
            // It stays in state 0, turning every frame, and stands idle.
            Assert.False(leftState0);
            // It must have turned closer than it was and also end within about 18 degrees of the
            // target, whose cosine is 0.95.
            Assert.True(Vector3.Dot(Flat(enemy.Node.Forward), toTarget) > MathF.Max(facingBefore, 0.95f), "it did not turn to its target");
            Assert.True(enemy.animations.IsPlaying("Idle"));
        }
        // Without idling it draws a new state instead of standing.
        else Assert.True(leftState0);
    }

    [Fact]
    public void Tick_InState0_TurnsByTheLinearBlendOfThreeTimesTheFrameTime()
    {
        using var w = new TestWorld();
        FlatGround();
        w.Engine.Random.Seed(SeedForStates(0));
        var enemy = Animal(Vector3.Zero, e => { e.maxMove = Far; e.canMove = false; });
        // The decision is made in this step, so the next one is a pure turn towards a settled
        // target and can be computed exactly.
        w.Step(1);
        var before = enemy.Node.Rotation;
        w.Step(1);

        var dir = Vector3.Normalize(Flat(enemy.TargetPosition - enemy.Node.Position));
        // The blend is linear and starts from the current rotation each frame, so the turn slows
        // as it nears the target. For a frame of 1/60 s the factor would be 0.05.
        var expected = Quaternion.Lerp(before, Rotations.LookRotation(dir, Vector3.UnitY), 3f * Dt);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, enemy.Node.Rotation)) > 0.99999f);
    }

    [Fact]
    public void Tick_Walking_CrossFadesInOverThreeTenthsOfASecondAndHeadsForTheTarget()
    {
        using var w = new TestWorld();
        FlatGround();
        w.Engine.Random.Seed(SeedForStates(0));
        var enemy = Animal(Vector3.Zero, e => e.maxMove = Far);
        w.Step(2);
        // Both clips play during the cross-fade; Idle must still be there after 0.25 s and gone
        // after a further 0.1 s.
        Assert.True(enemy.animations!.IsPlaying("Idle") && enemy.animations.IsPlaying("Walk"));
        w.Run(0.25f);
        Assert.True(enemy.animations.IsPlaying("Idle"), "the idle clip ended before 0.3 s");
        w.Run(0.1f);
        Assert.False(enemy.animations.IsPlaying("Idle"));

        var start = Flat(enemy.Node.Position);
        w.Run(2f);
        var moved = Flat(enemy.Node.Position) - start;
        var toTarget = Vector3.Normalize(Flat(enemy.TargetPosition) - start);
        // Three metres a second for two seconds is 6 m; the limits allow 5.4 to 6.06 m. The
        // measure starts after the fade, when the animal is already walking.
        Assert.InRange(moved.Length(), 3f * 2f * 0.9f, 3f * 2f * 1.01f);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), toTarget) > 0.99f);
    }

    [Fact]
    public void Tick_InState1WithCanDive_RunsOnInTheLastDirectionUntilTheNextDecision()
    {
        using var w = new TestWorld();
        FlatGround(400);
        w.Engine.Random.Seed(SeedForStates(0, 1));
        var enemy = Animal(Vector3.Zero, e => e.maxMove = Far);
        w.Step(2);
        // The count has to run down to zero, and one more frame then makes the decision. Stepping
        // all but that last frame lets the walking direction be read just before the state
        // changes.
        int walkFrames = enemy.timethink + 1;
        w.Step(walkFrames - 1);
        var walked = Flat(enemy.MoveDirection);
        w.Step(1);
        Assert.Equal(1, enemy.State);

        var from = Flat(enemy.Node.Position);
        w.Step(60);
        Assert.True(enemy.animations!.IsPlaying("Run"));
        // The decision drew a new target too, but running ignores it: the direction must equal the
        // last walking one exactly.
        Assert.Equal(walked, Flat(enemy.MoveDirection));
        var ran = Flat(enemy.Node.Position) - from;
        Assert.True(Vector3.Dot(Vector3.Normalize(ran), Vector3.Normalize(walked)) > 0.999f, $"ran {ran}, walked {walked}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Tick_StartedInTheAir_FallsFasterEachFrameUntilGroundedAndKeepsItsFallVelocity(float gravityMult)
    {
        using var w = new TestWorld();
        FlatGround();
        var enemy = Animal(new Vector3(0, 6f, 0), e => { e.GravityMult = gravityMult; e.canMove = false; });
        w.Step(1);
        // Fall speed grows by 90 times the multiplier each second, so a first frame of 1/60 s
        // would give -1.5, or -3 at double gravity.
        Assert.Equal(-90f * gravityMult * Dt, enemy.FallVelocity, 4);
        float last = enemy.FallVelocity;
        int frames = 0;
        while (frames++ < 120)
        {
            w.Step();
            // Leaves before the comparison, because the speed stops growing on the frame that
            // finds the ground.
            if (enemy.IsGrounded) break;
            Assert.True(enemy.FallVelocity < last, $"frame {frames}: {enemy.FallVelocity} after {last}");
            last = enemy.FallVelocity;
        }
        Assert.True(enemy.IsGrounded, "it never landed");
        Assert.InRange(enemy.Node.Position.Y, -0.01f, 0.06f);
        float landed = enemy.FallVelocity;
        // Six metres of fall leave a large downward speed, and the ground does not take it away.
        Assert.True(landed < -10f, $"landed with {landed}");
        w.Step(30);
        Assert.Equal(landed, enemy.FallVelocity);
        Assert.InRange(enemy.Node.Position.Y, -0.01f, 0.06f);
    }

    /// <summary>
    /// There is no ground in this world, so the box is the only thing the ray can meet: the
    /// animal's own must be ignored, another node's must count.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void GroundChecking_InTheAir_CountsWhatIsBelowButNotTheAnimalItself(bool foreign, bool grounded)
    {
        using var w = new TestWorld();
        var enemy = Animal(new Vector3(0, 20f, 0), e => e.canMove = false);
        // A box just under the controller's centre, inside the ray's reach: the animal's own, or another thing's.
        var box = new BoxCollider { Size = new Vector3(1f, 0.1f, 1f), Center = new Vector3(0, 0.25f, 0) };
        (foreign ? new Node("Ledge") { LocalPosition = new Vector3(0, 20f, 0) } : enemy.Node).AddComponent(box);
        w.Step(1);
        // Brings the colliders' places up to date with their nodes before the ray is cast outside
        // a step.
        Physics.SyncTransforms();

        Assert.Equal(grounded, enemy.GroundChecking());
    }

    [Fact]
    public void GroundChecking_WithoutACollider_IsFalse()
    {
        using var w = new TestWorld();
        FlatGround();
        var node = new Node("bare");
        // Only the Enemy component is added, with no collider to measure from, so the check must
        // answer false and not throw, even with ground in the world.
        var enemy = node.AddComponent<Enemy>();
        w.Step(2);
        Assert.False(enemy.GroundChecking());
    }

    /// <summary>
    /// Drops the height, so that distances and directions are compared on the ground plane only.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
