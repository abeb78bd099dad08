/*
 * Builds small height fields and colliders, turns them into a WalkGrid, and checks which ways
 * across are open. Most tests ask one question through Crosses: whether a walk begun at (4, 32)
 * reaches (60, 32), so an obstacle must span the whole field to fail it. The ground goes in first
 * through FromGround; AddColliders then changes that same grid, closing cells for walls or laying
 * a deck over water.
 */
using System.Numerics;
using IslandHunter.Labs.Levels;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>Walks over made-up ground 64 m square, water level 0, from x = 4 to x = 60 along z = 32.</summary>
public sealed class WalkGridTests : IDisposable
{
    const float Water = 0f;
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    static HeightField Ground(Func<float, float, float> height)
    {
        // 32 cells of 2 m have 33 corners a side, hence the inclusive loops; height is given
        // metres, not indices.
        var f = new HeightField(32, 2f, Vector3.Zero);
        for (int z = 0; z <= 32; z++)
            for (int x = 0; x <= 32; x++) f[x, z] = height(x * 2f, z * 2f);
        return f;
    }

    static bool Crosses(WalkGrid grid) => grid.Walk(4, 32).Reaches(60, 32);

    [Theory]
    [InlineData(35f, true)]
    [InlineData(45f, false)]
    public void Ramp_IsClimbedUpToTheSlopeLimit(float degrees, bool climbed)
    {
        // Rise per metre over a 12 m ramp from x = 20 to 32: 35 degrees climbs about 0.70 a metre
        // to 9.4 m, 45 degrees climbs 1 a metre to 13 m.
        float rise = MathF.Tan(degrees * MathF.PI / 180f);
        var grid = WalkGrid.FromGround(Ground((x, _) => 1f + Math.Clamp(x - 20f, 0f, 12f) * rise), Water);

        Assert.Equal(climbed, Crosses(grid));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.7f, false)]
    public void Shallows_AreWadedUpToTheWadeDepth(float depth, bool waded)
    {
        var grid = WalkGrid.FromGround(Ground((x, _) => x is > 24f and < 40f ? -depth : 1f), Water);

        Assert.Equal(waded, Crosses(grid));
        Assert.Equal(waded, grid.IsOpen(32, 32));
    }

    [Theory]
    [InlineData(24f, true)]
    [InlineData(64f, false)]
    public void Wall_ClosesTheWayUnlessItLeavesAGap(float length, bool crossed)
    {
        var grid = WalkGrid.FromGround(Ground((_, _) => 1f), Water);
        // Centred at half its length, the wall runs from z = 0 to its length: 24 leaves z = 24 to
        // 64 free, 64 shuts the field from edge to edge.
        var wall = new Node("Wall") { LocalPosition = new Vector3(32, 2, length / 2f) };
        wall.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, length) });
        // A trigger blocks nothing, and a collider wholly under a step's height is stepped over.
        var trigger = new Node("Trigger") { LocalPosition = new Vector3(40, 2, 32) };
        trigger.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 64f), IsTrigger = true });
        var kerb = new Node("Kerb") { LocalPosition = new Vector3(48, 1.1f, 32) };
        kerb.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.2f, 64f) });
        var root = new Node("Pieces");
        foreach (var n in new[] { wall, trigger, kerb }) n.SetParent(root, true);

        grid.AddColliders(root);

        Assert.Equal(crossed, Crosses(grid));
        // Both lengths cover z = 1, so this cell is shut even when the way round is open.
        Assert.False(grid.IsOpen(32, 1));
    }

    [Fact]
    public void Deck_CarriesAWalkerOverDeepWater()
    {
        var grid = WalkGrid.FromGround(Ground((x, _) => x is > 20f and < 44f ? -3f : 0.5f), Water);
        Assert.False(Crosses(grid));
        // The deck spans x = 17 to 47, past both shores, and its top is at 0.6 + 0.3 / 2 = 0.75, a
        // quarter metre above the banks.
        var deck = new Node(WalkGrid.DeckName) { LocalPosition = new Vector3(32, 0.6f, 32), LocalScale = new Vector3(30f, 0.3f, 2.4f) };
        deck.AddComponent(new BoxCollider());

        grid.AddColliders(deck);

        Assert.True(Crosses(grid));
        Assert.Equal(0.75f, grid.SurfaceAt(32, 32), 3);
    }

    [Fact]
    public void Walk_OverFlatGroundIsAboutAsLongAsTheStraightLine_AndOffTheGridNothingIsReached()
    {
        var grid = WalkGrid.FromGround(Ground((_, _) => 1f), Water);
        var routes = grid.Walk(4, 4);

        // 30 m by 40 m makes a 50 m diagonal; the upper margin leaves room for a grid route that
        // can't follow it exactly.
        Assert.InRange(routes.DistanceTo(34, 44, 0.5f), 50f * 0.97f, 50f * 1.09f);
        Assert.InRange(routes.WalkSeconds(4, 60, 0.5f), 56f / 4.5f * 0.97f, 56f / 4.5f * 1.03f);
        Assert.False(routes.Reaches(80, 4));
        Assert.False(grid.Walk(-5, 4).Reaches(10, 4));
    }
}
