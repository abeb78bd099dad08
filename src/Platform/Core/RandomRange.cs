namespace IslandHunter.Platform.Core;

/// <summary>
/// Random ranges as the game uses them: a float range includes both ends and takes its bounds in either order;
/// an int range includes its minimum and excludes its maximum. Seedable so that tests repeat.
/// </summary>
public sealed class RandomRange
{
    System.Random random;

    public RandomRange(int? seed = null) => random = seed is { } s ? new System.Random(s) : new System.Random();

    public void Seed(int seed) => random = new System.Random(seed);

    public float Range(float a, float b)
    {
        float t = (float)(random.Next(0, (1 << 24) + 1) / (double)(1 << 24));
        return a + (b - a) * t;
    }

    /// <summary>An int in [min, max); min itself when max is not above it.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
