using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Contacts;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics.Vehicles;

namespace IslandHunter.Game.Mission;

/// <summary>
/// The level start-up of a gameplay scene: <see cref="initGame"/> switches on the chosen level, shows the HUD,
/// puts the mission in play and the player on the level's start pose, and hands the player to the HUD's
/// controls (which take up the chosen vehicle's starting gun), with the chosen vehicle waiting beside the start.
/// <see cref="resumeGame"/> plays the level again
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

    /// <summary>Makes the chosen vehicle at each level start; the scene's builder hands it over. Without one the mission is played on foot.</summary>
    public IMissionVehicleMaker? vehicleMaker;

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
        if (Player is { IsAlive: true }) IPlayerControls.HandTo(Hud, Player);
        PutOnStartPose(level);
        FaceTheLevelsWay(level);
        PlaceVehicle(level);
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
        if (Player is { IsAlive: true }) IPlayerControls.HandTo(Hud, Player);
        waterfloor?.Active = true;
        GoogleEvents.Instance.LevelStartEvent();
    }

    /// <summary>The vehicle of the mission: the chosen one, built beside the level's start, its driver the player.</summary>
    public VehicleController? Vehicle { get; private set; }

    /// <summary>
    /// The chosen vehicle (<c>currentVehicle</c>, as the garage holds it: its paint, upgrades and condition) waits
    /// beside the start, built afresh for each level start; driving it into danger fails the mission and to the
    /// finish completes it, as walking there does. The HUD is handed its door.
    /// </summary>
    void PlaceVehicle(LevelData level)
    {
        if (level.startingPosition is null) return;
        for (int i = 0; i < vehicles.Length; i++)
        {
            if (vehicles[i] is { IsAlive: true } old) Node.Destroy(old);
            vehicles[i] = null!;
        }
        if (vehicleMaker is null)
        {
            Log.Warning("GameStartManager: no vehicle maker; the mission is played on foot");
            return;
        }
        vehicleStartingPosition ??= new Node("VehicleStartingPosition");
        var (vehicle, at, yaw) = vehicleMaker.Make(level.startingPosition, Player, Node);
        vehicleStartingPosition.Position = at;
        vehicleStartingPosition.EulerAngles = new Vector3(0, yaw, 0);
        Vehicle = vehicle;
        // The vehicle meets the same sea as the player on foot.
        Vehicle.water = Player?.GetComponent<FirstPersonPlayer>()?.Water;
        if (vehicles.Length > 0) vehicles[Math.Clamp(UserData.currentVehicle, 0, vehicles.Length - 1)] = Vehicle.Node;
        var door = Vehicle.GetComponent<VehicleDoor>()!;
        if (Player is { IsAlive: true }) door.driver = Player.GetComponent<IDriver>() ?? Player.AddComponent<PlayerDriver>();
        var contacts = Vehicle.GetComponent<VehicleContacts>()!;
        contacts.DangerTouched += OnVehicleDanger;
        contacts.FinishReached += OnVehicleFinish;
        Hud.GetComponent<VehicleHud>()?.Attach(door);
    }

    void OnVehicleDanger(VehicleContacts contacts, Node danger) => GameManager.Instance.LevelFail(GameplayPlayer.DangerDelay);

    void OnVehicleFinish(VehicleContacts contacts, Node finish) => GameManager.Instance.LevelComplete(GameplayPlayer.FinishDelay);

    static void FindPlayer()
    {
        Player = Node.FindByTag(PlayerTag);
        if (Player is null) Log.Error("GameStartManager: the scene has no node tagged \"Player\"; the mission plays without one");
    }

    /// <summary>
    /// The first view: level with the horizon, towards what the level is about: its finish, else its nearest animal;
    /// a level with neither keeps the start pose's heading.
    /// </summary>
    static void FaceTheLevelsWay(LevelData level)
    {
        if (Player?.GetComponent<FirstPersonPlayer>() is not { IsAlive: true } kit) return;
        var eye = kit.Camera?.Node.Position ?? Player.Position + new Vector3(0, kit.EyeHeight, 0);
        var way = TheLevelsWay(level.Node, Player.Position) ?? eye + Player.Forward;
        kit.AimAt(new Vector3(way.X, eye.Y, way.Z));
    }

    /// <summary>Where the level leads from <paramref name="from"/>: the finish it holds, else its nearest live animal.</summary>
    public static Vector3? TheLevelsWay(Node level, Vector3 from)
    {
        if (Tagged(level, FinishTag) is { } finish) return finish.Position;
        Vector3? nearest = null;
        float best = float.MaxValue;
        foreach (var animal in level.GetComponentsInChildren<Enemy>())
        {
            float d = Vector3.DistanceSquared(animal.Node.Position, from);
            if (d < best) (best, nearest) = (d, animal.Node.Position);
        }
        return nearest;
    }

    const string FinishTag = "Finish";

    static Node? Tagged(Node node, string tag)
    {
        if (node.Tag == tag) return node;
        foreach (var child in node.Children)
            if (child.ActiveInTree && Tagged(child, tag) is { } found) return found;
        return null;
    }

    static void PutOnStartPose(LevelData level)
    {
        if (Player is not { IsAlive: true } || level.startingPosition is null) return;
        Player.Position = level.startingPosition.Position;
        Player.EulerAngles = level.startingPosition.EulerAngles;
    }
}
