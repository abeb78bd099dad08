using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Game.Effects;

/// <summary>
/// Plays one move, rotate or scale tween of <see cref="target"/>, configured by its fields. It starts by itself
/// when its node is activated (or the component switched on) and before its first tick; the first activation
/// meets both moments, so the request goes out twice in one frame and the tween library keeps one of them.
/// </summary>
public class Tweener : Component
{
    public enum Method { add = 0, by = 1, from = 2, to = 3, update = 4 }

    public enum MethodType { move = 0, rotate = 1, scale = 2 }

    public Node target = null!;
    public Method method;
    public MethodType type;
    public Ease easetype;
    public LoopType loopType;
    public float XValue;
    public float YValue;
    public float ZValue;
    public float duration;
    public float Delay;
    public float startDelay;
    public bool ignoreTimeScale;
    public bool stopAfterPlay;
    public bool PlayOnStart = true;

    protected override void OnActivate() => ScheduleAutoStart();

    protected override void OnStart() => ScheduleAutoStart();

    void ScheduleAutoStart()
    {
        if (PlayOnStart) CallLater("startAnim", startDelay);
        // The request's own Delay is not added: a delayed tween is stopped before its end.
        if (stopAfterPlay) CallLater("stopScript", startDelay + duration);
    }

    public void startAnim() =>
        Tween.Request(target, XValue, YValue, ZValue, easetype.ToString(), loopType.ToString(), duration, Delay,
            type.ToString(), method.ToString(), true, ignoreTimeScale);

    public void pauseAnim() => Tween.Pause(target);

    public void resumeAnim() => Tween.Resume(target);

    public void stopAnim() => Tween.Stop(target);

    void stopScript()
    {
        stopAnim();
        Enabled = false;
    }
}
