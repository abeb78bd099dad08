using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Audio;

/// <summary>
/// A sound source on a node: one clip that plays, loops and stops, plus one-shot effects over it. A clip whose
/// kind is placed is heard from the node (followed while it plays) and falls silent at its kind's range, or at
/// <see cref="Range"/>; any other is heard centred. Each clip plays on its kind's bus.
/// </summary>
public sealed class AudioSource : Component
{
    AudioSystem System => Engine.System<AudioSystem>();
    AudioMixer Mixer => System.Mixer;

    int voice;
    float volume = 1f;
    float pitch = 1f;
    bool loop;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != 0) Mixer.SetLoop(voice, value);
        }
    }

    public bool PlayOnCreate { get; set; }

    /// <summary>Seconds over which <see cref="Play"/> fades the clip in (0: at once, as a shot must).</summary>
    public float FadeIn { get; set; }

    /// <summary>Metres at which this source's placed sounds fall silent, in place of their kind's range; null keeps the kind's.</summary>
    public float? Range { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Mixer.SetVolume(voice, volume);
        }
    }

    /// <summary>Playback speed and pitch of <see cref="Clip"/> (1 as recorded, 2 an octave up), within 0.1..4; one-shots play as recorded.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0.1f, 4f);
            if (voice != 0) Mixer.SetPitch(voice, pitch);
        }
    }

    public bool IsPlaying => voice != 0 && Mixer.IsPlaying(voice);

    /// <summary>The voice of <see cref="Clip"/> while it plays, else 0.</summary>
    public int Voice => IsPlaying ? voice : 0;

    /// <summary>Plays <see cref="Clip"/> from its beginning, replacing what this source played.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null) return;
        voice = System.Play(Clip, Node, RolloffOf(Clip), volume, loop, pitch, FadeIn);
    }

    /// <summary>Fades out what <see cref="Play"/> started (in a few milliseconds, without a click).</summary>
    public void Stop()
    {
        if (voice == 0) return;
        Mixer.Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip once over whatever the source plays; it is not stopped by <see cref="Stop"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        System.Play(clip, Node, RolloffOf(clip), volume * Math.Clamp(volumeScale, 0f, 1f), false);
    }

    Rolloff RolloffOf(AudioClip clip)
    {
        var rolloff = clip.Kind.Rolloff;
        return Range is { } range && rolloff.IsPlaced ? rolloff.WithRange(range) : rolloff;
    }

    protected internal override void OnCreate()
    {
        if (PlayOnCreate) Play();
    }

    protected internal override void OnRemove() => Stop();
}
