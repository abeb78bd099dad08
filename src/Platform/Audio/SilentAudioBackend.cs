namespace IslandHunter.Platform.Audio;

/// <summary>
/// A device without a speaker: at each <see cref="Update"/> it takes from the mixer as many frames as its clock
/// says a device would have played since the last, so voices run for their clips' lengths and end as they would
/// on a sound card. It mixes up to <see cref="MixedSeconds"/> of them (the mixer's meter then reads what would
/// have been heard) and moves the voices over the rest of a longer gap without mixing.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>The most of one gap that is mixed; the rest is skipped.</summary>
    public const float MixedSeconds = 0.25f;

    readonly Func<double> now;
    readonly float[] scratch = new float[2 * AudioMixer.Block];
    AudioMixer? mixer;
    double connectedAt = double.NaN;
    long played;

    public SilentAudioBackend(Func<double>? clock = null) => now = clock ?? (() => Environment.TickCount64 / 1000.0);

    public string Name => "silent";

    /// <summary>Plays <paramref name="mixer"/> from the next <see cref="Update"/> on (the clock may not run yet while an engine is being made).</summary>
    public void Connect(AudioMixer? mixer)
    {
        this.mixer = mixer;
        connectedAt = double.NaN;
        played = 0;
    }

    public void Update()
    {
        if (mixer is null) return;
        if (double.IsNaN(connectedAt)) connectedAt = now();
        long due = (long)((now() - connectedAt) * AudioMixer.SampleRate) - played;
        if (due <= 0) return;
        played += due;
        long mixed = Math.Min(due, (long)(MixedSeconds * AudioMixer.SampleRate));
        mixer.Advance(due - mixed);
        while (mixed > 0)
        {
            int frames = (int)Math.Min(mixed, AudioMixer.Block);
            mixer.Render(scratch.AsSpan(0, 2 * frames));
            mixed -= frames;
        }
    }
}
