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
/// With <see cref="Senses"/> the animals hear and watch a hunter who walks a wide ring among them, firing a pistol
/// every 20 s: those near it look, flee, charge and calm down again all the while; without, the same world
/// with the senses switched off, to measure what they cost beside it.
/// </summary>
[MemoryDiagnoser]
public class AnimalBenchmarks
{
    [Params(false, true)]
    public bool Clips;

    [Params(false, true)]
    public bool Senses;

    Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        engine.Random.Seed(5);
        var field = IslandTerrain.Heights(128);
        new Node("Terrain").AddComponent(new TerrainCollider { Field = field, Layer = SensesWorld.SceneryLayer });
        var rng = new Random(9);
        for (int i = 0; i < 200; i++)
        {
            var tree = new Node("Tree") { LocalPosition = Inland(field, rng) };
            tree.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 5f, Center = new Vector3(0, 2.5f, 0), Layer = SensesWorld.SceneryLayer });
        }
        for (int i = 0; i < 1000; i++)
        {
            var species = AnimalTemplates.Names[i % AnimalTemplates.Names.Count];
            var animal = AnimalTemplates.Get(species)!.Spawn(Inland(field, rng) + new Vector3(0, 0.05f, 0), Rotations.Euler(0, rng.Next(360), 0));
            if (Clips) continue;
            animal.GetComponent<ClipPlayer>()!.Enabled = false;
            animal.GetComponent<Enemy>()!.animations = null;
        }
        SensesWorld.Of(engine).On = Senses;
        var hunter = new Node("Hunter") { Tag = SensesWorld.HunterTag };
        hunter.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.4f, Center = new Vector3(0, 0.9f, 0) });
        hunter.AddComponent(new RingWalker { Field = field });
        // Past the first decisions, the landing, every clip's first binding and the flights into ground not walked
        // before (the physics files each cell of ground the first time a body comes to it).
        for (int i = 0; i < 7200; i++) engine.Step(1f / 60f);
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
        var roster = AnimalRoster.Of(engine);
        int reacting = 0;
        foreach (var a in roster.Animals) if (a.Senses is { Reaction: not Reaction.Calm }) reacting++;
        Console.WriteLine($"// {roster.Alive} animals alive after the run, {reacting} reacting to the hunter");
        engine.Dispose();
    }

    /// <summary>Walks a ring of 40 m about the middle of the island at 4.5 m/s, on the ground, and fires a pistol shot every 20 s.</summary>
    sealed class RingWalker : Component
    {
        public HeightField Field = null!;
        float angle, sinceShot;

        protected internal override void Tick()
        {
            float dt = Time.DeltaTime;
            angle += 4.5f / 40f * dt;
            float x = 40f * MathF.Cos(angle), z = 40f * MathF.Sin(angle);
            Node.Position = new Vector3(x, Field.HeightAt(x, z), z);
            if ((sinceShot += dt) < 20f) return;
            sinceShot = 0;
            Platform.Kits.Shooter.Gunfire.Of(Engine).Announce(new(Node.Position + new Vector3(0, 1.6f, 0), 50f, Node));
        }
    }
}
