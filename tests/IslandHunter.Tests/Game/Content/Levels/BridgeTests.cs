using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Labs.Levels;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>A plank bridge over a deep channel between two banks, as a level switches it on.</summary>
public sealed class BridgeTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Banks 1.5 m over the sea west of x = 20 and east of x = 44 (1.2 m), the channel between 3 m deep.</summary>
    static HeightField Channel()
    {
        float water = Archipelago.WaterLevel;
        var f = new HeightField(32, 2f, Vector3.Zero);
        for (int z = 0; z <= 32; z++)
            for (int x = 0; x <= 32; x++) f[x, z] = water + (x * 2f < 20f ? 1.5f : x * 2f > 44f ? 1.2f : -3f);
        return f;
    }

    [Theory]
    [InlineData(14f, 50f)]
    [InlineData(16f, 48f)]
    public void Bridge_CarriesAWalkerDryShodFromBankToBank(float fromX, float toX)
    {
        var ground = Channel();
        var grid = WalkGrid.FromGround(ground, Archipelago.WaterLevel);
        Assert.False(grid.Walk(4, 32).Reaches(60, 32));
        var bridge = Bridge.Build("Test Bridge", new Vector3(fromX, ground.HeightAt(fromX, 32), 32), new Vector3(toX, ground.HeightAt(toX, 32), 32));

        Assert.True(SceneryColliders.Attach(bridge) >= 10);
        grid.AddColliders(bridge);

        Assert.True(grid.Walk(4, 32).Reaches(60, 32));
        Assert.True(grid.SurfaceAt(32, 32) >= Archipelago.WaterLevel + 0.8f - 0.05f, "the deck dips into the water mid-channel");
        Assert.All(bridge.Children, deck => Assert.Equal(SceneryColliders.Layer, deck.GetComponent<BoxCollider>()!.Layer));
    }
}
