using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The coin shop over the main menu: a box with its title, the progress coin count and the close button in
/// its head row, the free-coins video, and the five coin packages in a row, out of sight on the desktop.
/// </summary>
public static class ShopBuilder
{
    public static Node Build(Node holder)
    {
        var panel = UiKit.Panel(holder, "shopmenu", MenuTheme.Overlay.WithAlpha(0.97f), false, 30);
        panel.AddComponent<HitArea>();
        var closer = panel.AddComponent<PanelCloser>();
        var shop = panel.AddComponent<ShopMenuListner>();
        var box = UiKit.Box(panel, "Box", 0, 0, 1160, 10, MenuTheme.Sand, depth: 31).Node;
        UiKit.Lay<ColumnLayout>(box, 22, new UiPadding(32, 22, 22, 34), LayoutAlign.Stretch, LayoutAlign.Start);
        UiKit.Item(box, SizeRule.Fixed, SizeRule.Fit);

        var head = UiKit.Group(box, "Head", 10, 60).Node;
        UiKit.Lay<RowLayout>(head, 14);
        UiKit.Words(head, "Title", "COIN SHOP", MenuTheme.Title, MenuTheme.Ink, TextAlign.Left, depth: 2).Shadow = false;
        UiKit.Spacer(head);
        UiKit.Image(head, "CoinIcon", "coin", 0, 0, 40, 40, depth: 2);
        shop.totalCoins = UiKit.Words(head, "totalCoins", "", MenuTheme.Heading - 4, MenuTheme.Ink, TextAlign.Left, depth: 2);
        shop.totalCoins.Shadow = false;
        UiKit.Group(head, "Gap", 24, 10);
        var close = UiKit.IconButton(head, "HideShop", "close", shop, nameof(ShopMenuListner.HideShop), 56, ButtonStyle.Danger, depth: 2);
        close.GetComponent<Platform.Ui.Button>()!.Bind(closer, nameof(PanelCloser.Close));

        FreeCoins(box, shop);
        var packages = UiKit.Group(box, "Packages", 10, 250).Node;
        // Coin packs are a store purchase, and the desktop has no store: the packages are kept out of sight.
        packages.Active = false;
        UiKit.Lay<RowLayout>(packages, 20, alignY: LayoutAlign.Stretch);
        for (int k = 0; k < MetaData.TOTALPACKAGES; k++)
        {
            var package = UiKit.Box(packages, "Package" + (k + 1), 0, 0, 10, 10, MenuTheme.Cream, depth: 1).Node;
            UiKit.Fill(package.GetComponent<Sprite>()!);
            UiKit.Lay<ColumnLayout>(package, 10, new UiPadding(10, 26), alignY: LayoutAlign.Start);
            var press = package.AddComponent<ShopPackage>();
            press.shop = shop;
            press.packageNo = k.ToString(CultureInfo.InvariantCulture);
            package.AddComponent<HitArea>();
            package.AddComponent<Platform.Ui.Button>().Bind(press, nameof(ShopPackage.PurchaseCoins));
            UiKit.Image(package, "CoinIcon", "coin", 0, 0, 72, 72, depth: 2);
            shop.packageAmount[k] = UiKit.Words(package, "packageAmount", "", MenuTheme.Heading, MenuTheme.Ink, depth: 2);
            shop.packageAmount[k].Shadow = false;
            shop.packagePrices[k] = UiKit.Words(package, "packagePrices", "", MenuTheme.Body, MenuTheme.Ember, depth: 2);
        }
        return panel;
    }

    /// <summary>The shop's offer on the desktop: where a video can be had, 1000 coins for watching one.</summary>
    static void FreeCoins(Node box, ShopMenuListner shop)
    {
        var row = UiKit.Group(box, "FreeCoins", 10, 90).Node;
        UiKit.Lay<RowLayout>(row, 24);
        UiKit.Fill(UiKit.Text(row, "Text", "Every level pays, replays too. Short of coins? Watch a video:",
            MenuTheme.Body, 0, 0, 10, MenuTheme.Ink, align: TextAlign.Left, depth: 2));
        var holder = UiKit.Group(row, "Video", 10, 10).Node;
        UiKit.Lay<StackLayout>(holder);
        UiKit.Item(holder, SizeRule.Fit, SizeRule.Fit);
        var video = holder.AddComponent<CoinsRewardVideo>();
        video.coinsLabel = shop.totalCoins;
        video.btn = UiKit.TextButton(holder, "btn", "FREE 1000", video, nameof(CoinsRewardVideo.Click), 240, 64, ButtonStyle.Primary, "play", depth: 2);
        video.btn.Active = false;
    }
}
