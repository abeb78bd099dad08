using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Mission;

/// <summary>
/// The mission in the automation dump ("mission"): in play or not, the episode, mode and level (indices), the
/// level's type, the seconds left, the kills counted by the HUD and the game's time scale. It reads only
/// managers that exist.
/// </summary>
public static class MissionDump
{
    public const string Name = "mission";

    public static IDictionary<string, object?> Fields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal)
        {
            ["episode"] = UserData.currentEpisode,
            ["mode"] = UserData.currentMode,
            ["level"] = UserData.currentLevel,
            ["remainingTime"] = UserData.remainingTimeForLevel,
        };
        var manager = GameManager.HasInstance ? GameManager.Instance : null;
        map["inPlay"] = manager?.isGamePlay ?? false;
        map["levelType"] = manager?.currentLevel is { IsAlive: true } level ? Enums.NameOf(level.Type) : null;
        var hud = AllMenus.HasInstance ? AllMenus.Instance.gameplayui?.GetComponent<GameplayData>() : null;
        map["kills"] = hud?.DeadCount ?? 0;
        map["timeScale"] = Engine.HasCurrent ? Platform.Core.Time.TimeScale : 1f;
        return map;
    }
}
