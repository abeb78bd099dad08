namespace IslandHunter.Platform.Audio;

public sealed partial class AudioMixer
{
    /// <summary>Mixes the next frames into <paramref name="stereo"/> (interleaved left, right), overwriting it.</summary>
    public void Render(Span<float> stereo)
    {
        lock (gate)
            for (int done = 0; done < stereo.Length / 2;)
            {
                int frames = Math.Min(Block, stereo.Length / 2 - done);
                var output = stereo.Slice(2 * done, 2 * frames);
                MixBlock(frames, output);
                done += frames;
            }
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> as though they had been mixed and heard (a device without a speaker).</summary>
    public void Advance(long frames)
    {
        lock (gate)
            while (frames > 0)
            {
                int n = (int)Math.Min(Block, frames);
                MixBlock(n, Span<float>.Empty);
                frames -= n;
            }
    }

    /// <summary>One block: the glides of buses, master and duck, each voice, then the master and its limiter.</summary>
    void MixBlock(int frames, Span<float> output)
    {
        bool audible = !output.IsEmpty;
        var block = mix.AsSpan(0, 2 * frames);
        if (audible) block.Clear();
        float glide = frames / (GlideSeconds * SampleRate);
        for (int b = 0; b < busGain.Length; b++) busGain[b] = MoveTowards(busGain[b], busLevel[b], glide);
        StepDuck(frames);
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Clip is not null) MixVoice(ref voices[i], frames, audible ? block : Span<float>.Empty);
        if (!audible) return;

        float from = masterGain;
        masterGain = MoveTowards(masterGain, master, glide);
        float step = (masterGain - from) / frames, g = from;
        for (int f = 0; f < frames; f++, g += step)
        {
            block[2 * f] *= g;
            block[2 * f + 1] *= g;
        }
        limiter.Process(block);
        block.CopyTo(output);
        Meter(block);
    }

    void StepDuck(int frames)
    {
        float target = duckHold > 0 ? DuckGain : 1f;
        duckHold = Math.Max(0, duckHold - frames);
        float seconds = target < duck ? GlideSeconds : DuckReleaseSeconds;
        duck = MoveTowards(duck, target, frames * (1f - DuckGain) / (seconds * SampleRate));
    }

    void MixVoice(ref Voice v, int frames, Span<float> block)
    {
        bool held = worldPaused && IsWorld(v.Bus);
        float fadeTo = held || v.Stopping ? 0f : 1f;
        if (held && v.Fade <= 0f)
        {
            // Held silent: it waits where it is, unless it was stopped, when it is done with.
            if (v.Stopping) v = default;
            return;
        }
        float fade = MoveTowards(v.Fade, fadeTo, v.FadeStep * frames);
        float toL = TargetGain(in v, v.Place.Left, fade), toR = TargetGain(in v, v.Place.Right, fade);
        bool ended = block.IsEmpty ? Skip(ref v, frames) : Add(ref v, frames, block, toL, toR);
        v.GainL = toL;
        v.GainR = toR;
        v.Fade = fade;
        if (ended || (v.Stopping && fade <= 0f)) v = default;
    }

    /// <summary>
    /// Adds the voice's next frames into the block, its gains gliding to <paramref name="toL"/> and <paramref name="toR"/>;
    /// true when a clip that does not loop has ended. Between samples the clip is read by a four-point cubic
    /// (Catmull-Rom), which is exact on the samples themselves, so a voice at its recorded pitch plays its samples
    /// as they are, and one played faster leaves far weaker images of its sound than a straight line would.
    /// </summary>
    static bool Add(ref Voice v, int frames, Span<float> block, float toL, float toR)
    {
        var s = v.Samples;
        int length = s.Length;
        bool loop = v.Loop;
        long position = v.Position, step = v.Step, wrap = (long)length << 32;
        float gl = v.GainL, gr = v.GainR;
        float dl = (toL - gl) / frames, dr = (toR - gr) / frames;
        if (step == 1L << 32 && (uint)position == 0) return AddAsRecorded(ref v, frames, block, gl, gr, dl, dr);
        for (int f = 0; f < frames; f++)
        {
            while (position >= wrap)
            {
                if (!loop) return true;
                position -= wrap;
            }
            int i = (int)(position >> 32);
            float t = (uint)position * FractionScale;
            float before, at = s[i], next, after;
            if (i >= 1 && i + 2 < length)
            {
                before = s[i - 1];
                next = s[i + 1];
                after = s[i + 2];
            }
            else
            {
                before = Sample(s, i - 1, loop);
                next = Sample(s, i + 1, loop);
                after = Sample(s, i + 2, loop);
            }
            float x = (at + 0.5f * t * (next - before + t * (2f * before - 5f * at + 4f * next - after + t * (3f * (at - next) + after - before)))) * ShortScale;
            block[2 * f] += x * gl;
            block[2 * f + 1] += x * gr;
            gl += dl;
            gr += dr;
            position += step;
        }
        v.Position = position;
        return !loop && position >= wrap;
    }

    /// <summary>A voice at its recorded pitch, on a sample: its samples as they are, one a frame.</summary>
    static bool AddAsRecorded(ref Voice v, int frames, Span<float> block, float gl, float gr, float dl, float dr)
    {
        var s = v.Samples;
        int i = (int)(v.Position >> 32);
        for (int f = 0; f < frames; f++)
        {
            if (i >= s.Length)
            {
                if (!v.Loop) return true;
                i = 0;
            }
            float x = s[i++] * ShortScale;
            block[2 * f] += x * gl;
            block[2 * f + 1] += x * gr;
            gl += dl;
            gr += dr;
        }
        v.Position = (long)i << 32;
        return !v.Loop && i >= s.Length;
    }

    /// <summary>A sample by index: a loop wraps round, a clip played once is silent either side.</summary>
    static float Sample(short[] s, int i, bool loop)
    {
        if ((uint)i < (uint)s.Length) return s[i];
        if (!loop) return 0f;
        i %= s.Length;
        return s[i < 0 ? i + s.Length : i];
    }

    /// <summary>Moves the voice on without mixing it; true when a clip that does not loop has ended.</summary>
    static bool Skip(ref Voice v, int frames)
    {
        long wrap = (long)v.Samples.Length << 32;
        v.Position += v.Step * frames;
        if (v.Position < wrap) return false;
        if (!v.Loop) return true;
        v.Position %= wrap;
        return false;
    }

    void Meter(ReadOnlySpan<float> block)
    {
        double squares = 0;
        float peak = meterPeak;
        foreach (var x in block)
        {
            squares += x * x;
            peak = MathF.Max(peak, MathF.Abs(x));
        }
        meterPeak = peak;
        meterSquares += squares;
        meterFrames += block.Length / 2;
    }

    static float MoveTowards(float from, float to, float by) =>
        from < to ? MathF.Min(to, from + by) : MathF.Max(to, from - by);
}
