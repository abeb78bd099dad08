namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// What every animal's senses share: how far the hunter's steps carry by gait and the vehicle's engine by its
/// speed, how crouching hides, how often sight is checked against the scenery, the alertness at which an animal
/// looks and acts, and the timing of a charge. Distances are metres, speeds metres a second, times seconds.
/// </summary>
public sealed class SenseSettings
{
    /// <summary>The built-in values, used when the designer file cannot be read.</summary>
    public static readonly SenseSettings Default = new();

    /// <summary>How far steps are heard: crouched, walking, sprinting.</summary>
    public float CrouchSteps = 4f, WalkSteps = 12f, SprintSteps = 26f;

    /// <summary>A hunter slower than this makes no sound of steps and is seen less; one faster than <see cref="SprintSpeed"/> sprints.</summary>
    public float StillSpeed = 0.3f, SprintSpeed = 5.6f;

    /// <summary>How far a driven vehicle's engine is heard at rest, and how much farther for each metre a second.</summary>
    public float EngineIdle = 25f, EnginePerSpeed = 3f;

    /// <summary>The share of a species' sight distance at which a crouching hunter is seen.</summary>
    public float CrouchSight = 0.5f;

    /// <summary>A hunter standing still catches the eye this much less.</summary>
    public float StillSight = 0.5f;

    /// <summary>Frames between two looks along the line of sight (one ray an animal).</summary>
    public int SightEveryFrames = 6;

    /// <summary>Alertness at which an animal stops to look, and at which it acts.</summary>
    public float Wary = 0.35f, Alarmed = 0.7f;

    /// <summary>Alertness a second from the nearest sound and from the nearest sight (less farther off).</summary>
    public float HearRise = 1.2f, SightRise = 1f;

    /// <summary>How fast a reacting animal turns, degrees a second.</summary>
    public float TurnRate = 270f;

    /// <summary>A fleeing animal no longer alarmed trots at this share of its walking speed until it calms down.</summary>
    public float TrotSpeed = 1.3f;

    /// <summary>A flight lasts at least this long before the animal may calm down.</summary>
    public float MinFleeSeconds = 3f;

    /// <summary>How far ahead a fleeing animal feels the ground, at the least.</summary>
    public float ProbeAhead = 2.5f;

    /// <summary>The steepest ground it runs down and up, as metres of height a metre ahead (off a cliff, up a wall).</summary>
    public float MaxDrop = 0.8f, MaxClimb = 0.75f;

    /// <summary>The threat: head down, the call, a second before the charge.</summary>
    public float TelegraphSeconds = 1f;

    /// <summary>After reaching the hunter: a beat standing, then backing off, until the next threat.</summary>
    public float StrikeHold = 0.3f, RecoverSeconds = 1.4f;

    /// <summary>Speed backing off, a share of walking speed.</summary>
    public float BackOffSpeed = 1.3f;

    /// <summary>A charge that has not reached the hunter in this long pauses as after a strike.</summary>
    public float MaxChargeSeconds = 6f;
}
