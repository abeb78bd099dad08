/*
 * Keeps progress in two separate stores and turns each into text by reflection. SaveData copies
 * part of the static fields into a Savedata and writes it, while LoadPlayerData and SavePlayerData
 * move the PlayerData profile between memory and its own file. Dump and Read share one format in
 * which the public field names are the keys, so the record classes decide what their files
 * contain.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Core;

/// <summary>
/// The player progress store as the front end needs it until the save-file writer lands: the static progress
/// fields, the profile, and saves that write both files (as plain "name=value" lines for now).
/// </summary>
public class UserData : SingeltonBase<UserData>
{
    public static int highScore;
    /// <summary>
    /// Separate from Player_Data.TotalCoins, which starts at 100 and goes to the other file.
    /// </summary>
    public static int totalCoins = 500;
    public static bool isSound = true;
    public static bool isAdsRemoved;
    public static float TotalPlayTime;
    /// <summary>
    /// Not copied into Savedata, like remainingTimeForLevel, countForRate, currentVehicle,
    /// currentMode and currentLevel, so these values end with the process.
    /// </summary>
    public static int currentEpisode;
    public static bool[] unlockedEpisodes = { true, false };
    public static int[] unlockedLevel = { 0, 0 };
    public static bool[] unlockedVehicles = { true, false, false, false };
    public static float remainingTimeForLevel;
    public static int userControl = 1;
    public static bool isRated;
    public static int countForRate;
    public static int currentVehicle;
    public static int currentMode;
    public static int currentLevel;

    public Player_Data PlayerData = new();

    [Serializable]
    public class Savedata
    {
        public int highScore;
        public int totalCoins;
        public bool isSound;
        public bool isAdsRemoved;
        public float TotalPlayTime;
        public bool[] unlockedEpisodes = { true, false };
        public int[] unlockedLevel = { 0, 0 };
        public bool[] unlockedVehicles = { true, false, false, false };
        public int userControl = 1;
        public bool isRated;
    }

    [Serializable]
    public class Player_Data
    {
        /// <summary>
        /// Read leaves these initial values in place for a field whose line is missing. Renaming a
        /// field makes its old line unknown, so it falls back to the default too.
        /// </summary>
        public int TotalGems;
        public int TotalCoins = 100;
        public int CollectedStars;
        public int TotalStars;
        public bool IsRated;
        public bool IsAdsRemoved;
        public float SoundVolume = 1;
        public float MusicVolume = 1;
        public Enums.Quality Quality = Enums.Quality.LOW;
        public Enums.ControlType Control = Enums.ControlType.TOUCH;
        public float Sensitivity = 0.45f;
        public int Horizontal = 1;
        public int Vertical = 1;
    }

    static string PathOf(string file) => GameStorage.persistentDataPath + file;

    public void SaveData()
    {
        var data = new Savedata
        {
            highScore = highScore, totalCoins = totalCoins, isSound = isSound, isAdsRemoved = isAdsRemoved,
            TotalPlayTime = TotalPlayTime, unlockedEpisodes = unlockedEpisodes, unlockedLevel = unlockedLevel,
            unlockedVehicles = unlockedVehicles, userControl = userControl, isRated = isRated,
        };
        // Nothing is caught here, so a failed write reaches the caller, unlike in SavePlayerData.
        AtomicFile.WriteText(PathOf(GameConstants.fileName), Dump(data));
    }

    public void LoadPlayerData()
    {
        string path = PathOf(GameConstants.PlayerDataFile);
        if (File.Exists(path))
        {
            // A value that cannot be converted throws before the assignment and before the save
            // below, so the profile in memory and the file stay as they were.
            PlayerData = Read<Player_Data>(File.ReadAllLines(path));
            Log.Info("Player Data Loaded");
        }
        SavePlayerData();
    }

    public void SavePlayerData()
    {
        try
        {
            AtomicFile.WriteText(PathOf(GameConstants.PlayerDataFile), Dump(PlayerData));
            Log.Info("Player Data Saved");
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    static string Dump(object record)
    {
        var sb = new StringBuilder();
        foreach (var f in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = f.GetValue(record);
            // Arrays need their own arm because Convert.ToString would give just the type name; {
            // true, false } becomes "True,False". An enum comes out by name, as in Quality=LOW.
            string text = v switch
            {
                Array a => string.Join(",", a.Cast<object>().Select(x => Convert.ToString(x, CultureInfo.InvariantCulture))),
                _ => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "",
            };
            sb.Append(f.Name).Append('=').Append(text).Append('\n');
        }
        return sb.ToString();
    }

    static T Read<T>(string[] lines) where T : new()
    {
        var record = new T();
        foreach (var line in lines)
        {
            // The first '=' splits the line: "Sensitivity=0.45" gives eq 11, with the name before
            // it and "0.45" after it. A line without '=' or without a name is skipped.
            int eq = line.IndexOf('=');
            if (eq <= 0) continue;
            var f = typeof(T).GetField(line[..eq]);
            if (f is null) continue;
            string v = line[(eq + 1)..];
            // ChangeType cannot turn a name into an enum value, hence Enum.Parse. The invariant
            // culture matches Dump, so decimals read back alike under any system locale.
            object value = f.FieldType.IsEnum ? Enum.Parse(f.FieldType, v) : Convert.ChangeType(v, f.FieldType, CultureInfo.InvariantCulture);
            f.SetValue(record, value);
        }
        return record;
    }
}
