/*
 * Walks through the garage, the mode and level panels and the episode menu, and checks browsing,
 * buying, upgrading, painting and locks. Most tests start from Garage, press buttons by path and
 * then compare the labels with the components, the static UserData and what was saved. A purchase
 * is followed through several stores: the coins in PlayerData, the unlock flags in UserData, the
 * lock preferences and the files on disk. Labels and stat bars move over time, so the world is run
 * for their duration before their final values are read.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Game.Menus;

public class GarageAndLevelsTests
{
    /// <summary>
    /// Gives a new world with the vehicle menu already open, one press in from the main menu. The
    /// caller owns it and disposes it with using.
    /// </summary>
    static MenuWorld Garage()
    {
        var w = new MenuWorld();
        w.Click("mainmenu/Play");
        return w;
    }

    [Fact]
    public void Browsing_WrapsAroundBothWays()
    {
        using var w = Garage();
        Assert.Equal("1/4", w.Text("vehiclemenu/totalCarsLbl"));
        // Four vehicles make a ring: four presses on Right go 2, 3, 4 and back to 1, and one press
        // on Left from there lands on 4. The label counts from 1 while currentVehicle counts from
        // 0, hence the 3 below.
        for (int i = 0; i < 4; i++) w.Click("vehiclemenu/Right");
        Assert.Equal("1/4", w.Text("vehiclemenu/totalCarsLbl"));
        w.Click("vehiclemenu/Left");
        Assert.Equal("4/4", w.Text("vehiclemenu/totalCarsLbl"));
        Assert.Equal(3, UserData.currentVehicle);
        w.Click("vehiclemenu/Back");
        Assert.Equal(new[] { "mainmenu" }, w.ActivePanels());
    }

    [Fact]
    public void ShowVehicle_ShowsOnlyTheCurrentVehicleWithItsDetails()
    {
        using var w = Garage();
        w.Click("vehiclemenu/Right");
        var data = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!;
        Assert.Equal(new[] { false, true, false, false }, data.vehicles.Select(v => v.Active));
        var car = data.CurrentCar;
        Assert.Equal(car.Name, w.Text("vehiclemenu/nameLbl"));
        Assert.Equal("B", w.Text("vehiclemenu/classLbl"));
        Assert.Equal("500", w.Text("vehiclemenu/priceLbl"));
        Assert.True(data.LockObject.Active);
        Assert.False(data.UnlockObejct.Active);
        // The stat bars glide to their values over carStats.time, so the comparison waits a tenth
        // of a second past the end.
        w.World.Run(data.carStats.time + 0.1f);
        Assert.Equal(car.Speed.GetCurrentUpgradeValue(), data.carStats.SpeedSlider.Value, 4);
    }

    [Fact]
    public void LockedVehicle_PlayStays_BuyingUnlocksSavesAndPlayOpensModes()
    {
        using var w = Garage();
        w.Click("vehiclemenu/Right");
        w.Click("vehiclemenu/Play");
        Assert.True(w.Menus.vehiclemenu.Active);
        // Coins are raised only after the locked Play press. The 600 cover the price of 500 and
        // leave the 100 that the label shows at the end.
        UserData.Instance.PlayerData.TotalCoins = 600;
        // Deleting the profile makes its presence later on a proof that the purchase itself wrote
        // it.
        File.Delete(w.FilePath("/PlayerData.dat"));
        w.Click("vehiclemenu/BuyCar");
        Assert.Equal("Unlock the " + w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.CurrentCar.Name + " for 500 coins?", w.Text("ConfirmationMessage/messageLbl"));
        Assert.False(w.Find("vehiclemenu/UnlockObejct").Active);
        // Answering No must cost nothing, so the same purchase is opened a second time and
        // confirmed.
        w.Click("ConfirmationMessage/No");
        Assert.Equal(600, UserData.Instance.PlayerData.TotalCoins);
        w.Click("vehiclemenu/BuyCar");
        w.Click("ConfirmationMessage/Yes");
        Assert.True(w.Find("vehiclemenu/UnlockObejct").Active);
        // The coin label rolls towards the new sum, so its text is final only after RollSeconds.
        w.World.Run(IslandHunter.Game.Menus.CoinCounter.RollSeconds);
        Assert.Equal("100", w.Text("vehiclemenu/coinsLbl"));
        Assert.True(File.Exists(w.FilePath("/PlayerData.dat")));
        // The fallback of 9 tells a stored 0, meaning unlocked, from a preference that was never
        // written.
        Assert.Equal(0, Prefs.GetInt(w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.CurrentCar.Key + "Lock", 9));
        w.Click("vehiclemenu/Play");
        Assert.True(w.Menus.modesmenu.Active);
    }

    [Fact]
    public void BuyVehicle_Confirmed_PaysTheTablePriceFromThePlayersCoinsAndUnlocksTheVehicle()
    {
        using var w = Garage();
        // Two presses on Right select index 2, priced at 800, so 900 coins leave 100.
        UserData.Instance.PlayerData.TotalCoins = 900;
        w.Click("vehiclemenu/Right");
        w.Click("vehiclemenu/Right");
        var listener = w.Menus.vehiclemenu.GetComponent<VehicleSelectionListener>()!;
        // The purchase is started on the listener itself, not with the BuyCar button, and this
        // path asks with the fixed VehicleUnlockMessage instead of a text with name and price.
        listener.BuyVehicle();
        Assert.Equal(GameConstants.VehicleUnlockMessage, w.Text("ConfirmationMessage/messageLbl"));
        w.Click("ConfirmationMessage/Yes");
        Assert.Equal(100, UserData.Instance.PlayerData.TotalCoins);
        // UserData.totalCoins is a number apart from PlayerData.TotalCoins. It reads 500 here,
        // which shows that the price was taken from the player's own coins.
        Assert.Equal(500, UserData.totalCoins);
        Assert.True(UserData.unlockedVehicles[2]);
        Assert.True(MenuScript.ProgressFile(w).unlockedVehicles[2]);
        Assert.Equal(100, MenuScript.ProfileFile(w).TotalCoins);
        var car = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.CurrentCar;
        Assert.False(car.IsLocked);
        Assert.Equal(0, Prefs.GetInt(car.Key + "Lock", 9));
        // The 100 coins left over do not cover the next vehicle, so the same call now ends in the
        // popup and not in a confirmation.
        w.Click("vehiclemenu/Right");
        listener.BuyVehicle();
        Assert.Equal("Not Enough Coins", w.Text("PopupMsg/messageLbl"));
    }

    [Fact]
    public void MainRoad_PlayModeLevel_SetsSelectionShowsLoadingAndStacksPanels()
    {
        using var w = Garage();
        w.Click("vehiclemenu/Play");
        w.Click("modesmenu/Mode1");
        w.Click("levelsmenu/Mode1/Level1");
        Assert.Equal(0, UserData.currentMode);
        Assert.Equal(0, UserData.currentLevel);
        Assert.True(w.Menus.loading.Active);
        // The stack keeps the panels in the order they were opened, the oldest first; the loading
        // screen is not pushed onto it.
        Assert.Equal(new[] { "mainmenu", "vehiclemenu", "modesmenu", "levelsmenu" }, w.StackNames());
        var level = w.Menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[0].LevelsButtons[0];
        // GameManager must hold the very level object of the pressed button, not one that merely
        // equals it.
        Assert.Same(level, GameManager.Instance.currentLevel);
        Assert.Equal(level.Name, w.Text("loading/levelNameLabel"));
        // Choosing a level silences the audio listener while the scene is being loaded.
        Assert.Equal(0f, IslandHunter.Platform.Audio.AudioListener.Volume);
        Assert.Equal("MEP_Scene_03", w.World.Engine.SceneManager.Loading?.SceneName);
    }

    [Fact]
    public void FreshProfile_OnlyTheFirstLevelOfTheFirstModeIsOpen_AndItsButtonShowsItOpen()
    {
        using var w = Garage();
        w.Click("vehiclemenu/Play");
        w.Click("modesmenu/Mode1");
        var containers = w.Menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers;

        // Flattens the levels of the modes into pairs of mode and level index, both from 0, and
        // keeps the unlocked ones; on a fresh profile that leaves the single pair (0, 0).
        var open = containers.SelectMany((c, m) => c.LevelsButtons.Select((l, i) => (m, i, l)))
            .Where(x => !x.l.IsLocked).Select(x => (x.m, x.i));
        Assert.Equal(new[] { (0, 0) }, open);
        Assert.All(containers.SelectMany(c => c.LevelsButtons), l => Assert.Equal(l.IsLocked, l.lockObj.Active));
        Assert.All(containers.SelectMany(c => c.LevelsButtons), l => Assert.Equal(!l.IsLocked, l.unlockObj.Active));
        // No lock preference for a level may be stored yet, so the open first level comes from the
        // defaults and merely showing the panel writes nothing.
        Assert.DoesNotContain(w.World.Engine.System<DataStore>().Preferences.Snapshot().Keys, k => k.EndsWith("Lock") && k.StartsWith("Mode"));

        w.Click("levelsmenu/Mode1/Level1");
        Assert.True(w.Menus.loading.Active);
    }

    [Fact]
    public void LockedModeAndLevel_IgnorePressesWithoutSound()
    {
        using var w = Garage();
        w.Click("vehiclemenu/Play");
        w.CountSounds();
        w.Click("modesmenu/Mode2");
        Assert.True(w.Menus.modesmenu.Active);
        w.Click("modesmenu/Mode1");
        // The count is taken after Mode1 has opened, so only the press on the locked level lies
        // between the two readings.
        int before = w.ButtonSounds;
        w.Click("levelsmenu/Mode1/Level2");
        Assert.False(w.Menus.loading.Active);
        Assert.Equal(before, w.ButtonSounds);
    }

    [Fact]
    public void LevelPanel_CentresOnCurrentModeAfterATenthOfASecond_ArrowsStopAtTheEnds()
    {
        using var w = Garage();
        w.Click("vehiclemenu/Play");
        w.Click("modesmenu/Mode1");
        var l = w.Menus.levelsmenu.GetComponent<LevelSelectionListener>()!;
        // The panel centres on the current mode a tenth of a second after opening, so the arrows
        // are read only after that moment has passed.
        w.World.Run(0.15f);
        Assert.False(l.LeftBtn.Active);
        Assert.True(l.RightBtn.Active);
        l.LeftLevelsPress();
        Assert.Equal(0, UserData.currentMode);
        // From mode 0 the first two presses lead to 1 and 2; the third finds no further mode and
        // leaves currentMode at 2, where the right arrow is hidden.
        l.RightLevelsPress();
        l.RightLevelsPress();
        l.RightLevelsPress();
        Assert.Equal(2, UserData.currentMode);
        Assert.False(l.RightBtn.Active);
        Assert.Same(l.LevelsContainers[2].Node, l.ModesLevelGrid.Node.GetComponent<IslandHunter.Platform.Ui.CenterOnChild>()!.CenteredObject);
    }

    /// <summary>
    /// With null nothing is stored and the level keeps its default, locked; a stored 0 overrides
    /// that and opens it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(null, true)]
    public void Level_StoredLock_OverridesDesignerDefault(int? stored, bool locked)
    {
        using var w = new MenuWorld();
        var level = w.Menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[1].LevelsButtons[3];
        level.Load();
        // The preference is written between two loads, so the second Load is the one that has to
        // pick it up.
        if (stored is { } v) Prefs.SetInt(level.Key + "Lock", v);
        level.Load();
        Assert.Equal(locked, level.IsLocked);
        Assert.StartsWith("Mode2", level.Key);
        // The key ends with the level's name and its index from 0, here 3 for the fourth level.
        Assert.EndsWith(level.Name + "3", level.Key);
    }

    [Fact]
    public void Level_StoredStarsOutOfRange_LeavesStarNodes()
    {
        using var w = new MenuWorld();
        var level = w.Menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[0].LevelsButtons[0];
        level.Load();
        // Two stars are loaded first so that the nodes show a recognisable pattern. The stored 4
        // then goes into CollectedStars as it is, but matches no star display, so the nodes keep
        // the on, on, off of the load before.
        Prefs.SetInt(level.Key + "CollectedStars", 2);
        level.Load();
        Assert.Equal(new[] { true, true, false }, new[] { level.star1.Active, level.star2.Active, level.star3.Active });
        Prefs.SetInt(level.Key + "CollectedStars", 4);
        level.Load();
        Assert.Equal(4, level.CollectedStars);
        Assert.Equal(new[] { true, true, false }, new[] { level.star1.Active, level.star2.Active, level.star3.Active });
    }

    [Fact]
    public void Upgrade_ToTopLevel_ShowsMaxDisablesButton_TheStatBarFollowsEachStepAtOnce()
    {
        using var w = Garage();
        UserData.Instance.PlayerData.TotalCoins = 100000;
        w.Click("vehiclemenu/OpenUpgradePanel");
        w.World.Run(0.6f);
        var car = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.CurrentCar;
        var stats = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.carStats;
        w.Click("vehiclemenu/UpgradesPanel/Speed");
        w.World.Run(stats.time / 2);
        // Halfway through its glide the bar must lie strictly between the old and the new value,
        // so neither a jump to the end nor a bar that stands still would pass.
        Assert.InRange(stats.SpeedSlider.Value, car.Speed.InitialValue + 0.001f, car.Speed.GetCurrentUpgradeValue() - 0.001f);
        w.World.Run(stats.time / 2 + 0.1f);
        Assert.Equal(car.Speed.GetCurrentUpgradeValue(), stats.SpeedSlider.Value, 4);
        // One step is already bought, so the loop starts at 1 and buys the remaining
        // MaxUpgradeLevels - 1.
        for (int i = 1; i < car.Speed.MaxUpgradeLevels; i++) w.Click("vehiclemenu/UpgradesPanel/Speed");
        Assert.Equal("MAX", w.Text("vehiclemenu/UpgradesPanel/Speed/priceLabel"));
        Assert.Equal("Lvl 5", w.Text("vehiclemenu/UpgradesPanel/Speed/currentUpgradeLevelLabel"));
        // Click throws on a button that cannot be pressed, and that is how the test sees that the
        // upgrade button is disabled at the top level.
        Assert.Throws<InvalidOperationException>(() => w.Click("vehiclemenu/UpgradesPanel/Speed"));
        w.World.Run(stats.time + 0.1f);
        Assert.Equal(car.Speed.MaxValue, stats.SpeedSlider.Value, 4);
        w.Click("vehiclemenu/CloseUpgradePanel");
        w.World.Run(stats.time + 0.1f);
        Assert.Equal(car.Speed.MaxValue, stats.SpeedSlider.Value, 4);
        // Going to the next vehicle and back must show MAX again, while the neighbour must not
        // show it: upgrade levels belong to one vehicle each.
        w.Click("vehiclemenu/Right");
        w.Click("vehiclemenu/Left");
        Assert.Equal("MAX", w.Text("vehiclemenu/UpgradesPanel/Speed/priceLabel"));
        w.Click("vehiclemenu/Right");
        Assert.NotEqual("MAX", w.Text("vehiclemenu/UpgradesPanel/Speed/priceLabel"));
    }

    [Fact]
    public void Paints_LockedPaintPreviewsAndBuyingKeepsIt()
    {
        using var w = Garage();
        UserData.Instance.PlayerData.TotalCoins = 1000;
        w.Click("vehiclemenu/OpenPaintPanel");
        w.World.Run(0.6f);
        var paints = w.Menus.vehiclemenu.FindDeep("PaintPanel")!.GetComponent<Paints>()!;
        var car = paints.CurrentCar;
        var scroller = paints.ParentPanel.GetComponent<IslandHunter.Platform.Ui.CenterOnChild>()!;
        // Centring a locked paint only previews it: the material takes the colour and BuyBtn
        // appears, but CurrentPaint stays 0 until the paint is bought.
        scroller.CenterOn(paints.PaintNodes[2]);
        Assert.True(paints.BuyBtn.Active);
        Assert.Equal(0, car.CurrentPaint);
        Assert.Equal(car.Paints[2].color, car.CarMaterials[0].Materials[0].Color);
        w.Click("vehiclemenu/BuyBtn");
        Assert.Equal(2, car.CurrentPaint);
        Assert.False(paints.BuyBtn.Active);
        w.Click("vehiclemenu/ClosePaintPanel");
        // Closing the panel must leave a bought colour on the car.
        Assert.Equal(car.Paints[2].color, car.CarMaterials[0].Materials[0].Color);
    }

    [Fact]
    public void EpisodePurchase_WithExactly1500_LeavesZeroAndSaves()
    {
        using var w = new MenuWorld();
        // The balance equals the price, the edge case of the affordability check: 1500 - 1500
        // leaves 0 and the purchase still goes through.
        UserData.Instance.PlayerData.TotalCoins = 1500;
        w.Click("mainmenu/Episodes");
        w.Click("episodemenu/Episode2");
        w.Click("ConfirmationMessage/Yes");
        Assert.Equal(0, UserData.Instance.PlayerData.TotalCoins);
        Assert.True(UserData.unlockedEpisodes[1]);
        Assert.True(MenuScript.ProgressFile(w).unlockedEpisodes[1]);
        Assert.Equal(0, MenuScript.ProfileFile(w).TotalCoins);
        w.World.Run(IslandHunter.Game.Menus.CoinCounter.RollSeconds);
        Assert.Equal("0", w.Text("episodemenu/coinsLbl"));
    }

    [Fact]
    public void Episode1_WithLevelMenuAdded_OpensLevelPanelWithoutLoading()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Episodes");
        // The first episode is open from the start, so no confirmation comes up and the level
        // panel replaces the episode menu directly.
        w.Click("episodemenu/Episode1");
        Assert.True(w.Menus.levelsmenu.Active);
        Assert.False(w.Menus.loading.Active);
        Assert.False(w.Menus.episodemenu.Active);
    }
}
