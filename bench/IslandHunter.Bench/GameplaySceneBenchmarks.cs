using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Content;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Labs.Levels;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Bench;

/// <summary>
/// Building a gameplay scene to the end of its load (every builder step, then its nodes coming alive: the
/// terrain's meshes, the colliders), the levels file read on its own, and the walk grid and survey the content
/// test makes of one level.
/// </summary>
[MemoryDiagnoser]
public class GameplaySceneBenchmarks
{
    Engine engine = null!;
    WalkGrid scenery = null!;
    Node level = null!;
    LevelEntry entry = null!;

    [Params("MEP_Scene_03", "Race")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        engine = EngineSetup.Create(HostBackends.Headless);
        GameBootstrap.RegisterScenes(engine);
        var built = engine.SceneManager.Load(Scene)!;
        Node Root(string name) => built.Roots.Single(r => r.Name == name);
        scenery = LevelSurvey.SceneryGrid(Root("Terrain").GetComponent<TerrainCollider>()!.Field!, Root("Islands"), Archipelago.WaterLevel);
        level = Root("GameStartManager").GetComponent<IslandHunter.Game.Mission.GameStartManager>()!.levelsContainer[1].levels[7].Node;
        entry = LevelsFile.Level(LevelsFile.Load().Scene(Scene), 1, 7);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void BuildScene() => engine.SceneManager.Load(Scene);

    [Benchmark]
    public int ReadLevelsFile() => LevelsFile.Load().Scenes.Count;

    [Benchmark]
    public int SurveyLevel() => LevelSurvey.Of(scenery, level, entry, []).ReachableAnimals;
}
