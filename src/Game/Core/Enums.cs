using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Core;

/// <summary>
/// The game's enumerations. Their declared names are stored data (preferences keys, the profile file) and
/// displayed text, so they are spelled exactly as they stand; <see cref="NameOf{T}"/> gives a value's name.
/// </summary>
public class Enums : Component
{
    public enum Currencies { COINS = 0, GEMS = 1 }
    public enum ModeType { Mode1 = 0, Mode2 = 1, Mode3 = 2 }
    public enum LevelType { DESTINATION = 0, KILL = 1, TIMEATTACK = 2 }
    public enum Quality { HIGH = 0, LOW = 1 }
    public enum ControlType { TOUCH = 0, TILT = 1, STEERING = 2 }
    public enum CarClass { A = 0, B = 1, C = 2 }

    /// <summary>The declared name of a value; a value with no name gives its number, as the runtime's own conversion does.</summary>
    public static string NameOf<T>(T value) where T : struct, Enum => EnumNames<T>.Of(value);

    static class EnumNames<T> where T : struct, Enum
    {
        static readonly Dictionary<T, string> Names = Enum.GetValues<T>().ToDictionary(v => v, v => Enum.GetName(v)!);

        public static string Of(T value) => Names.TryGetValue(value, out var n) ? n : Convert.ToInt32(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
