namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>The texts of whole numbers the HUD shows every frame, made once each so that a changing count allocates nothing.</summary>
public static class NumberText
{
    const int Cached = 1000;
    static readonly string?[] plain = new string?[Cached];
    static readonly string?[] slashed = new string?[Cached];
    static readonly string?[] metres = new string?[Cached];

    /// <summary>"12".</summary>
    public static string Of(int n) => n is >= 0 and < Cached ? plain[n] ??= n.ToString(System.Globalization.CultureInfo.InvariantCulture) : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"84 m", a distance in whole metres.</summary>
    public static string Metres(int n) => n is >= 0 and < Cached ? metres[n] ??= Of(n) + " m" : Of(n) + " m";

    /// <summary>"/ 36", the reserve beside the magazine's count.</summary>
    public static string Slashed(int n) => n is >= 0 and < Cached ? slashed[n] ??= "/ " + Of(n) : "/ " + Of(n);
}
