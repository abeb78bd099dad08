/*
 * Checks where VehicleBay.Beside puts a vehicle when places near the start are blocked. Each case
 * lays a 60 m square of ground, adds sea, slope or rocks, steps the world once and compares the
 * chosen place and yaw. The cases together show the order tried: right, then left, then right
 * again but further ahead.
 */
using System.Numerics;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Vehicles;

public class VehicleBayTests
{
    /// <summary>Ground 5 m up, except where <paramref name="sea"/> says it is under water (1 m) or <paramref name="steep"/> makes it climb.</summary>
    static void Ground(Func<float, float, bool> sea, Func<float, float, bool> steep)
    {
        const int cells = 60;
        const float cell = 1f;
        var field = new HeightField(cells, cell, new Vector3(-30, 0, -30));
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float px = -30 + x * cell, pz = -30 + z * cell;
                // Sea wins over slope. The slope starts from 5 m at x = 2 and climbs 0.8 a metre,
                // reaching 7 m at x = 4.5, where the vehicle would stand.
                field[x, z] = sea(px, pz) ? 1f : steep(px, pz) ? 5f + (px - 2f) * 0.8f : 5f;
            }
        new Node("Ground").AddComponent(new TerrainCollider { Field = field });
    }

    [Theory]
    [InlineData("open", 4.5f, 0f)]
    [InlineData("rock right", -4.5f, 0f)]
    [InlineData("sea right", -4.5f, 0f)]
    [InlineData("slope right", -4.5f, 0f)]
    [InlineData("rocks both sides", 4.5f, -4f)]
    public void TheVehicleWaits_OnTheFirstDryEvenClearPlace_RightOfTheStartFirst(string where, float right, float ahead)
    {
        using var world = new TestWorld();
        Ground((x, z) => where == "sea right" && x > 2f, (x, z) => where == "slope right" && x > 2f);
        // The prefix matches both rock cases, so "rocks both sides" gets this rock and the one on
        // the left.
        if (where.StartsWith("rock")) Rock(new Vector3(4.5f, 5, 0));
        if (where == "rocks both sides") Rock(new Vector3(-4.5f, 5, 0));
        var player = new Node("Player") { LocalPosition = new Vector3(0, 5, 0) };
        player.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        var start = new Node("Start") { LocalPosition = new Vector3(0, 5, 0) };
        world.Step();

        var (at, yaw) = VehicleBay.Beside(start, player);

        Assert.Equal(right, at.X, 1);
        // Ahead is towards negative z, so -4 is 4 m in front of the start.
        Assert.Equal(ahead, at.Z, 1);
        Assert.Equal(5f, at.Y, 1);
        Assert.Equal(0f, yaw, 1);
    }

    /// <summary>
    /// Raised by half its height, the 2 m box stands on the given point, not half sunk in the
    /// ground.
    /// </summary>
    static void Rock(Vector3 at) => new Node("Rock") { LocalPosition = at + new Vector3(0, 1, 0) }.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
}
