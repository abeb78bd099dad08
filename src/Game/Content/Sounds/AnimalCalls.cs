using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The species' voices, synthesized on first use and kept, each placed at the animal and captioned: the call an
/// animal makes now and then (a rabbit's foot thumps and squeak, a deer's bark and bleat, a boar's snorting
/// grunts, a wolf's rising howl, a bear's rumbling growl), and the calls of its reactions: the alarm when it
/// senses the hunter, the charge, the cry when hurt and the last one when it dies. Another species gets a
/// grunt for its call and the reactions of a generic mid-sized beast.
/// </summary>
public static class AnimalCalls
{
    const int Rate = AudioMixer.SampleRate;
    static readonly Dictionary<string, AudioClip> clips = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The timbre of a species: its voice's pitch and wave, its roughness (noise), its growl (a fast wobble) and how big its feet sound.</summary>
    readonly record struct Voice(float Hz, Wave Wave, float Noise, float Growl, float Feet);

    static Voice VoiceOf(string species) => species switch
    {
        "rabbit" => new(1900f, Wave.Triangle, 0.1f, 0.04f, 0.2f),
        "deer" => new(620f, Wave.Saw, 0.25f, 0.05f, 0.5f),
        "boar" => new(130f, Wave.Saw, 0.5f, 0.25f, 0.7f),
        "wolf" => new(480f, Wave.Sine, 0.15f, 0.02f, 0.5f),
        "bear" => new(85f, Wave.Saw, 0.45f, 0.18f, 1f),
        _ => new(180f, Wave.Saw, 0.3f, 0.1f, 0.6f),
    };

    /// <summary>The call a living animal makes now and then.</summary>
    public static AudioClip For(string species) => Get(species, "call", SoundLevels.Call, () => Call(species.ToLowerInvariant()));

    /// <summary>The alarm when the animal senses the hunter: short, loud and sharp.</summary>
    public static AudioClip Alarm(string species) => Get(species, "alarm call", SoundLevels.AlarmCall, () => AlarmPcm(species.ToLowerInvariant()));

    /// <summary>A roar rising as the animal charges, over the thud of its feet.</summary>
    public static AudioClip Charge(string species) => Get(species, "charging", SoundLevels.AlarmCall, () => ChargePcm(species.ToLowerInvariant()));

    /// <summary>A cry when the animal is hurt.</summary>
    public static AudioClip Hurt(string species) => Get(species, "hurt", SoundLevels.Call, () => HurtPcm(species.ToLowerInvariant()));

    /// <summary>A long falling cry and a fall: the animal dies.</summary>
    public static AudioClip Death(string species) => Get(species, "dying", SoundLevels.Call, () => DeathPcm(species.ToLowerInvariant()));

    /// <summary>What a caption says for a species' sound ("Deer alarm call").</summary>
    public static string Caption(string species, string what) =>
        species.Length == 0 ? what : char.ToUpperInvariant(species[0]) + species[1..].ToLowerInvariant() + " " + what;

    // The everyday call is made with the animal's template; the reactions' calls when first heard.
    static AudioClip Get(string species, string what, float level, Func<short[]> make)
    {
        string name = (what == "call" ? "call-" : what.Replace(' ', '-') + "-") + species.ToLowerInvariant();
        if (clips.TryGetValue(name, out var clip)) return clip;
        var (kind, caption) = (SoundKinds.Call, Caption(species, what));
        clip = what == "call" ? new AudioClip(name, make()) { Kind = kind, Level = level, Caption = caption }
            : new AudioClip(name, make) { Kind = kind, Level = level, Caption = caption };
        clips[name] = clip;
        return clip;
    }

    static short[] Call(string species) => species switch
    {
        "rabbit" => Rabbit(),
        "deer" => Deer(),
        "boar" => Boar(),
        "wolf" => Wolf(),
        "bear" => Bear(),
        _ => Grunt(),
    };

    static short[] Rabbit()
    {
        var s = new Synth(Rate, 0.8f);
        Thumps(s, 0, 3, 0.16f, 0.6f);
        s.Tone(0.55f, 0.12f, 1900f, Wave.Triangle, 0.25f, 0.01f, 0.06f, toHz: 2500f, vibratoHz: 30f, vibratoDepth: 0.04f);
        return s.ToPcm(0.75f);
    }

    static short[] Deer()
    {
        var s = new Synth(Rate, 1.3f);
        s.Tone(0, 0.16f, 520f, Wave.Saw, 0.5f, 0.005f, 0.08f, toHz: 300f);
        s.Burst(0, 0.12f, 0.35f, 0.5f, 5f);
        s.Tone(0.55f, 0.5f, 700f, Wave.Saw, 0.3f, 0.04f, 0.2f, toHz: 520f, vibratoHz: 22f, vibratoDepth: 0.06f);
        s.Tone(0.55f, 0.5f, 1400f, Wave.Sine, 0.1f, 0.04f, 0.2f, toHz: 1040f);
        return s.ToPcm(0.8f);
    }

    static short[] Boar()
    {
        var s = new Synth(Rate, 1.2f);
        for (int i = 0; i < 4; i++)
        {
            float at = i * 0.24f + (i % 2) * 0.03f;
            s.Tone(at, 0.17f, 120f - i * 6f, Wave.Saw, 0.45f, 0.01f, 0.07f, toHz: 80f, vibratoHz: 34f, vibratoDepth: 0.25f);
            s.Burst(at, 0.15f, 0.3f, 0.3f, 4f);
        }
        return s.ToPcm(0.8f);
    }

    static short[] Wolf()
    {
        var s = new Synth(Rate, 2.4f);
        s.Tone(0, 0.6f, 360f, Wave.Sine, 0.45f, 0.25f, 0.05f, toHz: 540f, vibratoHz: 5f, vibratoDepth: 0.01f);
        s.Tone(0.6f, 1.6f, 540f, Wave.Sine, 0.45f, 0.02f, 0.9f, toHz: 430f, vibratoHz: 5.5f, vibratoDepth: 0.02f);
        s.Tone(0, 0.6f, 720f, Wave.Sine, 0.1f, 0.25f, 0.05f, toHz: 1080f);
        s.Tone(0.6f, 1.6f, 1080f, Wave.Sine, 0.1f, 0.02f, 0.9f, toHz: 860f);
        s.Echo(0.28f, 0.25f);
        return s.ToPcm(0.8f);
    }

    static short[] Bear()
    {
        var s = new Synth(Rate, 1.6f);
        s.Tone(0, 1.4f, 78f, Wave.Saw, 0.5f, 0.2f, 0.5f, toHz: 62f, vibratoHz: 16f, vibratoDepth: 0.18f);
        s.Tone(0, 1.4f, 156f, Wave.Square, 0.15f, 0.25f, 0.5f, toHz: 124f, vibratoHz: 16f, vibratoDepth: 0.18f);
        s.Burst(0, 1.4f, 0.3f, 0.18f, 1.5f);
        return s.ToPcm(0.85f);
    }

    static short[] Grunt()
    {
        var s = new Synth(Rate, 0.4f);
        s.Tone(0, 0.3f, 180f, Wave.Saw, 0.45f, 0.02f, 0.1f, toHz: 140f, vibratoHz: 20f, vibratoDepth: 0.1f);
        return s.ToPcm(0.8f);
    }

    static short[] AlarmPcm(string species)
    {
        var v = VoiceOf(species);
        var s = new Synth(Rate, 0.9f);
        if (species == "rabbit")
        {
            // A rabbit warns with its feet: a fast drumming on the ground.
            Thumps(s, 0, 6, 0.09f, 0.9f);
            return s.ToPcm(0.8f);
        }
        int barks = species is "bear" ? 2 : 3;
        for (int i = 0; i < barks; i++)
        {
            float at = i * 0.24f;
            Cry(s, v, at, 0.13f, v.Hz * 1.35f, v.Hz * 0.95f, 0.6f);
            s.Burst(at, 0.08f, 0.4f * (0.4f + v.Noise), 0.6f, 6f);
        }
        return s.ToPcm(0.85f);
    }

    static short[] ChargePcm(string species)
    {
        var v = VoiceOf(species);
        var s = new Synth(Rate, 1.4f);
        Cry(s, v, 0, 1.1f, v.Hz * 0.9f, v.Hz * 1.5f, 0.55f, growl: 2f);
        s.Burst(0, 1.1f, 0.25f + 0.3f * v.Noise, 0.35f, 1.5f);
        for (int i = 0; i < 5; i++) Feet(s, v, 0.1f + i * 0.22f, 0.5f);
        return s.ToPcm(0.85f);
    }

    static short[] HurtPcm(string species)
    {
        var v = VoiceOf(species);
        var s = new Synth(Rate, 0.5f);
        Cry(s, v, 0, 0.38f, v.Hz * 1.7f, v.Hz * 1.15f, 0.6f);
        s.Burst(0, 0.1f, 0.3f, 0.5f, 5f);
        return s.ToPcm(0.8f);
    }

    static short[] DeathPcm(string species)
    {
        var v = VoiceOf(species);
        var s = new Synth(Rate, 1.8f);
        Cry(s, v, 0, 1.2f, v.Hz * 1.3f, v.Hz * 0.6f, 0.55f, growl: 0.5f);
        Feet(s, v, 1.3f, 0.9f);
        s.Burst(1.3f, 0.4f, 0.35f, 0.12f, 4f);
        return s.ToPcm(0.8f);
    }

    /// <summary>One cry of the species' voice, gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>, with its overtone and roughness.</summary>
    static void Cry(Synth s, Voice v, float at, float length, float fromHz, float toHz, float amp, float growl = 1f)
    {
        float attack = MathF.Min(0.03f, length * 0.2f), release = length * 0.4f;
        float wobble = v.Growl * growl;
        s.Tone(at, length, fromHz, v.Wave, amp, attack, release, toHz: toHz, vibratoHz: 24f, vibratoDepth: wobble);
        s.Tone(at, length, fromHz * 2f, Wave.Sine, amp * 0.25f, attack, release, toHz: toHz * 2f, vibratoHz: 24f, vibratoDepth: wobble);
        if (v.Noise > 0) s.Tone(at, length, fromHz * 3f, Wave.Noise, amp * v.Noise, attack, release, toHz: toHz * 3f);
    }

    static void Thumps(Synth s, float at, int count, float gap, float amp)
    {
        for (int i = 0; i < count; i++)
        {
            s.Tone(at + i * gap, 0.07f, 95f, Wave.Sine, amp, 0.002f, 0.05f, toHz: 55f);
            s.Burst(at + i * gap, 0.05f, amp * 0.4f, 0.15f, 8f);
        }
    }

    static void Feet(Synth s, Voice v, float at, float amp)
    {
        s.Tone(at, 0.1f, 70f, Wave.Sine, amp * v.Feet, 0.002f, 0.08f, toHz: 40f);
        s.Burst(at, 0.08f, amp * 0.5f * v.Feet, 0.1f, 6f);
    }
}
