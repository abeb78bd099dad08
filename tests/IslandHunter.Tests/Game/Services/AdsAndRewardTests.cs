/*
 * Checks the ad flow from the menu down to the simulated ad service: loading, showing, closing and
 * paying out. Most tests build a MenuWorld, let its clock run until an ad is ready, then click
 * through the menu and read the coins from the shared UserData profile. AdsManager is reached
 * through statics, so each test builds its own world first and disposes it at the end. The last
 * two tests leave the menu out and give an AdService directly to a TestWorld, whose frames drive
 * the service's events.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Kits.Ads;
using IslandHunter.Tests.Game.Menus;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Services;

public class AdsAndRewardTests
{
    /// <summary>
    /// Loading takes simulated time and may need retries, so the wait has a generous limit of 200;
    /// running out of it fails the test here instead of at a later click.
    /// </summary>
    static void WaitForVideo(MenuWorld w) =>
        Assert.True(w.RunUntil(() => AdsManager.isRewardedVideoLoaded, 200), "no rewarded video loaded");

    [Fact]
    public void FreeCoins_VideoWatchedToTheEnd_Adds1000AndSavesProfile()
    {
        using var w = new MenuWorld();
        WaitForVideo(w);
        // One more frame after the load lets the FreeCoins button notice the video and become
        // active, which the click below needs.
        w.World.Step();
        // Removing the profile first makes the later existence check prove that the reward itself
        // wrote the file.
        File.Delete(w.FilePath("/PlayerData.dat"));
        w.Click("mainmenu/FreeCoins/Click");
        Assert.True(w.Find("AdRewarded").Active);
        Assert.False(AdsManager.isRewardedVideoLoaded);
        // 5.2 seconds takes the video past the point where it pays, while the card is still open.
        // The profile starts with 100 coins, so 100 + 1000 = 1100 before the close button is even
        // touched.
        w.World.Run(5.2f);
        Assert.Equal(1100, UserData.Instance.PlayerData.TotalCoins);
        Assert.True(File.Exists(w.FilePath("/PlayerData.dat")));
        w.Click("AdRewarded/CloseAd");
        Assert.Null(IslandHunter.Platform.Core.Node.FindByName("AdRewarded"));
    }

    [Fact]
    public void FreeCoins_VideoClosedEarly_AddsNothing()
    {
        using var w = new MenuWorld();
        WaitForVideo(w);
        w.World.Step();
        w.Click("mainmenu/FreeCoins/Click");
        // Two seconds is short of the paying point. The five seconds after the close take the
        // clock beyond it, so a reward still ticking behind the closed card would show up as 1100.
        w.World.Run(2f);
        w.Click("AdRewarded/CloseAd");
        w.World.Run(5f);
        Assert.Equal(100, UserData.Instance.PlayerData.TotalCoins);
    }

    [Fact]
    public void FreeCoins_Button_ShownOnlyWhileAVideoIsReady()
    {
        using var w = new MenuWorld();
        var btn = w.Menus.mainmenu.FindDeep("FreeCoins")!.GetComponent<CoinsRewardVideo>()!.btn;
        Assert.False(btn.Active);
        WaitForVideo(w);
        w.World.Step();
        Assert.True(btn.Active);
    }

    [Fact]
    public void TwoRewards_Add2000_SaveTwice_AndTheMainMenuCounterShowsThem()
    {
        using var w = new MenuWorld();
        var video = w.Menus.mainmenu.FindDeep("FreeCoins")!.GetComponent<CoinsRewardVideo>()!;
        // Start-up may already have logged saves, so the check below counts from this baseline:
        // two rewards must add exactly two lines.
        int saves = w.World.LogLines.Count(l => l.Text == "Player Data Saved");
        Assert.Equal("100", w.Text("mainmenu/Shop/Label"));
        // Calling the reward callback directly leaves the video and its timing out, so only the
        // payout, the save and the counter are under test.
        video.AdShownSuccessfully();
        video.AdShownSuccessfully();
        Assert.Equal(2100, UserData.Instance.PlayerData.TotalCoins);
        Assert.Equal(saves + 2, w.World.LogLines.Count(l => l.Text == "Player Data Saved"));
        // The label rolls towards the new total over RollSeconds, so its final text is read only
        // after that time plus a small margin.
        w.World.Run(CoinCounter.RollSeconds + 0.05f);
        Assert.Equal("2100", w.Text("mainmenu/Shop/Label"));
    }

    [Fact]
    public void FreeCoins_ServiceRefusesWhileAnotherAdShows_ButtonStaysAndTheVideoShowsLater()
    {
        using var w = new MenuWorld();
        var service = AdsManager.Instance.Service!;
        WaitForVideo(w);
        // Both ads must be loaded before the interstitial opens; otherwise the refusal below could
        // come from a missing video instead of the occupied screen.
        Assert.True(w.RunUntil(() => service.IsInterstitialReady(AdsManager.Instance.fullAdUnitId), 200));
        AdsManager.Instance.ShowInterstitial();
        var video = w.Menus.mainmenu.FindDeep("FreeCoins")!.GetComponent<CoinsRewardVideo>()!;

        // A refused show must not use up the video: the loaded flag stays true here, whereas the
        // successful show at the end of the test clears it.
        video.Click();
        Assert.True(AdsManager.isRewardedVideoLoaded);
        Assert.Null(IslandHunter.Platform.Core.Node.FindByName("AdRewarded"));

        // The interstitial's close button appears only after its countdown, which 3.1 seconds
        // outlasts.
        w.World.Run(3.1f);
        w.Click("AdInterstitial/CloseAd");
        w.World.Step();
        Assert.True(video.btn.Active);
        w.Click("mainmenu/FreeCoins/Click");
        Assert.True(w.Find("AdRewarded").Active);
        Assert.False(AdsManager.isRewardedVideoLoaded);
    }

    /// <summary>
    /// The delay is 2 to the power of the attempt, capped at 64: attempt 3 gives 8, attempt 6
    /// reaches 64 exactly, and attempt 9 would give 512 but stays at 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(3, 8f)]
    [InlineData(6, 64f)]
    [InlineData(9, 64f)]
    public void RetryDelay_DoublesUpTo64Seconds(int attempt, float seconds) =>
        Assert.Equal(seconds, AdsManager.RetryDelay(attempt));

    [Fact]
    public void Interstitial_ShownOnlyWhenLoaded_CloseAppearsAfterCountdown()
    {
        using var w = new MenuWorld();
        var service = AdsManager.Instance.Service!;
        // With nothing loaded yet, the request must be dropped without opening a card.
        AdsManager.Instance.ShowInterstitial();
        Assert.False(service.IsShowingFullScreen);
        Assert.True(w.RunUntil(() => service.IsInterstitialReady(AdsManager.Instance.fullAdUnitId), 200));
        AdsManager.Instance.ShowInterstitial();
        var card = w.Find("AdInterstitial");
        Assert.False(card.FindDeep("CloseAd")!.Active);
        w.World.Run(3.1f);
        Assert.True(card.FindDeep("CloseAd")!.Active);
        w.Click("AdInterstitial/CloseAd");
        Assert.False(card.Active);
    }

    [Fact]
    public void Banner_ShownAtStart_SwapsWithMediumRectangle()
    {
        using var w = new MenuWorld();
        Assert.True(w.RunUntil(() => IslandHunter.Platform.Core.Node.FindByName("AdBanner") is not null, 200));
        // The banner has to vanish within the call, while the medium rectangle may take time to
        // load and is waited for. The way back has no wait: the banner must be there as soon as
        // ShowBanner(true) returns.
        AdsManager.Instance.ShowBanner(false);
        Assert.Null(IslandHunter.Platform.Core.Node.FindByName("AdBanner"));
        Assert.True(w.RunUntil(() => IslandHunter.Platform.Core.Node.FindByName("AdMrec") is not null, 200));
        AdsManager.Instance.ShowBanner(true);
        Assert.NotNull(IslandHunter.Platform.Core.Node.FindByName("AdBanner"));
        Assert.Null(IslandHunter.Platform.Core.Node.FindByName("AdMrec"));
    }

    [Fact]
    public void AdService_SameSeed_RepeatsItsLoadOutcomes()
    {
        // Records each load outcome with its frame number over 60 seconds. Both handlers request
        // the next load, which keeps the chain going; a loaded video is shown and closed before
        // that request.
        static List<string> Run()
        {
            var service = new AdService(new AdServiceOptions { Seed = 7, FailureRate = 0.5f });
            using var w = new TestWorld(host: new HostBackends { Ads = service });
            var log = new List<string>();
            service.RewardedLoaded += u => { log.Add("ok " + w.Engine.Clock.FrameCount); service.ShowRewardedAd(u); service.CloseShownAd(); service.LoadRewardedAd(u); };
            service.RewardedLoadFailed += (u, e) => { log.Add("fail " + w.Engine.Clock.FrameCount); service.LoadRewardedAd(u); };
            service.LoadRewardedAd("unit");
            w.Run(60);
            return log;
        }
        var first = Run();
        // At a failure rate of one half both outcomes must occur, so the comparison that follows
        // cannot pass on two empty or one-sided logs.
        Assert.Contains(first, l => l.StartsWith("fail"));
        Assert.Contains(first, l => l.StartsWith("ok"));
        Assert.Equal(first, Run());
    }

    [Fact]
    public void AdService_EventsArriveOnTheFrameStep_NotInsideTheCall()
    {
        var service = new AdService(new AdServiceOptions { FailureRate = 0 });
        using var w = new TestWorld(host: new HostBackends { Ads = service });
        bool initialised = false;
        service.Initialized += () => initialised = true;
        service.Initialize("key");
        // Initialize only queues the event: the flag is still false when the call returns and
        // turns true once frames have run.
        Assert.False(initialised);
        w.Run(0.6f);
        Assert.True(initialised);
    }
}
