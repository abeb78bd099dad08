/*
 * Checks the ambient loops as raw samples, then the soundscape that mixes them by where the
 * listener stands. The loop tests need no playback: they count sign changes for pitch and compare
 * the two ends for a clean join. The soundscape test runs the world's clock, moves the listener
 * between two islands and reads the levels and audio sources after each stretch.
 */
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Game.Content.Art;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Sounds;

public sealed class AmbienceTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Zero crossings a second: low for a deep rumble, middling for surf and birds, high for buzzing insects.</summary>
    [Theory]
    [InlineData("rumble", 0, 1200)]
    [InlineData("surf", 1000, 3000)]
    [InlineData("birds", 1000, 4000)]
    [InlineData("insects", 8000, 14000)]
    [InlineData("volcano", 0, 1500)]
    [InlineData("jungle", 6000, 12000)]
    public void Loops_EachHasItsOwnPitch(string name, int least, int most)
    {
        var pcm = GameSounds.Ambient(name).Samples;
        int crossings = 0;
        for (int i = 1; i < pcm.Length; i++) if ((pcm[i - 1] < 0) != (pcm[i] < 0)) crossings++;

        // A pure tone crosses zero twice a cycle, so 1000 crossings a second answers to about 500
        // Hz.
        Assert.InRange(crossings / Ambience.Seconds, least, most);
    }

    [Theory]
    [InlineData("coast")]
    [InlineData("jungle")]
    [InlineData("volcano")]
    [InlineData("surf")]
    [InlineData("rumble")]
    public void Loops_JoinWithoutAJumpOrAChangeOfLoudness(string name)
    {
        var pcm = GameSounds.Ambient(name).Samples;
        var steps = new int[pcm.Length - 1];
        for (int i = 1; i < pcm.Length; i++) steps[i - 1] = Math.Abs(pcm[i] - pcm[i - 1]);
        Array.Sort(steps);
        // A 48th of a loop of about 12 s is a quarter of a second.
        int quarter = pcm.Length / 48;

        // The step from last sample to first may be no larger than the loop's own 99th percentile
        // step, so a noisy loop is allowed a bigger jump than a smooth one.
        Assert.True(Math.Abs(pcm[^1] - pcm[0]) <= steps[(int)(steps.Length * 0.99)], "the loop clicks where it starts again");
        Assert.InRange(Rms(pcm, 0, quarter) / Rms(pcm, pcm.Length - quarter, quarter), 0.5, 2.0);
    }

    static double Rms(short[] pcm, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += (double)pcm[i] * pcm[i];
        return Math.Sqrt(sum / count);
    }

    [Fact]
    public void Soundscape_FollowsTheListenerFromIslandToIsland_Eased()
    {
        var map = Archipelago.Generate(ArchipelagoTests.TwoIslands);
        // x = 48 is on the volcano island and x = -48 on the coast one, as the levels below show.
        var ears = new Node("ears") { LocalPosition = new(48, 10, 0) };
        var scape = new Node("ambience").AddComponent(new AmbientSoundscape { Map = map, Listener = ears });
        world.Run(4f);

        Assert.True(scape.Levels[(int)Landscape.Volcano] > 0.95f);
        Assert.All(scape.Node.GetComponentsInChildren<AudioSource>(), s => Assert.True(s.IsPlaying && s.Loop));

        ears.Position = new(-48, 10, 0);
        world.Run(0.2f);
        // After only 0.2 s the old island must still be the louder; the next 4 s let the fade
        // finish.
        Assert.True(scape.Levels[(int)Landscape.Volcano] > scape.Levels[(int)Landscape.Coast], "the change is eased, not a cut");

        world.Run(4f);
        Assert.True(scape.Levels[(int)Landscape.Coast] > 0.95f);
        Assert.Equal(scape.Levels[(int)Landscape.Coast] * scape.Volume, scape.Node.Find("Ambient coast")!.GetComponent<AudioSource>()!.Volume, 2);
    }
}
