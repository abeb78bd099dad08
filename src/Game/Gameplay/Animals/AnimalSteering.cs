using System.Numerics;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// How a reacting animal moves this frame: <see cref="Heading"/> (flat, unit or zero) at <see cref="Speed"/> metres a
/// second, turning towards <see cref="Face"/> (flat, or zero to keep its facing) at <see cref="TurnRate"/> degrees a
/// second, playing <see cref="Clip"/>.
/// </summary>
public struct AnimalSteering
{
    public Vector3 Heading;
    public float Speed;
    public Vector3 Face;
    public float TurnRate;
    public string Clip;
}
