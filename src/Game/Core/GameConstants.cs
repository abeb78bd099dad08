/*
 * Holds shared counts, prices, time limits, scene and file names, messages and reward numbers as
 * static values read without an instance, with tables whose lengths must agree with the counts.
 */
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Core;

/// <summary>The fixed game values. Nothing changes them at run time.</summary>
public class GameConstants : Component
{
    /// <summary>
    /// Nothing ties this count to the data, so a fifth vehicle also needs a fifth entry in both
    /// vehicle price arrays.
    /// </summary>
    public const int totalVehicles = 4;
    public const int totalEpisodes = 2;
    public const int totalLevelPerEpisode = 8;

    public static readonly int[] episodesPrices = { 0, 1500 };
    public static readonly int[] vehiclesPrices = { 0, 500, 800, 1000 };
    /// <summary>
    /// Differs from the plain prices only at index 1, 400 against 500.
    /// </summary>
    public static readonly float[] vehiclesTimePrices = { 0, 400, 800, 1000 };

    /// <summary>
    /// Rows match the episode count and columns the levels per episode, both from zero; each step
    /// adds 20 across the row break, so [0, 7] is 220 and [1, 0] is 240.
    /// </summary>
    public static readonly float[,] timeForLevels =
    {
        { 80, 100, 120, 140, 160, 180, 200, 220 },
        { 240, 260, 280, 300, 320, 340, 360, 380 },
    };

    public static readonly int showRateAfter = 3;
    public static readonly int VideoAdsFrequency = 3;
    public static readonly int LevelBonus = 100;
    public static readonly int LevelfailBonus = 10;

    public static readonly string menusScene = "Menus";
    public static readonly string[] scenes = { "MEP_Scene_03", "Race" };
    /// <summary>
    /// The leading slash suits plain concatenation to a folder; Path.Combine would take it as
    /// rooted and drop the folder.
    /// </summary>
    public static readonly string fileName = "/data.dat";
    public static readonly string PlayerDataFile = "/PlayerData.dat";
    public static readonly bool LevelMenuAdded = true;
    public static readonly string LockKey = "Lock";
    public static readonly string CoinSpriteName = "coin";
    public static readonly string GemSpriteName = "gem";
    public static readonly string OutOfCoinMessage = "Not Enough Coins";
    public static readonly string OutOfGemsMessage = "Not Enough Gems";
    public static readonly string VehicleUnlockMessage = "Do you want to unlock this car?";
    public static readonly string EpisodeUnlockMessage = "Do you want to unlock this episode?";
    public static readonly int TimeBonusMultiplier = 1;
    public static readonly int RaceRewardMultiplier = 10;
    public static readonly int ParticipationMultiplier = 20;

    /// <summary>Loaded on the way back from a mission: the gameplay scene goes, the persistent menu nodes stay.</summary>
    public static readonly string EmptyScene = "EmptyScene";
}
