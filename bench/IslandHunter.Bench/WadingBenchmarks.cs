using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Bench;

/// <summary>
/// What the sea's edge costs the walker a frame: the kit's player walking slantwise down a beach, with no water
/// and with the sea holding it at chest depth (where it slides along the shore, feeling the ground ahead of its
/// feet every frame). Put back on the sand now and then, so that both keep walking.
/// </summary>
[MemoryDiagnoser]
public class WadingBenchmarks
{
    Engine engine = null!;
    FirstPersonPlayer player = null!;
    int frames;

    [Params(false, true)]
    public bool Sea;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        var field = new HeightField(200, 1f, new Vector3(-100, 0, -20));
        for (int z = 0; z <= 200; z++)
            for (int x = 0; x <= 200; x++) field[x, z] = MathF.Max(-0.1f * (z - 20), -3f);
        new Node("Ground").AddComponent(new TerrainCollider { Field = field });
        var node = new Node("Player") { Layer = ShooterLayers.Player, LocalPosition = new Vector3(-80, 0.05f, 0) };
        node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0, 0.9f, 0), StepOffset = 0.35f });
        var input = node.AddComponent<ShooterInput>();
        player = node.AddComponent(new FirstPersonPlayer { Input = input, Water = Sea ? new FlatWater(0) : null });
        input.Move = Vector2.Normalize(new Vector2(1, 1));
        for (int i = 0; i < 400; i++) Frame();
        if (Sea && player.Node.Position.Y < -1.3f) throw new InvalidOperationException($"the walker went out to {player.Node.Position}");
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Frame()
    {
        engine.Step(1f / 60f);
        if (++frames % 1200 == 0) player.Teleport(new Vector3(-80, 0, 0), new Vector3(0, 0, 100));
    }
}
