namespace IslandHunter.Game.Gameplay.LevelScripts;

/// <summary>The sixth level of a mode: its islands and its instruction, nothing more.</summary>
public class Level6Script : LevelScriptsHandler
{
    public override void Dead() { }

    public override void MessageClosed() { }
}
