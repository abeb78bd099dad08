namespace IslandHunter.Platform.Animation;

/// <summary>
/// Code run when a clip's state begins (played, faded in or taken from the queue) and when it ends (stopped,
/// faded out, replaced, or a clip played once reaching its end). Add it to a player for one clip by name.
/// </summary>
public abstract class ClipStateHook
{
    public virtual void OnStateEnter(ClipPlayer player, AnimationClip clip) { }

    public virtual void OnStateExit(ClipPlayer player, AnimationClip clip) { }
}
