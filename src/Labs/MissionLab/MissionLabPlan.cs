using System.Numerics;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Labs.MissionLab;

/// <summary>
/// Where the lab's pieces stand, worked out once from the island's ground: the beach west of the middle (the
/// first sand that meets the sea going west), the start inland of it, and the places of the other pieces
/// relative to the start, in metres.
/// </summary>
public sealed class MissionLabPlan
{
    /// <summary>Turned to face west, down the beach.</summary>
    public const float StartYaw = -90f;

    readonly HeightField field;

    public MissionLabPlan(HeightField field)
    {
        this.field = field;
        float x = 0;
        while (x > -field.Size / 2 && field.HeightAt(x, 0) > IslandTerrain.WaterLevel + 0.25f) x -= 0.5f;
        Shore = Ground(new Vector3(x, 0, 0));
        Start = Ground(Shore + new Vector3(MissionLabScene.StartFromShore, 0, 0));
    }

    public Vector3 Shore { get; }

    public Vector3 Start { get; }

    /// <summary>The boat just off the beach, bow to the shore.</summary>
    public Vector3 Boat => new(Shore.X - 2.5f, IslandTerrain.WaterLevel - 0.1f, Shore.Z);

    /// <summary>The finish trigger's middle: over the boat and the last metres of sand before it.</summary>
    public Vector3 FinishCentre => new(Shore.X, Shore.Y + 1f, Shore.Z);

    public static readonly Vector3 FinishSize = new(8f, 4f, 7f);

    public Vector3 Pickup => Ground(Start + new Vector3(-3f, 0, -7f));

    public Vector3 Danger => Ground(Start + new Vector3(-14f, 0, -9f));

    public Vector3 Hostage => Ground(Start + new Vector3(-10f, 0, 12f));

    /// <summary>The meadow's animals: spread over an arc north of the start, 16 to 30 m away.</summary>
    public Vector3 Animal(int i, int count)
    {
        float a = (count <= 1 ? 0.5f : i / (float)(count - 1)) * 1.6f - 0.8f;
        float d = 16f + 6f * (i % 3);
        return Ground(Start + new Vector3(MathF.Sin(a) * d, 0, MathF.Cos(a) * d));
    }

    public Vector3 Ground(Vector3 p) => new(p.X, field.HeightAt(p.X, p.Z), p.Z);

    /// <summary>True within a few metres of the way from the start to the boat, or of the meadow.</summary>
    public bool NearTheWays(Vector3 p)
    {
        bool onWay = p.X > Shore.X - 6 && p.X < Start.X + 6 && MathF.Abs(p.Z - Start.Z) < 16;
        bool inMeadow = Vector3.Distance(new Vector3(p.X, 0, p.Z), new Vector3(Start.X, 0, Start.Z + 20)) < 22;
        return onWay || inMeadow;
    }
}
