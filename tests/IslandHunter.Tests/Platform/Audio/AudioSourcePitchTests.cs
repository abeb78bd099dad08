/*
 * Checks that a pitch set on a playing source reaches its mixer voice at once, held between 0.1
 * and 4, and carries over to the voice that the next play starts.
 */
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Audio;

public sealed class AudioSourcePitchTests
{
    [Theory]
    [InlineData(1.7f, 1.7f)]
    [InlineData(9f, 4f)]
    [InlineData(0f, 0.1f)]
    public void Pitch_ReachesThePlayingVoice_AndTheNextPlayKeepsIt(float asked, float given)
    {
        using var w = new TestWorld();
        var mixer = AudioSystem.Current.Mixer;
        var source = new Node("Engine").AddComponent(new AudioSource { Clip = new AudioClip("hum", new short[100]), Loop = true });
        source.Play();
        int first = source.Voice;
        source.Pitch = asked;
        Assert.Equal(given, mixer.Describe(first)!.Value.Pitch, 3);

        // Playing again replaces the voice: the old handle then describes as null, so source.Voice
        // has to be read afresh.
        source.Play();

        Assert.Null(mixer.Describe(first));
        Assert.Equal(given, mixer.Describe(source.Voice)!.Value.Pitch, 3);
        Assert.Equal(given, source.Pitch);
    }
}
