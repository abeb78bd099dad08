using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Ads;

/// <summary>The component behind an ad card's close button.</summary>
public sealed class AdCard : Component
{
    internal AdService? Service;

    public void Close() => Service?.CloseShownAd();
}
