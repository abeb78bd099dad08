using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>One shot as the world hears it: where it was fired, how far it carries (metres) and who fired it.</summary>
public readonly record struct ShotHeard(Vector3 Position, float Loudness, Node? Shooter);
