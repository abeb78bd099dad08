using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Scene;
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
        engine = new Engine();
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
