/*
 * Covers the two ad set-ups a desktop game can run with: the NoFill service, which never offers
 * anything, and the house cards that MenuWorld and MissionWorld use by default. The tests advance
 * simulated time until an ad is ready, show it through AdsManager, and then check the nodes, key
 * presses and laid-out rectangles a player would meet. Countdown and reward timing matter
 * throughout, so the order of waiting, showing, running the clock and closing is part of each
 * check.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Ads;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Game.Menus;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Services;

/// <summary>
/// The desktop's ads: by default a service with nothing to give, so no card is drawn and no button waits for a
/// video; with the house cards, each card closes from the keyboard and never sells what the player has.
/// </summary>
public class DesktopAdsTests
{
    [Fact]
    public void NoFill_AfterMinutesOfMenus_NoCardIsDrawn_AndNoButtonLeadsToAVideo()
    {
        using var w = new MenuWorld(ads: AdService.NoFill());
        // The other tests allow the same 200 for a video to load, so by now a service with
        // anything to give would have shown it.
        w.World.Run(200);
        Assert.False(AdsManager.HasFill);
        Assert.Null(Node.FindByName("AdLayer"));
        Assert.False(AdsManager.isRewardedVideoLoaded);
        Assert.False(w.Find("mainmenu/FreeCoins/Click").ActiveInTree);
        Assert.False(w.Find("mainmenu/Shop/Plus").ActiveInTree);
        // Hiding the Plus is not enough: the coin counter around it must not take a click either,
        // which the click helper reports by throwing.
        Assert.Throws<InvalidOperationException>(() => w.Click("mainmenu/Shop"));

        // Running out of coins is the case in which the popup could offer the shop and a video;
        // without fill only Ok may remain.
        w.Menus.PopupMsg.GetComponent<PopupMessage>()!.showMessage(GameConstants.OutOfCoinMessage);
        w.World.Step();
        Assert.False(w.Find("PopupMsg/offers").ActiveInTree);
        Assert.True(w.Find("PopupMsg/Ok").ActiveInTree);
    }

    [Fact]
    public void HouseCards_NotEnoughCoins_OffersShopAndVideoInTheButtonRow()
    {
        using var w = new MenuWorld();
        Assert.True(w.RunUntil(() => AdsManager.isRewardedVideoLoaded, 200), "no rewarded video loaded");
        w.Menus.PopupMsg.GetComponent<PopupMessage>()!.showMessage(GameConstants.OutOfCoinMessage);
        w.World.Step(2);
        var ui = UiSystem.For(w.World.Engine);
        // Hit rectangles come from the last layout, so one is forced after the popup has settled
        // and before any position is read.
        ui.Layout();
        Assert.True(ui.TryGetHitRect(w.Find("PopupMsg/Ok"), out var ok));
        foreach (var offer in new[] { "PopupMsg/offers/Shop", "PopupMsg/offers/FreeCoins" })
        {
            Assert.True(ui.TryGetHitRect(w.Find(offer), out var r), offer + " is not laid out");
            // Being in the button row means that the offer's centre lies between Ok's top and
            // bottom edges and that it ends before Ok's left edge.
            Assert.InRange(r.Center.Y, ok.Y, ok.Bottom);
            Assert.True(r.Right <= ok.X, $"{offer} at {r} is not left of Ok at {ok}");
        }
        w.Click("PopupMsg/offers/Shop");
        Assert.True(w.Find("shopmenu").Active);
        Assert.True(w.Find("shopmenu/FreeCoins/Video/btn").ActiveInTree);
    }

    [Fact]
    public void HouseInterstitial_EscClosesItOnlyOnceItsCloseShows_AndItsCloseSitsUnderTheSheet()
    {
        using var w = new MenuWorld();
        var service = AdsManager.Instance.Service!;
        Assert.True(w.RunUntil(() => service.IsInterstitialReady(AdsManager.Instance.fullAdUnitId), 200));
        AdsManager.Instance.ShowInterstitial();
        w.World.Step();
        // During the countdown neither key may close the card, nor reach the menu beneath it,
        // which is why the main menu is checked as well.
        w.Press("Escape");
        w.Press("Enter");
        Assert.True(service.IsShowingFullScreen);
        Assert.True(w.Menus.mainmenu.Active);

        w.World.Run(3.1f);
        var ui = UiSystem.For(w.World.Engine);
        ui.Layout();
        Assert.True(ui.TryGetHitRect(w.Find("AdInterstitial/CloseAd"), out var close));
        var sheet = w.Find("AdInterstitial/Sheet").GetComponent<Widget>()!.ScreenRect;
        var screen = w.World.Engine.ScreenSize;
        // The close button's centre must fall in the middle fifth of the screen; on a width of
        // 1000 that is 400 to 600. Its top may sit at most 140 below the sheet's bottom edge and
        // may not overlap it.
        Assert.InRange(close.Center.X, screen.X * 0.4f, screen.X * 0.6f);
        Assert.InRange(close.Y - sheet.Bottom, 0, 140);

        w.Press("Escape");
        Assert.False(service.IsShowingFullScreen);
        Assert.True(w.Menus.mainmenu.Active);
        // An empty stack shows that the Escape that closed the card was not also taken by the menu
        // as a command of its own.
        Assert.Empty(w.StackNames());
    }

    [Fact]
    public void HouseRewardedVideo_EnterClosesIt_AndAClosedVideoPaysNothing()
    {
        using var w = new MenuWorld();
        Assert.True(w.RunUntil(() => AdsManager.isRewardedVideoLoaded, 200), "no rewarded video loaded");
        w.World.Step();
        w.Click("mainmenu/FreeCoins/Click");
        w.World.Run(1f);
        // Enter comes after one second, well before the video pays; the later run leaves time for
        // a stray reward to appear.
        w.Press("Enter");
        Assert.False(AdsManager.Instance.Service!.IsShowingFullScreen);
        w.World.Run(5f);
        Assert.Equal(100, UserData.Instance.PlayerData.TotalCoins);
    }

    [Fact]
    public void HouseCards_AfterEpisode2IsBought_NeverAdvertiseIt()
    {
        using var w = new MenuWorld();
        var service = AdsManager.Instance.Service!;
        var seen = new List<string>();
        // Six rounds give the cards time to rotate: rounds 0 and 1 run before the purchase, rounds
        // 2 to 5 after it.
        for (int i = 0; i < 6; i++)
        {
            if (i == 2) UserData.unlockedEpisodes[1] = true;
            Assert.True(w.RunUntil(() => service.IsInterstitialReady(AdsManager.Instance.fullAdUnitId), 200));
            AdsManager.Instance.ShowInterstitial();
            w.World.Step();
            // The prefix separates the two phases in one list. An Episode 2 title in round 1
            // satisfies the first assertion; the same title in round 3 becomes "owned:Episode 2"
            // and fails the second.
            seen.Add((i >= 2 ? "owned:" : "") + w.Text("AdInterstitial/Sheet/Title"));
            w.World.Run(3.1f);
            w.Click("AdInterstitial/CloseAd");
        }
        Assert.Contains(seen, t => t.StartsWith("Episode 2"));
        Assert.DoesNotContain(seen, t => t.StartsWith("owned:Episode 2"));
    }

    [Fact]
    public void ResultPanel_UnderAnInterstitial_ItsStarsAndCoinsWaitUntilItCloses()
    {
        using var w = new MissionWorld();
        var service = AdsManager.Instance.Service!;
        Assert.True(w.RunUntil(() => service.IsInterstitialReady(AdsManager.Instance.fullAdUnitId), 200));
        w.Start();
        // Starting the mission may use up the interstitial that was ready, so it is closed and
        // another awaited; the result needs one to show over it.
        if (service.IsShowingFullScreen) service.CloseShownAd();
        Assert.True(w.RunUntil(() => service.IsInterstitialReady(AdsManager.Instance.fullAdUnitId), 200));
        // Fixes the time left, so the result does not depend on how long the ad waits above ran
        // the mission clock.
        UserData.remainingTimeForLevel = 70;
        w.Manager.LevelComplete(0);
        w.Step(2);
        Assert.True(service.IsShowingFullScreen, "no interstitial over the result");
        var star = w.Menus.levelcomplete.FindDeep("star1")!.GetComponent<StarPop>()!;
        var total = w.Menus.levelcomplete.GetComponent<LevelCompleteData>()!.TotalLabel;

        // Enough time passes for the animations to have begun had they not been held back: the
        // star must be unpopped and the total still at zero.
        w.Run(3.2f);
        Assert.False(star.Popped);
        Assert.Equal("0", total.Text);
        service.CloseShownAd();
        w.Run(3f);
        Assert.True(star.Popped);
        // The expected number is the panel's own total, so this checks that the count-up finishes,
        // not how the coins are worked out.
        Assert.Equal(w.Menus.levelcomplete.GetComponent<LevelCompleteData>()!.total.ToString(), total.Text);
    }
}
