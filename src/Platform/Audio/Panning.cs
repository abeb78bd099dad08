using System.Numerics;

namespace IslandHunter.Platform.Audio;

/// <summary>
/// Where a sound is heard from: the gains of the left and right channels for a sound at a place, seen from the
/// listener's position and rotation (its +X is to the right, +Z ahead). The pan is equal power, so a sound
/// moving round the listener keeps its loudness; a sound behind is a little softer than one ahead. A sound within
/// <see cref="Spread"/> metres of the ears (the player's own steps and gun) is heard centred and at its full
/// level, and the side and the softening behind come in over the next <see cref="Spread"/> metres.
/// </summary>
public static class Panning
{
    /// <summary>Each channel's gain for a sound straight ahead or not placed: −3 dB, so that both together are as loud as one side.</summary>
    public static readonly float Centre = MathF.Sqrt(0.5f);

    /// <summary>Metres within which a sound is too close to come from one side.</summary>
    public const float Spread = 2f;

    /// <summary>How much softer a sound straight behind is than one straight ahead (−3 dB).</summary>
    public static readonly float Behind = Decibels.ToGain(-3f);

    /// <summary>The channel gains for a pan from −1 (left) through 0 (centre) to 1 (right).</summary>
    public static (float Left, float Right) Gains(float pan)
    {
        float a = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>
    /// The direction of <paramref name="source"/> from the listener: its pan (−1 left .. 1 right) and how far
    /// ahead it is (1 straight ahead, −1 straight behind), both 0 for a sound at the ears.
    /// </summary>
    public static (float Pan, float Ahead) Direction(Vector3 listener, Quaternion rotation, Vector3 source)
    {
        var local = Vector3.Transform(source - listener, Quaternion.Inverse(rotation));
        float distance = local.Length();
        if (distance <= Spread) return (0f, 0f);
        float cue = MathF.Min(1f, (distance - Spread) / Spread) / distance;
        return (Math.Clamp(local.X * cue, -1f, 1f), Math.Clamp(local.Z * cue, -1f, 1f));
    }

    /// <summary>The channel gains of a sound at <paramref name="source"/> with <paramref name="rolloff"/>, heard by the listener.</summary>
    public static Placement Place(Vector3 listener, Quaternion rotation, Vector3 source, Rolloff rolloff)
    {
        if (!rolloff.IsPlaced) return Placement.Centred;
        float gain = rolloff.Gain(Vector3.Distance(listener, source));
        if (gain <= 0f) return new Placement(0f, 0f, 0f, 0f);
        var (pan, ahead) = Direction(listener, rotation, source);
        gain *= 1f - (1f - Behind) * MathF.Max(0f, -ahead);
        var (l, r) = Gains(pan);
        return new Placement(l * gain, r * gain, pan, ahead);
    }
}

/// <summary>A voice's gains on the left and right channels, with the direction they came from.</summary>
public readonly record struct Placement(float Left, float Right, float Pan, float Ahead)
{
    /// <summary>Heard from straight ahead at full level: what the HUD, the menus and the music sound like.</summary>
    public static readonly Placement Centred = new(Panning.Centre, Panning.Centre, 0f, 1f);

    /// <summary>How loud the voice is heard, 0..1 (1 for a centred sound at full level).</summary>
    public float Loudness => MathF.Sqrt(Left * Left + Right * Right);
}
