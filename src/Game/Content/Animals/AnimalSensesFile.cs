using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content.Animals;

/// <summary>
/// How the animals sense the hunter and react, as designers write it in <c>Data/senses.json</c>: the settings
/// every animal shares and each species' own.
/// </summary>
public sealed record AnimalSensesFile(SenseSettings Shared, SenseProfile[] Species)
{
    public const string FileName = "senses.json";

    static AnimalSensesFile? loaded;

    /// <summary>The file, read once; a damaged one is logged and every animal senses with the built-in values.</summary>
    public static AnimalSensesFile Current => loaded ??= FromText(DesignerData.ReadText(FileName));

    /// <summary>The settings and species of <paramref name="json"/>, or the built-in ones with an error line when it will not do.</summary>
    public static AnimalSensesFile FromText(string json)
    {
        try
        {
            return Check(DesignerData.Parse<AnimalSensesFile>(FileName, json));
        }
        catch (DesignerDataException e)
        {
            Log.Error(e.Message + "; the animals sense with built-in values");
            return Defaults;
        }
    }

    /// <summary>The shared settings' own values and a plain timid animal for each species.</summary>
    public static AnimalSensesFile Defaults { get; } = new(SenseSettings.Default, Array.ConvertAll(AnimalShapes.Names, n => new SenseProfile { Name = n }));

    /// <summary>The species' entry, else a plain timid one of that name.</summary>
    public SenseProfile For(string species)
    {
        foreach (var s in Species) if (string.Equals(s.Name, species, StringComparison.OrdinalIgnoreCase)) return s;
        foreach (var s in Defaults.Species) if (string.Equals(s.Name, species, StringComparison.OrdinalIgnoreCase)) return s;
        return new SenseProfile { Name = species };
    }

    public static AnimalSensesFile Check(AnimalSensesFile file)
    {
        var s = file.Shared;
        Need(s.Wary > 0 && s.Wary < s.Alarmed && s.Alarmed <= 1, "$.Shared.Wary", "needs 0 < Wary < Alarmed <= 1");
        Need(s.CrouchSteps >= 0 && s.CrouchSteps <= s.WalkSteps && s.WalkSteps <= s.SprintSteps, "$.Shared.WalkSteps", "needs 0 <= CrouchSteps <= WalkSteps <= SprintSteps");
        Need(s.StillSpeed >= 0 && s.SprintSpeed > s.StillSpeed, "$.Shared.SprintSpeed", "must be above StillSpeed");
        Need(s.EngineIdle >= 0 && s.EnginePerSpeed >= 0, "$.Shared.EngineIdle", "must not be below 0");
        Need(s.CrouchSight is >= 0 and <= 1 && s.StillSight is >= 0 and <= 1, "$.Shared.CrouchSight", "shares run from 0 to 1");
        Need(s.SightEveryFrames >= 1, "$.Shared.SightEveryFrames", "needs at least 1");
        Need(s.HearRise > 0 && s.SightRise > 0 && s.TurnRate > 0, "$.Shared.HearRise", "rates must be above 0");
        Need(s.ProbeAhead > 0 && s.MaxDrop > 0 && s.MaxClimb > 0 && s.TrotSpeed > 0 && s.BackOffSpeed > 0, "$.Shared.ProbeAhead", "distances and speeds must be above 0");
        Need(s.TelegraphSeconds >= 0 && s.StrikeHold >= 0 && s.RecoverSeconds >= s.StrikeHold && s.MaxChargeSeconds > 0 && s.MinFleeSeconds >= 0,
            "$.Shared.RecoverSeconds", "times must not be below 0, nor RecoverSeconds below StrikeHold");
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < file.Species.Length; i++)
        {
            var e = file.Species[i];
            string at = $"$.Species[{i}]";
            Need(names.Add(e.Name), at + ".Name", $"{e.Name} is not unique");
            Need(AnimalShapes.Find(e.Name) is not null, at + ".Name", $"there is no species named {e.Name}");
            Need(e.Hearing >= 0 && e.SightDistance >= 0, at + ".Hearing", "must not be below 0");
            Need(e.SightAngle is >= 0 and <= 360, at + ".SightAngle", "runs from 0 to 360");
            Need(e.LookSeconds >= 0 && e.CalmRate > 0 && e.FleeSpeed > 0 && e.Herd >= 0, at + ".CalmRate", "CalmRate and FleeSpeed must be above 0, LookSeconds and Herd not below");
            Need(e.HurtFloor is > 0 and <= 1, at + ".HurtFloor", "runs from above 0 to 1");
            if (e.Charges)
                Need(e.ChargeDistance > 0 && e.GiveUpDistance >= e.ChargeDistance && e.ChargeSpeed > 0, at + ".GiveUpDistance",
                    "a charger needs 0 < ChargeDistance <= GiveUpDistance and a ChargeSpeed");
        }
        return file;
    }

    static void Need(bool ok, string field, string why)
    {
        if (!ok) throw new DesignerDataException(FileName, field, why);
    }
}
