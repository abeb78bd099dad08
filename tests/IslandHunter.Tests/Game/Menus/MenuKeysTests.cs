/*
 * Plays the menus from the keyboard and checks where the focus goes, what Escape and Enter do, and
 * what gets saved. Longer sequences come from script files: Run plays one against the world, and
 * the JSON dumps it leaves show the menus, profile, progress and focus at named moments. Shorter
 * ones use Press, which sends a single key through the shared input state. The remaining tests
 * check the wiring behind this: the roles given to buttons, the panels that refuse focus, and the
 * full-screen toggle, which works against a fake window.
 */
using System.Text.Json;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using static IslandHunter.Tests.Game.Menus.MenuScript;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>The menus played from the keyboard: Escape, Enter, Tab and the arrows, through the menu scripts.</summary>
public class MenuKeysTests
{
    /// <summary>
    /// Picks the navigator's section out of a dump; it tells whether the focus is visible and the
    /// path of the node that has it.
    /// </summary>
    static JsonElement Focus(JsonElement dump) => dump.GetProperty(MenuNavigation.DumpName);

    [Fact]
    public void Escape_OnEveryPanel_GoesBackAsItsOwnButtonDoes()
    {
        using var w = new MenuWorld();
        // Counting has to start before the script runs, or the sounds of its key presses would be
        // missed.
        w.CountSounds();
        float paintY = 0;
        // The callback runs as each dump is made, so the panel's position is caught right after it
        // closes; by the end of the script the garage has been left.
        var s = Run(w, "menus-keys-esc-panels.txt", dump =>
        {
            if (dump == "paints-closed.json") paintY = w.Find("vehiclemenu/PaintPanel").LocalPosition.Y;
        });

        Assert.Equal(-180, paintY, 1);
        var end = s.Dump("end.json");
        Assert.Equal(new[] { "mainmenu" }, Strings(end.GetProperty("menus")));
        Assert.Empty(Strings(end.GetProperty("AllMenus").GetProperty("MenuStack")));
        // The handlers play a sound, so the count shows that Escape went through them. Panels that
        // were merely hidden would end in the same state but in silence.
        Assert.True(w.ButtonSounds >= 12, $"the Back and Close handlers played {w.ButtonSounds} sounds");
        Assert.Empty(w.World.Errors);
    }

    [Fact]
    public void Escape_ClosesEachDialogWithNoOrOk_EnterAnswersYes()
    {
        using var w = new MenuWorld();
        // Exactly the price of the second episode, so a purchase shows as a balance of 0 and a
        // refusal as an untouched 1500.
        UserData.Instance.PlayerData.TotalCoins = 1500;
        var s = Run(w, "menus-keys-esc-dialogs.txt");

        var refused = s.Dump("refused.json");
        Assert.Equal(1500, refused.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        Assert.False(refused.GetProperty("progress").GetProperty("unlockedEpisodes")[1].GetBoolean());
        var bought = s.Dump("bought.json");
        Assert.Equal(0, bought.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        Assert.True(bought.GetProperty("progress").GetProperty("unlockedEpisodes")[1].GetBoolean());
    }

    [Fact]
    public void Escape_OnTheRateDialog_IsItsLater()
    {
        using var w = new MenuWorld();
        UserData.countForRate = 3;
        GameManager.Instance.RateUs();
        // Lets a step pass so that the dialog is up before the script sends its first key.
        w.World.Step();
        var later = Run(w, "menus-keys-esc-rate.txt").Dump("later.json");
        // Putting the question off must neither mark the game as rated nor open the store page.
        Assert.False(later.GetProperty("progress").GetProperty("isRated").GetBoolean());
        Assert.Empty(w.Links.Opened);
    }

    [Fact]
    public void KeyboardAlone_FocusShowsOnPlay_EnterPressesTheFocusedButton()
    {
        using var w = new MenuWorld();
        var s = Run(w, "menus-keys-enter.txt");

        var shown = Focus(s.Dump("focus-shown.json"));
        Assert.True(shown.GetProperty("visible").GetBoolean());
        Assert.EndsWith("mainmenu/Middle/Play", shown.GetProperty("node").GetString());
        var moved = Focus(s.Dump("focus-moved.json"));
        Assert.True(moved.GetProperty("visible").GetBoolean());
        Assert.DoesNotContain("/Play", moved.GetProperty("node").GetString());
        var after = s.Dump("after-escape.json");
        Assert.Equal(new[] { "mainmenu" }, Strings(after.GetProperty("menus")));
        // After Escape the focus returns to the button that opened the panel, not to the first
        // one, so a keyboard player keeps their place.
        Assert.Equal(moved.GetProperty("node").GetString(), Focus(after).GetProperty("node").GetString());
    }

    [Fact]
    public void Question_FocusStartsOnYes_TabToNoAndEnter_BuysNothing()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 1500;
        var s = Run(w, "menus-keys-question.txt");

        Assert.EndsWith("ConfirmationMessage/Box/Buttons/Yes", Focus(s.Dump("on-yes.json")).GetProperty("node").GetString());
        Assert.EndsWith("ConfirmationMessage/Box/Buttons/No", Focus(s.Dump("on-no.json")).GetProperty("node").GetString());
        // The balance shows that Enter pressed the focused No; had it acted as a general
        // confirmation, the 1500 coins would have been spent.
        Assert.Equal(1500, s.Dump("end.json").GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        Assert.False(UserData.unlockedEpisodes[1]);
    }

    [Fact]
    public void LookSpeedAndInversion_SetFromTheKeyboard_AreSavedWithTheProfileOnEscape()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Settings");
        var s = w.Menus.settingmenu.GetComponent<SettingsMenu>()!;
        var navigator = UiNavigator.For(w.World.Engine);
        // The focus is placed directly, so this test does not depend on the order in which Tab
        // visits the settings.
        navigator.Focus(s.SensitivitySlider.Node);
        Press(w, "Right");
        Press(w, "Right");
        navigator.Focus(s.VerticalToggle.Node);
        Press(w, "Enter");
        Press(w, "Escape");

        Assert.True(w.Menus.mainmenu.Active);
        var file = ProfileFile(w);
        // Read from the saved file and not from memory. The slider starts at 0.45 and each press
        // of Right adds one SliderStep; an inverted axis is stored as -1 and the untouched one
        // stays at 1.
        Assert.Equal(0.45f + 2 * UiNavigator.SliderStep, file.Sensitivity, 3);
        Assert.Equal(-1, file.Vertical);
        Assert.Equal(1, file.Horizontal);
    }

    /// <summary>
    /// Holds the key for one step and releases it for another. The second step lets the release
    /// register, so pressing the same key again, as with Right twice, counts as a new press.
    /// </summary>
    static void Press(MenuWorld w, string key)
    {
        IslandHunter.Platform.Input.Input.State.SetKey(key, true);
        w.World.Step();
        IslandHunter.Platform.Input.Input.State.SetKey(key, false);
        w.World.Step();
    }

    [Theory]
    [InlineData("settingmenu/Back", NavigationRoles.Back)]
    [InlineData("vehiclemenu/ClosePaintPanel", NavigationRoles.Back)]
    [InlineData("vehiclemenu/CloseMaintenancPanel", NavigationRoles.Back)]
    [InlineData("shopmenu/HideShop", NavigationRoles.Back)]
    [InlineData("PopupMsg/Ok", NavigationRoles.Back | NavigationRoles.Confirm)]
    [InlineData("ConfirmationMessage/Yes", NavigationRoles.Confirm)]
    [InlineData("RatePopup/step1/NO", NavigationRoles.Back)]
    [InlineData("mainmenu/Play", NavigationRoles.FirstFocus)]
    [InlineData("mainmenu/Exit", NavigationRoles.None)]
    public void Buttons_GetTheRolesOfTheHandlersTheyAreBoundTo(string path, NavigationRoles roles)
    {
        using var w = new MenuWorld();
        var node = FindAnywhere(w, path);
        // A button without the component counts as having no role, which is what the Exit case
        // expects.
        Assert.Equal(roles, node.GetComponent<NavigationRole>()?.Roles ?? NavigationRoles.None);
    }

    /// <summary>Tab and the arrows, on the loading panel and then in the mission, reach none of their buttons.</summary>
    [Fact]
    public void MissionPanels_KeepTheFocusOff()
    {
        using var m = new IslandHunter.Tests.Game.Mission.MissionWorld();
        var w = m.Menu;
        Assert.NotNull(w.Menus.gameplayui.GetComponent<NoKeyFocus>());
        Assert.NotNull(w.Menus.loading.GetComponent<NoKeyFocus>());
        var navigator = w.World.Engine.System<UiNavigator>();
        // Climbs from the focused node through its parents, so a button nested at any depth counts
        // as inside. With nothing focused the loop does not run and the answer is false.
        bool Inside(Node? focused, Node panel)
        {
            for (var n = focused; n is not null; n = n.Parent)
                if (n == panel) return true;
            return false;
        }
        void TryToFocus(Node panel)
        {
            // Mixes both ways of moving the focus and checks after each key, so a focus that
            // enters the panel and leaves it again is caught too.
            foreach (var key in new[] { "Tab", "Down", "Right", "Tab", "Up", "Left" })
            {
                Press(w, key);
                Assert.False(Inside(navigator.Focused, panel), $"{key} put the focus on {navigator.Focused?.Path}");
            }
        }

        m.Start();
        m.Hud.HideInstrucion();
        m.Step(2);
        Assert.True(w.Menus.gameplayui.Active);
        TryToFocus(w.Menus.gameplayui);

        w.Menus.loading.GetComponent<LoadingScene>()!.LoadGamePlayScene();
        // Waits at most 5 seconds for loading to reach its prompt to start, so the keys are tried
        // while that panel is up.
        Assert.True(w.RunUntil(() => w.Menus.loading.GetComponent<LoadingScene>()!.TouchToStartLabel.Active, 5));
        TryToFocus(w.Menus.loading);
    }

    [Fact]
    public void FullScreenToggle_AppliesAtOnceKeepsTheChoice_AndOpensShowingTheWindowsState()
    {
        var window = new FakeWindow();
        // The window service is handed over at construction, so the settings panel finds the fake
        // when it opens.
        using var w = new MenuWorld(window: window);
        w.Click("mainmenu/Settings");
        var toggle = w.Get<Toggle>("settingmenu/FullScreenToggle");
        Assert.False(toggle.Value);

        w.Click("settingmenu/FullScreenToggle");
        Assert.True(window.FullScreen);
        Assert.Equal(1, w.World.Engine.System<DataStore>().Preferences.GetInt(WindowMode.PreferenceKey));

        w.Click("settingmenu/Back");
        // Changes the window behind the menu's back. The stored preference still says 1, so a
        // toggle that opened from the preference would wrongly show full screen.
        window.SetFullScreen(false);
        w.Click("mainmenu/Settings");
        Assert.False(toggle.Value);
    }

    /// <summary>
    /// Keeps the mode in a property, so the test can read what the toggle asked for and change it
    /// without a real window.
    /// </summary>
    sealed class FakeWindow : IWindowModeService
    {
        public bool FullScreen { get; private set; }
        public void SetFullScreen(bool on) => FullScreen = on;
    }

    /// <summary>
    /// Starts from the menu holder's own fields, so panels that are not open are found as well.
    /// Each further part is searched at any depth, which lets a path leave out the nodes between. A
    /// name that is not found gives null, and the test then fails with a NullReferenceException.
    /// </summary>
    static IslandHunter.Platform.Core.Node FindAnywhere(MenuWorld w, string path)
    {
        var parts = path.Split('/');
        var top = parts[0] switch
        {
            "settingmenu" => w.Menus.settingmenu,
            "vehiclemenu" => w.Menus.vehiclemenu,
            "PopupMsg" => w.Menus.PopupMsg,
            "ConfirmationMessage" => w.Menus.ConfirmationMessage,
            "RatePopup" => w.Menus.RatePopup,
            "mainmenu" => w.Menus.mainmenu,
            _ => w.Menus.Node.FindDeep(parts[0])!,
        };
        for (int i = 1; i < parts.Length; i++) top = top.FindDeep(parts[i])!;
        return top;
    }
}
