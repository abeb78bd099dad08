/*
 * Renders the one-shot sounds of the game as 16-bit samples, without reading or keeping any state
 * of its own. Each method creates a Synth of a fixed length in seconds, lays tones and noise
 * bursts on it at start times counted from zero, and lets ToPcm turn the mix into samples.
 * GameSounds.Make picks the method from a clip's name and passes the mixer's rate, while the
 * clip's kind, level and caption are set separately in GameSounds.Describe. When a part is moved
 * or lengthened, its start plus its length has to stay within the length given to the Synth.
 */
namespace IslandHunter.Game.Content.Sounds;

/// <summary>The short sounds: interface, results, the HUD's signals, weapons, animals, steps and fireworks.</summary>
public static class Effects
{
    /// <summary>
    /// GameSounds.PrepareForMenus can run this on a worker thread, so it must stay free of shared
    /// mutable state.
    /// </summary>
    public static short[] Button(int rate)
    {
        var s = new Synth(rate, 0.09f);
        s.Tone(0, 0.08f, 900f, Wave.Square, 0.5f, 0.002f, 0.05f, toHz: 1300f);
        return s.ToPcm(0.6f);
    }

    public static short[] Coin(int rate)
    {
        var s = new Synth(rate, 0.45f);
        s.Tone(0, 0.08f, Synth.Note(83), Wave.Square, 0.5f, 0.002f, 0.01f);
        // Starts at 0.08 s, exactly where the first note ends, and runs to 0.44 s of the 0.45 s.
        s.Tone(0.08f, 0.36f, Synth.Note(88), Wave.Square, 0.5f, 0.002f, 0.3f);
        return s.ToPcm(0.6f);
    }

    public static short[] LevelComplete(int rate)
    {
        var s = new Synth(rate, 1.9f);
        int[] run = { 60, 64, 67, 72, 76, 79 };
        // Notes start 0.09 s apart but last 0.2 s, so each rings into the next two. The last one
        // sounds from 0.45 to 0.65 s and overlaps the chord that enters at 0.6 s.
        for (int i = 0; i < run.Length; i++) s.Tone(i * 0.09f, 0.2f, Synth.Note(run[i]), Wave.Square, 0.25f, 0.003f, 0.1f);
        foreach (var n in new[] { 72, 76, 79, 84 }) s.Tone(0.6f, 1.2f, Synth.Note(n), Wave.Triangle, 0.22f, 0.01f, 0.8f, vibratoHz: 5.5f, vibratoDepth: 0.005f);
        s.Burst(0.6f, 0.5f, 0.2f, 0.9f, 4f);
        return s.ToPcm();
    }

    public static short[] LevelFail(int rate)
    {
        var s = new Synth(rate, 2.0f);
        int[] fall = { 67, 66, 65 };
        // Each note is 0.02 s shorter than its 0.4 s slot, which separates them; the third ends at
        // 1.18 s, just before the final gliding note at 1.2 s.
        for (int i = 0; i < fall.Length; i++) s.Tone(i * 0.4f, 0.38f, Synth.Note(fall[i]), Wave.Saw, 0.35f, 0.01f, 0.1f);
        s.Tone(1.2f, 0.8f, Synth.Note(64), Wave.Saw, 0.35f, 0.01f, 0.4f, toHz: Synth.Note(62), vibratoHz: 6f, vibratoDepth: 0.02f);
        s.Tone(0, 2f, Synth.Note(40), Wave.Triangle, 0.2f, 0.05f, 0.6f);
        return s.ToPcm();
    }

    /// <summary>Weapon 0 pistol, 1 rifle, 2 shotgun, 3 and above launcher (a whoosh, then a blast).</summary>
    public static short[] Gunshot(int rate, int weapon)
    {
        // The launcher needs the longer buffer because its blast starts at 0.5 s and lasts 0.9 s,
        // 1.4 s in all; the longest part of the other weapons is the shotgun's 0.6 s burst.
        var s = new Synth(rate, weapon >= 3 ? 1.4f : 0.7f);
        switch (weapon)
        {
            case 0:
                s.Burst(0, 0.25f, 0.9f, 0.8f, 9f);
                s.Tone(0, 0.06f, 900f, Wave.Square, 0.3f, 0.001f, 0.05f, toHz: 300f);
                break;
            case 1:
                s.Burst(0, 0.5f, 1f, 0.9f, 7f);
                s.Tone(0, 0.12f, 160f, Wave.Sine, 0.8f, 0.001f, 0.1f, toHz: 50f);
                s.Echo(0.11f, 0.25f);
                break;
            case 2:
                s.Burst(0, 0.6f, 1f, 0.35f, 5f);
                s.Tone(0, 0.2f, 110f, Wave.Sine, 0.9f, 0.001f, 0.15f, toHz: 40f);
                break;
            default:
                // The whoosh is a noise tone swept upwards, ending at 0.5 s, the moment the blast
                // and its falling thud begin. Changing its length means moving both of those too.
                s.Tone(0, 0.5f, 400f, Wave.Noise, 0.5f, 0.1f, 0.05f, toHz: 2400f);
                s.Burst(0.5f, 0.9f, 1f, 0.25f, 4f);
                s.Tone(0.5f, 0.5f, 80f, Wave.Sine, 0.9f, 0.001f, 0.3f, toHz: 30f);
                break;
        }
        return s.ToPcm(0.9f);
    }

    public static short[] Reload(int rate)
    {
        var s = new Synth(rate, 0.55f);
        s.Burst(0, 0.05f, 0.6f, 1f, 5f);
        s.Tone(0.01f, 0.06f, 2400f, Wave.Triangle, 0.2f, 0.001f, 0.05f);
        // The second, louder click comes 0.3 s after the first; each click is a burst with a short
        // tone entering 0.01 s later.
        s.Burst(0.3f, 0.07f, 0.8f, 0.7f, 5f);
        s.Tone(0.31f, 0.1f, 1800f, Wave.Triangle, 0.25f, 0.001f, 0.08f);
        return s.ToPcm(0.6f);
    }

    public static short[] EmptyClick(int rate)
    {
        var s = new Synth(rate, 0.06f);
        s.Burst(0, 0.03f, 0.7f, 1f, 6f);
        s.Tone(0, 0.04f, 3000f, Wave.Triangle, 0.2f, 0.001f, 0.03f);
        return s.ToPcm(0.5f);
    }

    public static short[] Footstep(int rate)
    {
        var s = new Synth(rate, 0.16f);
        s.Burst(0, 0.14f, 0.8f, 0.12f, 6f);
        s.Burst(0.01f, 0.05f, 0.3f, 0.6f, 6f);
        return s.ToPcm(0.5f);
    }

    public static short[] Firework(int rate)
    {
        var s = new Synth(rate, 2.2f);
        s.Tone(0, 0.7f, 900f, Wave.Sine, 0.25f, 0.05f, 0.05f, toHz: 2200f);
        s.Burst(0.7f, 0.6f, 1f, 0.3f, 5f);
        // The crackle after the blast: the i % 3 term makes the spacing uneven, with starts at
        // 0.9, 1.005, 1.11 and 1.155 s. Amplitude drops from 0.5 to 0.175 over the 14 bursts and
        // would reach zero at i = 20, which limits how many can be added. The last one ends at
        // 2.055 s.
        for (int i = 0; i < 14; i++) s.Burst(0.9f + i * 0.085f + (i % 3) * 0.02f, 0.03f, 0.5f - i * 0.025f, 1f, 6f);
        return s.ToPcm(0.85f);
    }

    /// <summary>A bright two-note chime for a star popping in on the result panel.</summary>
    public static short[] Star(int rate)
    {
        var s = new Synth(rate, 0.5f);
        s.Tone(0, 0.12f, Synth.Note(84), Wave.Triangle, 0.45f, 0.002f, 0.08f);
        s.Tone(0.07f, 0.4f, Synth.Note(91), Wave.Sine, 0.4f, 0.002f, 0.3f, vibratoHz: 7f, vibratoDepth: 0.004f);
        return s.ToPcm(0.6f);
    }

    /// <summary>A rising three-note fanfare with a shimmer: something new to play with (a level, a mode, a vehicle).</summary>
    public static short[] Unlock(int rate)
    {
        var s = new Synth(rate, 0.9f);
        int[] rise = { 72, 79, 84 };
        // Each length shrinks by as much as its start is delayed, so the three notes end together
        // at 0.5 s. A longer run would soon have notes shorter than their 0.25 s release: at i = 4
        // only 0.18 s is left.
        for (int i = 0; i < rise.Length; i++) s.Tone(i * 0.08f, 0.5f - i * 0.08f, Synth.Note(rise[i]), Wave.Triangle, 0.35f, 0.003f, 0.25f);
        s.Tone(0.16f, 0.7f, Synth.Note(91), Wave.Sine, 0.2f, 0.01f, 0.5f, vibratoHz: 6f, vibratoDepth: 0.006f);
        s.Burst(0.16f, 0.5f, 0.08f, 0.9f, 5f);
        return s.ToPcm(0.7f);
    }

    /// <summary>A bright upward pair of notes over a soft pop: something picked up.</summary>
    public static short[] Pickup(int rate)
    {
        var s = new Synth(rate, 0.45f);
        s.Burst(0, 0.04f, 0.3f, 0.6f, 6f);
        s.Tone(0.02f, 0.1f, Synth.Note(81), Wave.Square, 0.3f, 0.002f, 0.04f);
        s.Tone(0.1f, 0.3f, Synth.Note(88), Wave.Square, 0.3f, 0.002f, 0.22f);
        return s.ToPcm(0.6f);
    }

    /// <summary>A harsh falling two-tone alarm: the player has run into danger.</summary>
    public static short[] Danger(int rate)
    {
        var s = new Synth(rate, 0.8f);
        for (int i = 0; i < 2; i++)
        {
            s.Tone(i * 0.3f, 0.26f, 880f, Wave.Saw, 0.35f, 0.005f, 0.05f, toHz: 620f);
            // Both ends of this glide are 1.5 times those of the tone above, so the interval
            // between the two holds all the way down.
            s.Tone(i * 0.3f, 0.26f, 1320f, Wave.Square, 0.15f, 0.005f, 0.05f, toHz: 930f);
        }
        return s.ToPcm(0.75f);
    }

    /// <summary>A dry wooden tick: one of the mission's last ten seconds gone.</summary>
    public static short[] ClockTick(int rate)
    {
        var s = new Synth(rate, 0.08f);
        s.Burst(0, 0.025f, 0.6f, 0.7f, 6f);
        s.Tone(0, 0.05f, 1900f, Wave.Sine, 0.35f, 0.001f, 0.04f, toHz: 1700f);
        return s.ToPcm(0.6f);
    }

    /// <summary>Two insistent beeps: ten seconds of the mission left.</summary>
    public static short[] TimeWarning(int rate)
    {
        var s = new Synth(rate, 0.45f);
        // The beeps sound at 0 to 0.14 s and 0.2 to 0.34 s, leaving a 0.06 s gap that keeps them
        // distinct.
        for (int i = 0; i < 2; i++) s.Tone(i * 0.2f, 0.14f, 1568f, Wave.Square, 0.3f, 0.003f, 0.03f);
        return s.ToPcm(0.65f);
    }

    /// <summary>"deer" (a bleat), "boar" and "bear" (grunts and a growl), "wolf" (a howl), "bird" (chirps); others a short grunt.</summary>
    public static short[] AnimalCall(int rate, string animal)
    {
        // One length serves every animal, set by the longest call, the wolf's 1.5 s.
        var s = new Synth(rate, 1.6f);
        // Invariant lower-casing lets "Bird" match "bird" under any system culture. GameSounds
        // passes whatever follows "call-" in the clip's name, and a name without a case here, such
        // as "rabbit", gets the default grunt.
        switch (animal.ToLowerInvariant())
        {
            case "deer":
                for (int i = 0; i < 2; i++)
                {
                    s.Tone(i * 0.45f, 0.35f, 620f, Wave.Saw, 0.3f, 0.03f, 0.1f, toHz: 480f, vibratoHz: 24f, vibratoDepth: 0.05f);
                    // An overtone at twice the bleat's frequency at both ends of the glide, so it
                    // stays an octave above; the wolf's second tone is built the same way.
                    s.Tone(i * 0.45f, 0.35f, 1240f, Wave.Sine, 0.12f, 0.03f, 0.1f, toHz: 960f);
                }
                break;
            case "boar":
                for (int i = 0; i < 3; i++) s.Tone(i * 0.28f, 0.2f, 110f, Wave.Saw, 0.5f, 0.01f, 0.08f, toHz: 85f, vibratoHz: 30f, vibratoDepth: 0.2f);
                break;
            case "bear":
                s.Tone(0, 1.2f, 85f, Wave.Saw, 0.5f, 0.15f, 0.4f, toHz: 70f, vibratoHz: 18f, vibratoDepth: 0.15f);
                s.Burst(0, 1.2f, 0.25f, 0.2f, 1f);
                break;
            case "wolf":
                s.Tone(0, 1.5f, 420f, Wave.Sine, 0.4f, 0.2f, 0.5f, toHz: 560f, vibratoHz: 5f, vibratoDepth: 0.015f);
                s.Tone(0, 1.5f, 840f, Wave.Sine, 0.1f, 0.2f, 0.5f, toHz: 1120f);
                break;
            case "bird":
                // Four rising chirps, each 0.1 s long in a 0.16 s slot, so the call is over at
                // 0.58 s.
                for (int i = 0; i < 4; i++) s.Tone(i * 0.16f, 0.1f, 2800f, Wave.Sine, 0.35f, 0.005f, 0.04f, toHz: 3900f);
                break;
            default:
                s.Tone(0, 0.3f, 180f, Wave.Saw, 0.45f, 0.02f, 0.1f, toHz: 140f, vibratoHz: 20f, vibratoDepth: 0.1f);
                break;
        }
        return s.ToPcm(0.8f);
    }
}
