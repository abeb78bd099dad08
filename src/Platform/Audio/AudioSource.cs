using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Audio;

/// <summary>A sound source on a node: one clip that plays, loops and stops, plus one-shot effects over it.</summary>
public sealed class AudioSource : Component
{
    IAudioBackend Backend => Engine.System<AudioSystem>().Backend;

    int voice;
    float volume = 1f;
    float pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != 0) Backend.SetLoop(voice, value);
        }
    }

    bool loop;
    public bool PlayOnCreate { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Backend.SetVolume(voice, volume);
        }
    }

    /// <summary>Playback speed and pitch of <see cref="Clip"/> (1 as recorded, 2 an octave up), within 0.1..4; one-shots play as recorded.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0.1f, 4f);
            if (voice != 0) Backend.SetPitch(voice, pitch);
        }
    }

    public bool IsPlaying => voice != 0 && Backend.IsPlaying(voice);

    /// <summary>Plays <see cref="Clip"/> from its beginning, replacing what this source played.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null) return;
        voice = Backend.Play(Clip, volume, loop);
        if (pitch != 1f) Backend.SetPitch(voice, pitch);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Backend.Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip once over whatever the source plays; it is not stopped by <see cref="Stop"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Backend.Play(clip, volume * volumeScale, false);
    }

    protected internal override void OnCreate()
    {
        if (PlayOnCreate) Play();
    }

    protected internal override void OnRemove() => Stop();
}
