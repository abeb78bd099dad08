using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// What the hunter gives off this frame, read once a frame for every animal: where the feet and the eyes are,
/// whether on foot (else at the wheel), crouching, the speed over the ground in metres a second, and the body's
/// radius. <see cref="Present"/> is false when there is no hunter in play.
/// </summary>
public readonly record struct HunterSignals(bool Present, Node? Node, Vector3 Feet, Vector3 Eye, bool OnFoot, bool Crouching, float Speed, float Radius)
{
    public static readonly HunterSignals None = default;
}
