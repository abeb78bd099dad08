using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The level-complete panel's double-reward video; shown on each opening when a video is ready, hidden after its reward.</summary>
public class LevelCompleteRewardVideo : Component
{
    public Node btn = null!;

    protected override void OnActivate() => btn.Active = AdsManager.isRewardedVideoLoaded;

    public void Click() => AdsManager.Instance.ShowRewardedVideo(Node, nameof(AdShownSuccessfully));

    public void AdShownSuccessfully()
    {
        // The result panel's own script answers the named message and pays the reward a second time.
        AllMenus.Instance.levelcomplete.Send("DoubleReward");
        btn.Active = false;
    }
}
