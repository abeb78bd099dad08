using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Bench;

/// <summary>
/// What animals add to a mission's headless frame: the first level of the coast in play as a player starts it
/// (see <see cref="MissionFrameBenchmarks"/>), with <see cref="Animals"/> more animals of the five species on the
/// land 15 to 70 m about the player, who walks to and fro and fires the gun in hand every 10 s, so that
/// the animals look, flee, charge and calm down; with <see cref="Senses"/> off they only wander. The rows with none
/// are the frame they are measured against.
/// </summary>
[MemoryDiagnoser]
public class MissionAnimalBenchmarks
{
    [Params(0, 30)]
    public int Animals;

    [Params(false, true)]
    public bool Senses;

    Engine engine = null!;
    string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchGame.Open(out folder);
        engine.Random.Seed(3);
        MissionFrameBenchmarks.StartFirstLevel(engine);
        SensesWorld.Of(engine).On = Senses;
        var player = GameStartManager.Player!;
        player.AddComponent(new Pacer());
        Place(player.Position);
        // Past the start-up, the animals' landing and first reactions.
        Run(900);
    }

    void Place(Vector3 around)
    {
        var rng = new System.Random(4);
        for (int made = 0, tries = 0; made < Animals && tries < 5000; tries++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau, d = 15f + (float)rng.NextDouble() * 55f;
            float x = around.X + MathF.Sin(a) * d, z = around.Z + MathF.Cos(a) * d;
            if (!Physics.GroundHeight(x, z, out float h, out _) || h < 3f) continue;
            var species = AnimalTemplates.Names[made % AnimalTemplates.Names.Count];
            AnimalTemplates.Get(species)!.Spawn(new Vector3(x, h + 0.05f, z), Rotations.Euler(0, rng.Next(360), 0));
            made++;
        }
    }

    void Run(int frames) => BenchGame.Run(engine, frames);

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Close(engine, folder);
    }

    [Benchmark]
    public void MissionFrame() => engine.Step(1f / 60f);

    /// <summary>The player walking 3 m forward and back through the shooter kit's own input, firing every 10 s, and healed whole each frame so that the charges never end the mission.</summary>
    sealed class Pacer : Component
    {
        float t;

        protected internal override void Tick()
        {
            t += Time.DeltaTime;
            if (GetComponent<Platform.Kits.Shooter.ShooterInput>() is not { } input) return;
            input.DeviceMove = new Vector2(0, (int)(t / 1.5f) % 2 == 0 ? 0.6f : -0.6f);
            input.FireHeld = t % 10f < 0.05f;
            GetComponent<Platform.Kits.Shooter.FirstPersonPlayer>()?.Heal(100f);
        }
    }
}
