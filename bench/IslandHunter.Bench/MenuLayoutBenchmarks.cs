using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Bench;

/// <summary>
/// The menu scene headless: one UI layout pass and one whole frame, on the main menu and in the garage (the
/// panels laid out by their rows, columns and grids every pass). The memory column shows what they allocate.
/// </summary>
[MemoryDiagnoser]
public class MenuLayoutBenchmarks
{
    Engine engine = null!;
    UiSystem ui = null!;
    string folder = "";

    [Params("mainmenu", "vehiclemenu")]
    public string Panel { get; set; } = "mainmenu";

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        folder = Path.Combine(Path.GetTempPath(), "ih-bench-" + Guid.NewGuid().ToString("N"));
        engine = EngineSetup.Create(HostBackends.Headless);
        GameStorage.Folder = DataFolder.Open(folder, "IslandHunter");
        GameBootstrap.RegisterScenes(engine);
        engine.SceneManager.Load("Menus");
        for (int i = 0; i < 10; i++) engine.Step(1f / 60f);
        if (Panel == "vehiclemenu") AllMenus.Instance.mainmenu.GetComponent<MainMenuListner>()!.Play();
        for (int i = 0; i < 120; i++) engine.Step(1f / 60f);
        ui = UiSystem.For(engine);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Close(engine, folder);
    }

    [Benchmark]
    public int LayoutPass()
    {
        ui.Layout();
        return ui.EntryCount;
    }

    [Benchmark]
    public void HeadlessMenuFrame() => engine.Step(1f / 60f);
}
