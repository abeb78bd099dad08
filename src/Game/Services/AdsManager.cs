using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Ads;

namespace IslandHunter.Game.Services;

/// <summary>
/// The ad placements: a banner, a medium rectangle, interstitials and rewarded videos. Failed loads retry
/// after 2, 4, 8 ... 64 seconds; a reward goes to the last caller as a named message.
/// </summary>
public class AdsManager : SingeltonBase<AdsManager>
{
    public string sdkKey = "";
    public string bannerAdUnitId = "";
    public string mrecAdUnitId = "";
    public string fullAdUnitId = "";
    public string rewardAdUnitId = "";
    public int retryAttempt;
    /// <summary>
    /// Receiver and, below, method name for the next reward. There is one pair per manager, so a
    /// later ShowRewardedVideo overwrites it.
    /// </summary>
    public Node? caller;
    public string? callerFunc;
    public static bool isRewardedVideoLoaded;
    public int rewardretryAttempt;

    AdService? service;

    public AdsManager()
    {
        try
        {
            var ads = GameSettings.Current.Ads;
            // Validation comes before the first assignment, so settings that fail it leave the id
            // fields at their initial values, and the error is logged instead of ending the
            // construction.
            GameSettings.ValidateAdSettings(ads);
            sdkKey = ads.SdkKey;
            bannerAdUnitId = ads.BannerAdUnitId;
            mrecAdUnitId = ads.MrecAdUnitId;
            fullAdUnitId = ads.FullAdUnitId;
            rewardAdUnitId = ads.RewardAdUnitId;
        }
        catch (DesignerDataException e)
        {
            Log.Error($"ad settings unreadable, ads run without unit ids: {e.Message}");
        }
    }

    /// <summary>The service in use (set up before the first tick).</summary>
    public AdService? Service => service;

    /// <summary>
    /// False where no ad will ever load (the desktop's default service): the buttons whose only action is a video
    /// then stay hidden rather than wait for one. Asked before the service is taken up, it asks the engine's.
    /// </summary>
    public static bool HasFill => HasInstance && (Instance.service ?? Instance.FindService())?.HasFill == true;

    /// <summary>True while a full-screen ad covers the screen: what a panel plays for the player waits for it.</summary>
    public static bool CoversScreen => HasInstance && Instance.service is { IsShowingFullScreen: true };

    AdService? FindService() => Engine.FindSystem<AdService>();

    protected override void OnStart()
    {
        // The flag is static and can outlive an earlier instance, so it is reset before this one
        // requests its video.
        isRewardedVideoLoaded = false;
        service = AdService.For(Engine);
        AddHouseAds(service);
        // Subscribed before Initialize, so the event is not missed even if it is raised during
        // that call.
        service.Initialized += OnInitialized;
        service.Initialize(sdkKey);
    }

    static void AddHouseAds(AdService s)
    {
        if (s.HouseAds.Count > 0) return;
        // Once the second episode is the player's, its ad has nothing left to sell.
        s.HouseAds.Add(new HouseAd("Episode 2: The Far Shore", "New hunting grounds wait across the bay. Unlock them in Episodes.",
            () => !UserData.unlockedEpisodes[1]));
        s.HouseAds.Add(new HouseAd("Paint Your Ride", "Fresh colours for every vehicle in the garage."));
        s.HouseAds.Add(new HouseAd("Upgrade and Hunt", "More speed, more grip, more nitro: visit the garage."));
    }

    protected override void OnRemove()
    {
        if (service is null) return;
        // Removing a handler that was never added has no effect on an ordinary C# event, so this
        // also works when OnInitialized did not run.
        service.Initialized -= OnInitialized;
        service.InterstitialLoaded -= OnInterstitialLoaded;
        service.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        service.InterstitialDisplayFailed -= OnInterstitialDisplayFailed;
        service.InterstitialHidden -= OnInterstitialHidden;
        service.RewardedLoaded -= OnRewardedLoaded;
        service.RewardedLoadFailed -= OnRewardedLoadFailed;
        service.RewardedDisplayFailed -= OnRewardedDisplayFailed;
        service.RewardedHidden -= OnRewardedHidden;
        service.RewardedReceivedReward -= OnRewardReceived;
        service.BannerLoaded -= OnBannerLoaded;
    }

    void OnInitialized()
    {
        var s = service!;
        s.CreateBanner(bannerAdUnitId, AdPosition.TopCenter, 320);
        s.SetBannerExtraParameter(bannerAdUnitId, "adaptive_banner", "false");
        s.BannerLoaded += OnBannerLoaded;
        s.CreateMRec(mrecAdUnitId, AdPosition.TopRight);
        s.InterstitialLoaded += OnInterstitialLoaded;
        s.InterstitialLoadFailed += OnInterstitialLoadFailed;
        s.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        s.InterstitialHidden += OnInterstitialHidden;
        LoadInterstitial();
        s.RewardedLoaded += OnRewardedLoaded;
        s.RewardedLoadFailed += OnRewardedLoadFailed;
        s.RewardedDisplayFailed += OnRewardedDisplayFailed;
        s.RewardedHidden += OnRewardedHidden;
        s.RewardedReceivedReward += OnRewardReceived;
        LoadRewardedAd();
    }

    void OnBannerLoaded(string unit) => service!.ShowBanner(bannerAdUnitId);

    public void LoadInterstitial() => service?.LoadInterstitial(fullAdUnitId);

    public void LoadRewardedAd() => service?.LoadRewardedAd(rewardAdUnitId);

    /// <summary>Seconds before the next load after <paramref name="attempt"/> failures in a row: 2^min(6, attempt).</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    /// <summary>
    /// A success ends the run of failures, so the next failure waits 2 seconds again.
    /// </summary>
    void OnInterstitialLoaded(string unit) => retryAttempt = 0;

    void OnInterstitialLoadFailed(string unit, string error)
    {
        // Counted before the delay is worked out: the first failure gives 2^1 = 2 seconds, the
        // third 8, and from the sixth on it stays at 64.
        retryAttempt++;
        CallLater(nameof(LoadInterstitial), RetryDelay(retryAttempt));
    }

    void OnInterstitialDisplayFailed(string unit, string error) => LoadInterstitial();

    void OnInterstitialHidden(string unit) => LoadInterstitial();

    void OnRewardedLoaded(string unit)
    {
        rewardretryAttempt = 0;
        isRewardedVideoLoaded = true;
    }

    void OnRewardedLoadFailed(string unit, string error)
    {
        rewardretryAttempt++;
        CallLater(nameof(LoadRewardedAd), RetryDelay(rewardretryAttempt));
    }

    void OnRewardedDisplayFailed(string unit, string error) => LoadRewardedAd();

    void OnRewardedHidden(string unit) => LoadRewardedAd();

    void OnRewardReceived(string unit)
    {
        // The caller may have been destroyed while the video played; the reward message is then
        // dropped.
        if (caller is { IsAlive: true }) caller.Send(callerFunc!);
        // Forgetting the caller keeps a further reward event from paying the same request twice.
        caller = null;
        LoadRewardedAd();
    }

    public void ShowInterstitial()
    {
        if (service is not null && service.IsInterstitialReady(fullAdUnitId)) service.ShowInterstitial(fullAdUnitId);
    }

    /// <summary>True shows the banner and hides the medium rectangle; false the reverse.</summary>
    public void ShowBanner(bool val)
    {
        if (service is null) return;
        if (val)
        {
            service.HideMRec(mrecAdUnitId);
            service.ShowBanner(bannerAdUnitId);
        }
        else
        {
            service.HideBanner(bannerAdUnitId);
            service.ShowMRec(mrecAdUnitId);
        }
    }

    public void ShowRewardedVideo(Node _caller, string _func)
    {
        // Stored before the ad is shown, so a reward raised during that call already finds its
        // receiver.
        caller = _caller;
        callerFunc = _func;
        if (service is null || !service.IsRewardedAdReady(rewardAdUnitId)) return;
        service.ShowRewardedAd(rewardAdUnitId);
        // The service may refuse (another ad is on screen): the video stays loaded and its buttons stay.
        isRewardedVideoLoaded = service.IsRewardedAdReady(rewardAdUnitId);
    }
}
