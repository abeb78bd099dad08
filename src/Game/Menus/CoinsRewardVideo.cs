using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The free-coins video button: shown while a video is ready; a video watched to the end pays 1000 coins.</summary>
public class CoinsRewardVideo : Component
{
    public const int Reward = 1000;

    public Label? coinsLabel;
    public Node btn = null!;

    // From the panel's first frame on: a button for a video that is not there never shows, not even for a frame.
    protected override void OnActivate()
    {
        if (btn is not null) Tick();
    }

    protected override void Tick()
    {
        if (btn.Active != AdsManager.isRewardedVideoLoaded) btn.Active = AdsManager.isRewardedVideoLoaded;
    }

    public void Click() => AdsManager.Instance.ShowRewardedVideo(Node, nameof(AdShownSuccessfully));

    public void AdShownSuccessfully()
    {
        GameManager.Instance.AddPurchasedCoins(Reward);
        if (coinsLabel is not null) coinsLabel.Text = UserData.Instance.PlayerData.TotalCoins.ToString(CultureInfo.InvariantCulture);
    }
}
