using IslandHunter.Platform.Animation;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>Placed on a clip: while that clip plays, its player's root motion is off; when it ends, back on.</summary>
public class RootMotionOff : ClipStateHook
{
    public float ColliderTestTime;

    public override void OnStateEnter(ClipPlayer player, AnimationClip clip) => player.ApplyRootMotion = false;

    public override void OnStateExit(ClipPlayer player, AnimationClip clip) => player.ApplyRootMotion = true;
}
