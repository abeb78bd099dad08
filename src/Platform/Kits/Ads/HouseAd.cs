namespace IslandHunter.Platform.Kits.Ads;

/// <summary>One house ad: the host's own content that the cards show in turn.</summary>
public sealed record HouseAd(string Title, string Body);
