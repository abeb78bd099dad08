using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>One package of the coin shop: passes its number to the shop's purchase handler.</summary>
public class ShopPackage : Component
{
    public ShopMenuListner shop = null!;
    public string packageNo = "0";

    public void PurchaseCoins() => shop.PurchaseCoins(packageNo);
}
