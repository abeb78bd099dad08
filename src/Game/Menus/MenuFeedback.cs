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
    public const string CoinPacksText = "Coin packs are not sold on the desktop";

    /// <summary>Design pixels from the screen's top to the toast: just under the panels' header band, above their cards.</summary>
    public const float UnderTheHeader = 96;

    /// <summary>Design pixels from the screen's bottom to the toast on the main menu: between its big buttons and its icon row.</summary>
    public const float OverTheIconRow = 130;

    /// <summary>
    /// Shows <paramref name="text"/> in the menus' toast (or only logs it when the menus have none), for the panel of
    /// <paramref name="about"/> (the top-most panel when null): it goes when that panel is left. It sits where it hides
    /// no card or star row: under the header band, or on the main menu above its row of icons.
    /// </summary>
    public static void Toast(string text, Node? about = null)
    {
        if (!AllMenus.HasInstance || AllMenus.Instance.toast is not { IsAlive: true } toast)
        {
            Log.Info("toast: " + text);
            return;
        }
        var menus = AllMenus.Instance;
        var panel = about is null ? TopPanel(menus) : PanelOf(menus, about);
        if (toast.Node.GetComponent<Platform.Ui.Widget>() is { } plate)
        {
            bool mainMenu = panel == menus.mainmenu;
            plate.Anchor = mainMenu ? Platform.Ui.Anchor.Bottom : Platform.Ui.Anchor.Top;
            toast.Node.LocalPosition = new Vector3(0, mainMenu ? OverTheIconRow : -UnderTheHeader, 0);
        }
        toast.Show(text, panel);
    }

    /// <summary>The panel of the menu holder that <paramref name="node"/> lies in.</summary>
    static Node? PanelOf(AllMenus menus, Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n.Parent == menus.Node) return n;
        return null;
    }

    /// <summary>The panel shown over the others: the last active one the holder lists (they are built bottom up).</summary>
    static Node? TopPanel(AllMenus menus)
    {
        var panels = menus.Node.Children;
        for (int i = panels.Count - 1; i >= 0; i--)
            if (panels[i].Active && panels[i] != menus.crosshair?.Node) return panels[i];
        return null;
    }

    /// <summary>A press on something locked: it shakes and the toast says what unlocks it.</summary>
    public static void Locked(Node item, string why) => Locked(item, why, Vector3.UnitZ, 6);

    /// <summary>The same for a model in the 3D view: it shakes its head about the vertical axis.</summary>
    public static void LockedModel(Node model, string why) => Locked(model, why, Vector3.UnitY, 14);

    static void Locked(Node item, string why, Vector3 axis, float degrees)
    {
        Shake(item, axis, degrees);
        Toast(why, item);
    }

    /// <summary>A refused press: <paramref name="item"/> shakes its head, without a toast (it says why itself).</summary>
    public static void Refused(Node item) => Shake(item, Vector3.UnitZ, 4);

    static void Shake(Node item, Vector3 axis, float degrees)
    {
        var shake = item.GetComponent<Shake>() ?? item.AddComponent<Shake>();
        shake.Axis = axis;
        shake.Degrees = degrees;
        shake.Play();
    }

    /// <summary>Plays the unlock flourish on <paramref name="item"/>, with its sound.</summary>
    public static void Unlocked(Node item)
    {
        if (SoundManager.HasInstance) SoundManager.Instance.PlayUnlockSound();
        var flourish = item.GetComponent<UnlockFlourish>() ?? item.AddComponent<UnlockFlourish>();
        flourish.Play(AllMenus.HasInstance ? AllMenus.Instance.effects : null);
    }

    /// <summary>What unlocks mode <paramref name="modeNo"/>: finishing every level of the mode before it.</summary>
    public static string ModeHint(int modeNo) => ModeRule(modeNo) is { } rule ? rule + " to unlock" : "This mode is locked";

    /// <summary>"Finish every level of Coastal Hunt" for the mode after it; null for a mode no rule opens.</summary>
    public static string? ModeRule(int modeNo)
    {
        var modes = AllMenus.Instance.modesmenu?.GetComponent<ModeSelectionListener>()?.modes;
        if (modeNo <= 0 || modes is null || modeNo > modes.Length) return null;
        return "Finish every level of " + modes[modeNo - 1].Name;
    }

    /// <summary>What unlocks a level: finishing the level before it (the first of a mode opens with its mode).</summary>
    public static string LevelHint(Level level) => LevelRule(level) is { } rule ? rule + " to unlock" : "This mode is locked";

    /// <summary>"Finish Beach Landing": the rule that opens <paramref name="level"/>, as its locked tile states it.</summary>
    public static string? LevelRule(Level level)
    {
        var container = level.Node.GetComponentInParent<Levels>();
        if (level.LevelNo <= 0 || container is null || level.LevelNo > container.LevelsButtons.Length) return ModeRule((int)level.modeType);
        return "Finish " + container.LevelsButtons[level.LevelNo - 1].Name;
    }

    /// <summary>"Needs 800 coins" when the player has less, else "Unlock it for 800 coins".</summary>
    public static string PriceText(Utility.Currency price, string what = "Unlock it")
    {
        var p = UserData.Instance.PlayerData;
        bool gems = price.CurrencyType == Enums.Currencies.GEMS;
        string amount = Amount(price);
        return (gems ? p.TotalGems : p.TotalCoins) >= price.Value ? what + " for " + amount : "Needs " + amount;
    }

    /// <summary>"800 coins" or "20 gems".</summary>
    public static string Amount(Utility.Currency price) =>
        price.Value.ToString(CultureInfo.InvariantCulture) + (price.CurrencyType == Enums.Currencies.GEMS ? " gems" : " coins");
}
