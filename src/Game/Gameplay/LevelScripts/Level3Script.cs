namespace IslandHunter.Game.Gameplay.LevelScripts;

/// <summary>The third level of a mode: its islands and its instruction, nothing more.</summary>
public class Level3Script : LevelScriptsHandler
{
    public override void Dead() { }

    public override void MessageClosed() { }
}
