using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;

namespace IslandHunter.Bench;

/// <summary>
/// A headless frame of the menu scene in steady play: the main menu (its coin counter idle) and the garage
/// (turntable, counters, the paint row). Steady frames must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    Engine engine = null!;
    string folder = null!;

    [Params("mainmenu", "vehiclemenu")]
    public string Panel { get; set; } = "mainmenu";

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchGame.Open(out folder);
        GameBootstrap.RegisterScenes(engine);
        engine.SceneManager.Load(GameConstants.menusScene);
        for (int i = 0; i < 10; i++) engine.Step(1f / 60f);
        if (Panel == "vehiclemenu")
        {
            var menus = Game.Menus.AllMenus.Instance;
            menus.ShowMenu(menus.mainmenu, menus.vehiclemenu);
        }
        // Past the start-up: tweens, the first paint centring and the first ad loads are over.
        for (int i = 0; i < 600; i++) engine.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Close(engine, folder);
    }

    [Benchmark]
    public void MenuFrame() => engine.Step(1f / 60f);
}
