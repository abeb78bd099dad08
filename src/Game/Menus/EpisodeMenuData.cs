using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The episode panel's display: the player's coins, the second episode's price and lock, the unlocked levels.</summary>
public class EpisodeMenuData : Component
{
    public Label coinsLbl = null!;
    public Label episode1unlockedlevel = null!;
    public Label episode2unlockedlevel = null!;
    public Label episode2PriceLbl = null!;
    public Node episode2Lock = null!;

    protected override void OnActivate() => SetData();

    public void SetData()
    {
        coinsLbl.Text = UserData.Instance.PlayerData.TotalCoins.ToString(CultureInfo.InvariantCulture);
        // The price is in coins: the panel shows a coin beside the number, not a currency sign.
        episode2PriceLbl.Text = GameConstants.episodesPrices[1].ToString(CultureInfo.InvariantCulture);
        bool locked = !UserData.unlockedEpisodes[1];
        episode2Lock.Active = locked;
        episode2PriceLbl.Node.Active = locked;
        episode2unlockedlevel.Node.Active = !locked;
        if (GameConstants.LevelMenuAdded)
        {
            episode1unlockedlevel.Node.Active = false;
            episode2unlockedlevel.Node.Active = false;
            return;
        }
        episode1unlockedlevel.Text = "Level " + (UserData.unlockedLevel[0] + 1).ToString(CultureInfo.InvariantCulture);
        episode2unlockedlevel.Text = "Level " + (UserData.unlockedLevel[1] + 1).ToString(CultureInfo.InvariantCulture);
    }
}
