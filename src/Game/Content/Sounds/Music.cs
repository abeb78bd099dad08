/*
 * Composes each tune by stepping through bars and adding bass, chords, drums and melody to one
 * Synth buffer at times counted in beats, then converts it with ToPcm in loop mode, which filters
 * round the join. Notes are MIDI numbers, and -1 is a rest. Nothing wraps from the end to the
 * start, so a part must finish inside the buffer or be cut at the join. Each call renders the
 * whole tune again into a new array.
 */
namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// The two music loops, composed as note lists: the menu's easy-going island tune (C major, 100 beats a minute,
/// four bars of C - Am - F - G) and the hunt's driving theme (A minor, 120 a minute, eight bars of
/// Am - F - C - G, twice with a varied melody), each with bass, chords, melody and drums. Both end where they
/// began, so they loop without a seam.
/// </summary>
public static class Music
{
    public static short[] Menu(int rate)
    {
        const float beat = 0.6f;
        // 16 beats of 0.6 s make 9.6 s, which must match both the four bars of four beats and the
        // melody's 32 half-beat slots.
        var s = new Synth(rate, 16 * beat);
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        int[] melody = { 76, 74, 72, 74, 76, 76, 76, -1, 72, 71, 69, 71, 72, 74, 67, -1, 69, 72, 77, 76, 74, 72, 69, -1, 71, 74, 79, 77, 76, 74, 72, -1 };
        for (int bar = 0; bar < 4; bar++)
        {
            float t0 = bar * 4 * beat;
            var c = chords[bar];
            // The bass is the chord's first note two octaves down, so each chord must list its
            // root first.
            s.Tone(t0, 4 * beat, Synth.Note(c[0] - 24), Wave.Triangle, 0.35f, 0.01f, 0.2f);
            for (int b = 0; b < 4; b++)
                foreach (var n in c) s.Tone(t0 + b * beat + beat * 0.5f, beat * 0.45f, Synth.Note(n), Wave.Triangle, 0.08f, 0.01f, 0.15f);
            for (int b = 0; b < 4; b++) Shaker(s, t0 + b * beat + beat * 0.5f);
            Kick(s, t0, 0.5f);
            Kick(s, t0 + 2 * beat, 0.4f);
        }
        for (int i = 0; i < melody.Length; i++)
            if (melody[i] > 0) s.Tone(i * beat * 0.5f, beat * 0.48f, Synth.Note(melody[i]), Wave.Sine, 0.22f, 0.01f, 0.12f, vibratoHz: 5f, vibratoDepth: 0.004f);
        return s.ToPcm(0.7f, loop: true);
    }

    public static short[] Game(int rate)
    {
        const float beat = 0.5f;
        var s = new Synth(rate, 32 * beat);
        // The bass can't be read from a chord's first note here: the third chord starts on 55 (G)
        // while its root is 48 (C).
        int[] roots = { 45, 41, 48, 43 };
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 60, 64 }, new[] { 55, 59, 62 } };
        int[] phraseA = { 69, -1, 72, 69, 76, -1, 74, 72, 72, -1, 69, 72, 74, 72, 69, 67 };
        int[] phraseB = { 76, -1, 77, 76, 74, 72, 74, -1, 72, 71, 72, 74, 76, -1, 69, -1 };
        for (int bar = 0; bar < 8; bar++)
        {
            float t0 = bar * 4 * beat;
            int root = roots[bar % 4];
            for (int e = 0; e < 8; e++)
            {
                // The fourth and eighth half-beats jump up a fifth: over root 45 they play 52.
                int n = e % 4 == 3 ? root + 7 : root;
                s.Tone(t0 + e * beat * 0.5f, beat * 0.42f, Synth.Note(n), Wave.Saw, 0.22f, 0.004f, 0.05f);
            }
            foreach (var n in chords[bar % 4])
            {
                s.Tone(t0, beat * 1.8f, Synth.Note(n), Wave.Square, 0.05f, 0.01f, 0.3f);
                s.Tone(t0 + 2 * beat, beat * 1.8f, Synth.Note(n), Wave.Square, 0.05f, 0.01f, 0.3f);
            }
            for (int b = 0; b < 4; b++)
            {
                Kick(s, t0 + b * beat, b % 2 == 0 ? 0.7f : 0.45f);
                if (b % 2 == 1) Snare(s, t0 + b * beat);
                Hat(s, t0 + b * beat + beat * 0.5f);
            }
            var phrase = bar < 4 ? phraseA : phraseB;
            for (int i = 0; i < 4; i++)
            {
                // A phrase holds one note a beat for four bars: in bar 5, i = 2 reads phraseB[1 *
                // 4 + 2], which is 74.
                int note = phrase[(bar % 4) * 4 + i];
                if (note > 0) s.Tone(t0 + i * beat, beat * 0.9f, Synth.Note(note), Wave.Square, 0.12f, 0.005f, 0.15f, vibratoHz: 6f, vibratoDepth: 0.006f);
            }
        }
        return s.ToPcm(0.75f, loop: true);
    }

    /// <summary>
    /// The fast fall from 120 to 42 Hz makes this a thump instead of a steady note.
    /// </summary>
    static void Kick(Synth s, float t, float amp) => s.Tone(t, 0.18f, 120f, Wave.Sine, amp, 0.001f, 0.12f, toHz: 42f);

    static void Snare(Synth s, float t)
    {
        s.Burst(t, 0.16f, 0.35f, 0.6f, 5f);
        s.Tone(t, 0.08f, 190f, Wave.Triangle, 0.2f, 0.001f, 0.06f, toHz: 150f);
    }

    static void Hat(Synth s, float t) => s.Burst(t, 0.04f, 0.12f, 1f, 8f);

    static void Shaker(Synth s, float t) => s.Burst(t, 0.06f, 0.07f, 0.9f, 4f);
}
