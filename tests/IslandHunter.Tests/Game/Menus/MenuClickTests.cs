/*
 * Checks that MenuWorld.Click respects what lies over a button and where it is on the screen,
 * instead of calling the handler regardless. The other menu tests lean on this: a click that a
 * player could not make throws InvalidOperationException, so a test that passes has used reachable
 * buttons.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>The tests' clicks reach only what a player's pointer reaches.</summary>
public class MenuClickTests
{
    /// <summary>A see-through strip with a hit area over the main menu's bottom row of buttons.</summary>
    static void CoverBottomRow(MenuWorld w)
    {
        var strip = new Node("ClearStrip");
        strip.SetParent(w.Menus.mainmenu, false);
        strip.LocalPosition = new System.Numerics.Vector3(0, 20, 0);
        var sprite = strip.AddComponent<Sprite>();
        sprite.Anchor = Anchor.Bottom;
        sprite.Size = new(1280, 120);
        // The strip draws nothing visible, so only its hit area can be what stops the click.
        sprite.Color = Color.Clear;
        // The depth puts the strip in front of the buttons; behind them it would not take the
        // pointer.
        sprite.Depth = 40;
        strip.AddComponent<HitArea>();
    }

    [Theory]
    [InlineData("mainmenu/Settings")]
    [InlineData("mainmenu/Sound")]
    [InlineData("mainmenu/Rate")]
    public void Click_CoveredButton_FailsAndRunsNoHandler(string path)
    {
        using var w = new MenuWorld();
        CoverBottomRow(w);
        var e = Assert.Throws<InvalidOperationException>(() => w.Click(path));
        Assert.Contains("ClearStrip", e.Message);
        // Each path would leave its own trace if its handler ran: Settings changes the active
        // panel, Sound clears isSound and Rate adds an opened link.
        Assert.Equal(new[] { "mainmenu" }, w.ActivePanels());
        Assert.True(IslandHunter.Game.Core.UserData.isSound);
        Assert.Empty(w.Links.Opened);
    }

    [Fact]
    public void Click_UnderAnOpenDialog_Fails_AfterItsOkWorks()
    {
        using var w = new MenuWorld();
        w.Menus.PopupMsg.GetComponent<IslandHunter.Game.Menus.PopupMessage>()!.showMessage("hello");
        Assert.Throws<InvalidOperationException>(() => w.Click("mainmenu/Play"));
        Assert.False(w.Menus.vehiclemenu.Active);
        w.Click("PopupMsg/Ok");
        w.Click("mainmenu/Play");
        Assert.True(w.Menus.vehiclemenu.Active);
    }

    [Fact]
    public void Click_ParkedGaragePanel_IsOffTheScreenUntilItSlidesUp()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Play");
        var e = Assert.Throws<InvalidOperationException>(() => w.Click("vehiclemenu/ClosePaintPanel"));
        Assert.Contains("off the screen", e.Message);
        w.Click("vehiclemenu/OpenPaintPanel");
        // Gives the panel time to slide into view; the same click that threw above then succeeds.
        w.World.Run(0.6f);
        w.Click("vehiclemenu/ClosePaintPanel");
    }
}
