using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The game's sounds, synthesized by code (never downloaded) at the mix's rate: music loops, interface sounds,
/// results, weapons, animals, the HUD's signals. A clip's samples are made on its first play, once, and kept, so
/// building a scene that refers to a sound costs nothing until it is heard; <see cref="Get"/> knows the names
/// below, each with its kind, its level (<see cref="SoundLevels"/>) and, for those a player should not miss, a caption.
/// </summary>
public static class GameSounds
{
    const int Rate = AudioMixer.SampleRate;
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
    public static AudioClip Star => Get("star");
    public static AudioClip Unlock => Get("unlock");
    public static AudioClip Pickup => Get("pickup");
    public static AudioClip Danger => Get("danger");
    public static AudioClip ClockTick => Get("clock-tick");
    public static AudioClip TimeWarning => Get("time-warning");
    public static AudioClip Gunshot(int weapon) => Get("gunshot-" + weapon);
    public static AudioClip AnimalCall(string animal) => Get("call-" + animal);

    /// <summary>The seamless ambient loop of a landscape ("coast", "jungle", "volcano") or of one layer ("surf", "birds", "insects", "rumble").</summary>
    public static AudioClip Ambient(string name) => Get("ambient-" + name);

    /// <summary>The clip of that name, made on first use; an unknown name gets a short neutral blip.</summary>
    public static AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        var (kind, level, caption) = Describe(name);
        clips[name] = clip = new AudioClip(name, () => Made(name)) { Kind = kind, Level = level, Caption = caption };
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

    /// <summary>
    /// Starts making the island's ambient loops and the mission music on worker threads while a gameplay scene is
    /// built, so that the scene's first frame and the mission's start find them ready.
    /// </summary>
    public static void PrepareForMission()
    {
        foreach (var name in MissionLoops) MakeEarly(name);
    }

    static readonly string[] MissionLoops = { "ambient-coast", "ambient-jungle", "ambient-volcano", "ambient-surf", "game-music" };

    static void MakeEarly(string name)
    {
        if (clips.TryGetValue(name, out var clip) && clip.IsMade || early.ContainsKey(name)) return;
        early[name] = Task.Run(() => Make(name));
    }

    /// <summary>
    /// False while the clip's samples are still being made on a worker thread (see <see cref="PrepareForMenus"/>),
    /// so that a first play would wait for them; true once they are made or when nothing makes them aside.
    /// </summary>
    public static bool IsReady(AudioClip clip) => clip.IsMade || !early.TryGetValue(clip.Name, out var making) || making.IsCompleted;

    static short[] Made(string name) => early.Remove(name, out var started) ? started.Result : Make(name);

    /// <summary>How the sound of that name is mixed: its kind, its level in dBFS and its caption.</summary>
    static (SoundKind Kind, float Level, string? Caption) Describe(string name)
    {
        switch (name)
        {
            case "menu-music" or "game-music": return (SoundKinds.Music, SoundLevels.Music, null);
            case "button": return (SoundKinds.Hud, SoundLevels.Button, null);
            case "coin": return (SoundKinds.Hud, SoundLevels.Coin, null);
            case "star": return (SoundKinds.Hud, SoundLevels.Star, null);
            case "unlock": return (SoundKinds.Hud, SoundLevels.Unlock, "Unlocked");
            case "level-complete" or "level-fail": return (SoundKinds.Hud, SoundLevels.LevelResult, null);
            case "clock-tick": return (SoundKinds.Hud, SoundLevels.ClockTick, null);
            case "time-warning": return (SoundKinds.Hud, SoundLevels.TimeWarning, "Ten seconds left");
            case "danger": return (SoundKinds.Hud, SoundLevels.Danger, "Danger!");
            case "pickup": return (SoundKinds.Handling, SoundLevels.Pickup, "Pickup collected");
            case "reload": return (SoundKinds.Handling, SoundLevels.Reload, null);
            case "empty-click": return (SoundKinds.Handling, SoundLevels.Empty, null);
            case "footstep": return (SoundKinds.Step, SoundLevels.Step, null);
            case "firework": return (SoundKinds.Firework, SoundLevels.Firework, "Fireworks");
        }
        if (name.StartsWith("gunshot-", StringComparison.Ordinal)) return (SoundKinds.Shot, SoundLevels.Shot, null);
        if (name.StartsWith("call-", StringComparison.Ordinal)) return (SoundKinds.Call, SoundLevels.Call, AnimalCalls.Caption(name[5..], "call"));
        if (name is "ambient-surf") return (SoundKinds.Surf, SoundLevels.Surf, null);
        if (name.StartsWith("ambient-", StringComparison.Ordinal)) return (SoundKinds.Bed, SoundLevels.Ambience, null);
        return (SoundKind.Effect, SoundLevels.Button, null);
    }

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
            case "star": return Effects.Star(Rate);
            case "unlock": return Effects.Unlock(Rate);
            case "pickup": return Effects.Pickup(Rate);
            case "danger": return Effects.Danger(Rate);
            case "clock-tick": return Effects.ClockTick(Rate);
            case "time-warning": return Effects.TimeWarning(Rate);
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
