namespace IslandHunter.Platform.Kits.Ads;

/// <summary>Where a banner or medium rectangle sits on the screen.</summary>
public enum AdPosition { TopCenter, TopRight, TopLeft, BottomCenter, Centered }
