using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Starts the menu music when the menu scene begins, as soon as its samples are made: the first frame of the menus
/// is shown without waiting for the music, which comes in with its fade a few frames later on a slow start.
/// </summary>
public class MenuScene : Component
{
    bool started;

    protected override void OnStart() => StartMusicWhenReady();

    protected override void Tick()
    {
        if (!started) StartMusicWhenReady();
    }

    void StartMusicWhenReady()
    {
        var sound = SoundManager.Instance;
        if (sound.MenuBackgroundSound is { } music && !sound.IsReady(music)) return;
        started = true;
        if (!sound.IsPlayingMenuMusic) sound.PlayMenuBackgroundSound();
    }
}
