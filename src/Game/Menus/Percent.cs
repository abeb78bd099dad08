using System.Globalization;

namespace IslandHunter.Game.Menus;

/// <summary>Whole per cents as texts ("80%"), made once, so counters that change every frame make no garbage.</summary>
public static class Percent
{
    static readonly string[] texts = Make();

    static string[] Make()
    {
        var t = new string[101];
        for (int i = 0; i <= 100; i++) t[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return t;
    }

    public static string Of(int value) =>
        value >= 0 && value <= 100 ? texts[value] : value.ToString(CultureInfo.InvariantCulture) + "%";
}
