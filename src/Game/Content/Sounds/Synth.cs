namespace IslandHunter.Game.Content.Sounds;

/// <summary>Wave shapes of the synthesizer's oscillators.</summary>
public enum Wave { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// A small additive synthesizer writing into a float buffer (-1..1) at a fixed sample rate: tones with an
/// attack/decay envelope and optional pitch glide and vibrato, filtered noise bursts, and a final conversion to
/// 16-bit PCM. Every oscillator is built from its harmonics up to <see cref="BandLimit.Top"/> only (the top
/// ones faded in and out as the pitch moves), so no tone folds back into the band however high it goes, and
/// the finished sound is low-passed to the band. Filter settings are given as they sound at
/// <see cref="DesignRate"/> and hold at any rate. Deterministic: the same calls give the same samples.
/// </summary>
public sealed class Synth
{
    /// <summary>The rate the sounds' filter settings were voiced at; they are converted to keep their cut-off at any rate.</summary>
    public const int DesignRate = 22050;

    /// <summary>Harmonics fade out over the top fifth of the band, so a glide brings them in and out smoothly.</summary>
    const float TaperFrom = BandLimit.Top * 0.8f;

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
            float t = i / (float)Rate;
            float f = hz + (toHz - hz) * (i / (float)n);
            if (vibratoDepth > 0) f *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += f / Rate;
            phase -= Math.Floor(phase);
            if (s0 + i < 0) continue;
            float x;
            if (wave == Wave.Noise)
            {
                lowpass += (Random() - lowpass) * Coefficient(Math.Clamp(f / DesignRate * 6f, 0.01f, 1f));
                x = lowpass * 2f;
            }
            else x = Oscillator(wave, phase * Math.Tau, f);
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
            float k = Coefficient(Math.Clamp(brightness * (1f - t / length * 0.7f), 0.005f, 1f));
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

    /// <summary>16-bit samples, band-limited and scaled so that the loudest is <paramref name="peak"/> of full scale; a <paramref name="loop"/> is filtered round its join.</summary>
    public short[] ToPcm(float peak = 0.8f, bool loop = false) => Pcm(BandLimit.Apply(Buffer, Rate, loop), peak);

    /// <summary>16-bit samples of <paramref name="samples"/>, scaled so that the loudest is <paramref name="peak"/> of full scale.</summary>
    public static short[] Pcm(float[] samples, float peak)
    {
        float max = 1e-6f;
        foreach (var v in samples) max = MathF.Max(max, MathF.Abs(v));
        float gain = Math.Clamp(peak, 0f, 0.999f) * 32767f / max;
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(samples[i] * gain);
        return pcm;
    }

    /// <summary>
    /// A one-pole filter's coefficient voiced at <see cref="DesignRate"/>, converted to this rate so that the filter
    /// cuts at the same frequency: 1 (no filtering) stays 1.
    /// </summary>
    public float Coefficient(float atDesignRate) => Coefficient(atDesignRate, Rate);

    public static float Coefficient(float atDesignRate, int rate) =>
        atDesignRate >= 1f ? 1f : 1f - MathF.Pow(1f - atDesignRate, DesignRate / (float)rate);

    static float Envelope(float t, float length, float attack, float release)
    {
        float a = attack > 0 ? Math.Clamp(t / attack, 0f, 1f) : 1f;
        float r = release > 0 ? Math.Clamp((length - t) / release, 0f, 1f) : 1f;
        return a * r;
    }

    /// <summary>
    /// One sample of a band-limited wave at <paramref name="angle"/> (radians) and <paramref name="hz"/>: the sum of
    /// its harmonics below the band's top (sines by the Chebyshev recurrence), at the loudness of the plain shapes
    /// (square ±0.6, saw ±0.7, triangle ±1).
    /// </summary>
    static float Oscillator(Wave wave, double angle, float hz)
    {
        double s1 = Math.Sin(angle);
        if (wave == Wave.Sine) return (float)s1;
        bool odd = wave != Wave.Saw;
        double c = Math.Cos(odd ? 2 * angle : angle);
        // sin((n + step)·a) = 2·cos(step·a)·sin(n·a) − sin((n − step)·a)
        double prev = odd ? -s1 : 0, now = s1, sum = 0;
        int step = odd ? 2 : 1;
        for (int n = 1; n * hz < BandLimit.Top; n += step)
        {
            double taper = n * hz <= TaperFrom ? 1 : (BandLimit.Top - n * hz) / (BandLimit.Top - TaperFrom);
            sum += wave switch
            {
                Wave.Square => now / n,
                Wave.Saw => (n % 2 == 1 ? now : -now) / n,
                _ => ((n / 2) % 2 == 0 ? now : -now) / ((double)n * n),
            } * taper;
            double next = 2 * c * now - prev;
            prev = now;
            now = next;
        }
        return wave switch
        {
            Wave.Square => (float)(sum * 0.6 * 4 / Math.PI),
            Wave.Saw => (float)(sum * 0.7 * 2 / Math.PI),
            _ => (float)(sum * 8 / (Math.PI * Math.PI)),
        };
    }

    float Random()
    {
        seed ^= seed << 13; seed ^= seed >> 17; seed ^= seed << 5;
        return seed / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
