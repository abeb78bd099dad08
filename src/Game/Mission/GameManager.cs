using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;
using PlatformLog = IslandHunter.Platform.Core.Log;

namespace IslandHunter.Game.Mission;

/// <summary>
/// Runs the ends of a mission and the way back to the front end; a run begins in its creation step, which
/// loads the player profile. It replaces the singleton's creation step: it neither marks its node persistent
/// nor registers itself (its first lookup does), so its node survives scene loads only by sharing or lying
/// below a node that something else keeps alive.
/// </summary>
public partial class GameManager : SingeltonBase<GameManager>
{
    public bool LogEnable;
    int score;
    public bool isGameOver;
    public bool isGamePlay = false;
    public bool DeleteAll;
    public Node? map;

    /// <summary>
    /// Optional wipe of the preferences store (the save files stay), then the profile and the progress record,
    /// then the stored quality and volume are applied. An unreadable profile is logged: the default profile
    /// stays and its file is not rewritten, but the progress record is still read, so that the next write of
    /// the progress does not replace it with defaults.
    /// </summary>
    protected override void OnCreate()
    {
        if (DeleteAll) Prefs.DeleteAll();
        var store = UserData.Instance;
        try
        {
            store.LoadPlayerData();
        }
        catch (InvalidDataException e)
        {
            PlatformLog.Error(e.Message);
        }
        store.LoadData();
        ApplyStoredSettings(store.PlayerData);
    }

    static void ApplyStoredSettings(UserData.Player_Data profile)
    {
        if (profile.Quality == Enums.Quality.HIGH) QualitySettings.SetQualityLevel(2, false);
        else if (profile.Quality == Enums.Quality.LOW) QualitySettings.SetQualityLevel(0, false);
        SoundManager.ApplyVolume();
    }

    /// <summary>Writes <paramref name="text"/> to the log when <see cref="LogEnable"/> is set: errors, warnings and info only.</summary>
    public static void Log(string text, LogLevel level)
    {
        if (!Instance.LogEnable) return;
        switch (level)
        {
            case LogLevel.Error: PlatformLog.Error(text); break;
            case LogLevel.Warning: PlatformLog.Warning(text); break;
            case LogLevel.Info: PlatformLog.Info(text); break;
        }
    }
}
