using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.LevelScripts;

/// <summary>The fourth level of a mode: the fifth kill shows the arrow.</summary>
public class Level4Script : LevelScriptsHandler
{
    public const int KillsForArrow = 5;

    public Node? arrow;
    int count;

    public override void Dead()
    {
        count += 1;
        if (count == KillsForArrow) arrow?.Active = true;
    }
}
