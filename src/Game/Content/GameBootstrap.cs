using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Content;

/// <summary>Registers the game's scenes with an engine; the desktop and the tests call it once at start.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// What the game can do before any engine or window exists, given its data folder: the designer data the
    /// menus read first is read on worker threads, and the UI's pictures are painted or read from their cache.
    /// </summary>
    public static void Prepare(DataFolder folder)
    {
        ReadAheadForMenus();
        UiAtlasArt.EnsureFilled(folder);
    }

    public static void RegisterScenes(Engine engine)
    {
        Prepare(GameStorage.Folder);
        GameDumpSources.Register();
        Controls.ShooterDumpSources.Register();
        AddScenes(engine.SceneManager.Registry);
    }

    /// <summary>Adds every scene the game can load to <paramref name="registry"/>.</summary>
    public static void AddScenes(SceneRegistry registry)
    {
        registry.Register(GameConstants.menusScene, MenusSceneBuilder.Build);
        registry.Register(GameConstants.EmptyScene, _ => { });
        registry.RegisterStepped(UiGalleryScene.Name, UiGalleryScene.Build);
        registry.Register(DrivingControlsScene.Name, DrivingControlsScene.Build);
        registry.Register(RenderBenchScene.Name, RenderBenchScene.Build);
        registry.Register(RenderBenchScene.LowName, RenderBenchScene.BuildLow);
        registry.Register(RenderBenchBox.Name, RenderBenchBox.Build);
        registry.Register(PhysicsLab.PhysicsLabScene.Name, PhysicsLab.PhysicsLabScene.Build);
        registry.Register(PhysicsLab.PhysicsLabScene.TourName, PhysicsLab.PhysicsLabScene.BuildTour);
        registry.Register(AnimalPark.AnimalParkScene.Name, AnimalPark.AnimalParkScene.Build);
        registry.Register(AnimalPark.AnimalParkScene.EmptyName, AnimalPark.AnimalParkScene.BuildEmpty);
        registry.Register(AnimalPark.AnimalParkScene.LineupName, AnimalPark.AnimalParkScene.BuildLineup);
        registry.Register(RenderBenchSky.Name, RenderBenchSky.Build);
        registry.Register(LandscapesScene.Name, LandscapesScene.Build);
        registry.Register(DrivingLab.DrivingLabScene.Name, DrivingLab.DrivingLabScene.Build);
        registry.Register(ShootingRange.ShootingRangeScene.Name, ShootingRange.ShootingRangeScene.Build);
        registry.Register(Weapons.ShooterBenchScene.Name, Weapons.ShooterBenchScene.Build);
        registry.Register(MissionLab.MissionLabScene.Name, MissionLab.MissionLabScene.Build);
        Levels.GameplayScenes.Register(registry);
    }

    /// <summary>
    /// What the menu scene's build reads and the menus play first, started on worker threads so that it is ready
    /// by the time the window is open.
    /// </summary>
    static void ReadAheadForMenus()
    {
        DesignerData.ReadAhead<ModesFile>(ModesFile.FileName);
        DesignerData.ReadAhead<VehiclesFile>(VehiclesFile.FileName);
        DesignerData.ReadAhead<GameSettings>(GameSettings.FileName);
        GameSounds.PrepareForMenus();
    }
}
