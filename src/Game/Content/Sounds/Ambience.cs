namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The landscapes' ambient loops, synthesized from filtered noise and tones: surf rolling in on a beach, birds
/// (song and gulls), jungle insects (a swelling cicada drone, crickets, frogs) and a volcano's rumble (deep booms,
/// steam hiss, the crackle of lava). Each loop is <see cref="Seconds"/> long and seamless: its tail is faded over
/// its head. The landscape mixes layer them: coast = surf and gulls; jungle = insects and song birds over a
/// distant surf; volcano = rumble and hiss over a distant surf.
/// </summary>
public static class Ambience
{
    public const float Seconds = 12f;
    const float Fade = 1.5f;

    /// <summary>The loop of that name ("surf", "birds", "insects", "rumble", "coast", "jungle", "volcano"), or null.</summary>
    public static short[]? Make(int rate, string name) => name switch
    {
        "surf" => Pcm(Surf(rate, 1), rate),
        "birds" => Pcm(Birds(rate, 2, gulls: true), rate),
        "insects" => Pcm(Insects(rate, 3), rate),
        "rumble" => Pcm(Rumble(rate, 4), rate),
        "coast" => Pcm(Mix(Surf(rate, 1), 1f, Birds(rate, 2, gulls: true), 0.45f), rate),
        "jungle" => Pcm(Mix(Mix(Insects(rate, 3), 0.85f, Birds(rate, 5, gulls: false), 0.5f), 1f, Surf(rate, 6), 0.18f), rate),
        "volcano" => Pcm(Mix(Rumble(rate, 4), 1f, Surf(rate, 7), 0.2f), rate),
        _ => null,
    };

    /// <summary>Waves every four seconds or so: a swell that brightens, a crash, a long hiss running back.</summary>
    public static float[] Surf(int rate, int seed)
    {
        var buf = Buffer(rate);
        var noise = new Noise(seed);
        float low = 0f, low2 = 0f, deep = Synth.Coefficient(0.02f, rate);
        float[] starts = { 0.3f, 4.1f, 8.4f, 12.3f };
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)rate, wave = 0f;
            foreach (var s in starts) wave = MathF.Max(wave, WaveShape(t - s));
            float k = Synth.Coefficient(0.02f + 0.22f * wave, rate);
            float white = noise.Next();
            low += (white - low) * k;
            low2 += (low - low2) * deep;
            buf[i] = low * (0.25f + 0.9f * wave) + low2 * 1.6f;
        }
        return Seamless(buf, rate);
    }

    // A wave's loudness over its life: rising for 1.4 s, breaking, then washing back for 2.5 s.
    static float WaveShape(float t)
    {
        if (t < 0f || t > 4.4f) return 0f;
        if (t < 1.4f) return 0.35f * t / 1.4f;
        if (t < 1.7f) return 0.35f + 0.65f * (t - 1.4f) / 0.3f;
        return MathF.Exp(-(t - 1.7f) * 1.1f);
    }

    /// <summary>Song birds' chirps and trills now and then; with <paramref name="gulls"/>, gulls crying over the sea.</summary>
    public static float[] Birds(int rate, int seed, bool gulls)
    {
        var s = new Synth(rate, Seconds + Fade);
        var rng = new System.Random(seed);
        for (float t = 0.4f; t < Seconds + Fade - 1f; t += 0.9f + (float)rng.NextDouble() * 1.6f)
        {
            float hz = 2600f + (float)rng.NextDouble() * 1800f;
            int notes = 2 + rng.Next(4);
            for (int n = 0; n < notes; n++)
                s.Tone(t + n * 0.11f, 0.07f, hz * (1f + 0.08f * (n % 2)), Wave.Sine, 0.12f, 0.005f, 0.03f, toHz: hz * 1.35f);
            if (rng.Next(3) == 0) s.Tone(t + 0.5f, 0.35f, hz * 0.8f, Wave.Sine, 0.08f, 0.02f, 0.1f, vibratoHz: 28f, vibratoDepth: 0.05f);
        }
        if (gulls)
            for (float t = 1.2f; t < Seconds + Fade - 1f; t += 2.6f + (float)rng.NextDouble() * 2f)
                for (int c = 0; c < 2 + rng.Next(2); c++)
                {
                    float at = t + c * 0.42f;
                    s.Tone(at, 0.34f, 1250f, Wave.Saw, 0.09f, 0.02f, 0.12f, toHz: 820f, vibratoHz: 9f, vibratoDepth: 0.02f);
                    s.Tone(at, 0.34f, 2500f, Wave.Sine, 0.05f, 0.02f, 0.12f, toHz: 1640f);
                }
        return Seamless(s.Buffer, rate);
    }

    /// <summary>A cicada drone swelling and ebbing, crickets in threes, and now and then a frog.</summary>
    public static float[] Insects(int rate, int seed)
    {
        var buf = Buffer(rate);
        var noise = new Noise(seed);
        var band = new Resonator(rate, 5200f, 0.12f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)rate;
            float swell = 0.55f + 0.45f * MathF.Sin(t * MathF.Tau / Seconds);
            // The drone is pulsed at about 45 beats a second, the buzz of the cicadas' drums.
            float pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau * 45f);
            buf[i] = band.Step(noise.Next()) * swell * (0.4f + 0.6f * pulse * pulse);
        }
        var s = new Synth(rate, Seconds + Fade);
        for (float t = 0.1f; t < Seconds + Fade - 0.5f; t += 0.62f)
            for (int p = 0; p < 3; p++) s.Tone(t + p * 0.045f, 0.03f, 4400f, Wave.Sine, 0.1f, 0.004f, 0.01f);
        var rng = new System.Random(seed);
        for (float t = 1.5f; t < Seconds + Fade - 1f; t += 2.2f + (float)rng.NextDouble() * 2.5f)
            for (int p = 0; p < 2; p++) s.Tone(t + p * 0.16f, 0.1f, 380f, Wave.Square, 0.12f, 0.01f, 0.04f, toHz: 300f, vibratoHz: 60f, vibratoDepth: 0.2f);
        for (int i = 0; i < buf.Length; i++) buf[i] = buf[i] * 0.9f + s.Buffer[i];
        return Seamless(buf, rate);
    }

    /// <summary>A deep, slowly heaving rumble with two booms, a hiss of steam rising and falling, and lava's crackle.</summary>
    public static float[] Rumble(int rate, int seed)
    {
        var buf = Buffer(rate);
        var noise = new Noise(seed);
        var hiss = new Resonator(rate, 2600f, 0.5f);
        float low = 0f, low2 = 0f, hissLevel = 0f, deep = Synth.Coefficient(0.012f, rate);
        int crackleOdds = 3000 * rate / Synth.DesignRate;
        var rng = new System.Random(seed);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)rate;
            float white = noise.Next();
            low += (white - low) * deep;
            low2 += (low - low2) * deep;
            float heave = 0.7f + 0.3f * MathF.Sin(t * MathF.Tau / 6f) * MathF.Sin(t * MathF.Tau / 2.7f + 1f);
            hissLevel = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau / Seconds * 2f);
            float crackle = rng.Next(crackleOdds) == 0 ? (float)rng.NextDouble() * 0.6f : 0f;
            buf[i] = low2 * 9f * heave + hiss.Step(white) * 0.06f * hissLevel + crackle;
        }
        var s = new Synth(rate, Seconds + Fade);
        foreach (float at in new[] { 2.5f, 8.2f })
        {
            s.Tone(at, 2.2f, 48f, Wave.Sine, 0.9f, 0.03f, 1.8f, toHz: 34f);
            s.Burst(at, 1.6f, 0.5f, 0.03f, 3f);
        }
        for (int i = 0; i < buf.Length; i++) buf[i] += s.Buffer[i];
        return Seamless(buf, rate);
    }

    static float[] Buffer(int rate) => new float[(int)((Seconds + Fade) * rate)];

    /// <summary>The first <see cref="Seconds"/> of <paramref name="buf"/>, its last <see cref="Fade"/> seconds faded in over its head.</summary>
    static float[] Seamless(float[] buf, int rate)
    {
        int n = (int)(Seconds * rate), fade = Math.Min((int)(Fade * rate), buf.Length - n);
        var loop = new float[n];
        Array.Copy(buf, loop, n);
        for (int i = 0; i < fade; i++)
        {
            float t = i / (float)fade;
            // Equal-power: the head comes in as the tail goes out, with no dip in loudness.
            loop[i] = loop[i] * MathF.Sin(t * MathF.PI / 2f) + buf[n + i] * MathF.Cos(t * MathF.PI / 2f);
        }
        return loop;
    }

    static float[] Mix(float[] a, float ga, float[] b, float gb)
    {
        var m = new float[Math.Min(a.Length, b.Length)];
        float pa = Peak(a), pb = Peak(b);
        for (int i = 0; i < m.Length; i++) m[i] = a[i] / pa * ga + b[i] / pb * gb;
        return m;
    }

    static float Peak(float[] x)
    {
        float p = 1e-6f;
        foreach (var v in x) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    // Filtered round the join, so the loop stays seamless; how loud it is heard is the clip's level.
    static short[] Pcm(float[] samples, int rate) => Synth.Pcm(BandLimit.Apply(samples, rate, loop: true), 0.5f);

    /// <summary>White noise in -1..1 from a seed.</summary>
    struct Noise(int seed)
    {
        uint state = (uint)seed * 2654435761u | 1u;

        public float Next()
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>A band-pass filter (a state-variable filter's band output) round <c>hz</c>; a lower damping rings narrower.</summary>
    sealed class Resonator(int rate, float hz, float damping)
    {
        readonly float f = 2f * MathF.Sin(MathF.PI * hz / rate);
        float low, band;

        public float Step(float x)
        {
            low += f * band;
            float high = x - low - damping * band;
            band += f * high;
            return band;
        }
    }
}
