using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Audio;

public sealed class AudioSourcePitchTests
{
    /// <summary>A device that remembers the pitch each voice was last given.</summary>
    sealed class PitchDevice : IAudioBackend
    {
        public readonly Dictionary<int, float> Pitches = new();
        int next = 1;
        public string Name => "pitch";
        public float MasterVolume { get; set; } = 1;
        public int Play(AudioClip clip, float volume, bool loop) => next++;
        public void Stop(int voice) => Pitches.Remove(voice);
        public void SetVolume(int voice, float volume) { }
        public void SetLoop(int voice, bool loop) { }
        public void SetPitch(int voice, float pitch) => Pitches[voice] = pitch;
        public bool IsPlaying(int voice) => true;
        public void Update() { }
    }

    readonly PitchDevice device = new();

    TestWorld WorldWithTheDevice() => new(host: new HostBackends { Audio = device });

    [Theory]
    [InlineData(1.7f, 1.7f)]
    [InlineData(9f, 4f)]
    [InlineData(0f, 0.1f)]
    public void Pitch_ReachesThePlayingVoice_AndTheNextPlayKeepsIt(float asked, float given)
    {
        using var w = WorldWithTheDevice();
        var source = new Node("Engine").AddComponent(new AudioSource { Clip = new AudioClip("hum", new short[100]), Loop = true });
        source.Play();
        source.Pitch = asked;
        Assert.Equal(given, Assert.Single(device.Pitches.Values));

        source.Play();

        Assert.Equal(given, Assert.Single(device.Pitches.Values));
        Assert.Equal(given, source.Pitch);
    }
}
