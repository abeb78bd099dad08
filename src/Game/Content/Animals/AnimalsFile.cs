using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content.Animals;

/// <summary>
/// The species, as designers write them in <c>Data/animals.json</c>: hit points, score, walking speed, how
/// far from home they wander (an inner and an outer bound of the random offset), what they may do, their
/// size, the carcass's mass, which hit parts leave a dead-body model, the clip cycles, how often they call, and how
/// far off a player makes one out (its HUD marker comes once it has been seen).
/// </summary>
public sealed record AnimalsFile(AnimalsFile.SpeciesEntry[] Species)
{
    public const string FileName = "animals.json";

    public sealed record SpeciesEntry(
        string Name, int Hp, int Score, float Speed, float Slip, float GravityMult,
        float WanderInner, float WanderOuter, bool CanMove, bool CanDive, bool CanIdle, bool AllowMove,
        float Size, float BodyMass, int DeadBodyParts, float WalkCycle, float RunCycle,
        float CallEveryMin, float CallEveryMax, string[] Landscapes, float SeenDistance = AnimalKind.DefaultSeenDistance);

    static AnimalsFile? loaded;

    /// <summary>The file, read once; a damaged one is logged and every species gets the components' own defaults.</summary>
    public static AnimalsFile Current => loaded ??= LoadOrDefaults();

    public SpeciesEntry? Find(string name)
    {
        foreach (var s in Species) if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        return null;
    }

    public static AnimalsFile Check(AnimalsFile file)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < file.Species.Length; i++)
        {
            var s = file.Species[i];
            string at = $"$.Species[{i}]";
            if (!names.Add(s.Name)) throw new DesignerDataException(FileName, at + ".Name", $"{s.Name} is not unique");
            if (s.Hp <= 0) throw new DesignerDataException(FileName, at + ".Hp", "must be above 0");
            if (s.Speed < 0) throw new DesignerDataException(FileName, at + ".Speed", "must not be below 0");
            if (s.Size <= 0) throw new DesignerDataException(FileName, at + ".Size", "must be above 0");
            if (s.BodyMass <= 0) throw new DesignerDataException(FileName, at + ".BodyMass", "must be above 0");
            if (s.WalkCycle <= 0 || s.RunCycle <= 0) throw new DesignerDataException(FileName, at + ".WalkCycle", "clip cycles must be above 0");
            if (!(s.SeenDistance > 0)) throw new DesignerDataException(FileName, at + ".SeenDistance", "must be above 0");
            if (s.CallEveryMin <= 0 || s.CallEveryMax < s.CallEveryMin)
                throw new DesignerDataException(FileName, at + ".CallEveryMin", "needs 0 < CallEveryMin <= CallEveryMax");
        }
        return file;
    }

    static AnimalsFile LoadOrDefaults()
    {
        try
        {
            return Check(DesignerData.Load<AnimalsFile>(FileName));
        }
        catch (DesignerDataException e)
        {
            Log.Error(e.Message + "; the animals keep their built-in defaults");
            return Defaults;
        }
    }

    /// <summary>Each species with the behaviour components' own defaults (100 hit points, 10 points, 3 m/s).</summary>
    public static AnimalsFile Defaults { get; } = new(Array.ConvertAll(AnimalShapes.Names, name =>
        new SpeciesEntry(name, 100, 10, 3f, 10f, 1f, 0f, 0f, false, false, true, true, 1f, 1f, 0, 0.8f, 0.5f, 8f, 16f, Array.Empty<string>())));
}
