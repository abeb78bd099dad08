using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content;
using IslandHunter.Labs;
using IslandHunter.Labs.RenderBench;
using IslandHunter.Labs.ShooterBench;
using IslandHunter.Labs.ShootingRange;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Bench;

/// <summary>
/// What the player costs a frame, headless: the render benchmark's frame without and with the player firing
/// all the while (its four guns taken in turn, with their view models, flashes, tracers and puffs), and a frame
/// of the shooting range firing at a board with the shooter HUD. Each is warmed up until every gun has been in
/// hand, so the memory column shows what one frame of steady firing allocates.
/// </summary>
[MemoryDiagnoser]
public class ShooterBenchmarks
{
    Engine bench = null!, plain = null!, range = null!;
    GunHandler rangeGuns = null!;

    static Engine Load(string scene, int frames)
    {
        Log.ToConsole = false;
        var engine = EngineSetup.Create(HostBackends.Headless);
        GameBootstrap.RegisterScenes(engine);
        LabScenes.Register(engine.SceneManager.Registry);
        engine.SceneManager.Load(scene);
        for (int i = 0; i < frames; i++) engine.Step(1f / 60f);
        return engine;
    }

    [GlobalSetup(Target = nameof(RenderBenchFrame))]
    public void SetupPlain() => plain = Load(RenderBenchScene.Name, 120);

    [GlobalSetup(Target = nameof(RenderBenchFrameWithThePlayerFiring))]
    public void SetupBench() => bench = Load(ShooterBenchScene.Name, 1500);

    [GlobalSetup(Target = nameof(ShootingRangeFrameFiring))]
    public void SetupRange()
    {
        range = Load(ShootingRangeScene.Name, 60);
        var player = Node.FindFirst<FirstPersonPlayer>()!;
        rangeGuns = player.GetComponent<GunHandler>()!;
        player.AimAt(Node.FindByName("Target50")!.Position + new System.Numerics.Vector3(0, 1.6f, 0));
        rangeGuns.Input!.FireHeld = true;
        foreach (int gun in ShootingRangeScene.Crates)
        {
            rangeGuns.Give(gun);
            for (int i = 0; i < 240; i++) StepRange();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        plain?.Dispose();
        bench?.Dispose();
        range?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RenderBenchFrame() => plain.Step(1f / 60f);

    [Benchmark]
    public void RenderBenchFrameWithThePlayerFiring() => bench.Step(1f / 60f);

    [Benchmark]
    public void ShootingRangeFrameFiring() => StepRange();

    void StepRange()
    {
        if (rangeGuns.Current is { } gun) gun.Ammo = gun.Stats.Magazine;
        range.Step(1f / 60f);
    }
}
