/*
 * Covers the garage's Car: upgrade values, repair price, loading stored state, purchases and
 * paint, plus the timing of the loading screen's touch label. Stored state lives in Prefs under
 * keys that begin with the car's name and number, such as Jeep3, and the car reads it when its
 * node becomes active. Tests of loading therefore create the MenuWorld with load: false, write
 * Prefs and only then call Make or Load. Purchase tests go the other way, buying first and reading
 * the keys back.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Game.Menus;

public class CarTests
{
    [Theory]
    [InlineData(2, 0.4f, 0.5f)]
    [InlineData(5, 0.7f, 0.7f)]
    [InlineData(0, 0.2f, 0.3f)]
    public void Upgrade_Values_RiseEvenlyToMax(int level, float current, float next)
    {
        // Each level adds an equal step: (0.7 - 0.2) / 5 = 0.1, so level 2 gives 0.4 and the next
        // 0.5. At level 5 there is no further step, and the next value stays at the maximum.
        var u = new Car.Upgrade { InitialValue = 0.2f, MaxValue = 0.7f, MaxUpgradeLevels = 5, CurrentUpgradeLevel = level };
        Assert.Equal(current, u.GetCurrentUpgradeValue(), 4);
        Assert.Equal(next, u.GetNextUpgradeValue(), 4);
    }

    [Theory]
    [InlineData(0.25f, 100, 75)]
    [InlineData(0.99f, 100, 1)]
    [InlineData(1f, 100, 0)]
    public void RepairPrice_IsTheUnmaintainedShare(float level, int price, int cost)
    {
        var m = new Car.Maintenance { Level = level, Price = new Utility.Currency(Enums.Currencies.GEMS, price) };
        // The price is (1 - level) × full price, so 0.25 costs 75 of 100. At 0.99 the float
        // product falls just under 1, and cutting off the fraction would make the repair free; the
        // expected 1 guards against that.
        var p = m.GetPrice();
        Assert.Equal(cost, p.Value);
        Assert.Equal(Enums.Currencies.GEMS, p.CurrencyType);
    }

    /// <summary>
    /// Builds a locked car with two speed upgrades at 10 coins each, a free paint and a locked one
    /// at 20. Name and number form the Prefs prefix, so the defaults give the Jeep3 keys used
    /// throughout these tests.
    /// </summary>
    static Car Make(MenuWorld w, string name = "Jeep", int no = 3)
    {
        var node = new Node("car");
        // Kept inactive while the fields are filled: the car loads its stored values on activation
        // and needs its name, number, upgrades and paints by then.
        node.Active = false;
        var car = node.AddComponent<Car>();
        car.Name = name;
        car.CarNo = no;
        car.IsLocked = true;
        car.Price = new Utility.Currency(Enums.Currencies.COINS, 50);
        car.Speed = new Car.Upgrade { MaxUpgradeLevels = 2, UpgradePrices = new[] { new Utility.Currency(Enums.Currencies.COINS, 10), new Utility.Currency(Enums.Currencies.COINS, 10) } };
        car.Paints = new[] { new Car.Paint(), new Car.Paint { IsLocked = true, Price = new Utility.Currency(Enums.Currencies.COINS, 20) } };
        node.Active = true;
        return car;
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(9, true)]
    public void Load_StoredVehicleLock_ReadsAsLockedOnlyForOne(int stored, bool locked)
    {
        using var w = new MenuWorld(load: false);
        // Must come before Make, which activates the car and so reads the key.
        Prefs.SetInt("Jeep3Lock", stored);
        Assert.Equal(locked, Make(w).IsLocked);
    }

    [Fact]
    public void FreshInstall_KeepsDesignerStateAndDefaults()
    {
        using var w = new MenuWorld(load: false);
        // No Jeep3 key exists here, so the locks set in Make survive, while paint and upgrade
        // level start at 0 and condition at full.
        var car = Make(w);
        Assert.True(car.IsLocked);
        Assert.True(car.Paints[1].IsLocked);
        Assert.Equal(0, car.CurrentPaint);
        Assert.Equal(0, car.Speed.CurrentUpgradeLevel);
        Assert.Equal(1f, car.Maintain.Level);
    }

    [Theory]
    [InlineData("Jeep3CurrentPaint", 7, 0)]
    [InlineData("Jeep3CurrentPaint", -1, 0)]
    [InlineData("Jeep3CurrentPaint", 1, 0)]
    [InlineData("Jeep3SpeedCurrentUpgradeLevel", 9, 2)]
    [InlineData("Jeep3SpeedCurrentUpgradeLevel", -3, 0)]
    public void Load_StoredIntOutsideTheDesignerData_IsBroughtInsideWithAWarning(string key, int stored, int used)
    {
        using var w = new MenuWorld(load: false);
        Prefs.SetInt(key, stored);
        var car = Make(w);
        // Paint 7 and -1 don't exist, and paint 1 exists but is still locked, so all three fall
        // back to paint 0. Upgrade levels go to the nearest bound instead: 9 becomes the maximum
        // of 2, and -3 becomes 0.
        Assert.Equal(used, key.EndsWith("CurrentPaint") ? car.CurrentPaint : car.Speed.CurrentUpgradeLevel);
        // The warning has to start with the key, so that the log shows which stored value was
        // replaced.
        Assert.Contains(w.World.LogLines, l => l.Level == IslandHunter.Platform.Core.LogLevel.Warning && l.Text.StartsWith(key));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    public void Load_StoredConditionOutsideZeroToOne_IsBroughtInside(float stored, float used)
    {
        using var w = new MenuWorld(load: false);
        Prefs.SetFloat("Jeep3MaintainLevel", stored);
        var car = Make(w);
        Assert.Equal(used, car.Maintain.Level);
        // Since the price follows the missing share, an unchecked -0.5 would charge one and a half
        // times the full price and 3 would make it negative.
        Assert.InRange(car.Maintain.GetPrice().Value, 0, car.Maintain.Price.Value);
    }

    [Fact]
    public void Garage_StoredValuesOutsideTheData_OpensAndShowsTheVehicle()
    {
        using var w = new MenuWorld(load: false);
        // Stored before Load, so the garage's own vehicle meets the bad values while the menus are
        // being built.
        Prefs.SetInt("Ranger0CurrentPaint", 40);
        Prefs.SetInt("Ranger0AccCurrentUpgradeLevel", 12);
        Prefs.SetInt("Ranger0NosCurrentUpgradeLevel", -2);
        w.Load();
        w.Click("mainmenu/Play");
        w.Click("vehiclemenu/OpenUpgradePanel");
        w.World.Run(0.6f);
        Assert.Empty(w.World.Errors);
        Assert.Equal("Ranger", w.Text("vehiclemenu/nameLbl"));
        // A stored level of 12 is cut to the top level, which shows MAX instead of a price, and -2
        // is raised to level 0.
        Assert.Equal("MAX", w.Text("vehiclemenu/UpgradesPanel/Acc/priceLabel"));
        Assert.Equal("Lvl 0", w.Text("vehiclemenu/UpgradesPanel/Nos/currentUpgradeLevelLabel"));
    }

    [Fact]
    public void Purchases_StoreTheirKeys()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 100;
        var car = Make(w);
        Assert.True(car.Speed.BuyUpgrade());
        Assert.Equal(1, Prefs.GetInt("Jeep3SpeedCurrentUpgradeLevel"));
        Assert.True(car.BuyPaint(1));
        // The fallback of 9 tells a stored 0, meaning unlocked, from a key that was never written.
        Assert.Equal(0, Prefs.GetInt("Jeep3Paint1Lock", 9));
        Assert.Equal(1, Prefs.GetInt("Jeep3CurrentPaint", 9));
        Assert.True(car.BuyCar());
        Assert.Equal(0, Prefs.GetInt("Jeep3Lock", 9));
        // Buying the car must not undo the paint chosen before it.
        Assert.Equal(1, Prefs.GetInt("Jeep3CurrentPaint"));
        Assert.Equal(1f, Prefs.GetFloat("Jeep3MaintainLevel"));
        // 100 coins less 10 for the upgrade, 20 for the paint and 50 for the car.
        Assert.Equal(20, UserData.Instance.PlayerData.TotalCoins);
        Assert.True(car.Speed.BuyUpgrade());
        // The second upgrade reached the limit of 2, so the third is refused and costs nothing;
        // the balance stays at 10.
        Assert.False(car.Speed.BuyUpgrade());
        Assert.Equal(10, UserData.Instance.PlayerData.TotalCoins);
    }

    [Fact]
    public void ApplyPaint_ColoursOnlyThisVehiclesOwnMaterials()
    {
        using var w = new MenuWorld();
        var data = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!;
        var shared = new IslandHunter.Platform.Rendering.Material("shared", IslandHunter.Platform.Geometry.Color.White);
        var a = new Node("a").AddComponent<IslandHunter.Platform.Rendering.MeshRenderer>();
        var b = new Node("b").AddComponent<IslandHunter.Platform.Rendering.MeshRenderer>();
        // Both renderers start from one material, so painting it directly would recolour b as
        // well. The car lists only a, which must end up with a copy of its own.
        a.SharedMaterials = new[] { shared };
        b.SharedMaterials = new[] { shared };
        var car = Make(w);
        car.CarMaterials = new[] { a };
        car.ApplyPaint(IslandHunter.Platform.Geometry.Color.Red);
        Assert.Equal(IslandHunter.Platform.Geometry.Color.Red, a.Materials[0].Color);
        Assert.Equal(IslandHunter.Platform.Geometry.Color.White, b.SharedMaterials[0].Color);
    }

    [Fact]
    public void Loading_TouchToStartAppearsHalfASecondAfterTheLoad()
    {
        using var w = new MenuWorld();
        // An almost empty scene under the mission's name gives the load something to finish with.
        w.World.Engine.SceneManager.Registry.Register("MEP_Scene_03", _ => new Node("Ground"));
        var loading = w.Menus.loading.GetComponent<LoadingScene>()!;
        loading.LoadGamePlayScene();
        Assert.True(w.RunUntil(() => loading.progressBar.Value >= 1, 5));
        Assert.False(loading.TouchToStartLabel.Active);
        // The checks at 0.4 and 0.55 seconds after the bar fills enclose the half-second delay
        // from both sides.
        w.World.Run(0.4f);
        Assert.False(loading.TouchToStartLabel.Active);
        w.World.Run(0.15f);
        Assert.True(loading.TouchToStartLabel.Active);
        Assert.False(loading.LoadingLabel.Active);
        // The menus must outlive the load, as the screen is still waiting for a touch.
        Assert.True(w.Menus.mainmenu.IsAlive);
    }
}
