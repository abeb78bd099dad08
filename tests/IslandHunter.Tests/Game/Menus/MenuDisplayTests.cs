/*
 * Checks what the menu panels display as the game's state changes: upgrade hints and figures,
 * vehicle condition, paint marks, lock notices, stars, prices and the sound icon. A typical test
 * sets coins or stored values first, opens the panel by clicks, runs the world until it has slid
 * in, and reads texts and active nodes. After a change another step is often needed, because
 * several displays refresh while the world runs and not inside the click.
 * GarageVehicle_FillsItsTurntable differs in that it measures meshes instead of reading a panel.
 */
using System.Numerics;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>What the panels show beside their scripts: hints, per cents, marks and notices that follow the game's state.</summary>
public class MenuDisplayTests
{
    [Theory]
    [InlineData(0.2f, 0.7f, 5, 0, "Next: +10%")]
    [InlineData(0.2f, 0.7f, 5, 4, "Next: +10%")]
    [InlineData(0.2f, 0.7f, 5, 5, "Top level")]
    [InlineData(0.3f, 0.9f, 4, 1, "Next: +15%")]
    [InlineData(0.5f, 0.5f, 3, 0, "Next: +0%")]
    public void UpgradeHint_SaysWhatTheNextLevelAdds(float initial, float max, int levels, int level, string expected)
    {
        var upgrade = new Car.Upgrade { InitialValue = initial, MaxValue = max, MaxUpgradeLevels = levels, CurrentUpgradeLevel = level };
        Assert.Equal(expected, UpgradeHint.Text(upgrade));
    }

    [Fact]
    public void UpgradeCard_Buying_HintFollowsToTheTopLevel()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Play");
        // Enough coins for all the purchases below; a click that could not be paid for would leave
        // the hint unchanged.
        UserData.Instance.PlayerData.TotalCoins = 100000;
        w.Click("vehiclemenu/OpenUpgradePanel");
        w.World.Run(0.6f);
        var car = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.CurrentCar;
        Assert.Equal(UpgradeHint.Text(car.Acc), w.Text("vehiclemenu/UpgradesPanel/Acc/NextHint"));
        Assert.StartsWith("Next: +", w.Text("vehiclemenu/UpgradesPanel/Acc/NextHint"));
        // One click buys one level, so a car with none bought needs as many clicks as it has
        // levels.
        for (int i = 0; i < car.Acc.MaxUpgradeLevels; i++) w.Click("vehiclemenu/UpgradesPanel/Acc");
        w.World.Step();
        Assert.Equal("Top level", w.Text("vehiclemenu/UpgradesPanel/Acc/NextHint"));
    }

    [Theory]
    [InlineData("Speed", "SpeedSlider", " km/h")]
    [InlineData("Acc", "AccSlider", " s")]
    [InlineData("Nos", "NosSlider", " s")]
    [InlineData("Handle", "HandleSlider", " g")]
    public void AnUpgrade_ItsCardSaysWhatItBringsOnTheRoad_AndTheGaragesBarSaysItOnceBought(string card, string bar, string unit)
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Play");
        UserData.Instance.PlayerData.TotalCoins = 100000;
        var before = w.Text($"vehiclemenu/InfoCard/{bar}Figure");
        w.Click("vehiclemenu/OpenUpgradePanel");
        w.World.Run(0.6f);
        var promised = w.Text($"vehiclemenu/UpgradesPanel/{card}/NextFigure");
        Assert.EndsWith(unit, before);
        Assert.EndsWith(unit, promised);
        // Without this, a card that merely repeated the present figure would also pass the
        // comparison after the purchase.
        Assert.NotEqual(before, promised);

        w.Click($"vehiclemenu/UpgradesPanel/{card}");
        w.World.Step();

        // The promise read before the purchase must match the garage's figure exactly, as text, so
        // both places have to round and format alike.
        Assert.Equal(promised, w.Text($"vehiclemenu/InfoCard/{bar}Figure"));
    }

    [Fact]
    public void Maintenance_ShowsConditionInPerCent_AndTheNoteOnceRepaired()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Play");
        var car = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.CurrentCar;
        // The condition is lowered before the panel opens, so that it has something to repair and
        // offers the button.
        car.Maintain.Level = 0.25f;
        UserData.Instance.PlayerData.TotalCoins = 100000;
        w.Click("vehiclemenu/OpenMaintenancePanel");
        w.World.Run(1.2f);
        Assert.Equal("25%", w.Text("vehiclemenu/MaintenancePanel/ConditionPercent"));
        Assert.True(w.Find("vehiclemenu/MaintenancePanel/RepairButton").Active);
        Assert.False(w.Find("vehiclemenu/MaintenancePanel/FullCondition").Active);

        w.Click("vehiclemenu/MaintenancePanel/RepairButton");
        w.World.Run(0.5f);
        // Half a second into the repair the figure must lie strictly between the old 25 and the
        // final 100, which proves that it climbs and does not jump.
        Assert.InRange(int.Parse(w.Text("vehiclemenu/MaintenancePanel/ConditionPercent").TrimEnd('%')), 26, 99);
        w.World.Run(1.2f);
        Assert.Equal("100%", w.Text("vehiclemenu/MaintenancePanel/ConditionPercent"));
        Assert.True(w.Find("vehiclemenu/MaintenancePanel/FullCondition").Active);
    }

    [Fact]
    public void PaintList_MarksTheCurrentPaint_AndMovesTheMarkWhenOneIsBought()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Play");
        UserData.Instance.PlayerData.TotalCoins = 1000;
        w.Click("vehiclemenu/OpenPaintPanel");
        w.World.Run(0.6f);
        var paints = w.Menus.vehiclemenu.FindDeep("PaintPanel")!.GetComponent<Paints>()!;
        Assert.Equal(new[] { true, false, false }, Marks(paints, 3));

        // Scrolling a paint to the centre only previews it, so the mark has to stay on the first
        // paint until the purchase.
        paints.ParentPanel.GetComponent<CenterOnChild>()!.CenterOn(paints.PaintNodes[2]);
        w.World.Step();
        Assert.Equal(new[] { true, false, false }, Marks(paints, 3));
        w.Click("vehiclemenu/BuyBtn");
        Assert.Equal(new[] { false, false, true }, Marks(paints, 3));
    }

    /// <summary>
    /// Reads the marks of the first paints in list order. The caller must not ask for more than
    /// there are paint nodes, and each of those needs a mark child.
    /// </summary>
    static bool[] Marks(Paints paints, int count)
    {
        var marks = new bool[count];
        for (int i = 0; i < count; i++) marks[i] = paints.PaintNodes[i].Find(PaintMarks.MarkName)!.Active;
        return marks;
    }

    /// <summary>The level panel opened from the episode road, without the modes panel, still says which mode is locked.</summary>
    [Fact]
    public void LevelPage_LockedMode_SaysSo_UntilItsStoredLockIsOpened()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Episodes");
        w.Click("episodemenu/Episode1");
        Assert.False(w.Find("levelsmenu/Mode1/LockedNotice").Active);
        Assert.True(w.Find("levelsmenu/Mode2/LockedNotice").Active);

        var mode2 = w.Menus.modesmenu.GetComponent<ModeSelectionListener>()!.modes[1];
        // A stored 0 means unlocked. The value is written straight to the preferences, without
        // going through the modes panel.
        Prefs.SetInt(mode2.Key + GameConstants.LockKey, 0);
        w.Click("levelsmenu/Back");
        // The page is left and shown again, so the notice has to be worked out afresh from the
        // stored lock.
        w.Menus.levelsmenu.Active = true;
        w.World.Step();
        Assert.False(w.Find("levelsmenu/Mode2/LockedNotice").Active);
    }

    [Fact]
    public void LevelTile_Unlocked_ShowsEmptyStarSlotsUnderTheStarsEarned()
    {
        using var w = new MenuWorld();
        var level = w.Menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[0].LevelsButtons[0];
        level.Load();
        // The count is stored after a first Load, so the second Load has to pick up the change.
        Prefs.SetInt(level.Key + "CollectedStars", 1);
        level.Load();
        for (int n = 1; n <= 3; n++)
        {
            var slot = level.Node.FindDeep("StarSlot" + n)!;
            Assert.Equal("star_empty", slot.Find("Empty")!.GetComponent<Sprite>()!.SpriteName);
            Assert.True(slot.Find("Empty")!.Active);
            // With one star collected only the first star shows, while all three empty slots stay
            // active beneath, so the row keeps its length.
            Assert.Equal(n == 1, slot.Find("star" + n)!.Active);
        }
    }

    [Fact]
    public void EpisodePrice_IsCoinsWithACoinIcon_BothGoOnceBought()
    {
        using var w = new MenuWorld();
        // Exactly the price of the second episode, so the purchase succeeds with nothing to spare.
        UserData.Instance.PlayerData.TotalCoins = 1500;
        w.Click("mainmenu/Episodes");
        Assert.Equal("1500", w.Text("episodemenu/episode2PriceLbl"));
        Assert.True(w.Find("episodemenu/Price/CoinIcon").Active);
        Assert.Equal("coin", w.Get<Sprite>("episodemenu/Price/CoinIcon").SpriteName);
        w.Click("episodemenu/Episode2");
        w.Click("ConfirmationMessage/Yes");
        w.World.Step();
        Assert.False(w.Find("episodemenu/Price/CoinIcon").Active);
    }

    /// <summary>Every vehicle, a quad bike as much as a pickup, is shown large on its turntable and stays on the disc.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void GarageVehicle_FillsItsTurntable(int index)
    {
        using var w = new MenuWorld();
        var vehicle = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.vehicles[index];
        // The limits start at opposite extremes, so the first mesh replaces both and no made-up
        // origin enters the box.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // Inactive children are included, since a vehicle that is not on show would otherwise
        // yield no meshes and an upside-down box.
        foreach (var r in vehicle.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var (lo, hi) = r.Mesh!.Bounds();
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        // The scale on X is applied to all three axes, so the measurement relies on vehicles being
        // scaled evenly.
        var size = (max - min) * vehicle.LocalScale.X;
        Assert.InRange(MathF.Max(size.X, size.Z), 3.5f, 2 * GarageShowroom.TableRadius);
        // A turning vehicle sweeps a circle as wide as the diagonal of its footprint, so the
        // diagonal is compared with the disc's diameter. A footprint of 3 by 4 needs a diameter of
        // 5, although its longest side is only 4.
        Assert.True(MathF.Sqrt(size.X * size.X + size.Z * size.Z) <= 2 * GarageShowroom.TableRadius, $"{vehicle.Name} hangs over the disc");
    }

    [Fact]
    public void SoundButton_Pressed_ShowsTheCrossedOutSpeaker()
    {
        using var w = new MenuWorld();
        Assert.Equal("sound_on", w.Get<Sprite>("mainmenu/Sound/Icon").SpriteName);
        w.Click("mainmenu/Sound");
        // The icon is read after a step, which gives the display time to follow the new sound
        // state.
        w.World.Step();
        Assert.Equal("sound_off", w.Get<Sprite>("mainmenu/Sound/Icon").SpriteName);
        Assert.Equal("Sound: Off", w.Text("mainmenu/Sound/Label"));
    }
}
