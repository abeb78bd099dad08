using System.Globalization;
using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// What the menus say and show back to the player beside the panel switches: a toast for a button that can do
/// nothing here, the shake and the reason on a locked item, and the flourish of an unlock.
/// </summary>
public static class MenuFeedback
{
    public const string RatingText = "Rating opens the phone store's page in your browser";
    public const string MoreGamesText = "More games are coming soon";
    public const string NoAdsText = "Ad-free play is not sold on the desktop";
    public const string RanksText = "Leaderboards are not on the desktop";
    public const string CoinPacksText = "Coin packs are not sold on the desktop";

    /// <summary>Shows <paramref name="text"/> in the menus' toast (or only logs it when the menus have none).</summary>
    public static void Toast(string text)
    {
        if (AllMenus.HasInstance && AllMenus.Instance.toast is { IsAlive: true } toast) toast.Show(text);
        else Log.Info("toast: " + text);
    }

    /// <summary>A press on something locked: it shakes and the toast says what unlocks it.</summary>
    public static void Locked(Node item, string why) => Locked(item, why, Vector3.UnitZ, 6);

    /// <summary>The same for a model in the 3D view: it shakes its head about the vertical axis.</summary>
    public static void LockedModel(Node model, string why) => Locked(model, why, Vector3.UnitY, 14);

    static void Locked(Node item, string why, Vector3 axis, float degrees)
    {
        var shake = item.GetComponent<Shake>() ?? item.AddComponent<Shake>();
        shake.Axis = axis;
        shake.Degrees = degrees;
        shake.Play();
        Toast(why);
    }

    /// <summary>Plays the unlock flourish on <paramref name="item"/>, with its sound.</summary>
    public static void Unlocked(Node item)
    {
        if (SoundManager.HasInstance) SoundManager.Instance.PlayUnlockSound();
        var flourish = item.GetComponent<UnlockFlourish>() ?? item.AddComponent<UnlockFlourish>();
        flourish.Play(AllMenus.HasInstance ? AllMenus.Instance.effects : null);
    }

    /// <summary>What unlocks mode <paramref name="modeNo"/>: finishing every level of the mode before it.</summary>
    public static string ModeHint(int modeNo)
    {
        var modes = AllMenus.Instance.modesmenu?.GetComponent<ModeSelectionListener>()?.modes;
        if (modeNo <= 0 || modes is null || modeNo > modes.Length) return "This mode is locked";
        return "Finish every level of " + modes[modeNo - 1].Name + " to unlock";
    }

    /// <summary>What unlocks a level: finishing the level before it (the first of a mode opens with its mode).</summary>
    public static string LevelHint(Level level)
    {
        var container = level.Node.GetComponentInParent<Levels>();
        if (level.LevelNo <= 0 || container is null || level.LevelNo > container.LevelsButtons.Length) return ModeHint((int)level.modeType);
        return "Finish " + container.LevelsButtons[level.LevelNo - 1].Name + " to unlock";
    }

    /// <summary>"Needs 800 coins" when the player has less, else "Unlock it for 800 coins".</summary>
    public static string PriceText(Utility.Currency price, string what = "Unlock it")
    {
        var p = UserData.Instance.PlayerData;
        bool gems = price.CurrencyType == Enums.Currencies.GEMS;
        string amount = price.Value.ToString(CultureInfo.InvariantCulture) + (gems ? " gems" : " coins");
        return (gems ? p.TotalGems : p.TotalCoins) >= price.Value ? what + " for " + amount : "Needs " + amount;
    }
}
