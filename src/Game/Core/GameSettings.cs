/*
 * Gives the game one shared copy of its build and ad settings, and a check on the form of the ad
 * values. The first read of Current loads the file, and later reads return that same object.
 * Loading does not run the check: ValidateAdSettings is a separate call that reports through the
 * log and its result, and changes nothing.
 */
using System.Text.RegularExpressions;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Core;

/// <summary>The build, store and ad service settings of <c>Data/settings.json</c>.</summary>
public sealed record GameSettings(GameSettings.BuildSettings Build, GameSettings.AdSettings Ads)
{
    public sealed record BuildSettings(
        string DisplayName, string PackageId, string Version,
        string BannerUnitId, string InterstitialUnitId,
        string[] SecondNetworkPlacements, string MediationKey,
        string VideoGameId, string VideoZone, string RewardedZone,
        string AnalyticsTrackingId, string FurtherAdAppId, string FurtherAdClientKey,
        string CurrencyType, string[] PackageKeys, string RemoveAdKey, float RemoveAdPrice,
        string LeaderboardName, string LeaderboardId, string Gift, string Achievement, string ProjectNumber,
        string PushAppId);

    public sealed record AdSettings(string SdkKey, string BannerAdUnitId, string MrecAdUnitId, string FullAdUnitId, string RewardAdUnitId);

    public const string FileName = "settings.json";

    /// <summary>
    /// Stays null if the load throws, so the next read of Current tries again.
    /// </summary>
    static GameSettings? loaded;

    /// <summary>The settings, read once from the designer data.</summary>
    public static GameSettings Current => loaded ??= DesignerData.Load<GameSettings>(FileName);

    static readonly Regex SdkKeyForm = new("^[A-Za-z0-9_-]{86}$", RegexOptions.CultureInvariant);
    static readonly Regex UnitIdForm = new("^[0-9a-f]{16}$", RegexOptions.CultureInvariant);

    /// <summary>Checks the form of the ad key and unit identifiers; each bad one gets a warning. Returns true when all are well formed.</summary>
    public static bool ValidateAdSettings(AdSettings ads)
    {
        bool ok = true;
        // A null key would make IsMatch throw; as an empty string it simply fails the form.
        if (!SdkKeyForm.IsMatch(ads.SdkKey ?? "")) { Log.Warning("ad settings: sdkKey is not 86 letters, digits, '-' or '_'"); ok = false; }
        foreach (var (name, value) in new[] { ("bannerAdUnitId", ads.BannerAdUnitId), ("mrecAdUnitId", ads.MrecAdUnitId), ("fullAdUnitId", ads.FullAdUnitId), ("rewardAdUnitId", ads.RewardAdUnitId) })
        {
            // No early return: a bad key and two bad unit identifiers give three warnings and one
            // false.
            if (!UnitIdForm.IsMatch(value ?? "")) { Log.Warning($"ad settings: {name} is not 16 lowercase hexadecimal digits"); ok = false; }
        }
        return ok;
    }
}
