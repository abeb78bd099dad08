namespace IslandHunter.Game.Content.Sounds;

/// <summary>Wave shapes of the synthesizer's oscillators.</summary>
public enum Wave { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// A small additive synthesizer writing into a float buffer (-1..1) at a fixed sample rate: tones with an
/// attack/decay envelope and optional pitch glide and vibrato, filtered noise bursts, and a final conversion to
/// 16-bit PCM with soft clipping. Deterministic: the same calls give the same samples.
/// </summary>
public sealed class Synth
{
    uint seed = 0x9E3779B9;

    public Synth(int sampleRate, float seconds)
    {
        Rate = sampleRate;
        Buffer = new float[Math.Max(1, (int)(sampleRate * seconds))];
    }

    public int Rate { get; }
    public float[] Buffer { get; }

    /// <summary>A tone from <paramref name="start"/> for <paramref name="length"/> seconds, gliding from <paramref name="hz"/> to <paramref name="toHz"/>.</summary>
    public void Tone(float start, float length, float hz, Wave wave, float amp, float attack = 0.005f, float release = 0.08f,
        float toHz = 0, float vibratoHz = 0, float vibratoDepth = 0)
    {
        if (toHz <= 0) toHz = hz;
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        double phase = 0;
        float lowpass = 0;
        for (int i = 0; i < n && s0 + i < Buffer.Length; i++)
        {
            if (s0 + i < 0) continue;
            float t = i / (float)Rate;
            float f = hz + (toHz - hz) * (i / (float)n);
            if (vibratoDepth > 0) f *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += f / Rate;
            float x = Osc(wave, (float)(phase - Math.Floor(phase)));
            if (wave == Wave.Noise) { lowpass += (x - lowpass) * Math.Clamp(f / Rate * 6f, 0.01f, 1f); x = lowpass * 2f; }
            Buffer[s0 + i] += x * amp * Envelope(t, length, attack, release);
        }
    }

    /// <summary>A noise burst whose brightness (0 dull .. 1 bright) and loudness fall over its length.</summary>
    public void Burst(float start, float length, float amp, float brightness, float decay = 6f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        float low = 0, band = 0;
        for (int i = 0; i < n && s0 + i < Buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float k = Math.Clamp(brightness * (1f - t / length * 0.7f), 0.005f, 1f);
            float white = Random();
            low += (white - low) * k;
            band += (low - band) * k * 0.5f;
            Buffer[s0 + i] += (low - band * 0.5f) * amp * MathF.Exp(-decay * t / length) * Envelope(t, length, 0.001f, 0.01f);
        }
    }

    /// <summary>Mixes an echo of the whole buffer, <paramref name="delay"/> seconds later at <paramref name="gain"/>.</summary>
    public void Echo(float delay, float gain)
    {
        int d = (int)(delay * Rate);
        for (int i = d; i < Buffer.Length; i++) Buffer[i] += Buffer[i - d] * gain;
    }

    /// <summary>16-bit samples, normalised to <paramref name="peak"/> and softly clipped.</summary>
    public short[] ToPcm(float peak = 0.8f)
    {
        float max = 1e-6f;
        foreach (var v in Buffer) max = MathF.Max(max, MathF.Abs(v));
        float gain = peak / max;
        var pcm = new short[Buffer.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(MathF.Tanh(Buffer[i] * gain * 1.2f) / MathF.Tanh(1.2f) * 32000f);
        return pcm;
    }

    static float Envelope(float t, float length, float attack, float release)
    {
        float a = attack > 0 ? Math.Clamp(t / attack, 0f, 1f) : 1f;
        float r = release > 0 ? Math.Clamp((length - t) / release, 0f, 1f) : 1f;
        return a * r;
    }

    float Osc(Wave wave, float p) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * p),
        Wave.Square => p < 0.5f ? 0.6f : -0.6f,
        Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
        Wave.Saw => (2f * p - 1f) * 0.7f,
        _ => Random(),
    };

    float Random()
    {
        seed ^= seed << 13; seed ^= seed >> 17; seed ^= seed << 5;
        return seed / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
