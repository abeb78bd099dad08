/*
 * Checks the readable details of the menus: texts on locked tiles, contrast, toast placement,
 * reward captions and the lower limit of the look speed. Most tests press their way to a panel,
 * let the world run until it has settled, and then compare label texts or screen rectangles.
 * Levels and Tile do the walk to the level page, Luminance and Over compute contrast, and Overlap
 * compares rectangles. Rectangles are read after a layout pass or after steps of the world, since
 * they follow from the layout.
 */
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>What a player reads on the menus: locked tiles say what opens them, legibly; toasts keep to their panel and out of the way; the reward lines say what they pay for.</summary>
public class MenuDetailsTests
{
    /// <summary>
    /// Reaches the level page through the same clicks as a player, then runs briefly so the page
    /// can settle. The world is handed over undisposed, so the caller must hold it in a using
    /// declaration.
    /// </summary>
    static MenuWorld Levels()
    {
        var w = new MenuWorld();
        w.Click("mainmenu/Play");
        w.Click("vehiclemenu/Play");
        w.Click("modesmenu/Mode1");
        w.World.Run(0.3f);
        return w;
    }

    /// <summary>
    /// Both indices count from zero, while node names count from one: mode 0, level 1 is the node
    /// Mode1/Level2.
    /// </summary>
    static Level Tile(MenuWorld w, int mode, int level) =>
        w.Menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[mode].LevelsButtons[level];

    [Theory]
    [InlineData(0, 1, "Finish Beach Landing")]
    [InlineData(0, 7, "Finish Reef Watch")]
    [InlineData(1, 0, "Finish every level of Coastal Hunt")]
    public void LockedTile_StatesTheRuleThatOpensIt_NotAStarFigure(int mode, int level, string rule)
    {
        using var w = Levels();
        var tile = Tile(w, mode, level);
        Assert.True(tile.lockObj.Active);
        Assert.Equal(rule, tile.ruleLabel!.Text);
        // ActiveInTree also counts the parents, so the star figure may be hidden by itself or by a
        // node above it.
        Assert.False(tile.requiredStars.Node.ActiveInTree);
        Assert.Equal(MenuFeedback.LevelHint(tile), rule + " to unlock");
    }

    /// <summary>
    /// Relative luminance as the WCAG contrast formula uses it: each sRGB channel is made linear,
    /// then weighted. The weights add up to 1, so black gives 0 and white gives 1; a channel of 0.5
    /// becomes about 0.21.
    /// </summary>
    static float Luminance(Color c)
    {
        static float L(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * L(c.R) + 0.7152f * L(c.G) + 0.0722f * L(c.B);
    }

    /// <summary>
    /// Blends a translucent colour over an opaque one. Black with an alpha of 0.5 over white gives
    /// 0.5 in each channel. The result is opaque, so the alpha of the lower colour is not used.
    /// </summary>
    static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1);

    [Fact]
    public void LockedTile_ItsNameStandsOutFromTheShadedCard_AtLeastFourAndAHalfToOne()
    {
        using var w = Levels();
        var tile = Tile(w, 0, 3);
        var card = tile.Node.GetComponent<Sprite>()!.Color;
        var shade = tile.lockObj.Find("Shade")!.GetComponent<Sprite>()!.Color;
        var name = tile.lockObj.Find("lockedTitle")!.GetComponent<Label>()!;
        Assert.Equal(tile.Name, name.Text);
        Assert.True(name.Node.ActiveInTree);
        // The name is read against the card seen through the shade, so the two are blended first;
        // the card's own colour alone would give a wrong ratio.
        float back = Luminance(Over(shade, card)), text = Luminance(name.Color);
        // The lighter value goes on top, so the ratio is at least 1 whichever of text and
        // background is lighter. White on black gives 1.05 / 0.05 = 21.
        float ratio = (MathF.Max(back, text) + 0.05f) / (MathF.Min(back, text) + 0.05f);
        Assert.True(ratio >= 4.5f, $"the locked name's contrast is {ratio:0.0}:1");
    }

    [Fact]
    public void Toast_OnTheLevelPanel_CoversNoTileNorTheStarRow_AndGoesWhenThePanelIsLeft()
    {
        using var w = Levels();
        // The second level is still locked, so the click raises a toast instead of opening the
        // level.
        w.Click("levelsmenu/Mode1/Level2");
        var toast = w.Menus.toast!;
        Assert.True(toast.IsShowing);
        w.World.Step(20);
        var ui = UiSystem.For(w.World.Engine);
        ui.Layout();
        var plate = toast.Node.GetComponent<Widget>()!.ScreenRect;
        var page = w.Menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[0];
        foreach (var tile in page.LevelsButtons)
            Assert.False(Overlap(plate, tile.Node.GetComponent<Widget>()!.ScreenRect), $"the toast at {plate} covers {tile.Name}");
        Assert.False(Overlap(plate, page.starsStatus.ScreenRect), "the toast covers the stars");
        Assert.False(Overlap(plate, page.nameLabel.ScreenRect), $"the toast at {plate} covers the mode's name at {page.nameLabel.ScreenRect}");

        w.Click("levelsmenu/Header/Back");
        Assert.False(toast.IsShowing);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with one ending at
    /// X 10 and the next starting at 10, the test 10 &lt; 10 fails.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void Toast_OnTheMainMenu_StaysClearOfItsButtons()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/MoreGames");
        w.World.Step(20);
        var ui = UiSystem.For(w.World.Engine);
        ui.Layout();
        var plate = w.Menus.toast!.Node.GetComponent<Widget>()!.ScreenRect;
        foreach (var button in new[] { "mainmenu/Play", "mainmenu/Episodes", "mainmenu/MoreGames", "mainmenu/Settings" })
        {
            // Takes the area that reacts to the pointer, which is what the toast must not cover,
            // rather than the rectangle of the drawn widget.
            Assert.True(ui.TryGetHitRect(w.Find(button), out var r));
            Assert.False(Overlap(plate, r), $"the toast at {plate} covers {button} at {r}");
        }
    }

    [Fact]
    public void Rewards_SayWhatEachSumIsFor_AndTheDoubledTotalKeepsItsCoinClear()
    {
        using var w = new MissionWorld().Start(0, 2);
        UserData.remainingTimeForLevel = 47;
        w.Manager.LevelComplete(0);
        // The reward panel needs time to come up and fill in after the level is completed.
        w.Run(4f);
        var panel = w.Menus.levelcomplete;
        Assert.Equal(new[] { "Level finished", "Time left", "Level bonus" },
            new[] { "Participation", "TimeBonus", "RaceReward" }.Select(n => panel.FindDeep(n)!.Find("Caption")!.GetComponent<Label>()!.Text));

        var data = panel.GetComponent<LevelCompleteData>()!;
        data.DoubleReward();
        w.Step(2);
        var total = data.TotalLabel;
        Assert.Contains(" x 2 = ", total.Text);
        var coin = total.Node.Parent!.Find("Coin")!.GetComponent<Widget>()!.ScreenRect;
        // The figures are aligned to the right, so they start at the right edge less the printed
        // width. With an edge at 500 and a width of 120 the text starts at 380, and the coin must
        // end there or earlier.
        float textLeft = total.ScreenRect.Right - total.PrintedWidth;
        Assert.True(coin.Right <= textLeft, $"the coin ends at {coin.Right}, the figures start at {textLeft}");
    }

    [Fact]
    public void LookSpeed_CannotBeSetToZero()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Settings");
        var s = w.Menus.settingmenu.GetComponent<SettingsMenu>()!;
        s.SensitivitySlider.Value = 0;
        Assert.Equal(LookSensitivity.Least, s.SensitivitySlider.Value);
        w.Click("settingmenu/Header/Back");
        Assert.Equal(LookSensitivity.Least, UserData.Instance.PlayerData.Sensitivity);
        // Writing to the profile goes around the slider and its limit, so this shows that
        // LookSensitivity.Current applies the lower limit on reading as well.
        UserData.Instance.PlayerData.Sensitivity = 0;
        Assert.Equal(LookSensitivity.Least, LookSensitivity.Current);
    }
}
