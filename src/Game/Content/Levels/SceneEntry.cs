using IslandHunter.Game.Content.Art;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// One gameplay scene in <c>Data/levels.json</c>: its archipelago, time of day, scenery and its three modes of
/// eight levels (mode 0 on the coast, 1 in the jungle, 2 on the volcano).
/// </summary>
public sealed record SceneEntry
{
    public string Name { get; init; } = "";

    /// <summary>"Midday" or "GoldenEvening".</summary>
    public string Atmosphere { get; init; } = "Midday";

    public ArchipelagoPlan Archipelago { get; init; } = new();
    public LandmarkEntry[] Landmarks { get; init; } = [];
    public LavaFlowEntry[] LavaFlows { get; init; } = [];
    public AshFieldEntry[] AshFields { get; init; } = [];
    public JettyEntry[] Jetties { get; init; } = [];

    /// <summary>Plank bridges between islands; each is off until a level's script switches it on.</summary>
    public BridgeEntry[] Bridges { get; init; } = [];

    public ModeEntry[] Modes { get; init; } = [];

    /// <summary>True for the plain archipelago built in place of a scene the file cannot give (never read from the file).</summary>
    internal bool IsStandIn { get; init; }
}

/// <summary>A landmark of the art kit ("Lighthouse", "TempleRuins") at a ground point and a turn.</summary>
public sealed record LandmarkEntry(string Kind, float X, float Z, float Yaw = 0f);

/// <summary>A lava flow down a volcano's flank through the points (x, z pairs).</summary>
public sealed record LavaFlowEntry(float[] Points, float Width = 4f);

/// <summary>A field of pale ash round (x, z).</summary>
public sealed record AshFieldEntry(float X, float Z, float Radius = 14f);

/// <summary>A jetty running out to sea along <see cref="Yaw"/> from its shore end at (x, z).</summary>
public sealed record JettyEntry(string Name, float X, float Z, float Yaw, float Length = 14f);

/// <summary>A plank bridge from one bank to the other.</summary>
public sealed record BridgeEntry(string Name, float FromX, float FromZ, float ToX, float ToZ, float Width = 2.6f);

/// <summary>The eight levels of one mode, in level order.</summary>
public sealed record ModeEntry
{
    public System.Text.Json.JsonElement[] Levels { get; init; } = [];
}
