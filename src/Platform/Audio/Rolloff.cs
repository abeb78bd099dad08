namespace IslandHunter.Platform.Audio;

/// <summary>
/// How a placed sound's loudness falls with the listener's distance: full within <see cref="Near"/> metres, then
/// as <c>Near / (Near + Falloff·(d − Near))</c> (1 is the natural inverse distance, less carries further), and
/// tapered so that it reaches silence at <see cref="Range"/> and stays silent beyond. <see cref="None"/> (no
/// range) is a sound that is not placed: heard centred at full level wherever the listener is.
/// </summary>
public readonly record struct Rolloff(float Near, float Range, float Falloff = 1f)
{
    public static readonly Rolloff None = default;

    /// <summary>True for a sound heard from where it is; false for one heard centred (the HUD, the menus, the music).</summary>
    public bool IsPlaced => Range > 0;

    /// <summary>The same fall, silent from <paramref name="range"/> metres on.</summary>
    public Rolloff WithRange(float range) => this with { Range = MathF.Max(range, Near + 0.01f) };

    /// <summary>The gain (0..1) at <paramref name="distance"/> metres.</summary>
    public float Gain(float distance)
    {
        if (!IsPlaced || distance <= Near) return 1f;
        if (distance >= Range) return 0f;
        float near = MathF.Max(Near, 0.01f);
        float inverse = near / (near + Falloff * (distance - near));
        float t = (distance - near) / (Range - near);
        return inverse * (1f - t * t);
    }
}
