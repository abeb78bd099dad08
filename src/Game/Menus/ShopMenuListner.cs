using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The coin shop: five packages with their prices. It sells nothing: a press says so in a toast.</summary>
public class ShopMenuListner : Component
{
    public Label totalCoins = null!;
    public Label[] packagePrices = new Label[MetaData.TOTALPACKAGES];
    public Label[] packageAmount = new Label[MetaData.TOTALPACKAGES];

    protected override void OnStart() => InitData();

    public void InitData()
    {
        totalCoins.Text = UserData.Instance.PlayerData.TotalCoins.ToString(CultureInfo.InvariantCulture);
        var amounts = MetaData.Instance.inappPackegesAmount;
        for (int k = 0; k < MetaData.TOTALPACKAGES; k++)
        {
            packagePrices[k].Text = MetaData.inappPackagesPrices[k];
            packageAmount[k].Text = "+" + amounts[k].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The desktop has no store to sell coin packs through: the press says so.</summary>
    public void PurchaseCoins(string packageNo)
    {
        SoundManager.Instance.PlayButtonPressSound();
        MenuFeedback.Toast(MenuFeedback.CoinPacksText);
    }

    public void HideShop() => SoundManager.Instance.PlayButtonPressSound();
}
