using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// What each of the game's sounds is to the mix: its bus and how it carries. A shot carries across the island
/// (it falls slowly, to silence at 900 m) and ducks the music; an animal's call is heard clearly within its
/// hearing range; steps and the player's own handling stay close; the engine, knocks and fireworks carry a
/// good way; the surf is heard from the shore. The HUD, the menus and the music are heard centred.
/// </summary>
public static class SoundKinds
{
    public static readonly SoundKind Shot = new("shot", AudioBus.Effects, new Rolloff(Near: 4f, Range: 900f, Falloff: 0.25f), DucksMusic: true);
    public static readonly SoundKind Call = new("call", AudioBus.Effects, new Rolloff(Near: 4f, Range: 60f, Falloff: 0.35f));
    public static readonly SoundKind Step = new("step", AudioBus.Effects, new Rolloff(Near: 2f, Range: 30f));
    public static readonly SoundKind Handling = new("handling", AudioBus.Effects, new Rolloff(Near: 2f, Range: 25f));
    public static readonly SoundKind Engine = new("engine", AudioBus.Effects, new Rolloff(Near: 7f, Range: 160f, Falloff: 0.5f));
    public static readonly SoundKind Knock = new("knock", AudioBus.Effects, new Rolloff(Near: 5f, Range: 150f, Falloff: 0.5f));
    public static readonly SoundKind Firework = new("firework", AudioBus.Effects, new Rolloff(Near: 6f, Range: 400f, Falloff: 0.35f));
    public static readonly SoundKind Surf = new("surf", AudioBus.Ambience, new Rolloff(Near: 6f, Range: 110f, Falloff: 0.5f));

    public static readonly SoundKind Bed = SoundKind.Ambience;
    public static readonly SoundKind Hud = SoundKind.Interface;
    public static readonly SoundKind Music = SoundKind.Music;
}
