using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>
/// The range's animals: one of each species at its spot beside the lane, wandering close to it, and the still ones
/// (<see cref="StillSpots"/>), named, that stand where they are put facing across the lane; one that is shot dead is
/// made again at its spot <see cref="RespawnTime"/> seconds after it died, so there is always something to practise on.
/// </summary>
public sealed class RangeHerd : Component
{
    public const float RespawnTime = 6f;

    /// <summary>How far from its spot an animal wanders (the inner and outer bounds of each new target's offset).</summary>
    public static readonly Vector2 Wander = new(1.5f, 6f);

    public readonly List<(string Species, Vector3 Spot)> Spots = new();

    /// <summary>Animals that do not wander: the node's name, the species and the spot.</summary>
    public readonly List<(string Name, string Species, Vector3 Spot)> StillSpots = new();

    Node?[] animals = Array.Empty<Node?>();
    float[] diedAt = Array.Empty<float>();

    /// <summary>The animal standing for spot <paramref name="i"/> now (dead or alive), if any.</summary>
    public Node? AnimalAt(int i) => i < animals.Length ? animals[i] : null;

    public int Count => animals.Length;

    protected override void OnStart()
    {
        animals = new Node?[Spots.Count + StillSpots.Count];
        diedAt = new float[animals.Length];
        for (int i = 0; i < animals.Length; i++) animals[i] = Make(i);
    }

    protected override void Tick()
    {
        float now = Time.TimeSinceStart;
        for (int i = 0; i < animals.Length; i++)
        {
            var a = animals[i];
            bool gone = a is not { IsAlive: true } || a.GetComponent<Enemy>() is { IsDead: true };
            if (!gone) { diedAt[i] = -1f; continue; }
            if (diedAt[i] < 0f) diedAt[i] = now;
            else if (now - diedAt[i] >= RespawnTime) { animals[i] = Make(i); diedAt[i] = -1f; }
        }
    }

    Node? Make(int i)
    {
        if (i >= Spots.Count) return MakeStill(StillSpots[i - Spots.Count]);
        var (species, spot) = Spots[i];
        if (AnimalTemplates.Get(species) is not { } template) return null;
        var animal = template.Spawn(spot, Rotations.Euler(0, 90f + 70f * i, 0), Node);
        animal.Name = species;
        animal.GetComponent<Enemy>()!.maxMove = new Vector3(Wander.X, Wander.Y, 0);
        return animal;
    }

    Node? MakeStill((string Name, string Species, Vector3 Spot) still)
    {
        if (AnimalTemplates.Get(still.Species) is not { } template) return null;
        var animal = template.Spawn(still.Spot, Rotations.Euler(0, -90f, 0), Node);
        animal.Name = still.Name;
        var enemy = animal.GetComponent<Enemy>()!;
        enemy.canMove = enemy.canDive = false;
        enemy.maxMove = Vector3.Zero;
        return animal;
    }
}
