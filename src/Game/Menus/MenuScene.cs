using System.Runtime;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Starts the menu music when the menu scene begins, as soon as its samples are made: the first frame of the menus
/// is shown without waiting for the music, which comes in with its fade a few frames later on a slow start. From
/// the second frame on, the code the menus and the first mission run is recorded (where the start-up set a folder
/// for it), so that later runs compile it on a spare core while the player is still in the menus.
/// </summary>
public class MenuScene : Component
{
    /// <summary>The name of the recording of the code run from the menus' second frame on.</summary>
    public const string CodeProfile = "menus.jit";

    bool started;
    int frames;

    protected override void OnStart() => StartMusicWhenReady();

    protected override void Tick()
    {
        if (!started) StartMusicWhenReady();
        if (++frames == 2) ProfileOptimization.StartProfile(CodeProfile);
        if (started && frames >= 2) Enabled = false;
    }

    void StartMusicWhenReady()
    {
        var sound = SoundManager.Instance;
        if (sound.MenuBackgroundSound is { } music && !sound.IsReady(music)) return;
        started = true;
        if (!sound.IsPlayingMenuMusic) sound.PlayMenuBackgroundSound();
    }
}
