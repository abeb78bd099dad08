using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Content;

/// <summary>Registers the game's scenes with an engine; the desktop and the tests call it once at start.</summary>
public static class GameBootstrap
{
    public static void RegisterScenes(Engine engine)
    {
        UiAtlasArt.EnsureFilled();
        GameDumpSources.Register();
        var registry = engine.SceneManager.Registry;
        registry.Register(GameConstants.menusScene, MenusSceneBuilder.Build);
        registry.Register(GameConstants.EmptyScene, _ => { });
        registry.RegisterStepped(UiGalleryScene.Name, UiGalleryScene.Build);
        registry.Register(RenderBenchScene.Name, RenderBenchScene.Build);
        registry.Register(RenderBenchScene.LowName, RenderBenchScene.BuildLow);
        registry.Register(RenderBenchBox.Name, RenderBenchBox.Build);
        registry.Register(PhysicsLab.PhysicsLabScene.Name, PhysicsLab.PhysicsLabScene.Build);
        registry.Register(PhysicsLab.PhysicsLabScene.TourName, PhysicsLab.PhysicsLabScene.BuildTour);
        registry.Register(AnimalPark.AnimalParkScene.Name, AnimalPark.AnimalParkScene.Build);
        registry.Register(AnimalPark.AnimalParkScene.EmptyName, AnimalPark.AnimalParkScene.BuildEmpty);
        registry.Register(AnimalPark.AnimalParkScene.LineupName, AnimalPark.AnimalParkScene.BuildLineup);
    }
}
