using IslandHunter.Labs.AnimalPark;
using IslandHunter.Labs.DrivingControls;
using IslandHunter.Labs.DrivingLab;
using IslandHunter.Labs.Landscapes;
using IslandHunter.Labs.Levels;
using IslandHunter.Labs.MissionLab;
using IslandHunter.Labs.PhysicsLab;
using IslandHunter.Labs.RenderBench;
using IslandHunter.Labs.ShooterBench;
using IslandHunter.Labs.ShootingRange;
using IslandHunter.Labs.UiGallery;
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs;

/// <summary>
/// The labs and benchmark scenes, for <c>--scene NAME</c>: places to try one part of the game on its own, and
/// fixed views to measure frames with. Registered after the game's own scenes, whose start-up (the UI atlas,
/// the dump sources) they rely on.
/// </summary>
public static class LabScenes
{
    public static void Register(SceneRegistry registry)
    {
        registry.RegisterStepped(UiGalleryScene.Name, UiGalleryScene.Build);
        registry.Register(DrivingControlsScene.Name, DrivingControlsScene.Build);
        registry.Register(RenderBenchScene.Name, RenderBenchScene.Build);
        registry.Register(RenderBenchScene.LowName, RenderBenchScene.BuildLow);
        registry.Register(RenderBenchBox.Name, RenderBenchBox.Build);
        registry.Register(PhysicsLabScene.Name, PhysicsLabScene.Build);
        registry.Register(PhysicsLabScene.TourName, PhysicsLabScene.BuildTour);
        registry.Register(AnimalParkScene.Name, AnimalParkScene.Build);
        registry.Register(AnimalParkScene.EmptyName, AnimalParkScene.BuildEmpty);
        registry.Register(AnimalParkScene.LineupName, AnimalParkScene.BuildLineup);
        registry.Register(RenderBenchSky.Name, RenderBenchSky.Build);
        registry.Register(LandscapesScene.Name, LandscapesScene.Build);
        registry.Register(DrivingLabScene.Name, DrivingLabScene.Build);
        registry.Register(ShootingRangeScene.Name, ShootingRangeScene.Build);
        registry.Register(ShootingRangeScene.SightsName, ShootingRangeScene.BuildSights);
        registry.Register(ShooterBenchScene.Name, ShooterBenchScene.Build);
        registry.Register(MissionLabScene.Name, MissionLabScene.Build);
        registry.RegisterStepped(LevelPreview.Name, LevelPreview.Build);
    }
}
