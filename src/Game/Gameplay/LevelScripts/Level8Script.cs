namespace IslandHunter.Game.Gameplay.LevelScripts;

/// <summary>The eighth level of a mode: its islands and its instruction, nothing more.</summary>
public class Level8Script : LevelScriptsHandler
{
    public override void Dead() { }

    public override void MessageClosed() { }
}
