/*
 * Drives a simulated vehicle and compares its sounds with its motion: engine pitch and volume with
 * the revs, tyre volume with sliding, and the impact clip with a collision. Both tests build a
 * VehicleWorld, set the static DrivingInput flags, advance time with Drive and read the vehicle's
 * VehicleAudio. The steps build on one another, so their order matters.
 */
using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Game.Menus;
using static IslandHunter.Tests.Platform.Physics.PhysicsFixtures;

namespace IslandHunter.Tests.Game.Gameplay.Vehicles;

public class VehicleAudioTests
{
    [Fact]
    public void TheEngine_RunsOnlyWithADriver_ItsPitchFollowingTheRevs()
    {
        using var w = new VehicleWorld();
        var audio = w.Node.GetComponent<VehicleAudio>()!;
        w.Drive(0.5f);
        Assert.False(audio.engine.IsPlaying);

        w.AtTheWheel().Drive(0.5f);
        Assert.True(audio.engine.IsPlaying);
        Assert.Equal(Decibels.ToGain(audio.idleDb), audio.engine.Volume, 2);
        float idle = audio.engine.Pitch;
        DrivingInput.isAccel = true;
        w.Drive(1.5f);

        Assert.Equal(w.Controller.Rpm / audio.recordedRpm, audio.engine.Pitch, 3);
        Assert.True(audio.engine.Pitch > idle * 2, $"revved from pitch {idle} to {audio.engine.Pitch} only");
        Assert.True(audio.engine.Volume > 0.7f);

        // TimeScale is static, so it goes back to 1 before the assertion; a failure would
        // otherwise leave time stopped for later tests.
        Time.TimeScale = 0;
        w.Drive(0.1f);
        Time.TimeScale = 1;
        Assert.False(audio.engine.IsPlaying, "the engine sounds on while the game stands still");
        w.Controller.StopDriving();
        w.Drive(0.1f);
        Assert.False(audio.engine.IsPlaying);
    }

    [Fact]
    public void TheTyres_SquealWhileTheySlide_AndAKnockSoundsOnImpact()
    {
        var counter = new PlayCounter();
        using var w = new VehicleWorld(audio: counter.Wrap(new SilentAudioBackend())).AtTheWheel();
        var audio = w.Node.GetComponent<VehicleAudio>()!;
        DrivingInput.isAccel = true;
        w.Drive(4);
        Assert.True(audio.tyres.Volume < 0.1f, $"squeals at {audio.tyres.Volume} driving straight");
        DrivingInput.handBrake = true;
        DrivingInput.steer = 1;
        float loudest = 0;
        // Keeps the peak, as the squeal may have died down by the end of the second.
        w.Drive(1, () => loudest = MathF.Max(loudest, audio.tyres.Volume));
        Assert.True(loudest > 0.2f, $"a hand-brake turn squeals at {loudest} only");

        // Stands 6 m ahead, turned to the vehicle's present yaw, because the hand-brake turn
        // leaves its heading open.
        Box("Wall", w.Node.Position + w.Node.Forward * 6 + new Vector3(0, 1.5f, 0), new Vector3(30, 3, 1), new Vector3(0, Rotations.ToEuler(w.Node.Rotation).Y, 0));
        Assert.Equal(0, counter.Count(audio.impactClip!.Name));
        DrivingInput.handBrake = false;
        DrivingInput.steer = 0;
        w.Drive(3);
        // The throttle is still held, so pressing on against the wall must not replay the clip.
        Assert.Equal(1, counter.Count(audio.impactClip!.Name));
    }
}
