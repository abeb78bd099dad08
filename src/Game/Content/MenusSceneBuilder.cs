/*
 * Assembles the whole menu scene in code. Build loads the mode and vehicle data, creates the
 * managers on a node of their own, then a UI root holding the camera, the sun and the menu holder.
 * Panel builders each hang their panel under that holder, and the results are stored in the fields
 * of one AllMenus component, through which the panels can be reached. The order matters in places,
 * because some later steps read fields or panels that earlier ones produced.
 */
using System.Numerics;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Core;
using IslandHunter.Game.Effects;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content;

/// <summary>
/// Builds the menu scene: the managers on a persistent node, and under the UI root the menu holder with every
/// panel it knows, the mission's HUD, pause and result panels among them (inactive until a mission needs them).
/// </summary>
public static class MenusSceneBuilder
{
    public static void Build(LoadedScene scene)
    {
        var modes = ModesFile.Load();
        // Loaded before any node is made here, so vehicle data that fails its checks throws before
        // a half-built scene exists.
        var vehicles = VehiclesFile.Load();
        MenuAtlasArt.EnsureFilled();
        BuildManagers();
        var root = new Node("UIRoot");
        root.AddComponent<UiRoot>();
        BuildViewAndSun(root);
        var holder = UiKit.Child(root, "AllMenus");
        // The component comes first and its fields are filled below as each panel is built.
        var menus = holder.AddComponent<AllMenus>();

        menus.mainmenu = MainMenuBuilder.Build(holder);
        menus.settingmenu = SettingsBuilder.Build(holder);
        menus.vehiclemenu = GarageBuilder.Build(holder, vehicles);
        // Kept in a local because the levels panel built further down needs the modes panel as
        // well as the mode data.
        var modePanel = ModesBuilder.BuildModes(holder, modes);
        menus.modesmenu = modePanel;
        menus.episodemenu = EpisodeBuilder.BuildEpisodes(holder);
        menus.levelsmenu = ModesBuilder.BuildLevels(holder, modes, modePanel);
        menus.loading = LoadingBuilder.BuildLoading(holder);
        menus.loadingmenu = LoadingBuilder.BuildPlainLoading(holder);
        menus.gameplayui = Hud.GameplayHudBuilder.Build(holder);
        menus.pausemenu = PauseMenuBuilder.Build(holder);
        menus.levelfail = ResultPanelsBuilder.BuildFail(holder);
        menus.levelcomplete = ResultPanelsBuilder.BuildComplete(holder);
        EpisodeBuilder.BuildSimpleLevels(holder);
        // The shop and the records hang on the main menu's listener rather than on AllMenus. This
        // needs menus.mainmenu to be set already, and MainMenuBuilder to have put a
        // MainMenuListner on the node it returns; without that component the line throws.
        menus.mainmenu.GetComponent<MainMenuListner>()!.shopmenu = ShopBuilder.Build(holder);
        menus.mainmenu.GetComponent<MainMenuListner>()!.recordsmenu = RecordsBuilder.Build(holder, modes);
        menus.PopupMsg = DialogsBuilder.BuildPopup(holder);
        menus.RatePopup = DialogsBuilder.BuildRate(holder);
        menus.ConfirmationMessage = DialogsBuilder.BuildConfirmation(holder);
        menus.crosshair = BuildCrosshair(holder);
        // Added once the menu fields above have been filled.
        holder.AddComponent<MenuNavigation>();
        // Must follow the shop's assignment above, since it reads shopmenu back from the listener.
        MenuFeedbackBuilder.Build(menus, menus.mainmenu.GetComponent<MainMenuListner>()!.shopmenu!);
        // Built under the root, beside the menu holder rather than inside it.
        Hud.CaptionsBuilder.Build(root);
    }

    /// <summary>The camera that shows the main menu's island and the garage's turntable, and the sun and sky over both.</summary>
    static void BuildViewAndSun(Node root)
    {
        var view = UiKit.Child(root, "MenuCamera");
        view.LocalPosition = new Vector3(0, 1.2f, 0);
        view.LocalEulerAngles = new Vector3(6, 0, 0);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 50;
        // Scenery for the island or the turntable has to lie within 300 units of this camera to be
        // drawn.
        camera.FarClipPlane = 300;
        var sun = UiKit.Child(root, "Sun");
        sun.LocalEulerAngles = new Vector3(45, -35, 0);
        sun.AddComponent<Light>();
        // The menus' own sky and light: they stay with the menus' nodes, so after a mission the menus show
        // their clear midday again, not the island's sky they were drawn over.
        sun.AddComponent<SceneLook>();
    }

    static void BuildManagers()
    {
        // This node gets no parent, so the managers live outside the UI root's tree and do not
        // share its fate.
        var managers = new Node("Managers");
        managers.AddComponent<DontDestroy>();
        managers.AddComponent<GameManager>();
        managers.AddComponent<UserData>();
        managers.AddComponent<MetaData>();
        managers.AddComponent<AdsManager>();
        managers.AddComponent<GoogleEvents>();
        managers.AddComponent<PushNotificationManager>();
        AddTheme(managers);
        BuildSound(managers);
        // Added last, when the theme and the sound manager are already on the node with their
        // values set.
        managers.AddComponent<MenuScene>();
    }

    /// <summary>
    /// Copies the shared MenuTheme colours into a component, so a change of palette belongs in
    /// MenuTheme and reaches both the UiKit defaults and these settings.
    /// </summary>
    static void AddTheme(Node managers)
    {
        var theme = managers.AddComponent<MenuThemeSettings>();
        theme.MainThemeColor1 = MenuTheme.Sunset;
        theme.MainThemeSubColor1 = MenuTheme.Palm;
        theme.LabelColor1 = MenuTheme.Gold;
        theme.LabelSubColor1 = MenuTheme.Cream;
    }

    static void BuildSound(Node managers)
    {
        // Music and effects each get an AudioSource on a child node of their own, so the two can
        // play and be adjusted independently.
        var sound = managers.AddComponent<SoundManager>();
        sound.BackgroundSource = UiKit.Child(managers, "BackgroundSource").AddComponent<AudioSource>();
        sound.GameEffectsScource = UiKit.Child(managers, "GameEffectsScource").AddComponent<AudioSource>();
        sound.MenuBackgroundSound = GameSounds.MenuMusic;
        sound.GameBackgroundSound = GameSounds.GameMusic;
        sound.ButtonPressSound = GameSounds.ButtonPress;
        sound.Coinsound = GameSounds.Coin;
        sound.LevelCompleteSound = GameSounds.LevelComplete;
        sound.LevelFailSound = GameSounds.LevelFail;
        sound.UnlockSound = GameSounds.Unlock;
        sound.IsReady = GameSounds.IsReady;
    }

    /// <summary>
    /// Builds the aiming mark as a 64 by 64 image that starts inactive, so it stays hidden until
    /// something activates its node.
    /// </summary>
    static RawImage BuildCrosshair(Node holder)
    {
        var node = UiKit.Child(holder, "crosshair");
        var image = node.AddComponent<RawImage>();
        image.Width = 64;
        image.Height = 64;
        // Among siblings, 40 lies above the default depths of UiKit's widgets, which reach 4, and
        // below the 50 that UiKit.Dialog gives its blocker.
        image.Depth = 40;
        node.Active = false;
        return image;
    }
}
