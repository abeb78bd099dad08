/*
 * Measures a headless engine frame with the driving layouts on screen, under two kinds of input.
 * Each benchmark has its own setup, which calls Build for a new engine and layout, applies the
 * input, then throws if the controls did not respond, so a dead control cannot pass as a fast
 * frame. Pointer and keys are left down, so the measured frames run with them held.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Bench;

/// <summary>
/// A whole frame of the driving controls (the three layouts built, one shown, the keyboard bindings on): the
/// finger circling on the steering wheel, and the keys held on the buttons layout.
/// </summary>
[MemoryDiagnoser]
public class DrivingControlsBenchmarks
{
    Engine engine = null!;
    InputState input = null!;
    DrivingLayouts layouts = null!;
    Vector2 wheelCentre;
    int frame;

    [GlobalSetup(Target = nameof(FrameWhileTurningTheWheel))]
    public void SetupWheel()
    {
        Build(Enums.ControlType.STEERING);
        UiSystem.For(engine).TryGetHitRect(layouts.steeringControl.Find("Wheel")!, out var rect);
        wheelCentre = rect.Center;
        // Presses at the top of the wheel, the same point the circling starts from at frame 0, so
        // the first move makes no jump.
        input.SetPointer(wheelCentre + new Vector2(0, -120), true);
        engine.Step(1f / 60f);
        for (int i = 0; i < 30; i++) FrameWhileTurningTheWheel();
        // The 30 calls end at 29 × 5 = 145 degrees round, which leaves a margin over the 100 asked
        // for.
        if (!layouts.Wheel.isPressed() || layouts.Wheel.wheelAngle < 100) throw new InvalidOperationException("the wheel does not turn");
    }

    [GlobalSetup(Target = nameof(FrameWithKeysHeld))]
    public void SetupKeys()
    {
        Build(Enums.ControlType.TOUCH);
        input.SetKey("W", true);
        input.SetKey("A", true);
        for (int i = 0; i < 10; i++) engine.Step(1f / 60f);
        if (!DrivingInput.isAccel || DrivingInput.steer >= 0) throw new InvalidOperationException("the keys do not drive");
    }

    void Build(Enums.ControlType control)
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        input = engine.System<InputState>();
        var root = new Node("UI Root").AddComponent<UiRoot>();
        layouts = DrivingLayoutsBuilder.Build(root.Node);
        layouts.Show(control);
        for (int i = 0; i < 10; i++) engine.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void FrameWhileTurningTheWheel()
    {
        // Each call moves the finger 5 degrees, so 72 calls make one full circle and the angle
        // wraps to 0 without a jump.
        float a = (frame++ % 72) * (MathF.PI / 36);
        input.SetPointer(wheelCentre + 120 * new Vector2(MathF.Sin(a), -MathF.Cos(a)), true);
        engine.Step(1f / 60f);
    }

    [Benchmark]
    public void FrameWithKeysHeld() => engine.Step(1f / 60f);
}
