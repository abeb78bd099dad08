using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Content;

/// <summary>Registers the game's scenes (the menus, the empty scene and the two gameplay scenes) with an engine; the desktop and the tests call it once at start.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// What the game can do before any engine or window exists, given its data folder: the designer data the
    /// menus read first is read on worker threads, and the UI's pictures are painted or read from their cache.
    /// </summary>
    public static void Prepare(DataFolder folder)
    {
        DesignerData.UseWrittenReaders(DesignerJson.Default);
        ReadAheadForMenus();
        UiAtlasArt.EnsureFilled(folder);
    }

    /// <summary>Readies the game on <paramref name="engine"/>: its data, the player's keys as they were left, its dumps and scenes.</summary>
    public static void RegisterScenes(Engine engine)
    {
        Prepare(GameStorage.Folder);
        KeyBindingsFile.Load(GameKeys.Of(engine.System<InputState>()), GameStorage.Folder);
        GameDumpSources.Register();
        ShooterDumpSources.Register();
        AddScenes(engine.SceneManager.Registry);
    }

    /// <summary>Adds every scene the game can load to <paramref name="registry"/>.</summary>
    public static void AddScenes(SceneRegistry registry)
    {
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
