/*
 * Turns each request for a gun or player sound into a cached AudioClip. A public member passes Get
 * a name, a maker and its mix settings; on the first request the maker lays tones and noise bursts
 * into a Synth buffer, at times in seconds, and ToPcm turns that into samples. Later requests
 * return the stored clip without synthesis. Amplitudes inside a maker only set the balance of its
 * parts, because ToPcm scales the loudest sample to the peak it is given. Parts that run past the
 * Synth's length are cut off, so a part moved later may need a longer buffer.
 */
using IslandHunter.Platform.Audio;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The on-foot sounds, synthesized on first use: each gun's shot (with the pump or the bolt worked after it),
/// reload, empty click and raise, by the gun's number (2 pistol, 4 hunting rifle, 5 pump shotgun, 6 scoped
/// rifle), and the player's own: steps, jump, landing, being hurt, the hit, kill and head-shot signals, and
/// picking a gun up. A clip is made when it is first asked for.
/// </summary>
public static class GunSounds
{
    const int Rate = AudioMixer.SampleRate;
    static readonly Dictionary<string, AudioClip> clips = new();

    /// <summary>
    /// The gun's number is part of the name, so a number without its own case still gets a separate
    /// entry, though it sounds like the default.
    /// </summary>
    public static AudioClip Shot(int gun) => Get($"gun-{gun}-shot", () => ShotPcm(gun), SoundKinds.Shot, SoundLevels.Shot);
    public static AudioClip Reload(int gun) => Get($"gun-{gun}-reload", () => ReloadPcm(gun), SoundKinds.Handling, SoundLevels.Reload);
    public static AudioClip Empty => Get("gun-empty", EmptyPcm, SoundKinds.Handling, SoundLevels.Empty, "Gun empty");
    public static AudioClip Raise => Get("gun-raise", RaisePcm, SoundKinds.Handling, SoundLevels.Raise);
    public static AudioClip Step => Get("step", StepPcm, SoundKinds.Step, SoundLevels.Step);
    public static AudioClip Jump => Get("jump", JumpPcm, SoundKinds.Step, SoundLevels.Jump);
    public static AudioClip Land => Get("land", LandPcm, SoundKinds.Step, SoundLevels.Land);
    public static AudioClip Hurt => Get("hurt", HurtPcm, SoundKinds.Handling, SoundLevels.Hurt, "You are hurt");
    public static AudioClip HitTick => Get("hit-tick", () => TickPcm(1800f, 0.05f), SoundKinds.Hud, SoundLevels.HitTick);
    public static AudioClip KillTick => Get("kill-tick", () => TickPcm(1200f, 0.12f), SoundKinds.Hud, SoundLevels.KillTick, "Kill");
    public static AudioClip HeadShot => Get("head-shot", HeadShotPcm, SoundKinds.Hud, SoundLevels.HeadShot, "Head shot");
    public static AudioClip PickUp => Get("pick-up", PickUpPcm, SoundKinds.Handling, SoundLevels.Pickup);

    /// <summary>
    /// Runs the maker only when the name is not yet stored, so the name must be unique to the
    /// sound: a second member reusing it would get the first one's clip, with its kind, level and
    /// caption. The entry is written after the maker returns, so a maker that throws leaves nothing
    /// behind.
    /// </summary>
    static AudioClip Get(string name, Func<short[]> make, SoundKind kind, float level, string? caption = null)
    {
        if (!clips.TryGetValue(name, out var clip)) clips[name] = clip = new AudioClip(name, make()) { Kind = kind, Level = level, Caption = caption };
        return clip;
    }

    static short[] ShotPcm(int gun)
    {
        switch (gun)
        {
            case 2:
            {
                var s = new Synth(Rate, 0.45f);
                s.Burst(0, 0.22f, 0.9f, 0.85f, 10f);
                s.Tone(0, 0.05f, 1100f, Wave.Square, 0.25f, 0.001f, 0.04f, toHz: 320f);
                s.Tone(0, 0.09f, 180f, Wave.Sine, 0.5f, 0.001f, 0.08f, toHz: 70f);
                // Echo works in place from front to back, so it feeds on itself: repeats come at
                // 0.08, 0.16 and 0.24 s with gains of about 0.18, 0.032 and 0.006.
                s.Echo(0.08f, 0.18f);
                return s.ToPcm(0.85f);
            }
            case 4:
            {
                var s = new Synth(Rate, 1.3f);
                s.Burst(0, 0.45f, 1f, 0.95f, 8f);
                s.Tone(0, 0.14f, 150f, Wave.Sine, 0.9f, 0.001f, 0.12f, toHz: 45f);
                s.Echo(0.14f, 0.3f);
                // Added after Echo, which repeats whatever the buffer already holds; placed before
                // it, the bolt would echo too. It ends at 0.75 + 0.30 = 1.05 s, inside the 1.3 s
                // buffer.
                Bolt(s, 0.75f);
                return s.ToPcm(0.9f);
            }
            case 5:
            {
                var s = new Synth(Rate, 1.2f);
                s.Burst(0, 0.55f, 1f, 0.4f, 5f);
                s.Tone(0, 0.22f, 100f, Wave.Sine, 1f, 0.001f, 0.18f, toHz: 35f);
                s.Burst(0, 0.05f, 0.5f, 1f, 8f);
                // The pump starts under the blast's last 0.05 s and ends at 0.84 s.
                Pump(s, 0.5f);
                return s.ToPcm(0.92f);
            }
            default:
            {
                var s = new Synth(Rate, 1.7f);
                s.Burst(0, 0.6f, 1f, 1f, 7f);
                s.Tone(0, 0.18f, 130f, Wave.Sine, 1f, 0.001f, 0.16f, toHz: 38f);
                s.Echo(0.21f, 0.35f);
                // This echo also repeats the first one's output, so a copy lands at 0.21 + 0.43 =
                // 0.64 s with a gain of 0.35 × 0.15, about 0.05.
                s.Echo(0.43f, 0.15f);
                Bolt(s, 1.0f);
                return s.ToPcm(0.92f);
            }
        }
    }

    /// <summary>A bolt worked: lifted, drawn back, pushed home.</summary>
    static void Bolt(Synth s, float at)
    {
        s.Burst(at, 0.03f, 0.35f, 1f, 6f);
        // For Wave.Noise the pitch sets a low-pass filter, not a note: gliding from 700 to 1400 Hz
        // makes the scrape brighten as it moves.
        s.Tone(at + 0.09f, 0.08f, 700f, Wave.Noise, 0.25f, 0.005f, 0.04f, toHz: 1400f);
        s.Burst(at + 0.24f, 0.04f, 0.45f, 0.9f, 6f);
        s.Tone(at + 0.25f, 0.05f, 2600f, Wave.Triangle, 0.12f, 0.001f, 0.04f);
    }

    /// <summary>A pump pulled back and pushed forward.</summary>
    static void Pump(Synth s, float at)
    {
        s.Tone(at, 0.1f, 500f, Wave.Noise, 0.35f, 0.005f, 0.03f, toHz: 900f);
        s.Burst(at + 0.1f, 0.04f, 0.5f, 0.8f, 6f);
        // The glide runs opposite to the first stroke's, so this one darkens.
        s.Tone(at + 0.2f, 0.09f, 900f, Wave.Noise, 0.35f, 0.005f, 0.03f, toHz: 500f);
        s.Burst(at + 0.29f, 0.05f, 0.6f, 0.7f, 6f);
    }

    static short[] ReloadPcm(int gun)
    {
        if (gun == 5)
        {
            var s = new Synth(Rate, 2.4f);
            for (int i = 0; i < 4; i++)
            {
                // The knocks fall at 0.25, 0.67, 1.09 and 1.51 s, each with a ring 0.02 s behind
                // it; the last ring ends at 1.58 s, clear of the pump at 2.0 s.
                s.Burst(0.25f + i * 0.42f, 0.04f, 0.5f, 0.8f, 6f);
                s.Tone(0.27f + i * 0.42f, 0.05f, 1500f, Wave.Triangle, 0.15f, 0.002f, 0.04f);
            }
            Pump(s, 2.0f);
            return s.ToPcm(0.65f);
        }
        var r = new Synth(Rate, 1.2f);
        r.Burst(0.05f, 0.05f, 0.6f, 1f, 5f);
        r.Tone(0.06f, 0.06f, 2400f, Wave.Triangle, 0.2f, 0.001f, 0.05f);
        r.Tone(0.3f, 0.12f, 800f, Wave.Noise, 0.2f, 0.01f, 0.05f, toHz: 1200f);
        r.Burst(0.62f, 0.07f, 0.8f, 0.7f, 5f);
        r.Tone(0.63f, 0.1f, 1800f, Wave.Triangle, 0.25f, 0.001f, 0.08f);
        // The bolt ends at 1.1 s of the 1.2 s buffer; gun 2 closes on a single knock instead.
        if (gun != 2) Bolt(r, 0.8f);
        else r.Burst(0.9f, 0.05f, 0.6f, 1f, 6f);
        return r.ToPcm(0.65f);
    }

    static short[] EmptyPcm()
    {
        var s = new Synth(Rate, 0.08f);
        s.Burst(0, 0.03f, 0.7f, 1f, 6f);
        s.Tone(0, 0.05f, 3200f, Wave.Triangle, 0.25f, 0.001f, 0.04f);
        return s.ToPcm(0.5f);
    }

    static short[] RaisePcm()
    {
        var s = new Synth(Rate, 0.35f);
        s.Tone(0, 0.2f, 300f, Wave.Noise, 0.3f, 0.03f, 0.1f, toHz: 900f);
        s.Burst(0.22f, 0.04f, 0.4f, 0.9f, 6f);
        return s.ToPcm(0.45f);
    }

    static short[] StepPcm()
    {
        var s = new Synth(Rate, 0.18f);
        s.Burst(0, 0.15f, 0.8f, 0.1f, 6f);
        s.Burst(0.015f, 0.06f, 0.35f, 0.5f, 6f);
        return s.ToPcm(0.45f);
    }

    static short[] JumpPcm()
    {
        var s = new Synth(Rate, 0.2f);
        s.Burst(0, 0.12f, 0.6f, 0.15f, 5f);
        s.Tone(0, 0.15f, 160f, Wave.Sine, 0.3f, 0.01f, 0.08f, toHz: 220f);
        return s.ToPcm(0.4f);
    }

    static short[] LandPcm()
    {
        var s = new Synth(Rate, 0.3f);
        s.Burst(0, 0.25f, 1f, 0.08f, 5f);
        s.Tone(0, 0.12f, 90f, Wave.Sine, 0.6f, 0.001f, 0.1f, toHz: 50f);
        return s.ToPcm(0.6f);
    }

    static short[] HurtPcm()
    {
        var s = new Synth(Rate, 0.4f);
        // The pitch wavers by 8% as it falls, so it starts out swinging between about 193 and 227
        // Hz.
        s.Tone(0, 0.32f, 210f, Wave.Saw, 0.45f, 0.01f, 0.15f, toHz: 150f, vibratoHz: 22f, vibratoDepth: 0.08f);
        s.Burst(0, 0.08f, 0.5f, 0.2f, 5f);
        return s.ToPcm(0.6f);
    }

    static short[] TickPcm(float hz, float length)
    {
        var s = new Synth(Rate, length + 0.02f);
        s.Tone(0, length, hz, Wave.Triangle, 0.5f, 0.001f, length * 0.7f);
        // The octave above lasts half as long, so the tick starts bright and then dulls: for the
        // hit, 3600 Hz for 0.025 s over 1800 Hz for 0.05 s.
        s.Tone(0, length * 0.5f, hz * 2, Wave.Sine, 0.2f, 0.001f, length * 0.4f);
        return s.ToPcm(0.5f);
    }

    /// <summary>A bright metallic ping over the kill's tick: a head shot.</summary>
    static short[] HeadShotPcm()
    {
        var s = new Synth(Rate, 0.4f);
        s.Tone(0, 0.08f, 1200f, Wave.Triangle, 0.4f, 0.001f, 0.06f);
        // This tone and the next are a fifth apart (4650 / 3100 = 1.5) and ring on long after the
        // 0.08 s tick.
        s.Tone(0.01f, 0.35f, 3100f, Wave.Sine, 0.35f, 0.001f, 0.3f);
        s.Tone(0.01f, 0.3f, 4650f, Wave.Sine, 0.15f, 0.001f, 0.25f);
        return s.ToPcm(0.6f);
    }

    static short[] PickUpPcm()
    {
        var s = new Synth(Rate, 0.45f);
        s.Burst(0, 0.05f, 0.5f, 0.9f, 6f);
        s.Tone(0.05f, 0.12f, Synth.Note(76), Wave.Square, 0.3f, 0.002f, 0.05f);
        // Notes 76 and 83 are about 659 and 988 Hz; the second begins 0.01 s before the first
        // ends, so they join without a gap.
        s.Tone(0.16f, 0.25f, Synth.Note(83), Wave.Square, 0.3f, 0.002f, 0.2f);
        return s.ToPcm(0.55f);
    }
}
