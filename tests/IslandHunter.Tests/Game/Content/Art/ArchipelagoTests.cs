/*
 * Generates an archipelago from a small plan and checks its ground by sampling heights, slopes and
 * landscape weights at chosen places. The shared plan puts West at x -48 and East at x 48, with a
 * sand bar along z 0 between them, so each expected value can be worked out from the plan's
 * numbers. Most tests build their own map through Archipelago.Generate, which must give equal
 * heights for equal plans. The same plan also serves the look and painter tests, so moving an
 * island here shifts the places they sample.
 */
using IslandHunter.Game.Content.Art;

namespace IslandHunter.Tests.Game.Content.Art;

public sealed class ArchipelagoTests
{
    /// <summary>
    /// Field heights are absolute, so the tests subtract this to get metres above the sea.
    /// </summary>
    const float Water = Archipelago.WaterLevel;

    /// <summary>A coast island in the west, a volcano in the east, a sand bar between them and a path on the coast.</summary>
    internal static readonly ArchipelagoPlan TwoIslands = new()
    {
        Cells = 96, CellSize = 2f, SeaDepth = 3f,
        Islands = new[]
        {
            new IslandPlan { Name = "West", Landscape = Landscape.Coast, X = -48, Z = 0, Radius = 28, Height = 10, CliffYaw = 270, Seed = 2 },
            new IslandPlan { Name = "East", Landscape = Landscape.Volcano, X = 48, Z = 0, Radius = 30, Height = 24, Seed = 4 },
        },
        SandBars = new[] { new SandBarPlan { FromX = -26, FromZ = 0, ToX = 26, ToZ = 0, Width = 8, Rise = 0.3f } },
        Paths = new[] { new PathPlan { Points = new float[] { -60, -16, -48, -4, -40, 10 }, Width = 3f } },
    };

    static float H(Archipelago a, float x, float z) => a.Field.HeightAt(x, z);

    [Fact]
    public void Generate_IslandsRiseOutOfTheOpenSea()
    {
        var a = Archipelago.Generate(TwoIslands);
        var volcano = TwoIslands.Islands[1];
        // CraterReach is a share of the island's radius, so x 48 + rim lies on the crater's edge
        // due east of the centre.
        float rim = volcano.Radius * IslandShape.CraterReach;

        Assert.InRange(H(a, -48, 0) - Water, 5f, 12f);
        // This place is about 102 m from both island centres, well beyond their radii of 28 and
        // 30, so just the flat sea floor is left.
        Assert.Equal(Water - TwoIslands.SeaDepth, H(a, 0, -90), 2);
        Assert.InRange(H(a, 48 + rim, 0) - Water, volcano.Height * 0.8f, volcano.Height * 1.1f);
        // With a height of 24 the crater floor must lie at least 3.6 m below the rim.
        Assert.True(H(a, 48, 0) < H(a, 48 + rim, 0) - volcano.Height * 0.15f, "the crater is a hollow");
        float lava = Water + IslandShape.LavaLevel(volcano);
        // The lava level must fall between crater floor and rim, or the pool would be buried or
        // spill over the edge.
        Assert.InRange(lava, H(a, 48, 0), H(a, 48 + rim, 0));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-10f, 2f, true)]
    [InlineData(0f, 14f, false)]
    [InlineData(10f, -16f, false)]
    public void Generate_SandBar_IsADryStripAcrossTheSea(float x, float z, bool dry)
    {
        var a = Archipelago.Generate(TwoIslands);

        // The bar is 8 wide along z 0, so it reaches 4 m to each side: z 2 is on it, while z 14
        // and -16 are in the sea. Its rise of 0.3 clears the 0.1 margin.
        Assert.Equal(dry, H(a, x, z) > Water + 0.1f);
    }

    [Fact]
    public void Generate_CoastCliff_IsSteeperThanItsBeach()
    {
        var a = Archipelago.Generate(TwoIslands);
        var coast = TwoIslands.Islands[0];

        Assert.True(SteepestTowardsShore(a, coast, 270f) > 2f * SteepestTowardsShore(a, coast, 90f));
    }

    [Fact]
    public void Generate_SamePlanAgain_HasTheSameGroundOfItsOwn()
    {
        var plan = TwoIslands with { Paths = Array.Empty<PathPlan>() };
        var first = Archipelago.Generate(plan);
        // The copy is taken before the edit below, so it holds the heights as generated whatever
        // the edit touches.
        var before = (float[])first.Field.Heights.Clone();
        first.Field[10, 10] += 50f;

        var again = Archipelago.Generate(plan);

        Assert.Equal(before, again.Field.Heights);
        Assert.NotSame(first.Field.Heights, again.Field.Heights);
    }

    /// <summary>
    /// Walks outwards from 0.7 to 1.1 of the radius and keeps the greatest slope met. Azimuth 0
    /// points along +Z and 90 along +X, so 270 looks west, the way the coast's cliff faces, and 90
    /// looks at the shore opposite.
    /// </summary>
    static float SteepestTowardsShore(Archipelago a, IslandPlan s, float azimuth)
    {
        float steepest = 0f, rad = azimuth * MathF.PI / 180f;
        for (float r = 0.7f; r < 1.1f; r += 0.02f)
            steepest = MathF.Max(steepest, a.Slope(s.X + MathF.Sin(rad) * r * s.Radius, s.Z + MathF.Cos(rad) * r * s.Radius));
        return steepest;
    }

    [Fact]
    public void Generate_SamePlanSameGround_OtherSeedOtherHills()
    {
        var a = Archipelago.Generate(TwoIslands);
        var b = Archipelago.Generate(TwoIslands);
        // Just West's seed changes, from 2 to 3, so a difference in the heights can come from
        // nothing else.
        var reseeded = Archipelago.Generate(TwoIslands with
        {
            Islands = new[] { TwoIslands.Islands[0] with { Seed = 3 }, TwoIslands.Islands[1] },
        });

        Assert.Equal(a.Field.Heights, b.Field.Heights);
        Assert.NotEqual(a.Field.Heights, reseeded.Field.Heights);
    }

    [Theory]
    [InlineData(-48f, 0f, 0.99f, 1f)]
    [InlineData(48f, 0f, 0f, 0.01f)]
    [InlineData(0f, 0f, 0.15f, 0.85f)]
    public void Weights_ShareThePlaceBetweenTheIslands(float x, float z, float coastAtLeast, float coastAtMost)
    {
        var a = Archipelago.Generate(TwoIslands);
        // One weight for each landscape, indexed by the enum's value.
        Span<float> w = stackalloc float[3];

        a.Weights(x, z, w);

        Assert.InRange(w[(int)Landscape.Coast], coastAtLeast, coastAtMost);
        Assert.Equal(0f, w[(int)Landscape.Jungle]);
        Assert.Equal(1f, w[0] + w[1] + w[2], 4);
        // For x 0 the probe is at -0.1, which is 47.9 m from West's centre and 48.1 m from East's,
        // yet East is expected. Distance to the centres alone therefore can't decide; East has the
        // larger radius.
        Assert.Same(x < 0 ? TwoIslands.Islands[0] : TwoIslands.Islands[1], a.IslandAt(x - 0.1f, z));
    }

    [Fact]
    public void FromJson_DesignerFile_GivesTheSameArchipelago()
    {
        const string json = """
            { "cells": 96, "cellSize": 2, "seaDepth": 3,
              "islands": [
                { "name": "West", "landscape": "Coast", "x": -48, "z": 0, "radius": 28, "height": 10, "cliffYaw": 270, "seed": 2 },
                { "name": "East", "landscape": "Volcano", "x": 48, "z": 0, "radius": 30, "height": 24, "seed": 4 } ],
              "sandBars": [ { "fromX": -26, "fromZ": 0, "toX": 26, "toZ": 0, "width": 8, "rise": 0.3 } ],
              // A path over the coast.
              "paths": [ { "points": [ -60, -16, -48, -4, -40, 10 ], "width": 3 } ] }
            """;

        var plan = ArchipelagoPlan.FromJson(json);

        Assert.Equal(TwoIslands.Islands, plan.Islands);
        Assert.Equal(TwoIslands.SandBars, plan.SandBars);
        // Comparing the generated heights also covers the cell count, cell size and sea depth,
        // which the two lines above leave out.
        Assert.Equal(Archipelago.Generate(TwoIslands).Field.Heights, Archipelago.Generate(plan).Field.Heights);
        // An unknown landscape name must fail on loading rather than fall back to some default.
        Assert.Throws<System.Text.Json.JsonException>(() => ArchipelagoPlan.FromJson("{ \"islands\": [ { \"landscape\": \"Desert\" } ] }"));
    }
}
