using System.Numerics;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Gameplay.Contacts;

/// <summary>
/// A stranded person who keeps facing the player (<see cref="g"/>, a flag over the head, turns with them about
/// the vertical only). Set running (<see cref="MoveNow"/>) they run to the player at 10 m/s and, once within
/// 5 m, the mission completes 5 s later. With <see cref="runWhenCleared"/> set by the level's designer they set
/// off by themselves as soon as the level's animals are all dead (the HUD's kill count reaches the level's
/// animal count); without it they only turn.
/// </summary>
public class Hostage : Component, ICollisionContacts
{
    public const string PlayerTag = "Player";
    public const float ReachDistance = 5f;
    public const float RunSpeed = 10f;
    public const float RescueDelay = 5f;

    Node? player;
    public float levelPositionMultiplier = 0.5f;
    public float Y;
    public Node? g;
    bool move;

    /// <summary>Set per level: run to the player once the level's animals are all dead.</summary>
    public bool runWhenCleared;

    /// <summary>
    /// How far above the player's node the running hostage keeps its own: the player's node stands at the feet,
    /// as the hostage's does, so they run on the same ground.
    /// </summary>
    public float runHeightOverPlayer;

    GameplayData? hud;

    public bool IsRunningToPlayer => move;

    public void MoveNow() => move = true;

    protected override void Tick()
    {
        if (player is not { IsAlive: true })
        {
            player = Node.FindByTag(PlayerTag);
            return;
        }
        Node.LookAt(player.Position);
        var yaw = Node.EulerAngles.Y;
        if (g is not null) g.EulerAngles = new Vector3(0, yaw, 0);
        if (!move && runWhenCleared && AnimalsCleared()) MoveNow();
        if (move) Run(player);
    }

    void Run(Node target)
    {
        if (Vector3.Distance(Node.Position, target.Position) <= ReachDistance)
        {
            move = false;
            GameManager.Instance.LevelComplete(RescueDelay);
            return;
        }
        Node.Position += Node.Forward * (RunSpeed * Time.DeltaTime);
        var p = Node.Position;
        Node.Position = new Vector3(p.X, target.Position.Y + runHeightOverPlayer, p.Z);
    }

    bool AnimalsCleared()
    {
        if (!GameManager.HasInstance || GameManager.Instance.currentLevel is not { totalAnimals: > 0 } level) return false;
        if (hud is not { IsAlive: true })
        {
            if (!AllMenus.HasInstance || AllMenus.Instance.gameplayui is not { IsAlive: true } panel) return false;
            hud = panel.GetComponent<GameplayData>();
        }
        return hud is not null && hud.DeadCount >= level.totalAnimals;
    }

    public void OnCollide(Contact contact) => Log.Info(contact.Node.Name);
}
