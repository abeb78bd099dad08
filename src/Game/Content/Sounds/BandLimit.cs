using System.Numerics;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// Keeps every synthesized sound inside the audible band, so that nothing folds back or hisses above it: the
/// oscillators make no harmonic above <see cref="Top"/>, and every finished sound is filtered by a linear-phase
/// low-pass (a Kaiser-windowed sinc) that passes <see cref="Top"/> untouched and is at least
/// <see cref="StopDb"/> down from <see cref="Stop"/> on. A loop is filtered round its end into its start, so it
/// stays seamless.
/// </summary>
public static class BandLimit
{
    /// <summary>The highest frequency the synthesizer makes, in Hz.</summary>
    public const float Top = 15000f;

    /// <summary>From here up (Hz) a finished sound holds nothing but the noise floor.</summary>
    public const float Stop = 18000f;

    /// <summary>How far below the sound everything above <see cref="Stop"/> lies.</summary>
    public const float StopDb = -90f;

    static readonly Dictionary<(int, float, float), float[]> kernels = new();

    /// <summary>
    /// <paramref name="x"/> low-passed between <paramref name="passHz"/> and <paramref name="stopHz"/> at
    /// <paramref name="rate"/>. A <paramref name="loop"/> keeps its length and wraps round; a sound played once
    /// gains the filter's lead-in and ring-out (a millisecond each side), so it starts and ends at silence
    /// instead of on a step.
    /// </summary>
    public static float[] Apply(float[] x, int rate, bool loop, float passHz = Top, float stopHz = Stop)
    {
        var k = Kernel(rate, passHz, stopHz);
        int half = k.Length / 2, n = x.Length;
        // The sound with its neighbours either side: silence, or for a loop its own other end.
        int lead = loop ? half : 2 * half;
        var padded = new float[n + 2 * lead];
        Array.Copy(x, 0, padded, lead, n);
        if (loop && n > 0)
            for (int i = 0; i < half; i++)
            {
                padded[half - 1 - i] = x[Wrap(n - 1 - i, n)];
                padded[half + n + i] = x[Wrap(i, n)];
            }
        var y = new float[loop ? n : n + 2 * half];
        int width = Vector<float>.Count;
        for (int i = 0; i < y.Length; i++)
        {
            var window = padded.AsSpan(i, k.Length);
            var sum = Vector<float>.Zero;
            int j = 0;
            for (; j + width <= k.Length; j += width) sum += new Vector<float>(window[j..]) * new Vector<float>(k, j);
            float s = Vector.Sum(sum);
            for (; j < k.Length; j++) s += window[j] * k[j];
            y[i] = s;
        }
        return y;
    }

    static int Wrap(int i, int n) => ((i % n) + n) % n;

    /// <summary>The filter's taps: odd in number, symmetric, summing to 1.</summary>
    public static float[] Kernel(int rate, float passHz = Top, float stopHz = Stop)
    {
        lock (kernels)
        {
            if (kernels.TryGetValue((rate, passHz, stopHz), out var cached)) return cached;
            float attenuation = -StopDb;
            double beta = 0.1102 * (attenuation - 8.7);
            double width = 2 * Math.PI * (stopHz - passHz) / rate;
            int taps = (int)Math.Ceiling((attenuation - 8) / (2.285 * width)) | 1;
            double cutoff = (passHz + stopHz) / 2 / rate;
            var k = new float[taps];
            double sum = 0;
            int m = taps / 2;
            for (int i = 0; i < taps; i++)
            {
                int t = i - m;
                double sinc = t == 0 ? 2 * cutoff : Math.Sin(2 * Math.PI * cutoff * t) / (Math.PI * t);
                double r = (double)t / m;
                double w = BesselI0(beta * Math.Sqrt(Math.Max(0, 1 - r * r))) / BesselI0(beta);
                k[i] = (float)(sinc * w);
                sum += k[i];
            }
            for (int i = 0; i < taps; i++) k[i] = (float)(k[i] / sum);
            kernels[(rate, passHz, stopHz)] = k;
            return k;
        }
    }

    static double BesselI0(double x)
    {
        double sum = 1, term = 1, half = x / 2;
        for (int k = 1; k < 50 && term > 1e-12 * sum; k++)
        {
            term *= half / k * (half / k);
            sum += term;
        }
        return sum;
    }
}
