namespace IslandHunter.Game.Core;

/// <summary>Store and build settings. The build settings that the game does not read live in <c>Data/settings.json</c> (<see cref="GameSettings"/>).</summary>
public class MetaData : SingeltonBase<MetaData>
{
    public const int TOTALPACKAGES = 5;

    /// <summary>Coins of each shop package, shown as "+" and the amount.</summary>
    public int[] inappPackegesAmount = { 200, 500, 800, 1000, 2000 };

    public static string[] inappPackagesPrices = { "0.99", "1.49", "1.99", "2.49", "2.99" };

    /// <summary>The store page of the game, opened by both rate-us buttons.</summary>
    public const string ANDROID_RATEUS_LINK = "https://play.google.com/store/apps/details?id=com.islandhunter.game";

    public const string MORE_GAMES = "";

    /// <summary>The build settings no step reads (display name, package, ad units, products, ...).</summary>
    public static GameSettings.BuildSettings Build => GameSettings.Current.Build;
}
