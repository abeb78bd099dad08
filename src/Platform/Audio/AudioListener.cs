namespace IslandHunter.Platform.Audio;

/// <summary>The global listener volume (0..1) of the current engine: the master of the whole mix, and 0 silences every sound at once.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioSystem.Current.Mixer.MasterVolume;
        set => AudioSystem.Current.Mixer.MasterVolume = value;
    }
}
