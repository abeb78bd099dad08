namespace IslandHunter.Tests.Support;

/// <summary>
/// The power spectrum of a sound: the average over Blackman-Harris windowed stretches of <see cref="Size"/>
/// samples (half overlapped), by frequency bin; its side lobes lie more than 90 dB down, so a bin far from a
/// component reads its own content, not the component's leak.
/// </summary>
public sealed class FrequencyPower
{
    public const int Size = 8192;

    readonly double[] power = new double[Size / 2 + 1];
    readonly int rate;
    // The window's energy over the samples it covered, averaged over the stretches: what white noise of variance 1 reads in each bin.
    readonly double windowEnergy;

    public FrequencyPower(ReadOnlySpan<float> samples, int rate)
    {
        this.rate = rate;
        var window = new double[Size];
        for (int i = 0; i < Size; i++)
        {
            double a = 2 * Math.PI * i / (Size - 1);
            window[i] = 0.35875 - 0.48829 * Math.Cos(a) + 0.14128 * Math.Cos(2 * a) - 0.01168 * Math.Cos(3 * a);
        }
        var re = new double[Size];
        var im = new double[Size];
        int count = 0;
        for (int start = 0; start + Size <= samples.Length || (count == 0 && start == 0); start += Size / 2)
        {
            for (int i = 0; i < Size; i++)
            {
                bool inside = start + i < samples.Length;
                re[i] = inside ? samples[start + i] * window[i] : 0;
                im[i] = 0;
                if (inside) windowEnergy += window[i] * window[i];
            }
            Fft(re, im);
            for (int k = 0; k <= Size / 2; k++) power[k] += re[k] * re[k] + im[k] * im[k];
            count++;
        }
        for (int k = 0; k < power.Length; k++) power[k] /= count;
        windowEnergy /= count;
    }

    /// <summary>The rounding noise of 16-bit samples (a uniform error of half a step), as a variance of full scale.</summary>
    public static readonly double SixteenBitFloor = 1.0 / 12 / (32768.0 * 32768.0);

    /// <summary>
    /// How far the average bin from <paramref name="fromHz"/> up lies above the noise floor of white noise of
    /// variance <paramref name="floor"/>, in dB: about 0 when nothing but that noise is there.
    /// </summary>
    public double AboveFloorDb(double fromHz, double floor)
    {
        double sum = 0;
        int n = 0;
        for (int k = Bin(fromHz); k < power.Length; k++, n++) sum += power[k];
        return 10 * Math.Log10(Math.Max(sum / n, 1e-300) / (floor * windowEnergy));
    }

    public static FrequencyPower Of(short[] pcm, int rate)
    {
        var x = new float[pcm.Length];
        for (int i = 0; i < x.Length; i++) x[i] = pcm[i] / 32768f;
        return new FrequencyPower(x, rate);
    }

    public double HzPerBin => (double)rate / Size;

    public int Bin(double hz) => (int)Math.Round(hz / HzPerBin);

    /// <summary>The strongest bin from <paramref name="fromHz"/> up to <paramref name="toHz"/>, in dB against the strongest bin of all.</summary>
    public double PeakDb(double fromHz, double toHz, Func<int, bool>? where = null)
    {
        double top = power.Max(), best = 0;
        for (int k = Math.Max(0, Bin(fromHz)); k <= Math.Min(power.Length - 1, Bin(toHz)); k++)
            if (where is null || where(k)) best = Math.Max(best, power[k]);
        return 10 * Math.Log10(Math.Max(best, 1e-30) / top);
    }

    /// <summary>The energy from <paramref name="fromHz"/> up, in dB against the whole sound's.</summary>
    public double EnergyAboveDb(double fromHz)
    {
        double all = power.Sum(), above = 0;
        for (int k = Bin(fromHz); k < power.Length; k++) above += power[k];
        return 10 * Math.Log10(Math.Max(above, 1e-30) / all);
    }

    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = i + k + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr; im[b] = im[a] - xi;
                    re[a] += xr; im[a] += xi;
                }
        }
    }
}
