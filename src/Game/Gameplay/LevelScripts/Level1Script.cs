using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.LevelScripts;

/// <summary>The first level of a mode: from the first kill on, the arrow shows the way.</summary>
public class Level1Script : LevelScriptsHandler
{
    public Node? arrow;

    public override void Dead()
    {
        Log.Info("Level1");
        arrow?.Active = true;
    }
}
