using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Rendering;

/// <summary>What one quality level changes; every value applies from the next frame.</summary>
/// <param name="AntiAliasing">0 = off; above 0 the view is smoothed along its edges by a full-screen pass.</param>
/// <param name="DrawDistance">Nothing further than this many metres is drawn; fog closes in before it.</param>
/// <param name="ShadowBlobs">Soft dark blobs under animals and the player.</param>
/// <param name="TerrainStep">1 draws every terrain cell, 2 every second one.</param>
/// <param name="WaterAnimation">Waves move; off, the water is a still sheet.</param>
/// <param name="DetailDistance">Small props (grass tufts, pebbles) further than this are not drawn.</param>
/// <param name="LodScale">Multiplies every renderer's distance for switching to its cheaper stand-in mesh.</param>
/// <param name="FarOutlines">Beyond the draw distance, far stand-ins (the islands' outlines) are drawn in the haze.</param>
public sealed record QualityLevel(string Name, int AntiAliasing, float DrawDistance, bool ShadowBlobs, int TerrainStep,
    bool WaterAnimation, float DetailDistance, float LodScale, bool FarOutlines);

/// <summary>
/// The quality levels, switchable while the game runs, without a restart: index 0 "Low", 1 "Medium", 2 "High"
/// (the settings menu uses 0 and 2). Low: no anti-aliasing, 160 m draw distance with the far islands' outlines
/// beyond it, no blob shadows, half terrain detail, still water, small props to 30 m, stand-in meshes from half
/// their distance. High: edge-smoothing anti-aliasing, 450 m, blob shadows, full terrain detail, moving waves,
/// small props to 60 m. None of the changes is expensive, so the
/// applyExpensiveChanges switch of <see cref="SetQualityLevel"/> changes nothing here.
/// </summary>
public static class QualitySettings
{
    static readonly QualityLevel[] levels =
    {
        new("Low", 0, 160f, false, 2, false, 30f, 0.5f, true),
        new("Medium", 0, 320f, true, 1, true, 50f, 0.8f, true),
        new("High", 4, 450f, true, 1, true, 60f, 1f, false),
    };

    static int current = 2;

    /// <summary>Raised after the level changes, with the caller's applyExpensiveChanges.</summary>
    public static event Action<QualityLevel, bool>? Changed;

    public static IReadOnlyList<QualityLevel> Levels => levels;

    public static string[] Names => new[] { levels[0].Name, levels[1].Name, levels[2].Name };

    public static QualityLevel Current => levels[current];

    public static int GetQualityLevel() => current;

    /// <summary>Switches to level <paramref name="index"/> (clamped to the known levels); nothing happens when it is the current one.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        index = Math.Clamp(index, 0, levels.Length - 1);
        if (index == current) return;
        current = index;
        Log.Info($"quality level {index} ({levels[index].Name})");
        Changed?.Invoke(levels[index], applyExpensiveChanges);
    }
}
