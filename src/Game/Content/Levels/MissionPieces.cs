using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Game.Effects;
using IslandHunter.Game.Gameplay.Contacts;
using IslandHunter.Game.Gameplay.LevelScripts;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// The mission's parts that every gameplay scene puts in the same way: the player (the shooter kit's player with
/// the mission's contact rules), a level node's mission script, and a hostage.
/// </summary>
public static class MissionPieces
{
    /// <summary>How far the player's touch volume reaches out past its capsule, in metres.</summary>
    public const float TouchReach = 0.15f;

    /// <summary>
    /// The mission's player at <paramref name="feet"/> facing <paramref name="yaw"/>: the node tagged "Player"
    /// carrying the shooter kit (all four guns; the HUD takes up the chosen vehicle's), held out of the sea's deep
    /// water, the contact rules
    /// (<see cref="GameplayPlayer"/>, with the firework of a pickup) and a trigger a little wider than its capsule
    /// through which it feels what touches it.
    /// </summary>
    public static Node Player(Vector3 feet, float yaw)
    {
        var player = PlayerBuilder.Build(feet, yaw);
        player.GetComponent<FirstPersonPlayer>()!.Water = Seascape.Water;
        var capsule = player.GetComponent<CharacterController>()!;
        player.AddComponent(new CapsuleCollider
        {
            IsTrigger = true, Radius = capsule.Radius + TouchReach, Height = capsule.Height + 2 * TouchReach, Center = capsule.Center,
        });
        player.AddComponent(new GameplayPlayer { fireWorks = Fireworks.Template, pickupSound = GameSounds.Pickup, dangerSound = GameSounds.Danger });
        return player;
    }

    /// <summary>
    /// Puts the mission script of level <paramref name="number"/> (1 to 8) on <paramref name="levelNode"/>: it shows
    /// <paramref name="instruction"/> and switches on <paramref name="islands"/> as the mission begins; levels 1 and 4
    /// take the <paramref name="arrow"/>, levels 2, 5 and 7 the <paramref name="moveTween"/> (the others have none).
    /// </summary>
    public static LevelScriptsHandler Script(Node levelNode, int number, string instruction, Node[] islands, Node? arrow = null, Tweener? moveTween = null)
    {
        LevelScriptsHandler script = number switch
        {
            1 => new Level1Script { arrow = arrow },
            2 => new Level2Script { moveTween = moveTween },
            3 => new Level3Script(),
            4 => new Level4Script { arrow = arrow },
            5 => new Level5Script { moveTween = moveTween },
            6 => new Level6Script(),
            7 => new Level7Script { moveTween = moveTween },
            8 => new Level8Script(),
            _ => throw new ArgumentOutOfRangeException(nameof(number), number, "a mode has levels 1 to 8"),
        };
        if (instruction.Length > 0) script.isntruction = instruction;
        else Log.Warning($"{levelNode.Path}: no instruction; \"{script.isntruction}\" is shown");
        script.islands = islands;
        return levelNode.AddComponent(script);
    }

    /// <summary>
    /// Makes <paramref name="hostageNode"/> a hostage whose child "g" turns with it; with
    /// <paramref name="runWhenCleared"/> it runs to the player once the level's animals are all dead.
    /// </summary>
    public static Hostage Hostage(Node hostageNode, bool runWhenCleared) =>
        hostageNode.AddComponent(new Hostage { g = hostageNode.Find("g"), runWhenCleared = runWhenCleared });
}
