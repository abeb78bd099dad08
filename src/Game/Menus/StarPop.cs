using System.Numerics;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Game.Menus;

/// <summary>
/// An earned star on a result panel: each time it is shown it waits <see cref="delay"/> seconds at nothing,
/// then pops to its size with a small overshoot and a chime, so that the stars come in one after another.
/// </summary>
public class StarPop : Component
{
    public const float PopSeconds = 0.35f;

    public float delay;
    public AudioSource? audio;
    public AudioClip? sound;

    /// <summary>True once the star has popped in since it was last shown.</summary>
    public bool Popped { get; private set; }

    protected override void OnActivate()
    {
        Popped = false;
        Tween.Stop(Node);
        Node.LocalScale = new Vector3(0.001f);
        CallLater(nameof(Pop), delay);
    }

    protected override void OnDeactivate() => CancelCalls(nameof(Pop));

    public void Pop()
    {
        Popped = true;
        Tween.ScaleTo(Node, Vector3.One, PopSeconds, Ease.EaseOutBack);
        if (sound is not null) audio?.PlayOneShot(sound);
    }
}
