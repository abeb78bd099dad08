namespace IslandHunter.Platform.Audio;

/// <summary>
/// The sound device behind the engine's audio. The desktop opens a real device; when none opens (as on CI)
/// the <see cref="SilentAudioBackend"/> takes over and everything else behaves the same.
/// </summary>
public interface IAudioBackend
{
    string Name { get; }

    /// <summary>Starts a voice for <paramref name="clip"/> and returns its id.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);

    /// <summary>Plays the voice faster and higher (above 1) or slower and lower; 1 is as recorded. A device that cannot, ignores it.</summary>
    void SetPitch(int voice, float pitch) { }

    bool IsPlaying(int voice);

    /// <summary>The global listener volume, 0..1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once a frame (streams, finished voices).</summary>
    void Update();
}
