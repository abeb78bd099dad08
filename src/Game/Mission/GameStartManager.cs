using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Gameplay.Contacts;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Mission;

/// <summary>
/// The level start-up of a gameplay scene: <see cref="initGame"/> switches on the chosen level, shows the HUD,
/// puts the mission in play and the player on the level's start pose, and hands the player to the HUD's
/// controls (which take up the chosen vehicle's starting gun). <see cref="resumeGame"/> plays the level again
/// where the player stands, with the full time and full health.
/// </summary>
public class GameStartManager : Component
{
    public const string PlayerTag = "Player";

    public Node[] vehicles = new Node[4];
    public LevelsContainer[] levelsContainer = Array.Empty<LevelsContainer>();
    Node? vehicleStartingPosition;
    public static Node? Player;
    public Node? mapPanel;
    public Hostage[] hostage = Array.Empty<Hostage>();
    public Node? FPSMain;
    public Node? waterfloor;

    LevelData CurrentLevelNode => levelsContainer[UserData.currentMode].levels[UserData.currentLevel];

    static Node Hud => AllMenus.Instance.gameplayui;

    static GameplayData? HudData => Hud.GetComponent<GameplayData>();

    public void initGame()
    {
        var level = CurrentLevelNode;
        level.Node.Active = true;
        HudData?.InitData();
        Hud.Active = true;
        GameManager.Instance.isGamePlay = true;
        HudData?.SetData();
        FindPlayer();
        PutOnStartPose(level);
        if (Player is { IsAlive: true }) Hud.Send("Init", Player, requireReceiver: false);
        PutOnStartPose(level);
        waterfloor?.Active = true;
        GoogleEvents.Instance.LevelStartEvent();
    }

    public void resumeGame()
    {
        CurrentLevelNode.Node.Active = true;
        HudData?.resume();
        Hud.Active = true;
        GameManager.Instance.isGamePlay = true;
        HudData?.SetData();
        FindPlayer();
        if (Player?.GetComponent<FirstPersonPlayer>() is { } kit)
        {
            kit.Restarting = true;
            kit.RegenerateHealth = true;
        }
        if (Player is { IsAlive: true }) Hud.Send("Init", Player, requireReceiver: false);
        waterfloor?.Active = true;
        GoogleEvents.Instance.LevelStartEvent();
    }

    static void FindPlayer()
    {
        Player = Node.FindByTag(PlayerTag);
        if (Player is null) Log.Error("GameStartManager: the scene has no node tagged \"Player\"; the mission plays without one");
    }

    static void PutOnStartPose(LevelData level)
    {
        if (Player is not { IsAlive: true } || level.startingPosition is null) return;
        Player.Position = level.startingPosition.Position;
        Player.EulerAngles = level.startingPosition.EulerAngles;
    }
}
