namespace IslandHunter.Platform.Core;

/// <summary>Random ranges of the current engine (see <see cref="RandomRange"/>).</summary>
public static class Random
{
    public static float Range(float a, float b) => Engine.Current.Random.Range(a, b);
    public static int Range(int min, int max) => Engine.Current.Random.Range(min, max);
    public static float Value => Engine.Current.Random.Value;
}
