namespace IslandHunter.Platform.Audio;

/// <summary>A backend that plays nothing but keeps the state a real device would have: voices run for their clip's length.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    readonly Dictionary<int, (AudioClip Clip, bool Loop, double Until)> voices = new();
    readonly Func<double> now;
    int next = 1;

    public SilentAudioBackend(Func<double>? clock = null) => now = clock ?? (() => Environment.TickCount64 / 1000.0);

    public string Name => "silent";

    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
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

    public void Update() { }
}
