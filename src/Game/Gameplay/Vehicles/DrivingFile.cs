using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// How the garage's vehicles drive, as designers write it in <c>Data/driving.json</c>: the span of each stat
/// (a stat of 0 gives <c>Low</c>, 1 gives <c>High</c>), how hard full lock turns at speed (<c>FullLockGrip</c>,
/// the share of the tyres' grip it asks for) and, per model, the chassis and its suspension. A damaged file is
/// logged and the vehicles drive on the built-in values.
/// </summary>
public sealed record DrivingFile(
    DrivingFile.Span TopSpeed, DrivingFile.Span Acceleration, DrivingFile.Span NitroSeconds, DrivingFile.Span NitroBoost,
    DrivingFile.Span Grip, DrivingFile.Span SteerAngle, float WornPower, float ReverseSpeed, float NitroRefill,
    float HardImpact, float WearPerImpact, float FullLockGrip, Dictionary<string, DrivingFile.Model> Models)
{
    public const string FileName = "driving.json";

    /// <summary>A value between two ends, picked by a stat of 0..1.</summary>
    public sealed record Span(float Low, float High)
    {
        public float At(float stat) => Low + (High - Low) * (float.IsFinite(stat) ? Math.Clamp(stat, 0f, 1f) : 0f);
    }

    /// <summary>
    /// A model's chassis: mass in kg, the centre of mass in metres above the ground under it, the suspension's
    /// travel and how far the weight settles it (m), its damping as a share of critical, the driven axles, and
    /// where the bonnet camera sits (above the ground and ahead of the middle, clear of the windscreen).
    /// </summary>
    public sealed record Model(float Mass, float CentreOfMass, float Travel, float Sag, float Damping, bool FrontDrive, bool RearDrive, float BonnetHeight, float BonnetAhead);

    static DrivingFile? loaded;

    /// <summary>The built-in values, used when the file cannot be read.</summary>
    public static readonly DrivingFile Default = new(new(14, 40), new(2.5f, 7.5f), new(2, 8), new(0.4f, 1f), new(0.9f, 1.5f), new(24, 38),
        0.6f, 8, 0.1f, 5, 0.02f, 0.9f, new Dictionary<string, Model>(StringComparer.Ordinal));

    /// <summary>A middling car, for a model the file does not list.</summary>
    public static readonly Model DefaultModel = new(1200, 0.35f, 0.3f, 0.1f, 0.4f, false, true, 1.6f, 1.1f);

    /// <summary>The file, read once; its damage is logged once and the built-in values stand in.</summary>
    public static DrivingFile Current => loaded ??= LoadOrDefault();

    public static DrivingFile LoadOrDefault()
    {
        try
        {
            return Parse(DesignerData.ReadText(FileName));
        }
        catch (DesignerDataException e)
        {
            Log.Error($"{e.Message}; the vehicles drive on the built-in values");
            return Default;
        }
    }

    /// <summary>The file's text read and checked; a damaged one is logged and the built-in values stand in.</summary>
    public static DrivingFile Read(string json)
    {
        try
        {
            return Parse(json);
        }
        catch (DesignerDataException e)
        {
            Log.Error($"{e.Message}; the vehicles drive on the built-in values");
            return Default;
        }
    }

    static DrivingFile Parse(string json) => Check(DesignerData.Parse<DrivingFile>(FileName, json));

    /// <summary>The chassis of <paramref name="kind"/>, or a middling one (and a log line) when the file has none.</summary>
    public Model ModelOf(string kind)
    {
        if (Models.TryGetValue(kind, out var m)) return m;
        if (Models.Count > 0) Log.Warning($"designer data {FileName}: no model \"{kind}\"; it drives as a middling car");
        return DefaultModel;
    }

    static DrivingFile Check(DrivingFile f)
    {
        foreach (var (kind, m) in f.Models)
        {
            string at = $"$.Models.{kind}";
            if (!(m.Mass > 0)) throw new DesignerDataException(FileName, at + ".Mass", "must be above 0");
            if (!(m.Travel > 0)) throw new DesignerDataException(FileName, at + ".Travel", "must be above 0");
            if (!(m.Sag > 0 && m.Sag < m.Travel)) throw new DesignerDataException(FileName, at + ".Sag", "must be above 0 and below the travel");
            if (!m.FrontDrive && !m.RearDrive) throw new DesignerDataException(FileName, at, "drives neither axle");
        }
        if (!(f.FullLockGrip > 0)) throw new DesignerDataException(FileName, "$.FullLockGrip", "must be above 0");
        if (!(f.TopSpeed.Low > 0) || !(f.ReverseSpeed > 0)) throw new DesignerDataException(FileName, "$.TopSpeed", "speeds must be above 0");
        return f;
    }
}
