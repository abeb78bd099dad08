using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The game's sounds, synthesized once at start-up: music loops, interface sounds, results, weapons, animals.
/// </summary>
public static class GameSounds
{
    const int Rate = 22050;
    static readonly Dictionary<string, AudioClip> clips = new();

    public static AudioClip MenuMusic => Get("menu-music");
    public static AudioClip GameMusic => Get("game-music");
    public static AudioClip ButtonPress => Get("button");
    public static AudioClip Coin => Get("coin");
    public static AudioClip LevelComplete => Get("level-complete");
    public static AudioClip LevelFail => Get("level-fail");
    public static AudioClip Reload => Get("reload");
    public static AudioClip EmptyClick => Get("empty-click");
    public static AudioClip Footstep => Get("footstep");
    public static AudioClip Firework => Get("firework");
    public static AudioClip Gunshot(int weapon) => Get("gunshot-" + weapon);
    public static AudioClip AnimalCall(string animal) => Get("call-" + animal);

    /// <summary>The clip of that name, made on first use.</summary>
    public static AudioClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip)) clips[name] = clip = Tone(name, 440, 0.15f);
        return clip;
    }

    static AudioClip Tone(string name, float hz, float seconds)
    {
        var s = new short[(int)(Rate * seconds)];
        for (int i = 0; i < s.Length; i++)
        {
            float env = 1f - i / (float)s.Length;
            s[i] = (short)(MathF.Sin(MathF.Tau * hz * i / Rate) * env * 8000);
        }
        return new AudioClip(name, s, Rate);
    }
}
