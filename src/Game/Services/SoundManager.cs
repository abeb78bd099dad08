using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Services;

/// <summary>
/// Music and interface sounds, and the levels of the mix. Its switch is <see cref="UserData.isSound"/>, which
/// drives the global listener volume (1 on, 0 off): effects play regardless and the volume mutes them. The
/// profile's sound volume is the level of the effects, the ambience and the interface, its music volume the
/// music's. The music stops with a short fade and starts with one, so a pause and its resume never click.
/// </summary>
public class SoundManager : SingeltonBase<SoundManager>
{
    public AudioSource? BackgroundSource;
    public AudioSource? GameEffectsScource;
    public AudioClip? MenuBackgroundSound;
    public AudioClip? GameBackgroundSound;
    public AudioClip? ButtonPressSound;
    public AudioClip? Coinsound;
    public AudioClip? LevelCompleteSound;
    public AudioClip? LevelFailSound;
    public AudioClip? UnlockSound;

    /// <summary>Whether a clip plays without first waiting for its samples to be made; every clip is, unless told otherwise.</summary>
    public Func<AudioClip, bool> IsReady = _ => true;

    /// <summary>True while the menu music plays.</summary>
    public bool IsPlayingMenuMusic => BackgroundSource is { IsPlaying: true } source && source.Clip == MenuBackgroundSound;

    /// <summary>Flips the switch and applies it before the progress record is written, so a failed write leaves nothing half done.</summary>
    public void SetSound()
    {
        UserData.isSound = !UserData.isSound;
        ApplyVolume();
        UserData.Instance.SaveData();
    }

    /// <summary>Seconds the music takes to come in when it starts, as after a pause.</summary>
    public const float MusicFadeIn = 0.05f;

    /// <summary>The global volume the switch gives: 1 while sound is on, else 0.</summary>
    public static float PlayerVolume => UserData.isSound ? 1 : 0;

    /// <summary>The switch on the global volume and the profile's two volumes on the buses.</summary>
    public static void ApplyVolume()
    {
        AudioListener.Volume = PlayerVolume;
        var profile = UserData.Instance.PlayerData;
        SetSoundLevel(profile.SoundVolume);
        SetMusicLevel(profile.MusicVolume);
    }

    /// <summary>The sound volume (0..1): the level of the effects, the ambience and the interface.</summary>
    public static void SetSoundLevel(float level)
    {
        var mixer = AudioSystem.Current.Mixer;
        mixer.SetBusLevel(AudioBus.Effects, level);
        mixer.SetBusLevel(AudioBus.Ambience, level);
        mixer.SetBusLevel(AudioBus.Interface, level);
    }

    /// <summary>The music volume (0..1): the level of the music.</summary>
    public static void SetMusicLevel(float level) => AudioSystem.Current.Mixer.SetBusLevel(AudioBus.Music, level);

    /// <summary>How loud the sounds (not the music) are heard now: the switch times the sound volume.</summary>
    public static float SoundLevel => AudioSystem.Current.Mixer.Heard(AudioBus.Effects);

    /// <summary>How loud the music is heard now: the switch times the music volume.</summary>
    public static float MusicLevel => AudioSystem.Current.Mixer.Heard(AudioBus.Music);

    public void PlayButtonPressSound() => GameEffectsScource?.PlayOneShot(ButtonPressSound);

    public void PlayMenuBackgroundSound() => PlayBackground(MenuBackgroundSound);

    public void PlayGameBackgroundSound() => PlayBackground(GameBackgroundSound);

    void PlayBackground(AudioClip? clip)
    {
        if (!UserData.isSound) { StopBackgroundSound(); return; }
        if (BackgroundSource is null) return;
        BackgroundSource.Clip = clip;
        BackgroundSource.FadeIn = MusicFadeIn;
        BackgroundSource.Play();
        BackgroundSource.Loop = true;
    }

    public void StopBackgroundSound() => BackgroundSource?.Stop();

    public void PlayCoinsSound()
    {
        if (UserData.isSound) GameEffectsScource?.PlayOneShot(Coinsound);
    }

    /// <summary>With sound on, the unlock's fanfare: a level, a mode, a vehicle or a paint is the player's now.</summary>
    public void PlayUnlockSound()
    {
        if (UserData.isSound) GameEffectsScource?.PlayOneShot(UnlockSound);
    }

    public void PauseGameSounds()
    {
        StopBackgroundSound();
        if (GameStartManager.Player is { IsAlive: true } player) player.Send("PauseVehicleSound", null, false);
    }

    public void ResumeGameSounds()
    {
        if (!UserData.isSound) return;
        PlayGameBackgroundSound();
        if (GameStartManager.Player is { IsAlive: true } player) player.Send("ResumeVehicleSound", null, false);
    }

    public void PauseSound() => AudioListener.Volume = 0;

    /// <summary>Back to the player's volume (the loading screen mutes the game while it loads).</summary>
    public void ResumeSound() => ApplyVolume();

    public void PlayLevelCompleteSound() => PlayResult(LevelCompleteSound);

    public void PlayLevelFailSound() => PlayResult(LevelFailSound);

    void PlayResult(AudioClip? clip)
    {
        if (!UserData.isSound) return;
        PauseGameSounds();
        GameEffectsScource?.PlayOneShot(clip);
    }
}
