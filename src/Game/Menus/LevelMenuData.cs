using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The episode road's level panel: the player's coin count.</summary>
public class LevelMenuData : Component
{
    public Label coinsLbl = null!;

    protected override void OnActivate() => coinsLbl.Text = UserData.Instance.PlayerData.TotalCoins.ToString(CultureInfo.InvariantCulture);
}
