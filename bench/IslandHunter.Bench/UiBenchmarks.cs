using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Bench;

/// <summary>A panel of 200 widgets (100 buttons with captions in a grid): layout and hit testing, and a whole UI frame with the finger dragging.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    Engine engine = null!;
    UiSystem ui = null!;
    InputState input = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        engine = EngineSetup.Create(HostBackends.Headless);
        input = engine.System<InputState>();
        var root = new Node("UI Root").AddComponent<UiRoot>();
        var panel = new Node("Panel");
        panel.SetParent(root.Node, false);
        var grid = panel.AddComponent<Grid>();
        grid.CellWidth = 120;
        grid.CellHeight = 60;
        grid.MaxPerLine = 10;
        for (int i = 0; i < 100; i++)
        {
            var button = new Node("Button" + i);
            button.SetParent(panel, false);
            var sprite = button.AddComponent<Sprite>();
            sprite.Size = new(110, 50);
            button.AddComponent<HitArea>();
            button.AddComponent<Button>();
            var caption = new Node("Caption");
            caption.SetParent(button, false);
            caption.AddComponent<Label>().Text = "Button " + i;
        }
        ui = UiSystem.For(engine);
        for (int i = 0; i < 10; i++) engine.Step(1f / 60f);
        input.SetPointer(new Vector2(640, 360), true);
        engine.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public Node? LayoutAndHitTest()
    {
        ui.Layout();
        return ui.HitTest(new Vector2(200 + frame++ % 800, 300));
    }

    [Benchmark]
    public void UiFrameWhileDragging()
    {
        frame++;
        input.SetPointer(new Vector2(640 + (frame & 63), 360), true);
        engine.Step(1f / 60f);
    }

    /// <summary>A frame with the pointer resting over a button: hover kept up to date, hand cursor.</summary>
    [Benchmark]
    public void UiFrameHovering()
    {
        input.SetPointer(new Vector2(640, 360), false);
        engine.Step(1f / 60f);
    }

    /// <summary>A frame with the keyboard focus shown, moving one button right or left each frame.</summary>
    [Benchmark]
    public void UiFrameMovingFocus()
    {
        frame++;
        string key = (frame & 8) == 0 ? "Right" : "Left";
        input.SetKey(key, true);
        engine.Step(1f / 60f);
        input.SetKey(key, false);
    }
}
