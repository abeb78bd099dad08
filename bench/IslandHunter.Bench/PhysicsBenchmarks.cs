using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Physics;
using Random = System.Random;

namespace IslandHunter.Bench;

/// <summary>
/// The physics budgets: 1,000 animals' ground-stick and look-ahead rays a frame, 10 bullet rays of 500 m, one
/// physics step with 20 bodies in motion, one character move; on a 256×256-cell island with 300 props.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    Engine island = null!;
    PhysicsWorld islandWorld = null!;
    readonly List<CharacterController> animals = new();
    CharacterController walker = null!;
    float walkAngle;

    Engine drop = null!;
    PhysicsWorld dropWorld = null!;
    readonly List<RigidBody> bodies = new();
    int stepsSinceDrop;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        island = EngineSetup.Create(HostBackends.Headless);
        islandWorld = PhysicsWorld.For(island);
        var field = IslandTerrain.Heights(256);
        new Node("Terrain").AddComponent(new TerrainCollider { Field = field });
        var rng = new Random(11);
        for (int i = 0; i < 300; i++)
        {
            var p = Inland(field, rng);
            var prop = new Node(i < 200 ? "Tree" : "Rock") { LocalPosition = p };
            if (i < 200) prop.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 6f, Center = new Vector3(0, 3, 0) });
            else prop.AddComponent(new SphereCollider { Radius = 0.8f + (float)rng.NextDouble() });
        }
        for (int i = 0; i < 1000; i++)
        {
            var node = new Node("Animal") { LocalPosition = Inland(field, rng) + new Vector3(0, 0.05f, 0), LocalEulerAngles = new Vector3(0, rng.Next(360), 0) };
            animals.Add(node.AddComponent(new CharacterController { Height = 1.2f, Radius = 0.35f, Center = new Vector3(0, 0.6f, 0) }));
        }
        walker = new Node("Walker") { LocalPosition = new Vector3(0, field.HeightAt(0, 0) + 0.05f, 0) }
            .AddComponent(new CharacterController { Height = 1.8f, Radius = 0.4f, Center = new Vector3(0, 0.9f, 0) });
        for (int i = 0; i < 30; i++) { island.Step(1f / 60f); Walk(); }

        drop = EngineSetup.Create(HostBackends.Headless);
        dropWorld = PhysicsWorld.For(drop);
        var flat = IslandTerrain.Heights(64);
        new Node("Terrain").AddComponent(new TerrainCollider { Field = flat });
        for (int i = 0; i < 20; i++)
        {
            var node = new Node("Body " + i);
            if (i % 2 == 0) node.AddComponent(new BoxCollider { Size = new Vector3(0.8f) });
            else node.AddComponent(new SphereCollider { Radius = 0.45f });
            bodies.Add(node.AddComponent(new RigidBody { Mass = 10 }));
        }
        Redrop();
        for (int i = 0; i < 20; i++) dropWorld.Step(0.02f);
    }

    static Vector3 Inland(IslandHunter.Platform.Geometry.HeightField field, Random rng)
    {
        while (true)
        {
            float x = (float)(rng.NextDouble() - 0.5) * field.Size * 0.7f, z = (float)(rng.NextDouble() - 0.5) * field.Size * 0.7f;
            float h = field.HeightAt(x, z);
            if (h > IslandTerrain.WaterLevel + 0.5f) return new Vector3(x, h, z);
        }
    }

    void Redrop()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].Node.Position = new Vector3((i % 5) * 1.1f - 2f, 22f + i * 0.9f, (i / 5) * 1.1f - 2f);
            bodies[i].Velocity = new Vector3(0.5f, 0, 0.2f * (i % 3));
        }
        stepsSinceDrop = 0;
    }

    /// <summary>Each animal's ground-stick ray (1.2 m down from above its feet) and look-ahead ray (2 m forward at knee height).</summary>
    [Benchmark]
    public int AnimalGroundAndLookAhead1000()
    {
        int hits = 0;
        for (int i = 0; i < animals.Count; i++)
        {
            var node = animals[i].Node;
            var feet = node.Position;
            if (islandWorld.RayCast(feet + new Vector3(0, 0.5f, 0), -Vector3.UnitY, 1.2f)) hits++;
            if (islandWorld.RayCast(feet + new Vector3(0, 0.4f, 0), node.Forward, 2f)) hits++;
        }
        return hits;
    }

    /// <summary>Ten shots of 500 m from a player's eye, fanned out and slightly down, as the guns cast them.</summary>
    [Benchmark]
    public float BulletRays10x500m()
    {
        float sum = 0;
        var eye = walker.Node.Position + new Vector3(0, 1.6f, 0);
        for (int i = 0; i < 10; i++)
        {
            float a = i * 0.63f;
            var dir = new Vector3(MathF.Sin(a), -0.03f - 0.01f * i, MathF.Cos(a));
            if (islandWorld.RayCast(eye, dir, out var hit, 500f)) sum += hit.Distance;
        }
        return sum;
    }

    /// <summary>One physics step with 20 bodies falling, colliding and rolling on the ground (dropped again every 3 s).</summary>
    [Benchmark]
    public void PhysicsStep20Bodies()
    {
        if (++stepsSinceDrop > 150) Redrop();
        dropWorld.Step(0.02f);
    }

    /// <summary>One character move of a walker going round a circle over the island's ground, among the animals and props.</summary>
    [Benchmark]
    public CollisionFlags CharacterMove() => Walk();

    CollisionFlags Walk()
    {
        walkAngle += 0.01f;
        var dir = new Vector3(MathF.Cos(walkAngle), 0, MathF.Sin(walkAngle));
        return walker.Move(dir * (4.5f / 60f) + new Vector3(0, -1f / 60f, 0));
    }
}
