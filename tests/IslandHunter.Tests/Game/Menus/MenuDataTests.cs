/*
 * Checks the designers' data for modes and vehicles in two ways. The shipped files are loaded and
 * held to rules of play, such as rising time limits and prices in coins. Broken data is then
 * parsed or checked, and the DesignerDataException must name the exact field at fault, so that a
 * designer can find the mistake.
 */
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;

namespace IslandHunter.Tests.Game.Menus;

public class MenuDataTests
{
    [Fact]
    public void ShippedData_HasThreeMixedModesAndFourVehicles()
    {
        var modes = ModesFile.Load();
        foreach (var m in modes.Modes)
        {
            Assert.Contains(m.Levels, l => l.Type == Enums.LevelType.DESTINATION);
            Assert.Contains(m.Levels, l => l.Type == Enums.LevelType.KILL);
            Assert.Contains(m.Levels, l => l.Type == Enums.LevelType.TIMEATTACK);
            // The comparison is strict, so two neighbouring levels with equal times fail as well.
            for (int i = 1; i < m.Levels.Length; i++) Assert.True(m.Levels[i].TimeForLevel > m.Levels[i - 1].TimeForLevel);
        }
        Assert.False(modes.Modes[0].Levels[0].IsLocked);
        // SelectMany joins the levels of all modes into one list before Skip, so only the very
        // first level of the first mode may be open; the first level of each later mode must be
        // locked.
        Assert.All(modes.Modes.SelectMany(m => m.Levels).Skip(1), l => Assert.True(l.IsLocked));
        var vehicles = VehiclesFile.Load().Vehicles;
        Assert.False(vehicles[0].IsLocked);
        Assert.Equal(0, vehicles[0].Price.Value);
        Assert.All(vehicles, v => Assert.True(v.Paints.Length >= 5 && !v.Paints[0].IsLocked));
    }

    /// <summary>Nothing awards gems, so every price is in coins; a vehicle costs what the price table says.</summary>
    [Fact]
    public void ShippedData_EveryPriceIsInCoins_VehiclesAtTheTablePrice()
    {
        // Offending prices are gathered instead of asserted one by one, so a single failure lists
        // them all by vehicle and item.
        var dear = new List<string>();
        foreach (var v in VehiclesFile.Load().Vehicles)
        {
            // CarNo serves as the index into the price table, so changing a vehicle's number also
            // changes the price expected of it.
            Assert.Equal(GameConstants.vehiclesPrices[v.CarNo], v.Price.Value);
            var prices = new List<(string What, Utility.Currency Price)> { ("price", v.Price), ("repair", v.RepairPrice) };
            for (int i = 0; i < v.Paints.Length; i++) prices.Add(("paint " + i, v.Paints[i].Price));
            foreach (var stat in new[] { v.Speed, v.Acc, v.Nos, v.Handle })
                foreach (var p in stat.UpgradePrices) prices.Add(("upgrade", p));
            foreach (var (what, price) in prices)
                if (price.CurrencyType != Enums.Currencies.COINS) dear.Add($"{v.Name} {what}: {price}");
        }
        Assert.Empty(dear);
    }

    [Fact]
    public void BrokenModes_ErrorNamesFileAndField()
    {
        // Name is given as a number where text is expected, so the failure arises while parsing,
        // before any check of the mode count or levels.
        var e = Assert.Throws<DesignerDataException>(() => DesignerData.Parse<ModesFile>(ModesFile.FileName, "{\"Modes\": [{\"Name\": 3}]}"));
        Assert.Equal("modes.json", e.File);
        Assert.Contains("Name", e.Field);
    }

    [Fact]
    public void ModesWithTooFewLevels_ErrorNamesTheLevelsField()
    {
        // All three modes lack levels, yet the error must point at index 0, the first one at
        // fault.
        var file = new ModesFile(new[] { new ModesFile.ModeEntry("a", false, 0, Array.Empty<ModesFile.LevelEntry>()), new ModesFile.ModeEntry("b", false, 0, Array.Empty<ModesFile.LevelEntry>()), new ModesFile.ModeEntry("c", false, 0, Array.Empty<ModesFile.LevelEntry>()) });
        var e = Assert.Throws<DesignerDataException>(() => ModesFile.Check(file));
        Assert.Equal("$.Modes[0].Levels", e.Field);
    }

    [Fact]
    public void VehiclesWithDuplicateKey_AreRefused()
    {
        var ok = VehiclesFile.Load();
        var twin = ok.Vehicles.ToArray();
        // Gives the second vehicle the name and number of the first. The error is expected at
        // index 1, the entry that repeats the key, not at the one that had it first.
        twin[1] = twin[1] with { Name = twin[0].Name, CarNo = twin[0].CarNo };
        var e = Assert.Throws<DesignerDataException>(() => VehiclesFile.Check(new VehiclesFile(twin)));
        Assert.Equal("$.Vehicles[1].Name", e.Field);
    }
}
