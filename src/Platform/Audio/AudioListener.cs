namespace IslandHunter.Platform.Audio;

/// <summary>The global listener volume (0..1) of the current engine: 0 mutes every source at once.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioSystem.Current.Backend.MasterVolume;
        set => AudioSystem.Current.Backend.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
