using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Shared helpers of every shop and unlockable item: prices, the buy rule, price display, lock status in the
/// preferences store, the player's assets labels, the star recount and adding coins. None of them saves a file.
/// </summary>
public class Utility : Component
{
    /// <summary>A price: which balance pays and how much.</summary>
    [Serializable]
    public class Currency
    {
        public Enums.Currencies CurrencyType;
        public int Value;

        public Currency() { }

        public Currency(Enums.Currencies type, int value)
        {
            CurrencyType = type;
            Value = value;
        }

        public override string ToString() => $"{Value} {Enums.NameOf(CurrencyType)}";
    }

    /// <summary>Pays <paramref name="price"/> from the player profile; too little shows the out-of-money pop-up and pays nothing.</summary>
    public static bool BuyItem(Currency price)
    {
        var profile = UserData.Instance.PlayerData;
        switch (price.CurrencyType)
        {
            case Enums.Currencies.COINS:
                if (profile.TotalCoins < price.Value) { ShowPopup(GameConstants.OutOfCoinMessage); return false; }
                profile.TotalCoins -= price.Value;
                return true;
            case Enums.Currencies.GEMS:
                if (profile.TotalGems < price.Value) { ShowPopup(GameConstants.OutOfGemsMessage); return false; }
                profile.TotalGems -= price.Value;
                return true;
            default:
                return false;
        }
    }

    static void ShowPopup(string message)
    {
        var popup = AllMenus.Instance.PopupMsg?.GetComponent<PopupMessage>();
        if (popup is null) { Log.Warning($"no pop-up panel to show \"{message}\""); return; }
        popup.showMessage(message);
    }

    /// <summary>Puts the currency's icon on <paramref name="sprite"/> and the amount on <paramref name="label"/>.</summary>
    public static void SetPrice(Sprite sprite, Label label, Currency currency)
    {
        if (currency.CurrencyType == Enums.Currencies.GEMS) sprite.SpriteName = GameConstants.GemSpriteName;
        else if (currency.CurrencyType == Enums.Currencies.COINS) sprite.SpriteName = GameConstants.CoinSpriteName;
        label.Text = currency.Value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Locked (true) or not, from key + "Lock": a missing key, or a stored 9, keeps <paramref name="currentStatus"/>.</summary>
    public static bool LoadLockStatus(string key, bool currentStatus)
    {
        int stored = Prefs.GetInt(key + GameConstants.LockKey, 9);
        if (stored == 9) return currentStatus;
        return stored == 1;
    }

    public static void SaveLockStatus(string key, bool value) => Prefs.SetInt(key + GameConstants.LockKey, value ? 1 : 0);

    public static void SetPlayerAssets(Label coinsLabel, Label gemsLabel, Label starsLabel)
    {
        var p = UserData.Instance.PlayerData;
        coinsLabel.Text = p.TotalCoins.ToString(CultureInfo.InvariantCulture);
        gemsLabel.Text = p.TotalGems.ToString(CultureInfo.InvariantCulture);
        starsLabel.Text = p.CollectedStars.ToString(CultureInfo.InvariantCulture) + "/" + p.TotalStars.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Recounts the profile's collected and obtainable stars over every level button of the level panel.</summary>
    public static void UpdateCollectedStars()
    {
        var listener = AllMenus.Instance.levelsmenu?.GetComponent<LevelSelectionListener>();
        if (listener is null) return;
        int sum = 0, total = 0;
        foreach (var container in listener.LevelsContainers)
        {
            foreach (var level in container.LevelsButtons)
            {
                total += 3;
                sum += level.CollectedStars;
            }
        }
        var p = UserData.Instance.PlayerData;
        p.CollectedStars = sum;
        p.TotalStars = total;
    }

    /// <summary>Adds to the player's coins; a sum past the largest balance stays at it rather than turning negative.</summary>
    public static void AddCoins(int coins)
    {
        var p = UserData.Instance.PlayerData;
        p.TotalCoins = (int)Math.Clamp((long)p.TotalCoins + coins, int.MinValue, int.MaxValue);
    }
}
