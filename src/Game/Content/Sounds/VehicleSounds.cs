using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The vehicle's sounds, synthesized on first use: an engine loop recorded at <see cref="EngineRpm"/> (played
/// faster or slower with the revs), a tyre squeal loop, and a knock. The loops join seamlessly end to start:
/// every part of them repeats a whole number of times in the loop.
/// </summary>
public static class VehicleSounds
{
    const int Rate = AudioMixer.SampleRate;

    // A four-cylinder engine fires twice a turn: about 1800 rpm is 60 firings a second, and 736 samples a
    // firing keeps every firing whole.
    const int Firing = 736;

    /// <summary>
    /// The engine loop holds nothing above this (Hz): played up to 3.6 times faster at the redline, it still
    /// stays inside the band.
    /// </summary>
    public const float EngineTop = 4000f;
    const int Firings = 30;

    /// <summary>The revs the engine loop sounds at when played as recorded (just under 1800).</summary>
    public const float EngineRpm = Rate * 30f / Firing;

    static AudioClip? engine, skid, impact, splash;

    public static AudioClip Engine => engine ??= new AudioClip("vehicle-engine", MakeEngine()) { Kind = SoundKinds.Engine, Level = SoundLevels.Engine };
    public static AudioClip Skid => skid ??= new AudioClip("vehicle-skid", MakeSkid()) { Kind = SoundKinds.Engine, Level = SoundLevels.Skid };
    public static AudioClip Impact => impact ??= new AudioClip("vehicle-impact", MakeImpact()) { Kind = SoundKinds.Knock, Level = SoundLevels.Impact };
    public static AudioClip Splash => splash ??= new AudioClip("vehicle-splash", MakeSplash()) { Kind = SoundKinds.Knock, Level = SoundLevels.Splash, Caption = "Splash" };

    /// <summary>
    /// Each firing is a short knock ringing at two body resonances with a brief rasp of the exhaust over them, a
    /// little louder or softer than the last, over a rumble at half the firing rate and some intake hiss; the
    /// knocks of the loop's end ring on into its start.
    /// </summary>
    static short[] MakeEngine()
    {
        int n = Firing * Firings;
        var buffer = new float[n];
        var hiss = CyclicNoise(n, Synth.Coefficient(0.05f, Rate), 11);
        for (int k = 0; k < Firings; k++)
        {
            float strength = 0.75f + 0.25f * Hash(k);
            int start = k * Firing;
            for (int i = 0; i < Firing * 3; i++)
            {
                float t = i / (float)Rate;
                float knock = MathF.Exp(-t * 260f) * (MathF.Sin(MathF.Tau * 170f * t) + 0.6f * MathF.Sin(MathF.Tau * 410f * t))
                    + MathF.Exp(-t * 520f) * 0.7f * MathF.Sin(MathF.Tau * 1150f * t);
                buffer[(start + i) % n] += knock * strength;
            }
        }
        for (int i = 0; i < n; i++)
        {
            float phase = i / (float)(Firing * 2);
            buffer[i] += 0.5f * MathF.Sin(MathF.Tau * phase) + 0.25f * hiss[i];
        }
        return Synth.Pcm(BandLimit.Apply(buffer, Rate, loop: true, EngineTop, EngineTop * 1.2f), 0.7f);
    }

    /// <summary>A squeal that wavers, over a rough band of tyre noise.</summary>
    static short[] MakeSkid()
    {
        int n = Rate;
        var buffer = CyclicNoise(n, Synth.Coefficient(0.35f, Rate), 23);
        var rough = CyclicNoise(n, Synth.Coefficient(0.08f, Rate), 5);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            // 880 and 1320 cycles in the second, wavering 6 times: all whole within the loop.
            float waver = 1f + 0.3f * MathF.Sin(MathF.Tau * 6f * t);
            buffer[i] = 0.5f * buffer[i] + 0.6f * rough[i] + 0.35f * waver * (MathF.Sin(MathF.Tau * 880f * t) + 0.4f * MathF.Sin(MathF.Tau * 1320f * t));
        }
        return Synth.Pcm(BandLimit.Apply(buffer, Rate, loop: true), 0.6f);
    }

    /// <summary>A dull thump with a short metallic clatter.</summary>
    static short[] MakeImpact()
    {
        var s = new Synth(Rate, 0.6f);
        s.Tone(0, 0.35f, 90f, Wave.Sine, 1f, 0.001f, 0.3f, toHz: 40f);
        s.Burst(0, 0.45f, 0.9f, 0.3f, 6f);
        s.Tone(0.01f, 0.25f, 1150f, Wave.Triangle, 0.2f, 0.001f, 0.2f, toHz: 1000f);
        s.Tone(0.02f, 0.2f, 1730f, Wave.Triangle, 0.15f, 0.001f, 0.18f);
        return s.ToPcm(0.85f);
    }

    /// <summary>A heavy plunge: a deep gulp under a wash of bright spray that dies away, and a few drops falling back.</summary>
    static short[] MakeSplash()
    {
        var s = new Synth(Rate, 1.4f);
        s.Tone(0, 0.3f, 120f, Wave.Sine, 0.8f, 0.005f, 0.25f, toHz: 55f);
        s.Burst(0, 1.1f, 0.9f, 0.55f, 3.5f);
        s.Burst(0.05f, 0.6f, 0.5f, 0.15f, 5f);
        for (int i = 0; i < 5; i++) s.Tone(0.35f + 0.17f * i, 0.06f, 900f + 260f * i, Wave.Sine, 0.12f, 0.002f, 0.05f, toHz: 1400f + 200f * i);
        return s.ToPcm(0.85f);
    }

    /// <summary>Low-passed noise that loops: the filter runs round the loop twice, so its end leads into its start.</summary>
    static float[] CyclicNoise(int n, float brightness, uint seed)
    {
        var white = new float[n];
        uint x = seed * 2654435761u + 1;
        for (int i = 0; i < n; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            white[i] = x / (float)uint.MaxValue * 2f - 1f;
        }
        var output = new float[n];
        float low = 0;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                low += (white[i] - low) * brightness;
                output[i] = low;
            }
        return output;
    }

    static float Hash(int k)
    {
        uint h = (uint)(k * 374761393 + 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue * 2f - 1f;
    }
}
