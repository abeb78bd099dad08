namespace IslandHunter.Platform.Kits.Ads;

/// <summary>How the ad service behaves: load delays, how often a load fails, and the card timings, all in real seconds.</summary>
public sealed class AdServiceOptions
{
    /// <summary>
    /// Whether the service has ads to give: with house cards (true) loads succeed but for <see cref="FailureRate"/>;
    /// without (false) every interstitial and rewarded load answers "no fill", banners never load and no card is ever
    /// drawn, as with a network that has nothing for this player.
    /// </summary>
    public bool HouseCards { get; set; } = true;

    /// <summary>Seed of the load outcomes, so a run repeats.</summary>
    public int Seed { get; set; } = 20240611;
    public float InitDelay { get; set; } = 0.5f;
    public float MinLoadDelay { get; set; } = 1f;
    public float MaxLoadDelay { get; set; } = 3f;
    /// <summary>Share of loads (0..1) that fail with "no fill".</summary>
    public float FailureRate { get; set; } = 0.25f;
    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;
    /// <summary>Seconds a rewarded video must run to earn its reward.</summary>
    public float RewardSeconds { get; set; } = 5f;
}
