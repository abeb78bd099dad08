/*
 * Scatters props over a generated single-island map and checks where they land: height, slope,
 * distance from paths, clearings and each other, and cliff rocks likewise. Grow generates the map
 * first and then scatters on it, handing back both because the checks read the ground, path and
 * shadow from the very map that was dressed. The nodes need a live TestWorld, held for the length
 * of each test. Repeating the same island must give the same props in the same order.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Art;

public sealed class LandscapeScatterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no nodes carry over from one
    /// case to the next.
    /// </summary>
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The node names expected on each landscape. The test demands an exact match, so a new kind of
    /// prop in the scatter rules must be added here too.
    /// </summary>
    static readonly Dictionary<Landscape, string[]> Kinds = new()
    {
        [Landscape.Coast] = new[] { "Palm", "Shrub", "Rock", "Driftwood", "DuneGrass" },
        [Landscape.Jungle] = new[] { "JungleTree", "Palm", "Bush", "Rock", "Fern" },
        [Landscape.Volcano] = new[] { "Basalt", "Obsidian", "DeadTree", "Vent", "Pumice" },
    };

    /// <summary>
    /// The map is 128 m across with the island's radius at 42, and the path runs straight over the
    /// middle along z 0.
    /// </summary>
    static ArchipelagoPlan OneIsland(Landscape kind) => new()
    {
        Cells = 64, CellSize = 2f,
        Islands = new[] { new IslandPlan { Name = "Isle", Landscape = kind, X = 0, Z = 0, Radius = 42, Height = kind == Landscape.Volcano ? 26 : 14, Seed = 9 } },
        Paths = new[] { new PathPlan { Points = new float[] { -30, 0, 30, 0 }, Width = 3f } },
    };

    static (Archipelago Map, List<Node> Props) Grow(Landscape kind, ReadOnlySpan<LandscapeScatter.Clearing> clearings)
    {
        var map = Archipelago.Generate(OneIsland(kind));
        var root = new Node("props");
        return (map, LandscapeScatter.Scatter(map, map.Plan.Islands[0], root, 1f, clearings));
    }

    [Theory]
    [InlineData(Landscape.Coast)]
    [InlineData(Landscape.Jungle)]
    [InlineData(Landscape.Volcano)]
    public void Scatter_KeepsEachPropWhereItsRuleAllows(Landscape kind)
    {
        // The clearing spans z 6 to 22 and the path's edge is at z 1.5, so the two rules are
        // tested on separate ground.
        var clearing = new LandscapeScatter.Clearing(10, 14, 8f);
        var (map, props) = Grow(kind, stackalloc[] { clearing });
        var rules = LandscapeScatter.RulesFor(kind);
        // These are the widest limits over the landscape's rules taken together; a prop is held to
        // that span and not to the rule for its own kind.
        float lowest = rules.Min(r => r.MinHeight), highest = rules.Max(r => r.MaxHeight), steepest = rules.Max(r => r.MaxSlope);

        // Each kind must grow at least once and no other may appear; sorting makes the order of
        // growth irrelevant.
        Assert.Equal(Kinds[kind].OrderBy(n => n), props.Select(p => p.Name).Distinct().OrderBy(n => n));
        foreach (var p in props)
        {
            var at = p.Position;
            float h = map.Field.HeightAt(at.X, at.Z) - Archipelago.WaterLevel;
            Assert.InRange(h, lowest, highest);
            Assert.True(map.Slope(at.X, at.Z) <= steepest + 1e-4f, $"{p.Name} on too steep ground");
            Assert.True(map.Painter.PathAt(at.X, at.Z) <= 0.1f, $"{p.Name} on the path at {at}");
            Assert.True(Vector2.Distance(new(at.X, at.Z), new(clearing.X, clearing.Z)) >= clearing.Radius, $"{p.Name} in the clearing");
        }
    }

    [Theory]
    [InlineData(Landscape.Coast)]
    [InlineData(Landscape.Jungle)]
    [InlineData(Landscape.Volcano)]
    public void Scatter_BigPropsKeepApart_AndShadeTheGroundUnderThem(Landscape kind)
    {
        var (map, props) = Grow(kind, default);
        // Big props are those whose own node carries a renderer not marked as detail; small
        // dressing may stand closer together.
        var big = props.Where(p => p.GetComponent<MeshRenderer>() is { Detail: false }).ToList();

        Assert.NotEmpty(big);
        for (int i = 0; i < big.Count; i++)
        {
            Assert.True(map.Painter.ShadowAt(big[i].Position.X, big[i].Position.Z) > 0.03f, $"no shadow under {big[i].Name}");
            // Y is dropped so that a difference in ground height can't pass for space between two
            // props.
            for (int j = i + 1; j < big.Count; j++)
                Assert.True(Vector3.Distance(big[i].Position with { Y = 0 }, big[j].Position with { Y = 0 }) > 1.4f, $"{big[i].Name} and {big[j].Name} overlap");
        }
    }

    /// <summary>A coast's cliff is lined with rocks where it drops steeply, on its own side of the island, outside the clearings; other landscapes have none.</summary>
    [Theory]
    [InlineData(Landscape.Coast, true)]
    [InlineData(Landscape.Jungle, false)]
    public void CliffRocks_LineACoastsCliffOnly(Landscape kind, bool lined)
    {
        // The cliff is turned to face +X, so the checks below can tell its side by x alone.
        var map = Archipelago.Generate(OneIsland(kind) with
        {
            Islands = new[] { OneIsland(kind).Islands[0] with { CliffYaw = 90 } },
        });
        var island = map.Plan.Islands[0];
        // Centred on the shore at (42, 0), in the middle of the cliff, so the clearing cuts into
        // the very stretch where rocks would lie.
        var clearing = new LandscapeScatter.Clearing(island.X + island.Radius, island.Z, 6f);
        var rocks = LandscapeScatter.CliffRocks(map, island, new Node("cliff"), stackalloc[] { clearing });

        Assert.Equal(lined, rocks.Count > 0);
        foreach (var r in rocks)
        {
            var at = r.Position;
            // With a radius of 42, a rock must lie more than 12.6 m east of the centre.
            Assert.True(at.X - island.X > island.Radius * 0.3f, $"a rock at {at} is not on the cliff's side");
            Assert.True(map.Slope(at.X, at.Z) >= 0.3f, $"a rock at {at} lies on gentle ground");
            Assert.True(Vector2.Distance(new(at.X, at.Z), new(clearing.X, clearing.Z)) >= clearing.Radius, $"a rock at {at} is in the clearing");
        }
    }

    [Fact]
    public void Scatter_SameIslandTwice_GrowsTheSameProps()
    {
        var (_, first) = Grow(Landscape.Jungle, default);
        var (_, second) = Grow(Landscape.Jungle, default);

        // The lists are compared in order, so a change in the sequence of placing props fails this
        // as well as a moved prop.
        Assert.Equal(first.Select(p => (p.Name, p.Position, p.LocalScale)), second.Select(p => (p.Name, p.Position, p.LocalScale)));
    }

    [Fact]
    public void Scatter_Volcano_LeavesTheCraterToTheLava()
    {
        var (map, props) = Grow(Landscape.Volcano, default);
        var island = map.Plan.Islands[0];

        // The margin keeps props 15 percent beyond the crater's rim, not merely out of the lava.
        Assert.All(props, p => Assert.True(IslandShape.Reach(island, p.Position.X, p.Position.Z) > IslandShape.CraterReach * 1.15f));
    }
}
