using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// Plays the ambience of the landscape round the listener: one looping source per landscape, each as loud as its
/// landscape's share of the ground under the main camera (or <see cref="Listener"/>), eased over a second or two
/// so that walking from one island to the next cross-fades their sounds.
/// </summary>
public sealed class AmbientSoundscape : Component
{
    static readonly string[] names = { "coast", "jungle", "volcano" };
    readonly AudioSource[] sources = new AudioSource[3];
    readonly float[] levels = new float[3];

    /// <summary>Where the landscapes lie; without one, <see cref="Landscape"/> plays alone.</summary>
    public Archipelago? Map;

    public Landscape Landscape;

    /// <summary>Whose ears: the main camera's node when unset.</summary>
    public Node? Listener;

    /// <summary>Loudness of the landscape under the listener, 0..1.</summary>
    public float Volume = 0.6f;

    /// <summary>Seconds for a change of landscape to be mostly heard.</summary>
    public float Ease = 1.5f;

    /// <summary>How loud each landscape's loop plays now, in <see cref="Landscape"/> order.</summary>
    public ReadOnlySpan<float> Levels => levels;

    protected override void OnCreate()
    {
        for (int i = 0; i < sources.Length; i++)
        {
            var child = new Node("Ambient " + names[i]);
            child.SetParent(Node, false);
            sources[i] = child.AddComponent(new AudioSource { Clip = GameSounds.Ambient(names[i]), Loop = true, Volume = 0f });
        }
        Step(1f);
        for (int i = 0; i < sources.Length; i++) sources[i].Play();
    }

    protected override void Tick() => Step(1f - MathF.Exp(-Time.UnscaledDeltaTime * 3f / MathF.Max(0.05f, Ease)));

    void Step(float blend)
    {
        Span<float> target = stackalloc float[3];
        var ears = Listener ?? Camera.Main?.Node;
        if (Map is not null && ears is not null)
        {
            var p = ears.Position;
            Map.Weights(p.X, p.Z, target);
        }
        else target[(int)Landscape] = 1f;
        for (int i = 0; i < levels.Length; i++)
        {
            float next = levels[i] + (target[i] - levels[i]) * blend;
            levels[i] = next;
            float volume = next * Volume;
            if (sources[i] is { } s && MathF.Abs(s.Volume - volume) > 0.004f) s.Volume = volume;
        }
    }
}
