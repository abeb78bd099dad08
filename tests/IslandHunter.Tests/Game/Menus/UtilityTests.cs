/*
 * Checks the helpers the menus share for stored locks, price tags, the star count and the player's
 * totals. The helpers are static and work on the preferences and the profile, so a test makes a
 * world first to have both in place. Where only those are needed the world is left unloaded; the
 * star count needs the level menu and loads it.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Menus;

public class UtilityTests
{
    /// <summary>
    /// A missing value and a stored 9 both hand back the current lock. A stored 1 locks and a
    /// stored 0 or 2 unlocks, whatever the current lock is.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(9, true, true)]
    [InlineData(9, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    public void LoadLockStatus_StoredValue_GivesLock(int? stored, bool current, bool locked)
    {
        using var w = new MenuWorld(load: false);
        if (stored is { } v) Prefs.SetInt("ItemLock", v);
        Assert.Equal(locked, Utility.LoadLockStatus("Item", current));
    }

    [Fact]
    public void SaveLockStatus_WritesOneOrZeroUnderKeyLock()
    {
        using var w = new MenuWorld(load: false);
        Utility.SaveLockStatus("Item", false);
        // The default of 9 keeps a missing key from passing for a stored 0. The loads below are
        // given the opposite lock as current, so only the stored value can explain their result.
        Assert.Equal(0, Prefs.GetInt("ItemLock", 9));
        Assert.False(Utility.LoadLockStatus("Item", true));
        Utility.SaveLockStatus("Item", true);
        Assert.True(Utility.LoadLockStatus("Item", false));
    }

    /// <summary>
    /// The last row uses a currency the enum does not define: the icon stays as it was, but the
    /// amount is still written.
    /// </summary>
    [Theory]
    [InlineData(Enums.Currencies.GEMS, 25, "gem")]
    [InlineData(Enums.Currencies.COINS, 500, "coin")]
    [InlineData((Enums.Currencies)5, 3, "old")]
    public void SetPrice_ShowsIconAndAmount(Enums.Currencies type, int value, string sprite)
    {
        using var w = new MenuWorld(load: false);
        var node = new IslandHunter.Platform.Core.Node("price");
        var s = node.AddComponent<Sprite>();
        s.SpriteName = "old";
        var l = node.AddComponent<Label>();
        Utility.SetPrice(s, l, new Utility.Currency(type, value));
        Assert.Equal(sprite, s.SpriteName);
        Assert.Equal(value.ToString(), l.Text);
    }

    [Fact]
    public void UpdateCollectedStars_ThreeModesOfEight_Gives72Total()
    {
        using var w = new MenuWorld();
        // Stored before the level menu's Load, which has to pick it up. The total is 3 modes of 8
        // levels with 3 stars each, 72, of which these 3 are collected.
        Prefs.SetInt("Mode1DESTINATIONBeach Landing0CollectedStars", 3);
        w.Menus.levelsmenu.GetComponent<IslandHunter.Game.Menus.LevelSelectionListener>()!.Load();
        Utility.UpdateCollectedStars();
        Assert.Equal(72, UserData.Instance.PlayerData.TotalStars);
        Assert.Equal(3, UserData.Instance.PlayerData.CollectedStars);
    }

    [Fact]
    public void SetPlayerAssets_ShowsProfileCoinsGemsAndStars()
    {
        using var w = new MenuWorld(load: false);
        var p = UserData.Instance.PlayerData;
        p.TotalCoins = 120; p.TotalGems = 4; p.CollectedStars = 5; p.TotalStars = 72;
        var node = new IslandHunter.Platform.Core.Node("assets");
        var labels = new[] { new IslandHunter.Platform.Core.Node("c").AddComponent<Label>(), new IslandHunter.Platform.Core.Node("g").AddComponent<Label>(), new IslandHunter.Platform.Core.Node("s").AddComponent<Label>() };
        Utility.SetPlayerAssets(labels[0], labels[1], labels[2]);
        // The third label joins two figures, collected over total, so 5 and 72 give 5/72.
        Assert.Equal(new[] { "120", "4", "5/72" }, labels.Select(l => l.Text));
    }
}
