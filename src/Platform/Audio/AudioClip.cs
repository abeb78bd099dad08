namespace IslandHunter.Platform.Audio;

/// <summary>
/// A sound in memory: mono 16-bit PCM samples at the mix's one rate (<see cref="AudioMixer.SampleRate"/>). Clips
/// are made by code, never downloaded; a clip given a maker instead of samples makes them when they are first
/// read (its first play), on the reading thread. Its <see cref="Kind"/> says how it is mixed, its
/// <see cref="Level"/> how loud it is heard and its <see cref="Caption"/> what a player without sound reads.
/// </summary>
public sealed class AudioClip
{
    short[]? samples;
    Func<short[]>? make;
    float peak = -1f;

    public AudioClip(string name, short[] samples)
    {
        Name = name;
        this.samples = samples;
    }

    /// <summary>A clip whose samples <paramref name="make"/> produces on first use.</summary>
    public AudioClip(string name, Func<short[]> make)
    {
        Name = name;
        this.make = make;
    }

    public string Name { get; }

    public SoundKind Kind { get; init; } = SoundKind.Effect;

    /// <summary>
    /// The loudest the clip is heard (dBFS, on each channel, from straight ahead within its rolloff's near distance,
    /// with every level at 1): its samples are scaled to it whatever their own peak. Null plays the samples as they are.
    /// </summary>
    public float? Level { get; init; }

    /// <summary>A few words shown as a caption when the clip is heard ("Deer alarm call"); null for none.</summary>
    public string? Caption { get; init; }

    public short[] Samples
    {
        get
        {
            if (samples is null)
            {
                samples = make!();
                make = null;
            }
            return samples;
        }
    }

    /// <summary>False until the samples of a clip made on first use have been made.</summary>
    public bool IsMade => samples is not null;

    public int SampleRate => AudioMixer.SampleRate;
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The largest sample, 0..1 of full scale (measured once).</summary>
    public float Peak
    {
        get
        {
            if (peak < 0)
            {
                int max = 0;
                foreach (var s in Samples) max = Math.Max(max, Math.Abs((int)s));
                peak = max / 32768f;
            }
            return peak;
        }
    }

    /// <summary>The gain the mix gives the samples so that the clip is heard at its <see cref="Level"/>.</summary>
    public float Gain => Level is { } db && Peak > 0 ? Decibels.ToGain(db) / (Peak * Panning.Centre) : 1f;

    public override string ToString() => Name;
}
