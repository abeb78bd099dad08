namespace IslandHunter.Platform.Audio;

/// <summary>
/// A sound in memory: mono 16-bit PCM samples at a sample rate. Clips are made by code, never downloaded; a clip
/// given a maker instead of samples makes them when they are first read (its first play), on the reading thread.
/// </summary>
public sealed class AudioClip
{
    short[]? samples;
    Func<short[]>? make;

    public AudioClip(string name, short[] samples, int sampleRate = 44100)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="make"/> produces on first use.</summary>
    public AudioClip(string name, Func<short[]> make, int sampleRate = 44100)
    {
        Name = name;
        this.make = make;
        SampleRate = sampleRate;
    }

    public string Name { get; }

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

    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Backend-owned handle (the loaded sound); set by the audio backend on first play.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
