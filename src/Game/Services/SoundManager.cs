using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Services;

/// <summary>
/// Music and interface sounds. Its switch is <see cref="UserData.isSound"/>, which also drives the global
/// listener volume (the profile's sound volume on, 0 off): effects play regardless and the volume mutes them.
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

    /// <summary>Flips the switch and applies it before the progress record is written, so a failed write leaves nothing half done.</summary>
    public void SetSound()
    {
        UserData.isSound = !UserData.isSound;
        ApplyVolume();
        UserData.Instance.SaveData();
    }

    /// <summary>The global volume the player chose: the profile's sound volume while sound is on, else 0.</summary>
    public static float PlayerVolume => UserData.isSound ? UserData.Instance.PlayerData.SoundVolume : 0;

    public static void ApplyVolume() => AudioListener.Volume = PlayerVolume;

    public void PlayButtonPressSound() => GameEffectsScource?.PlayOneShot(ButtonPressSound);

    public void PlayMenuBackgroundSound() => PlayBackground(MenuBackgroundSound);

    public void PlayGameBackgroundSound() => PlayBackground(GameBackgroundSound);

    void PlayBackground(AudioClip? clip)
    {
        if (!UserData.isSound) { StopBackgroundSound(); return; }
        if (BackgroundSource is null) return;
        BackgroundSource.Clip = clip;
        BackgroundSource.Play();
        BackgroundSource.Loop = true;
    }

    public void StopBackgroundSound() => BackgroundSource?.Stop();

    public void PlayCoinsSound()
    {
        if (UserData.isSound) GameEffectsScource?.PlayOneShot(Coinsound);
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
