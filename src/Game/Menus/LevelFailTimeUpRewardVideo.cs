using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The level-fail panel's retry video: shown while a video is ready; its reward restarts the level.</summary>
public class LevelFailTimeUpRewardVideo : Component
{
    public Node btn = null!;

    protected override void Tick()
    {
        if (btn.Active != AdsManager.isRewardedVideoLoaded) btn.Active = AdsManager.isRewardedVideoLoaded;
    }

    public void Click() => AdsManager.Instance.ShowRewardedVideo(Node, nameof(AdShownSuccessfully));

    public void AdShownSuccessfully() => AllMenus.Instance.levelfail.Send("Restart");
}
