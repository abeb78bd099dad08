using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The coin shop: five packages with their prices. It sells nothing yet; a press only clicks.</summary>
public class ShopMenuListner : Component
{
    public Label totalCoins = null!;
    public Label[] packagePrices = new Label[MetaData.TOTALPACKAGES];
    public Label[] packageAmount = new Label[MetaData.TOTALPACKAGES];

    protected override void OnStart() => InitData();

    public void InitData()
    {
        totalCoins.Text = UserData.totalCoins.ToString(CultureInfo.InvariantCulture);
        var amounts = MetaData.Instance.inappPackegesAmount;
        for (int k = 0; k < MetaData.TOTALPACKAGES; k++)
        {
            packagePrices[k].Text = MetaData.inappPackagesPrices[k];
            packageAmount[k].Text = "+" + amounts[k].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void PurchaseCoins(string packageNo) => SoundManager.Instance.PlayButtonPressSound();

    public void HideShop() => SoundManager.Instance.PlayButtonPressSound();
}
