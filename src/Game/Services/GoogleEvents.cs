using IslandHunter.Game.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Services;

/// <summary>The game's analytics moments. Only the launch counter is recorded; the event hooks send nothing yet.</summary>
public class GoogleEvents : SingeltonBase<GoogleEvents>
{
    protected override void OnStart() => CallLater(nameof(GameLaunch), 5);

    public void GameLaunch() => Prefs.SetInt("launch", Prefs.GetInt("launch", 1) + 1);

    public void LevelStartEvent() { }
    public void LevelCompleteEvent() { }
    public void LevelTimeupEvent() { }
    public void LevelFailEvent() { }
    public void RatingStarsClick(float stars) { }
    public void RateUsClick() { }
    public void RateLaterClick() { }
    public void RateNeverClick() { }
}
