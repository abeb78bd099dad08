using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Hunt;

/// <summary>
/// The mission's own count for the records: the shots fired and the kills made while it is in play, and its longest
/// killing shot. Each kill goes into the records (<see cref="RecordsBook"/>) at once, by species and distance; the
/// records are written when the mission ends, whichever way, and a finish adds the level's record
/// (<see cref="Finish"/>). A mission's count starts again with <see cref="Begin"/>, as the HUD starts a mission.
/// </summary>
public sealed class MissionTally : Component
{
    KitLookup kit;
    int lastShots = -1;
    bool inPlay, shotRecord;
    AnimalRoster? roster;

    /// <summary>Shots fired in this mission (every pellet load counts once).</summary>
    public int Shots { get; private set; }

    public int Kills { get; private set; }

    /// <summary>The longest killing shot of this mission, in metres (0 before the first kill).</summary>
    public float LongestShot { get; private set; }

    /// <summary>A new mission: nothing fired, nothing killed.</summary>
    public void Begin()
    {
        inPlay = InPlay;
        Shots = Kills = 0;
        LongestShot = 0;
        shotRecord = false;
        lastShots = kit.Guns?.ShotsFired ?? -1;
    }

    protected override void OnCreate()
    {
        roster = AnimalRoster.Of(Engine);
        roster.AnimalDied += OnAnimalDied;
    }

    protected override void OnRemove()
    {
        if (roster is not null) roster.AnimalDied -= OnAnimalDied;
    }

    static bool InPlay => GameManager.HasInstance && GameManager.Instance.isGamePlay;

    protected override void Tick()
    {
        CountShots();
        bool now = InPlay;
        if (inPlay && !now) RecordsBook.Of(Engine).Save();
        inPlay = now;
    }

    /// <summary>The gun handler's count moves on while in play; a count that went back is a new player's.</summary>
    void CountShots()
    {
        int fired = kit.Guns?.ShotsFired ?? -1;
        if (fired < 0) return;
        if (lastShots >= 0 && fired > lastShots && InPlay) Shots += fired - lastShots;
        lastShots = fired;
    }

    void OnAnimalDied(Enemy animal)
    {
        // The mission's own flag, as of this frame: the kill that ends a hunt comes as the game manager ends it.
        if (!inPlay && !InPlay) return;
        var damage = animal.GetComponent<DamageManager>();
        float distance = damage?.DistanceDamage ?? 0;
        Kills++;
        LongestShot = MathF.Max(LongestShot, distance);
        shotRecord |= RecordsBook.Of(Engine).Records.Kill(animal.GetComponent<AnimalKind>()?.Kind ?? "", distance);
    }

    /// <summary>The mission was won on <paramref name="episode"/>/<paramref name="mode"/>/<paramref name="level"/>: its record is set, the records written, and what it bettered returned.</summary>
    public NewRecords Finish(int episode, int mode, int level, float timeLeft, int stars)
    {
        CountShots();
        var book = RecordsBook.Of(Engine);
        var set = book.Records.Finish(episode, mode, level, timeLeft, stars, Shots, LongestShot);
        if (shotRecord) set |= NewRecords.LongestShotEver;
        book.Save();
        return set;
    }
}
