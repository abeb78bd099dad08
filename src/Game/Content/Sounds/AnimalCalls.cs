using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The species' calls, synthesized on first use and kept: a rabbit's foot thumps and squeak, a deer's bark and
/// bleat, a boar's snorting grunts, a wolf's rising howl, a bear's rumbling growl. Each is named "call-" and the
/// species; another name gets a short grunt.
/// </summary>
public static class AnimalCalls
{
    const int Rate = 22050;
    static readonly Dictionary<string, AudioClip> clips = new(StringComparer.OrdinalIgnoreCase);

    public static AudioClip For(string species)
    {
        if (!clips.TryGetValue(species, out var clip))
            clips[species] = clip = new AudioClip("call-" + species.ToLowerInvariant(), Make(species.ToLowerInvariant()), Rate);
        return clip;
    }

    static short[] Make(string species) => species switch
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
        for (int i = 0; i < 3; i++)
        {
            s.Tone(i * 0.16f, 0.07f, 95f, Wave.Sine, 0.6f, 0.002f, 0.05f, toHz: 55f);
            s.Burst(i * 0.16f, 0.05f, 0.25f, 0.15f, 8f);
        }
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
}
