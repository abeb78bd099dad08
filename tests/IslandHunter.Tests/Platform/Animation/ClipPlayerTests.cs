/*
 * Tests how ClipPlayer poses a small rig of nodes: holding, cross-fading, queueing, missing clips,
 * and root motion with state hooks. Rig builds the nodes and two clips with constant poses, so a
 * measured pose depends on blend weights and not on the time within a clip. Time advances only
 * through the world's steps, 60 to the second, so step counts in the tests stand for clip seconds.
 */
using System.Numerics;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Animation;

public class ClipPlayerTests
{
    static readonly float[] Once = { 0f, 1f };

    // An animal-like rig: a root with a "Body" that has an "Arm".
    static (ClipPlayer Player, Node Arm) Rig()
    {
        // The arm rests at height 0.5, which neither clip uses, so a pose that was never applied
        // shows up. Idle holds pitch 0 at height 0 and Walk holds pitch 90 at height 2.
        var root = new Node("Rig");
        var body = new Node("Body"); body.SetParent(root, false);
        var arm = new Node("Arm") { LocalPosition = new Vector3(0, 0.5f, 0) }; arm.SetParent(body, false);
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(Hold("Idle", 0f, Vector3.Zero));
        player.AddClip(Hold("Walk", 90f, new Vector3(0, 2, 0)));
        return (player, arm);
    }

    /// <summary>
    /// Both keys carry the same pose, so the clip gives it at any time. The track path is relative
    /// to the node that holds the player.
    /// </summary>
    static AnimationClip Hold(string name, float pitch, Vector3 position, bool loop = true, float length = 1f) =>
        new AnimationClip(name, length, loop).With(ClipTrack.Keys("Body/Arm", Once,
            new[] { Quaternion.CreateFromYawPitchRoll(0, pitch * MathF.PI / 180f, 0), Quaternion.CreateFromYawPitchRoll(0, pitch * MathF.PI / 180f, 0) },
            new[] { position, position }));

    /// <summary>
    /// Gives the whole rotation angle, without axis or sign, from W = cos(angle / 2): W = 0.7071
    /// gives 90. The clamp keeps a W rounded just past 1 from turning into NaN.
    /// </summary>
    static float Pitch(Node n) => 2f * MathF.Acos(Math.Clamp(n.LocalRotation.W, -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void HeldPose_IsNotSetAgain_UntilSomethingElseMovesThePart()
    {
        using var w = new TestWorld();
        var (player, arm) = Rig();
        var held = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        player.AddClip(new AnimationClip("Hold", 1f).With(ClipTrack.Procedural("Body/Arm", _ => held, _ => new Vector3(0, 2, 0))));
        player.Play("Hold");
        w.Step(2);
        // The version stands for writes to the transform; if it is unchanged after three more
        // steps, the player did not set the same pose again.
        int version = arm.TransformVersion;

        w.Step(3);
        Assert.Equal(version, arm.TransformVersion);

        // Moves the arm from outside; the player has to notice and restore the pose in a single
        // step.
        arm.LocalRotation = Quaternion.Identity;
        arm.LocalPosition = Vector3.Zero;
        w.Step();
        Assert.Equal(Quaternion.Normalize(held), arm.LocalRotation);
        Assert.Equal(new Vector3(0, 2, 0), arm.LocalPosition);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void CrossFade_PartWay_BlendsThePosesByTheFadedWeight(float fraction)
    {
        using var w = new TestWorld();
        var (player, arm) = Rig();
        player.Play("Idle");
        w.Step(3);
        player.CrossFade("Walk", 1f);
        // With a fade of 1 s the three cases take 15, 30 and 45 steps, and the arm should then be
        // at height 0.5, 1 and 1.5.
        w.Step((int)MathF.Round(fraction * 60));

        Assert.Equal(2f * fraction, arm.LocalPosition.Y, 2);
        float pitch = Pitch(arm);
        Assert.InRange(pitch, 1f, 89f);
        // The angle is pinned only at halfway, where spherical and normalised linear blending both
        // give 45 degrees; at other weights the two differ.
        if (fraction == 0.5f) Assert.Equal(45f, pitch, 0.5f);
        Assert.True(player.IsPlaying("Idle") && player.IsPlaying("Walk"));

        // Even the shortest case has had 85 steps by now, past the 60 of the fade, so Idle must
        // have been dropped.
        w.Step(70);
        Assert.False(player.IsPlaying("Idle"));
        Assert.Equal(90f, Pitch(arm), 0.1f);
        Assert.Equal(2f, arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void PlayQueued_AfterAClipPlayedOnce_StartsWhenItEnds_AndTheLastPoseHolds()
    {
        using var w = new TestWorld();
        var (player, arm) = Rig();
        // Turns only the body, by a quarter turn over the clip's one second, and leaves the arm
        // alone.
        player.AddClip(new AnimationClip("Death", 1f, loop: false).With(ClipTrack.Procedural("Body", t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * MathF.PI / 2))));
        var body = arm.Parent!;
        player.Play("Death");
        player.PlayQueued("Idle");
        w.Step(30);
        Assert.True(player.IsPlaying("Death"));
        Assert.False(player.IsPlaying("Idle"));

        // Makes 65 steps in all, five past Death's end, so the queued clip has taken over.
        w.Step(35);
        Assert.False(player.IsPlaying("Death"));
        Assert.True(player.IsPlaying("Idle"));
        // Idle does not move the body, so it keeps Death's last pose: a quarter turn.
        Assert.Equal(90f, 2f * MathF.Acos(body.LocalRotation.W) * 180f / MathF.PI, 0.1f);
    }

    [Fact]
    public void Play_ClipThatDoesNotExist_LogsOneErrorAndLeavesThePose()
    {
        using var w = new TestWorld();
        var (player, arm) = Rig();
        player.Play("Walk");
        w.Step(2);
        // Walk holds a constant pose, so the comparison below can be exact although the clip keeps
        // playing.
        var before = (arm.LocalPosition, arm.LocalRotation);

        player.Play("Gallop");
        player.CrossFade("Gallop", 0.3f);
        player.PlayQueued("Gallop");
        w.Step(5);

        // Three different calls ask for the same missing clip, yet only one error may name it.
        Assert.Single(w.Errors, e => e.Contains("\"Gallop\""));
        Assert.Equal(before, (arm.LocalPosition, arm.LocalRotation));
        Assert.True(player.IsPlaying("Walk"));
    }

    /// <summary>
    /// Switches root motion off while its clip plays and on again at its end, and records the order
    /// of the calls.
    /// </summary>
    sealed class RootMotionOffHook : ClipStateHook
    {
        public readonly List<string> Journal = new();
        public override void OnStateEnter(ClipPlayer player, AnimationClip clip) { player.ApplyRootMotion = false; Journal.Add("enter " + clip.Name); }
        public override void OnStateExit(ClipPlayer player, AnimationClip clip) { player.ApplyRootMotion = true; Journal.Add("exit " + clip.Name); }
    }

    [Fact]
    public void RootMotion_MovesTheNodeAlongItsFacing_AndAStateHookSwitchesItOffAndBackOn()
    {
        using var w = new TestWorld();
        var (player, _) = Rig();
        // Root motion gives the distance covered by time t, here 2 units a second along the node's
        // own Z.
        player.AddClip(new AnimationClip("Trot", 1f) { RootMotion = t => new Vector3(0, 0, 2f * t) });
        player.AddClip(new AnimationClip("Rest", 0.5f, loop: false));
        var hook = new RootMotionOffHook();
        player.AddHook("Rest", hook);
        player.Node.LocalEulerAngles = new Vector3(0, 90, 0);
        player.ApplyRootMotion = true;

        player.Play("Trot");
        // 90 steps are 1.5 s and so 3 units. This runs past the loop point, where the distance
        // must go on adding up and not jump back. The yaw of 90 turns local Z into world X.
        w.Step(90);
        Assert.Equal(3f, player.Node.Position.X, 0.05f);
        Assert.Equal(0f, player.Node.Position.Z, 0.01f);

        player.Play("Rest");
        // No step lies between Play and this check, so entering the state calls the hook at once.
        Assert.False(player.ApplyRootMotion);
        player.PlayQueued("Trot");
        // 20 steps end inside Rest's 30, so the node must still be where Trot left it.
        w.Step(20);
        Assert.Equal(3f, player.Node.Position.X, 0.05f);
        // Rest ends 10 steps into this, leaving about 0.5 s of Trot, or 1 unit. The check asks for
        // only half of that, to allow for the change of clip.
        w.Step(40);
        Assert.Equal(new[] { "enter Rest", "exit Rest" }, hook.Journal);
        Assert.True(player.ApplyRootMotion);
        Assert.True(player.Node.Position.X > 3.5f, $"{player.Node.Position}");
    }
}
