using System.Text.Json;
using System.Text.Json.Serialization;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// One island as a designer places it: its landscape, centre, size and shape. Plain values, so a level file can
/// hold it as JSON.
/// </summary>
public sealed record IslandPlan
{
    public string Name { get; init; } = "Island";
    public Landscape Landscape { get; init; }
    public float X { get; init; }
    public float Z { get; init; }

    /// <summary>Metres from the centre to the shore, before the shore's bays and capes and the stretch.</summary>
    public float Radius { get; init; } = 60f;

    /// <summary>The highest ground in metres above the sea.</summary>
    public float Height { get; init; } = 14f;

    /// <summary>How much longer the island is along its own x than along its z (1 = round).</summary>
    public float Stretch { get; init; } = 1f;

    /// <summary>Turn of the island's own x axis, in degrees clockwise seen from above.</summary>
    public float Yaw { get; init; }

    /// <summary>On a coast island, the direction its cliffs face (degrees clockwise from +z): the lighthouse's headland.</summary>
    public float CliffYaw { get; init; }

    /// <summary>Picks the island's hills, bays and props; the same seed builds the same island.</summary>
    public int Seed { get; init; } = 1;
}

/// <summary>A shallow strip of sand joining two islands, its top <see cref="Rise"/> metres above the sea.</summary>
public sealed record SandBarPlan
{
    public float FromX { get; init; }
    public float FromZ { get; init; }
    public float ToX { get; init; }
    public float ToZ { get; init; }
    public float Width { get; init; } = 10f;
    public float Rise { get; init; } = 0.25f;
}

/// <summary>A trodden path of sand or earth through the points (x, z pairs), painted on the ground.</summary>
public sealed record PathPlan
{
    public float[] Points { get; init; } = Array.Empty<float>();
    public float Width { get; init; } = 2.5f;
}

/// <summary>
/// A whole archipelago as data: a square height field of <see cref="Cells"/> cells centred on
/// (<see cref="CenterX"/>, <see cref="CenterZ"/>), the islands on it, the sand bars between them and the paths.
/// </summary>
public sealed record ArchipelagoPlan
{
    public int Cells { get; init; } = 128;
    public float CellSize { get; init; } = 2f;
    public float CenterX { get; init; }
    public float CenterZ { get; init; }

    /// <summary>Depth of the open sea in metres below the water.</summary>
    public float SeaDepth { get; init; } = 3f;

    public IslandPlan[] Islands { get; init; } = Array.Empty<IslandPlan>();
    public SandBarPlan[] SandBars { get; init; } = Array.Empty<SandBarPlan>();
    public PathPlan[] Paths { get; init; } = Array.Empty<PathPlan>();

    static readonly JsonSerializerOptions options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// An archipelago from designer JSON (property names in any case, landscapes by name: "Coast", "Jungle",
    /// "Volcano"); throws <see cref="JsonException"/> on broken JSON, which the caller reports.
    /// </summary>
    public static ArchipelagoPlan FromJson(string json) =>
        JsonSerializer.Deserialize<ArchipelagoPlan>(json, options) ?? throw new JsonException("the archipelago is empty (null)");
}
