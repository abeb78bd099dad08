using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;

namespace IslandHunter.Bench;

/// <summary>
/// A headless frame of a mission in play, started from the menus as a player starts it: the first level of the
/// coast in "MEP_Scene_03", its instruction closed, the HUD counting the clock (given a long time, so it never
/// runs out), mirroring the health and watching the kills, the player standing at the start. Steady frames
/// must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MissionFrameBenchmarks
{
    Engine engine = null!;
    string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchGame.Open(out folder);
        StartFirstLevel(engine);
        // Past the start-up: the gun raised, the first ad loads and the HUD's first lookups are over.
        Run(600);
    }

    /// <summary>Plays <paramref name="engine"/> from the menus into the coast's first level, with a time that never runs out and its instruction closed.</summary>
    internal static void StartFirstLevel(Engine engine) => StartCoastLevel(engine, 0);

    /// <summary>Plays <paramref name="engine"/> from the menus into the coast's level <paramref name="level"/> (0-based), with a time that never runs out and its instruction closed.</summary>
    internal static void StartCoastLevel(Engine engine, int level)
    {
        void Run(int frames) => BenchGame.Run(engine, frames);

        GameBootstrap.RegisterScenes(engine);
        engine.SceneManager.Load(GameConstants.menusScene);
        Run(10);
        var menus = AllMenus.Instance;
        UserData.currentLevel = level;
        menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[0].LevelsButtons[level].timeForLevel = 1_000_000;
        var loading = menus.loading.GetComponent<LoadingScene>()!;
        menus.ShowMenu(menus.mainmenu, menus.loading);
        loading.LoadGamePlayScene();
        for (int i = 0; i < 600 && !loading.TouchToStartLabel.Active; i++) Run(1);
        loading.DisableLoading();
        Run(5);
        menus.gameplayui.GetComponent<GameplayData>()!.HideInstrucion();
    }

    void Run(int frames) => BenchGame.Run(engine, frames);

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Close(engine, folder);
    }

    [Benchmark]
    public void MissionFrame() => engine.Step(1f / 60f);
}
