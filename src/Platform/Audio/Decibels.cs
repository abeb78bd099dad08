namespace IslandHunter.Platform.Audio;

/// <summary>Levels in decibels relative to full scale (0 dBFS is a sample at ±1) and the gains they stand for.</summary>
public static class Decibels
{
    /// <summary>Quieter than anything heard: what silence reads as.</summary>
    public const float Silence = -120f;

    public static float ToGain(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>The level of <paramref name="gain"/>; <see cref="Silence"/> for 0 and below.</summary>
    public static float FromGain(float gain) => gain <= 1e-6f ? Silence : 20f * MathF.Log10(gain);
}
