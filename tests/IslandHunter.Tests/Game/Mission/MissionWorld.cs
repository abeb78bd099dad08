using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Labs.MissionLab;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Ads;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Tests.Game.Menus;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>
/// The menus on a fresh data folder with a mission started the way the player starts one: the level chosen,
/// the loading panel through, its touch-to-start pressed. The gameplay scene is the small mission lab for every
/// episode, unless the real archipelagos are asked for.
/// </summary>
public sealed class MissionWorld : IDisposable
{
    /// <param name="realScenes">Plays in the episodes' own gameplay scenes instead of the mission lab.</param>
    /// <param name="ads">The ad service, as for <see cref="MenuWorld"/>.</param>
    public MissionWorld(bool realScenes = false, AdService? ads = null)
    {
        Menu = new MenuWorld(ads: ads);
        if (realScenes) return;
        var scenes = Menu.World.Engine.SceneManager.Registry;
        foreach (var name in GameConstants.scenes) scenes.Register(name, MissionLabScene.Build);
    }

    public MenuWorld Menu { get; }

    public AllMenus Menus => Menu.Menus;

    public GameManager Manager => GameManager.Instance;

    public GameplayData Hud => Menus.gameplayui.GetComponent<GameplayData>()!;

    public FirstPersonPlayer Player => Node.FindFirst<FirstPersonPlayer>()!;

    /// <summary>The level record being played.</summary>
    public Level Level => Manager.currentLevel!;

    /// <summary>The level record of mode <paramref name="mode"/>, level <paramref name="level"/> (0-based), as the level panel holds it.</summary>
    public Level Record(int mode, int level) =>
        Menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[mode].LevelsButtons[level];

    /// <summary>Gives the level a type, a time and an animal count before it is played.</summary>
    public MissionWorld Shape(int mode, int level, Enums.LevelType type, int seconds, int animals)
    {
        var r = Record(mode, level);
        r.Type = type;
        r.timeForLevel = seconds;
        r.totalAnimals = animals;
        return this;
    }

    /// <summary>
    /// Chooses mode <paramref name="mode"/> and level <paramref name="level"/> (0-based), loads the scene, touches to
    /// start and, unless <paramref name="read"/> is false, closes the level's instruction as the player does once it
    /// is read, which starts the clock.
    /// </summary>
    public MissionWorld Start(int mode = 0, int level = 0, bool read = true)
    {
        UserData.currentMode = mode;
        UserData.currentLevel = level;
        Menus.mainmenu.Active = false;
        Menus.levelsmenu.Active = true;
        var loading = Menus.loading.GetComponent<LoadingScene>()!;
        loading.LoadGamePlayScene();
        Menus.ShowMenu(Menus.levelsmenu, Menus.loading);
        TouchToStart();
        if (read) CloseInstruction();
        return this;
    }

    /// <summary>Closes the level's instruction when it is up (its OK pressed), which starts the mission's clock.</summary>
    public void CloseInstruction()
    {
        if (Hud.instructionPanel is { Active: true }) Hud.HideInstrucion();
    }

    /// <summary>Waits for the touch-to-start caption (the scene is in) and presses it.</summary>
    public void TouchToStart()
    {
        var loading = Menus.loading.GetComponent<LoadingScene>()!;
        if (!Menu.RunUntil(() => loading.TouchToStartLabel.Active, 5)) throw new InvalidOperationException("the gameplay scene did not load");
        loading.DisableLoading();
        Step();
    }

    public void Step(int frames = 1) => Menu.World.Step(frames);

    public void Run(float seconds) => Menu.World.Run(seconds);

    public bool RunUntil(Func<bool> condition, float seconds) => Menu.RunUntil(condition, seconds);

    public Node LevelNode => Node.FindByName("Levels")!.Find($"Mode{UserData.currentMode + 1}/Level{UserData.currentLevel + 1}")!;

    /// <summary>Counts the plays of each clip from now on.</summary>
    public MissionWorld CountSounds()
    {
        Menu.CountSounds();
        return this;
    }

    public int Sounds(string clip) => Menu.Sounds(clip);

    public void Dispose() => Menu.Dispose();
}
