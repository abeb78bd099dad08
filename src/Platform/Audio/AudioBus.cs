namespace IslandHunter.Platform.Audio;

/// <summary>
/// The mix's groups, each with its own level: the music; the effects of the world (shots, calls, steps, the
/// engine); the ambience under them; the interface (buttons, the HUD's ticks, results). Effects and ambience
/// stand still while the game does; music and interface play on.
/// </summary>
public enum AudioBus
{
    Music,
    Effects,
    Ambience,
    Interface,
}
