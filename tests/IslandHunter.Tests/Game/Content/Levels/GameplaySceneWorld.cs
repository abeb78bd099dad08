using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Mission;
using IslandHunter.Labs.Levels;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>
/// A gameplay scene built headless from a levels file (the game's own unless one is given; read once the world
/// listens to the log, so that what reading it logs is seen), with its main nodes at hand.
/// </summary>
public sealed class GameplaySceneWorld : IDisposable
{
    public GameplaySceneWorld(string scene, Func<LevelsFile>? file = null)
    {
        File = file?.Invoke() ?? LevelsFile.Load();
        Name = scene;
        World.Engine.SceneManager.Registry.RegisterStepped(scene, _ => GameplayScene.Build(scene, File));
        Scene = World.Engine.SceneManager.Load(scene) ?? throw new InvalidOperationException($"{scene} did not build: {string.Join("; ", World.Errors)}");
        World.Step();
    }

    public TestWorld World { get; } = new();
    public LevelsFile File { get; }
    public string Name { get; }
    public LoadedScene Scene { get; }

    public Node Root(string name) => Scene.Roots.Single(r => r.Name == name);

    public GameStartManager Manager => Root("GameStartManager").GetComponent<GameStartManager>()!;

    public Node Level(int mode, int level) => Manager.levelsContainer[mode].levels[level].Node;

    public LevelEntry Entry(int mode, int level) => LevelsFile.Level(File.Scene(Name), mode, level);

    /// <summary>The walk grid of the scene's ground and island scenery.</summary>
    public WalkGrid Scenery() => LevelSurvey.SceneryGrid(Root("Terrain").GetComponent<TerrainCollider>()!.Field!, Root("Islands"), Archipelago.WaterLevel);

    /// <summary>The bridges among the islands a level's script switches on.</summary>
    public IEnumerable<Node> SwitchedOn(int mode, int level) =>
        Entry(mode, level).Islands.Select(n => Root("Bridges").Find(n)).OfType<Node>();

    public LevelSurvey Survey(WalkGrid scenery, int mode, int level) => LevelSurvey.Of(scenery, Level(mode, level), Entry(mode, level), SwitchedOn(mode, level));

    public void Dispose()
    {
        World.Dispose();
    }
}
