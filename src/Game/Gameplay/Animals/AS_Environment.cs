using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>The scene's record of the wind; it does nothing of its own.</summary>
public class AS_Environment : Component
{
    public Vector3 WindSpeed;
}
