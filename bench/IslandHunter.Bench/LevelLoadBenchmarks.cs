using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using RunStrategy = BenchmarkDotNet.Engines.RunStrategy;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;

namespace IslandHunter.Bench;

/// <summary>
/// Level press to a playable mission, headless, as a player has it: the coast's first level pressed on the level
/// list, then frames at the pace of a 60 Hz display (each frame its own work and at least 1/60 s, its game time
/// the real time it took) until the loading panel offers "touch to start". Each launch is a fresh process, so its
/// first iteration is the first press after the start (the level's code not compiled yet) and the ones after it
/// the same island loaded again after the way back to the menus.
/// </summary>
[Config(typeof(AsTheGameRuns))]
public class LevelLoadBenchmarks
{
    /// <summary>Fresh processes with the game's own runtime setting: loops compiled optimised at once.</summary>
    sealed class AsTheGameRuns : ManualConfig
    {
        public AsTheGameRuns() => AddJob(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(3).WithWarmupCount(0).WithIterationCount(4)
            .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_QuickJitForLoops", "0")));
    }

    const double FrameMs = 1000.0 / 60.0;
    Engine engine = null!;
    string folder = null!;
    readonly Stopwatch clock = new();

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchGame.Open(out folder);
        GameBootstrap.RegisterScenes(engine);
        engine.SceneManager.Load(GameConstants.menusScene);
        Frames(10);
    }

    /// <summary>Before each press: back on the level list, after the last press's mission was started, its instruction closed and left for the garage.</summary>
    [IterationSetup]
    public void BackAtTheLevelList()
    {
        var menus = AllMenus.Instance;
        var loading = menus.loading.GetComponent<LoadingScene>()!;
        if (loading.TouchToStartLabel.Active)
        {
            loading.DisableLoading();
            Frames(5);
            menus.gameplayui.GetComponent<GameplayData>()!.HideInstrucion();
            Frames(5);
            GameManager.Instance.ReturnFromGame();
            Frames(30);
        }
        menus.ShowMenu(menus.mainmenu, menus.levelsmenu);
        Frames(2);
    }

    [Benchmark]
    public int PressLevelToPlayable()
    {
        var menus = AllMenus.Instance;
        var loading = menus.loading.GetComponent<LoadingScene>()!;
        menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[0].LevelsButtons[0].LevelClick();
        int frames = 0;
        while (!loading.TouchToStartLabel.Active && frames < 2000) { Frame(); frames++; }
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Close(engine, folder);
    }

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>One frame as a display paced at 60 Hz shows it: its work, then the rest of its 1/60 s.</summary>
    void Frame()
    {
        double seconds = clock.IsRunning ? clock.Elapsed.TotalSeconds : 1 / 60.0;
        clock.Restart();
        engine.Step((float)seconds);
        double left = FrameMs - clock.Elapsed.TotalMilliseconds;
        if (left > 1) Thread.Sleep((int)left);
        while (clock.Elapsed.TotalMilliseconds < FrameMs) Thread.SpinWait(20);
    }
}
