namespace IslandHunter.Platform.Rendering;

/// <summary>Stand-in for the renderer's quality levels: remembers the level asked for.</summary>
public static class QualitySettings
{
    public static int CurrentLevel { get; private set; } = 2;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges) => CurrentLevel = index;
}
