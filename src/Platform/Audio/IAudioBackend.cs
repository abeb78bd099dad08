namespace IslandHunter.Platform.Audio;

/// <summary>
/// The sound device behind the engine's audio: it plays what the engine's <see cref="AudioMixer"/> mixes, at the
/// mixer's rate, pulling the frames as it needs them. The desktop opens a real device; when none opens (as on
/// CI) the <see cref="SilentAudioBackend"/> takes over and everything else behaves the same.
/// </summary>
public interface IAudioBackend
{
    string Name { get; }

    /// <summary>The mix the device plays from now on (an engine's, when it is made); null plays silence (when it goes).</summary>
    void Connect(AudioMixer? mixer);

    /// <summary>Called once a frame on the main thread, after the frame's sounds have been started and placed.</summary>
    void Update();
}
