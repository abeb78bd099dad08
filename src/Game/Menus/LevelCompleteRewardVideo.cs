using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The level-complete panel's double-reward video; shown on each opening when a video is ready, hidden after its
/// reward, which the panel's <see cref="LevelCompleteData.DoubleReward"/> pays.
/// </summary>
public class LevelCompleteRewardVideo : Component
{
    public Node btn = null!;

    protected override void OnActivate() => btn.Active = AdsManager.isRewardedVideoLoaded;

    public void Click() => AdsManager.Instance.ShowRewardedVideo(Node, nameof(AdShownSuccessfully));

    public void AdShownSuccessfully()
    {
        if (AllMenus.Instance.levelcomplete.GetComponent<LevelCompleteData>() is { } result) result.DoubleReward();
        else Log.Error($"the level-complete panel has no {nameof(LevelCompleteData)} to double the reward");
        btn.Active = false;
    }
}
