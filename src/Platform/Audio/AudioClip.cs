namespace IslandHunter.Platform.Audio;

/// <summary>A sound in memory: mono 16-bit PCM samples at a sample rate. Clips are made by code, never downloaded.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Backend-owned handle (the loaded sound); set by the audio backend on first play.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
