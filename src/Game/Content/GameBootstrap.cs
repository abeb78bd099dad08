using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content;

/// <summary>Registers the game's scenes (the menus, the empty scene and the two gameplay scenes) with an engine; the desktop and the tests call it once at start.</summary>
public static class GameBootstrap
{
    public static void RegisterScenes(Engine engine)
    {
        DesignerData.UseWrittenReaders(DesignerJson.Default);
        ReadAheadForMenus();
        UiAtlasArt.EnsureFilled();
        GameDumpSources.Register();
        Controls.ShooterDumpSources.Register();
        var registry = engine.SceneManager.Registry;
        registry.Register(GameConstants.menusScene, MenusSceneBuilder.Build);
        registry.Register(GameConstants.EmptyScene, _ => { });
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
