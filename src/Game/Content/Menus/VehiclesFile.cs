/*
 * Reads the garage's vehicles from designer data and hands them on only when they pass a set of
 * rules. Load deserialises the file and sends it through Check, which walks the vehicles in order,
 * with CheckStat and IsHexColour testing the parts. The first broken rule throws a
 * DesignerDataException carrying the file name and the JSON path of the bad value; otherwise the
 * same object comes back unchanged.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The garage's vehicles, as designers write them in <c>Data/vehicles.json</c>.</summary>
public sealed record VehiclesFile(VehiclesFile.VehicleEntry[] Vehicles)
{
    public const string FileName = "vehicles.json";

    public sealed record VehicleEntry(
        string Name, int CarNo, Enums.CarClass CarClass, string Rank, string Model, bool IsLocked, Utility.Currency Price,
        StatEntry Speed, StatEntry Acc, StatEntry Nos, StatEntry Handle, PaintEntry[] Paints, Utility.Currency RepairPrice);

    public sealed record StatEntry(float InitialValue, float MaxValue, int MaxUpgradeLevels, Utility.Currency[] UpgradePrices);

    /// <summary>A paint: colour as "#RRGGBB".</summary>
    public sealed record PaintEntry(string Color, Utility.Currency Price, bool IsLocked);

    public static VehiclesFile Load() => Check(DesignerData.Load<VehiclesFile>(FileName));

    /// <summary>Four vehicles with unique name and number, at least one paint each, enough upgrade prices.</summary>
    public static VehiclesFile Check(VehiclesFile file)
    {
        // The count must match exactly, so adding or removing a vehicle means changing the
        // constant together with the data.
        if (file.Vehicles.Length != GameConstants.totalVehicles)
            throw new DesignerDataException(FileName, "$.Vehicles", $"needs {GameConstants.totalVehicles} vehicles, has {file.Vehicles.Length}");
        // Ordinal comparison, so names that differ only in case count as different.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.Vehicles.Length; i++)
        {
            var v = file.Vehicles[i];
            // Path prefix for error messages: a bad first paint on the third vehicle is reported
            // at $.Vehicles[2].Paints[0].Color.
            string at = $"$.Vehicles[{i}]";
            // The joined text is what must be unique: "Jeep" with numbers 1 and 2 gives "Jeep1"
            // and "Jeep2", which passes.
            if (!keys.Add(v.Name + v.CarNo)) throw new DesignerDataException(FileName, at + ".Name", $"{v.Name}{v.CarNo} is not unique");
            if (v.Paints.Length == 0) throw new DesignerDataException(FileName, at + ".Paints", "needs at least one paint");
            for (int p = 0; p < v.Paints.Length; p++)
                if (!IsHexColour(v.Paints[p].Color)) throw new DesignerDataException(FileName, $"{at}.Paints[{p}].Color", "is not #RRGGBB");
            CheckStat(v.Speed, at + ".Speed");
            CheckStat(v.Acc, at + ".Acc");
            CheckStat(v.Nos, at + ".Nos");
            CheckStat(v.Handle, at + ".Handle");
        }
        return file;
    }

    static void CheckStat(StatEntry s, string at)
    {
        // Tested before the prices, so a stat that passes both tests has at least one upgrade
        // price.
        if (s.MaxUpgradeLevels <= 0) throw new DesignerDataException(FileName, at + ".MaxUpgradeLevels", "must be above 0");
        // Spare prices are allowed: with 3 levels, 2 prices fail while 3 or 4 pass.
        if (s.UpgradePrices.Length < s.MaxUpgradeLevels)
            throw new DesignerDataException(FileName, at + ".UpgradePrices", $"needs {s.MaxUpgradeLevels} prices, has {s.UpgradePrices.Length}");
    }

    static bool IsHexColour(string c)
    {
        // The length is tested first, so an empty string returns false before c[0] is read.
        if (c.Length != 7 || c[0] != '#') return false;
        // Upper and lower case digits both pass, so "#ffAA00" is accepted.
        for (int i = 1; i < 7; i++) if (!Uri.IsHexDigit(c[i])) return false;
        return true;
    }
}
