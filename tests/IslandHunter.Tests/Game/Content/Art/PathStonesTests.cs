/*
 * Lays stones along the paths of a one-island map and checks their distance from the path, their
 * height, their density and the gap left at a clearing. PathStones.Lay returns one parent node for
 * each stretch of path it dressed, with the stones as children. FromPath measures each stone
 * against the plan's own points, so the check doesn't depend on how the stones were placed.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Art;

public sealed class PathStonesTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Used both in the plans and in the checks, so the two can't drift apart.
    /// </summary>
    const float Width = 3f;

    /// <summary>One island with a path of two stretches across it, the second bent, and one running off into the sea.</summary>
    static Archipelago Island(Landscape kind) => Archipelago.Generate(new ArchipelagoPlan
    {
        Cells = 64, CellSize = 2f,
        Islands = new[] { new IslandPlan { Name = "Isle", Landscape = kind, X = 0, Z = 0, Radius = 42, Height = kind == Landscape.Volcano ? 26 : 14, Seed = 9 } },
        Paths = new[]
        {
            new PathPlan { Points = new float[] { -34, -4, 0, -4, 28, 14 }, Width = Width },
            new PathPlan { Points = new float[] { 50, 40, 60, 50 }, Width = Width },
        },
    });

    /// <summary>
    /// Points is a flat list of x, z pairs, and each step of two takes one pair and the next as a
    /// segment. Six numbers give two segments, at i 0 and 2. Just the first path counts, as the
    /// second lies off the island.
    /// </summary>
    static float FromPath(Archipelago map, Vector3 at)
    {
        var pts = map.Plan.Paths[0].Points;
        float best = float.MaxValue;
        for (int i = 0; i + 3 < pts.Length; i += 2)
            best = MathF.Min(best, IslandShape.SegmentDistance(new Vector2(at.X, at.Z), new Vector2(pts[i], pts[i + 1]), new Vector2(pts[i + 2], pts[i + 3])));
        return best;
    }

    [Theory]
    [InlineData(Landscape.Coast)]
    [InlineData(Landscape.Jungle)]
    [InlineData(Landscape.Volcano)]
    public void Stones_LieOnAndBesideThePath_LowerThanAStep_OutOfTheClearing(Landscape kind)
    {
        var map = Island(kind);
        // The clearing sits on the centre line of the first stretch, so stones have to be left out
        // of the path itself.
        var clearing = new LandscapeScatter.Clearing(-10, -4, 5f);
        var stretches = PathStones.Lay(map, map.Plan.Islands[0], new Node("props"), stackalloc[] { clearing });

        // The path's one bend makes two stretches. The second path starts 64 m from the centre of
        // an island of radius 42, so it must yield no node.
        Assert.Equal(new[] { "Path 1 Stones 1", "Path 1 Stones 2" }, stretches.Select(s => s.Name));
        var pieces = stretches.SelectMany(s => s.Children).ToList();
        // The stretches measure 34 and about 33.3 m, so the density limits allow roughly 21 to 201
        // pieces.
        float length = 34f + MathF.Sqrt(28 * 28 + 18 * 18);
        Assert.InRange(pieces.Count / length, 0.3f, 3f);
        int onThePath = 0;
        foreach (var p in pieces)
        {
            var at = p.Position;
            float off = FromPath(map, at);
            // Beside is the strip allowed past the path's edge; the last 0.3 m is tolerance.
            Assert.True(off <= Width * 0.5f + PathStones.Beside + 0.3f, $"{p.Name} {off:0.0} m off the path at {at}");
            if (off < Width * 0.5f) onThePath++;
            Assert.True(Vector2.Distance(new(at.X, at.Z), new(clearing.X, clearing.Z)) >= clearing.Radius, $"{p.Name} in the clearing at {at}");
            var top = p.GetComponent<MeshRenderer>()!.WorldBounds.Max.Y;
            // The top must show above the ground, or the stone would be buried, yet stay low
            // enough to walk over.
            Assert.InRange(top - map.Field.HeightAt(at.X, at.Z), 0.001f, PathStones.MaxHeight + 0.01f);
        }
        Assert.True(onThePath > pieces.Count / 3, $"only {onThePath} of {pieces.Count} lie on the path itself");
        Assert.Equal(kind == Landscape.Jungle, pieces.Any(p => p.Name == PathStones.RootName));
    }

    [Fact]
    public void Stones_AreTheSameEachTimeTheIslandIsDressed()
    {
        // Builds a new map and parent on each call, so equal results can't come from shared state.
        static List<Vector3> Lay()
        {
            var map = Island(Landscape.Jungle);
            return PathStones.Lay(map, map.Plan.Islands[0], new Node("props")).SelectMany(s => s.Children).Select(c => c.Position).ToList();
        }

        Assert.Equal(Lay(), Lay());
    }
}
