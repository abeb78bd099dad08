using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>
/// Finds the scene's first-person player (and its gun handler) for the HUD's readouts, and finds it again
/// once it is gone. A search walks the whole scene, so while there is no player it is tried only every
/// <see cref="RetryFrames"/> frames.
/// </summary>
public struct KitLookup
{
    public const int RetryFrames = 30;

    FirstPersonPlayer? player;
    GunHandler? guns;
    int nextTry;

    public FirstPersonPlayer? Player
    {
        get
        {
            Refresh();
            return player;
        }
    }

    public GunHandler? Guns
    {
        get
        {
            Refresh();
            return guns;
        }
    }

    void Refresh()
    {
        if (player is { IsAlive: true }) return;
        player = null;
        guns = null;
        var engine = Engine.Current;
        if (engine.Clock.FrameCount < nextTry) return;
        nextTry = engine.Clock.FrameCount + RetryFrames;
        player = Node.FindFirst<FirstPersonPlayer>();
        guns = player?.GetComponent<GunHandler>();
    }
}
