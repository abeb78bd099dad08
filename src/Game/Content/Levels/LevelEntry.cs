namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// One level of a gameplay scene as designers write it in <c>Data/levels.json</c>: where the player starts, the
/// scene pieces its script switches on, and everything placed for it. Kill totals, times and texts are the level
/// record's (<c>Data/modes.json</c>); positions are metres in x and z, heights come from the ground.
/// </summary>
public sealed record LevelEntry
{
    public Pose? Start { get; init; }

    /// <summary>Islands and bridges (by node name) the level's script switches on when the mission begins.</summary>
    public string[] Islands { get; init; } = [];

    /// <summary>The message the HUD shows when the mission begins.</summary>
    public string Instruction { get; init; } = "";

    public AnimalEntry[] Animals { get; init; } = [];
    public SpawnerEntry[] Spawners { get; init; } = [];
    public Spot[] Pickups { get; init; } = [];
    public DangerEntry[] Dangers { get; init; } = [];
    public Pose[] Hostages { get; init; } = [];

    /// <summary>The hostages run to the player once the level's animals are all dead (the rescue completes the level).</summary>
    public bool HostagesRun { get; init; }

    /// <summary>The level's boat at one of the scene's jetties; the finish when <see cref="BoatEntry.Finish"/> is set.</summary>
    public BoatEntry? Boat { get; init; }

    /// <summary>A marker the script shows during the mission (levels 1 and 4).</summary>
    public ArrowEntry? Arrow { get; init; }

    /// <summary>True for the level made in place of one the file cannot give (never read from the file): its faults are said already.</summary>
    internal bool IsStandIn { get; init; }
}

/// <summary>A place on the ground and a turn (degrees clockwise from +z, seen from above).</summary>
public sealed record Pose(float X, float Z, float Yaw = 0f);

/// <summary>A place on the ground.</summary>
public sealed record Spot(float X, float Z);

/// <summary>
/// An animal placed in the level: its species (rabbit, deer, boar, wolf, bear), its home, the inner and outer
/// bounds of its wander, and what it may do. Left out, the wander and permissions are the species' own.
/// </summary>
public sealed record AnimalEntry
{
    public string Species { get; init; } = "deer";
    public float X { get; init; }
    public float Z { get; init; }
    public float? WanderInner { get; init; }
    public float? WanderOuter { get; init; }
    public bool? CanMove { get; init; }
    public bool? CanIdle { get; init; }
    public bool? CanDive { get; init; }
    public bool? AllowMove { get; init; }
}

/// <summary>
/// An animal spawner: an area of <see cref="Width"/> by <see cref="Depth"/> metres round (x, z) that creates up to
/// <see cref="Limit"/> animals of the listed species, one every <see cref="Interval"/> seconds, while the player
/// is within <see cref="Width"/> metres (always, when <see cref="PlayerEnter"/> is off).
/// </summary>
public sealed record SpawnerEntry
{
    public float X { get; init; }
    public float Z { get; init; }
    public float Width { get; init; } = 20f;
    public float Depth { get; init; } = 20f;
    public string[] Species { get; init; } = ["deer"];
    public float Interval { get; init; } = 3f;
    public int Limit { get; init; } = 5;
    public bool PlayerEnter { get; init; } = true;
}

/// <summary>What kills on touch: "Urchins" in the coast's shallows, "Spikes" in the jungle, "Lava" on the volcano.</summary>
public sealed record DangerEntry
{
    public string Kind { get; init; } = "Spikes";
    public float X { get; init; }
    public float Z { get; init; }
    public float Radius { get; init; } = 1.5f;
}

/// <summary>
/// The level's boat, moored at the named jetty of the scene. With <see cref="SailIn"/> it waits out at sea and
/// sails in to its berth when the script starts its move tween (levels 2, 5 and 7).
/// </summary>
public sealed record BoatEntry
{
    public string Jetty { get; init; } = "";
    public bool Finish { get; init; } = true;
    public SailIn? SailIn { get; init; }
}

/// <summary>How far out (metres, along the jetty) the boat waits and how many seconds it takes to come in.</summary>
public sealed record SailIn(float Distance = 40f, float Duration = 8f);

/// <summary>A floating marker <see cref="Height"/> metres over the ground at (x, z).</summary>
public sealed record ArrowEntry(float X, float Z, float Height = 6f);
