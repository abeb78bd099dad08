using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The level-fail panel's retry video: shown while a video is ready; its reward restarts the level.</summary>
public class LevelFailTimeUpRewardVideo : Component
{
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

    /// <summary>The reward: the fail panel's own Restart, as its button would.</summary>
    public void AdShownSuccessfully()
    {
        if (AllMenus.Instance.levelfail.GetComponent<LevelFailListener>() is { } listener) listener.Restart();
        else Log.Error($"the level-fail panel has no {nameof(LevelFailListener)} to restart the level");
    }
}
