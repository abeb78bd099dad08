/*
 * Holds the mode and level data from which ModesBuilder makes the menu's cards and level tiles.
 * Load passes what it reads through Check, which hands the same object back or throws at the first
 * broken rule. Entries carry no number of their own: their place in the array becomes the mode or
 * level number.
 */
using IslandHunter.Game.Core;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The modes and their levels, as designers write them in <c>Data/modes.json</c>.</summary>
public sealed record ModesFile(ModesFile.ModeEntry[] Modes)
{
    public const string FileName = "modes.json";

    /// <summary>
    /// Reordering modes changes their meaning: ModesBuilder casts the index to Enums.ModeType, and
    /// a mode's lock notice names the entry before it.
    /// </summary>
    public sealed record ModeEntry(string Name, bool IsLocked, int RequiredStars, LevelEntry[] Levels);

    public sealed record LevelEntry(
        string Name, Enums.LevelType Type, bool IsLocked, int RequiredStars,
        string MissionStatement, string ThreeStarsCriteria, string TwoStarsCriteria, string OneStarCriteria,
        int TimeForLevel, int TotalAnimals);

    /// <summary>Reads and checks the file: three modes of eight levels, positive times and animal counts.</summary>
    public static ModesFile Load() => Check(DesignerData.Load<ModesFile>(FileName));

    public static ModesFile Check(ModesFile file)
    {
        if (file.Modes.Length != 3) throw new DesignerDataException(FileName, "$.Modes", $"needs 3 modes, has {file.Modes.Length}");
        for (int m = 0; m < file.Modes.Length; m++)
        {
            var levels = file.Modes[m].Levels;
            if (levels.Length != GameConstants.totalLevelPerEpisode)
                throw new DesignerDataException(FileName, $"$.Modes[{m}].Levels", $"needs {GameConstants.totalLevelPerEpisode} levels, has {levels.Length}");
            for (int l = 0; l < levels.Length; l++)
            {
                // Paths count from zero, so a zero time in the second mode's first level is
                // reported at $.Modes[1].Levels[0].TimeForLevel.
                if (levels[l].TimeForLevel <= 0) throw new DesignerDataException(FileName, $"$.Modes[{m}].Levels[{l}].TimeForLevel", "must be above 0");
                if (levels[l].TotalAnimals <= 0) throw new DesignerDataException(FileName, $"$.Modes[{m}].Levels[{l}].TotalAnimals", "must be above 0");
            }
        }
        return file;
    }
}
