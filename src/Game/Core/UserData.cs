using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Core;

/// <summary>
/// The player's progress: the static progress fields (current selection, the mission's remaining time, the
/// rate-us state and the older progress values), the progress record kept in "/data.dat", and the player
/// profile (<see cref="PlayerData"/>) kept in "/PlayerData.dat". Callers ask for every save themselves.
/// </summary>
public partial class UserData : SingeltonBase<UserData>
{
    public static int highScore = 0;
    public static int totalCoins = 500;
    public static bool isSound = true;
    public static bool isAdsRemoved = false;
    public static float TotalPlayTime = 0;
    public static int currentEpisode = 0;
    public static bool[] unlockedEpisodes = { true, false };
    public static int[] unlockedLevel = { 0, 0 };
    public static bool[] unlockedVehicles = { true, false, false, false };
    public static float remainingTimeForLevel = 0;
    public static int userControl = 1;
    public static bool isRated = false;
    public static int countForRate = 0;
    public static int currentVehicle = 0;
    public static int currentMode = 0;
    public static int currentLevel = 0;

    /// <summary>The player profile; loading the profile file replaces it.</summary>
    public Player_Data PlayerData = new();

    // The profile as the file holds it (or as it stood when a damaged file was read), so the exit only
    // writes a profile that changed.
    byte[]? savedProfile;

    /// <summary>
    /// Writes the progress record. Saves never throw: a write that fails is logged once and shown to the player,
    /// and the record goes out again with the next save (see <see cref="DataStore"/>).
    /// </summary>
    public void SaveData()
    {
        var data = new Savedata();
        Mirror(data, toRecord: true);
        GameStorage.Save(GameConstants.fileName, data.Serialize());
    }

    /// <summary>
    /// Restores the static progress fields from "/data.dat" and writes the record back. No file: nothing
    /// happens. A damaged file is logged as an error (a copy is kept aside) and the fields keep their values;
    /// a file the system will not give turns saving off for the session, so that it is never written over.
    /// </summary>
    public void LoadData()
    {
        string? path = SaveFilePath(GameConstants.fileName);
        if (path is null) return;
        switch (NrbfReader.Load(path, Savedata.ClassName, Savedata.From, out var read, out string error))
        {
            case FileLoad.Loaded:
                Mirror(read!, toRecord: false);
                SaveData();
                break;
            case FileLoad.Damaged:
                Log.Error($"progress file {path} is unreadable ({error}); keeping the current progress");
                break;
            case FileLoad.CannotRead:
                DataStore.Current.StopSaving($"progress file {path} cannot be read ({error})");
                break;
        }
    }

    /// <summary>
    /// Reads the profile file when there is one, then writes the profile back (a first start creates it). A
    /// stored value out of its range reads as its default, logged. A damaged profile file throws
    /// <see cref="InvalidDataException"/>: the default profile stays and the file is not rewritten (a copy of
    /// it is kept aside first, since a later save will replace it). A file the system will not give turns saving
    /// off for the session: the default profile is played and nothing is written over the file.
    /// </summary>
    public void LoadPlayerData()
    {
        savedProfile = PlayerData.Serialize().ToArray();
        string? path = SaveFilePath(GameConstants.PlayerDataFile);
        if (path is not null)
        {
            switch (NrbfReader.Load(path, Player_Data.ClassName, Player_Data.From, out var profile, out string error))
            {
                case FileLoad.Damaged:
                    throw new InvalidDataException($"player profile {path} is unreadable ({error})");
                case FileLoad.CannotRead:
                    DataStore.Current.StopSaving($"player profile {path} cannot be read ({error})");
                    return;
                case FileLoad.Loaded:
                    foreach (var fixedValue in profile!.KeepInRange()) Log.Warning($"player profile {path}: {fixedValue}");
                    PlayerData = profile;
                    Log.Info("Player Data Loaded");
                    break;
            }
        }
        SavePlayerData();
    }

    /// <summary>Writes the profile; as every save, it never throws (see <see cref="SaveData"/>).</summary>
    public void SavePlayerData()
    {
        var bytes = PlayerData.Serialize();
        savedProfile = bytes.ToArray();
        GameStorage.Save(GameConstants.PlayerDataFile, bytes, static () => Log.Info("Player Data Saved"));
    }

    /// <summary>The game's exit: a profile changed since its last write (a setting not yet left with Back) is written.</summary>
    protected override void OnRemove()
    {
        if (!IsRegisteredInstance || savedProfile is null) return;
        if (!PlayerData.Serialize().SequenceEqual(savedProfile)) SavePlayerData();
    }

    /// <summary>The static progress fields that the progress record copies, each beside its field of the record.</summary>
    static void Mirror(Savedata record, bool toRecord)
    {
        Copy(ref record.highScore, ref highScore, toRecord);
        Copy(ref record.totalCoins, ref totalCoins, toRecord);
        Copy(ref record.isSound, ref isSound, toRecord);
        Copy(ref record.isAdsRemoved, ref isAdsRemoved, toRecord);
        Copy(ref record.TotalPlayTime, ref TotalPlayTime, toRecord);
        Copy(ref record.unlockedEpisodes, ref unlockedEpisodes, toRecord);
        Copy(ref record.unlockedLevel, ref unlockedLevel, toRecord);
        Copy(ref record.unlockedVehicles, ref unlockedVehicles, toRecord);
        Copy(ref record.userControl, ref userControl, toRecord);
        Copy(ref record.isRated, ref isRated, toRecord);
    }

    static void Copy<TValue>(ref TValue field, ref TValue progress, bool toRecord)
    {
        if (toRecord) field = progress;
        else progress = field;
    }

    /// <summary>Puts every static progress field back to its start-of-run value (a fresh run, for tests).</summary>
    internal static void ResetToDefaults()
    {
        highScore = 0;
        totalCoins = 500;
        isSound = true;
        isAdsRemoved = false;
        TotalPlayTime = 0;
        currentEpisode = 0;
        unlockedEpisodes = new[] { true, false };
        unlockedLevel = new[] { 0, 0 };
        unlockedVehicles = new[] { true, false, false, false };
        remainingTimeForLevel = 0;
        userControl = 1;
        isRated = false;
        countForRate = 0;
        currentVehicle = 0;
        currentMode = 0;
        currentLevel = 0;
    }

    static string? SaveFilePath(string fileName)
    {
        string folder = GameStorage.persistentDataPath;
        return string.IsNullOrEmpty(folder) ? null : folder + fileName;
    }
}
