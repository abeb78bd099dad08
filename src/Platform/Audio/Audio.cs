using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Audio;

/// <summary>The engine's audio: the backend in use and the global listener volume.</summary>
public static class AudioSystem
{
    static IAudioBackend? backend;

    /// <summary>The backend in use; a silent one until the desktop installs a device.</summary>
    public static IAudioBackend Backend
    {
        get => backend ??= new SilentAudioBackend(() => Engine.HasCurrent ? Engine.Current.Clock.RealTimeExact : 0);
        set => backend = value;
    }
}

/// <summary>The global listener volume (0..1): 0 mutes every source at once.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioSystem.Backend.MasterVolume;
        set => AudioSystem.Backend.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
