using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The game's sounds, synthesized by code (never downloaded): music loops, interface sounds, results, weapons,
/// animals. A clip's samples are made on its first play, once, and kept, so building a scene that refers to a
/// sound costs nothing until it is heard; <see cref="Get"/> knows the names below.
/// </summary>
public static class GameSounds
{
    const int Rate = 22050;
    static readonly Dictionary<string, AudioClip> clips = new();
    static readonly Dictionary<string, Task<short[]>> early = new();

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

    /// <summary>The seamless ambient loop of a landscape ("coast", "jungle", "volcano") or of one layer ("surf", "birds", "insects", "rumble").</summary>
    public static AudioClip Ambient(string name) => Get("ambient-" + name);

    /// <summary>The clip of that name, made on first use; an unknown name gets a short neutral blip.</summary>
    public static AudioClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip)) clips[name] = clip = new AudioClip(name, () => Made(name), Rate);
        return clip;
    }

    /// <summary>
    /// Starts making the menu music and the button sound on worker threads, so that their first plays (the
    /// music on the first frame of the menus) find them ready instead of making them then.
    /// </summary>
    public static void PrepareForMenus()
    {
        MakeEarly("menu-music");
        MakeEarly("button");
    }

    static void MakeEarly(string name)
    {
        if (clips.TryGetValue(name, out var clip) && clip.IsMade || early.ContainsKey(name)) return;
        early[name] = Task.Run(() => Make(name));
    }

    static short[] Made(string name) => early.Remove(name, out var started) ? started.Result : Make(name);

    static short[] Make(string name)
    {
        switch (name)
        {
            case "menu-music": return Music.Menu(Rate);
            case "game-music": return Music.Game(Rate);
            case "button": return Effects.Button(Rate);
            case "coin": return Effects.Coin(Rate);
            case "level-complete": return Effects.LevelComplete(Rate);
            case "level-fail": return Effects.LevelFail(Rate);
            case "reload": return Effects.Reload(Rate);
            case "empty-click": return Effects.EmptyClick(Rate);
            case "footstep": return Effects.Footstep(Rate);
            case "firework": return Effects.Firework(Rate);
        }
        if (name.StartsWith("gunshot-", StringComparison.Ordinal) && int.TryParse(name.AsSpan(8), out int weapon))
            return Effects.Gunshot(Rate, weapon);
        if (name.StartsWith("call-", StringComparison.Ordinal)) return Effects.AnimalCall(Rate, name[5..]);
        if (name.StartsWith("ambient-", StringComparison.Ordinal) && Ambience.Make(Rate, name[8..]) is { } loop) return loop;
        var s = new Synth(Rate, 0.12f);
        s.Tone(0, 0.12f, 660f, Wave.Triangle, 0.5f);
        return s.ToPcm(0.5f);
    }
}
