namespace IslandHunter.Platform.Audio;

/// <summary>
/// A backend that plays nothing but keeps the state a real device would have: voices run for their clip's length.
/// A voice that has run its length (a finished one-shot) is dropped at the next <see cref="Update"/>, or when
/// many have gathered by the next play, so a long session keeps only the voices still sounding.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    const int PruneAt = 64;

    readonly Dictionary<int, (AudioClip Clip, bool Loop, double Until)> voices = new();
    readonly Func<double> now;
    int next = 1;

    public SilentAudioBackend(Func<double>? clock = null) => now = clock ?? (() => Environment.TickCount64 / 1000.0);

    public string Name => "silent";

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Voices kept: the looping ones and those not yet at the end of their clip (until the next prune).</summary>
    public int VoiceCount => voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (voices.Count >= PruneAt) DropFinished();
        int id = next++;
        voices[id] = (clip, loop, now() + clip.Length);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume) { }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = (v.Clip, loop, v.Until);
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || now() < v.Until);

    public void Update() => DropFinished();

    void DropFinished()
    {
        double t = now();
        foreach (var (id, v) in voices)
            if (!v.Loop && t >= v.Until) voices.Remove(id);
    }
}
