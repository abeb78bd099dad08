using BenchmarkDotNet.Attributes;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;

namespace IslandHunter.Bench;

/// <summary>The frame loop's own cost: idle frames, pending delayed calls, and building a big scene.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    sealed class Ticker : Component
    {
        public int Ticks;
        protected internal override void Tick() => Ticks++;
        public void Later() => Ticks--;
    }

    Engine idle = null!;
    Engine delayed = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        delayed = EngineSetup.Create(HostBackends.Headless);
        var holder = new Node("holder").AddComponent<Ticker>();
        for (int i = 0; i < 1000; i++) holder.CallLater("Later", 1e6f + i);

        idle = EngineSetup.Create(HostBackends.Headless);
        for (int n = 0; n < 1000; n++)
        {
            var node = new Node("n" + n);
            for (int c = 0; c < 10; c++) node.AddComponent<Ticker>();
        }
        idle.Step(1f / 60f);

        var builder = EngineSetup.Create(HostBackends.Headless);
        builder.SceneManager.Registry.Register("Big", _ => BuildNodes(5000));
        this.builder = builder;
    }

    Engine builder = null!;

    static void BuildNodes(int count)
    {
        Node? parent = null;
        for (int i = 0; i < count; i++)
        {
            var node = new Node("node" + i);
            if (i % 10 == 0) parent = node;
            else node.SetParent(parent, false);
            if (i % 5 == 0) node.AddComponent<Ticker>();
        }
    }

    /// <summary>One frame with 10,000 components that each take a frame step.</summary>
    [Benchmark]
    public void IdleFrame10000Components() => idle.Step(1f / 60f);

    /// <summary>One frame with 1,000 delayed calls waiting.</summary>
    [Benchmark]
    public void Frame1000PendingDelayedCalls() => delayed.Step(1f / 60f);

    /// <summary>Loading a scene of 5,000 nodes (1,000 with a component), old scene unloaded.</summary>
    [Benchmark]
    public void SceneLoad5000Nodes() => builder.SceneManager.Load("Big");
}
