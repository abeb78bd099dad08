using System.Numerics;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;
using IslandHunter.Game.Services;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Menus;

/// <summary>
/// An earned star on a result panel: each time it is shown it waits <see cref="delay"/> seconds at nothing,
/// then pops to its size with a small overshoot and a chime, so that the stars come in one after another. The
/// wait counts only while no full-screen ad covers the panel: the player sees every star come in.
/// </summary>
public class StarPop : Component
{
    public const float PopSeconds = 0.35f;

    public float delay;
    public AudioSource? audio;
    public AudioClip? sound;

    /// <summary>True once the star has popped in since it was last shown.</summary>
    public bool Popped { get; private set; }

    float wait;
    bool waiting;

    protected override void OnActivate()
    {
        Popped = false;
        Tween.Stop(Node);
        Node.LocalScale = new Vector3(0.001f);
        wait = delay;
        waiting = true;
    }

    protected override void OnDeactivate() => waiting = false;

    protected override void Tick()
    {
        if (!waiting || AdsManager.CoversScreen) return;
        wait -= Time.DeltaTime;
        if (wait > 0) return;
        waiting = false;
        Pop();
    }

    public void Pop()
    {
        Popped = true;
        Tween.ScaleTo(Node, Vector3.One, PopSeconds, Ease.EaseOutBack);
        if (sound is not null) audio?.PlayOneShot(sound);
    }
}
