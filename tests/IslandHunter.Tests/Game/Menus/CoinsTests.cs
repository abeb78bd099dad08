/*
 * Follows the player's coin balance to the labels of the different menu screens and checks how the
 * counters move. A test sets PlayerData.TotalCoins, reaches a screen by clicks, lets the world run
 * for a part or the whole of CoinCounter.RollSeconds and reads the label's text. How long it runs
 * decides what is tested: a full roll shows the final balance, a shorter one a number on the way.
 * A last test checks that the asset bars show no gems.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>One coin balance, the player's, on every screen; counters roll to a new balance.</summary>
public class CoinsTests
{
    /// <summary>
    /// The road is a list of node paths separated by spaces and clicked in order; an empty one
    /// stays on the main menu. The levelmenu step is switched on directly instead of clicked.
    /// </summary>
    static void Open(MenuWorld w, string road)
    {
        foreach (var step in road.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "levelmenu") w.Find("AllMenus").FindDeep("levelmenu")!.Active = true;
            else w.Click(step);
        }
    }

    [Theory]
    [InlineData("", "mainmenu/Shop/Label")]
    [InlineData("mainmenu/Play", "vehiclemenu/coinsLbl")]
    [InlineData("mainmenu/Play vehiclemenu/Play", "modesmenu/coinsLabel")]
    [InlineData("mainmenu/Play vehiclemenu/Play modesmenu/Mode1", "levelsmenu/coinsLabel")]
    [InlineData("mainmenu/Episodes", "episodemenu/coinsLbl")]
    [InlineData("mainmenu/Shop", "shopmenu/totalCoins")]
    [InlineData("levelmenu", "levelmenu/coinsLbl")]
    public void CoinLabel_ShowsThePlayersCoins_NotTheOldProgressCount(string road, string label)
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 1234;
        // This separate count differs from the 1234 set above, so a label reading the wrong source
        // would show 500 and fail.
        Assert.Equal(500, UserData.totalCoins);
        Open(w, road);
        // Waits out the roll with a small margin, since a label read earlier could still show a
        // number in between.
        w.World.Run(CoinCounter.RollSeconds + 0.05f);
        Assert.Equal("1234", w.Text(label));
    }

    [Fact]
    public void Counter_BalanceChanges_RollsThroughTheNumbersBetween_OpeningShowsTheBalanceAtOnce()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 1100;
        // A third of the way from 100 to 1100, the label must have left the start without reaching
        // the end.
        w.World.Run(CoinCounter.RollSeconds / 3);
        int midway = int.Parse(w.Text("mainmenu/Shop/Label"));
        Assert.InRange(midway, 101, 1099);
        w.World.Run(CoinCounter.RollSeconds);
        Assert.Equal("1100", w.Text("mainmenu/Shop/Label"));

        UserData.Instance.PlayerData.TotalCoins = 40;
        w.Click("mainmenu/Play");
        // No roll time is allowed here: a label on a newly opened screen starts at the balance
        // instead of counting down to it.
        Assert.Equal("40", w.Text("vehiclemenu/coinsLbl"));
    }

    [Fact]
    public void Counter_HandlerWritesTheNewBalanceDirectly_TheRollStillShows()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 2000;
        w.Click("mainmenu/Play");
        w.Click("vehiclemenu/Right");
        w.Click("vehiclemenu/BuyCar");
        w.Click("ConfirmationMessage/Yes");
        // 2000 lies outside the range, so the label must already be falling, while the lower bound
        // catches one that jumped straight to the reduced balance.
        int shown = int.Parse(w.Text("vehiclemenu/coinsLbl"));
        Assert.InRange(shown, 1501, 1999);
    }

    [Theory]
    [InlineData("mainmenu/Play", "vehiclemenu")]
    [InlineData("mainmenu/Play vehiclemenu/Play", "modesmenu")]
    [InlineData("mainmenu/Play vehiclemenu/Play modesmenu/Mode1", "levelsmenu")]
    public void AssetsBar_ShowsNoGemCount(string road, string panel)
    {
        using var w = new MenuWorld();
        Open(w, road);
        // Collects node paths instead of a count, so a failure names the sprites and labels that
        // show gems.
        var shown = new List<string>();
        foreach (var sprite in w.Find(panel).GetComponentsInChildren<Sprite>())
            if (sprite.SpriteName == GameConstants.GemSpriteName) shown.Add(sprite.Node.Path);
        foreach (var label in w.Find(panel).GetComponentsInChildren<Label>())
            if (label.Node.Name.StartsWith("gems")) shown.Add(label.Node.Path);
        Assert.Empty(shown);
    }
}
