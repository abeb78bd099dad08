using System.Globalization;
using IslandHunter.Game.Gameplay.Vehicles;

namespace IslandHunter.Game.Menus;

/// <summary>
/// What the garage's four stats mean on the road, in the figures a driver feels: top speed in km/h, the time
/// from standing to 50 km/h, the nitro's push and how long it lasts, and the tyres' grip in g.
/// </summary>
public static class StatFigures
{
    const float FiftyKmh = 50f / 3.6f;

    /// <summary>The figure beside stat <paramref name="stat"/>'s bar (0 speed, 1 acceleration, 2 nitro, 3 grip).</summary>
    public static string Short(int stat, VehicleTuning t) => stat switch
    {
        0 => Kmh(t.TopSpeed),
        1 => Seconds(FiftyKmh / MathF.Max(0.01f, t.Acceleration)),
        2 => Seconds(t.NitroSeconds),
        _ => G(t.Grip),
    };

    static string Kmh(float metresPerSecond) => MathF.Round(metresPerSecond * 3.6f).ToString("0", CultureInfo.InvariantCulture) + " km/h";

    static string Seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    static string G(float grip) => grip.ToString("0.00", CultureInfo.InvariantCulture) + " g";
}
