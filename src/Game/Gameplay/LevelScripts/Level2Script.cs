using IslandHunter.Game.Effects;

namespace IslandHunter.Game.Gameplay.LevelScripts;

/// <summary>The second level of a mode: its move tween (a boat sailing in) starts once the instruction is closed.</summary>
public class Level2Script : LevelScriptsHandler
{
    public Tweener? moveTween;

    public override void Dead() { }

    public override void MessageClosed() => moveTween?.Enabled = true;
}
