namespace IslandHunter.Platform.Kits.Ads;

/// <summary>
/// One house ad: the host's own content that the cards show in turn. <paramref name="StillWanted"/>, when given, is
/// asked each time the ad's turn comes: an ad for something the player already has is passed over.
/// </summary>
public sealed record HouseAd(string Title, string Body, Func<bool>? StillWanted = null)
{
    public bool Wanted => StillWanted?.Invoke() ?? true;
}
