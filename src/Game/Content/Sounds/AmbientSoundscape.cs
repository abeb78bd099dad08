using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// Plays the ambience of the landscape round the listener: one looping bed per landscape, each as loud as its
/// landscape's share of the ground under the main camera (or <see cref="Listener"/>), eased over a second or two
/// so that walking from one island to the next cross-fades their sounds; and the surf, heard from the nearest
/// water's edge (looked for every <see cref="ShoreSearchEvery"/> seconds round the listener, out to
/// <see cref="ShoreReach"/> metres), which slides along the shore as the listener walks.
/// </summary>
public sealed class AmbientSoundscape : Component
{
    public const float ShoreReach = 110f;
    public const float ShoreSearchEvery = 0.5f;
    const int Bearings = 24;
    const float ReachStep = 3f;

    static readonly string[] names = { "coast", "jungle", "volcano" };
    readonly AudioSource[] sources = new AudioSource[3];
    readonly float[] levels = new float[3];
    AudioSource? surf;
    Vector3 shore;
    bool shoreFound, surfPlaced;
    float searchIn, surfLevel;

    /// <summary>Where the landscapes lie; without one, <see cref="Landscape"/> plays alone, and no surf.</summary>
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

    /// <summary>The surf's source, at the nearest water's edge found; null without a map.</summary>
    public AudioSource? Surf => surf;

    protected override void OnCreate()
    {
        for (int i = 0; i < sources.Length; i++)
            sources[i] = Child("Ambient " + names[i]).AddComponent(new AudioSource { Clip = GameSounds.Ambient(names[i]), Loop = true, Volume = 0f });
        if (Map is not null) surf = Child("Surf").AddComponent(new AudioSource { Clip = GameSounds.Ambient("surf"), Loop = true, Volume = 0f });
        Step(1f);
        for (int i = 0; i < sources.Length; i++) sources[i].Play();
        surf?.Play();
    }

    Node Child(string name)
    {
        var child = new Node(name);
        child.SetParent(Node, false);
        return child;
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
            FollowShore(p, blend);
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

    /// <summary>Moves the surf towards the nearest water's edge, eased so that it slides rather than jumps; silent with no shore in reach.</summary>
    void FollowShore(Vector3 ears, float blend)
    {
        if (surf is null) return;
        searchIn -= Time.UnscaledDeltaTime;
        if (searchIn <= 0)
        {
            searchIn = ShoreSearchEvery;
            shoreFound = NearestWater(ears, out var water);
            if (shoreFound) shore = water;
        }
        surf.Node.Position = surfPlaced ? Vector3.Lerp(surf.Node.Position, shore, blend) : shore;
        surfPlaced |= shoreFound;
        surfLevel += ((shoreFound ? 1f : 0f) - surfLevel) * blend;
        if (MathF.Abs(surf.Volume - surfLevel) > 0.004f) surf.Volume = surfLevel;
    }

    /// <summary>The nearest point round (x, z) where the ground lies under the sea, at sea level.</summary>
    bool NearestWater(Vector3 ears, out Vector3 water)
    {
        water = default;
        float best = float.MaxValue;
        for (int b = 0; b < Bearings; b++)
        {
            float a = b * MathF.Tau / Bearings;
            var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
            for (float r = 0; r < MathF.Min(best, ShoreReach); r += ReachStep)
            {
                float x = ears.X + dir.X * r, z = ears.Z + dir.Y * r;
                if (Map!.Field.HeightAt(x, z) >= Archipelago.WaterLevel) continue;
                best = r;
                water = new Vector3(x, Archipelago.WaterLevel, z);
                break;
            }
        }
        return best < float.MaxValue;
    }
}
