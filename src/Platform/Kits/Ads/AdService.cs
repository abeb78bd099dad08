using System.Globalization;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Ads;

/// <summary>
/// An ad service of house ads: a banner strip, a medium rectangle, interstitials and rewarded videos, drawn as
/// UI cards. Loads take a seeded, realistic delay and now and then fail ("no fill"), so callers' retries run.
/// A full-screen card's close button sits under its sheet, and Esc or Enter press it once it shows.
/// Made with <see cref="NoFill"/> (or <see cref="AdServiceOptions.HouseCards"/> off) it has nothing to give:
/// every load fails with "no fill" and nothing is drawn.
/// Every event is raised on the main loop, from this system's frame step, never from inside a call.
/// Times are real seconds: ads keep running while the game's time scale is 0.
/// </summary>
public sealed class AdService : IEngineSystem
{
    /// <summary>
    /// Names both a unit's ad format and the work a Pending entry stands for; Init and RewardDone
    /// occur only in the queue.
    /// </summary>
    enum Kind { Init, Banner, Mrec, Interstitial, Rewarded, RewardDone }

    struct Pending
    {
        public double Due;
        public Kind Kind;
        public string Unit;
    }

    /// <summary>
    /// State of one ad id, created by its first load. Loading and Ready are never both true: Load
    /// does nothing while either is set, and FinishLoad clears Loading before it sets Ready.
    /// </summary>
    sealed class Unit
    {
        public Kind Kind;
        public bool Loading;
        public bool Ready;
        public bool WantShown;
    }

    readonly List<Pending> pending = new();
    readonly Dictionary<string, Unit> units = new(StringComparer.Ordinal);
    readonly System.Random random;
    AdCards? cards;
    double now;
    string? shownUnit;
    Kind shownKind;
    double shownSince;
    bool rewardGranted;
    int houseIndex;

    public AdService(AdServiceOptions? options = null)
    {
        Options = options ?? new AdServiceOptions();
        random = new System.Random(Options.Seed);
    }

    public AdServiceOptions Options { get; }

    /// <summary>A service with no ads to give: every placement stays empty (a desktop without an ad network).</summary>
    public static AdService NoFill() => new(new AdServiceOptions { HouseCards = false });

    /// <summary>False when no ad will ever load: the placements' buttons have nothing to offer.</summary>
    public bool HasFill => Options.HouseCards;

    /// <summary>The host's own content, shown in turn on the cards.</summary>
    public List<HouseAd> HouseAds { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>True while a full-screen card is up.</summary>
    public bool IsShowingFullScreen => shownUnit is not null;

    public event Action? Initialized;
    public event Action<string>? BannerLoaded;
    public event Action<string>? MrecLoaded;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, string>? InterstitialLoadFailed;
    public event Action<string>? InterstitialDisplayed;
    public event Action<string, string>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedLoaded;
    public event Action<string, string>? RewardedLoadFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string, string>? RewardedDisplayFailed;
    public event Action<string>? RewardedHidden;
    public event Action<string>? RewardedReceivedReward;

    /// <summary>The service of <paramref name="engine"/>.</summary>
    public static AdService For(Engine engine) => engine.System<AdService>();

    /// <summary>Starts the service; <see cref="Initialized"/> follows after a short delay. A key is required.</summary>
    public void Initialize(string sdkKey)
    {
        if (string.IsNullOrEmpty(sdkKey)) Log.Warning("ad service: no SDK key given, serving house ads anyway");
        // A repeated call still gets its Initialized event, at the next pass through the queue.
        if (IsInitialized) { Queue(Kind.Init, "", 0); return; }
        Queue(Kind.Init, "", Options.InitDelay);
    }

    public void CreateBanner(string unitId, AdPosition position, float width = 320)
    {
        if (HasFill)
        {
            EnsureCards();
            cards!.Banner.GetComponent<Ui.Sprite>()!.Width = width;
        }
        Load(unitId, Kind.Banner);
    }

    /// <summary>Accepted for compatibility with banner settings; house banners have one form.</summary>
    public void SetBannerExtraParameter(string unitId, string key, string value) { }

    /// <summary>
    /// May be called before the load has finished: the wish is stored, and FinishLoad shows the
    /// strip once the unit is ready. An id that was never created is ignored.
    /// </summary>
    public void ShowBanner(string unitId) => SetWanted(unitId, true);

    public void HideBanner(string unitId) => SetWanted(unitId, false);

    public void CreateMRec(string unitId, AdPosition position)
    {
        if (HasFill) EnsureCards();
        Load(unitId, Kind.Mrec);
    }

    public void ShowMRec(string unitId) => SetWanted(unitId, true);

    public void HideMRec(string unitId) => SetWanted(unitId, false);

    public void LoadInterstitial(string unitId) => Load(unitId, Kind.Interstitial);

    public bool IsInterstitialReady(string unitId) => units.TryGetValue(unitId, out var u) && u.Ready;

    public void ShowInterstitial(string unitId) => ShowFullScreen(unitId, Kind.Interstitial);

    public void LoadRewardedAd(string unitId) => Load(unitId, Kind.Rewarded);

    public bool IsRewardedAdReady(string unitId) => units.TryGetValue(unitId, out var u) && u.Ready;

    public void ShowRewardedAd(string unitId) => ShowFullScreen(unitId, Kind.Rewarded);

    /// <summary>The close button of a full-screen card: hides it; a rewarded video closed before its end earns nothing.</summary>
    public void CloseShownAd()
    {
        if (shownUnit is null || cards is null) return;
        string unit = shownUnit;
        var kind = shownKind;
        // Cleared before the hidden event is raised, so a handler can show the next ad right away
        // without being told that another one is showing.
        shownUnit = null;
        (kind == Kind.Interstitial ? cards.Interstitial : cards.Rewarded).Active = false;
        if (kind == Kind.Interstitial) InterstitialHidden?.Invoke(unit);
        else RewardedHidden?.Invoke(unit);
    }

    void Load(string unitId, Kind kind)
    {
        if (!units.TryGetValue(unitId, out var u)) units[unitId] = u = new Unit { Kind = kind };
        // Repeated calls are dropped while a load is running or an ad is waiting, so a unit has at
        // most one load in the queue.
        if (u.Loading || u.Ready) return;
        u.Loading = true;
        float span = Math.Max(0, Options.MaxLoadDelay - Options.MinLoadDelay);
        // With a minimum of 1 and a maximum of 3, a draw of 0.25 gives 1.5 seconds. A maximum
        // below the minimum makes the span 0, and the delay is then the minimum.
        Queue(kind, unitId, Options.MinLoadDelay + (float)random.NextDouble() * span);
    }

    void SetWanted(string unitId, bool shown)
    {
        if (!units.TryGetValue(unitId, out var u)) return;
        u.WantShown = shown;
        RefreshStrip(u);
    }

    void RefreshStrip(Unit u)
    {
        if (cards is null) return;
        var node = u.Kind == Kind.Banner ? cards.Banner : u.Kind == Kind.Mrec ? cards.Mrec : null;
        if (node is null) return;
        bool show = u.Ready && u.WantShown;
        // A strip shown again after the player bought what it offered turns to another ad.
        if (show && !node.Active && !stripAd.Wanted) FillStrip();
        node.Active = show;
    }

    void ShowFullScreen(string unitId, Kind kind)
    {
        bool ready = units.TryGetValue(unitId, out var u) && u.Ready;
        if (!ready || shownUnit is not null)
        {
            // A missing ad is reported ahead of a busy screen when both apply. A refused show
            // leaves the unit's Ready flag as it was, so a loaded ad can be tried again.
            string reason = ready ? "another ad is showing" : "no ad loaded";
            if (kind == Kind.Interstitial) InterstitialDisplayFailed?.Invoke(unitId, reason);
            else RewardedDisplayFailed?.Invoke(unitId, reason);
            return;
        }
        EnsureCards();
        // Showing uses up the loaded ad; the caller must load the unit again before the next show.
        u!.Ready = false;
        shownUnit = unitId;
        shownKind = kind;
        shownSince = now;
        rewardGranted = false;
        var ad = NextHouseAd();
        if (kind == Kind.Interstitial)
        {
            cards!.InterstitialTitle.Text = ad.Title;
            cards.InterstitialBody.Text = ad.Body;
            // The card is reused, so the button may still be active from the last show;
            // UpdateCountdown brings it back after InterstitialCloseDelay.
            cards.InterstitialClose.Active = false;
            cards.Interstitial.Active = true;
            InterstitialDisplayed?.Invoke(unitId);
        }
        else
        {
            cards!.RewardedTitle.Text = ad.Title;
            cards.RewardedBody.Text = ad.Body;
            cards.Rewarded.Active = true;
            // The reward is queued like a load, and closing the card does not remove the entry;
            // Deliver checks whether it still applies.
            Queue(Kind.RewardDone, unitId, Options.RewardSeconds);
            RewardedDisplayed?.Invoke(unitId);
        }
        UpdateCountdown();
    }

    static readonly HouseAd Plain = new("Advertisement", "");

    /// <summary>The next house ad in turn that is still wanted; the plain card when none is.</summary>
    HouseAd NextHouseAd()
    {
        for (int tried = 0; tried < HouseAds.Count; tried++)
        {
            var ad = HouseAds[houseIndex % HouseAds.Count];
            houseIndex++;
            if (ad.Wanted) return ad;
        }
        return Plain;
    }

    void EnsureCards()
    {
        // True both when no cards exist yet and when their root node is gone, so callers can use
        // cards without a null check afterwards.
        if (cards?.Root is not { IsAlive: true }) cards = new AdCards(this);
    }

    void Queue(Kind kind, string unit, float delay) =>
        pending.Add(new Pending { Due = now + delay, Kind = kind, Unit = unit });

    /// <summary>Raises the events that are due and moves the countdowns on.</summary>
    public void Frame(Engine engine)
    {
        now += engine.Clock.UnscaledDeltaTime;
        // Count is read on each turn, so work queued by an event handler is also looked at in this
        // pass and runs now if its delay is 0. Due entries go out in the order they were queued,
        // not by due time.
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now) continue;
            var p = pending[i];
            // Removed before delivery so the entry cannot run twice, and the index steps back
            // because the next entry has moved into this slot.
            pending.RemoveAt(i);
            i--;
            Deliver(p);
        }
        if (shownUnit is not null) UpdateCountdown();
    }

    void Deliver(Pending p)
    {
        switch (p.Kind)
        {
            case Kind.Init:
                IsInitialized = true;
                Initialized?.Invoke();
                break;
            case Kind.RewardDone:
                // Drops the reward when no rewarded card for this unit is up at the due time, as
                // after an early close.
                if (shownUnit != p.Unit || shownKind != Kind.Rewarded) break;
                rewardGranted = true;
                RewardedReceivedReward?.Invoke(p.Unit);
                break;
            default:
                FinishLoad(p);
                break;
        }
    }

    void FinishLoad(Pending p)
    {
        if (!units.TryGetValue(p.Unit, out var u)) return;
        u.Loading = false;
        if (!HasFill)
        {
            // Nothing to give: the full-screen placements hear it and retry as they will; strips stay empty.
            if (p.Kind == Kind.Interstitial) InterstitialLoadFailed?.Invoke(p.Unit, "no fill");
            else if (p.Kind == Kind.Rewarded) RewardedLoadFailed?.Invoke(p.Unit, "no fill");
            return;
        }
        if (random.NextDouble() < Options.FailureRate)
        {
            if (p.Kind == Kind.Interstitial) InterstitialLoadFailed?.Invoke(p.Unit, "no fill");
            else if (p.Kind == Kind.Rewarded) RewardedLoadFailed?.Invoke(p.Unit, "no fill");
            else Load(p.Unit, p.Kind);
            return;
        }
        u.Ready = true;
        switch (p.Kind)
        {
            case Kind.Banner:
                FillStrip();
                RefreshStrip(u);
                BannerLoaded?.Invoke(p.Unit);
                break;
            case Kind.Mrec:
                FillStrip();
                RefreshStrip(u);
                MrecLoaded?.Invoke(p.Unit);
                break;
            case Kind.Interstitial: InterstitialLoaded?.Invoke(p.Unit); break;
            case Kind.Rewarded: RewardedLoaded?.Invoke(p.Unit); break;
        }
    }

    HouseAd stripAd = Plain;

    void FillStrip()
    {
        if (cards is null) return;
        var ad = stripAd = NextHouseAd();
        cards.BannerTitle.Text = ad.Title;
        cards.MrecTitle.Text = ad.Title;
        cards.MrecBody.Text = ad.Body;
    }

    void UpdateCountdown()
    {
        if (cards is null) return;
        double elapsed = now - shownSince;
        if (shownKind == Kind.Interstitial)
        {
            double left = Options.InterstitialCloseDelay - elapsed;
            bool closable = left <= 0;
            // Active is assigned only when it changes, as this runs on every frame while the card
            // is up.
            if (cards.InterstitialClose.Active != closable) cards.InterstitialClose.Active = closable;
            cards.InterstitialCountdown.Text = closable ? "" : CountdownText("Close in ", left);
        }
        else
        {
            double left = Options.RewardSeconds - elapsed;
            // The text switches on the delivered reward, not on the elapsed time.
            cards.RewardedCountdown.Text = rewardGranted ? "Reward earned!" : CountdownText("Reward in ", left);
        }
    }

    // Countdown texts change once a second, so the string is made only then.
    int lastSecond = -1;
    string lastText = "";

    string CountdownText(string prefix, double left)
    {
        // Rounds up, so 4.2 seconds left reads 5, and 0 appears only when the time has run out;
        // negative values count as 0.
        int s = (int)Math.Ceiling(Math.Max(0, left));
        // Both countdowns share this cache, so the prefix is compared too: without it, a rewarded
        // card could show the interstitial's text at the same second.
        if (s != lastSecond || !lastText.StartsWith(prefix, StringComparison.Ordinal))
        {
            lastSecond = s;
            lastText = prefix + s.ToString(CultureInfo.InvariantCulture);
        }
        return lastText;
    }
}
