/*
 * Drives the start scene and the main menu's buttons the way a player would, by node path, and
 * reads back panels, the menu stack, saved files, sound and opened links. Each test builds its own
 * MenuWorld and disposes it at the end. UserData, SoundManager and AudioListener are reached
 * through static members, so the world has to be built before they are read. Panel checks come in
 * two kinds: ActivePanels says what is shown, while StackNames says where Back will lead.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Menus;

public class MainMenuTests
{
    [Fact]
    public void MenuScene_EmptyDataFolder_MainMenuIsTheOnlyPanelShown()
    {
        using var w = new MenuWorld();
        Assert.Equal(new[] { "mainmenu" }, w.ActivePanels());
        Assert.Empty(w.World.Errors);
        // The profile file is written during start-up, but the progress file must not appear until
        // something saves it, such as a press of the sound button.
        Assert.True(File.Exists(w.FilePath("/PlayerData.dat")));
        Assert.False(File.Exists(w.FilePath("/data.dat")));
    }

    [Fact]
    public void MenuScene_ThemeColours_LiveOnThePersistentManagers()
    {
        using var w = new MenuWorld();
        var theme = IslandHunter.Game.Effects.MenuThemeSettings.Instance;
        Assert.Same(UserData.Instance.Node, theme.Node);
        var label = w.Menus.mainmenu.FindDeep("Title")!;
        // The flag is set before the step because the component colours its label while the world
        // runs; reading the colour without a step would show the label's earlier one.
        label.AddComponent<IslandHunter.Game.Effects.MenuThemeLabel>().MainThemeSubColor_1 = true;
        w.World.Step();
        Assert.Equal(theme.LabelSubColor1, label.GetComponent<Label>()!.Color);
        // Rules out plain green as the theme's value, which the equality above would accept just
        // as well.
        Assert.NotEqual(IslandHunter.Platform.Geometry.Color.Green, theme.LabelSubColor1);
    }

    [Fact]
    public void MenuScene_EveryPanelOfTheHolder_IsANodeNamedAsItsField()
    {
        using var w = new MenuWorld();
        var m = w.Menus;
        var panels = new (string Name, IslandHunter.Platform.Core.Node Node)[]
        {
            ("mainmenu", m.mainmenu), ("settingmenu", m.settingmenu), ("vehiclemenu", m.vehiclemenu), ("modesmenu", m.modesmenu),
            ("episodemenu", m.episodemenu), ("levelsmenu", m.levelsmenu), ("loading", m.loading), ("loadingmenu", m.loadingmenu),
            ("gameplayui", m.gameplayui), ("pausemenu", m.pausemenu), ("levelfail", m.levelfail), ("levelcomplete", m.levelcomplete),
            ("PopupMsg", m.PopupMsg), ("RatePopup", m.RatePopup), ("ConfirmationMessage", m.ConfirmationMessage), ("crosshair", m.crosshair.Node),
        };
        foreach (var (name, node) in panels)
        {
            Assert.Equal(name, node.Name);
            // The name is passed as the failure message, since a bare boolean would not say which
            // panel of the loop failed.
            Assert.True(node.IsPersistent, name);
        }
        Assert.Equal("AllMenus", m.Node.Name);
        Assert.NotNull(m.PopupMsg.GetComponent<ModalPanel>());
        Assert.NotNull(m.RatePopup.GetComponent<ModalPanel>());
        Assert.NotNull(m.ConfirmationMessage.GetComponent<ModalPanel>());
    }

    [Fact]
    public void MenuScene_BeforeFirstTick_StartsTheMenuMusic()
    {
        using var w = new MenuWorld();
        // No step is run here, so the music must already be playing when the MenuWorld constructor
        // returns.
        var source = SoundManager.Instance.BackgroundSource!;
        Assert.True(source.IsPlaying);
        Assert.Same(SoundManager.Instance.MenuBackgroundSound, source.Clip);
        Assert.True(source.Loop);
    }

    [Fact]
    public void Settings_ThenBack_ShowsMainMenuWithEmptyStack()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Settings");
        Assert.Equal(new[] { "settingmenu" }, w.ActivePanels());
        // Opening a panel pushes the one it replaces, so the stack holds mainmenu and not
        // settingmenu. Back pops that entry, which is why the stack ends empty.
        Assert.Equal(new[] { "mainmenu" }, w.StackNames());
        w.Click("settingmenu/Back");
        Assert.Equal(new[] { "mainmenu" }, w.ActivePanels());
        Assert.Empty(w.StackNames());
    }

    [Fact]
    public void Back_EmptyStack_HidesCurrentAndShowsNothing()
    {
        using var w = new MenuWorld();
        // Calls the method directly with nothing pushed: the panel passed in is still hidden, and
        // with no entry to return to the screen stays empty.
        w.Menus.Back(w.Menus.mainmenu);
        Assert.Empty(w.ActivePanels());
    }

    [Fact]
    public void Sound_PressedTwice_MutesThenRestoresAndSavesEachTime()
    {
        using var w = new MenuWorld();
        var music = SoundManager.Instance.BackgroundSource!;
        w.Click("mainmenu/Sound");
        Assert.False(UserData.isSound);
        Assert.False(music.IsPlaying);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal("Sound: Off", w.Text("mainmenu/Sound/Label"));
        // Reading the file throws if it is missing, so this line also proves that the first press
        // saved. The bytes are kept to compare with those of the second press, which must differ
        // if that press saved too.
        var muted = File.ReadAllBytes(w.FilePath("/data.dat"));

        w.Click("mainmenu/Sound");
        Assert.True(UserData.isSound);
        Assert.True(music.IsPlaying);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal("Sound: On", w.Text("mainmenu/Sound/Label"));
        Assert.NotEqual(muted, File.ReadAllBytes(w.FilePath("/data.dat")));
    }

    [Fact]
    public void Rate_OpensStorePageWithoutMarkingRated()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Rate");
        // MenuWorld records opened links in a list, so the exact address and the number of
        // openings are both checked.
        Assert.Equal(new[] { MetaData.ANDROID_RATEUS_LINK }, w.Links.Opened);
        Assert.False(UserData.isRated);
    }

    [Fact]
    public void Exit_AsksFirst_NoStays_YesAsksTheEngineToQuit()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Exit");
        Assert.Equal(IslandHunter.Game.Menus.MainMenuListner.QuitQuestion, w.Text("ConfirmationMessage/messageLbl"));
        Assert.False(w.World.Engine.QuitRequested);
        w.Click("ConfirmationMessage/No");
        Assert.False(w.World.Engine.QuitRequested);
        Assert.True(w.Menus.mainmenu.Active);
        // Answering No has closed the question, so Exit is pressed again to bring it back before
        // Yes can be reached.
        w.Click("mainmenu/Exit");
        w.Click("ConfirmationMessage/Yes");
        Assert.True(w.World.Engine.QuitRequested);
    }

    [Fact]
    public void EpisodesAndShop_OpenTheirPanelsOverTheMainMenu()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Episodes");
        Assert.True(w.Menus.episodemenu.Active);
        w.Click("episodemenu/Back");
        Assert.False(w.Menus.episodemenu.Active);
        w.Click("mainmenu/Shop");
        Assert.True(w.Find("shopmenu").Active);
        w.Click("shopmenu/HideShop");
        // A closed shop must not be found by name at all, whereas the episode panel remains a
        // field of the menu holder and only turns inactive.
        Assert.Null(IslandHunter.Platform.Core.Node.FindByName("shopmenu"));
        Assert.True(w.Menus.mainmenu.Active);
    }
}
