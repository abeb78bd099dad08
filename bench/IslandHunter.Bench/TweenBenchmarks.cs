using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Bench;

/// <summary>500 tweens running at once (moves, scales, rotations and value tweens, looping so they never end): one frame.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    Engine engine = null!;

    public sealed class Receiver : Component
    {
        public float Last;
        public void ValueUpdate(float v) => Last = v;
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        for (int i = 0; i < 500; i++)
        {
            var node = new Node("n" + i);
            var kind = (TweenKind)(i % 4);
            var request = new TweenRequest(node, kind, TweenWay.To, new Vector3(i, 2, 3), 1f + i % 7)
                { Ease = (Ease)(i % 33), Loop = i % 2 == 0 ? LoopType.PingPong : LoopType.Restart };
            if (kind == TweenKind.Value)
            {
                node.AddComponent<Receiver>();
                request = request with { From = 0, To = 1, OnUpdate = nameof(Receiver.ValueUpdate) };
            }
            Tween.Request(request);
        }
        for (int i = 0; i < 10; i++) engine.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Frame500Tweens() => engine.Step(1f / 60f);
}

/// <summary>
/// A garage round trip: each vehicle shown asks for a value tween on a bar of the closed upgrade panel. After
/// <see cref="VehiclesShown"/> such visits, one more request and one frame.
/// </summary>
[MemoryDiagnoser]
public class TweenClosedPanelBenchmarks
{
    Engine engine = null!;
    Node bar = null!;

    [Params(600, 4800)]
    public int VehiclesShown;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        bar = new Node("UpgradeBar");
        bar.AddComponent<TweenBenchmarks.Receiver>();
        bar.Active = false;
        for (int i = 0; i < VehiclesShown; i++) Show();
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Show()
    {
        Tween.ValueTo(bar, 0, 1, 0.5f, nameof(TweenBenchmarks.Receiver.ValueUpdate));
        engine.Step(1f / 60f);
    }
}
