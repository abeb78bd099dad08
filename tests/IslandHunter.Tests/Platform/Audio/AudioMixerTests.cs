/*
 * Tests the software mixer and its limiter by rendering generated tones and measuring the samples,
 * without a sound device. Each test gets its own mixer, and its clock moves only when Render is
 * called, so successive renders continue the same sound. Output is interleaved stereo, which is
 * why the helpers turn frames into indices by doubling. Peak and Rms measure loudness, and MaxStep
 * finds clicks.
 */
using IslandHunter.Platform.Audio;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Audio;

public sealed class AudioMixerTests
{
    const int Rate = AudioMixer.SampleRate;
    readonly AudioMixer mixer = new();

    /// <summary>A steady sine of <paramref name="hz"/> at full scale, <paramref name="seconds"/> long.</summary>
    static short[] Sine(float hz, float seconds, float amp = 0.999f)
    {
        var s = new short[(int)(seconds * Rate)];
        // Phase starts at zero, so copies started together add up exactly. The default amplitude
        // gives peaks of about 32,734, just inside the range of a short.
        for (int i = 0; i < s.Length; i++) s[i] = (short)(amp * 32767 * Math.Sin(2 * Math.PI * hz * i / Rate));
        return s;
    }

    static AudioClip Clip(short[] samples, SoundKind? kind = null) => new("test", samples) { Kind = kind ?? SoundKind.Effect };

    /// <summary>
    /// Returns two floats per frame, left then right, and moves every playing voice on by the same
    /// time.
    /// </summary>
    float[] Render(float seconds)
    {
        var out_ = new float[2 * (int)(seconds * Rate)];
        mixer.Render(out_);
        return out_;
    }

    static float Peak(ReadOnlySpan<float> x)
    {
        float p = 0;
        foreach (var v in x) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    /// <summary>
    /// Measures both channels together over a window given in frames, not array positions. The
    /// window must lie inside the buffer, and frames must be above zero, or the division gives NaN.
    /// </summary>
    static float Rms(ReadOnlySpan<float> x, int fromFrame, int frames)
    {
        double sum = 0;
        for (int i = 2 * fromFrame; i < 2 * (fromFrame + frames); i++) sum += x[i] * x[i];
        return (float)Math.Sqrt(sum / (2 * frames));
    }

    static int Frames(float seconds) => (int)(seconds * Rate);

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(64)]
    [InlineData(128)]
    public void Limiter_ManyLoudSourcesAtOnce_NothingReachesFullScale(int sources)
    {
        var clip = Clip(Sine(220f, 0.5f));
        // All copies start on the same sample and so add in phase, which is the hardest case: 128
        // sources ask for about 128 times the level of one.
        for (int i = 0; i < sources; i++) mixer.Play(clip, 1f, loop: false, new Placement(1f, 1f, 0, 1));

        var out_ = Render(0.5f);

        Assert.True(Peak(out_) <= SoftLimiter.Ceiling, $"peak {Peak(out_)}");
        // A limiter that simply muted everything would pass the check above, so the peak also has
        // to come near the ceiling.
        Assert.True(Peak(out_) > 0.8f * SoftLimiter.Ceiling, "limited far below its ceiling");
    }

    [Fact]
    public void Limiter_QuietSound_PassesUntouched_AndAfterALoudBurstTheGainComesBack()
    {
        var limiter = new SoftLimiter();
        var block = new float[2 * Rate];
        // A constant 3 for the first tenth of a second forces the gain down, and the quiet sine
        // after it needs no limiting.
        for (int f = 0; f < Rate; f++) block[2 * f] = block[2 * f + 1] = f < Rate / 10 ? 3f : 0.5f * MathF.Sin(f * 0.05f);

        limiter.Process(block);

        Assert.True(Peak(block) <= SoftLimiter.Ceiling);
        int late = Rate - 1000;
        // Well after the burst, the quiet sine comes out as it went in, only the look-ahead later.
        for (int f = late; f < late + 100; f++)
            Assert.Equal(0.5f * MathF.Sin((f - SoftLimiter.Lookahead + 1) * 0.05f), block[2 * f], 3);
        Assert.Equal(1f, limiter.Gain, 3);
    }

    [Fact]
    public void Limiter_GainGlides_NoStepBetweenFrames()
    {
        var limiter = new SoftLimiter();
        var block = new float[2 * 4096];
        for (int f = 0; f < 4096; f++) block[2 * f] = block[2 * f + 1] = f >= 2000 && f < 2400 ? 4f : 0.9f;

        var gains = new List<float>();
        for (int f = 0; f < 4096; f++)
        {
            // Feeds one frame at a time, so the gain can be read after each; this relies on the
            // limiter keeping its state between calls.
            limiter.Process(block.AsSpan(2 * f, 2));
            gains.Add(limiter.Gain);
        }

        float biggestStep = gains.Zip(gains.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        // The burst is at 4, and 4 x 0.25 = 1, so holding it below full scale takes a gain under
        // 0.25.
        Assert.True(gains.Min() < 0.25f, "the burst was not held down");
        Assert.True(biggestStep < 0.02f, $"the gain jumped by {biggestStep}");
    }

    [Fact]
    public void WorldPause_FadesTheWorldOutAndBackIn_WhereItWas_MusicPlaysOn()
    {
        var world = mixer.Play(Clip(Sine(440f, 2f)), 1f, false, Placement.Centred);
        var tune = mixer.Play(Clip(Sine(660f, 2f), SoundKind.Music), 1f, false, Placement.Centred);
        Render(0.2f);

        mixer.WorldPaused = true;
        var paused = Render(0.3f);
        // The music is silenced so that the next render shows only what is left of the paused
        // world. Its first 0.05 s is skipped, as the volume glides down.
        mixer.SetVolume(tune, 0f);
        var silent = Render(0.1f);
        mixer.WorldPaused = false;
        var back = Render(0.2f);

        // The RMS of a centred sine: its peak times the centre pan gain, divided by the square
        // root of two.
        float full = 0.999f * Panning.Centre / MathF.Sqrt(2);
        // Faded out within a few tens of milliseconds, never cut: no step between frames near the tones' own
        // (about 0.11 for both together), where a cut would step by up to 0.7.
        Assert.Equal(full, Rms(paused, 0, Frames(0.005f)), 1);
        Assert.True(mixer.IsPlaying(world));
        Assert.True(Rms(silent, Frames(0.05f), Frames(0.05f)) < 1e-4f);
        // In the first 10 ms the world must be heard but still well below full level, which shows
        // that it fades in.
        Assert.InRange(Rms(back, 0, Frames(0.01f)), 0.01f, full * 0.6f);
        Assert.Equal(full, Rms(back, Frames(0.1f), Frames(0.05f)), 2);
        Assert.True(MaxStep(paused) < 0.12f && MaxStep(back) < 0.12f, "a click");
        // Held while paused: it went on for 0.4 s of the 0.7 s mixed, so 1.6 s of it are left.
        Render(1.55f);
        Assert.True(mixer.IsPlaying(world));
        // The world tone has had about 0.4 + 1.55 = 1.95 s of its 2 s, so this render takes it
        // past its end.
        Render(0.1f);
        Assert.False(mixer.IsPlaying(world));
    }

    /// <summary>
    /// Finds the largest jump between neighbouring frames of the left channel. A smooth tone steps
    /// by at most amplitude x 2 pi x frequency / rate, so a bigger jump means a click.
    /// </summary>
    static float MaxStep(float[] stereo)
    {
        float m = 0;
        for (int i = 2; i < stereo.Length; i += 2) m = MathF.Max(m, MathF.Abs(stereo[i] - stereo[i - 2]));
        return m;
    }

    [Fact]
    public void Stop_FadesOutWithoutAClick_AndTheVoiceIsGoneAtOnce()
    {
        var voice = mixer.Play(Clip(Sine(440f, 2f)), 1f, false, Placement.Centred);
        Render(0.1f);

        mixer.Stop(voice);
        var tail = Render(0.1f);

        Assert.False(mixer.IsPlaying(voice));
        Assert.True(MaxStep(tail) < 0.07f);
        // Measures after the declick time and a margin of 300 frames, when the fade has to be
        // over.
        Assert.True(Rms(tail, Frames(AudioMixer.DeclickSeconds) + 300, Frames(0.02f)) < 1e-4f);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Theory]
    [InlineData(AudioBus.Effects, 0.5f, 0.5f, 1f)]
    [InlineData(AudioBus.Music, 0.25f, 1f, 0.25f)]
    [InlineData(AudioBus.Interface, 0f, 1f, 1f)]
    public void BusLevel_ScalesOnlyItsBus(AudioBus bus, float level, float effects, float music)
    {
        // The tones are quiet, at a tenth of full scale, so the limiter leaves them alone and the
        // ratios below show only the bus level.
        var fx = Clip(Sine(441f, 1f, 0.1f));
        var tune = Clip(Sine(441f, 1f, 0.1f), SoundKind.Music);
        var a = mixer.Play(fx, 1f, false, Placement.Centred);
        var before = Render(0.05f);
        // The reference level at untouched buses, taken after the sound has started. Both results
        // are divided by it, so pan gain and amplitude cancel out.
        float one = Rms(before, 900, 800);
        mixer.Stop(a);
        // Lets the stopped voice fade out completely, so its tail does not add to the next
        // measurement.
        Render(0.05f);

        mixer.SetBusLevel(bus, level);
        mixer.Play(fx, 1f, false, Placement.Centred);
        var fxOut = Render(0.2f);
        mixer.StopAll();
        Render(0.05f);
        mixer.Play(tune, 1f, false, Placement.Centred);
        var musicOut = Render(0.2f);

        // The window starts 4,400 frames in, after any glide at the start. The Interface case
        // expects 1 for both, as neither tone is on that bus.
        Assert.Equal(effects, Rms(fxOut, 4400, 2000) / one, 2);
        Assert.Equal(music, Rms(musicOut, 4400, 2000) / one, 2);
        Assert.Equal(level, mixer.Heard(bus), 3);
    }

    [Fact]
    public void Music_DucksUnderAShotHeardClose_AndComesBack()
    {
        var shot = new SoundKind("shot", AudioBus.Effects, new Rolloff(4f, 900f), DucksMusic: true);
        mixer.Play(Clip(Sine(440f, 3f, 0.1f), SoundKind.Music), 1f, false, Placement.Centred);
        Render(0.1f);

        // Same kind of shot but placed faintly: the music must not duck for it. The clip holds
        // only zeros, so ducking follows from the kind and the loudness of the placement, not from
        // the samples.
        mixer.Play(Clip(new short[100], shot), 1f, false, new Placement(0.02f, 0.02f, 0, 1));
        Render(0.1f);
        Assert.Equal(1f, mixer.Duck);

        mixer.Play(Clip(new short[100], shot), 1f, false, Placement.Centred);
        Render(0.2f);
        Assert.Equal(Decibels.ToGain(AudioMixer.DuckDb), mixer.Duck, 3);

        // Waits the full hold and release on top of the 0.2 s already rendered, so the gain must
        // be back at exactly 1.
        Render(AudioMixer.DuckHoldSeconds + AudioMixer.DuckReleaseSeconds);
        Assert.Equal(1f, mixer.Duck);
    }

    [Fact]
    public void Pitch_PlaysFasterAndHigher_LoopsWithoutEnding()
    {
        var clip = Clip(Sine(441f, 0.5f));
        // At pitch 2 the 0.5 s clip lasts 0.25 s, so it has ended within the 0.3 s rendered, while
        // the looped one has started again.
        var once = mixer.Play(clip, 1f, false, Placement.Centred, pitch: 2f);
        var looped = mixer.Play(clip, 1f, true, Placement.Centred, pitch: 2f);

        Render(0.3f);

        Assert.False(mixer.IsPlaying(once));
        Assert.True(mixer.IsPlaying(looped));
    }

    /// <summary>
    /// A 1 kHz tone played 3.6 times faster, as the engine at its redline: reading between samples along straight
    /// lines would leave an image of it near 21 kHz only about 65 dB down; the cubic leaves nothing to speak of.
    /// </summary>
    [Fact]
    public void Pitch_PlayedFaster_LeavesNoImageAboveTheBand()
    {
        // At this pitch the 2 s clip lasts about 0.56 s, so it must loop to fill the second. It
        // holds whole cycles, so the seam adds no click that would show in the spectrum.
        mixer.Play(Clip(Sine(1000f, 2f, 0.9f)), 1f, true, Placement.Centred, pitch: 3.6f);
        var stereo = Render(1f);
        var left = new float[stereo.Length / 2];
        for (int i = 0; i < left.Length; i++) left[i] = stereo[2 * i];

        var spectrum = new FrequencyPower(left, Rate);

        // 1000 Hz x 3.6 = 3600 Hz; finding the tone there first keeps a silent output from passing
        // the image check.
        Assert.True(spectrum.PeakDb(3500, 3700) > -1, "the tone is not at 3.6 kHz");
        Assert.True(spectrum.PeakDb(18000, 22050) < -90, $"an image at {spectrum.PeakDb(18000, 22050):F1} dB");
    }

    [Fact]
    public void EveryVoiceBusy_TheQuietestIsTaken()
    {
        var clip = Clip(Sine(440f, 1f));
        var quiet = mixer.Play(clip, 0.01f, false, Placement.Centred);
        var loud = new List<int>();
        // Counting from 1 leaves room for the quiet voice, so exactly MaxVoices are playing before
        // the newest asks for one.
        for (int i = 1; i < AudioMixer.MaxVoices; i++) loud.Add(mixer.Play(clip, 1f, false, Placement.Centred));

        int newest = mixer.Play(clip, 1f, false, Placement.Centred);

        Assert.False(mixer.IsPlaying(quiet));
        Assert.True(mixer.IsPlaying(newest));
        Assert.All(loud, v => Assert.True(mixer.IsPlaying(v)));
    }
}
