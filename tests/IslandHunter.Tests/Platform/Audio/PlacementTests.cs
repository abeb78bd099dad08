/*
 * Checks how loud and how far to one side a sound is heard, first as plain arithmetic and then in
 * a running world. The rolloff and panning tests call Rolloff.Gain and Panning.Place directly with
 * fixed positions. The later tests make a TestWorld, play sources through AudioSystem.Current, and
 * read the outcome from the mixer's description of a voice or from the list of heard captions.
 * Where a turn of the listener or a change of time scale should show in a voice, the world is
 * stepped before the voice is read.
 */
using System.Numerics;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Audio;

public sealed class PlacementTests
{
    static readonly Rolloff Natural = new(Near: 2f, Range: 1000f, Falloff: 1f);

    /// <summary>Full within the near distance, then the natural law's 6 dB for each doubling of the distance while far from the range.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(4f, -6.02f)]
    [InlineData(8f, -12.04f)]
    [InlineData(32f, -24.1f)]
    public void Rolloff_Natural_HalvesWithEachDoubling(float metres, float db)
    {
        // At 8 m the gain is 2/8 = 0.25, which is -12.04 dB. The 1000 m range is so far off that
        // its own fade stays inside the 0.1 dB tolerance.
        Assert.Equal(db, Decibels.FromGain(Natural.Gain(metres)), 0.1f);
    }

    [Theory]
    [InlineData(4f, 60f, 0.35f)]
    [InlineData(4f, 900f, 0.25f)]
    [InlineData(2f, 30f, 1f)]
    public void Rolloff_FallsSteadilyToSilenceAtItsRange(float near, float range, float falloff)
    {
        var r = new Rolloff(near, range, falloff);
        float last = 1f;
        // Walks in 200 steps to the range and on to 1.2 times it. Each gain becomes the ceiling
        // for the next, so a rise anywhere fails, and once the gain is zero it has to stay zero.
        for (float d = 0; d < range * 1.2f; d += range / 200f)
        {
            float g = r.Gain(d);
            Assert.InRange(g, 0f, last);
            last = g;
        }
        Assert.True(r.Gain(range * 0.9f) > 0f, "silent before its range");
        // The loop adds up rounded steps and can miss the range itself, so exact silence there is
        // checked separately, also after WithRange has halved it.
        Assert.Equal(0f, r.Gain(range));
        Assert.Equal(0f, r.WithRange(range / 2).Gain(range / 2));
        Assert.Equal(1f, Rolloff.None.Gain(1e6f));
    }

    /// <summary>Seen from a listener facing +Z (+X to its right), a sound 10 m away at each bearing.</summary>
    [Theory]
    [InlineData(0f, 0.7071f, 0.7071f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(-90f, 1f, 0f)]
    [InlineData(45f, 0.2280f, 0.9737f)]
    [InlineData(180f, 0.5006f, 0.5006f)]
    [InlineData(135f, 0.1809f, 0.7726f)]
    public void Pan_ByBearing_EqualPowerAndSofterBehind(float degrees, float left, float right)
    {
        float a = degrees * MathF.PI / 180f;
        // Bearing 0 is +Z and 90 is +X. At 10 m the sound is inside the 20 m near distance, so
        // only the panning shows. At 45 degrees the squares 0.052 and 0.948 add up to 1; at 180
        // degrees they add up to about 0.5, half the power.
        var at = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 10f;
        var p = Panning.Place(Vector3.Zero, Quaternion.Identity, at, new Rolloff(Near: 20f, Range: 100f));

        Assert.Equal(left, p.Left, 3);
        Assert.Equal(right, p.Right, 3);
    }

    [Fact]
    public void Pan_AroundTheFront_KeepsItsLoudness_AndASoundAtTheEarsIsCentred()
    {
        var rolloff = new Rolloff(Near: 20f, Range: 100f);
        for (float deg = -90; deg <= 90; deg += 5)
        {
            float a = deg * MathF.PI / 180f;
            var p = Panning.Place(Vector3.Zero, Quaternion.Identity, new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 10f, rolloff);
            Assert.Equal(1f, p.Loudness, 3);
        }
        // The player's own feet, a little behind and to the side of the eyes: centred and at full level.
        var feet = Panning.Place(Vector3.Zero, Quaternion.Identity, new Vector3(0.3f, -1.6f, -0.6f), rolloff);
        Assert.Equal(0f, feet.Pan);
        Assert.Equal(1f, feet.Loudness, 4);
    }

    [Fact]
    public void PlacedVoice_FollowsTheListenersView_AsItTurns()
    {
        using var w = new TestWorld();
        var audio = AudioSystem.Current;
        var ears = new Node("ears");
        audio.Listener = () => ears;
        // Four seconds of samples outlast the five steps below, so the voice still exists each
        // time it is described.
        var call = new AudioClip("call", new short[AudioMixer.SampleRate * 4])
            { Kind = new SoundKind("call", AudioBus.Effects, new Rolloff(3f, 60f)) };
        var deer = new Node("deer") { Position = new Vector3(20, 0, 0) };
        var source = deer.AddComponent(new AudioSource { Clip = call });
        source.Play();

        var pans = new List<float>();
        for (int deg = 0; deg <= 180; deg += 45)
        {
            ears.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, deg * MathF.PI / 180f);
            // The step lets the audio system place the voice again for the rotation just set.
            w.Step();
            pans.Add(audio.Mixer.Describe(source.Voice)!.Value.Place.Pan);
        }

        // Facing +Z the deer is on the right; turned a quarter to face it, ahead; turned half round, on the left.
        Assert.Equal(1f, pans[0], 2);
        Assert.Equal(0f, pans[2], 2);
        Assert.Equal(-1f, pans[4], 2);
        // Equal to its own descending sort means that the pan does not rise at any of the 45
        // degree turns, so the sound crosses from right to left without jumping back.
        Assert.Equal(pans.OrderByDescending(p => p), pans);
    }

    [Fact]
    public void GameStandingStill_HoldsTheWorldsSounds_NotTheMusicOrTheInterface()
    {
        using var w = new TestWorld();
        var mixer = AudioSystem.Current.Mixer;
        // Looping keeps these 1000-sample clips from running out, so Describe still finds each
        // voice after the steps.
        AudioSource Looping(SoundKind kind)
        {
            var source = new Node(kind.Name).AddComponent(new AudioSource { Clip = new AudioClip(kind.Name, new short[1000]) { Kind = kind }, Loop = true });
            source.Play();
            return source;
        }
        var held = new[] { Looping(SoundKind.Effect), Looping(SoundKind.Ambience) };
        var free = new[] { Looping(SoundKind.Music), Looping(SoundKind.Interface) };

        Time.TimeScale = 0;
        w.Step();
        Assert.All(held, s => Assert.True(mixer.Describe(s.Voice)!.Value.Held));
        Assert.All(free, s => Assert.False(mixer.Describe(s.Voice)!.Value.Held));

        Time.TimeScale = 1;
        w.Step();
        Assert.All(held.Concat(free), s => Assert.False(mixer.Describe(s.Voice)!.Value.Held));
    }

    [Fact]
    public void CaptionedSound_HeardOnTheLeft_IsNotedWithItsSide_OneOutOfRangeIsNot()
    {
        using var w = new TestWorld();
        var audio = AudioSystem.Current;
        var ears = new Node("ears");
        audio.Listener = () => ears;
        var alarm = new AudioClip("alarm", new short[100])
            { Kind = new SoundKind("call", AudioBus.Effects, new Rolloff(3f, 60f)), Caption = "Deer alarm call" };

        // The near node is about 15.1 m away, inside the 60 m range, and almost square to the
        // left: -15/15.1 is about -0.99. The far one, at 70 m, is past the range and must leave no
        // entry.
        new Node("near") { Position = new Vector3(-15, 0, 2) }.AddComponent<AudioSource>().PlayOneShot(alarm);
        new Node("far") { Position = new Vector3(70, 0, 0) }.AddComponent<AudioSource>().PlayOneShot(alarm);

        var heard = Assert.Single(Enumerable.Range(0, audio.HeardCount).Select(audio.HeardAt));
        Assert.Equal("Deer alarm call", heard.Caption);
        Assert.True(heard.Placed);
        Assert.True(heard.Pan < -0.9f);
    }
}
