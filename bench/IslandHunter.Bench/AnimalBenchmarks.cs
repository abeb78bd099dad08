using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Physics;
using Random = System.Random;

namespace IslandHunter.Bench;

/// <summary>
/// 1,000 animals of the five species wandering over a 256 m island with 200 trees, headless: one frame of the
/// engine (their wander behaviour, ground tests and controller moves, the physics steps with their 2,000 hit
/// colliders and the controllers' ground contacts, and, with <see cref="Clips"/>, the clip players posing every
/// part). Without clips the animals have no clip player to tell, so what is left is behaviour, ground test and move.
/// Homes lie well inside the island, so that no wander target is out over the edge of the ground.
/// </summary>
[MemoryDiagnoser]
public class AnimalBenchmarks
{
    [Params(false, true)]
    public bool Clips;

    Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        engine.Random.Seed(5);
        var field = IslandTerrain.Heights(128);
        new Node("Terrain").AddComponent(new TerrainCollider { Field = field });
        var rng = new Random(9);
        for (int i = 0; i < 200; i++)
        {
            var tree = new Node("Tree") { LocalPosition = Inland(field, rng) };
            tree.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 5f, Center = new Vector3(0, 2.5f, 0) });
        }
        for (int i = 0; i < 1000; i++)
        {
            var species = AnimalTemplates.Names[i % AnimalTemplates.Names.Count];
            var animal = AnimalTemplates.Get(species)!.Spawn(Inland(field, rng) + new Vector3(0, 0.05f, 0), Rotations.Euler(0, rng.Next(360), 0));
            if (Clips) continue;
            animal.GetComponent<ClipPlayer>()!.Enabled = false;
            animal.GetComponent<Enemy>()!.animations = null;
        }
        // Past the first decisions, the landing and every clip's first binding.
        for (int i = 0; i < 1800; i++) engine.Step(1f / 60f);
    }

    static Vector3 Inland(HeightField field, Random rng)
    {
        while (true)
        {
            float x = (float)(rng.NextDouble() - 0.5) * field.Size * 0.6f, z = (float)(rng.NextDouble() - 0.5) * field.Size * 0.6f;
            float h = field.HeightAt(x, z);
            if (h > IslandTerrain.WaterLevel + 0.5f) return new Vector3(x, h, z);
        }
    }

    [Benchmark]
    public void WanderFrame1000Animals() => engine.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        int alive = AnimalRoster.Of(engine).Alive;
        Console.WriteLine($"// {alive} animals alive after the run");
        engine.Dispose();
    }
}
