using System.Text.Json.Serialization;

namespace IslandHunter.Game.Core;

/// <summary>What a completion bettered: each flag a record of its level (or of the profile, for the longest shot) it set.</summary>
[Flags]
public enum NewRecords
{
    None = 0,
    FirstFinish = 1,
    BestTime = 2,
    Stars = 4,
    LongestShot = 8,
    FewestShots = 16,
    LongestShotEver = 32,
}

/// <summary>
/// The player's own records, kept on this machine: per level (by episode, mode and level, counted from 0) the most
/// time left at a finish, the stars of it, the longest killing shot of a finished run and the fewest shots a finish
/// took; for the whole profile the animals killed by species and the longest killing shot. A record only ever
/// improves: more time left, more stars, a longer shot, fewer shots.
/// </summary>
public sealed class Records
{
    /// <summary>The best of one level.</summary>
    public sealed class LevelRecord
    {
        public int Episode { get; set; }
        public int Mode { get; set; }
        public int Level { get; set; }
        public float BestTimeLeft { get; set; }
        public int Stars { get; set; }
        public float LongestShot { get; set; }
        public int FewestShots { get; set; }
        public int Finishes { get; set; }
    }

    public List<LevelRecord> Levels { get; set; } = new();

    /// <summary>Animals killed, by species.</summary>
    public SortedDictionary<string, int> Animals { get; set; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The longest killing shot ever, in metres.</summary>
    public float LongestShot { get; set; }

    [JsonIgnore]
    public int AnimalsKilled => Animals.Values.Sum();

    [JsonIgnore]
    public int ThreeStarLevels => Levels.Count(l => l.Stars >= 3);

    public LevelRecord? Find(int episode, int mode, int level) =>
        Levels.Find(l => l.Episode == episode && l.Mode == mode && l.Level == level);

    /// <summary>A kill of <paramref name="species"/> from <paramref name="distance"/> metres; true when it is the longest shot ever.</summary>
    public bool Kill(string species, float distance)
    {
        if (species.Length > 0) Animals[species] = Animals.GetValueOrDefault(species) + 1;
        if (!(distance > LongestShot)) return false;
        LongestShot = distance;
        return true;
    }

    /// <summary>
    /// A finish of a level with <paramref name="timeLeft"/> seconds left and <paramref name="stars"/> stars, having fired
    /// <paramref name="shots"/> shots, its longest killing shot <paramref name="longestShot"/> metres (0 for none).
    /// Returns the records it set.
    /// </summary>
    public NewRecords Finish(int episode, int mode, int level, float timeLeft, int stars, int shots, float longestShot)
    {
        var r = Find(episode, mode, level);
        var set = NewRecords.None;
        if (r is null)
        {
            r = new LevelRecord { Episode = episode, Mode = mode, Level = level, FewestShots = int.MaxValue };
            Levels.Add(r);
            Levels.Sort(static (a, b) => (a.Episode, a.Mode, a.Level).CompareTo((b.Episode, b.Mode, b.Level)));
            set |= NewRecords.FirstFinish;
        }
        else
        {
            if (timeLeft > r.BestTimeLeft) set |= NewRecords.BestTime;
            if (stars > r.Stars) set |= NewRecords.Stars;
            if (longestShot > r.LongestShot && longestShot > 0) set |= NewRecords.LongestShot;
            if (shots < r.FewestShots) set |= NewRecords.FewestShots;
        }
        r.Finishes++;
        r.BestTimeLeft = MathF.Max(r.BestTimeLeft, timeLeft);
        r.Stars = Math.Max(r.Stars, stars);
        r.LongestShot = MathF.Max(r.LongestShot, longestShot);
        r.FewestShots = Math.Min(r.FewestShots, shots);
        return set;
    }
}
