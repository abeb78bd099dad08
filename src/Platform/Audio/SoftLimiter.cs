namespace IslandHunter.Platform.Audio;

/// <summary>
/// The master's limiter: whatever comes in, nothing goes out above <see cref="Ceiling"/>, and below it the sound
/// passes untouched. It looks <see cref="Lookahead"/> frames ahead, so the gain is already down when a peak
/// arrives, and the gain moves smoothly (no clipping, no steps): it glides down over the look-ahead and back up
/// over <see cref="ReleaseSeconds"/>. Both channels share one gain, so the stereo image holds. The sound comes
/// out <see cref="Lookahead"/> − 1 frames late.
/// </summary>
public sealed class SoftLimiter
{
    /// <summary>Frames looked ahead: 1.5 ms.</summary>
    public const int Lookahead = 64;

    /// <summary>Seconds for the gain to come most of the way back after a peak.</summary>
    public const float ReleaseSeconds = 0.08f;

    /// <summary>The loudest sample let out: −1 dBFS.</summary>
    public static readonly float Ceiling = Decibels.ToGain(-1f);

    // Input frames waiting for their gain, and the required gains of the window (a monotonic queue gives its least).
    readonly float[] delayed = new float[2 * Lookahead];
    readonly float[] needed = new float[Lookahead];
    readonly int[] queue = new int[Lookahead];
    readonly float[] held = Enumerable.Repeat(1f, Lookahead).ToArray();
    readonly float release;
    int head, queueStart, queueCount;
    long frame;
    double heldSum = Lookahead;
    // How far the gain is held down (1 − gain), kept as such so that it dies away exactly.
    float reduction;

    public SoftLimiter(int sampleRate) => release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>The gain given to the last frame out (1 when nothing is held down).</summary>
    public float Gain { get; private set; } = 1f;

    public SoftLimiter() : this(AudioMixer.SampleRate) { }

    /// <summary>Limits interleaved stereo frames in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float l = stereo[i], r = stereo[i + 1];
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float need = peak > Ceiling ? Ceiling / peak : 1f;
            int slot = (int)(frame % Lookahead), leaving = (int)((frame + 1) % Lookahead);
            frame++;

            needed[slot] = need;
            Push(slot, need);
            delayed[2 * slot] = l;
            delayed[2 * slot + 1] = r;

            // The least need of the window's frames, let back up gently, then averaged over the window for the
            // frame leaving the delay line: each value averaged is at most that frame's need, so their mean is too.
            float least = needed[queue[queueStart]];
            reduction = MathF.Max(1f - least, reduction * (1f - release));
            float last = 1f - reduction;
            heldSum += last - held[leaving];
            held[leaving] = last;
            float gain = (float)(heldSum / Lookahead);

            stereo[i] = Math.Clamp(delayed[2 * leaving] * gain, -Ceiling, Ceiling);
            stereo[i + 1] = Math.Clamp(delayed[2 * leaving + 1] * gain, -Ceiling, Ceiling);
            Gain = gain;
        }
    }

    /// <summary>Adds the newest need to the queue of window minima, dropping what it undercuts or what left the window.</summary>
    void Push(int slot, float need)
    {
        if (queueCount > 0 && queue[queueStart] == slot) { queueStart = (queueStart + 1) % Lookahead; queueCount--; }
        while (queueCount > 0)
        {
            int back = (queueStart + queueCount - 1) % Lookahead;
            if (needed[queue[back]] > need || queue[back] == slot) queueCount--;
            else break;
        }
        queue[(queueStart + queueCount) % Lookahead] = slot;
        queueCount++;
    }
}
