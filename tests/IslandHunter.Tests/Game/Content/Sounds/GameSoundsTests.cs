/*
 * Checks the clips handed out by GameSounds: their length and loudness, that music varies, and
 * when samples get made. A clip is looked up by name and shared, so asking again gives the same
 * object, and its samples may be made later, on first play. Several tests compare those samples
 * with a direct call to the generator, which works only while generators give the same output for
 * the same arguments.
 */
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Platform.Audio;
using SoundEffects = IslandHunter.Game.Content.Sounds.Effects;

namespace IslandHunter.Tests.Game.Content.Sounds;

public sealed class GameSoundsTests
{
    /// <summary>
    /// Each row is a name with its shortest and longest allowed length in seconds.
    /// </summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { "menu-music", 9f, 11f }, { "game-music", 15f, 17f }, { "button", 0.05f, 0.2f }, { "coin", 0.3f, 0.6f },
        { "level-complete", 1f, 3f }, { "level-fail", 1f, 3f }, { "reload", 0.3f, 1f }, { "empty-click", 0.02f, 0.2f },
        { "footstep", 0.05f, 0.3f }, { "firework", 1f, 3f }, { "gunshot-0", 0.3f, 1f }, { "gunshot-3", 1f, 2f },
        { "call-deer", 0.5f, 2f }, { "call-wolf", 0.5f, 2f },
        { "ambient-coast", 11.9f, 12.1f }, { "ambient-jungle", 11.9f, 12.1f }, { "ambient-volcano", 11.9f, 12.1f },
        { "ambient-surf", 11.9f, 12.1f }, { "ambient-birds", 11.9f, 12.1f }, { "ambient-insects", 11.9f, 12.1f }, { "ambient-rumble", 11.9f, 12.1f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Get_EachSound_IsAudibleAndOfItsLength(string name, float minSeconds, float maxSeconds)
    {
        var clip = GameSounds.Get(name);

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        int peak = 0;
        // The cast comes before Abs because Math.Abs on a short of -32768 throws; as an int it
        // gives 32768, which the range below then rejects.
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        Assert.InRange(peak, 8000, 32767);
    }

    [Fact]
    public void Music_Loops_AreMoreThanOneRepeatedTone()
    {
        // A melody over chords changes pitch: count how often the sign pattern changes rate across the loop.
        var pcm = GameSounds.GameMusic.Samples;
        var crossingsPerQuarter = new int[4];
        for (int q = 0; q < 4; q++)
        {
            // Each window is an eighth of the loop, taken from the start of each quarter: for 16
            // s, 2 s windows at 0, 4, 8 and 12 s. One repeated tone would give equal counts.
            int start = q * pcm.Length / 4, end = start + pcm.Length / 8;
            for (int i = start + 1; i < end; i++) if ((pcm[i - 1] < 0) != (pcm[i] < 0)) crossingsPerQuarter[q]++;
        }
        Assert.True(crossingsPerQuarter.Distinct().Count() > 1, string.Join(",", crossingsPerQuarter));
        Assert.Same(GameSounds.GameMusic, GameSounds.Get("game-music"));
        Assert.NotEqual(GameSounds.Gunshot(0).Samples, GameSounds.Gunshot(1).Samples);
    }

    [Fact]
    public void Get_AClipNotYetHeard_IsMadeOnlyWhenFirstPlayed()
    {
        // Clips are kept once asked for, so the name is one no other test is likely to have played
        // already.
        var clip = GameSounds.Get("call-lazy-test-bird");
        Assert.False(clip.IsMade);

        new AudioMixer().Play(clip, 1f, loop: false, Placement.Centred);

        // Checked before Samples is read, so it is playing that must have made the clip.
        Assert.True(clip.IsMade);
        Assert.Equal(SoundEffects.AnimalCall(AudioMixer.SampleRate, "lazy-test-bird"), clip.Samples);
        Assert.Same(clip, GameSounds.Get("call-lazy-test-bird"));
    }

    [Fact]
    public void PrepareForMenus_MenuMusicMadeAside_IsTheSameAsMadeOnTheSpot()
    {
        GameSounds.PrepareForMenus();

        // The samples must match one for one, so preparing ahead may not change the sound.
        Assert.Equal(Music.Menu(AudioMixer.SampleRate), GameSounds.MenuMusic.Samples);
        Assert.Equal(SoundEffects.Button(AudioMixer.SampleRate), GameSounds.ButtonPress.Samples);
    }
}
