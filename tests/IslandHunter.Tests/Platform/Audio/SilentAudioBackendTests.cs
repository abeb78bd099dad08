/*
 * Checks that the silent backend ends voices on time although no device plays them. Each test
 * moves the shared now field forward and calls Update, which compares that time with the clip's
 * length and drops finished voices from the mixer. Two tests hand the same backend to a TestWorld
 * and go through AudioSource and AudioListener instead of the bare mixer.
 */
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Audio;

public sealed class SilentAudioBackendTests
{
    double now;
    readonly SilentAudioBackend backend;
    readonly AudioMixer mixer = new();
    static readonly AudioClip HalfSecond = new("half", new short[AudioMixer.SampleRate / 2]);

    public SilentAudioBackendTests()
    {
        // The lambda reads the field at each call, so assigning now is enough to move the
        // backend's clock.
        backend = new SilentAudioBackend(() => now);
        backend.Connect(mixer);
        backend.Update();
    }

    int Play(bool loop) => mixer.Play(HalfSecond, 1f, loop, Placement.Centred);

    [Theory]
    [InlineData(false, 0.4, true)]
    [InlineData(false, 0.6, false)]
    [InlineData(true, 5.0, true)]
    public void Play_VoiceRunsForItsClip_UnlessLooping(bool loop, double later, bool playing)
    {
        int voice = Play(loop);
        now = later;
        backend.Update();
        Assert.Equal(playing, mixer.IsPlaying(voice));
    }

    [Fact]
    public void FinishedOneShots_AreDropped_LoopingVoicesStay()
    {
        int music = Play(loop: true);
        // A half-second clip started each 0.01 s leaves about 50 one-shots sounding at a time,
        // plus the music, which is well under the limit of 130 checked below.
        for (int i = 0; i < 1000; i++)
        {
            Play(loop: false);
            now += 0.01;
            backend.Update();
        }
        int stillSounding = mixer.VoiceCount;
        now += 1;
        backend.Update();

        Assert.InRange(stillSounding, 2, 130);
        Assert.Equal(1, mixer.VoiceCount);
        Assert.True(mixer.IsPlaying(music));
    }

    [Fact]
    public void AudioSource_StopAndLoop_BehaveAsOnADevice()
    {
        using var w = new TestWorld(host: new HostBackends { Audio = backend });
        var source = new Node("music").AddComponent(new AudioSource { Clip = HalfSecond });

        source.Loop = true;
        source.Play();
        source.PlayOneShot(HalfSecond);
        now = 3;
        backend.Update();
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        source.Loop = false;
        source.Play();
        // The second play began at 3 without looping, so it ends at 3.5 and is over by 3.6.
        now = 3.6;
        backend.Update();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    public void ListenerVolume_AnyValue_ClampsToZeroOne(float set, float got)
    {
        using var w = new TestWorld(host: new HostBackends { Audio = backend });
        AudioListener.Volume = set;
        Assert.Equal(got, AudioSystem.Current.Mixer.MasterVolume);
        Assert.Equal(got, AudioListener.Volume);
    }
}
