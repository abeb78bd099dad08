using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The coin shop: five coin packages in a row, the progress coin count and a close button.</summary>
public static class ShopBuilder
{
    public static Node Build(Node holder)
    {
        var panel = UiKit.Panel(holder, "shopmenu", MenuTheme.Dim, false, 30);
        panel.AddComponent<HitArea>();
        var closer = panel.AddComponent<PanelCloser>();
        var shop = panel.AddComponent<ShopMenuListner>();
        var box = UiKit.Box(panel, "Box", 0, 0, 1160, 520, MenuTheme.Sand, depth: 31).Node;
        UiKit.Text(box, "Title", "COIN SHOP", MenuTheme.Title, 0, 210, 600, MenuTheme.Ink, depth: 33);
        UiKit.Image(box, "CoinIcon", "coin", -50, 150, 40, 40, depth: 33);
        shop.totalCoins = UiKit.Text(box, "totalCoins", "", MenuTheme.Body, 55, 150, 150, MenuTheme.Ink, align: TextAlign.Left, depth: 33);
        for (int k = 0; k < MetaData.TOTALPACKAGES; k++)
        {
            float x = -440 + k * 220;
            var package = UiKit.Box(box, "Package" + (k + 1), x, -20, 200, 240, MenuTheme.Cream, depth: 32).Node;
            var press = package.AddComponent<ShopPackage>();
            press.shop = shop;
            press.packageNo = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            package.AddComponent<HitArea>();
            package.AddComponent<Platform.Ui.Button>().Bind(press, nameof(ShopPackage.PurchaseCoins));
            UiKit.Image(package, "CoinIcon", "coin", 0, 50, 64, 64, depth: 33);
            shop.packageAmount[k] = UiKit.Text(package, "packageAmount", "", MenuTheme.Heading, 0, -20, 190, MenuTheme.Ink, depth: 33);
            shop.packagePrices[k] = UiKit.Text(package, "packagePrices", "", MenuTheme.Body, 0, -80, 190, MenuTheme.Ember, depth: 33);
        }
        var close = UiKit.Button(box, "HideShop", "CLOSE", shop, nameof(ShopMenuListner.HideShop), 0, -210, 220, 60, MenuTheme.Ember, depth: 33);
        close.GetComponent<Platform.Ui.Button>()!.Bind(closer, nameof(PanelCloser.Close));
        return panel;
    }
}
