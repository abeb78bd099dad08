using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Mission;

/// <summary>
/// The level start-up of a gameplay scene: <see cref="initGame"/> switches on the chosen level, shows the HUD,
/// puts the mission in play and the player on the level's start pose.
/// </summary>
public class GameStartManager : Component
{
    public Node[] vehicles = new Node[4];
    public LevelsContainer[] levelsContainer = Array.Empty<LevelsContainer>();
    Node? vehicleStartingPosition;
    public static Node? Player;
    public Node? mapPanel;
    public Node? FPSMain;
    public Node? waterfloor;

    LevelData CurrentLevelNode => levelsContainer[UserData.currentMode].levels[UserData.currentLevel];

    public void initGame()
    {
        var level = CurrentLevelNode;
        level.Node.Active = true;
        var hud = AllMenus.Instance.gameplayui;
        // The HUD and shooter controls answer these by name once their components sit on the HUD panel.
        hud.Send("InitData", null, requireReceiver: false);
        hud.Active = true;
        GameManager.Instance.isGamePlay = true;
        hud.Send("SetData", null, requireReceiver: false);
        Player = Node.FindByTag("Player");
        PutOnStartPose(level);
        if (Player is { IsAlive: true }) hud.Send("Init", Player, requireReceiver: false);
        PutOnStartPose(level);
        waterfloor?.Active = true;
        GoogleEvents.Instance.LevelStartEvent();
    }

    static void PutOnStartPose(LevelData level)
    {
        if (Player is not { IsAlive: true } || level.startingPosition is null) return;
        Player.Position = level.startingPosition.Position;
        Player.EulerAngles = level.startingPosition.EulerAngles;
    }
}
