using System.Numerics;

namespace IslandHunter.Game.Content.Animals;

/// <summary>How the legs fall in a cycle: each leg's share of the cycle at which it swings furthest forward.</summary>
public enum Gait
{
    /// <summary>Hind left, fore left, hind right, fore right, a quarter cycle apart.</summary>
    Walk,
    /// <summary>The forelegs together, then the hind legs half a cycle later, each pair slightly apart.</summary>
    Gallop,
    /// <summary>A hop: both forelegs, then both hind legs, the body rising between.</summary>
    Bound,
}

/// <summary>
/// The measures of a species' model that its clips and colliders need, in metres at size 1, from the root at
/// the feet; +z is forward. Paths name the parts below the root ("Body/Neck/Head").
/// </summary>
public sealed record AnimalRig(
    string Species,
    Vector3 Torso,
    float HipHeight,
    Vector3 HeadCenter,
    float HeadRadius,
    string HeadPath,
    string? NeckPath,
    float ControllerRadius,
    float ControllerHeight,
    float WalkStride,
    float RunStride,
    float RunPitch,
    float Bob,
    Gait RunGait,
    bool Grazes,
    float ShadowRadius)
{
    public const string Body = "Body";
    public const string Tail = "Body/Tail";

    public static readonly string[] Legs = { "Body/LegFL", "Body/LegFR", "Body/LegBL", "Body/LegBR" };

    /// <summary>The Body's height when the carcass lies on its side.</summary>
    public float LyingHeight => Torso.X * 0.5f + 0.02f;
}
