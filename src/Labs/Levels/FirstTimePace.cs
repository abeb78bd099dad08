namespace IslandHunter.Labs.Levels;

/// <summary>
/// How a player new to the game gets through a hunt, in seconds and metres: walking, and sprinting on the longer
/// stretches as the sprint's breath allows; stopping <see cref="ShotRange"/> short of an animal, searching the half
/// of its wander it may have gone, turning and looking to find it, aiming every shot, two shots for anything
/// larger than a rabbit (more where the gun needs them), and a reload whenever the magazine is empty. With the
/// animals' senses on (<see cref="Wary"/>) each animal runs off once before it is shot and is followed that far.
/// </summary>
public sealed record FirstTimePace
{
    public float WalkSpeed { get; init; } = WalkGrid.WalkSpeed;

    /// <summary>The sprint: so much faster, for so long, then so long winded before the next.</summary>
    public float SprintFactor { get; init; } = 1.6f;
    public float SprintSeconds { get; init; } = 6f;
    public float RecoverSeconds { get; init; } = 8f;

    /// <summary>A leg shorter than this is walked; a first-time player sprints only on the longer ones.</summary>
    public float SprintFrom { get; init; } = 30f;

    /// <summary>How far from an animal the player stops to shoot.</summary>
    public float ShotRange { get; init; } = 30f;

    /// <summary>Seconds to turn, look round and find an animal once there.</summary>
    public float LookSeconds { get; init; } = 4f;

    /// <summary>Seconds to aim one shot, the gun's fire interval besides.</summary>
    public float AimSeconds { get; init; } = 1.5f;

    /// <summary>Shots an animal larger than a rabbit takes at least, a miss among them.</summary>
    public int LargeAnimalShots { get; init; } = 2;

    /// <summary>The animals hear and see the player and run off; the survey's seam for their senses.</summary>
    public bool Wary { get; init; } = true;

    /// <summary>How far a wary animal runs before it is shot, and the player after it.</summary>
    public float FleeDistance { get; init; } = 25f;

    /// <summary>The share of the level's time the plan may take: the rest is the margin.</summary>
    public float Margin { get; init; } = 0.75f;

    /// <summary>The gun the player hunts with (the first vehicle's, the hunting rifle): damage, fire interval, magazine, reload.</summary>
    public int GunDamage { get; init; } = 70;
    public float FireInterval { get; init; } = 1.1f;
    public int Magazine { get; init; } = 5;
    public float ReloadSeconds { get; init; } = 2.2f;

    public static FirstTimePace Default { get; } = new();

    /// <summary>Seconds to cover a leg of <paramref name="metres"/>: walked up to <see cref="SprintFrom"/>, past it walking and sprinting in turn.</summary>
    public float LegSeconds(float metres)
    {
        if (metres <= SprintFrom) return metres / WalkSpeed;
        float cycle = SprintSeconds + RecoverSeconds;
        float mixed = (SprintSeconds * WalkSpeed * SprintFactor + RecoverSeconds * WalkSpeed) / cycle;
        return SprintFrom / WalkSpeed + (metres - SprintFrom) / mixed;
    }

    /// <summary>Shots for an animal of <paramref name="hitPoints"/>: what the gun's damage needs, at least two for a large one.</summary>
    public int ShotsFor(int hitPoints, bool large) =>
        Math.Max((int)MathF.Ceiling(hitPoints / (float)Math.Max(1, GunDamage)), large ? LargeAnimalShots : 1);
}
