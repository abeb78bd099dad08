using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Game.Effects;

/// <summary>
/// Plays one move, rotate or scale tween of <see cref="target"/>, configured by its fields. It starts by itself
/// when its node is activated (or the component switched on) and before its first tick. The first activation
/// meets both moments; it schedules the start once, whenever the switch comes (a frame step or a delayed call
/// runs the two moments in different frames, where two requests would make two tweens).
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

    bool scheduledOnActivation;

    protected override void OnActivate()
    {
        ScheduleAutoStart();
        scheduledOnActivation = true;
    }

    protected override void OnStart()
    {
        if (!scheduledOnActivation) ScheduleAutoStart();
        scheduledOnActivation = false;
    }

    void ScheduleAutoStart()
    {
        if (PlayOnStart) CallLater(nameof(startAnim), startDelay);
        // The request's own Delay is not added: a delayed tween is stopped before its end.
        if (stopAfterPlay) CallLater(nameof(stopScript), startDelay + duration);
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
