using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay;

/// <summary>
/// The gameplay HUD's kill count: every animal death (and every collected pickup) is counted here, shown on
/// <see cref="killedLbl"/>, and on a KILL level enough kills complete the mission (after 3 s, or 10 s on the
/// eighth level). The timer, health and instruction panel of the HUD join it with the mission HUD.
/// </summary>
public class GameplayData : Component
{
    public const float CompleteDelay = 3f;
    public const float LastLevelCompleteDelay = 10f;
    public const int LastLevelIndex = 7;

    public Label? killedLbl;
    int deadCount;

    /// <summary>Animals killed in this mission.</summary>
    public int DeadCount => deadCount;

    public void AnimalDead()
    {
        deadCount += 1;
        var level = GameManager.HasInstance ? GameManager.Instance.currentLevel : null;
        if (level is null) return;
        if (level.Type == Enums.LevelType.KILL)
        {
            if (killedLbl is not null) killedLbl.Text = $"{deadCount}/{level.totalAnimals}";
            if (deadCount >= level.totalAnimals)
                GameManager.Instance.LevelComplete(UserData.currentLevel == LastLevelIndex ? LastLevelCompleteDelay : CompleteDelay);
        }
        else if (level.Type == Enums.LevelType.DESTINATION)
        {
            if (killedLbl is not null) killedLbl.Text = deadCount.ToString();
        }
    }
}
