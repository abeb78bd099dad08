using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.LevelScripts;

/// <summary>
/// A level's mission script, on (or under) its level node, so it starts when the level does: before its first
/// tick it switches on the level's islands and shows the level's instruction on the HUD. The HUD tells it of
/// each kill on a DESTINATION level (<see cref="Dead"/>) and of the instruction being closed
/// (<see cref="MessageClosed"/>). Scripts never end the mission themselves.
/// </summary>
public abstract class LevelScriptsHandler : Component
{
    public const string DefaultInstruction = "Kill Tidewrath and reach to the boat.";

    public string isntruction = DefaultInstruction;

    public Node[] islands = Array.Empty<Node>();

    protected override void OnStart()
    {
        foreach (var island in islands) island.Active = true;
        if (AllMenus.Instance.gameplayui.GetComponent<GameplayData>() is { } hud) hud.ShowInstrucion(isntruction, Node);
        else Log.Warning($"{GetType().Name}: the HUD has no mission data to show \"{isntruction}\"");
    }

    public virtual void Dead() => Log.Info("Handler");

    public virtual void MessageClosed() => Log.Info("MessageClose");
}
