/*
 * Buys or chooses something through the menus' own buttons, restarts on the same data and looks at
 * the coins and the goods again. The purchase tests restart with killed: true, so what they check
 * must have been stored by the time of the kill; the quality test restarts without it. Restart
 * hands back the world to use from then on, so vehicles and panels have to be fetched from it
 * afresh. One further test checks the opposite case, that a session without changes does not write
 * the profile.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>What a player did in one run is there, paid for, when the game starts again on the same data folder.</summary>
public class RestartTests
{
    static VehicleSelectionData Garage(MenuWorld w) => w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!;

    /// <summary>
    /// Gives the player 1000 coins, which the price checks count down from, and goes to the garage.
    /// A name opens that panel and lets 0.6 s pass before the caller clicks in it; an empty string
    /// stops at the garage. The caller owns the world returned.
    /// </summary>
    static MenuWorld OpenPanel(string open)
    {
        var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 1000;
        w.Click("mainmenu/Play");
        if (open.Length == 0) return w;
        w.Click("vehiclemenu/" + open);
        w.World.Run(0.6f);
        return w;
    }

    /// <summary>Centres a paint the way a player does (a click on it) and buys it.</summary>
    static void BuyPaint(MenuWorld w, int index)
    {
        var paints = Garage(w).PaintPanel.GetComponent<Paints>()!;
        // A node's path begins at the UI root, while Click takes paths from below AllMenus, so the
        // prefix is cut off.
        w.Click(paints.PaintNodes[index].Path.Replace("UIRoot/AllMenus/", ""));
        // The buy button names no paint and acts on the one in the centre, so the row gets half a
        // second to settle first.
        w.World.Run(0.5f);
        w.Click("vehiclemenu/BuyBtn");
    }

    [Fact]
    public void UpgradeBought_ThenKilled_LevelAndPaymentBothKept()
    {
        var w = OpenPanel("OpenUpgradePanel");
        // Read before the click, while the vehicle is still at level 0: entry 0 is the price of
        // the step to level 1.
        int price = Garage(w).CurrentCar.Speed.UpgradePrices[0].Value;
        w.Click("vehiclemenu/UpgradesPanel/Speed");
        w = w.Restart(killed: true);
        // A using variable cannot be reassigned, so the disposal is tied to the world only after
        // the restart has replaced it.
        using var _ = w;
        Assert.Equal(1000 - price, UserData.Instance.PlayerData.TotalCoins);
        w.Click("mainmenu/Play");
        Assert.Equal(1, Garage(w).CurrentCar.Speed.CurrentUpgradeLevel);
    }

    [Fact]
    public void PaintBought_ThenKilled_PaintOwnedOnTheVehicleAndPaid()
    {
        var w = OpenPanel("OpenPaintPanel");
        var car = Garage(w).CurrentCar;
        int price = car.Paints[1].Price.Value;
        BuyPaint(w, 1);
        Assert.Equal(1, car.CurrentPaint);
        w = w.Restart(killed: true);
        using var _ = w;
        Assert.Equal(1000 - price, UserData.Instance.PlayerData.TotalCoins);
        w.Click("mainmenu/Play");
        // Fetched again, since the earlier car belongs to the world before the restart and would
        // only show what was in memory there.
        car = Garage(w).CurrentCar;
        Assert.False(car.Paints[1].IsLocked);
        Assert.Equal(1, car.CurrentPaint);
        // The index alone would not prove that the paint is on the vehicle, so the colour of its
        // material is compared too.
        Assert.Equal(car.Paints[1].color, car.CarMaterials[0].Materials[0].Color);
    }

    [Fact]
    public void OwnedPaintChosen_ThenKilled_IsThePaintOnTheVehicle()
    {
        var w = OpenPanel("OpenPaintPanel");
        BuyPaint(w, 2);
        var paints = Garage(w).PaintPanel.GetComponent<Paints>()!;
        // From paint 2, just bought, the row moves by way of paint 1 to paint 0. No buy click
        // follows: centring an owned paint is enough to put it on, and that choice must be stored
        // as well.
        w.Click(paints.PaintNodes[1].Path.Replace("UIRoot/AllMenus/", ""));
        w.Click(paints.PaintNodes[0].Path.Replace("UIRoot/AllMenus/", ""));
        w.World.Run(0.5f);
        Assert.Equal(0, Garage(w).CurrentCar.CurrentPaint);
        w = w.Restart(killed: true);
        using var _ = w;
        w.Click("mainmenu/Play");
        var car = Garage(w).CurrentCar;
        Assert.Equal(0, car.CurrentPaint);
        Assert.False(car.Paints[2].IsLocked);
    }

    [Fact]
    public void Repair_ThenKilled_ConditionAndPaymentBothKept()
    {
        // Loading is held back so that the worn condition, 0.25, is in the preferences before the
        // garage reads it.
        var w = new MenuWorld(load: false);
        Prefs.SetFloat("Ranger0MaintainLevel", 0.25f);
        w.Load();
        UserData.Instance.PlayerData.TotalCoins = 1000;
        w.Click("mainmenu/Play");
        var price = Garage(w).CurrentCar.Maintain.GetPrice().Value;
        // With a price of 0 the coin check after the restart would pass even if nothing had been
        // paid.
        Assert.True(price > 0);
        w.Click("vehiclemenu/OpenMaintenancePanel");
        w.World.Run(0.6f);
        w.Click("vehiclemenu/RepairButton");
        w = w.Restart(killed: true);
        using var _ = w;
        Assert.Equal(1000 - price, UserData.Instance.PlayerData.TotalCoins);
        w.Click("mainmenu/Play");
        Assert.Equal(1f, Garage(w).CurrentCar.Maintain.Level);
    }

    [Fact]
    public void QualityChosen_ThenQuitWithoutBack_NextStartDrawsAtIt()
    {
        var w = new MenuWorld();
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        w.Click("mainmenu/Settings");
        w.Click("settingmenu/HighQualityToggle");
        // Back is not pressed before this, so the choice has to reach the profile without it.
        w = w.Restart();
        using var _ = w;
        Assert.Equal(Enums.Quality.HIGH, UserData.Instance.PlayerData.Quality);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        w.Click("mainmenu/Settings");
        w.Click("settingmenu/LowQualityToggle");
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.Contains(w.World.LogLines, l => l.Text == "Set Quality to Low");
    }

    [Fact]
    public void NothingChanged_Quit_LeavesTheProfileFileAlone()
    {
        var w = new MenuWorld();
        string path = w.FilePath(GameConstants.PlayerDataFile);
        // An old date serves as a marker: any write to the file would move its year away from
        // 2001.
        File.SetLastWriteTimeUtc(path, new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        w.World.Engine.Dispose();
        Assert.Equal(2001, File.GetLastWriteTimeUtc(path).Year);
        w.Dispose();
    }

    [Fact]
    public void EarnedCoins_BuyTheSecondEpisode_AndItStaysBoughtAfterARestart()
    {
        var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 1750;
        w.Click("mainmenu/Episodes");
        w.Click("episodemenu/Episode2");
        w.Click("ConfirmationMessage/Yes");
        w = w.Restart(killed: true);
        using var _ = w;
        // The episode costs 1500, so 1750 coins go down to 250. Its flag is at index 1, as the
        // episodes are counted from 0 there.
        Assert.Equal(250, UserData.Instance.PlayerData.TotalCoins);
        Assert.True(UserData.unlockedEpisodes[1]);
    }
}
